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
    static readonly Color Faint = Color.White.WithAlpha(0.5f);
    static readonly Color Tinted = Color.Blue;
    static readonly Color FaintTinted = Color.Blue.WithAlpha(0.5f);

    /// <summary>
    /// The mixes that the game's screens draw, gathered from every draw in a picture of each screen, popup and rig and in a bench's
    /// play. Each program that a mix builds holds about a megabyte for the rest of the game, so mixes that play never draws are left
    /// out: glowing and grey shapes, glowing pictures, an atlas picture's silhouette, see-through silhouettes. A picture's tint only
    /// tells through whether it is see-through and, for the plain look, whether it colours. Pictures made without a card cannot tell
    /// a large picture from a text, so a mix seen there is rehearsed for both. A test fails when play draws a mix missing here.
    /// </summary>
    static readonly Sample[] Drawn =
    [
        .. OfPicture(0, (Color.White, Look.Normal), (Faint, Look.Normal), (Tinted, Look.Normal), (FaintTinted, Look.Normal),
            (Color.White, Look.Grey), (Faint, Look.Grey)),
        .. Rounded(0, Color.White, Faint, Tinted),
        .. Whole(
            (Color.White, Look.Normal), (Faint, Look.Normal), (Tinted, Look.Normal), (FaintTinted, Look.Normal),
            (Color.White, Look.Grey), (Faint, Look.Grey), (Color.White, Look.Silhouette)),
        .. Rounded(1, Color.White, Tinted, FaintTinted),
        .. Rounded(2, Color.White, Tinted, FaintTinted),
        .. Shapes(Color.White), .. Shapes(Faint),
        new(Form.Fill, 0, Color.White, Look.Normal, Rounded: true),
        new(Form.Fill, 0, Faint, Look.Normal, Rounded: true),
        .. from picture in new[] { 0, 1, 2 } from look in new[] { Look.Normal, Look.Glow } select new Sample(Form.Run, picture, Color.White, look),
    ];

    static Scene? closedOver;

    /// <summary>For tests, which have no card: the pictures are made in memory instead.</summary>
    internal static bool WithoutCard { get; set; }

    internal static int Rehearsed { get; private set; }

    internal static int Planned => Plan().Count();

    /// <summary>While set, each mix that the painter draws outside a rehearsal is added to it, as the plan would name it.</summary>
    internal static HashSet<Sample>? Heard { get; set; }

    internal enum Form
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
    internal readonly record struct Sample(Form Form, int Picture, Color Tint, Look Look, bool Rounded = false);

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
        var heard = Heard;
        Heard = null;
        foreach (var sample in Plan())
        {
            Draw(canvas, painter, view, pictures, sample);
            Rehearsed++;
        }

        Heard = heard;
    }

    /// <summary>A picture drawn with a tint and a look, or as a run (which takes neither) when the tint is null.</summary>
    internal static void Hear(SKCanvas canvas, SKImage image, SKRect source, Color? tint, Look look)
    {
        if (Heard is null || canvas is SKNoDrawCanvas)
        {
            return;
        }

        int picture = source.Width != image.Width || source.Height != image.Height ? 0 : image.IsTextureBacked ? 1 : 2;
        Heard.Add(tint is { } given
            ? new Sample(Form.Picture, picture, Tone(given, colourCounts: look is Look.Normal or Look.Glow), look, InRoundedMask(canvas))
            : new Sample(Form.Run, picture, Color.White, look, InRoundedMask(canvas)));
    }

    /// <summary>A shape of that colour, heard as a fill: the plan draws each kind of shape for the mixes that it fills with.</summary>
    internal static void Hear(SKCanvas canvas, Color colour, Look look)
    {
        if (Heard is not null && canvas is not SKNoDrawCanvas)
        {
            Heard.Add(new Sample(Form.Fill, 0, Tone(colour, colourCounts: false), look, InRoundedMask(canvas)));
        }
    }

    /// <summary>As at the start of the game, with nothing rehearsed.</summary>
    internal static void Restart() => (closedOver, Rehearsed) = (null, 0);

    internal static IEnumerable<Sample> Plan() => Drawn;

    static IEnumerable<Sample> OfPicture(int picture, params (Color Tint, Look Look)[] mixes) =>
        mixes.Select(mix => new Sample(Form.Picture, picture, mix.Tint, mix.Look));

    /// <summary>The mixes for a large picture of its own and for a text.</summary>
    static IEnumerable<Sample> Whole(params (Color Tint, Look Look)[] mixes) => [.. OfPicture(1, mixes), .. OfPicture(2, mixes)];

    static IEnumerable<Sample> Rounded(int picture, params Color[] tints) =>
        tints.Select(tint => new Sample(Form.Picture, picture, tint, Look.Normal, Rounded: true));

    static IEnumerable<Sample> Shapes(Color tint) =>
        [new(Form.Fill, 0, tint, Look.Normal), new(Form.Line, 0, tint, Look.Normal), new(Form.ThinLine, 0, tint, Look.Normal)];

    /// <summary>The plan's tint that builds the same program: only whether it is see-through, and whether it colours at all.</summary>
    static Color Tone(Color tint, bool colourCounts) =>
        (colourCounts && tint.WithAlpha(1).ToSkia() != SKColors.White ? Tinted : Color.White).WithAlpha(tint.A < 1 ? 0.5f : 1);

    static bool InRoundedMask(SKCanvas canvas) => !canvas.IsClipRect && !canvas.IsClipEmpty;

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
