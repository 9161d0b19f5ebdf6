namespace Fizzmoth.Engine;

/// <summary>A window onto a longer child, moved by drags and the wheel. It coasts when flung and springs back from its ends.</summary>
public sealed class ScrollView : PointerTarget
{
    const float UnitsPerNotch = 150;
    const float GiveBeyondEnds = 0.35f;
    const float SpeedKeptPerStep = 0.955f;
    const float SpringPerStep = 0.2f;
    const float RestSpeed = 8;

    float offset;
    float velocity;
    float draggedThisStep;
    float? goal;
    bool isDragging;

    /// <summary>The child that moves. The view anchors it to its own top or left edge.</summary>
    public required Frame Content { get; init; }

    public bool Horizontal { get; init; }

    /// <summary>From 0, showing the top or left end of the content, to 1 at the other end.</summary>
    public float Position
    {
        get => Range > 0 ? offset / Range : 0;
        set => JumpTo(value * MeasuredRange());
    }

    protected internal override bool TakesDrags => true;

    float Range => MathF.Max(0, Horizontal ? Content.Size.X - Frame.Size.X : Content.Size.Y - Frame.Size.Y);

    /// <summary>Brings a part of the content as near the middle of the view as it can come.</summary>
    public void ScrollTo(Frame part)
    {
        MeasuredRange();
        var middle = Transform.ToLocal(part.WorldRect.Center);
        JumpTo(offset + Along(Frame.Rect.Center - middle));
    }

    protected internal override void OnDragBegin(PointerEvent pointer) => (isDragging, velocity, goal) = (true, 0, null);

    protected internal override void OnDrag(PointerEvent pointer)
    {
        var step = Along(Transform.ToLocal(pointer.WorldPosition)
            - Transform.ToLocal(Camera.Main.ScreenToWorld(pointer.Position - pointer.Delta)));
        draggedThisStep += step;
        offset += offset < 0 || offset > Range ? step * GiveBeyondEnds : step;
    }

    protected internal override void OnDragEnd(PointerEvent pointer) => isDragging = false;

    protected internal override void OnWheel(float notches) =>
        (goal, velocity) = (Math.Clamp((goal ?? offset) - (notches * UnitsPerNotch), 0, Range), 0);

    protected override void OnCreate()
    {
        Content.AnchorMin = Content.AnchorMax = Content.Pivot = Horizontal ? new Vector2(0, 0.5f) : new Vector2(0.5f, 1);
        Place();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (isDragging, velocity) = (false, 0);
    }

    protected override void OnLateUpdate()
    {
        if (isDragging)
        {
            velocity = Maths.Lerp(velocity, draggedThisStep / Time.RealDelta, 0.5f);
            draggedThisStep = 0;
        }
        else
        {
            Settle();
        }

        Place();
    }

    void Settle()
    {
        offset += velocity * Time.RealDelta;
        var rest = Math.Clamp(goal ?? offset, 0, Range);
        velocity *= MathF.Abs(velocity) < RestSpeed ? 0 : rest == offset ? SpeedKeptPerStep : 0.5f;
        offset = MathF.Abs(rest - offset) < 0.5f ? rest : Maths.Lerp(offset, rest, SpringPerStep);
        goal = offset == rest ? null : goal;
    }

    /// <summary>The range with any rows counted that were added since the last layout.</summary>
    float MeasuredRange()
    {
        Content.Owner.Get<LayoutGroup>()?.Arrange();
        return Range;
    }

    void JumpTo(float distance)
    {
        (offset, velocity, goal) = (Math.Clamp(distance, 0, Range), 0, null);
        Place();
    }

    float Along(Vector2 contentMove) => Horizontal ? -contentMove.X : contentMove.Y;

    void Place() => Content.AnchoredPosition = Horizontal ? new Vector2(-offset, 0) : new Vector2(0, offset);
}
