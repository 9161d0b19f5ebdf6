/*
 * Declares the package command and runs it. Build turns the options into a folder and a list of
 * names, and Run makes the chosen packages in parallel through one shared Packager. The parallel
 * bodies record their outcomes in two collections under locks, and these are read only after the
 * loop has ended. An expected failure in one system leaves the others running. At the end the
 * packages are listed on standard output and the failures on standard error.
 */
using System.CommandLine;
using System.Diagnostics;
using Spectre.Console;

namespace Fizzmoth.Tools.Package;

/// <summary>Makes the packages that players download, each with its own runtime, for every system or for those named.</summary>
sealed class PackageCommand : IToolCommand
{
    // Each publish keeps several cores busy; more at once only makes them wait on each other.
    const int AtOnce = 2;

    public Command Build()
    {
        var folder = new Option<string>("--out") { Description = "Where to put the packages.", Required = true, HelpName = "DIR" };
        var systems = new Option<string[]>("--system")
        {
            Description = $"Only for these systems: {string.Join(", ", PackageSystem.All.Select(system => system.Name))}.",
            HelpName = "NAME",
            AllowMultipleArgumentsPerToken = true,
        };
        // Unknown names are refused while the command line is parsed, so Run can filter by name
        // without looking for leftovers.
        systems.AcceptOnlyFromAmong([.. PackageSystem.All.Select(system => system.Name)]);
        var command = new Command("package", "Makes what a player downloads for Windows, macOS and Linux, each needing no .NET.") { folder, systems };
        command.SetAction(given => Run(given.GetRequiredValue(folder), given.GetValue(systems) ?? []));
        return command;
    }

    static int Run(string folder, string[] names)
    {
        // No names means every system. Filtering the full list, instead of looking up each name,
        // keeps its order and makes a system named twice only one package.
        PackageSystem[] chosen = [.. PackageSystem.All.Where(system => names.Length == 0 || names.Contains(system.Name))];
        var made = new Dictionary<PackageSystem, string>();
        var failures = new List<string>();
        var clock = Stopwatch.StartNew();
        try
        {
            // A PackageException from here reaches the outer catch before any system has started,
            // so the run reports that one failure and no packages.
            var packager = Packager.OfThisCheckout();
            AnsiConsole.Progress()
                .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new ElapsedTimeColumn())
                .Start(progress =>
                {
                    // Adding all the tasks first shows every system as waiting from the start, and
                    // leaves the parallel bodies only reading this dictionary. With a maximum of
                    // 1, progress is given as a fraction: 0.5 fills half the bar.
                    var tasks = chosen.ToDictionary(system => system, system => progress.AddTask($"{system.Name}: waiting", maxValue: 1));
                    Parallel.ForEach(chosen, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, system =>
                    {
                        var task = tasks[system];
                        try
                        {
                            string package = packager.Make(system, folder, (doing, share) =>
                            {
                                task.Description = $"{system.Name}: {doing}";
                                task.Value = share;
                            });
                            // A Dictionary does not allow concurrent writes, and two systems may
                            // finish together.
                            lock (made)
                            {
                                made[system] = package;
                            }
                        }
                        catch (Exception failure) when (failure is PackageException or IOException or UnauthorizedAccessException or InvalidDataException)
                        {
                            // Only the exception types in the filter end up here and cost just
                            // this system. Another type leaves the parallel loop wrapped in an
                            // AggregateException, which the outer catch does not take.
                            task.Description = $"{system.Name}: failed";
                            task.StopTask();
                            lock (failures)
                            {
                                failures.Add($"{system.Name}: {failure.Message}");
                            }
                        }
                    });
                });
        }
        catch (PackageException failure)
        {
            failures.Add(failure.Message);
        }

        // Going through the chosen systems gives a steady order, whichever finished first, and
        // skips those that failed.
        foreach (var system in chosen.Where(made.ContainsKey))
        {
            var file = new FileInfo(made[system]);
            // Megabytes are decimal here: 52,428,800 bytes print as 52.4 MB.
            Console.WriteLine($"{file.FullName}  {file.Length / 1e6:F1} MB");
        }

        foreach (var failure in failures)
        {
            Console.Error.WriteLine(failure);
        }

        Console.WriteLine($"{made.Count} of {chosen.Length} packages made in {clock.Elapsed.TotalMinutes:F1} minutes.");
        // A single failure makes the exit code 1, even if other packages were made and can be
        // used.
        return failures.Count == 0 ? 0 : 1;
    }
}
