/*
 * Holds the login steps and the text search that the social tests share, as extensions of the
 * headless game, each waiting for its taps to take effect.
 */
namespace Fizzmoth.Game.Tests;

/// <summary>What the social tests do again and again.</summary>
static class SocialSteps
{
    public static TestProfile AtLevel(int level) => new TestProfile().WithPref("MaxUnlockedLevel", level);

    public static void LogIn(this HeadlessGame game, string consent = "Allow")
    {
        game.Tap("Ada Reed");
        game.Tap(consent);
        game.Wait(2);
    }

    public static void SignIn(this HeadlessGame game)
    {
        LoginManager.Instance.Connect();
        game.Tap("Ada Reed");
        game.Wait(1);
    }

    /// <summary>
    /// A part of a shown text is enough for a match.
    /// </summary>
    public static bool Shows(this HeadlessGame game, string text) => Sight.Texts().Any(shown => shown.Contains(text));
}
