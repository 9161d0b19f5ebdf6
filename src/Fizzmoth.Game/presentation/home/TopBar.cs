namespace Fizzmoth.Game.Presentation;

/// <summary>Lifts the counter bar above flying rewards, where it takes no touches, for as long as any are in the air.</summary>
public sealed class TopBar : Component
{
    public string sortingLayerName = "UI";
    public int sortingOrder = 103;

    SortingGroup? lift;
    SortOrder? resting;

    public int counter { get; private set; }

    public void ShowGift()
    {
        if (counter++ == 0 && Get<SortingGroup>() is { OverridesSorting: true } own)
        {
            resting = new SortOrder(own.Layer, own.Order);
        }

        lift = Owner.Sorted(sortingLayerName, sortingOrder).Require<SortingGroup>();
        TakeTouches(false);
    }

    public void Reset()
    {
        counter = Math.Max(0, counter - 1);
        if (counter > 0 || lift is null)
        {
            return;
        }

        if (resting is null)
        {
            lift.OverridesSorting = false;
        }
        else
        {
            Owner.On(resting);
        }

        TakeTouches(true);
    }

    void TakeTouches(bool take) => (Get<CanvasGroup>() ?? Owner.Add(new CanvasGroup())).BlocksPointer = take;
}
