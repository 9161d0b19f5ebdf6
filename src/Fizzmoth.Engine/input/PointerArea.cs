namespace Fizzmoth.Engine;

/// <summary>Keeps the pointer from what lies behind its frame, and tells listeners what the pointer did there.</summary>
public sealed class PointerArea : PointerTarget
{
    public event Action<PointerEvent>? Pressed;

    public event Action<PointerEvent>? Released;

    public event Action<PointerEvent>? Clicked;

    public event Action<PointerEvent>? Entered;

    public event Action<PointerEvent>? Exited;

    public event Action<PointerEvent>? DragBegan;

    public event Action<PointerEvent>? Dragged;

    public event Action<PointerEvent>? DragEnded;

    public event Action<PointerEvent>? Dropped;

    protected internal override bool TakesDrags => (DragBegan ?? Dragged ?? DragEnded) is not null;

    protected internal override void OnPress(PointerEvent pointer) => Pressed?.Invoke(pointer);

    protected internal override void OnRelease(PointerEvent pointer) => Released?.Invoke(pointer);

    protected internal override void OnClick(PointerEvent pointer) => Clicked?.Invoke(pointer);

    protected internal override void OnEnter(PointerEvent pointer) => Entered?.Invoke(pointer);

    protected internal override void OnExit(PointerEvent pointer) => Exited?.Invoke(pointer);

    protected internal override void OnDragBegin(PointerEvent pointer) => DragBegan?.Invoke(pointer);

    protected internal override void OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    protected internal override void OnDragEnd(PointerEvent pointer) => DragEnded?.Invoke(pointer);

    protected internal override void OnDrop(PointerEvent pointer) => Dropped?.Invoke(pointer);
}
