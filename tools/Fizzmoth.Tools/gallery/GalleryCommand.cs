/*
 * Turns the entries of the discovered feature classes into PNG files and contact sheets, and
 * reports faults as it goes. Build declares the command line and Run checks it, then pictures the
 * chosen names in parallel. Each picture gets a scratch profile and a game context of its own,
 * inside which the private Picture stores prefs, boots, arranges, waits, shoots and inspects the
 * labels. The workers share just two counters, changed through Interlocked. The exit code is 0
 * without faults, 1 with faults and 2 for a wrong language or name.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Text.RegularExpressions;

namespace Fizzmoth.Tools;

/// <summary>./tool gallery: pictures every screen as the running game draws it, and finds missing art, missing glyphs and overflowing text.</summary>
public sealed partial class GalleryCommand : IToolCommand
{
    const int PictureHeight = 1280;

    /// <summary>
    /// Built anew on each read, and read both for the names and again inside each game. Names must
    /// be unique: the lookup takes the first match, and the name is also the file name.
    /// </summary>
    public static IEnumerable<GalleryEntry> Entries => Discovery.All<IGalleryEntries>().SelectMany(feature => feature.Entries);

    /// <summary>Pictures one entry in a game of its own, and answers what is wrong with it.</summary>
    public static List<string> Picture(string name, Language language, string file)
    {
        // Declared before the context, so it is disposed after it, when the game no longer uses
        // the folder.
        using var profile = new ScratchFolder();
        using var context = new GameContext(new RunOptions(profile.Folder) { Locale = language.Tag });
        return context.Ask(game => Picture(game, Entries.First(entry => entry.Name == name), file));
    }

    public Command Build()
    {
        var folder = new Option<string>("--out") { Description = "Where the pictures go.", HelpName = "DIR", Required = true };
        var code = new Option<string>("--language") { Description = "The language's code.", DefaultValueFactory = _ => "EN", HelpName = "CODE" };
        var names = new Argument<string[]>("NAME") { Description = "Only the pictures whose names begin so." };
        var command = new Command("gallery", "Picture every screen, popup and rig, with contact sheets.") { folder, code, names };
        command.SetAction(given => Run(given.GetRequiredValue(folder), given.GetRequiredValue(code), given.GetValue(names) ?? []));
        return command;
    }

    static int Run(string folder, string code, string[] wanted)
    {
        string[] all = [.. Entries.Select(entry => entry.Name)];
        if (Language.All.FirstOrDefault(other => other.Code.Equals(code, StringComparison.OrdinalIgnoreCase)) is not { } language)
        {
            Console.Error.WriteLine($"There is no language {code}. There are: {string.Join(' ', Language.All.Select(other => other.Code))}");
            return 2;
        }

        // One prefix that matches nothing stops the whole run before any folder is made or game
        // started.
        if (wanted.FirstOrDefault(prefix => !all.Any(name => name.StartsWith(prefix))) is { } unknown)
        {
            Console.Error.WriteLine($"No picture is called {unknown}. There are: {string.Join(' ', all)}");
            return 2;
        }

        // Without prefixes this is the full list. A prefix may select several: "endless-popup"
        // also takes "endless-popup-waiting".
        string[] names = [.. all.Where(name => wanted.Length == 0 || wanted.Any(name.StartsWith))];
        string FileOf(string name) => Path.Combine(folder, name + ".png");
        int done = 0;
        int faulty = 0;
        Directory.CreateDirectory(folder);
        // Workers fetch one name at a time, so a slow picture does not hold back others queued
        // behind it in a batch.
        var oneByOne = Partitioner.Create(names, EnumerablePartitionerOptions.NoBuffering);
        // Half the processors, but at least one: 8 give 4, while a single one would give 1 / 2 =
        // 0, which is not an allowed degree.
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, name =>
        {
            var faults = Picture(name, language, FileOf(name));
            // Adds 1 for a picture with any number of faults and 0 for none, so the total counts
            // pictures, not faults.
            Interlocked.Add(ref faulty, Math.Sign(faults.Count));
            Console.WriteLine($"[{Interlocked.Increment(ref done)}/{names.Length}] {name}{string.Concat(faults.Select(fault => "\n    " + fault))}");
        });

        // Only files that exist go on the sheets, as a picture that failed may have left none.
        // They keep the order of the entries, not the order of finishing.
        Pictures.SaveContactSheets([.. names.Select(FileOf).Where(File.Exists)], folder);
        Console.WriteLine($"{names.Length} pictures in {folder}, {faulty} with faults.");
        return faulty > 0 ? 1 : 0;
    }

    static List<string> Picture(HeadlessGame game, GalleryEntry entry, string file)
    {
        Log.Guard(() =>
        {
            // Prefs have to be stored before Boot so that the starting game finds them. An entry
            // that is not booted goes straight on to Arrange.
            entry.Before?.Invoke();
            if (entry.Booted)
            {
                game.Boot();
            }

            entry.Arrange(game);
            game.Wait(entry.Settle);
        });
        Log.Guard(() => game.Shot(file, PictureHeight));
        // Exceptions come first, then label faults, with equal lines merged. The labels are read
        // after the shot, so they are judged in the state that was pictured.
        return [.. game.TakeExceptions().Select(exception => exception.ToString()).Concat(Sight.Labels().SelectMany(FaultsOf)).Distinct()];
    }

    /// <summary>
    /// The three checks are independent, so one label can answer up to three faults.
    /// </summary>
    static IEnumerable<string> FaultsOf(Label label)
    {
        if (label.Overflows)
        {
            yield return $"The text of {label.Name} leaves its box: \"{label.PlainText}\"";
        }

        if (RawText().IsMatch(label.PlainText))
        {
            yield return $"{label.Name} shows a text id or an unfilled placeholder: \"{label.PlainText}\"";
        }

        if (label.MissingGlyphs.Length > 0)
        {
            yield return $"No font can draw \"{label.MissingGlyphs}\" in {label.Name}: \"{label.PlainText}\"";
        }
    }

    /// <summary>
    /// Matches "ID_YOU_WIN" and "{0}", but not "{10}" or "{name}": an id needs capitals, digits or
    /// underscores, and a placeholder exactly one digit.
    /// </summary>
    [GeneratedRegex(@"\bID_[A-Z0-9_]+|\{\d\}")]
    private static partial Regex RawText();
}
