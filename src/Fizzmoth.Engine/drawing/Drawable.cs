namespace Fizzmoth.Engine;

/// <summary>Anything that is drawn, in the world or on a canvas. Drawing must never change the game's state.</summary>
public abstract class Drawable : Component
{
    protected Drawable() => DrawRole = DrawRole.Drawable;

    /// <summary>Multiplies the picture.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Fades this drawable alone, on top of its colour's alpha.</summary>
    public float Opacity { get; set; } = 1;

    public Look Look { get; set; }

    /// <summary>
    /// Lies at the very back of its scene and seldom changes, as a backdrop does: while all such at the back paint as in the frame
    /// before, the window copies them from a picture of them kept on the card rather than paint them again.
    /// </summary>
    public bool AtTheBack { get; set; }

    /// <summary>All that it may cover, in its object's space; it is skipped while that is out of view. None means anywhere.</summary>
    public virtual Rect? Bounds => null;

    /// <summary>
    /// All that it paints in this frame, in its object's space, asked just before the frame of what <see cref="Bounds"/> leaves in
    /// view: where that is out of view it is not painted, though its pictures are made. By default its bounds.
    /// </summary>
    protected internal virtual Rect? Paints => Bounds;

    /// <summary>
    /// What it will paint over in this frame with no transparency at all, in its object's space, asked just before the frame
    /// with the painter placed there: what lies wholly behind is then not painted. None by default.
    /// </summary>
    protected internal virtual Rect? Hides(Painter painter) => null;

    /// <summary>
    /// Whether all it draws is plain colour, with no picture: a clip then changes none of the pixels that it leaves. The graphics card
    /// may fit an upright picture's corners to a clip, and its pixels beside the clip's edge can then come out a shade apart.
    /// </summary>
    protected internal virtual bool FillsOnly => false;

    /// <summary>
    /// Whether it sets nothing up when its object is first active, so that it can draw before that: the pictures of a call built
    /// inactive can then be made ahead of it.
    /// </summary>
    internal virtual bool DrawsUncreated => false;

    /// <summary>Whether it begins pictures before the frame is drawn, in <see cref="PaintAhead"/>.</summary>
    internal bool PaintsAhead { get; private protected set; }

    /// <summary>Before any of the frame is drawn, with the painter placed in the object's space, for all that will be drawn.</summary>
    internal virtual void PaintAhead(Painter painter)
    {
    }

    /// <summary>
    /// Before a frame in which it stands at no size at all, as a popup does in the frames before it grows in, within the first
    /// frames of its life and while it has drawn nothing yet: begins the pictures that its first frames in view will ask for, at the
    /// sizes that those frames choose, so that they find them made.
    /// </summary>
    internal virtual void PaintAheadOfGrowing(Painter painter)
    {
    }

    /// <summary>Frames in which it was met at no size before it was first drawn: only the first few begin pictures, once in its life.</summary>
    internal int FramesAtNoSize { get; set; }

    /// <summary>Whether a frame has drawn it, seen or unseen.</summary>
    internal bool WasDrawn { get; set; }

    /// <summary>The painter stands in the object's space, y up, and already carries the colour and look.</summary>
    protected internal abstract void Draw(Painter painter);
}
