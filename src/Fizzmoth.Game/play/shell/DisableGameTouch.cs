namespace Fizzmoth.Game.Play;

/// <summary>Holds the level's touch gate shut for as long as its object is shown.</summary>
public sealed class DisableGameTouch : Component
{
    protected override void OnUpdate() => SetGate(false);

    protected override void OnDisable() => SetGate(true);

    static void SetGate(bool open)
    {
        if (GameplayController.HasInstance)
        {
            GameplayController.Instance.IsGameTouchActive = open;
        }
    }
}
