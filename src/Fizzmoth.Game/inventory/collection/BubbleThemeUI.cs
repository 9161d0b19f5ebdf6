namespace Fizzmoth.Game.Inventory;

/// <summary>Opens and closes a small popup of bubble themes.</summary>
public sealed class BubbleThemeUI : Component
{
    public required PlaneTweener myTweener;

    public void Show()
    {
        Owner.Active = true;
        myTweener.Show();
    }

    public void Close() => myTweener.CloseDisable();
}
