/*
 * Turns the command line into RunOptions, starts one headless game and feeds it standard input
 * through a single Driver. Each line that is not blank gets one printed answer, and the game keeps
 * its state from line to line. At the end of input, or once the game has stopped running, the game
 * is quit and late exceptions are printed.
 */
using System.CommandLine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Tools;

/// <summary>./tool drive: the real game with no window, played one line at a time.</summary>
public sealed class DriveCommand : IToolCommand
{
    public Command Build()
    {
        var profile = new Option<string>("--profile") { Description = "The player's folder.", HelpName = "DIR", Required = true };
        var seed = new Option<int>("--seed") { Description = "Seeds the game's chances.", DefaultValueFactory = _ => 1 };
        var locale = new Option<string>("--locale") { Description = "The device's locale.", DefaultValueFactory = _ => "en_US" };
        var server = new Option<string>("--server") { Description = "A server on this machine, as from ./tool serve.", HelpName = "URL" };
        var date = new Option<DateTime?>("--date") { Description = "The UTC date to start on; today unless given.", HelpName = "2026-03-10" };
        var command = new Command(
            "drive",
            "Play the game with no window: one command a line on standard input, one line of JSON each on standard output.\n\n" + Driver.Commands)
        {
            profile, seed, locale, server, date,
        };
        // SpecifyKind only labels the date as UTC and does not shift its hours, so a date typed
        // without a time starts at midnight UTC.
        command.SetAction(given => Drive(new RunOptions(given.GetRequiredValue(profile))
        {
            Seed = given.GetValue(seed),
            Locale = given.GetRequiredValue(locale),
            ServerUrl = given.GetValue(server),
            DateUtc = DateTime.SpecifyKind(given.GetValue(date) ?? DateTime.UtcNow, DateTimeKind.Utc),
            EchoLog = true,
        }));
        return command;
    }

    static void Drive(RunOptions options)
    {
        using var game = new HeadlessGame(options);
        var driver = new Driver(game);
        game.Start();
        // IsRunning is tested before the read, so after a quit the loop ends without waiting for
        // another line.
        while (game.IsRunning && Console.ReadLine() is { } line)
        {
            if (!string.IsNullOrWhiteSpace(line))
            {
                Console.WriteLine(driver.Execute(line));
            }
        }

        game.Quit();

        // What the game reported as it closed, after the last line was answered, would otherwise be in its log alone.
        if (game.TakeExceptions() is { Count: > 0 } late)
        {
            // This line answers no command: a reader that pairs commands with answers must allow
            // for it at the end, and can tell it by "closed".
            Console.WriteLine(new JObject { ["ok"] = true, ["closed"] = true, ["exceptions"] = new JArray(late.Select(exception => exception.ToString())) }
                .ToString(Formatting.None));
        }
    }
}
