using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>Where a sprite's pixels are.</summary>
internal readonly record struct Picture(SKImage Image, SKRect Source);
