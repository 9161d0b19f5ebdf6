/*
 * Turns two command-line options into a running backend. Build only describes the command, and its
 * action calls Serve once the arguments are parsed. Serve prepares the data folder, puts the
 * server behind a loopback socket and blocks until shutdown, after which the host is disposed
 * before the server that it relays to.
 */
using System.CommandLine;
using Fizzmoth.Sandbox.Server;

namespace Fizzmoth.Tools;

/// <summary>./tool serve: the local backend on a socket, for several players to share.</summary>
public sealed class ServeCommand : IToolCommand
{
    public Command Build()
    {
        var data = new Option<string>("--data")
        {
            Description = "Where the server keeps its data. Files in its settings folder override those of content/settings: "
                + "game-config.json and remote-config.json are read anew for each request.",
            HelpName = "DIR",
            DefaultValueFactory = _ => Path.Combine(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "Fizzmoth Server"),
        };
        var port = new Option<ushort>("--port")
        {
            Description = "The port on 127.0.0.1; 0 takes any free one.",
            DefaultValueFactory = _ => (ushort)new Uri(SandboxServer.DefaultAddress).Port,
        };
        var command = new Command("serve", "Run the backend for games on this machine until Ctrl+C. Start each with --server URL.") { data, port };
        command.SetAction(given => Serve(Path.GetFullPath(given.GetRequiredValue(data)), given.GetValue(port)));
        return command;
    }

    static void Serve(string folder, int port)
    {
        // Comes first because, outside Windows, it sets the process's creation mask, which the
        // settings folder and whatever is made later then fall under.
        PrivateFolder.Make(folder);
        SettingsFile.OverridesFolder = Directory.CreateDirectory(Path.Combine(folder, "settings")).FullName;
        using var server = new SandboxServer(folder);
        using var host = new LoopbackHost(port, server);
        // Read from the started host, since with port 0 the real port is known only now.
        Web.Server = host.Address;
        Console.WriteLine(host.Address);
        Console.Error.WriteLine($"Serving from {folder}. Play with: ./run --server {host.Address} --profile DIR");
        host.WaitForShutdown();
    }
}
