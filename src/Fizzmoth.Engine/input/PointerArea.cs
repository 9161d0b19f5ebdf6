namespace Fizzmoth.Engine;

/// <summary>Keeps the pointer from what lies behind its frame, and tells listeners what the pointer did there.</summary>
public sealed class PointerArea : PointerTarget
{
    public event Action<PointerEvent>? Pressed;

    public event Action<PointerEvent>? Released;

    public event Action<PointerEvent>? Clicked;

    protected internal override void OnPress(PointerEvent pointer) => Pressed?.Invoke(pointer);

    protected internal override void OnRelease(PointerEvent pointer) => Released?.Invoke(pointer);

    protected internal override void OnClick(PointerEvent pointer) => Clicked?.Invoke(pointer);
}
