namespace Fizzmoth.Game.Play;

/// <summary>Copies the number of balls left onto a label, once, when it first appears.</summary>
public sealed class BubbleCountUpdater : Component
{
    public required Label countText;

    protected override void OnFirstFrame() => countText.Show(GameplayController.Instance.txtRemainingBubble.Shown());
}
