/*
 * Turns the command line into one run of the game: it declares the options, parses them, and
 * either reports the first error with exit code 2 or invokes the command, whose action prepares
 * the cache and the first uses before it hands over to the desktop host. The host's result becomes
 * the exit code.
 */
using System.CommandLine;
using Fizzmoth.Game;

namespace Fizzmoth.Desktop;

/// <summary>The command line of the game.</summary>
static class Program
{
    static int Main(string[] args)
    {
        ProcessMemory.ShareArenas();
        // DoNotVerify gives the path even where the folder does not exist yet, rather than an
        // empty string.
        string dataFolder = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var profile = new Option<string>("--profile")
        {
            Description = "The folder that holds one player's game.",
            HelpName = "DIR",
            DefaultValueFactory = _ => Path.Combine(dataFolder, "Fizzmoth"),
        };
        var server = new Option<string>("--server") { Description = "Play against this server, as from ./tool serve.", HelpName = "URL" };
        var link = new Option<string>("--link") { Description = "Start as if opened through this link.", HelpName = "URL" };
        var verbose = new Option<bool>("--verbose") { Description = "Write the game's log to the terminal too, not only to the profile." };
        var command = new RootCommand("Fizzmoth, a musical bubble shooter.") { profile, server, link, verbose };
        command.SetAction(given =>
        {
            // Only a run that plays writes the cache: one that shows the help would leave next to nothing in it.
            CompiledCodeCache.Use();
            FirstUses.Start();
            return DesktopHost.Run(
                new SandboxOptions(given.GetRequiredValue(profile)) { ServerUrl = given.GetValue(server), LaunchUrl = given.GetValue(link) },
                FizzmothGame.Start,
                FizzmothGame.ReadAhead,
                given.GetValue(verbose));
        });

        var parsed = command.Parse(args);
        // Checked before invoking, so that a mistyped option never reaches the action, and neither
        // the cache nor the game starts.
        if (parsed.Errors.Count > 0)
        {
            Console.Error.WriteLine($"{parsed.Errors[0].Message} --help lists the options.");
            return 2;
        }

        return parsed.Invoke();
    }
}
