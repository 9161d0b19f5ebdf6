using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>A sprite on a frame; with no sprite, a plain fill of its colour.</summary>
public class Image : Drawable
{
    SKPath? sector;
    (Rect, float) sectorMadeFor;

    public Sprite? Sprite { get; set; }

    /// <summary>Shown in place of <see cref="Sprite"/> while set.</summary>
    public Sprite? OverrideSprite { get; set; }

    public ImageMode Mode { get; set; }

    /// <summary>From 0 to 1, for the filled modes.</summary>
    public float FillAmount { get; set; } = 1;

    /// <summary>Fits the sprite inside the frame in place of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Scales the corners of a sliced sprite and the tiles of a tiled one.</summary>
    public float DetailScale { get; set; } = 1;

    public override Rect? Bounds => Frame.Rect;

    Sprite? Shown => OverrideSprite ?? Sprite;

    protected internal override void Draw(Painter painter)
    {
        Rect area = Frame.Rect;
        if (PreserveAspect && Shown is { } fitted)
        {
            area = Rect.Around(area.Center, fitted.Size * MathF.Min(area.Width / fitted.Size.X, area.Height / fitted.Size.Y));
        }

        bool clipped = Mode >= ImageMode.FilledHorizontal && FillAmount < 1;
        if (clipped)
        {
            painter.Canvas.Save();
            ClipToFill(painter.Canvas, area, Maths.Clamp01(FillAmount));
        }

        DrawWhole(painter, area);
        if (clipped)
        {
            painter.Canvas.Restore();
        }
    }

    void DrawWhole(Painter painter, Rect area)
    {
        if (Shown is not { } sprite)
        {
            painter.Fill(area);
        }
        else if (Mode == ImageMode.Tiled)
        {
            painter.DrawTiled(sprite, area, DetailScale);
        }
        else if (Mode == ImageMode.Simple || PreserveAspect)
        {
            painter.DrawSprite(sprite, area);
        }
        else
        {
            painter.DrawSliced(sprite, area, DetailScale);
        }
    }

    void ClipToFill(SKCanvas canvas, Rect area, float amount)
    {
        if (Mode != ImageMode.FilledRadial)
        {
            Rect shown = Mode == ImageMode.FilledHorizontal ? area with { Width = area.Width * amount } : area with { Height = area.Height * amount };
            canvas.ClipRect(shown.ToSkia());
            return;
        }

        if (sector is null || sectorMadeFor != (area, amount))
        {
            using var outline = new SKPathBuilder();
            outline.MoveTo(area.Center.X, area.Center.Y);
            outline.ArcTo(Rect.Around(area.Center, new Vector2(area.Size.Length())).ToSkia(), 90, -360 * amount, forceMoveTo: false);
            sector?.Dispose();
            (sector, sectorMadeFor) = (outline.Detach(), (area, amount));
        }

        canvas.ClipPath(sector, antialias: true);
    }
}
