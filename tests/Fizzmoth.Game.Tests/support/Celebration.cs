namespace Fizzmoth.Game.Tests;

/// <summary>The celebration of a won level, seen through to its win menu.</summary>
public static class Celebration
{
    /// <summary>Waits until the win menu has settled.</summary>
    /// <returns>The score once the spare balls are paid, before the multiplier counts and the result is stored.</returns>
    public static int CelebrateWin(this HeadlessGame game)
    {
        var level = GameplayController.Instance;
        game.Until(() => level.Refs.hud.heartUI.Active);
        game.Wait(1.2f);
        var paid = level.currentScore;
        game.Until("Next");
        game.Wait(3);
        return paid;
    }
}
