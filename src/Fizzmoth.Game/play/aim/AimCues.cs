namespace Fizzmoth.Game.Play;

/// <summary>How the level answers a finger held on the cannon: the players' aim animation, and the header fading away.</summary>
sealed class AimCues(GameplayController game)
{
    const float AIM_ANIMATION_DELAY = 0.64f;
    const float HIDE_TOP_HUD_DELAY = 0.18f;

    /// <summary>Schedules both anew from this touch-down.</summary>
    public void Start()
    {
        Cancel();
        game.CallLater(nameof(AimAnimation), AIM_ANIMATION_DELAY, AimAnimation);
        game.CallLater(nameof(UpdateTopHud), HIDE_TOP_HUD_DELAY, UpdateTopHud);
    }

    public void Cancel()
    {
        game.CancelCall(nameof(AimAnimation));
        game.CancelCall(nameof(UpdateTopHud));
    }

    public void RestoreHeader() => game.gameSceneController.SetTopHeaderAlpha(1);

    static void AimAnimation() => GameplayAnimReporter.Instance.Aim();

    /// <summary>Lets the rows behind the header show through while the player aims.</summary>
    void UpdateTopHud()
    {
        if (game._bubbleBoard.Transform.Position.Y > GameplayController.topLimit)
        {
            game.gameSceneController.SetTopHeaderAlpha(game.GameType == GameType.Normal ? 0.2f : 1);
        }
    }
}
