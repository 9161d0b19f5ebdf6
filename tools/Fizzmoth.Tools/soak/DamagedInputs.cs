using Microsoft.Data.Sqlite;
using Newtonsoft.Json;

namespace Fizzmoth.Tools;

/// <summary>
/// Boots on damaged inputs: each stored key, each file of the profile (the database among them), and each answer that the game
/// downloads or has from the backend. A boot fails unless it reaches a map that takes input.
/// </summary>
public static class DamagedInputs
{
    const float AnswerPatience = 60;

    /// <summary>
    /// When a boot on a damaged answer starts: long enough after the seasoning that everything it downloaded and asked has gone
    /// stale, so that the game asks again.
    /// </summary>
    public static readonly DateTime StaleDate = RunOptions.OrdinaryDay.AddDays(6);

    /// <summary>Makes a profile that has bought, spun, won and talked to the backend, as the ground for the damage.</summary>
    /// <returns>The addresses that were asked.</returns>
    /// <returns>The addresses that the game asked, and the figures of the run: its exceptions count like any case's.</returns>
    public static string Season(HeadlessGame game)
    {
        var recorder = DamagingTransport.Install(game, null, "", 0);
        SoakProfile.BootToMap(game);
        var rng = new Random(7);
        Action[] visits =
        [
            () => { game.Tap("Gems"); game.Tap("GemSmall"); game.Tap("Pay"); game.Wait(3); },
            () => { game.Tap("SpinWheel"); game.Tap("Spin"); game.Wait(12); },
            () => { game.Tap("VideoGift"); game.Tap("WatchVideo"); game.Until("AdDone", 60); game.Tap("AdDone"); },
            () => { game.Tap($"Level{UnlockManager.Instance.MaxLevelUnlocked}"); game.Tap("PlayLevel"); new Bot(game).Play(); },
        ];
        foreach (var visit in visits)
        {
            try
            {
                visit();
            }
            catch (DriveException)
            {
                // Seasoning only: what could not be visited is left out.
            }

            Rescue.ReachMap(game, rng);
        }

        game.Wait(5);
        game.Quit();
        var figures = new SoakFigures();
        figures.Note("the seasoning of the profile to damage", game);
        return JsonConvert.SerializeObject(new { asked = recorder.Asked.Order(StringComparer.Ordinal), figures });
    }

    public static RunOptions SeasonedOptions(string folder)
    {
        var options = Kills.Prepare(folder, "win", 7);
        using var store = new PrefStore(Path.Combine(folder, "prefs.db"));
        store["Spins"] = 1L;
        store.Commit();
        return options;
    }

    /// <summary>Every input that can be damaged: "key:NAME", "file:PATH" and "answer:PATH".</summary>
    public static List<string> Targets(string seasoned, IEnumerable<string> asked)
    {
        using var store = new PrefStore(Path.Combine(seasoned, "prefs.db"));
        return
        [
            .. store.Keys.Order(StringComparer.Ordinal).Select(key => "key:" + key),
            .. Directory.EnumerateFiles(seasoned, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(seasoned, file))
                .Where(file => file != "lock" && file != HeadlessGame.MemoryFile && !file.EndsWith("-wal", StringComparison.Ordinal) && !file.EndsWith("-shm", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal).Select(file => "file:" + file),
            .. asked.Select(AnswerOf).Distinct().Select(path => "answer:" + path),
        ];
    }

    /// <summary>
    /// What spoiling an answer aims at: its address, or for a picture its folder, since which of a folder's pictures the game asks
    /// for can hang on chance (the app that it promotes this time), and any of them will do.
    /// </summary>
    static string AnswerOf(string path) =>
        Path.GetExtension(path) is ".png" or ".jpg" ? path[..(path.LastIndexOf('/') + 1)] : path;

    /// <summary>Spoils one stored input of the profile. An answer is spoiled later, in the running game.</summary>
    public static void Spoil(string folder, string target, string damage, int seed)
    {
        var rng = new Random(seed);
        var (kind, name) = (target[..target.IndexOf(':')], target[(target.IndexOf(':') + 1)..]);
        if (kind == "key")
        {
            using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, "prefs.db")};Pooling=False");
            connection.Open();
            using var read = connection.CreateCommand();
            read.CommandText = "SELECT value FROM prefs WHERE key = $key";
            read.Parameters.AddWithValue("$key", name);
            var spoiled = Damage.Spoil(read.ExecuteScalar() is DBNull ? null : read.ExecuteScalar(), damage, rng);
            using var write = connection.CreateCommand();
            write.CommandText = "INSERT OR REPLACE INTO prefs (key, value) VALUES ($key, $value)";
            write.Parameters.AddWithValue("$key", name);
            write.Parameters.AddWithValue("$value", spoiled ?? DBNull.Value);
            write.ExecuteNonQuery();
        }
        else if (kind == "file")
        {
            var path = Path.Combine(folder, name);
            File.WriteAllBytes(path, Damage.Spoil(File.ReadAllBytes(path), damage, rng));
        }
    }

    /// <summary>Boots on a profile whose input was spoiled, spoiling the answers from that address if it is one.</summary>
    public static string Boot(HeadlessGame game, string soakCase, string target, string damage, int seed)
    {
        var figures = new SoakFigures { DamagedInputs = 1 };
        var spoiling = target.StartsWith("answer:", StringComparison.Ordinal)
            ? DamagingTransport.Install(game, target["answer:".Length..], damage, seed)
            : null;

        try
        {
            SoakProfile.BootToMap(game);
            if (spoiling is not null)
            {
                // Some answers come only once the map is up, or once a timer is due: the boot is judged after the damage arrived.
                // An address that is not asked again damages nothing, and is not counted as damaged.
                for (int steps = 0; spoiling.Spoiled == 0 && game.IsRunning && steps < AnswerPatience * Time.StepsPerSecond; steps++)
                {
                    game.Step();
                }

                if (spoiling.Spoiled == 0)
                {
                    figures.DamagedInputs = 0;
                    figures.Fail(soakCase, $"not counted: the game did not ask {target["answer:".Length..]} again");
                }
            }

            game.Wait(3);
            if (!Rescue.MapTakesInput())
            {
                throw new DriveException("The map stopped taking input.");
            }
        }
        catch (DriveException failure)
        {
            figures.FailedBoots++;
            figures.Fail(soakCase, failure.Message);
        }

        figures.Note(soakCase, game, damaged: true);
        return figures.ToJson();
    }
}
