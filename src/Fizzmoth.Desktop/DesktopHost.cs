using System.Runtime.InteropServices;

namespace Fizzmoth.Desktop;

/// <summary>Runs a game in a window, until the window is closed or the process is asked to end.</summary>
public static class DesktopHost
{
    /// <param name="readAhead">Starts work of the game's that may go on beside the opening of the window.</param>
    /// <returns>The exit code.</returns>
    public static int Run(SandboxOptions options, Action startGame, Action? readAhead = null)
    {
        if (options.ServerUrl is { } server && !Web.IsWebAddress(server))
        {
            return Fail($"--server needs an http or https address, not \"{server}\".");
        }

        try
        {
            Play(options, startGame, readAhead);
            return 0;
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

    static void Play(SandboxOptions options, Action startGame, Action? readAhead)
    {
        Stage.Start(new Clock(), Random.Shared.Next());
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var terminate = QuitOn(PosixSignal.SIGTERM);
        using var hangUp = QuitOn(PosixSignal.SIGHUP);
        using var profile = Profile.Open(options.ProfileFolder);
        Screen.ApplySettings();
        readAhead?.Invoke();
        using var window = new GameWindow();
        using var audio = new AudioDevice();
        using var phone = new SandboxPhone(options with { Locale = SdlDesktop.Locale() }, new SdlDesktop());
        startGame();
        new MainLoop(window, audio).Run();
        Stage.Quit();
    }

    static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second signal is left to end a game that hangs.
        context.Cancel = !Stage.QuitRequested;
        Stage.RequestQuit();
    });
}
