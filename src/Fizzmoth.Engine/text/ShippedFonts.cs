using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// The fonts of the look, which come with the game in content/fonts so that every system draws the same letters. Where one is
/// missing or cannot be read, the system's font of that name stands in, and for the scripts that they lack the system's own.
/// </summary>
static class ShippedFonts
{
    const string Folder = "fonts";

    static Dictionary<(string Family, bool Italic), SKTypeface>? found;

    /// <summary>The shipped face of the family; null if the game has none. Called under <see cref="Typeface"/>'s lock.</summary>
    public static SKTypeface? Find(string family, bool italic)
    {
        found ??= Read(Content.List(Folder).Where(IsFont).Select(Content.PathOf));
        return found.GetValueOrDefault((family, italic));
    }

    /// <summary>The faces in these files by family and slant, passing over any file that is not a font that can be read.</summary>
    internal static Dictionary<(string Family, bool Italic), SKTypeface> Read(IEnumerable<string> files)
    {
        var faces = new Dictionary<(string Family, bool Italic), SKTypeface>();
        // Not as a method group, which would pass each file's place in the list as the index of the face within it.
        foreach (var face in files.Select(file => SKTypeface.FromFile(file)).OfType<SKTypeface>())
        {
            if (face.TableCount == 0 || !faces.TryAdd((face.FamilyName, face.FontStyle.Slant != SKFontStyleSlant.Upright), face))
            {
                face.Dispose();
            }
        }

        return faces;
    }

    static bool IsFont(string path) => path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);
}
