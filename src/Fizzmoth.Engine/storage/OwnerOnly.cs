using System.Text;

namespace Fizzmoth.Engine;

/// <summary>
/// Makes folders and files that only their owner may open, as a profile's must be: it holds the social token and the saved game.
/// Windows keeps a user's local application data to that user already, and has no such modes.
/// </summary>
public static class OwnerOnly
{
    const UnixFileMode FileBits = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    const UnixFileMode FolderBits = FileBits | UnixFileMode.UserExecute;

    /// <summary>Makes the folder and any missing above it, each for its owner alone; closes it to others if it was there already.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }

        // Made one at a time: the mode given for a whole path is the last folder's alone.
        var missing = new Stack<string>();
        for (string? folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)); folder is not null && !Directory.Exists(folder);
             folder = Path.GetDirectoryName(folder))
        {
            missing.Push(folder);
        }

        while (missing.TryPop(out string? folder))
        {
            Directory.CreateDirectory(folder, FolderBits);
        }

        Restrict(path);
    }

    /// <summary>Closes a file or folder that exists to everybody but its owner. One that cannot be changed is told in the log.</summary>
    public static void Restrict(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            bool folder = Directory.Exists(path);
            var allowed = folder ? FolderBits : FileBits;
            if ((folder || File.Exists(path)) && File.GetUnixFileMode(path) is var mode && (mode & ~allowed) != 0)
            {
                File.SetUnixFileMode(path, mode & allowed);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Write($"{path} stays open to other users: {failure.Message}");
        }
    }

    /// <summary>Closes the folder and everything in it, as a profile made before it was kept private needs.</summary>
    public static void RestrictAll(string folder)
    {
        if (OperatingSystem.IsWindows() || !Directory.Exists(folder))
        {
            return;
        }

        Restrict(folder);
        var everything = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint, IgnoreInaccessible = true };
        foreach (string path in Directory.EnumerateFileSystemEntries(folder, "*", everything))
        {
            Restrict(path);
        }
    }

    /// <summary>Options that create a file for its owner alone.</summary>
    public static FileStreamOptions Creating(FileMode mode, FileAccess access = FileAccess.Write)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = FileBits;
        }

        return options;
    }

    /// <summary>Writes a new file, or over an old one, that its owner alone may open.</summary>
    public static void WriteBytes(string path, byte[] bytes)
    {
        using (var file = new FileStream(path, Creating(FileMode.Create)))
        {
            file.Write(bytes);
        }

        // A file that was there before keeps its mode through a write.
        Restrict(path);
    }

    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    public static void AppendText(string path, string text)
    {
        using (var file = new FileStream(path, Creating(FileMode.Append)))
        {
            file.Write(Encoding.UTF8.GetBytes(text));
        }

        Restrict(path);
    }
}
