namespace Fizzmoth.Tools;

/// <summary>One feature's pictures for ./tool gallery. Any class here that implements it is found.</summary>
public interface IGalleryEntries
{
    IEnumerable<GalleryEntry> Entries { get; }
}
