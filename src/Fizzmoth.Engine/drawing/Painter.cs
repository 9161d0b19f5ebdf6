using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>What a drawable draws with. Coordinates are those of the space it was last placed in, y up.</summary>
public sealed class Painter
{
    static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);
    static readonly SKNoDrawCanvas nowhere = new(1, 1);

    // Far less than a step of smooth sampling's weights, and far more than the float error of a place snapped to a pixel.
    const float Hair = 1e-3f;

    readonly SKPaint imagePaint = new();
    readonly SKPaint shapePaint = new() { IsAntialias = true };
    readonly SpriteRun run = new();
    readonly SpriteRuns runs = new();
    Vector2 eye;
    Matrix3x2 view;
    Matrix3x2 toPixels;
    bool canvasIsPlaced;
    bool onCard;
    SKCanvas canvas = null!;
    SKCanvas target = null!;

    internal Painter()
    {
    }

    /// <summary>For shapes of a drawable's own, with <see cref="ShapePaint"/>.</summary>
    public SKCanvas Canvas
    {
        get
        {
            // What a drawable paints on the canvas itself is not noted down.
            NotedAll &= Noting is null;
            return Placed;
        }
    }

    /// <summary>While set, each picture and fill painted is noted down in it, so that a frame can tell whether its back paints as the last.</summary>
    internal List<Stroke>? Noting { get; set; }

    /// <summary>False once something has been painted that <see cref="Noting"/> could not note down.</summary>
    internal bool NotedAll { get; set; }

    SKCanvas Placed
    {
        get
        {
            if (!canvasIsPlaced)
            {
                SetMatrix(toPixels);
                canvasIsPlaced = true;
            }

            return canvas;
        }
    }

    /// <summary>The drawable's colour with its groups' alpha. A drawable of many parts may change it from part to part.</summary>
    public Color Tint { get; set; }

    public Look Look { get; set; }

    /// <summary>Whether the canvas drawn on is the graphics card's.</summary>
    internal bool IsOnCard => onCard;

    /// <summary>How many of the window's real pixels a unit of the current space covers.</summary>
    public float PixelsPerUnit => MathF.Max(new Vector2(toPixels.M11, toPixels.M12).Length(), new Vector2(toPixels.M21, toPixels.M22).Length());

    /// <summary>Real pixels to a pixel of the game's screen.</summary>
    public float WindowScale { get; private set; }

    /// <summary>True for a capture: pictures are made at the right sharpness at once, however long that takes.</summary>
    public bool IsExact { get; private set; }

    /// <summary>
    /// While set, with <see cref="Unseen"/>, the pictures are made for a screen held back until it is shown, which stands still
    /// meanwhile: each is ordered at the sharpness it is drawn at at once, rather than once a few frames have asked for it.
    /// </summary>
    internal bool ReadiesHeldBack { get; set; }

    /// <summary>
    /// While set, with <see cref="ReadiesHeldBack"/>, nothing is drawn or painted on the frame's own thread: what is missing is ordered
    /// from the art thread, and words wait for the worker that paints them.
    /// </summary>
    internal bool WaitsForNothing { get; set; }

    /// <summary>While set, drawing makes the pictures it needs and paints nothing: for what is wholly hidden in this frame.</summary>
    internal bool Unseen
    {
        set
        {
            canvas = value ? nowhere : target;
            canvasIsPlaced = false;
        }
    }

    /// <summary>
    /// Whether what is being drawn belongs to a scene on its way out, rather than to what lasts across scenes, such as the curtain
    /// that closes over it.
    /// </summary>
    internal bool DrawsForLeaving { get; set; }

    /// <summary>The raster that the last sprite's picture came from, set as it is asked for.</summary>
    internal Raster? LastRaster { get; set; }

    /// <summary>While set, a sprite drawn as it is has its picture gather on the page of the atlas being filled: see <see cref="Image.SharesAPage"/>.</summary>
    internal bool Gathers { get; set; }

    SKBlendMode Blend => Look == Look.Glow ? SKBlendMode.Plus : SKBlendMode.SrcOver;

    /// <summary>Moves the painter into another space, given by its matrix to the world.</summary>
    public void Place(Matrix3x2 toWorld)
    {
        // Subtracting first keeps the precision far from the world's origin.
        toWorld.Translation -= eye;
        toPixels = toWorld * view;
        canvasIsPlaced = false;
    }

    /// <summary>Moves the painter into the canvas's own pixels, from their top left, y down, until it is placed again.</summary>
    internal void PlaceOnPixels()
    {
        toPixels = Matrix3x2.Identity;
        canvasIsPlaced = false;
    }

    /// <summary>Where an area of the world lies in the window's real pixels, from their top left.</summary>
    internal SKRect ToPixels(Rect world)
    {
        Place(Matrix3x2.Identity);
        return world.Transformed(toPixels).ToSkia().Standardized;
    }

    /// <summary>The nearest point that falls on the corner of a real pixel.</summary>
    public Vector2 SnapToPixel(Vector2 point) => Matrix3x2.Invert(toPixels, out Matrix3x2 fromPixels)
        ? Vector2.Transform(Vector2.Round(Vector2.Transform(point, toPixels)), fromPixels)
        : point;

    public SKPaint ShapePaint(Color colour)
    {
        shapePaint.Color = (colour * Tint).ToSkia();
        shapePaint.ColorFilter = Look == Look.Grey ? Tints.For(Color.White, Look, onCard) : null;
        shapePaint.BlendMode = Blend;
        if (Rehearsal.Heard is not null)
        {
            Rehearsal.Hear(canvas, colour * Tint, Look);
        }

        return shapePaint;
    }

    public void Fill(Rect area)
    {
        SKPaint paint = ShapePaint(Color.White);
        Noting?.Add(new Stroke(null, default, area.ToSkia(), toPixels, paint.Color, paint.ColorFilter, paint.BlendMode));
        Placed.DrawRect(area.ToSkia(), paint);
    }

    public void DrawSprite(Sprite sprite, Rect area) => DrawSprite(sprite, area, new Rect(Vector2.Zero, sprite.Size), Magnification(sprite, area));

    /// <summary>Whether the sprite drawn over that area would show a picture in this frame; one that a drawing would make now is made.</summary>
    internal bool Shows(Sprite sprite, Rect area) =>
        area.Width > 0 && area.Height > 0 && sprite.PictureFor(Magnification(sprite, area) * PixelsPerUnit, this) is not null;

    /// <summary>Draws a part of a sprite, given in its own units from its lower left, from a picture made for that magnification.</summary>
    public void DrawSprite(Sprite sprite, Rect area, Rect part, float magnification)
    {
        LastRaster = null;
        if (area.Width <= 0 || area.Height <= 0 || sprite.PictureFor(magnification * PixelsPerUnit, this) is not { } picture)
        {
            return;
        }

        Vector2 scale = new Vector2(picture.Source.Width, picture.Source.Height) / sprite.Size;
        var source = SKRect.Create(
            picture.Source.Left + part.Left * scale.X,
            picture.Source.Bottom - part.Top * scale.Y,
            part.Width * scale.X,
            part.Height * scale.Y);
        DrawImage(picture.Image, source, area, LastRaster is { Page: { } page } && ReferenceEquals(picture.Image, page.Image) ? page : null);
        if (Gathers && LastRaster is { Page: not null } raster && picture.Source == source)
        {
            Rasters.Gather(raster, inPlace: !IsAsItIs(source, area));
        }
    }

    /// <summary>
    /// Draws many small sprites at once, each turned about its centre and tinted, all from pictures made for one magnification:
    /// a call to the card for each picture, where one each would be hundreds. Sprites that overlap keep their order, and one that
    /// overlaps none drawn since the last of its picture goes with that one (see <see cref="SpriteRuns"/>). A look that recolours
    /// (grey, silhouette) draws them one at a time, as <see cref="DrawSprite(Sprite, Rect)"/>.
    /// </summary>
    /// <param name="pictureWidth">How wide in this space the sprites' pictures are made, whatever width each is drawn at.</param>
    public void DrawSprites(ReadOnlySpan<PlacedSprite> sprites, float pictureWidth)
    {
        if (Look is Look.Grey or Look.Silhouette)
        {
            Matrix3x2 space = toPixels;
            foreach (ref readonly PlacedSprite each in sprites)
            {
                Tint = each.Tint;
                Matrix3x2 pose = Matrix3x2.CreateRotation(each.Degrees * Maths.DegreesToRadians);
                pose.Translation = each.Centre;
                toPixels = pose * space;
                canvasIsPlaced = false;
                Vector2 size = each.Sprite.Size * (each.Width / each.Sprite.Size.X);
                DrawSprite(each.Sprite, Rect.Around(Vector2.Zero, size), new Rect(Vector2.Zero, each.Sprite.Size), pictureWidth / each.Sprite.Size.X);
            }

            toPixels = space;
            canvasIsPlaced = false;
            return;
        }

        NotedAll &= Noting is null;
        if (sprites.IsEmpty)
        {
            // An emitter whose particles are all gone is still drawn, until its effect is over: it sets nothing on the canvas.
            return;
        }

        PrepareRun();
        float pixels = pictureWidth * PixelsPerUnit;

        // A picture drawn now lands on a page of the atlas, and a page drawn on lets go of its last view, which a stretch waiting
        // to be drawn may hold: every picture is made first, and the stretches gathered after.
        foreach (ref readonly PlacedSprite each in sprites)
        {
            if (each.Width > 0)
            {
                _ = each.Sprite.PictureFor(pixels / each.Sprite.Size.X, this);
            }
        }

        SKMatrix onPixels = canvas.TotalMatrix;
        foreach (ref readonly PlacedSprite each in sprites)
        {
            if (each.Width > 0 && each.Sprite.PictureFor(pixels / each.Sprite.Size.X, this) is { } picture)
            {
                if (Rehearsal.Heard is not null)
                {
                    Rehearsal.Hear(canvas, picture.Image, picture.Source, onPixels: default, tint: null, Look);
                }

                runs.Add(picture.Image, picture.Source, each, onPixels);
            }
        }

        runs.Draw(canvas, smooth, imagePaint);
    }

    public void DrawImage(SKImage image, Rect area) => DrawImage(image, SKRect.Create(image.Width, image.Height), area);

    internal void Begin(SKCanvas target, Camera camera, in Matrix3x2 screenToPixels, bool exact)
    {
        canvas = this.target = target;
        onCard = target.Context is not null;
        eye = camera.Transform.Position;
        view = Matrix3x2.CreateScale(camera.PixelsPerUnit) * Matrix3x2.CreateTranslation(camera.PixelRect.Center) * screenToPixels;
        WindowScale = screenToPixels.M11;
        IsExact = exact;
    }

    /// <summary>Paints on another canvas from now on, in the same frame and places.</summary>
    internal void Retarget(SKCanvas other)
    {
        canvas = target = other;
        onCard = other.Context is not null;
        canvasIsPlaced = false;
    }

    /// <summary>Draws one sprite as a run of them is drawn, from that part of the picture.</summary>
    internal void DrawRun(SKImage image, SKRect source, Vector2 centre, float width)
    {
        PrepareRun();
        NotedAll &= Noting is null;
        run.Image = image;
        if (Rehearsal.Heard is not null)
        {
            Rehearsal.Hear(canvas, image, source, onPixels: default, tint: null, Look);
        }

        run.Add(source, centre, degrees: 0, width, Tint);
        run.Draw(canvas, smooth, imagePaint);
        run.Image = null;
    }

    /// <summary>
    /// Draws a whole image, or the same pixels from where they were copied, <paramref name="copy"/>, where that gives each pixel as it
    /// is: unscaled, unturned and on whole pixels. Anywhere else smooth sampling reads the two places a hair apart.
    /// </summary>
    internal void DrawImage(SKImage image, Rect area, Picture copy)
    {
        var source = SKRect.Create(image.Width, image.Height);
        if (IsAsItIs(source, area))
        {
            DrawImage(copy.Image, copy.Source, area);
        }
        else
        {
            DrawImage(image, source, area);
        }
    }

    internal void DrawImage(SKImage image, SKRect source, Rect area) => DrawImage(image, source, area, onPage: null);

    /// <param name="onPage">The atlas page that the image is the view of, if it is one.</param>
    void DrawImage(SKImage image, SKRect source, Rect area, AtlasPage? onPage)
    {
        imagePaint.Color = SKColors.White.WithAlpha(Tint.ToSkia().Alpha);
        imagePaint.ColorFilter = Tints.For(Tint, Look, onCard);
        imagePaint.BlendMode = Blend;
        Noting?.Add(onPage is null
            ? new Stroke(image, source, area.ToSkia(), toPixels, imagePaint.Color, imagePaint.ColorFilter, imagePaint.BlendMode)
            : new Stroke(onPage, source, area.ToSkia(), toPixels, imagePaint.Color, imagePaint.ColorFilter, imagePaint.BlendMode, onPage.Writes));

        // Images run from the top down.
        SetMatrix(Matrix3x2.CreateScale(1, -1) * toPixels);
        canvasIsPlaced = false;
        var onCanvas = new SKRect(area.Left, -area.Top, area.Right, -area.Bottom);
        if (Rehearsal.Heard is not null)
        {
            Rehearsal.Hear(canvas, image, source, canvas.TotalMatrix.MapRect(onCanvas).Standardized, Tint, Look);
        }

        canvas.DrawImage(image, source, onCanvas, smooth, imagePaint);
    }

    /// <summary>Whether the pixels of the source drawn over the area each land on one pixel of the canvas, unscaled and unturned.</summary>
    bool IsAsItIs(SKRect source, Rect area)
    {
        SKMatrix onPixels = ToSkia(Matrix3x2.CreateScale(1, -1) * toPixels);
        SKRect drawn = onPixels.MapRect(new SKRect(area.Left, -area.Top, area.Right, -area.Bottom));
        return onPixels is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 } && IsWhole(drawn.Left) && IsWhole(drawn.Top) &&
            MathF.Abs(drawn.Width - source.Width) < Hair && MathF.Abs(drawn.Height - source.Height) < Hair;

        static bool IsWhole(float x) => MathF.Abs(x - MathF.Round(x)) < Hair;
    }

    void PrepareRun()
    {
        imagePaint.Color = SKColors.White;
        imagePaint.ColorFilter = null;
        imagePaint.BlendMode = Blend;
        SetMatrix(Matrix3x2.CreateScale(1, -1) * toPixels);
        canvasIsPlaced = false;
    }

    static float Magnification(Sprite sprite, Rect area) => MathF.Max(area.Width / sprite.Size.X, area.Height / sprite.Size.Y);

    void SetMatrix(in Matrix3x2 m) => canvas.SetMatrix(ToSkia(m));

    static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
