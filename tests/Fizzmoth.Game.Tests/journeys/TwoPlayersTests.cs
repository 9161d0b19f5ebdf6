using System.Net;
using System.Net.Http.Json;

namespace Fizzmoth.Game.Tests;

public sealed class TwoPlayersTests
{
    [Fact]
    public void A_friend_sees_three_wins_everywhere_and_the_winner_gets_them_back_on_an_empty_profile()
    {
        using var server = new ServerProcess();
        int[] scores = WinThreeLevels(server);
        server.Kill();
        server.Start();

        using (var profile = server.NewProfile().WithPref("MaxUnlockedLevel", 2))
        using (var milo = new Journey(profile))
        {
            LogIn(milo, "Milo Brass");
            milo.Do("until Ada Reed", "tap Play", "until MAP", "until MapFriend");
            milo.Inside(_ => Assert.Equal("Ada Reed", MapWorldManager.Instance.GetLevelButton(3)!.GetInChildren<QuibasLBFriendUI>()!.user!.Name));

            milo.Do("tap Level2", "until Ada Reed");
            Assert.Contains($"{scores[1]:N0}", milo.Texts);

            milo.Do("tap PlayLevel", "until GAME", "wait 2");
            Assert.DoesNotContain("Ada Reed", milo.Texts);
            Assert.Contains($"{scores[1]}", milo.Texts);
        }

        using var empty = server.NewProfile();
        using var ada = new Journey(empty);
        LogIn(ada, "Ada Reed");
        ada.Do("wait 10");
        ada.KillAndRestart();
        Assert.Equal(4, ada.Pref<int>("MaxUnlockedLevel"));
        Assert.Equal(scores, ScoresOf(ada));
    }

    [Fact]
    public async Task The_socket_refuses_an_oversized_body_and_a_foreign_host_name()
    {
        using var server = new ServerProcess();

        // Told the length up front, the server refuses from the headers alone; the client must not start sending while it waits,
        // however slow the answer, or the server's close after refusing meets a body still in flight.
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false, Expect100ContinueTimeout = Timeout.InfiniteTimeSpan })
        {
            BaseAddress = new Uri(server.Address),
        };
        using var huge = new HttpRequestMessage(HttpMethod.Post, "/identity") { Content = new StringContent(new string(' ', 3 << 20)) };
        huge.Headers.ExpectContinue = true;
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await client.SendAsync(huge)).StatusCode);

        // A chunked body has no length to refuse in advance: the server counts while reading and may close on a sender that is
        // still writing, so a reset is as good a refusal as the status.
        using var chunked = new HttpRequestMessage(HttpMethod.Post, "/identity") { Content = new StreamContent(new UnsizedStream(3 << 20)) };
        try
        {
            Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await client.SendAsync(chunked)).StatusCode);
        }
        catch (HttpRequestException reset) when (reset.InnerException is IOException)
        {
        }

        Assert.Equal(HttpStatusCode.Forbidden, (await client.PostAsJsonAsync("/prod/userdevice", new { GameId = "Fizzmoth" })).StatusCode);

        client.DefaultRequestHeaders.Host = "elsewhere.example";
        Assert.Equal(HttpStatusCode.MisdirectedRequest, (await client.GetAsync("/reachability")).StatusCode);
    }

    [Fact]
    public void A_level_won_while_the_server_is_down_reaches_it_once_it_is_back()
    {
        using var server = new ServerProcess();
        using var profile = server.NewProfile();
        using var ada = new Journey(profile);
        LogIn(ada, "Ada Reed");
        ada.Do("wait 5");
        server.Kill();
        ada.Do("tap Play", "play", "until Next", "wait 30");
        ada.Inside(_ => Assert.Equal(0, Quibas.Instance.ScoreManager.GetMyScore(1, 0)));

        server.Start();
        ada.Inside(game => game.Until(() => Quibas.Instance.ScoreManager.GetMyScore(1, 0) > 0, seconds: 330));
    }

    static int[] WinThreeLevels(ServerProcess server)
    {
        using var profile = server.NewProfile();
        using var ada = new Journey(profile);
        LogIn(ada, "Ada Reed");
        ada.Do("tap Play");
        for (int level = 1; level <= 3; level++)
        {
            ada.Do("play", "until Next", "tap Next");
        }

        // The third is a goal level, whose win does not wait for the next periodic upload.
        ada.Inside(game => game.Until(() => Quibas.Instance.ScoreManager.GetMyScore(3, 0) > 0, seconds: 5));
        return ScoresOf(ada);
    }

    static int[] ScoresOf(Journey player) => [.. Enumerable.Range(1, 3).Select(level => player.Pref<int>($"ScoreLevel-{level}"))];

    static void LogIn(Journey player, string account) => player.Do("until MENU", "tap Connect", "tap " + account, "tap Allow", "wait 3");

    /// <summary>Spaces of a given count, from a stream that cannot tell its length, so that they go out chunked.</summary>
    sealed class UnsizedStream(int length) : Stream
    {
        int left = length;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count)
        {
            int read = Math.Min(count, left);
            buffer.AsSpan(offset, read).Fill((byte)' ');
            left -= read;
            return read;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
