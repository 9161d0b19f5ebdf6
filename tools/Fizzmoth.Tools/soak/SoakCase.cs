using System.Diagnostics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Tools;

/// <summary>
/// One case of a soak, named by a line that replays it: campaign:SEED:LEVELS, monkey:SEED:INPUTS, kill:MOMENT:SEED:KILLS or
/// damage:SEED:DAMAGE:TARGET. Every run of the game gets a load context of its own, and every kill a process of its own.
/// </summary>
public sealed class SoakCase : IDisposable
{
    const int VictimPatience = 600_000;

    string? seasoned;
    List<string> asked = [];

    /// <summary>What the seasoning run found amiss, until a case's figures take it.</summary>
    SoakFigures seasoning = new();

    /// <summary>Told of each level that the campaign has won, for progress.</summary>
    public Action<int> Progress { get; init; } = _ => { };

    public static string Line(params object[] parts) => string.Join(':', parts);

    public SoakFigures Run(string soakCase)
    {
        string[] parts = soakCase.Split(':', 4);
        try
        {
            return parts switch
            {
                ["campaign", var seed, var levels] => Campaign(soakCase, int.Parse(seed), int.Parse(levels)),
                ["monkey", var seed, var inputs] => Monkey(soakCase, int.Parse(seed), int.Parse(inputs)),
                ["kill", var moment, var seed, var kills] when Kills.Moments.Contains(moment) => Kill(soakCase, moment, int.Parse(seed), int.Parse(kills)),
                ["damage", var seed, var damage, var target] when Damage.Kinds.Contains(damage) => Damaged(soakCase, int.Parse(seed), damage, target),
                _ => throw new ArgumentException($"\"{soakCase}\" is not a soak case."),
            };
        }
        catch (Exception failure) when (failure is not ArgumentException and not FormatException)
        {
            // An exception out of the game's own calls: the game would have crashed.
            var figures = new SoakFigures { Exceptions = 1 };
            figures.Fail(soakCase, "crashed: " + string.Join(" | ", failure.ToString().Split('\n').Take(8).Select(line => line.Trim())));
            return figures;
        }
    }

    /// <summary>Lists what can be damaged, from a profile that has been played a little.</summary>
    public List<string> Targets() => DamagedInputs.Targets(Seasoned(), asked);

    /// <summary>The figures of the seasoning, once: they belong to whichever case or listing made it.</summary>
    public SoakFigures TakeSeasoning() => Interlocked.Exchange(ref seasoning, new SoakFigures());

    public void Dispose()
    {
        if (seasoned is not null)
        {
            Directory.Delete(seasoned, recursive: true);
        }
    }

    /// <summary>The body of a victim process: plays the moment and kills itself at that step.</summary>
    public static void Victim(string folder, string moment, int seed, int killAt, int gameSeed)
    {
        using var game = new HeadlessGame(new RunOptions(folder) { Seed = gameSeed });
        Kills.Run(game, moment, seed, killAt);
        game.Quit();
    }

    static SoakFigures Ask(RunOptions options, Func<HeadlessGame, string> body)
    {
        using var context = new GameContext(options);
        return SoakFigures.Parse(context.Ask(body));
    }

    SoakFigures Campaign(string soakCase, int seed, int levels)
    {
        using var profile = new ScratchFolder();
        using var context = new GameContext(new RunOptions(profile.Folder) { Seed = seed });
        var progress = Progress;
        return SoakFigures.Parse(context.Ask(game => Tools.Campaign.Play(game, soakCase, seed, levels, progress)));
    }

    static SoakFigures Monkey(string soakCase, int seed, int inputs)
    {
        using var profile = new ScratchFolder();
        var options = SoakProfile.Seasoned(profile.Folder, new Random(seed));
        var total = new SoakFigures();
        for (int round = 0; total.MonkeyInputs < inputs && total.Stuck == 0; round++)
        {
            int left = (int)(inputs - total.MonkeyInputs);
            var figures = Ask(options with { Seed = options.Seed + round }, game => Tools.Monkey.Play(game, soakCase, seed + round, left));
            total.Add(figures);
            if (figures.MonkeyInputs == 0)
            {
                break;
            }
        }

        return total;
    }

    static SoakFigures Kill(string soakCase, string moment, int seed, int kills)
    {
        var figures = new SoakFigures();
        var rng = new Random(seed);
        using var start = new ScratchFolder();
        var options = Kills.Prepare(start.Folder, moment, seed);
        using var reference = new ScratchFolder();
        SoakProfile.CopyFolder(start.Folder, reference.Folder);
        JObject whole;
        try
        {
            whole = JObject.Parse(AskText(options with { ProfileFolder = reference.Folder }, game => Kills.Run(game, moment, seed, -1)));
        }
        catch (Exception unoffered) when (moment == "reward" && unoffered.GetType().Name == nameof(DriveException))
        {
            // Not every map offers a reward at every moment: nothing to kill, and nothing wrong. (The game's copy of the type is another.)
            figures.Fail(soakCase, "skipped, no reward was offered: " + unoffered.Message.Split(". ")[0]);
            return figures;
        }

        Noted(figures, soakCase + " (the run without a kill)", whole);
        var before = whole["before"]!.ToObject<Dictionary<string, long>>()!;
        var after = whole["after"]!.ToObject<Dictionary<string, long>>()!;
        int steps = (int)whole["steps"]!;
        for (int kill = 0; kill < kills; kill++)
        {
            using var victim = new ScratchFolder();
            SoakProfile.CopyFolder(start.Folder, victim.Folder);
            int killAt = rng.Next(Math.Max(1, steps));
            string replay = $"{soakCase} (kill at step {killAt} of {steps})";
            if (KillVictim(victim.Folder, moment, seed, killAt, options.Seed) is not { } killedAt)
            {
                figures.Fail(replay, "the victim was not killed: its run took another way than the reference");
                continue;
            }

            figures.Kills++;
            var settled = JObject.Parse(AskText(options with { ProfileFolder = victim.Folder, DateUtc = killedAt }, Kills.Settle));
            Noted(figures, replay, settled);
            var restarted = settled["after"]!.ToObject<Dictionary<string, long>>()!;
            if (Kills.Judge(before, after, restarted) is { } amiss)
            {
                figures.Lost += amiss.Lost ? 1 : 0;
                figures.Duplicated += amiss.Lost ? 0 : 1;
                figures.Fail(replay, (amiss.Lost ? "lost: " : "duplicated: ") + amiss.What);
            }
        }

        return figures;
    }

    /// <summary>Counts the exceptions that a run of the game reported, and names the first.</summary>
    static void Noted(SoakFigures figures, string soakCase, JObject run)
    {
        var reported = run["exceptions"]!.ToObject<List<string>>()!;
        figures.Exceptions += reported.Count;
        if (reported.Count > 0)
        {
            figures.Fail(soakCase, "exception: " + reported[0]);
        }
    }

    static string AskText(RunOptions options, Func<HeadlessGame, string> body)
    {
        using var context = new GameContext(options);
        return context.Ask(body);
    }

    /// <returns>The game's date at the kill, or null if the victim was not killed.</returns>
    static DateTime? KillVictim(string folder, string moment, int seed, int killAt, int gameSeed)
    {
        string[] arguments =
        [
            typeof(SoakCase).Assembly.Location, "soak", "--victim", Line(moment, seed, killAt, gameSeed), "--profile", folder,
        ];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        })!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(VictimPatience))
        {
            process.Kill();
            throw new TimeoutException($"A victim at step {killAt} ran on.");
        }

        string[] lines = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (process.ExitCode == 0)
        {
            return null;
        }

        return lines.LastOrDefault() is { } last && long.TryParse(last, out long ticks)
            ? new DateTime(ticks, DateTimeKind.Utc)
            : throw new InvalidOperationException($"A victim failed: {errors.Result.Split('\n').Take(8).Aggregate("", (all, line) => all + " | " + line.Trim())}");
    }

    SoakFigures Damaged(string soakCase, int seed, string damage, string target)
    {
        using var profile = new ScratchFolder();
        SoakProfile.CopyFolder(Seasoned(), profile.Folder);
        DamagedInputs.Spoil(profile.Folder, target, damage, seed);
        try
        {
            var options = new RunOptions(profile.Folder) { Seed = seed };
            if (target.StartsWith("answer:", StringComparison.Ordinal))
            {
                options = options with { DateUtc = DamagedInputs.StaleDate };
            }

            var figures = Ask(options, game => DamagedInputs.Boot(game, soakCase, target, damage, seed));
            figures.Add(TakeSeasoning());
            return figures;
        }
        catch (Exception failure) when (failure is ProfileException or IOException)
        {
            var figures = new SoakFigures { DamagedInputs = 1, FailedBoots = 1 };
            figures.Fail(soakCase, "the game would not start: " + failure.Message);
            return figures;
        }
    }

    string Seasoned()
    {
        if (seasoned is null)
        {
            seasoned = Directory.CreateTempSubdirectory("fizzmoth-seasoned-").FullName;
            using var context = new GameContext(DamagedInputs.SeasonedOptions(seasoned));
            var season = JObject.Parse(context.Ask(DamagedInputs.Season));
            asked = season["asked"]!.ToObject<List<string>>()!;
            seasoning = season["figures"]!.ToObject<SoakFigures>()!;

            // The game's clock runs on a day of its own, not the machine's. Date what it wrote by that clock, as a phone would
            // have, so that a boot at the stale date finds the downloads it kept old, and asks for them again.
            foreach (var file in Directory.EnumerateFiles(seasoned, "*", SearchOption.AllDirectories))
            {
                File.SetLastWriteTimeUtc(file, RunOptions.OrdinaryDay);
            }
        }

        return seasoned;
    }
}
