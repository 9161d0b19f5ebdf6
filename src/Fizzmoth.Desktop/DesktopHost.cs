using System.Runtime.InteropServices;

namespace Fizzmoth.Desktop;

/// <summary>Runs a game in a window, until the window is closed or the process is asked to end.</summary>
public static class DesktopHost
{
    /// <param name="readAhead">Starts work of the game's that may go on beside the opening of the window.</param>
    /// <param name="verbose">Writes the log to standard error as well as to the profile.</param>
    /// <returns>The exit code.</returns>
    public static int Run(SandboxOptions options, Action startGame, Action? readAhead = null, bool verbose = false)
    {
        if (options.ServerUrl is { } server && !Web.IsWebAddress(server))
        {
            return Fail($"--server needs an http or https address, not \"{server}\".");
        }

        try
        {
            return PlayLogged(options, startGame, readAhead, verbose);
        }
        catch (Exception failure) when (failure is ProfileException or DesktopException)
        {
            return Fail(failure.Message);
        }
    }

    static unsafe int Fail(string message)
    {
        Console.Error.WriteLine(message);

        // A Windows program has no console to say it in.
        if (OperatingSystem.IsWindows())
        {
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Fizzmoth", message, null);
        }

        return 1;
    }

    static int PlayLogged(SandboxOptions options, Action startGame, Action? readAhead, bool verbose)
    {
        // The terminal gets only what the player must act on; the log is for whoever looks into a fault.
        using var log = new LogFile();
        var terminal = Log.Output;
        Log.Output = verbose ? line => { log.Write(line); terminal(line); } : log.Write;
        // A fault on another thread ends the process without coming past the catch below, or past the profile's and the phone's ends,
        // which would have put on the disk the saves and what the stand-ins were still writing behind the frame.
        UnhandledExceptionEventHandler elsewhere = (_, crashed) =>
        {
            log.Write($"The game stopped on {crashed.ExceptionObject}");
            Prefs.Store.WaitForSaves();
            WriteBehind.Finish();
        };
        AppDomain.CurrentDomain.UnhandledException += elsewhere;
        try
        {
            Play(options, startGame, readAhead, log);
            return 0;
        }
        catch (Exception crash) when (crash is not ProfileException and not DesktopException)
        {
            // Thrown on, it would reach the terminal whole, and the handler above would log it a second time. The player hears where
            // to look, unless there is no log to look in.
            Log.Write($"The game stopped on {crash}");
            return Fail(log.Location is { } written
                ? $"The game stopped on a fault. What happened is in {written}."
                : $"The game stopped on {crash}");
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= elsewhere;
            Log.Output = terminal;
        }
    }

    static void Play(SandboxOptions options, Action startGame, Action? readAhead, LogFile log)
    {
        Stage.Start(new Clock(), Random.Shared.Next());
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var terminate = QuitOn(PosixSignal.SIGTERM);
        using var hangUp = QuitOn(PosixSignal.SIGHUP);
        using var profile = Profile.Open(options.ProfileFolder, beside: GlWindow.StartVideoAhead);
        Prefs.Store.WritesBehind = true;
        log.Open(profile.Folder);
        Screen.ApplySettings();
        readAhead?.Invoke();
        using var ahead = SandboxPhone.ReadAhead(options);
        using var window = new GameWindow(place: WindowPlace.Read(profile.Folder));
        using var audio = new AudioDevice();
        using var phone = new SandboxPhone(options with { Locale = SdlDesktop.Locale() }, new SdlDesktop(), ahead);
        startGame();
        new MainLoop(window, audio).Run();
        Stage.Quit();
        window.Place.Write(profile.Folder);
    }

    static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second signal is left to end a game that hangs.
        context.Cancel = !Stage.QuitRequested;
        Stage.RequestQuit();
    });
}
