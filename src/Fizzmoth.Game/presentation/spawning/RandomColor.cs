/*
 * Draws one entry of the table on the first frame and writes it over the image's colour. The draw
 * is bounded by the table's length, so entries can be added freely.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Tints its image with one of ten fixed colours.</summary>
public sealed class RandomColor : Component
{
    static readonly Color[] colors =
    [
        Color.Bytes(0, 66, 255), Color.Bytes(30, 82, 245), Color.Bytes(247, 104, 100), Color.Bytes(231, 44, 247),
        Color.Bytes(124, 116, 53), Color.Bytes(80, 80, 80), Color.Bytes(169, 46, 183), Color.Bytes(25, 25, 25),
        Color.Bytes(242, 124, 81), Color.Bytes(84, 170, 241),
    ];

    protected override void OnFirstFrame() => Require<Image>().Color = colors[Rng.Effects.Range(0, colors.Length)];
}
