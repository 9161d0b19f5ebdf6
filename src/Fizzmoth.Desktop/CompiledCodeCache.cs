using System.Runtime;

namespace Fizzmoth.Desktop;

/// <summary>
/// What the runtime compiled while the game last ran on this machine, which it compiles again at the next start, on other cores,
/// before the game asks for it: the code that the ahead-of-time build does not hold (what reflection and the JSON library make at
/// run time, and generics that only the running game puts together) then no longer holds up the start and the first frames that
/// need it. It is a cache, kept apart from every profile.
/// </summary>
public static class CompiledCodeCache
{
    public const string PlayersFile = "compiled-code";

    /// <summary>As early as can be in a process that goes on to play. Where the cache cannot be kept, the game runs without it.</summary>
    /// <param name="fileName">The record to use and to write at the end; processes that start differently keep one each.</param>
    public static void Use(string fileName = PlayersFile)
    {
        try
        {
            if (Folder() is { } folder)
            {
                Directory.CreateDirectory(folder);
                ProfileOptimization.SetProfileRoot(folder);
                ProfileOptimization.StartProfile(fileName);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Compiled as it is needed, as on the first start.
        }
    }

    /// <summary>Deletes a record, so that the next start compiles all that the first after a build does.</summary>
    public static void Forget(string fileName)
    {
        // On a machine where the game has never run, there is no folder yet, and so nothing to forget.
        if (Folder() is { } folder && Directory.Exists(folder))
        {
            File.Delete(Path.Combine(folder, fileName));
        }
    }

    /// <summary>The system's folder for caches, with one of the game's own; none where it cannot be told.</summary>
    static string? Folder()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        string? folder;
        if (OperatingSystem.IsWindows())
        {
            string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            folder = local.Length == 0 ? null : Path.Combine(local, "Fizzmoth Cache");
        }
        else if (OperatingSystem.IsMacOS())
        {
            folder = home.Length == 0 ? null : Path.Combine(home, "Library", "Caches", "Fizzmoth");
        }
        else
        {
            string? cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            folder = Path.IsPathFullyQualified(cache ?? "") ? Path.Combine(cache!, "fizzmoth")
                : home.Length == 0 ? null : Path.Combine(home, ".cache", "fizzmoth");
        }

        return folder is not null && Path.IsPathFullyQualified(folder) ? folder : null;
    }
}
