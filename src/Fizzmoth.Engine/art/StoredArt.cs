namespace Fizzmoth.Engine;

/// <summary>A file's stored drawing: what its root element says, the drawing, and for a figure its parts.</summary>
internal sealed record StoredArt(byte[] Digest, SpriteOutline Outline, Func<byte[]> Drawing, FigureOutline? Figure);
