using Newtonsoft.Json;

namespace Fizzmoth.Tools;

/// <summary>What a soak counted, summed over its cases, and the cases that went wrong, each as a line that replays it.</summary>
public sealed class SoakFigures
{
    const int KeptFailures = 50;

    [JsonProperty("campaign_levels")]
    public long CampaignLevels { get; set; }

    [JsonProperty("monkey_inputs")]
    public long MonkeyInputs { get; set; }

    [JsonProperty("exceptions")]
    public long Exceptions { get; set; }

    [JsonProperty("stuck")]
    public long Stuck { get; set; }

    [JsonProperty("kills")]
    public long Kills { get; set; }

    [JsonProperty("lost")]
    public long Lost { get; set; }

    [JsonProperty("duplicated")]
    public long Duplicated { get; set; }

    [JsonProperty("damaged_inputs")]
    public long DamagedInputs { get; set; }

    [JsonProperty("failed_boots")]
    public long FailedBoots { get; set; }

    [JsonProperty("failures")]
    public List<string> Failures { get; set; } = [];

    [JsonIgnore]
    public long Bad => Exceptions + Stuck + Lost + Duplicated + FailedBoots;

    public static SoakFigures Parse(string json) => JsonConvert.DeserializeObject<SoakFigures>(json)!;

    public void Add(SoakFigures other)
    {
        CampaignLevels += other.CampaignLevels;
        MonkeyInputs += other.MonkeyInputs;
        Exceptions += other.Exceptions;
        Stuck += other.Stuck;
        Kills += other.Kills;
        Lost += other.Lost;
        Duplicated += other.Duplicated;
        DamagedInputs += other.DamagedInputs;
        FailedBoots += other.FailedBoots;
        Failures.AddRange(other.Failures.Take(KeptFailures - Failures.Count));
    }

    public void Fail(string soakCase, string what)
    {
        if (Failures.Count < KeptFailures)
        {
            Failures.Add($"{soakCase}: {what}");
        }
    }

    /// <summary>
    /// Counts the exceptions that the game reported and, unless its inputs were damaged on purpose, those that it threw and kept
    /// quiet about; names the first.
    /// </summary>
    public void Note(string soakCase, HeadlessGame game, bool damaged = false)
    {
        var taken = Taken(game, damaged);
        Exceptions += taken.Count;
        if (taken.Count > 0)
        {
            Fail(soakCase, "exception: " + taken[0]);
        }
    }

    /// <summary>What <see cref="Note"/> counts, each as its first lines; a swallowed one also tells where it was thrown.</summary>
    public static List<string> Taken(HeadlessGame game, bool damaged = false)
    {
        var reported = game.TakeExceptions();
        var swallowed = game.TakeSwallowed(reported);
        static string Told(Exception exception) => string.Join(" | ", exception.ToString().Split('\n').Take(6).Select(line => line.Trim()));
        return
        [
            .. reported.Select(Told),
            .. damaged ? [] : swallowed.Select(exception => $"swallowed, thrown in {exception.TargetSite?.DeclaringType}.{exception.TargetSite?.Name}: {Told(exception)}"),
        ];
    }

    public string ToJson(bool indented = false) => JsonConvert.SerializeObject(this, indented ? Formatting.Indented : Formatting.None);
}
