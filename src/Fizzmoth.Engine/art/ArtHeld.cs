namespace Fizzmoth.Engine;

/// <summary>What the art holds at one moment, in bytes of pixels, for a measure of memory that must not allocate.</summary>
/// <param name="Pages">The atlas's pages, its spare left out.</param>
/// <param name="Spare">A cleared page's texture kept ready for the next page.</param>
/// <param name="LargeImages">
/// The rasters kept each as an image of its own: those too large for the atlas, and small ones kept apart while its pages were full.
/// </param>
/// <param name="Uploads">
/// Large pictures on their way to the card, by what they still hold of their drawn pixels: until the last band their textures are
/// held beside them, and where the host takes pages back, only the rows not yet sent are.
/// </param>
/// <param name="CardCache">What the graphics card keeps of its own accord: layers, masks and the textures of pictures drawn as they are.</param>
public readonly record struct ArtHeld(long Pages, long Spare, long LargeImages, long Uploads, long CardCache)
{
    public override string ToString() =>
        $"atlas pages {Pages >> 20} MB, spare {Spare >> 20} MB, large images {LargeImages >> 20} MB, uploads {Uploads >> 20} MB, "
        + $"card cache {CardCache >> 20} MB";
}
