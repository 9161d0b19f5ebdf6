/*
 * Runs the bench of the tools as a real child process on a virtual screen and checks its report,
 * its exit code and the processes it starts. The game part plays in a further process, recognised
 * by the --runtimeconfig argument on its command line, whose settings file comes from
 * BenchCommand.AsTheGameRuns. One test checks that merge of settings on its own; the last two
 * check the game part's arguments and figures, and that nothing outlives a stopped bench.
 */
using System.Text.Json;
using Fizzmoth.Tools;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Desktop.Tests;

public sealed class BenchTests
{
    [Fact]
    public void A_tiny_bench_reports_every_figure_with_its_limit_and_its_spread_over_the_pairs()
    {
        // Disposal runs in reverse order, so the bench is disposed of before the cache folder and
        // the screen that it uses.
        using var screen = new VirtualScreen();

        // As on a machine where the game has never run, with no folder for the compiled code: the cold start has nothing to forget.
        using var cache = new ScratchFolder();
        using var bench = new Child(
            screen.Display, "dummy", "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "Fizzmoth.Tools.dll"), "bench", "--json", "--levels", "1", "--frames", "20", "--won", "2"],
            environment: [new("XDG_CACHE_HOME", Path.Combine(cache.Folder, "never-made"))]);
        // The whole report is one line of output. It is read before the exit code is asked for,
        // with ten minutes allowed for the play itself.
        using var report = JsonDocument.Parse(bench.ReadLine(TimeSpan.FromMinutes(10)));
        int exit = bench.ExitCode();

        var limits = report.RootElement.GetProperty("limits");
        // The order counts too: the limits must come in the order of Figure.All.
        Assert.Equal(Figure.All.Select(figure => figure.Name), limits.EnumerateObject().Select(limit => limit.Name));
        Assert.All(Figure.All, figure => Assert.True(report.RootElement.GetProperty(figure.Name).GetDouble() >= 0, figure.Name));
        // The exit code follows the report: 1 when at least one figure is named as over its limit,
        // otherwise 0. Either passes here, so a slow machine does not fail the test.
        Assert.Equal(report.RootElement.GetProperty("over").GetArrayLength() > 0 ? 1 : 0, exit);

        // The floor and the game take turns, and only the first game starts with nothing compiled kept.
        var pairs = report.RootElement.GetProperty("pairs").EnumerateArray().ToList();
        Assert.Equal(BenchCommand.Pairs, pairs.Count);
        Assert.Equal(pairs.Select((_, i) => i == 0), pairs.Select(pair => pair.GetProperty("game").GetProperty("ColdStart").GetBoolean()));

        // What stood in memory is read between frames, in bytes as the memory after the early levels is, the allocator's and the runtime's
        // shares with it.
        Assert.All(pairs.Select(pair => pair.GetProperty("game")), game =>
        {
            // Half leaves room for memory that shrinks or grows between the two readings, yet a
            // mix of units would show: a figure in kilobytes would be about a thousand times too
            // small.
            Assert.True(game.GetProperty("MostResidentAfterAFrame").GetInt64() > game.GetProperty("ResidentAfterEarlyLevels").GetInt64() / 2);
            Assert.Contains("atlas pages", game.GetProperty("WhatWasHeldThen").GetString());
            // The first digit must be 1 to 9, so a reading of 0 MB in use fails, while 0 MB free
            // is allowed.
            Assert.Matches(@"native heap [1-9]\d* MB in use, \d+ MB free", game.GetProperty("WhatWasHeldThen").GetString());
            Assert.Matches(@"[1-9]\d* methods compiled from [1-9]\d* KB of IL", game.GetProperty("WhatWasHeldThen").GetString());
        });
        var spreads = report.RootElement.GetProperty("spreads");
        Assert.All(Figure.All, figure =>
        {
            // The spread is a pair, lowest first, and the reported figure must lie within it,
            // bounds included.
            double[] spread = [.. spreads.GetProperty(figure.Name).EnumerateArray().Select(bound => bound.GetDouble())];
            double median = report.RootElement.GetProperty(figure.Name).GetDouble();
            Assert.True(spread[0] <= median && median <= spread[1], figure.Name);
        });
    }

    [Fact]
    public void The_game_part_runs_with_the_frameworks_of_the_tools_and_the_runtime_settings_of_the_game()
    {
        using var folder = new ScratchFolder();
        // The two files disagree on purpose: both set System.GC.Concurrent, and Tools.Only stands
        // in this one alone, so the result shows which file each part was taken from.
        File.WriteAllText(Path.Combine(folder.Folder, "Fizzmoth.Tools.runtimeconfig.json"), """
            {"runtimeOptions": {"tfm": "net10.0", "frameworks": [{"name": "Microsoft.NETCore.App", "version": "10.0.0"},
              {"name": "Microsoft.AspNetCore.App", "version": "10.0.0"}], "configProperties": {"System.GC.Concurrent": true, "Tools.Only": 1}}}
            """);
        File.WriteAllText(Path.Combine(folder.Folder, "Fizzmoth.Desktop.runtimeconfig.json"), """
            {"runtimeOptions": {"tfm": "net10.0", "framework": {"name": "Microsoft.NETCore.App", "version": "10.0.0"},
              "configProperties": {"System.GC.Concurrent": false, "System.Runtime.TieredCompilation": false}}}
            """);

        var options = BenchCommand.AsTheGameRuns(folder.Folder)["runtimeOptions"]!;
        Assert.Equal(new[] { "Microsoft.NETCore.App", "Microsoft.AspNetCore.App" }, options["frameworks"]!.Select(framework => (string)framework["name"]!));
        // Only the list of frameworks may remain; the game's single framework entry must not come
        // along beside it.
        Assert.Null(options["framework"]);
        // The game's value wins for the shared setting, and Tools.Only is gone, so the properties
        // are the game's own and not a union of both.
        Assert.Equal(
            """{"System.GC.Concurrent":false,"System.Runtime.TieredCompilation":false}""",
            options["configProperties"]!.ToString(Newtonsoft.Json.Formatting.None));
    }

    [Fact]
    public void A_game_part_run_on_its_own_plays_as_the_bench_plays_it_in_a_process_of_its_own_with_the_runtime_settings_of_the_game()
    {
        using var screen = new VirtualScreen();
        using var folder = new ScratchFolder();
        string written = Path.Combine(folder.Folder, "game.json");
        string[] size = ["--levels", "1", "--frames", "20", "--won", "2"];
        using var part = new Child(
            screen.Display, "dummy", "dotnet", [Path.Combine(AppContext.BaseDirectory, "Fizzmoth.Tools.dll"), "bench", "--part", "game", "--out", written, .. size]);

        // Seen while it plays, as the settings that it was given go with it when it ends.
        string[]? playing = null;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Looks every 50 ms until the game shows up, the part ends or patience runs out, so a
        // failure to start cannot hang the test.
        while (playing is null && !part.HasEnded && waited.Elapsed < Child.Patience)
        {
            Thread.Sleep(50);
            playing = part.Started().Select(started => started.Command).FirstOrDefault(command => command.Contains("--runtimeconfig"));
        }

        // The path is the word after --runtimeconfig. With no game seen this stays null, so that
        // the next assertion can say why.
        var settings = playing is null ? null : JObject.Parse(File.ReadAllText(playing[Array.IndexOf(playing, "--runtimeconfig") + 1]));
        Assert.True(playing is not null, part.HasEnded ? $"The game played in the tools' own process. {part.Errors}" : "No game started.");
        Assert.Equal(
            BenchCommand.AsTheGameRuns(AppContext.BaseDirectory).ToString(Newtonsoft.Json.Formatting.None),
            settings!.ToString(Newtonsoft.Json.Formatting.None));
        // The words from --out onwards must reach the game unchanged and in the same order; what
        // stands before them is the launch itself.
        string[] asGiven = ["--out", written, .. size];
        Assert.Equal(asGiven, playing!.SkipWhile(word => word != "--out").Take(asGiven.Length));

        // What it wrote is the figures of a game part, as a whole bench reads them back.
        Assert.Equal(0, part.ExitCode(TimeSpan.FromMinutes(5)));
        // A member in the file that GameFigures does not know throws here, so the writer and the
        // reader cannot drift apart unnoticed.
        var figures = Newtonsoft.Json.JsonConvert.DeserializeObject<GameFigures>(
            File.ReadAllText(written), new Newtonsoft.Json.JsonSerializerSettings { MissingMemberHandling = Newtonsoft.Json.MissingMemberHandling.Error })!;
        Assert.False(figures.ColdStart);
        Assert.True(figures.MethodsCompiledBeforeFirstFrame > 0);
    }

    /// <summary>
    /// TERM can be handled by the process that gets it, but KILL ends it with no code of its own
    /// run, so the game's end and the removal of the settings cannot depend on the bench's own
    /// cleanup.
    /// </summary>
    [Theory]
    [InlineData("TERM")]
    [InlineData("KILL")]
    public void A_bench_told_to_stop_or_killed_outright_stops_the_game_part_that_it_started_and_takes_its_settings_along(string signal)
    {
        using var screen = new VirtualScreen();
        using var folder = new ScratchFolder();
        // Levels enough that the game would play on well after the bench has stopped.
        string tools = Path.Combine(AppContext.BaseDirectory, "Fizzmoth.Tools.dll");
        string written = Path.Combine(folder.Folder, "game.json");
        using var bench = new Child(screen.Display, "dummy", "dotnet",
            [tools, "bench", "--part", "game", "--out", written, "--levels", "50", "--frames", "20", "--won", "5"]);
        (int Id, string[] Command) playing = default;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // With no match, FirstOrDefault gives a default tuple whose Command is null, which keeps
        // the loop going.
        while (playing.Command is null && !bench.HasEnded && waited.Elapsed < Child.Patience)
        {
            Thread.Sleep(50);
            playing = bench.Started().FirstOrDefault(started => started.Command.Contains("--runtimeconfig"));
        }

        Assert.True(playing.Command is not null, bench.HasEnded ? bench.Errors : "No game started.");
        // Taken while the game still runs, since looking up the id of a process that has gone
        // throws.
        using var game = System.Diagnostics.Process.GetProcessById(playing.Id);
        try
        {
            bench.Terminate(signal);
            Assert.NotEqual(0, bench.ExitCode());
            Assert.True(game.WaitForExit(Child.Patience), "The game played on without its bench.");
            // The path comes from the command line noted while the game was playing, as it cannot
            // be asked for once the process has ended.
            Assert.False(File.Exists(playing.Command[Array.IndexOf(playing.Command, "--runtimeconfig") + 1]));
        }
        finally
        {
            // When an assertion above fails, this keeps a game of 50 levels from playing on after
            // the test; on a game that has already ended it does nothing.
            game.Kill();
        }
    }
}
