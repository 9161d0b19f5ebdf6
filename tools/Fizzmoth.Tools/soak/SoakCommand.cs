/*
 * Defines the soak command and decides what a process started with it does. The action tests for a
 * victim first, then a worker, and otherwise runs a soak: one replayed case in this process, or a
 * whole run through SoakWorkers. Both of those give a SoakFigures, which is printed as JSON or as
 * a table and sets the exit code. Victims and workers return before that and print no figures
 * here.
 */
using System.CommandLine;

namespace Fizzmoth.Tools;

/// <summary>./tool soak: the whole game under a bot, a monkey, kills and damaged inputs, on all cores, from one seed.</summary>
public sealed class SoakCommand : IToolCommand
{
    public Command Build()
    {
        var scale = new Option<double>("--scale")
        {
            Description = "The size: 1 is the full soak (360 campaign levels, a million monkey inputs, 500 kills, 2,000 damaged inputs).",
            DefaultValueFactory = _ => 0.01,
        };
        var seed = new Option<int>("--seed") { Description = "Seeds every case; the same seed gives the same cases.", DefaultValueFactory = _ => 1 };
        var workers = new Option<int>("--workers")
        {
            Description = "Worker processes, each running one case at a time.",
            DefaultValueFactory = _ => Environment.ProcessorCount,
        };
        var json = new Option<bool>("--json") { Description = "Print one JSON object of named figures." };
        var replay = new Option<string>("--replay") { Description = "Run one case, as a failure names it, in this process.", HelpName = "CASE" };
        var worker = new Option<bool>("--worker") { Hidden = true };
        // SoakCase starts a process with this and --profile for each kill; the profile is the
        // scratch folder that the victim plays on.
        var victim = new Option<string>("--victim") { Hidden = true };
        var profile = new Option<string>("--profile") { Hidden = true };
        var command = new Command(
            "soak",
            "Play the whole game hard: a campaign from an empty profile, random inputs from many levels, process kills in purchases, "
            + "rewards, spins and wins, and boots on damaged inputs. Exits non-zero if anything went wrong.")
        {
            scale, seed, workers, json, replay, worker, victim, profile,
        };
        command.SetAction(given =>
        {
            // The value has four parts, moment:seed:killAt:gameSeed, as in reward:7:12:7, in the
            // order that SoakCase joins them.
            if (given.GetValue(victim) is { } line && line.Split(':') is [var moment, var caseSeed, var killAt, var gameSeed])
            {
                SoakCase.Victim(given.GetRequiredValue(profile), moment, int.Parse(caseSeed), int.Parse(killAt), int.Parse(gameSeed));
                // Reached only if the victim outlived its kill step; the parent reads exit code 0
                // as "not killed" and any other as a kill or a failure.
                return 0;
            }

            if (given.GetValue(worker))
            {
                SoakWorkers.Serve();
                return 0;
            }

            // A replay ignores the scale, seed and workers given. The worker count is held to 1 to
            // 64, so 0 becomes 1 and 200 becomes 64.
            var figures = given.GetValue(replay) is { } one
                ? Replay(one)
                : new SoakWorkers(Math.Clamp(given.GetValue(workers), 1, 64)).Run(given.GetValue(scale), given.GetValue(seed));
            if (given.GetValue(json))
            {
                Console.WriteLine(figures.ToJson(indented: true));
            }
            else
            {
                Print(figures);
            }

            // Bad sums exceptions, stuck games, lost and duplicated goods and failed boots. A
            // failure line alone does not count: a kill case skipped because no reward was offered
            // still exits with 0.
            return figures.Bad > 0 ? 1 : 0;
        });
        return command;
    }

    static SoakFigures Replay(string soakCase)
    {
        // Progress goes to standard error, so that standard output holds only the figures, which
        // --json needs. Disposing the runner deletes the seasoned profile, if the case made one.
        using var runner = new SoakCase { Progress = levels => Console.Error.WriteLine($"won {levels} more") };
        return runner.Run(soakCase);
    }

    static void Print(SoakFigures figures)
    {
        Console.WriteLine($"campaign_levels {figures.CampaignLevels,12:N0}");
        Console.WriteLine($"monkey_inputs   {figures.MonkeyInputs,12:N0}");
        Console.WriteLine($"exceptions      {figures.Exceptions,12:N0}");
        Console.WriteLine($"stuck           {figures.Stuck,12:N0}");
        Console.WriteLine($"kills           {figures.Kills,12:N0}");
        Console.WriteLine($"lost            {figures.Lost,12:N0}");
        Console.WriteLine($"duplicated      {figures.Duplicated,12:N0}");
        Console.WriteLine($"damaged_inputs  {figures.DamagedInputs,12:N0}");
        Console.WriteLine($"failed_boots    {figures.FailedBoots,12:N0}");
        // SoakFigures keeps at most 50 of these, so the counts above can be higher than the number
        // of lines.
        foreach (var failure in figures.Failures)
        {
            Console.WriteLine($"- {failure}");
        }

        // For a line that starts "kill:reward:7:20 (kill at step 5 of 40): ", CASE is
        // kill:reward:7:20. That replays all 20 kills, as their steps are drawn from the seed 7.
        if (figures.Failures.Count > 0)
        {
            Console.WriteLine("./tool soak --replay CASE runs one case again; CASE is the text before the first ': ' (and before any bracket).");
        }
    }
}
