using System.Diagnostics;
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Tools;

/// <summary>
/// Real process kills in the middle of what a player values: a purchase, a reward, a spin and a win. A reference run shows what the
/// whole of it gives; after a kill and a restart, every figure must be as it stood before or as the reference left it, all together.
/// </summary>
public static class Kills
{
    public static readonly string[] Moments = ["purchase", "reward", "spin", "win"];

    /// <summary>Sets up the profile for that moment: a player with a spin for the wheel, and a level to win.</summary>
    public static RunOptions Prepare(string folder, string moment, int seed)
    {
        var rng = new Random(seed);
        int? level = moment switch
        {
            "win" => rng.Next(2, 19),

            // The wheel is locked until its level is reached, and a spin needs it open; it is also a reward's fallback.
            "spin" or "reward" => rng.Next(UnlockManager.SpinWheelUnlockLevel, SoakProfile.LastCampaignLevel + 1),
            _ => null,
        };
        var options = SoakProfile.Seasoned(folder, rng, level);
        using (var store = new PrefStore(Path.Combine(folder, "prefs.db")))
        {
            store["Spins"] = moment == "spin" ? 1L : 0L;
            store["Lifes"] = 5L;

            // A sale that the game may start for one run only would be on in one of the two runs and not in the other, and
            // a purchase takes the sale that is on when it is delivered: as if one had just been, none starts.
            if (moment == "purchase")
            {
                store[SaleManager.LastNowSaleKey] = options.DateUtc.Ticks.ToString(CultureInfo.InvariantCulture);
            }
            store.Commit();
        }

        return options;
    }

    /// <summary>Runs the moment to its end, or kills this process after that many steps of it.</summary>
    /// <returns>What the figures were before and after, and how many steps the moment took.</returns>
    public static string Run(HeadlessGame game, string moment, int seed, int killAt)
    {
        var rng = new Random(seed);
        SoakProfile.BootToMap(game);
        game.Wait(2);
        var before = Snapshot(game);
        int steps = 0;
        void Count()
        {
            if (steps++ == killAt)
            {
                Console.Out.WriteLine(Time.UtcNow.Ticks);
                Console.Out.Flush();
                Process.GetCurrentProcess().Kill();
            }
        }

        if (moment != "win")
        {
            game.Stepped += Count;
        }

        switch (moment)
        {
            case "purchase":
                Purchase(game, rng);
                break;
            case "reward":
                TakeReward(game);
                break;
            case "spin":
                Spin(game);
                break;
            default:
                // A win is killed only once the bot has played the level out, in what follows.
                Win(game, seed);
                game.Stepped += Count;
                break;
        }

        BackToMap(game, moment, rng);
        return JsonConvert.SerializeObject(new { before, after = Snapshot(game), steps, exceptions = Exceptions(game) });
    }

    static void Purchase(HeadlessGame game, Random rng)
    {
        game.Tap("Gems");
        game.Tap(new[] { "GemSmall", "GemMedium", "GemLarge", "GemExtraLarge", "GemExtraExtraLarge" }[rng.Next(5)]);
        game.Tap("Pay");
        game.Wait(3);
        game.Tap("Close");
    }

    static void TakeReward(HeadlessGame game)
    {
        // The free video is offered only now and then; the wheel's free spin is the other reward on the map, once the
        // wheel is open. With neither there is nothing to take.
        game.Tap(Sight.Control("VideoGift") is not null ? "VideoGift"
            : Sight.Control("SpinWheel") is { Enabled: true } ? "SpinWheel"
            : throw new DriveException($"No reward is offered: no video gift, and the wheel is locked. {Sight.Describe()}"));
        game.Wait(1);
        if (Sight.Control("Spin") is not null)
        {
            SpinOpenWheel(game);
            return;
        }

        game.Tap("WatchVideo");
        game.Until("AdDone", 90);
        game.Tap("AdDone");
        game.Wait(3);
        if (Sight.Control("Close") is not null)
        {
            game.Tap("Close");
        }
    }

    static void Spin(HeadlessGame game)
    {
        game.Tap("SpinWheel");
        SpinOpenWheel(game);
    }

    /// <summary>Spins the wheel on the screen, and gives it the time to stop and pay.</summary>
    static void SpinOpenWheel(HeadlessGame game)
    {
        game.Tap("Spin");
        game.Wait(12);
    }

    static void Win(HeadlessGame game, int seed)
    {
        int level = UnlockManager.Instance.MaxLevelUnlocked;
        game.Tap($"Level{level}");
        game.Tap("PlayLevel");
        new Bot(game, seed: seed).Play();
    }

    static void BackToMap(HeadlessGame game, string moment, Random rng)
    {
        game.Wait(3);
        if (!Rescue.ReachMap(game, rng))
        {
            throw new DriveException($"No way back to the map after the {moment}. {Sight.Describe()}");
        }
    }

    /// <summary>After a restart: the map, and a moment for the store to deliver what is owed.</summary>
    /// <returns>The figures, and the exceptions that the game reported on the way.</returns>
    public static string Settle(HeadlessGame game)
    {
        SoakProfile.BootToMap(game);
        game.Wait(5);
        return JsonConvert.SerializeObject(new { after = Snapshot(game), exceptions = Exceptions(game) });
    }

    /// <summary>The exceptions that the game reported, or threw and kept quiet about, each as its first lines.</summary>
    static List<string> Exceptions(HeadlessGame game) => SoakFigures.Taken(game);

    /// <summary>Compares the figures after a restart with those before the kill and those of the whole moment.</summary>
    /// <returns>Null when all is well, else what went amiss and whether goods were lost (false: duplicated).</returns>
    public static (bool Lost, string What)? Judge(Dictionary<string, long> before, Dictionary<string, long> whole, Dictionary<string, long> after)
    {
        string[] names = [.. before.Keys.Union(whole.Keys).Union(after.Keys).Where(name => name != Paid)];
        long Of(Dictionary<string, long> figures, string name) => figures.GetValueOrDefault(name);
        string Story() => string.Join(", ", names.Where(name => Of(before, name) != Of(after, name) || Of(whole, name) != Of(after, name))
            .Select(name => $"{name} {Of(before, name)} -> {Of(whole, name)}, after the restart {Of(after, name)}"));

        bool paid = Of(after, Paid) > Of(before, Paid);
        bool asBefore = names.All(name => Of(after, name) == Of(before, name));
        bool asWhole = names.All(name => Of(after, name) == Of(whole, name));
        if (asWhole || (asBefore && !paid) || SpinStillHeld())
        {
            return null;
        }

        // The wheel keeps a spin that a kill cut short, unpaid: the whole moment, but for the one spin held in place of its prize.
        bool SpinStillHeld() =>
            Of(after, Spins) == Of(whole, Spins) + 1
            && names.All(name => name == Spins
                || (IsPrize(name) ? Of(after, name) <= Of(whole, name) && Of(after, name) >= Math.Min(Of(before, name), Of(whole, name))
                    : Of(after, name) == Of(whole, name)));

        if (asBefore)
        {
            return (true, "paid, but nothing was given: " + Story());
        }

        foreach (var name in names)
        {
            long low = Math.Min(Of(before, name), Of(whole, name)), high = Math.Max(Of(before, name), Of(whole, name));
            if (Of(after, name) < low || Of(after, name) > high)
            {
                return (Of(after, name) < low, Story());
            }
        }

        // Each figure is one or the other, but not all the same one: a part went missing, or came without its cost.
        bool gainMissing = names.Any(name => Of(whole, name) > Of(before, name) && Of(after, name) == Of(before, name));
        return (gainMissing, "only part of it: " + Story());
    }

    const string Paid = "paid";
    const string Spins = "spins";

    /// <summary>What the wheel can pay.</summary>
    static bool IsPrize(string name) => name == "gems" || name.StartsWith("boost_", StringComparison.Ordinal);

    static Dictionary<string, long> Snapshot(HeadlessGame game)
    {
        var figures = new Dictionary<string, long>
        {
            ["gems"] = ItemManager.Gems,
            [Spins] = ItemManager.Spins,
            ["max_unlocked"] = LevelProgressStore.GetMaxUnlockedLevel(),
            ["stars"] = Enumerable.Range(1, SoakProfile.LastCampaignLevel + 20).Sum(LevelProgressStore.GetStar),
            [Paid] = PaidOrders(game),
        };
        foreach (var (boost, count) in BoostManager.Instance.Owned)
        {
            figures["boost_" + boost] = count;
        }

        return figures;
    }

    static long PaidOrders(HeadlessGame game)
    {
        var ledger = Path.Combine(game.ProfileFolder, "phone", "store.json");
        return File.Exists(ledger) && JObject.Parse(File.ReadAllText(ledger))["Orders"] is JArray orders
            ? orders.Count(order => (DateTime)order["PaidUtc"]! <= Time.UtcNow)
            : 0;
    }
}
