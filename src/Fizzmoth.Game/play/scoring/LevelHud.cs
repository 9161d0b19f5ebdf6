/*
 * Compares the level's state with what was last shown and rewrites a label only on a difference.
 * UpdateHUD drives it all, and its final step clears the game's request for an update.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Keeps the bird counter, the ball counter and the boost buttons in step with the level.</summary>
public sealed class LevelHud(GameplayController game)
{
    int PreviousCount;
    (int Freed, int Required) shownBirds = (-1, -1);
    /// <summary>
    /// Null already means endless balls, so -1 marks that nothing has been shown yet and forces the
    /// first write.
    /// </summary>
    int? shownBalls = -1;

    public void UpdateHUD()
    {
        // Comes before the return because infinite games need it too; they skip everything below.
        game.Magazine.FollowHand();
        if (game.GameType == GameType.Infinte)
        {
            return;
        }

        var levelUp = LevelSelectController.UsingLevelUp;
        UpdateBirdCounter();
        UpdateBallCounter(levelUp ? null : game.Magazine.BallsLeft);
        game.gameSceneController.EnableBoostButtons = !levelUp && game.IsGameTouchActive;
        game.needUpdateHUD = false;
    }

    void UpdateBirdCounter()
    {
        var hud = game.Refs.hud;
        // Any change wiggles, a reset to 0 included; a new requirement alone just rewrites the
        // label.
        if (game.currentSquirrel != PreviousCount)
        {
            PreviousCount = game.currentSquirrel;
            hud.BirdCounterAnimatior.SetTrigger("wiggle");
        }

        if (shownBirds != (game.currentSquirrel, game.requiredSquirrel))
        {
            shownBirds = (game.currentSquirrel, game.requiredSquirrel);
            hud.txtRescuedBirdCount.Show($"{shownBirds.Freed}/{shownBirds.Required}");
        }
    }

    /// <param name="balls">Null while the balls are endless.</param>
    void UpdateBallCounter(int? balls)
    {
        var counter = game.txtRemainingBubble;
        game.Refs.cannon.infiniteicon.Active = balls is null;
        if (shownBalls != balls)
        {
            shownBalls = balls;
            // Null formats as empty text, leaving the infinite icon alone.
            counter.Show($"{balls}");
        }

        // Comparing null gives false, so endless balls never turn the counter red.
        var tense = balls <= ShotBudget.TenseBalls && !game.levelCleared;
        counter.Color = tense ? Palette.Red.Body : Color.White;
        counter.OutlineColor = tense ? Color.White : Palette.Ink;
    }
}
