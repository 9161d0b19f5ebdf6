using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// A software renderer builds a drawing program for each new mix of paint, look and kind of picture the first time a frame asks
/// for it, and that can hold the frame up for tens of milliseconds: the first greyed label, the first glowing spark, the first
/// shadow. The first time the curtain hides a scene that has just replaced another, the painter draws each mix that play draws
/// with once, under the curtain, so that play finds them built. It is done in the frame that the new scene's building already holds
/// up, rather than spread over the curtain's next frames, which would each stutter. Nothing of it is seen: the curtain covers the
/// whole view.
/// <para>
/// What the renderer builds is more than the paint: a picture drawn pixel for pixel at a whole pixel is sampled without smoothing,
/// and a fill on whole pixels has no soft edge, and each is another program; so is a texture with a side that is a power of two
/// where the other is not, or both, whether it is drawn at its own size or at another. Draws that follow one another can also be
/// joined into one that builds another program than either would alone, so each mix goes to the card on its own. Pictures never
/// glow: only particles do, in runs.
/// </para>
/// </summary>
internal static partial class Rehearsal
{
    const int Side = 64;
    static readonly (int Width, int Height) Odd = (60, 36);
    static readonly Look[] Looks = [Look.Normal, Look.Grey, Look.Silhouette, Look.Glow];
    /// <summary>A shade's hole is round, or has round ends.</summary>
    const int Holes = 2;

    static readonly Color[] Tints = [Color.White, Color.White.WithAlpha(0.5f), Color.Blue, Color.Blue.WithAlpha(0.5f)];

    static Scene? closedOver;
    static bool backRehearsed;

    /// <summary>For tests, which have no card: the pictures are made in memory instead, and what is drawn for the card's sake is drawn.</summary>
    internal static bool WithoutCard { get; set; }

    internal static int Rehearsed { get; private set; }

    internal static int Planned => Plan().Count() + BackPlan().Count();

    /// <summary>
    /// While set, each mix that the painter draws outside a rehearsal is added to it, as the plan would name it. The painter looks
    /// at it before telling anything, so that a game that no one listens to spends no call and no sum on it.
    /// </summary>
    internal static HashSet<Sample>? Heard { get; set; }

    internal enum Form
    {
        Picture,

        /// <summary>A text picture, at its own size on whole pixels, as a label draws it.</summary>
        PixelForPixel,
        Run,
        Fill,

        /// <summary>A fill whose edges fall on whole pixels, which has no soft edge.</summary>
        PixelFill,
        Line,

        /// <summary>Narrower than a pixel, as the end of a fading trail.</summary>
        ThinLine,
    }

    /// <summary>
    /// A picture stands for an atlas page, a large picture of its own on the card, or a text picture, which Skia uploads; the text
    /// pictures come in each of the four ways of having sides that are powers of two, drawn pixel for pixel or at another size.
    /// </summary>
    /// <param name="Rounded">Inside a mask with round corners, such as a photo's or a plate's.</param>
    /// <param name="Sector">Inside the slice that a radial fill shows, as a countdown's dial: a clip of any outline, which the
    /// renderer masks otherwise than round corners.</param>
    internal readonly record struct Sample(Form Form, int Picture, Color Tint, Look Look, bool Rounded = false, bool Sector = false);

    /// <summary>Set while a picture is drawn inside the slice of a radial fill, for <see cref="Heard"/>.</summary>
    internal static bool InSector { get; set; }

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
            card?.Flush();
            Rehearsed++;
        }

        Heard = heard;
    }

    /// <summary>
    /// The back of a frame is painted on a picture of the window's size on the card, and a software renderer builds programs for
    /// that picture's pixels apart from the window's: the first back of play, its backdrop and the fill that dims it, would build
    /// them in the first frame after the curtain opens. In the frame that rehearses, the mixes that a back is painted with are
    /// drawn on such a picture too, which the frame copies under the curtain.
    /// </summary>
    /// <param name="onto">The picture's canvas, on which the painter paints meanwhile.</param>
    internal static void RehearseBack(SKCanvas onto, Painter painter, Rect view)
    {
        backRehearsed = true;
        using var pictures = new Pictures(Rasters.Card);
        var heard = Heard;
        Heard = null;
        foreach (var sample in BackPlan())
        {
            Draw(onto, painter, view, pictures, sample);
            Rasters.Card?.Flush();
            Rehearsed++;
        }

        Heard = heard;
    }

    /// <summary>Once the rest is rehearsed, under a curtain in a frame that paints a back, which one drawn through a layer does not.</summary>
    internal static bool BackIsDue => Rehearsed > 0 && !backRehearsed;

    /// <summary>What a back is made of: pictures and fills as they are, the way a backdrop and its dimmer are drawn.</summary>
    static IEnumerable<Sample> BackPlan() =>
        Plan().Where(sample => sample is { Look: Look.Normal, Rounded: false, Sector: false, Form: Form.Picture or Form.Fill or Form.PixelFill });

    /// <summary>A picture drawn with a tint and a look, or as a run (which takes neither) when the tint is null.</summary>
    /// <param name="onPixels">Where it lands, in the canvas's pixels.</param>
    internal static void Hear(SKCanvas canvas, SKImage image, SKRect source, SKRect onPixels, Color? tint, Look look)
    {
        if (Heard is null || canvas is SKNoDrawCanvas)
        {
            return;
        }

        bool whole = source.Width == image.Width && source.Height == image.Height;
        bool sector = InSector;
        bool rounded = !sector && InRoundedMask(canvas);
        if (tint is not { } given)
        {
            bool onAPage = BitOperations.IsPow2(image.Width) && BitOperations.IsPow2(image.Height);
            Heard.Add(new Sample(Form.Run, onAPage ? 0 : 1, Color.White, look, rounded, sector));
            return;
        }

        var tone = Tone(given, colourCounts: look is Look.Normal or Look.Glow);
        if (whole && IsPixelForPixel(source, onPixels))
        {
            Heard.Add(new Sample(Form.PixelForPixel, TextKind(image.Width, image.Height), tone, look, rounded, sector));
        }
        else
        {
            // Without a card a large picture is made in memory, as a text is: both are heard as a text. One with a side that is a power
            // of two, as a title 256 pixels across, is heard as the text picture whose sides are powers of two as its are.
            int picture = !whole ? 0 : TextKind(image.Width, image.Height) is var kind && kind != Pictures.Scaled - 1 ? kind
                : image.IsTextureBacked ? 1 : 2;
            Heard.Add(new Sample(Form.Picture, picture, tone, look, rounded, sector));
        }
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
    internal static void Restart() => (closedOver, Rehearsed, aheadDrawn, backRehearsed) = (null, 0, -1, false);

    internal static IEnumerable<Sample> Plan()
    {
        foreach (var look in Looks)
        {
            // Only particles glow, and they are drawn in runs: a glowing shape would build variants of the fills' programs for a
            // blend that no frame draws them with, each kept for good.
            foreach (var tint in look == Look.Glow ? [] : Tints)
            {
                for (int picture = 0; picture < Pictures.Scaled; picture++)
                {
                    yield return new Sample(Form.Picture, picture, tint, look);
                    if (look == Look.Normal)
                    {
                        yield return new Sample(Form.Picture, picture, tint, look, Rounded: true);
                    }

                    // A countdown's dial, coloured whole, is the one picture in a slice, and on the atlas in any window under some
                    // 1400 pixels across.
                    if (look == Look.Normal && tint == Tints[2] && picture == 0)
                    {
                        yield return new Sample(Form.Picture, picture, tint, look, Sector: true);
                    }
                }

                // A label is white, whole or faint, but for its silhouette; it is drawn at other sizes than its own as it grows in.
                bool asALabel = look is Look.Normal or Look.Grey && tint.WithAlpha(1) == Color.White;
                for (int picture = Pictures.Scaled - 1; picture < Pictures.Kinds && asALabel; picture++)
                {
                    yield return new Sample(Form.PixelForPixel, picture, tint, look);
                    if (picture >= Pictures.Scaled)
                    {
                        yield return new Sample(Form.Picture, picture, tint, look);
                    }
                }

                yield return new Sample(Form.Fill, 0, tint, look);
                for (int hole = 0; hole < Holes && look == Look.Normal && tint.WithAlpha(1) == Color.White; hole++)
                {
                    yield return new Sample(Form.Fill, hole, tint, look, Rounded: true);
                }

                yield return new Sample(Form.PixelFill, 0, tint, look);
                yield return new Sample(Form.Line, 0, tint, look);
                yield return new Sample(Form.ThinLine, 0, tint, look);
            }

            // A run's picture lies on an atlas page, or on a texture of its own while a full atlas waits for a page, whose sides
            // are not powers of two: the renderer builds another program for each, and a glowing run first drawn from one of its
            // own held its frame up by some 35 ms.
            for (int picture = 0; picture < 2 && look is Look.Normal or Look.Glow; picture++)
            {
                yield return new Sample(Form.Run, picture, Color.White, look);
            }
        }
    }

    static void Draw(SKCanvas canvas, Painter painter, Rect view, Pictures pictures, Sample sample)
    {
        painter.Place(Matrix3x2.Identity);
        painter.Tint = sample.Tint;
        painter.Look = sample.Look;
        var area = Rect.Around(view.Center, view.Size / 8);
        if (sample.Form is Form.PixelForPixel or Form.PixelFill)
        {
            // Only whole numbers from end to end: the renderer tells a picture at its own size by an exact match.
            var middle = painter.ToPixels(view);
            var (width, height) = Pictures.SizeOf(sample.Picture);
            painter.PlaceOnPixels();
            area = new Rect(new Vector2(MathF.Round(middle.MidX), MathF.Round(middle.MidY)), new Vector2(width, height));
        }

        int unclipped = canvas.Save();
        if (sample is { Form: Form.Fill, Rounded: true })
        {
            FillAroundHole(painter, area, view, round: sample.Picture == 0);
            canvas.RestoreToCount(unclipped);
            return;
        }

        if (sample.Rounded)
        {
            using var corners = new SKRoundRect(area.ToSkia(), area.Width / 6);
            painter.Canvas.ClipRoundRect(corners, antialias: true);
        }

        if (sample.Sector)
        {
            DrawInSectors(painter, pictures[sample.Picture], area);
            canvas.RestoreToCount(unclipped);
            return;
        }

        var (image, source) = pictures[sample.Picture];
        switch (sample.Form)
        {
            case Form.Fill or Form.PixelFill:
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

    /// <summary>
    /// A dial's slice less than half round has an outline without a dent, and one more than half has one, which the renderer may
    /// mask otherwise: both are drawn, each to the card on its own.
    /// </summary>
    static void DrawInSectors(Painter painter, (SKImage Image, SKRect Source) picture, Rect area)
    {
        foreach (float amount in (ReadOnlySpan<float>)[0.25f, 0.75f])
        {
            SKCanvas canvas = painter.Canvas;
            int unclipped = canvas.Save();
            using (var sector = Image.Sector(area, amount))
            {
                canvas.ClipPath(sector, antialias: true);
            }

            painter.DrawImage(picture.Image, picture.Source, area);
            canvas.RestoreToCount(unclipped);
            Rasters.Card?.Flush();
        }
    }

    /// <summary>
    /// A fill under a clip that is not a rectangle is a shade around a spotlight's hole, drawn as a shade draws it: a round hole and
    /// one with round ends are each a program of their own. Only the area is shown. The fill reaches past the view on every side,
    /// as a shade's reaches past the screen: the renderer then drops its soft edges, which is another program than one with them.
    /// </summary>
    static void FillAroundHole(Painter painter, Rect area, Rect view, bool round)
    {
        var onPixels = SKRectI.Round(painter.ToPixels(area));
        SKCanvas canvas = painter.Canvas;
        SKMatrix placed = canvas.TotalMatrix;
        canvas.ResetMatrix();
        canvas.ClipRect(onPixels, antialias: false);
        canvas.SetMatrix(placed);
        float side = MathF.Min(area.Width, area.Height);
        var extent = round ? new Vector2(side / 2) : new Vector2(side * 0.8f, side * 0.3f);
        float radius = MathF.Min(extent.X, extent.Y) / 2;
        using var hole = new SKRoundRect(Rect.Around(area.Center, extent).ToSkia(), radius, radius);
        ShadeCut.FillAround(painter, view.Grown(MathF.Max(view.Width, view.Height)), hole, margin: 2);
    }

    /// <summary>The plan's tint that builds the same program: only whether it is see-through, and whether it colours at all.</summary>
    static Color Tone(Color tint, bool colourCounts) =>
        (colourCounts && tint.WithAlpha(1).ToSkia() != SKColors.White ? Tints[2] : Color.White).WithAlpha(tint.A < 1 ? 0.5f : 1);

    static bool InRoundedMask(SKCanvas canvas) => !canvas.IsClipRect && !canvas.IsClipEmpty;

    /// <summary>Drawn at its own size on whole pixels, which the renderer samples without smoothing.</summary>
    static bool IsPixelForPixel(SKRect source, SKRect onPixels)
    {
        const float Near = 1e-3f;
        static bool Whole(float value) => MathF.Abs(value - MathF.Round(value)) < Near;
        return MathF.Abs(onPixels.Width - source.Width) < Near && MathF.Abs(onPixels.Height - source.Height) < Near
            && Whole(onPixels.Left) && Whole(onPixels.Top);
    }

    /// <summary>The text picture of the plan whose sides are powers of two as these are.</summary>
    static int TextKind(int width, int height)
    {
        static bool Power(int side) => BitOperations.IsPow2(side);
        return Pictures.Scaled - 1 + (Power(width), Power(height)) switch
        {
            (false, false) => 0,
            (true, true) => 1,
            (true, false) => 2,
            _ => 3,
        };
    }

    /// <summary>Made for the frame that draws with them, and let go after it.</summary>
    sealed class Pictures : IDisposable
    {
        /// <summary>The atlas page, the large picture and the text picture that are drawn at other sizes than their own.</summary>
        public const int Scaled = 3;

        /// <summary>Then three more text pictures: sides both powers of two, only the width, only the height.</summary>
        public const int Kinds = Scaled + 3;

        static readonly (int Width, int Height)[] Sizes = [(Side, Side), Odd, Odd, (Side, Side), (Side, Odd.Height), (Odd.Width, Side)];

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

        public static (int Width, int Height) SizeOf(int kind) => Sizes[kind];

        SKImage Make(int kind)
        {
            var (width, height) = Sizes[kind];
            if (kind >= 2 || card is null)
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
