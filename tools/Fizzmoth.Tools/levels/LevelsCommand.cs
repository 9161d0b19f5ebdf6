using System.CommandLine;
using System.Globalization;

namespace Fizzmoth.Tools.Levels;

/// <summary>Makes, checks and pictures the shipped levels.</summary>
sealed class LevelsCommand : IToolCommand
{
    /// <summary>A long calibration keeps what it has found so far this often, in levels.</summary>
    const int SaveEvery = 200;

    /// <summary>
    /// A composed board on which the bot's wins take more balls than this on average is composed again, at most
    /// <see cref="RefusalRounds"/> times: a level is best won with 10 to 25.
    /// </summary>
    const int MostAverageBalls = 25;

    const int RefusalRounds = 4;

    /// <summary>A level that the check fails is given more balls at most this often.</summary>
    const int CheckRaises = 4;

    /// <summary>
    /// The fewest balls that a raise gives: with one, the raises gave a level of 15 balls a quarter more where one of 40 got nearly half
    /// as many again, and hard replays of small boards still failed after all of them.
    /// </summary>
    const int LeastRaise = 2;

    public Command Build() => new("levels", "Make, check and picture the levels.") { Generate(), Check(), Sheet(), Worker() };

    /// <summary>
    /// Writes the board's layout, the first that the composer offers after those refused, and guesses a row for a new one. The birds of
    /// the row always follow the layout.
    /// </summary>
    static void Compose(int board, Dictionary<int, LevelRow> rows, Refusals refusals)
    {
        var layout = Composer.Candidates(board).ElementAt(refusals[board]);
        var changed = !rows.ContainsKey(board) || Content.ReadText(Layout.PathOf(board)) != layout.ToText();
        layout.Save(board);
        rows[board] = changed ? LevelRow.Guess(layout) : rows[board] with { Birds = layout.Birds };
    }

    static Option<int> Workers() => new("--workers")
    {
        Description = "How many games play at once.",
        DefaultValueFactory = _ => PlayWorkers.DefaultCount,
    };

    static Option<string> Levels(string what) => new("--levels") { Description = what, HelpName = "FROM-TO,..." };

    static Option<float> Aim() => new("--aim")
    {
        Description = "How far the bot's aim strays, in degrees: a human's by default.",
        DefaultValueFactory = _ => Calibration.HumanAim,
    };

    static Command Generate()
    {
        var workers = Workers();
        var levels = Levels("Calibrate only these levels, and keep the rows of the others; all by default.");
        var aim = Aim();
        var keepLayouts = new Option<bool>("--keep-layouts") { Description = "Calibrate the layouts as they are, without composing them again." };
        var settle = new Option<bool>("--settle")
        {
            Description = "Keep the layouts and calibrate nothing: only play the check on the levels, and give those that it fails (or the levels "
                + "that they replay) more balls until it passes.",
        };
        var command = new Command(
            "generate",
            "Compose the layouts that are not made by hand, have the bot play every level to find its balls and star scores, and write the level "
            + "table. A composed board on whose wins the bot needs more than " + MostAverageBalls + " balls on average is composed again (the "
            + "refusals are kept in refused.csv). Levels made by hand keep their rows unless the bot finds them too hard or their wins "
            + "starless. Last the check is played "
            + "on each calibrated level, and a level that it fails gets more balls until it passes.")
        {
            workers, levels, aim, keepLayouts, settle,
        };
        command.SetAction(given =>
        {
            var (rows, refusals) = (LevelTable.Load(), Refusals.Load());
            var settling = given.GetValue(settle);
            var composing = !given.GetValue(keepLayouts) && !settling;
            if (composing)
            {
                ComposeAll(rows, refusals);
            }

            var chosen = Range(given.GetValue(levels), settling ? Catalogue.LastLevel : Catalogue.LastLayout);
            var (record, job, games) = (PlayRecord.Load(), given.GetValue(aim).ToString(CultureInfo.InvariantCulture), given.GetValue(workers));
            var (calibrated, faults) = settling ? (chosen, 0) : Calibrate(chosen, composing, rows, refusals, record, job, games);
            faults += Settle(calibrated, rows, record, job, games);
            LevelTable.Save(rows);
            record.Save();
            Console.WriteLine(record.Summary(rows));
            return faults == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>Writes the layout of every board that is not made by hand, and the level table.</summary>
    static void ComposeAll(Dictionary<int, LevelRow> rows, Refusals refusals)
    {
        foreach (var board in Catalogue.Boards.Where(board => !Catalogue.IsHandMade(board)))
        {
            Compose(board, rows, refusals);
        }

        LevelTable.Save(rows);
    }

    /// <summary>
    /// Has the bot play each level to set its balls and star scores. While composing, for the first <see cref="RefusalRounds"/>
    /// rounds, a level with a composed board that the bot shows to need far more balls than a level should is composed again, and
    /// played again.
    /// </summary>
    /// <returns>The levels calibrated, and how many the bot never won.</returns>
    static (List<int> Calibrated, int Faults) Calibrate(
        List<int> levels, bool composing, Dictionary<int, LevelRow> rows, Refusals refusals, PlayRecord record, string aim, int workers)
    {
        var (waiting, calibrated, faults) = (levels, new List<int>(), 0);
        for (var round = 0; waiting.Count > 0; round++)
        {
            var refusing = composing && round < RefusalRounds;
            var again = new List<int>();
            Progress($"Calibrating {waiting.Count} levels in {workers} games", waiting.Count, tick =>
                PlayWorkers.Run<Calibration>(waiting, $"calibrate {aim}", workers, (level, found, failure) =>
                {
                    tick();
                    var heavy = HeavyBoards(level, found);
                    if (refusing && heavy.Count > 0)
                    {
                        heavy.ForEach(refusals.Refuse);
                        again.Add(level);
                    }
                    else if (found is not { Stars.Length: > 0 })
                    {
                        faults++;
                        Console.Error.WriteLine($"Level {level}: {failure ?? "the bot never won it, even with more balls"}.");
                    }
                    else
                    {
                        Keep(level, found, rows, record);
                        calibrated.Add(level);
                        if (calibrated.Count % SaveEvery == 0)
                        {
                            LevelTable.Save(rows);
                            record.Save();
                        }
                    }
                }));
            foreach (var board in again.SelectMany(Catalogue.BoardsOf).Where(board => !Catalogue.IsHandMade(board)))
            {
                Compose(board, rows, refusals);
            }

            refusals.Save();
            LevelTable.Save(rows);
            waiting = again;
        }

        return (calibrated, faults);
    }

    /// <summary>
    /// The composed boards of a level that the bot never won, or won with more than <see cref="MostAverageBalls"/> balls on average.
    /// </summary>
    static List<int> HeavyBoards(int level, Calibration? found) =>
        [.. Catalogue.BoardsOf(level).Where((board, index) =>
            !Catalogue.IsHandMade(board) && (found is not { Stars.Length: > 0 } || found.AverageBalls[index] > MostAverageBalls))];

    /// <summary>Writes what the bot found into the rows of the level's boards and into the record of play.</summary>
    static void Keep(int level, Calibration found, Dictionary<int, LevelRow> rows, PlayRecord record)
    {
        foreach (var (index, board) in Catalogue.BoardsOf(level).Index())
        {
            rows[board] = rows[board] with
            {
                Star1 = found.Stars[0],
                Star2 = found.Stars[1],
                Star3 = found.Stars[2],
                Balls = found.Balls[index],
                AverageBalls = Math.Min(found.Balls[index], found.AverageBalls[index]),
            };
        }

        record[level] = PlayRecord.Entry.Of(found);
    }

    /// <summary>
    /// Plays the check on each level as <c>check --play</c> does, in a game of its own, and gives a level that it fails a tenth more balls
    /// (at least <see cref="LeastRaise"/>) until it passes. The workers read the budgets from the table, so it is saved before each round.
    /// </summary>
    /// <returns>How many levels still fail.</returns>
    static int Settle(List<int> levels, Dictionary<int, LevelRow> rows, PlayRecord record, string aim, int workers)
    {
        var (waiting, faults) = (levels, 0);
        for (var raise = 0; waiting.Count > 0; raise++)
        {
            LevelTable.Save(rows);
            var failed = new List<int>();
            Progress($"Checking {waiting.Count} levels, each in a game of its own", waiting.Count, tick =>
                PlayWorkers.Run<PlayCheck>(waiting, $"play {aim}", workers, (level, found, failure) =>
                {
                    tick();
                    if (record.Entries.TryGetValue(level, out var entry))
                    {
                        record[level] = entry with { CheckTry = found?.Try ?? 0 };
                    }

                    if (found is { Try: > 0 })
                    {
                        return;
                    }

                    if (failure is not null || raise == CheckRaises)
                    {
                        faults++;
                        Console.Error.WriteLine($"Level {level}: {failure ?? $"the check failed it even with {raise} raises"}.");
                        return;
                    }

                    failed.Add(level);
                },
                levelsPerGame: 1));
            // A level beyond the layouts takes its balls from the level that it replays, which must then pass again too.
            var sources = failed.Select(level => level > Catalogue.LastLayout ? rows[level].Star1 : level).Distinct().ToList();
            foreach (var board in sources.SelectMany(Catalogue.BoardsOf))
            {
                rows[board] = rows[board] with { Balls = rows[board].Balls + Math.Max(LeastRaise, (int)MathF.Ceiling(rows[board].Balls / 10f)) };
            }

            // The raise reaches every level that replays those boards, and changes how each of them plays, so they are all played again.
            var raised = sources.ToHashSet();
            var replays = rows.Keys.Where(level => level is > Catalogue.LastLayout and <= Catalogue.LastLevel && raised.Contains(rows[level].Star1));
            waiting = [.. failed.Union(sources).Union(replays)];
        }

        return faults;
    }

    static Command Check()
    {
        var play = Levels(
            $"Also have the bot play these levels on their shipped budgets, with no boost or continue, each in a fresh game: each must be won in {PlayCheck.Tries} tries.");
        play.Aliases.Add("--play");
        var workers = Workers();
        var aim = Aim();
        var command = new Command("check", "Check every layout and row, through the game's own loaders.") { play, workers, aim };
        command.SetAction(given =>
        {
            var faults = ContentCheck.Faults();
            if (given.GetValue(play) is { } chosen)
            {
                var levels = Range(chosen, Catalogue.LastLevel);
                var tries = new Dictionary<int, int>();
                Progress($"Playing {levels.Count} levels", levels.Count, tick =>
                    PlayWorkers.Run<PlayCheck>(levels, $"play {given.GetValue(aim).ToString(CultureInfo.InvariantCulture)}", given.GetValue(workers), (level, found, failure) =>
                    {
                        tick();
                        tries[level] = found?.Try ?? 0;
                        if (found is not { Try: > 0 })
                        {
                            faults.Add($"Level {level}: {failure ?? $"the bot did not win it in {PlayCheck.Tries} tries"}.");
                        }
                    },
                    levelsPerGame: 1));
                foreach (var (name, holds) in PlayRecord.Bands.Prepend(("all", _ => true)))
                {
                    var band = tries.Where(entry => holds(entry.Key)).Select(entry => entry.Value).ToList();
                    if (band.Count > 0)
                    {
                        Console.WriteLine(
                            $"{name}: {band.Count} levels, won at the first try {PlayRecord.Share(band.Count(won => won == 1), band.Count)}, "
                            + $"later {band.Count(won => won > 1)}, never {band.Count(won => won == 0)}.");
                    }
                }
            }

            faults.ForEach(Console.Error.WriteLine);
            return faults.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>A process of <see cref="PlayWorkers"/>, which a player never starts.</summary>
    static Command Worker()
    {
        var command = new Command("worker", "Play levels for another ./tool levels command, one job a line on standard input.") { Hidden = true };
        command.SetAction(_ => PlayWorkers.Work((game, level, job) =>
        {
            var aim = float.Parse(job[1], CultureInfo.InvariantCulture);
            return job[0] == "calibrate" ? Calibration.Run(game, level, aim) : PlayCheck.Run(game, level, aim);
        }));
        return command;
    }

    /// <summary>Levels such as 41-60, or a list of them such as 7,41-60,99.</summary>
    static List<int> Range(string? given, int last)
    {
        if (given is null)
        {
            return [.. Enumerable.Range(1, last)];
        }

        List<int> levels = [];
        foreach (var part in given.Split(','))
        {
            var ends = part.Split('-');
            if (ends.Length is not (1 or 2) || !int.TryParse(ends[0], out var from) || !int.TryParse(ends[^1], out var to) || from < 1 || to > last || to < from)
            {
                throw new IOException($"\"{given}\" is not a list of levels from 1 to {last}, such as 41-60 or 7,41-60.");
            }

            levels.AddRange(Enumerable.Range(from, to - from + 1));
        }

        return [.. levels.Distinct()];
    }

    static void Progress(string what, int count, Action<Action> work)
    {
        var done = 0;
        var started = DateTime.UtcNow;
        Console.Error.WriteLine($"{what}...");
        work(() =>
        {
            if (++done % 20 == 0 || done == count)
            {
                var left = (DateTime.UtcNow - started) / done * (count - done);
                Console.Error.WriteLine($"{done} of {count}, about {left.TotalMinutes:F0} min to go");
            }
        });
    }

    static Command Sheet()
    {
        var folder = new Option<string>("--out") { Description = "Where to write.", Required = true };
        var from = new Argument<int[]>("FROM")
        {
            Description = $"The first level of each sheet of {LevelSheets.BoardsOnSheet}; by default one early, one in the middle and one late.",
            DefaultValueFactory = _ => [21, 1991, 3971],
        };
        var command = new Command("sheet", "Picture boards side by side, and the curve of the bot's wins (winrate.png).") { folder, from };
        command.SetAction(given =>
        {
            var output = given.GetRequiredValue(folder);
            Directory.CreateDirectory(output);
            using var profile = new ScratchFolder();
            using var game = new HeadlessGame(new RunOptions(profile.Folder));
            using var sheets = new LevelSheets();
            SortingLayers.Define("Default");
            var boards = given.GetValue(from)!.SelectMany(first => Enumerable.Range(first, LevelSheets.BoardsOnSheet));
            sheets.Save(boards, LevelTable.Load(), output);
            WinRateCurve.Save(PlayRecord.Load(), Path.Join(output, "winrate.png"));
        });
        return command;
    }
}
