namespace Fizzmoth.Engine;

/// <summary>The rectangle of a canvas object, hung in its parent's by two anchors given as fractions of that rectangle.</summary>
public sealed class Frame
{
    Vector2 anchorMin = Anchor.Center;
    Vector2 anchorMax = Anchor.Center;
    Vector2 pivot = Anchor.Center;
    Vector2 sizeDelta;

    internal Frame(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Owner.Transform.Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Owner.Transform.Change(ref anchorMax, value);
    }

    /// <summary>The point of the rectangle that stands at the object's position, and about which it turns and scales.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Owner.Transform.Change(ref pivot, value);
    }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Owner.Transform.Change(ref sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get => Owner.Transform.Offset;
        set => Owner.Transform.Offset = value;
    }

    /// <summary>The lower left corner, from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner, from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size
    {
        get => AnchorSpan + sizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>In the object's own space.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-size * pivot, size);
        }
    }

    public Rect WorldRect => Rect.Transformed(Owner.Transform.Matrix);

    internal Vector2 AnchorPoint
    {
        get
        {
            Rect parent = ParentRect;
            return parent.Min + parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
        }
    }

    Rect ParentRect => Owner.Parent is { HasFrame: true } parent ? parent.Frame.Rect : default;

    Vector2 AnchorSpan => anchorMin == anchorMax ? Vector2.Zero : (anchorMax - anchorMin) * ParentRect.Size;

    public bool Contains(Vector2 worldPoint) =>
        Owner.Transform.Matrix.GetDeterminant() != 0 && Rect.Contains(Owner.Transform.ToLocal(worldPoint));

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }
}
