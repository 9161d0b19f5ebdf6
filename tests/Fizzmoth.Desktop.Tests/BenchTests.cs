using System.Text.Json;
using Fizzmoth.Tools;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Desktop.Tests;

public sealed class BenchTests
{
    [Fact]
    public void A_tiny_bench_reports_every_figure_with_its_limit_and_its_spread_over_the_pairs()
    {
        using var screen = new VirtualScreen();

        // As on a machine where the game has never run, with no folder for the compiled code: the cold start has nothing to forget.
        using var cache = new ScratchFolder();
        using var bench = new Child(
            screen.Display, "dummy", "dotnet",
            [Path.Combine(AppContext.BaseDirectory, "Fizzmoth.Tools.dll"), "bench", "--json", "--levels", "1", "--frames", "20", "--won", "2"],
            environment: [new("XDG_CACHE_HOME", Path.Combine(cache.Folder, "never-made"))]);
        using var report = JsonDocument.Parse(bench.ReadLine(TimeSpan.FromMinutes(10)));
        int exit = bench.ExitCode();

        var limits = report.RootElement.GetProperty("limits");
        Assert.Equal(Figure.All.Select(figure => figure.Name), limits.EnumerateObject().Select(limit => limit.Name));
        Assert.All(Figure.All, figure => Assert.True(report.RootElement.GetProperty(figure.Name).GetDouble() >= 0, figure.Name));
        Assert.Equal(report.RootElement.GetProperty("over").GetArrayLength() > 0 ? 1 : 0, exit);

        // The floor and the game take turns, and only the first game starts with nothing compiled kept.
        var pairs = report.RootElement.GetProperty("pairs").EnumerateArray().ToList();
        Assert.Equal(BenchCommand.Pairs, pairs.Count);
        Assert.Equal(pairs.Select((_, i) => i == 0), pairs.Select(pair => pair.GetProperty("game").GetProperty("ColdStart").GetBoolean()));

        // What stood in memory is read between frames, in bytes as the memory after the early levels is, the allocator's and the runtime's
        // shares with it.
        Assert.All(pairs.Select(pair => pair.GetProperty("game")), game =>
        {
            Assert.True(game.GetProperty("MostResidentAfterAFrame").GetInt64() > game.GetProperty("ResidentAfterEarlyLevels").GetInt64() / 2);
            Assert.Contains("atlas pages", game.GetProperty("WhatWasHeldThen").GetString());
            Assert.Matches(@"native heap [1-9]\d* MB in use, \d+ MB free", game.GetProperty("WhatWasHeldThen").GetString());
            Assert.Matches(@"[1-9]\d* methods compiled from [1-9]\d* KB of IL", game.GetProperty("WhatWasHeldThen").GetString());
        });
        var spreads = report.RootElement.GetProperty("spreads");
        Assert.All(Figure.All, figure =>
        {
            double[] spread = [.. spreads.GetProperty(figure.Name).EnumerateArray().Select(bound => bound.GetDouble())];
            double median = report.RootElement.GetProperty(figure.Name).GetDouble();
            Assert.True(spread[0] <= median && median <= spread[1], figure.Name);
        });
    }

    [Fact]
    public void The_game_part_runs_with_the_frameworks_of_the_tools_and_the_runtime_settings_of_the_game()
    {
        using var folder = new ScratchFolder();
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
        Assert.Null(options["framework"]);
        Assert.Equal(
            """{"System.GC.Concurrent":false,"System.Runtime.TieredCompilation":false}""",
            options["configProperties"]!.ToString(Newtonsoft.Json.Formatting.None));
    }
}
