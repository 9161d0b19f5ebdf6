/*
 * Provides the sounds command, which picks recipes from Effects and Tunes by the start of their
 * names, makes them in parallel and pipes each recording as raw samples into an oggenc process
 * that writes the file. Run returns 1 when no name matches or a recipe fails; files finished
 * before a failure stay on disk.
 */
using System.CommandLine;
using System.ComponentModel;
using System.Diagnostics;
using Spectre.Console;

namespace Fizzmoth.Tools.Sounds;

/// <summary>Synthesises the audio folder from the recipes and scores.</summary>
sealed class SoundsCommand : IToolCommand
{
    public Command Build()
    {
        var names = new Argument<string[]>("NAME") { Description = "Only the sounds whose path begins so, such as ui/ or music/menu." };
        var folder = new Option<string>("--out") { Description = "Where to write.", DefaultValueFactory = _ => Path.Join(Content.Root, "audio") };
        var command = new Command("sounds", "Synthesises every effect and tune as Ogg Vorbis. Needs oggenc, from vorbis-tools.") { names, folder };
        command.SetAction(given => Run(given.GetValue(names) ?? [], given.GetRequiredValue(folder)));
        return command;
    }

    static int Run(string[] names, string folder)
    {
        // No names means the whole list. A recipe that matches two of the names is still made
        // once.
        Recipe[] recipes = [.. Effects.All.Concat(Tunes.All).Where(recipe => names.Length == 0 || names.Any(recipe.Name.StartsWith))];
        if (recipes.Length == 0)
        {
            Console.Error.WriteLine("No sound has such a name.");
            return 1;
        }

        try
        {
            AnsiConsole.Progress().Start(progress =>
            {
                ProgressTask task = progress.AddTask("Sounds", maxValue: recipes.Length);
                // Recipes run side by side, so a Make must not change state that another one uses.
                // Arranger, for one, keeps its state in a new instance for each recording.
                Parallel.ForEach(recipes, recipe =>
                {
                    Encode(recipe.Make(), Path.Join(folder, $"{recipe.Name}.ogg"));
                    task.Increment(1);
                });
            });
        }
        catch (AggregateException failure)
        {
            // Parallel.ForEach wraps failures in an AggregateException, of which the first is
            // shown. Process.Start throws a Win32Exception when it cannot start the program.
            Console.Error.WriteLine(failure.InnerException is Win32Exception ? "oggenc is missing: install vorbis-tools." : failure.InnerException?.Message);
            return 1;
        }

        Console.WriteLine($"Wrote {recipes.Length} sounds to {folder}.");
        return 0;
    }

    static void Encode(Recording recording, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);

        // A fixed stream number keeps the bytes the same from run to run.
        string[] arguments = ["--quiet", "--raw", $"--raw-chan={recording.Channels.Length}", $"--raw-rate={Signal.Rate}", "--quality=3", "--serial=1", $"--output={file}", "-"];
        using Process encoder = Process.Start(new ProcessStartInfo("oggenc", arguments) { RedirectStandardInput = true })!;
        recording.WritePcm(encoder.StandardInput.BaseStream);
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
        {
            throw new IOException($"oggenc could not write {file}.");
        }
    }
}
