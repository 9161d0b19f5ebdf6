using System.Runtime;

namespace Fizzmoth.Desktop;

/// <summary>
/// What the runtime compiled while the game last ran on this machine, which it compiles again at the next start, on other cores,
/// before the game asks for it: the code that the ahead-of-time build cannot hold (collections and queries over the game's own
/// types) then no longer holds up the start and the first frames that need it. It is a cache, kept beside no player's progress.
/// </summary>
public static class CompiledCodeCache
{
    const string FileName = "compiled-code";

    /// <summary>As early in the process as can be. Where the cache cannot be kept, the game runs without it.</summary>
    public static void Use()
    {
        try
        {
            string folder = Folder();
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Compiled as it is needed, as on the first start.
        }
    }

    /// <summary>Linux's cache folder, or the local application data elsewhere.</summary>
    static string Folder()
    {
        if (!OperatingSystem.IsLinux())
        {
            return Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "Fizzmoth Cache");
        }

        string? cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        return Path.Combine(
            Path.IsPathFullyQualified(cache ?? "") ? cache! : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache"),
            "fizzmoth");
    }
}
