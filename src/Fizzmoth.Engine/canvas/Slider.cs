namespace Fizzmoth.Engine;

/// <summary>A value shown along a horizontal track, which the player can drag unless it is not interactable.</summary>
public sealed class Slider : Control
{
    public Slider() => Transition = Transition.None;

    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    /// <summary>An image whose fill amount follows the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>A child that rides along the track.</summary>
    public Frame? Handle { get; set; }

    public float Value
    {
        get;
        set
        {
            var last = field;
            field = Math.Clamp(value, Min, Max);
            Show();
            if (field != last)
            {
                Changed?.Invoke(field);
            }
        }
    }

    protected internal override bool TakesDrags => true;

    protected internal override void OnPress(PointerEvent pointer) => OnDrag(pointer);

    protected internal override void OnDrag(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            Value = Maths.Lerp(Min, Max, (Transform.ToLocal(pointer.WorldPosition).X / Frame.Size.X) + Frame.Pivot.X);
        }
    }

    protected override void OnCreate() => Show();

    void Show()
    {
        var share = Max > Min ? Maths.Clamp01((Value - Min) / (Max - Min)) : 0;
        Fill?.FillAmount = share;
        if (Handle is not null)
        {
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(share, 0.5f);
        }
    }
}
