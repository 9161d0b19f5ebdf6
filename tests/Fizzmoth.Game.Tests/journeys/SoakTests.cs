/*
 * Tests the soak, the long random run that plays, kills and damages the game, and above all its
 * judgement. One test runs a very small soak for real; the others feed single parts with known
 * input: the plan, the verdict on a kill, the choice of what to damage and the count of
 * exceptions. Several of them run a function inside a GameContext and get its answer back as JSON
 * text. The exceptions they report are planted on purpose, to see that they are counted.
 */
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Game.Tests;

public sealed class SoakTests
{
    [Fact]
    public void A_short_soak_finds_nothing_wrong()
    {
        var figures = new SoakWorkers(workers: 2).Run(scale: 0.003, seed: 3);

        Assert.True(figures.Bad == 0, string.Join('\n', figures.Failures));
        Assert.Equal((0, 0, 0, 0, 0), (figures.Exceptions, figures.Stuck, figures.Lost, figures.Duplicated, figures.FailedBoots));
        // No failures would mean little if nothing had run, so each kind of work must reach a
        // least amount even at this scale.
        Assert.True(figures is { CampaignLevels: > 0, MonkeyInputs: >= 2000, Kills: > 0, DamagedInputs: >= 6 }, figures.ToJson());
    }

    [Fact]
    public void The_same_seed_plans_the_same_cases_and_a_kill_is_judged_on_every_figure()
    {
        string[] targets = ["key:Gems", "file:prefs.db", "answer:/functions/SaveScore"];
        Assert.Equal(SoakWorkers.Plan(0.01, 5, targets), SoakWorkers.Plan(0.01, 5, targets));
        Assert.NotEqual(SoakWorkers.Plan(0.01, 5, targets), SoakWorkers.Plan(0.01, 6, targets));

        Dictionary<string, long> before = new() { ["gems"] = 100, ["boost_Bomb"] = 0, ["paid"] = 0 };
        Dictionary<string, long> whole = new() { ["gems"] = 40, ["boost_Bomb"] = 1, ["paid"] = 0 };
        // A kill may leave either the state before the deed or the whole of it. Here 60 gems buy
        // one bomb, and both ends are accepted with null.
        Assert.Null(Kills.Judge(before, whole, before));
        Assert.Null(Kills.Judge(before, whole, whole));
        // The 60 gems are gone and no bomb came: something was lost.
        Assert.Equal(true, Kills.Judge(before, whole, new() { ["gems"] = 40, ["boost_Bomb"] = 0 })?.Lost);
        // The bomb is there and the gems were not taken: Lost is false, as the player has gained.
        Assert.Equal(false, Kills.Judge(before, whole, new() { ["gems"] = 100, ["boost_Bomb"] = 1 })?.Lost);
        // The deed is marked as paid but its 50 gems are missing, so the mark alone does not
        // satisfy the judge.
        Assert.Equal(true, Kills.Judge(before, new() { ["gems"] = 150, ["paid"] = 1 }, new() { ["gems"] = 100, ["paid"] = 1 })?.Lost);

        // A win whose moment went on to spin the wheel: a kill on the wheel leaves the spin held in place of its prize, and no less.
        Dictionary<string, long> won = new() { ["max_unlocked"] = 6, ["gems"] = 130, ["spins"] = 0 };
        Dictionary<string, long> start = new() { ["max_unlocked"] = 5, ["gems"] = 100, ["spins"] = 0 };
        // The win is kept, and one spin stands in for the 30 gems that it would have brought.
        Assert.Null(Kills.Judge(start, won, new() { ["max_unlocked"] = 6, ["gems"] = 100, ["spins"] = 1 }));
        // The spin is held but level 6 is not unlocked, so the win itself was torn apart.
        Assert.NotNull(Kills.Judge(start, won, new() { ["max_unlocked"] = 5, ["gems"] = 100, ["spins"] = 1 }));
        // 160 gems are more than the 130 of the whole deed, with the spin still in hand, so this
        // is a gain and not a loss.
        Assert.Equal(false, Kills.Judge(start, won, new() { ["max_unlocked"] = 6, ["gems"] = 160, ["spins"] = 1 })?.Lost);
        Assert.Equal(false, Kills.Judge(start, won, new() { ["max_unlocked"] = 6, ["gems"] = 100, ["spins"] = 2 })?.Lost);
    }

    [Fact]
    public void What_a_soak_damages_is_the_games_own_inputs()
    {
        // The store file must become a target while the lock and the driver's note stay out. The
        // two pictures asked for from /promo/ come back as one target, the folder.
        using var seasoned = new ScratchFolder();
        SoakProfile.Seasoned(seasoned.Folder, new Random(2), level: 3);
        File.WriteAllText(Path.Combine(seasoned.Folder, "lock"), "");
        File.WriteAllText(Path.Combine(seasoned.Folder, HeadlessGame.MemoryFile), "{}");
        Directory.CreateDirectory(Path.Combine(seasoned.Folder, "phone"));
        File.WriteAllText(Path.Combine(seasoned.Folder, "phone", "store.json"), "{}");

        // Only the game's own inputs: neither the lock nor the driver's note of the date.
        Assert.Equal(
            ["key:Gems", "key:Lifes", "key:MaxUnlockedLevel", "key:ScoreLevel-1", "key:ScoreLevel-2", "key:Spins",
                "file:phone/store.json", "file:prefs.db", "file:prefs.good.db", "answer:/remote-config", "answer:/promo/"],
            DamagedInputs.Targets(seasoned.Folder, ["/remote-config", "/promo/a-icon.png", "/promo/b-icon.png"]));
    }

    [Fact]
    public void A_damaged_answer_is_counted_once_the_game_has_had_it_and_the_damage_outlasts_an_outage()
    {
        using (var soak = new SoakCase())
        {
            // A damage case names its kind of damage and its target. One whose target is never
            // asked for must count no damaged input and say so in a failure, yet not be marked
            // bad.
            var asked = soak.Run("damage:11:junk:answer:/remote-config");
            var never = soak.Run("damage:11:junk:answer:/nowhere");

            // The pictures of the promoted app: kept on the disk in the seasoning, asked again once they are old, whichever app it is.
            var pictures = soak.Run("damage:11:huge:answer:/data/fizzmoth/crosspromo/");

            Assert.True(asked is { DamagedInputs: 1, Bad: 0, Failures: [] }, asked.ToJson());
            Assert.True(pictures is { DamagedInputs: 1, Bad: 0, Failures: [] }, pictures.ToJson());
            Assert.True(never is { DamagedInputs: 0, Bad: 0, Failures: [var notCounted] } && notCounted.Contains("did not ask"), never.ToJson());
        }

        FreshGame.Run(game =>
        {
            var spoiling = DamagingTransport.Install(game, "/data/global/appversion.csv", "null", 1);
            // The connection is dropped and restored after the damage is installed, and the next
            // answer must still come back spoiled.
            game.Sandbox.Network.Online = false;
            game.Sandbox.Network.Online = true;
            var call = Web.Get(Web.Server + "/data/global/appversion.csv");
            game.Until(() => call.IsDone, 5);

            Assert.Equal(1, spoiling.Spoiled);
        });
    }

    [Fact]
    public void The_exceptions_of_the_run_that_seasons_the_profile_to_damage_count_too()
    {
        using var profile = new ScratchFolder();
        using var context = new GameContext(DamagedInputs.SeasonedOptions(profile.Folder));
        var season = JObject.Parse(context.Ask(game =>
        {
            // Reported before the seasoning begins, within the same run, so the figures must take
            // in more than what Season itself causes.
            Log.Report(new InvalidOperationException("while seasoning"));
            return DamagedInputs.Season(game);
        }));

        Assert.Equal(1L, (long)season["figures"]!["exceptions"]!);
        Assert.Contains("while seasoning", season["figures"]!["failures"]!.Single().ToString());
        Assert.NotEmpty(season["asked"]!);
    }

    [Fact]
    public void A_restart_after_a_kill_tells_of_the_exceptions_on_its_way()
    {
        using var profile = new ScratchFolder();
        using var context = new GameContext(SoakProfile.Seasoned(profile.Folder, new Random(4)));
        var settled = JObject.Parse(context.Ask(game =>
        {
            // Planted ahead of Settle, whose answer must carry it; the single entry expected below
            // also shows that the restart added none of its own.
            Log.Report(new InvalidOperationException("swallowed on the way"));
            return Kills.Settle(game);
        }));

        Assert.Contains("swallowed on the way", settled["exceptions"]!.Single().ToString());
        Assert.True(settled["after"]!["gems"]!.Type == JTokenType.Integer, settled.ToString());
    }

    [Fact]
    public void The_exceptions_that_the_game_kept_quiet_about_count_too_unless_its_inputs_were_damaged()
    {
        using var profile = new ScratchFolder();
        using var context = new GameContext(new RunOptions(profile.Folder));
        // Raises three cases in one game: an exception caught in silence, one caught and reported
        // inside another, and one of the driver's own.
        List<string> Taken(bool damaged) => context.Ask(game =>
        {
            try
            {
                throw new InvalidOperationException("kept quiet");
            }
            catch (InvalidOperationException)
            {
            }

            try
            {
                throw new FormatException("told of");
            }
            catch (FormatException caught)
            {
                // The caught exception travels inside the reported one, so it must not be listed a
                // second time as swallowed.
                Log.Report(new InvalidDataException("reported", caught));
            }

            try
            {
                throw new DriveException("the driver's own");
            }
            catch (DriveException)
            {
            }

            return SoakFigures.Taken(game, damaged);
        });

        // Two entries are expected, the reported one first. The wrapped FormatException and the
        // DriveException get none of their own.
        Assert.Collection(
            Taken(damaged: false),
            reported => Assert.StartsWith("System.IO.InvalidDataException: reported", reported),
            swallowed => Assert.Contains("InvalidOperationException: kept quiet", swallowed));
        // Damaged inputs make swallowed exceptions expected, so just the reported one remains.
        Assert.Single(Taken(damaged: true));
    }
}
