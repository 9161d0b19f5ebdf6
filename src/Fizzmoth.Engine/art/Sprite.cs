namespace Fizzmoth.Engine;

/// <summary>A picture that can be drawn: shipped art from <see cref="Art"/>, or pixels that were downloaded or captured.</summary>
public abstract class Sprite
{
    /// <summary>A sprite's units are those of a canvas: 1920 of them fill the camera's eight.</summary>
    public const float UnitsPerWorldUnit = 240;

    public string Name { get; init; } = "";

    public Vector2 Size { get; init; } = Vector2.One;

    public Vector2 WorldSize => Size / UnitsPerWorldUnit;

    /// <summary>As fractions from the lower left.</summary>
    public Vector2 Pivot { get; init; } = Anchor.Center;

    /// <summary>The left and bottom borders that nine-slice drawing leaves unstretched.</summary>
    public Vector2 SliceMin { get; init; }

    /// <summary>The right and top borders.</summary>
    public Vector2 SliceMax { get; init; }

    /// <summary>Where the picture has no transparency at all, in its own units from its lower left, if it says so.</summary>
    public Rect? Opaque { get; init; }

    public override string ToString() => Name;

    internal abstract Picture? PictureFor(float pixelsPerUnit, Painter painter);

    /// <summary>Whether a frame that draws it now shows a picture of it without having to make one.</summary>
    internal virtual bool HasPicture => false;
}
