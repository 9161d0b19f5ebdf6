using System.Numerics;
using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// Sprites that share one picture, gathered to go to the card in a single call. Skia takes a run as whole arrays: they are kept
/// between frames, one set for each length up to <see cref="Shortest"/> and one for each power of two beyond, and the tail of a set
/// is filled with sprites of no size and no colour, which cover nothing. A frame of particles then allocates nothing, and the few
/// particles of a burst go to the card as they are, with no empty sprites after them for the card to set up and throw away.
/// </summary>
internal sealed class SpriteRun
{
    const int Shortest = 16;

    readonly List<(SKRotationScaleMatrix Place, SKRect Source, SKColor Tint)> gathered = [];
    readonly Dictionary<int, (SKRotationScaleMatrix[] Places, SKRect[] Sources, SKColor[] Tints)> sets = Enumerable.Range(1, Shortest)
        .ToDictionary(length => length, length => (new SKRotationScaleMatrix[length], new SKRect[length], new SKColor[length]));

    public SKImage? Image { get; set; }

    /// <summary>Adds a sprite drawn from <paramref name="source"/> of the image, in a space whose y runs down.</summary>
    public void Add(SKRect source, in PlacedSprite sprite) => Add(source, sprite.Centre, sprite.Degrees, sprite.Width, sprite.Tint);

    public void Add(SKRect source, Vector2 centre, float degrees, float width, Color tint)
    {
        // The picture's pixels are scaled alike both ways to the sprite's width, turned about its centre, and set on it; y is
        // mirrored, as the painter's space runs up and the picture's rows run down.
        float scale = width / source.Width;
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        float halfWide = width / 2, halfHigh = scale * source.Height / 2;
        var place = new SKRotationScaleMatrix(
            scale * cos,
            -scale * sin,
            centre.X - (cos * halfWide) - (sin * halfHigh),
            -centre.Y + (sin * halfWide) - (cos * halfHigh));
        gathered.Add((place, source, tint.ToSkia()));
    }

    public void Draw(SKCanvas canvas, SKSamplingOptions sampling, SKPaint paint)
    {
        int count = gathered.Count;
        if (count == 0 || Image is null)
        {
            gathered.Clear();
            return;
        }

        int length = count <= Shortest ? count : (int)BitOperations.RoundUpToPowerOf2((uint)count);
        if (!sets.TryGetValue(length, out var set))
        {
            sets[length] = set = (new SKRotationScaleMatrix[length], new SKRect[length], new SKColor[length]);
        }

        for (int i = 0; i < count; i++)
        {
            (set.Places[i], set.Sources[i], set.Tints[i]) = gathered[i];
        }

        // The sprites of no size stand on a corner of the first, not at the space's origin: the card takes a run's extent from all of its
        // corners, and one that reached out to the origin would seem to overlap whatever lies between, which keeps the card from
        // drawing the runs of a frame together.
        var nowhere = new SKRotationScaleMatrix(0, 0, set.Places[0].TX, set.Places[0].TY);
        Array.Fill(set.Places, nowhere, count, length - count);
        Array.Clear(set.Tints, count, length - count);
        canvas.DrawAtlas(Image, set.Sources, set.Places, set.Tints, SKBlendMode.Modulate, sampling, paint);
        gathered.Clear();
    }
}
