/*
 * Adds the drawings command, which has Art write its stored drawings to a temporary file beside
 * the real one and then renames that into place.
 */
using System.CommandLine;

namespace Fizzmoth.Tools.Drawings;

/// <summary>Stores what the SVG art draws, for the game to draw from.</summary>
sealed class DrawingsCommand : IToolCommand
{
    public Command Build()
    {
        var command = new Command("drawings", $"Stores the drawings of the SVG art in content/{Art.DrawingsFile}, which the game draws from. "
            + "Run it after changing the art: until then the game reads each changed file's SVG, and a test names it.");
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        string file = Content.PathOf(Art.DrawingsFile);
        string written = file + ".new";
        // The block closes the stream before the move below. If storing throws, the move is not
        // reached and the earlier drawings stay in place.
        using (var output = File.Create(written))
        {
            Art.StoreDrawings(output);
        }

        File.Move(written, file, overwrite: true);
        Console.WriteLine($"Wrote the drawings of {Art.List().Count()} files to {file} ({new FileInfo(file).Length >> 10} KB).");
        return 0;
    }
}
