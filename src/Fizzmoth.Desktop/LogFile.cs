namespace Fizzmoth.Desktop;

/// <summary>
/// The game's log, in the profile: logs/game.log holds this sitting's, game.1.log the one before, and so on back to the fourth.
/// Lines that come before the profile is open are held until it is. Where the folder cannot be written the game plays unlogged.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string Folder = "logs";
    const int EarlierSittings = 4;

    /// <summary>Far more than a sitting writes, unless something repeats without end.</summary>
    const long MostBytes = 4 << 20;

    readonly Lock gate = new();
    readonly List<string> early = [];
    StreamWriter? writer;
    long written;
    bool opened;
    bool closed;

    /// <summary>The log of this sitting, or of the one that many sittings back.</summary>
    public static string PathOf(string profileFolder, int sittingsBack = 0) =>
        Path.Combine(profileFolder, Folder, sittingsBack == 0 ? "game.log" : $"game.{sittingsBack}.log");

    /// <summary>Moves the earlier sittings' logs back by one, dropping the oldest, and writes this sitting's from here on.</summary>
    public void Open(string profileFolder)
    {
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(Path.Combine(profileFolder, Folder));
                for (int back = EarlierSittings; back > 0; back--)
                {
                    if (File.Exists(PathOf(profileFolder, back - 1)))
                    {
                        File.Move(PathOf(profileFolder, back - 1), PathOf(profileFolder, back), overwrite: true);
                    }
                }

                writer = new StreamWriter(PathOf(profileFolder), append: false) { AutoFlush = true };
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                writer = null;
            }

            opened = true;
            Append($"Fizzmoth {typeof(LogFile).Assembly.GetName().Version?.ToString(3)}, {DateTime.Now:yyyy-MM-dd}");
            early.ForEach(Append);
            early.Clear();
        }
    }

    /// <summary>May be called from any thread.</summary>
    public void Write(string line)
    {
        lock (gate)
        {
            if (closed)
            {
                return;
            }

            if (opened)
            {
                Append(line);
            }
            else
            {
                early.Add(line);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            closed = true;
            early.Clear();
            writer?.Dispose();
            writer = null;
        }
    }

    void Append(string line)
    {
        if (writer is null || written > MostBytes)
        {
            return;
        }

        string entry = $"{DateTime.Now:HH:mm:ss.fff} {line}";
        written += entry.Length + 1;
        try
        {
            writer.WriteLine(written > MostBytes ? "The log of this sitting ends here: it has reached its size." : entry);
        }
        catch (IOException)
        {
            // A full disk ends the log, not the game.
            written = MostBytes + 1;
        }
    }
}
