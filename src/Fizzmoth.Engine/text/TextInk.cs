using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>How a layout is coloured in. Lengths are in ems; a transparent outline is none.</summary>
readonly record struct TextInk(SKColor Fill, SKColor Outline, float OutlineWidth, float ShadowDrop, float Alignment);
