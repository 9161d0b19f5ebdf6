/*
 * Show and Hide only enter and leave the manager's stack; the manager then calls back into the
 * other methods to switch the pointer and to swap the sorting order.
 */
namespace Fizzmoth.Game.Foundation;

/// <summary>Lets a canvas be shown above all others, as the only one of its kind that takes the pointer.</summary>
public class QuibBlockableCanvas : Component, IBlockableCanvas
{
    /// <summary>
    /// Looked up on first use and kept; an object without a CanvasGroup is given one.
    /// </summary>
    CanvasGroup Raycaster => field ??= Get<CanvasGroup>() ?? Owner.Add(new CanvasGroup());

    SortingGroup Sorting => field ??= Owner.Require<SortingGroup>();

    public virtual void DeActive() => Raycaster.BlocksPointer = false;

    public virtual void Active() => Raycaster.BlocksPointer = true;

    public virtual SortOrder GetOrder() => new(Sorting.Layer, Sorting.Order);

    public virtual void SetOrder(SortOrder order)
    {
        Sorting.Order = order.sortingOrder;
        Sorting.Layer = order.sortingLayer;
    }

    public virtual bool IsBlockable() => true;

    public virtual void Show() => QuibBlockableCanvasManager.Instance.Add(this);

    public virtual void Hide()
    {
        // Without a manager there is no stack to leave, so nothing is done.
        if (QuibBlockableCanvasManager.HasInstance)
        {
            QuibBlockableCanvasManager.Instance.Remove(this);
        }
    }
}
