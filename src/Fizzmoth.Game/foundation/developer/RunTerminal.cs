/*
 * Starts sh with the script and its arguments, then logs what it writes to standard output.
 */
using System.Diagnostics;

namespace Fizzmoth.Game.Foundation;

/// <summary>Runs a shell script for a developer, and blocks until it has ended.</summary>
public sealed class RunTerminal : QuibSingleton<RunTerminal>
{
    public void RunShell(string script, params string[] arguments)
    {
        var command = string.Join(' ', [script, .. arguments]);
        // The arguments go as a list, so one with spaces stays whole; the joined command serves
        // only the log. The "--" ends sh's own options.
        var start = new ProcessStartInfo("sh", ["--", script, .. arguments]) { RedirectStandardOutput = true, CreateNoWindow = true };
#pragma warning disable RS0030 // No phone offers a shell, so no platform contract does either.
        using var shell = Process.Start(start)!;
        Log.Write("Executing shell script: " + command);
        // Read before waiting: a script that fills the pipe would otherwise never exit.
        Log.Write(shell.StandardOutput.ReadToEnd());
        shell.WaitForExit();
#pragma warning restore RS0030
        Log.Write("Finished shell script: " + command);
    }
}
