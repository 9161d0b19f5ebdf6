using System.Numerics;
using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// Sprites that share one picture, gathered to go to the card in a single call. Skia takes a run as whole arrays: they are kept
/// between frames, one set for each power of two in length, and the tail of a set is filled with sprites of no size and no colour,
/// which cover nothing. A frame of particles then allocates nothing.
/// </summary>
internal sealed class SpriteRun
{
    const int Shortest = 16;

    readonly List<(SKRotationScaleMatrix Place, SKRect Source, SKColor Tint)> gathered = [];
    readonly Dictionary<int, (SKRotationScaleMatrix[] Places, SKRect[] Sources, SKColor[] Tints)> sets = [];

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

        int length = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(count, Shortest));
        if (!sets.TryGetValue(length, out var set))
        {
            sets[length] = set = (new SKRotationScaleMatrix[length], new SKRect[length], new SKColor[length]);
        }

        for (int i = 0; i < count; i++)
        {
            (set.Places[i], set.Sources[i], set.Tints[i]) = gathered[i];
        }

        Array.Clear(set.Places, count, length - count);
        Array.Clear(set.Tints, count, length - count);
        canvas.DrawAtlas(Image, set.Sources, set.Places, set.Tints, SKBlendMode.Modulate, sampling, paint);
        gathered.Clear();
    }
}
