/*
 * Splits a line into its first word and the rest, finds the action for that pair and runs it. Do
 * asks five groups in turn, and an action may add its own fields to the answer that Execute began.
 * An expected failure becomes an error in the answer instead of ending the session. Pending writes
 * are finished after each command, before the scene and the exceptions are gathered.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Tools;

/// <summary>Carries out one line of the drive language on a game, and answers with one line of JSON.</summary>
public sealed class Driver(HeadlessGame game)
{
    public const string Commands = """
        wait SECONDS      step the game
        until WHAT        step until that scene takes input, or that control or text shows (60 s at most)
        look              the controls a pointer could reach, the texts in view, and the sounds since the last look
        tap WHAT          tap the control of that text or name
        tap X Y, press X Y, move X Y, release
                          the pointer, in screen pixels from the top left
        back              the back key
        play [SHOTS], miss [SHOTS]
                          the bot shoots, well or to no effect, until the level ends or the shots are made
        pref KEY          the stored value
        skip SECONDS      move the date forward
        pause, resume, offline, online
        shot FILE.png     picture the screen
        quit              as closing the window
        """;

    /// <summary>
    /// A hundred years of 365 days, 3,153,600,000 seconds. It bounds wait as well as skip, since
    /// both read their argument through Seconds.
    /// </summary>
    const double LongestSkip = 100 * 365 * 86400.0;

    public string Execute(string line)
    {
        var answer = new JObject { ["ok"] = true };
        try
        {
            // Only the first space splits, so "tap Play now" gives "tap" and "Play now". A lone
            // word gets an empty argument.
            string[] words = line.Trim().Split(' ', 2, StringSplitOptions.TrimEntries);
            Do(words[0], words.ElementAtOrDefault(1) ?? "", answer);
        }
        catch (Exception failure) when (failure is DriveException or IOException or UnauthorizedAccessException)
        {
            // Only the three kinds caught here become an error answer. Another exception leaves
            // Execute and ends the drive loop.
            answer["ok"] = false;
            answer["error"] = failure.Message;
        }

        // Whoever reads the profile after an answer finds on the disk what the command wrote behind the frame, and the answer tells
        // of a write that failed.
        WriteBehind.Finish();
        answer["scene"] = game.Scene;
        // Exceptions that the game reports do not touch "ok", so a caller must check both: "ok"
        // can be true beside a list that is not empty.
        answer["exceptions"] = new JArray(game.TakeExceptions().Select(exception => exception.ToString()));
        return answer.ToString(Formatting.None);
    }

    /// <summary>
    /// The invariant culture makes the point the decimal mark on every machine. NaN and infinity
    /// count as no number.
    /// </summary>
    static double? Number(string text) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value) ? value : null;

    /// <summary>
    /// Null fails the range pattern, so text that is no number is refused just like a negative or
    /// too large one. Zero passes.
    /// </summary>
    static double Seconds(string text) =>
        Number(text) is >= 0 and <= LongestSkip and double seconds ? seconds : throw new DriveException($"\"{text}\" is not a number of seconds.");

    /// <summary>
    /// No argument means no limit, though the bot itself gives up when a level is still open after
    /// 1000 shots. NumberStyles.None takes digits alone, so "-1" and "+5" are refused; "0" waits
    /// for a turn and fires nothing.
    /// </summary>
    static int Shots(string text) =>
        text == "" ? int.MaxValue
        : int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int shots) ? shots
        : throw new DriveException($"\"{text}\" is not a number of shots.");

    /// <summary>
    /// Takes exactly two finite numbers: "10 20" is a point, while "10 20 30" gives null.
    /// </summary>
    static Vector2? Point(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Number).ToArray() is [{ } x, { } y] ? new Vector2((float)x, (float)y) : null;

    void Do(string command, string argument, JObject answer)
    {
        if (!game.IsRunning)
        {
            throw new DriveException("The game has quit.");
        }

        // The groups only hand back an action, so nothing happens until act runs, and a bad number
        // throws there. A known word with an argument it does not take, such as "pause now",
        // matches no group and is reported as no command.
        var act = Clock(command, argument) ?? Pointer(command, argument) ?? Reading(command, argument, answer)
            ?? Playing(command, argument, answer) ?? Device(command, argument)
            ?? throw new DriveException($"\"{$"{command} {argument}".Trim()}\" is not a command. ./tool drive --help lists them.");
        act();
    }

    /// <summary>
    /// Wait and skip match whatever follows them, so a missing or bad number is reported as such
    /// and not as an unknown command.
    /// </summary>
    Action? Clock(string command, string argument) => (command, argument) switch
    {
        ("wait", _) => () => game.Wait((float)Seconds(argument)),
        ("until", not "") => () => game.Until(argument),
        ("skip", _) => () => game.Skip(Seconds(argument)),
        ("pause", "") => game.Pause,
        ("resume", "") => game.Resume,
        _ => null,
    };

    /// <summary>
    /// The point arm of tap must stand before the text arm, or "tap 10 20" would look for a control
    /// of that name. Press and move have no text arm, so bad coordinates make them unknown
    /// commands.
    /// </summary>
    Action? Pointer(string command, string argument) => (command, argument) switch
    {
        ("tap", _) when Point(argument) is { } point => () => game.Tap(point.X, point.Y),
        ("tap", not "") => () => game.Tap(argument),
        ("press", _) when Point(argument) is { } point => () => game.Press(point.X, point.Y),
        ("move", _) when Point(argument) is { } point => () => game.Move(point.X, point.Y),
        ("release", "") => game.Release,
        ("back", "") => game.Back,
        _ => null,
    };

    Action? Reading(string command, string argument, JObject answer) => (command, argument) switch
    {
        ("look", "") => () => Look(answer),
        ("pref", not "") => () => answer["value"] = new JValue(Prefs.Store[argument]),
        ("shot", not "") => () => game.Shot(argument),
        _ => null,
    };

    /// <summary>
    /// Each command makes a new Bot with no aim error, so it fires at the planned angle. "shots" is
    /// set only when the bot returns: if it throws, the answer holds the error without a count.
    /// </summary>
    Action? Playing(string command, string argument, JObject answer) => (command, argument) switch
    {
        ("play", _) => () => answer["shots"] = new Bot(game).Play(Shots(argument)),
        ("miss", _) => () => answer["shots"] = new Bot(game).Miss(Shots(argument)),
        _ => null,
    };

    Action? Device(string command, string argument) => (command, argument) switch
    {
        ("offline" or "online", "") => () => Connect(command == "online"),
        ("quit", "") => game.Quit,
        _ => null,
    };

    void Connect(bool online)
    {
        game.Sandbox.Network.Online = online;
        // Lets the game run on under the new state, so the scene and exceptions in the answer come
        // from after the change.
        game.Step(3);
    }

    void Look(JObject answer)
    {
        answer["controls"] = JArray.FromObject(
            Sight.Controls().Select(control =>
                new { name = control.Name, text = control.Text, x = control.X, y = control.Y, enabled = control.Enabled }));
        answer["texts"] = new JArray(Sight.Texts());
        answer["sounds"] = new JArray(game.Heard.Distinct());
        // Cleared only after the array above has copied the names, since Distinct reads the list
        // lazily. The next look then starts afresh, and a sound heard twice between looks is
        // listed once.
        game.Heard.Clear();
    }
}
