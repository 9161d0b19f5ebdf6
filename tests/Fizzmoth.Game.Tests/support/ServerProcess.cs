using System.Diagnostics;

namespace Fizzmoth.Game.Tests;

/// <summary>./tool serve in a process of its own, on a free port and an empty folder.</summary>
public sealed class ServerProcess : IDisposable
{
    readonly ScratchFolder data = new();
    Process? process;

    public ServerProcess() => Start();

    public string Address { get; private set; } = "http://127.0.0.1:0";

    public string Folder => data.Folder;

    /// <summary>After a <see cref="Kill"/>, on the same port and data.</summary>
    public void Start()
    {
        string[] arguments = [typeof(ServeCommand).Assembly.Location, "serve", "--data", data.Folder, "--port", $"{new Uri(Address).Port}"];
        process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Address = process.StandardOutput.ReadLine() ?? throw new IOException(process.StandardError.ReadToEnd());
    }

    public void Kill()
    {
        process?.Kill();
        process?.WaitForExit();
        process?.Dispose();
        process = null;
    }

    public TestProfile NewProfile()
    {
        var profile = new TestProfile();
        profile.Options = profile.Options with { ServerUrl = Address };
        return profile;
    }

    public void Dispose()
    {
        Kill();
        data.Dispose();
    }
}
