namespace Fizzmoth.Game.Tests;

/// <summary>Steps that tests in several folders take with the player's account.</summary>
static class Accounts
{
    /// <summary>Connects to the social network as <paramref name="account"/>, allowing what it asks.</summary>
    internal static void LogIn(HeadlessGame game, string account = "Ada Reed")
    {
        FacebookManager.Instance.Login();
        game.Tap(account);
        game.Tap("Allow");
        game.Until(() => FacebookManager.Instance.IsValidLogin);
    }
}
