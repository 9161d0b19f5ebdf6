/*
 * Checks the font files that ship with the game and the reader that loads them. One test goes from
 * the fonts the engine names to the files, and from the files to their licences; the other feeds
 * the reader damaged files.
 */
using SkiaSharp;

namespace Fizzmoth.Engine.Tests;

public class ShippedFontsTests
{
    [Fact]
    public void The_game_ships_every_font_of_its_look_except_the_plain_one_that_each_system_has()
    {
        foreach (var font in Font.All.Where(font => font != Font.Plain))
        {
            var face = ShippedFonts.Find(font.Family, font.Italic);
            Assert.True(face is not null, $"content/fonts lacks {font.Family}{(font.Italic ? " Italic" : "")}.");
            Assert.Equal(SKFontStyleWeight.Bold, (SKFontStyleWeight)face.FontStyle.Weight);
        }

        // The path is cut at its first hyphen, so ComicNeue-Bold.otf needs a ComicNeue-OFL.txt
        // beside it. A font file without a hyphen in its path would make the slice throw.
        Assert.All(Content.List("fonts", "*.?tf"), path => Assert.True(Content.Exists(path[..path.IndexOf('-')] + "-OFL.txt"), $"{path} has no licence beside it."));
    }

    [Fact]
    public void A_font_file_that_cannot_be_read_is_passed_over()
    {
        string folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            string broken = Path.Join(folder, "Broken.ttf"), cut = Path.Join(folder, "Cut.otf");
            File.WriteAllBytes(broken, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 7))]);
            File.WriteAllBytes(cut, Content.ReadBytes("fonts/ComicNeue-Bold.otf")[..64]);

            // The good font comes last, after one of garbage, one cut to 64 bytes and one that
            // does not exist. A reader that stopped at any of them would miss it.
            var faces = ShippedFonts.Read([broken, cut, Path.Join(folder, "Missing.ttf"), Content.PathOf("fonts/Comfortaa-Bold.ttf")]);

            Assert.Equal([("Comfortaa", false)], faces.Keys);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
