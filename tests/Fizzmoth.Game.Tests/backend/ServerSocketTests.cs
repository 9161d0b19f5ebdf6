using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Fizzmoth.Game.Tests;

/// <summary>./tool serve's socket, as anyone on the machine can reach it.</summary>
public sealed class ServerSocketTests
{
    [Fact]
    public void A_body_is_read_only_once_it_may_be_answered_and_only_for_so_long() => FreshGame.Run(game =>
    {
        // The deadline runs in wall time: long enough that a head which is answered at once is answered before it, on a busy machine too.
        using var host = new LoopbackHost(0, game.Sandbox.Server, bodyDeadline: TimeSpan.FromSeconds(5));
        int port = new Uri(host.Address).Port;
        string credential = new BackendCaller(game.Sandbox.Server, "1001").Credential;
        (string What, string Head, int Sent, string Answer)[] cases =
        [
            ("a body that never ends", Post("/functions/SaveScore", 200_000, $"Authorization: Bearer {credential}"), 100_000, "408"),
            ("no credential", Post("/functions/SaveScore", 1_000_000), 0, "401"),
            ("no such route", Post("/functions/Elsewhere", 1_000_000), 0, "404"),
            ("too large for the route", Post("/identity", 1_000_000), 0, "413"),
            ("a port past the last", "GET /reachability HTTP/1.1\r\nHost: 127.0.0.1:99999\r\n\r\n", 0, "421"),
            ("a chunk size that overflows", Post("/identity", null, "Transfer-Encoding: chunked") + "FFFFFFFFFFFFFFFFFFFF\r\nab\r\n0\r\n\r\n", 0, "400"),
        ];

        // Each is answered with a reason, and then the connection is closed rather than kept for the rest of the body.
        var answers = cases.Select(tried =>
        {
            using var socket = Open(port, tried.Head, tried.Sent);
            string answer = ReadToClose(socket);
            return (tried.What, answer.Split(' ') is [_, var status, ..] ? status : answer, answer.Contains("\"message\":"));
        });
        Assert.Equal(cases.Select(tried => (tried.What, tried.Answer, true)), answers);
    });

    [Fact]
    public void Connections_past_the_limit_are_closed_until_others_end() => FreshGame.Run(game =>
    {
        // The held connections end when their senders finish, not at a deadline, so that however busy the machine is,
        // both are still held when the one past the limit is tried.
        using var host = new LoopbackHost(0, game.Sandbox.Server, bodyDeadline: TimeSpan.FromMinutes(2), mostConnections: 2);
        int port = new Uri(host.Address).Port;
        string credential = new BackendCaller(game.Sandbox.Server, "1001").Credential;
        var holding = Enumerable.Range(0, 2).Select(_ => Hold(port, credential)).ToList();
        using (var refused = Open(port, Probe(port), 0))
        {
            Assert.Equal("", ReadToClose(refused));
        }

        holding.ForEach(socket => socket.Send(new byte[HeldBody - HeldSent]));
        Assert.All(holding, socket => Assert.Matches(@"^HTTP/1\.1 \d{3} ", ReadToClose(socket)));
        holding.ForEach(socket => socket.Dispose());

        // The server counts a connection out just after closing it; a probe in between is refused like the one above.
        string later = "";
        for (int tried = 0; tried < 100 && later.Length == 0; tried++)
        {
            Thread.Sleep(tried == 0 ? 0 : 50);
            using var probe = Open(port, Probe(port), 0);
            later = ReadToClose(probe);
        }

        Assert.StartsWith("HTTP/1.1 200", later);
    });

    [Fact]
    public async Task The_servers_folder_and_files_are_its_users_alone()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var server = new ServerProcess();
        server.Kill();

        // As an older server left them.
        File.SetUnixFileMode(server.Folder, (UnixFileMode)0b111_101_101);
        File.WriteAllText(Path.Combine(server.Folder, "social-logins.json"), "{}");
        server.Start();
        using (var client = new HttpClient { BaseAddress = new Uri(server.Address) })
        {
            Assert.True((await client.PostAsync("/graph/login?account=1001", null)).IsSuccessStatusCode);
        }

        var entries = new DirectoryInfo(server.Folder).EnumerateFileSystemInfos("*", SearchOption.AllDirectories).Prepend(new DirectoryInfo(server.Folder));
        var modes = entries.Select(entry => (entry.Name, IsFolder: entry is DirectoryInfo, entry.UnixFileMode)).ToList();
        Assert.Contains(modes, entry => entry.Name == "backend.db");
        Assert.All(modes, entry => Assert.Equal(
            (entry.Name, entry.IsFolder, entry.IsFolder ? (UnixFileMode)0b111_000_000 : UnixFileMode.UserRead | UnixFileMode.UserWrite),
            entry));
    }

    static string Post(string path, int? length, string header = "") =>
        $"POST {path} HTTP/1.1\r\nHost: 127.0.0.1\r\n{(length is { } given ? $"Content-Length: {given}\r\n" : "")}{(header.Length > 0 ? header + "\r\n" : "")}\r\n";

    static string Probe(int port) => $"GET /reachability HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\nConnection: close\r\n\r\n";

    /// <summary>Sends the head and as many bytes of a body.</summary>
    static Socket Open(int port, string head, int sent)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveTimeout = 60_000 };
        socket.Connect(IPAddress.Loopback, port);
        socket.Send(Encoding.ASCII.GetBytes(head));
        socket.Send(new byte[sent]);
        return socket;
    }

    const int HeldBody = 200_000, HeldSent = 100_000;

    /// <summary>Half a body, sent once the server has begun to read it, so that the connection surely counts.</summary>
    static Socket Hold(int port, string credential)
    {
        var socket = Open(port, Post("/functions/SaveScore", HeldBody, $"Authorization: Bearer {credential}\r\nExpect: 100-continue\r\nConnection: close"), 0);
        var buffer = new byte[64];
        Assert.StartsWith("HTTP/1.1 100", Encoding.ASCII.GetString(buffer, 0, socket.Receive(buffer)));
        socket.Send(new byte[HeldSent]);
        return socket;
    }

    /// <summary>All that the server says until it closes the connection; a server that keeps it open fails the test.</summary>
    /// <remarks>Sockets wait a minute for the server: a deadline of seconds on its side can take far longer to be met while a busy
    /// machine runs the other tests.</remarks>
    static string ReadToClose(Socket socket)
    {
        var answer = new StringBuilder();
        var buffer = new byte[4096];
        try
        {
            for (int read; (read = socket.Receive(buffer)) > 0;)
            {
                answer.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }
        }
        catch (SocketException reset) when (reset.SocketErrorCode == SocketError.ConnectionReset)
        {
        }

        return answer.ToString();
    }
}
