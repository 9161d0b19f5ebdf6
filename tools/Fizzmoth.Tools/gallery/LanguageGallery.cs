/*
 * Opens the language popup over the home screen after boot.
 */
namespace Fizzmoth.Tools;

/// <summary>The language picker.</summary>
public sealed class LanguageGallery : IGalleryEntries
{
    public IEnumerable<GalleryEntry> Entries => [new("language-picker", _ => LanguagePopup.Instance.Show())];
}
