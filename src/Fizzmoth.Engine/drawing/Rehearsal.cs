using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// A software renderer builds a drawing program for each new mix of paint, look and kind of picture the first time a frame asks
/// for it, and that can hold the frame up for tens of milliseconds: the first greyed label, the first glowing spark, the first
/// shadow. The first time the curtain hides a scene that has just replaced another, the painter draws each mix that play draws
/// with once, under the curtain, so that play finds them built. It is done in the frame that the new scene's building already holds
/// up, rather than spread over the curtain's next frames, which would each stutter. Nothing of it is seen: the curtain covers the
/// whole view.
/// </summary>
internal static class Rehearsal
{
    const int Side = 64;
    static readonly (int Width, int Height) Odd = (60, 36);
    static readonly Look[] Looks = [Look.Normal, Look.Grey, Look.Silhouette, Look.Glow];
    static readonly Color[] Tints = [Color.White, Color.White.WithAlpha(0.5f), Color.Blue, Color.Blue.WithAlpha(0.5f)];

    static Scene? closedOver;

    /// <summary>For tests, which have no card: the pictures are made in memory instead.</summary>
    internal static bool WithoutCard { get; set; }

    internal static int Rehearsed { get; private set; }

    internal static int Planned => Plan().Count();

    enum Form
    {
        Picture,
        Run,
        Fill,
        Line,

        /// <summary>Narrower than a pixel, as the end of a fading trail.</summary>
        ThinLine,
    }

    /// <summary>A picture stands for an atlas page, a large picture of its own on the card, or a text picture, which Skia uploads.</summary>
    /// <param name="Rounded">Inside a mask with round corners, such as a photo's or a plate's.</param>
    readonly record struct Sample(Form Form, int Picture, Color Tint, Look Look, bool Rounded = false);

    /// <summary>After the frame's items are known, before they are drawn.</summary>
    /// <param name="curtained">Whether what is drawn in front hides the whole view.</param>
    public static void BeforeItems(SKCanvas canvas, Painter painter, Rect view, bool curtained)
    {
        if (!curtained)
        {
            closedOver = null;
            return;
        }

        GRContext? card = Rasters.Card;
        if (Rehearsed > 0 || (card is null && !WithoutCard) || painter.IsExact)
        {
            return;
        }

        closedOver ??= Scenes.Active;
        if (closedOver == Scenes.Active)
        {
            return;
        }

        using var pictures = new Pictures(card);
        foreach (var sample in Plan())
        {
            Draw(canvas, painter, view, pictures, sample);
            Rehearsed++;
        }
    }

    /// <summary>As at the start of the game, with nothing rehearsed.</summary>
    internal static void Restart() => (closedOver, Rehearsed) = (null, 0);

    static IEnumerable<Sample> Plan()
    {
        foreach (var look in Looks)
        {
            foreach (var tint in Tints)
            {
                for (int picture = 0; picture < Pictures.Kinds; picture++)
                {
                    yield return new Sample(Form.Picture, picture, tint, look);
                    if (look == Look.Normal)
                    {
                        yield return new Sample(Form.Picture, picture, tint, look, Rounded: true);
                    }
                }

                yield return new Sample(Form.Fill, 0, tint, look);
                yield return new Sample(Form.Line, 0, tint, look);
                yield return new Sample(Form.ThinLine, 0, tint, look);
            }

            if (look is Look.Normal or Look.Glow)
            {
                yield return new Sample(Form.Run, 0, Color.White, look);
            }
        }
    }

    static void Draw(SKCanvas canvas, Painter painter, Rect view, Pictures pictures, Sample sample)
    {
        painter.Place(Matrix3x2.Identity);
        painter.Tint = sample.Tint;
        painter.Look = sample.Look;
        var area = Rect.Around(view.Center, view.Size / 8);
        int unclipped = canvas.Save();
        if (sample.Rounded)
        {
            using var corners = new SKRoundRect(area.ToSkia(), area.Width / 6);
            painter.Canvas.ClipRoundRect(corners, antialias: true);
        }

        var (image, source) = pictures[sample.Picture];
        switch (sample.Form)
        {
            case Form.Fill:
                painter.Fill(area);
                break;
            case Form.Line or Form.ThinLine:
                // As a trail draws: segments in a row, each fainter than the last, which Skia joins into one draw, across, upright and
                // level. The shapes' paint is shared, and a drawable may rely on the width that the one before it left.
                float width = painter.ShapePaint(Color.White).StrokeWidth;
                Vector2[] corners = [area.Min, area.Max, new Vector2(area.Max.X, area.Min.Y), area.Min];
                for (int segment = 1; segment < corners.Length; segment++)
                {
                    SKPaint paint = painter.ShapePaint(Color.White.WithAlpha(1 - (segment / 4f)));
                    paint.StrokeWidth = sample.Form == Form.Line ? area.Width / 8 : 0.5f / painter.PixelsPerUnit;
                    painter.Canvas.DrawLine(corners[segment - 1].X, corners[segment - 1].Y, corners[segment].X, corners[segment].Y, paint);
                }

                painter.ShapePaint(Color.White).StrokeWidth = width;
                break;
            case Form.Run:
                painter.DrawRun(image, source, area.Center, area.Width);
                break;
            default:
                painter.DrawImage(image, source, area);
                break;
        }

        canvas.RestoreToCount(unclipped);
    }

    /// <summary>Made for the frame that draws with them, and let go after it.</summary>
    sealed class Pictures : IDisposable
    {
        public const int Kinds = 3;

        readonly SKImage?[] images = new SKImage?[Kinds];
        readonly GRContext? card;

        public Pictures(GRContext? card) => this.card = card;

        public (SKImage Image, SKRect Source) this[int kind]
        {
            get
            {
                var image = images[kind] ??= Make(kind);
                // An atlas page's pictures are parts of it; the others are drawn whole.
                return (image, kind == 0 ? SKRect.Create(1, 1, Side / 2, Side / 2) : SKRect.Create(image.Width, image.Height));
            }
        }

        public void Dispose()
        {
            foreach (var image in images)
            {
                image?.Dispose();
            }
        }

        SKImage Make(int kind)
        {
            var (width, height) = kind == 0 ? (Side, Side) : Odd;
            if (kind == 2 || card is null)
            {
                using var raster = SKSurface.Create(new SKImageInfo(width, height));
                raster.Canvas.Clear(SKColors.White);
                return raster.Snapshot();
            }

            using var surface = SKSurface.Create(card, budgeted: false, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.White);
            return surface.Snapshot();
        }
    }
}
