using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>What tags make of one character: its size as a multiple of the label's, and its own colour if it has one.</summary>
readonly record struct CharacterStyle(float Scale, SKColor? Color);
