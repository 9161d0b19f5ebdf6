namespace Fizzmoth.Engine;

/// <summary>Draws what its object holds apart from the rest, so that a <see cref="Look.CutOut"/> can open a hole in it.</summary>
public sealed class CutOutLayer : Component;
