using Xunit.Sdk;

namespace Fizzmoth.Game.Tests;

/// <summary>
/// Runs a test's body in a game of its own (see <see cref="GameContext"/>), where it uses the game's classes directly. The game then
/// quits, unless the body killed it. Any exception that was reported meanwhile fails the test.
/// </summary>
public static class FreshGame
{
    /// <summary>On an empty stage, with the phone's services. The body can store prefs and then call <see cref="HeadlessGame.Boot"/>.</summary>
    public static void Run(Action<HeadlessGame> body)
    {
        using var profile = new TestProfile();
        Run(profile, body);
    }

    /// <summary>A second run on the same profile is a restart.</summary>
    public static void Run(TestProfile profile, Action<HeadlessGame> body)
    {
        using var context = new GameContext(profile.Options);
        context.Run(game => Checked(game, () =>
        {
            body(game);
            game.Quit();
        }));
    }

    /// <summary>From the home screen of a new player.</summary>
    public static void Booted(Action<HeadlessGame> body) => Run(FromHome(body));

    public static void Booted(TestProfile profile, Action<HeadlessGame> body) => Run(profile, FromHome(body));

    internal static void Checked(HeadlessGame game, Action body)
    {
        Exception? failure = null;
        try
        {
            body();
        }
        catch (Exception thrown)
        {
            failure = thrown;
        }

        // A reported exception is usually the cause of a failed assertion, so it comes first.
        string[] reported = [.. game.TakeExceptions().Select(exception => exception.ToString()).Distinct().Take(3)];
        if (failure is not null || reported.Length > 0)
        {
            string?[] story = [.. reported.Select(text => "Reported: " + text), failure?.ToString(), "The log ends:", .. game.LogLines.TakeLast(10)];
            throw new XunitException(string.Join('\n', story));
        }
    }

    static Action<HeadlessGame> FromHome(Action<HeadlessGame> body) => game =>
    {
        game.Boot();
        body(game);
    };
}
