using System.Text;

namespace Fizzmoth.Engine;

/// <summary>
/// The game's own files in the profile. A path is relative to <see cref="Root"/> or a full path inside it; any other is refused with
/// an <see cref="IOException"/>.
/// </summary>
public static class DataFolder
{
    static string? root;

    public static string Root
    {
        get => root ?? throw new InvalidOperationException("No profile is open.");
        set => root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(value));
    }

    public static string FullPath(string path)
    {
        string full = path.Contains('\0') ? "" : Path.TrimEndingDirectorySeparator(Path.GetFullPath(path, Root));
        return full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? full
            : throw new IOException($"\"{path}\" lies outside the data folder.");
    }

    public static bool Exists(string path) => File.Exists(FullPath(path));

    public static byte[] ReadBytes(string path) => File.ReadAllBytes(FullPath(path));

    public static string ReadText(string path) => File.ReadAllText(FullPath(path));

    public static DateTime LastWriteUtc(string path) => File.GetLastWriteTimeUtc(FullPath(path));

    /// <summary>Replaces the file whole or not at all, making its folder if need be.</summary>
    public static void WriteBytes(string path, byte[] bytes)
    {
        string full = FullPath(path);
        string partial = Path.Combine(Root, ".partial");
        OwnerOnly.CreateFolder(Path.GetDirectoryName(full)!);
        OwnerOnly.WriteBytes(partial, bytes);
        File.SetLastWriteTimeUtc(partial, Time.UtcNow);
        File.Move(partial, full, overwrite: true);
    }

    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    public static void Delete(string path)
    {
        if (Exists(path))
        {
            File.Delete(FullPath(path));
        }
    }

    public static bool FolderExists(string path) => Directory.Exists(FullPath(path));

    public static void DeleteFolder(string path)
    {
        if (FolderExists(path))
        {
            Directory.Delete(FullPath(path), recursive: true);
        }
    }
}
