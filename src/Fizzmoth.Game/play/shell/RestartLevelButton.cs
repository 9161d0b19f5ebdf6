namespace Fizzmoth.Game.Play;

/// <summary>Offers to start the level again, for a life.</summary>
public sealed class RestartLevelButton : QuibButtonInteractable
{
    public override void OnClick()
    {
        base.OnClick();
        if (GameSceneController.HasInstance)
        {
            GameSceneController.Instance.QuitAndRestartGameUsingLife();
        }
    }
}
