/*
 * Checks the sandbox that stands in for phone and server: requests and their limits, reachability,
 * clock, outbox, state files, device settings, data folder and locales. Web requests are made on
 * the game's thread and their answers arrive on later steps, while the server inside answers on a
 * worker. Where real sockets or slow workers take part, the tests sleep or wait in wall time
 * between steps, because game time would otherwise run past the request's timeout. Tests about
 * what outlives a start share one TestProfile or read the files after the game has ended.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Game.Tests;

public sealed class SandboxTests
{
    /// <summary>
    /// Slashes escaped as %2f are turned down with 400, a plain climb is not found, and a file
    /// address or a foreign host gets no answer at all, which reads as status 0.
    /// </summary>
    [Theory]
    [InlineData("{server}/data/global/appversion.csv", 200, "GameId")]
    [InlineData("{server}/data/fizzmoth/gameconfig/GameLevelsConfig.csv?dtDay=20260310", 200, "version")]
    [InlineData("{server}/data/published.txt", 200, "news")]
    [InlineData("{server}/data/..%2f..%2fprefs.db", 400, "")]
    [InlineData("{server}/data/../../prefs.db", 404, "")]
    [InlineData("file:///etc/passwd", 0, "")]
    [InlineData("https://elsewhere.example/", 0, "")]
    public void A_request_ends_on_a_later_step_and_reaches_only_what_is_published(string url, int status, string start)
    {
        using var profile = new TestProfile().WithFile("server/files/published.txt", "news");
        FreshGame.Run(profile, game =>
        {
            var call = Web.Get(url.Replace("{server}", Web.Server));
            // Even a refused request is not done when Get returns, so a caller meets the same
            // order of events in each case.
            Assert.False(call.IsDone);
            game.Step();

            Assert.Equal((status, status == 200), (call.Response.Status, call.Response.Error is null));
            Assert.StartsWith(start, call.Response.Text);
        });
    }

    [Fact]
    public void The_server_inside_answers_on_a_worker_so_a_slow_answer_holds_up_no_step() => FreshGame.Run(game =>
    {
        using var held = new ManualResetEventSlim();
        using var answered = new ManualResetEventSlim();
        game.Sandbox.Server.Map("GET", "/held", _ =>
        {
            // The limit frees the worker if the test fails before it sets the event.
            held.Wait(TimeSpan.FromSeconds(10));
            answered.Set();
            return WebResponse.FromText("late");
        });
        // Lets the steps go on while an answer is outstanding; without it, as in the test above,
        // the answer is there after one step.
        game.AnswersOnWallTime = true;
        var call = Web.Get(Web.Server + "/held");
        game.Step(3);
        Assert.False(call.IsDone);

        // The worker answers in wall time, which a busy machine stretches; the game waits in its own, in which the request would
        // time out if it were stepped on at full speed meanwhile.
        held.Set();
        Assert.True(answered.Wait(TimeSpan.FromSeconds(30)), "The server's worker never answered.");
        // The answer reaches the call on a step, so the game is stepped gently until it does, with
        // a bound against waiting for ever.
        for (int step = 0; !call.IsDone && step < 1000; step++)
        {
            Thread.Sleep(2);
            game.Step();
        }

        Assert.Equal("late", call.Response.Text);
    });

    [Fact]
    public void A_transport_put_in_front_of_the_phones_hears_each_look_at_the_network_on_the_main_thread() => FreshGame.Run(game =>
    {
        // As a host's that notes or spoils what passes, which the phone puts back each time it goes online.
        game.AnswersOnWallTime = true;
        var network = game.Sandbox.Network;
        var front = new Front(network);
        // Has to be in place before the connection is switched off and on below, since that change
        // is what puts the front in.
        network.OnlineChanged += () => Web.Transport = network.Online ? front : null;
        network.Online = false;
        network.Online = true;
        // Other requests may pass the front first, so the wait is for the probe's own path.
        for (int step = 0; !front.Asked.Any(each => each.Path == Sandbox.Server.SandboxServer.ProbePath); step++)
        {
            Assert.True(step < 60, "The phone never looked at the network.");
            game.Step();
        }

        // This callback runs on the game's main thread, so its own id is the one to expect.
        Assert.All(front.Asked, each => Assert.Equal(Environment.CurrentManagedThreadId, each.Thread));
    });

    [Fact]
    public void A_post_goes_over_a_real_socket_and_times_out_when_nobody_answers()
    {
        // Port 0 lets the system pick a free one, and LocalEndpoint then tells which it was.
        using var listener = new TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        using var profile = new TestProfile();
        // The game reaches no server but its own, so the listener has to be named as that server.
        profile.Options = profile.Options with { ServerUrl = $"http://{listener.LocalEndpoint}" };
        FreshGame.Run(profile, game => PostsToNobody(game, listener));
    }

    static void PostsToNobody(HeadlessGame game, TcpListener listener)
    {
        var call = Web.Send(new WebRequest("POST", $"http://{listener.LocalEndpoint}/userdevice")
        {
            Body = "{}"u8.ToArray(),
            Headers = new Dictionary<string, string> { ["x-api-key"] = "key", ["Content-Type"] = "application/json" },
            Chunked = true,
            Timeout = 0.2f,
        });

        // Blocks until the connection comes in, with no step made meanwhile.
        using var peer = listener.AcceptTcpClient();
        using var reader = new StreamReader(peer.GetStream(), Encoding.ASCII);
        var received = new List<string?>();
        // Stops at the body, or at null if the connection closes. Reading to the end of the stream
        // would hang, because the client keeps it open while it waits for an answer.
        while (received is not [.., "{}" or null])
        {
            received.Add(reader.ReadLine());
        }

        // Nothing is ever written back, so the timeout of 0.2 seconds is what ends the call.
        game.Until(() => call.IsDone, seconds: 1);
        // Asks for these lines among the received ones; the client may send further headers and
        // the chunk sizes.
        Assert.Superset(
            new HashSet<string?> { "x-api-key: key", "Content-Type: application/json", "Transfer-Encoding: chunked", "{}" }, received.ToHashSet());
        Assert.Equal("Request timeout", call.Response.Error);
    }

    [Fact]
    public void The_game_reaches_its_own_server_alone_and_follows_no_redirect()
    {
        // Listens but accepts nobody, so that a connection made to it would stay pending and be
        // found at the end.
        using var elsewhere = new TcpListener(System.Net.IPAddress.Loopback, 0);
        using var server = new TcpListener(System.Net.IPAddress.Loopback, 0);
        elsewhere.Start();
        server.Start();
        string away = $"http://{elsewhere.LocalEndpoint}/picture.png";
        var answering = new Thread(() => AnswerEveryRequest(server, $"HTTP/1.1 302 Found\r\nLocation: {away}\r\nContent-Length: 0\r\n\r\n"));
        answering.Start();
        using var profile = new TestProfile();
        profile.Options = profile.Options with { ServerUrl = $"http://{server.LocalEndpoint}" };
        FreshGame.Run(profile, game =>
        {
            // In turn: the game's own server, which answers with a redirect; the other address
            // outright; the other address with the own server written as the user name before the
            // @; and the default server, which is not the one this profile names.
            WebCall[] calls =
            [
                Web.Get(Web.Server + "/data/people/1002.png"), Web.Get(away), Web.Get($"http://{server.LocalEndpoint}@{elsewhere.LocalEndpoint}/"),
                Web.Get(Sandbox.Server.SandboxServer.DefaultAddress + "/data/global/appversion.csv"),
            ];

            // The server across the loopback answers in wall time, which a full suite stretches: stepped at full speed, the game
            // would have waited for it well under a second. Stepped gently, the request's own deadline comes in about twenty.
            for (int step = 0; !calls.All(call => call.IsDone) && step < 2_000; step++)
            {
                Thread.Sleep(10);
                game.Step();
            }


            // The redirect comes back as an error with its status, while the refused calls have
            // none, so they read 0.
            Assert.Equal(
                [(302, "HTTP status 302"), (0, SandboxNetwork.Refused), (0, SandboxNetwork.Refused), (0, SandboxNetwork.Refused)],
                calls.Select(call => (call.Response.Status, call.Response.Error)));
        });

        Assert.False(elsewhere.Pending());
        // Stopping the listener is what ends the answering thread's loop; joined before that, it
        // would never return.
        server.Stop();
        answering.Join();
    }

    /// <summary>Gives the same answer to every request until the listener stops.</summary>
    static void AnswerEveryRequest(TcpListener listener, string answer)
    {
        try
        {
            while (true)
            {
                using var peer = listener.AcceptTcpClient();
                var stream = peer.GetStream();
                using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                // Reads up to the blank line that ends the headers. A body would be left unread,
                // which is enough for the GET requests sent here.
                while (reader.ReadLine() is { Length: > 0 })
                {
                }

                stream.Write(Encoding.ASCII.GetBytes(answer));
            }
        }
        // A listener stopped before the next request is awaited says so as an invalid operation.
        catch (Exception stopped) when (stopped is SocketException or ObjectDisposedException or IOException or InvalidOperationException)
        {
        }
    }

    [Fact]
    public void Reachability_follows_the_connection_and_the_probe() => FreshGame.Run(game =>
    {
        var seen = new List<string>();
        // Subscribed before the first wait, so that the first verification is heard too.
        Phone.Reachability.StatusChanged += status => seen.Add(status.ToString());
        game.Wait(1);
        game.Sandbox.Network.Online = false;
        game.Wait(1);
        // Replaces the probe's page while offline, so the next look gets an answer with the wrong
        // text, as from a network with a sign-in page.
        game.Sandbox.Server.Map("GET", "/reachability", _ => WebResponse.FromText("Welcome to the hotel"));
        game.Sandbox.Network.Online = true;
        game.Wait(1);

        // Going online first gives PendingVerification, and the probe's answer then settles it as
        // Mismatch.
        Assert.Equal(["Verified", "Offline", "PendingVerification", "Mismatch"], seen);
    });

    [Fact]
    public void A_remembered_time_beyond_any_clock_is_set_aside_and_told_once()
    {
        using var profile = new TestProfile().WithFile("phone/clock.json", """{"LatestUtc":"9999-12-31T23:59:59Z"}""");
        // Both starts use one profile: the first sets the file aside and logs it, and the second
        // must find nothing left to tell.
        foreach (int start in (int[])[1, 2])
        {
            FreshGame.Booted(profile, game =>
            {
                game.Wait(5);
                Assert.InRange(Phone.Clock.UtcNow, profile.Options.DateUtc, profile.Options.DateUtc.AddHours(1));
                Assert.Equal(start == 1 ? 1 : 0, game.LogLines.Count(line => line.Contains("beyond any plausible clock", StringComparison.Ordinal)));
            });
        }

        // The bad time is kept in the file set aside, while the record in use has been written
        // anew without it.
        Assert.Contains("9999", File.ReadAllText(Path.Combine(profile.Folder, "phone/clock.damaged-1.json")));
        Assert.DoesNotContain("9999", File.ReadAllText(Path.Combine(profile.Folder, "phone/clock.json")));
    }

    [Fact]
    public void The_outbox_keeps_every_line_in_order_across_a_full_file_and_has_all_of_them_on_the_disk_at_quit() => FreshGame.Run(game =>
    {
        var outbox = game.Sandbox.Outbox("test");
        string padding = new('x', 1000);
        // At over 1000 bytes a line these come to more than 1.1 million, past the 1,048,576 at
        // which a file is full, so the outbox has to turn to a second file on the way.
        foreach (int number in Enumerable.Range(0, 1100))
        {
            outbox.Add(new { Number = number, Padding = padding, Left = (string?)null });
        }

        // The files are read after the quit, which has to have written whatever was still waiting.
        game.Quit();
        string older = game.Sandbox.PathOf("outbox/test.older.jsonl");
        // The older file goes first, so the numbers must run on across the turn without a gap or a
        // repeat.
        string[] lines = [.. File.ReadLines(older), .. File.ReadLines(game.Sandbox.PathOf("outbox/test.jsonl"))];
        Assert.Equal(Enumerable.Range(0, 1100), lines.Select(line => (int)JObject.Parse(line)["Number"]!));
        // Left was null and must not appear in the line at all.
        Assert.Matches("""^\{"Time":"[^"]+","Number":0,"Padding":"x{1000}"\}$""", lines[0]);

        // The file turned at the first line that found it full, as it would have with each line written at once.
        Assert.InRange(new FileInfo(older).Length, (1 << 20) + 1, (1 << 20) + lines[^1].Length);
    });

    [Fact]
    public void A_record_saved_behind_is_what_the_next_read_finds_and_what_is_set_aside()
    {
        using var folder = new ScratchFolder();
        string path = Path.Combine(folder.Folder, "phone", "record.json");
        var saved = new StateFile<List<int>>(path, writtenBehind: true);
        foreach (int number in Enumerable.Range(0, 300))
        {
            saved.Value.Add(number);
            saved.Save();
        }

        // A second object on the same path, read straight after the last save, must find all 300
        // numbers even if their writing is still under way.
        Assert.Equal(Enumerable.Range(0, 300), new StateFile<List<int>>(path).Value);

        saved.Value.Clear();
        saved.Save();
        string aside = saved.SetAside();
        // The file set aside holds the cleared list, so the last save was not lost or overtaken by
        // an earlier one.
        Assert.Equal("[]", File.ReadAllText(aside));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void The_trusted_clock_ticks_on_when_the_date_is_set_back() => FreshGame.Run(game =>
    {
        var before = Phone.Clock.UtcNow;
        game.Skip(-86400);
        // No step is made in between, so the clock must not have moved at all, although the date
        // went back a day.
        Assert.Equal(before, Phone.Clock.UtcNow);

        game.Wait(2);
        Assert.Equal(before.AddSeconds(2), Phone.Clock.UtcNow);
    });

    /// <summary>
    /// An unknown platform name and text that is not JSON both leave the default, Android. The
    /// model is in none of the overrides and so must keep its own value.
    /// </summary>
    [Theory]
    [InlineData("""{ "platform": "IPhonePlayer" }""", PlatformKind.IPhonePlayer)]
    [InlineData("""{ "platform": "Toaster" }""", PlatformKind.Android)]
    [InlineData("{ not json", PlatformKind.Android)]
    public void A_profile_overrides_single_settings_and_a_bad_override_is_ignored(string json, PlatformKind platform)
    {
        using var profile = new TestProfile().WithSettings("device", json);
        FreshGame.Run(profile, _ => Assert.Equal((platform, "Fizzmoth Sandbox"), (Phone.Device.Platform, Phone.Device.Model)));
    }

    [Fact]
    public void The_data_folder_refuses_paths_that_leave_it() => FreshGame.Run(_ =>
    {
        DataFolder.WriteText(DataFolder.Root + "/img/a.png", "picture");
        // Written by its full path and read by the relative one, which must lead to the same file.
        // Its time stamp is the game's time, not the machine's.
        Assert.Equal(("picture", Time.UtcNow), (DataFolder.ReadText("img/a.png"), DataFolder.LastWriteUtc("img/a.png")));
        // The last path starts with the root's own name but is a folder beside it, so comparing
        // the beginnings of the texts would not be enough to refuse it.
        Assert.All(["../prefs.db", "/etc/passwd", "img/../..", "", DataFolder.Root + "-other/a"], path =>
            Assert.Throws<IOException>(() => DataFolder.Delete(path)));
    });

    /// <summary>
    /// The encoding after the dot is dropped, a script such as Hant decides the language name but
    /// not the code, a missing country stays empty, and "C" reads as American English. A language
    /// without a name here keeps its code and is called Unknown.
    /// </summary>
    [Theory]
    [InlineData("pt_BR.UTF-8", "pt", "BR", "Portuguese")]
    [InlineData("zh-Hant-HK", "zh", "HK", "ChineseTraditional")]
    [InlineData("zh_", "zh", "", "Chinese")]
    [InlineData("C", "en", "US", "English")]
    [InlineData("pl_PL", "pl", "PL", "Unknown")]
    public void A_desktop_locale_reads_as_a_phone_would_report_it(string locale, string language, string country, string name) =>
        Assert.Equal((new DeviceLocale(language, country), name), (Locales.Parse(locale), Locales.LanguageName(locale)));

    /// <summary>
    /// Notes the path and the calling thread of each request and then hands it on unchanged. The
    /// queue is a concurrent one, so a call from a wrong thread would be recorded for the test to
    /// find.
    /// </summary>
    sealed class Front(IWebTransport network) : IWebTransport
    {
        public ConcurrentQueue<(string Path, int Thread)> Asked { get; } = [];

        public Task<WebResponse> Send(WebRequest request, CancellationToken cancellation)
        {
            Asked.Enqueue((new Uri(request.Url).AbsolutePath, Environment.CurrentManagedThreadId));
            return network.Send(request, cancellation);
        }
    }
}
