namespace Fizzmoth.Game.Tests;

/// <summary>A stored player to start from, and the way to the map.</summary>
static class Player
{
    public static TestProfile With(int gems = 0, int lives = 5, int level = 5) =>
        new TestProfile().WithPref("Gems", gems).WithPref("Lifes", lives).WithPref("Spins", 0).WithPref("MaxUnlockedLevel", level);

    public static void OnMap(TestProfile profile, Action<HeadlessGame> body) => FreshGame.Booted(profile, game =>
    {
        game.Tap("Play");
        game.Until("MAP");
        body(game);
    });
}
