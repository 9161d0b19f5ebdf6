namespace Fizzmoth.Game.Text;

/// <summary>Reads the files of content/text, which are built into the program. Their README gives the format.</summary>
public static class LanguageFile
{
    /// <summary>The id names and texts of a language as its translator wrote them, in file order; none if it has no file.</summary>
    public static IEnumerable<(string Name, string Text)> Read(string code)
    {
        using var stream = typeof(LanguageFile).Assembly.GetManifestResourceStream($"text/{code}.txt");
        if (stream is null)
        {
            yield break;
        }

        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            if (!line.StartsWith('#') && line.Split('=', 2, StringSplitOptions.TrimEntries) is [var name, var text])
            {
                yield return (name, text);
            }
        }
    }
}
