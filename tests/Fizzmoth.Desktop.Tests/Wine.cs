namespace Fizzmoth.Desktop.Tests;

/// <summary>
/// Wine with a Windows of its own, made anew in a temporary folder, whose user has a name with a space and letters outside ASCII,
/// and a screen of its own: a Windows keeps to the display that it started on. Its first start takes a while, so the tests of a
/// class share one.
/// </summary>
public sealed class Wine : IDisposable
{
    public const string User = "Zoë Mäkelä";

    /// <summary>Why Windows programs cannot be run here; null where they can.</summary>
    public static readonly string? Missing = Environment.GetEnvironmentVariable("PATH")?.Split(':')
        .Any(folder => File.Exists(Path.Combine(folder, "wine"))) == true ? null : "The Windows check was skipped: wine is not installed.";

    readonly string prefix;

    public Wine()
    {
        Folder = Directory.CreateTempSubdirectory("fizzmoth wine ").FullName;
        prefix = Path.Combine(Folder, "prefix");
        if (Missing is null)
        {
            Screen = new VirtualScreen();
            // Without the offers to download Wine's own .NET and browser engine, which nothing here needs.
            using var boot = Run("mscoree,mshtml=", "wineboot", "--init");
            // Wine's server goes on a while after, with the same output: only a failure waits for it.
            if (boot.ExitCode() != 0)
            {
                Assert.Fail(boot.Errors);
            }
        }
    }

    internal VirtualScreen Screen { get; } = null!;

    /// <summary>A folder of the test's own, whose name has a space.</summary>
    public string Folder { get; }

    /// <summary>Where the user's %LOCALAPPDATA% lies, seen from Linux.</summary>
    public string LocalAppData => Path.Combine(prefix, "drive_c", "users", User, "AppData", "Local");

    /// <summary>Starts a Windows program with no sound card.</summary>
    internal Child Start(string program, params string[] arguments) => Run(CrashesEndAtOnce, "wine", [program, .. arguments]);

    /// <summary>Wine's debugger would hold a crashed program up, waiting for a player to look.</summary>
    const string CrashesEndAtOnce = "winedbg.exe=";

    Child Run(string dllOverrides, string program, params string[] arguments) =>
        new(Screen.Display, "no-sound-card", program, arguments, "", [
            new("WINEPREFIX", prefix),
            new("WINEDEBUG", "-all"),
            new("WINEDLLOVERRIDES", dllOverrides),
            new("USER", User),
            // Wine reads the names of Linux files in the locale's encoding.
            new("LC_ALL", "C.UTF-8"),
            // SDL for Windows has its own video driver.
            new("SDL_VIDEO_DRIVER", null),
        ]);

    public void Dispose()
    {
        if (Missing is null)
        {
            // Ends what is left of this Windows, and only of this one.
            using (var server = Run(CrashesEndAtOnce, "wineserver", "--kill"))
            {
                server.ExitCode();
            }

            Screen.Dispose();
        }

        Directory.Delete(Folder, recursive: true);
    }
}
