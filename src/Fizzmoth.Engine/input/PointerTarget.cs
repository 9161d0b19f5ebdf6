namespace Fizzmoth.Engine;

/// <summary>Makes its object's frame catch the pointer. Every target on the object that was hit hears the events.</summary>
public abstract class PointerTarget : Component
{
    /// <summary>Canvas units by which the catching area reaches past the frame on every side.</summary>
    public float Reach { get; set; }

    /// <summary>False while the target only blocks what lies behind it.</summary>
    public virtual bool IsInteractable => true;

    /// <summary>Whether drags and the wheel come here, also when they begin on a target further down the hierarchy.</summary>
    protected internal virtual bool TakesDrags => false;

    protected internal virtual void OnPress(PointerEvent pointer)
    {
    }

    /// <summary>The press is over: the pointer went up, wherever that was, or began a drag.</summary>
    protected internal virtual void OnRelease(PointerEvent pointer)
    {
    }

    protected internal virtual void OnClick(PointerEvent pointer)
    {
    }

    protected internal virtual void OnEnter(PointerEvent pointer)
    {
    }

    protected internal virtual void OnExit(PointerEvent pointer)
    {
    }

    protected internal virtual void OnDragBegin(PointerEvent pointer)
    {
    }

    protected internal virtual void OnDrag(PointerEvent pointer)
    {
    }

    protected internal virtual void OnDragEnd(PointerEvent pointer)
    {
    }

    protected internal virtual void OnDrop(PointerEvent pointer)
    {
    }

    protected internal virtual void OnWheel(float notches)
    {
    }

    protected override void OnEnable() => Pointer.Targets.Add(this);

    protected override void OnDisable() => Pointer.Targets.Remove(this);
}
