/*
 * Checks how pictures and texts are downloaded, cached on disk, shared in memory and refused,
 * without a real network. Creating a Server puts it in place of Web.Transport, so it has to come
 * before the first download; it gives the same Answer to each request until a test replaces it.
 * Downloads report through callbacks, which the tests gather in lists and read after game.Wait.
 * Requests and Decodes only grow, so later checks include what earlier steps cost.
 */
using SkiaSharp;

namespace Fizzmoth.Game.Tests.Foundation;

public class DownloadTests
{
    /// <summary>
    /// The query is there to be left out: the cached file's name and the log lines are both checked
    /// for its absence.
    /// </summary>
    const string Address = "http://pictures.test/faces/a.png?token=secret";

    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_cached_picture_is_fetched_again_only_once_it_is_stale(bool memory) => FreshGame.Run(game =>
    {
        var server = new Server(Picture(40));
        var widths = new List<int?>();
        void Ask(bool keep) => DownloadImage.Instance.Download(Address, picture => widths.Add(picture?.Width), keep);

        // Both asks are made before time moves on, and a single request serves the two of them.
        Ask(false);
        Ask(false);
        game.Wait(1);
        Assert.Equal([40, 40], widths);
        Assert.Equal(1, server.Requests);

        server.Answer = Picture(50);
        // 120 hours make the cached file stale.
        game.Skip(120 * 3600);
        Ask(memory);
        game.Wait(1);
        // The one ask after the skip calls back three times: twice with the old width of 40, then
        // with the fetched 50.
        Assert.Equal([40, 40, 40, 40, 50], widths);
        // The name is made of host and path with each slash written as %2f; scheme and query are
        // dropped.
        Assert.True(DataFolder.Exists("img/pictures.test%2ffaces%2fa.png"));
    });

    [Fact]
    public void A_picture_on_disk_is_decoded_once_while_a_copy_is_held_and_not_at_all_to_read_it_ahead() => FreshGame.Run(game =>
    {
        var server = new Server(Picture(50));
        var images = DownloadImage.Instance;
        // The file is 40 wide and the server's picture 50, so the width tells which of them was
        // shown.
        DataFolder.WriteBytes($"img/{DownloadImage.GetCleanedUrl(Address)}", Picture(40).Body);
        images.ReadAhead(Address);
        game.Wait(1);
        Assert.Equal((0, 0), (server.Requests, images.Decodes));

        var shown = new List<Photo?>();
        // Two asks before the wait and one after it share a single decode, because the list keeps
        // the first photo's pixels in use.
        images.Download(Address, shown.Add, memory: false);
        images.Download(Address, shown.Add, memory: false);
        game.Wait(1);
        images.Download(Address, shown.Add, memory: false);
        game.Wait(1);
        Assert.Equal((0, 1), (server.Requests, images.Decodes));
        Assert.Equal([40, 40, 40], shown.Select(picture => picture?.Width));
        // Each caller gets a Photo of its own, yet the three hold the same Pixels object.
        Assert.Equal(3, shown.Distinct().Count());
        Assert.All(shown, picture => Assert.Same(shown[0]!.Pixels, picture!.Pixels));

        // A stale file is fetched anew, undecoded; what shows after is what came, not the pixels still held of the old one.
        game.Skip(120 * 3600);
        images.ReadAhead(Address);
        game.Wait(1);
        // One request has gone out by now, and the decode count has moved from 1 to 2.
        Assert.Equal((1, 2), (server.Requests, images.Decodes));
        images.Download(Address, shown.Add, memory: false);
        game.Wait(1);
        Assert.Equal(50, shown[^1]?.Width);
    });

    [Fact]
    public void A_picture_held_is_not_shared_with_a_portrait_that_could_not_be_one() => FreshGame.Run(game =>
    {
        _ = new Server(Picture(600, 40));
        var delivered = new List<Photo?>();
        // As an ordinary picture 600 by 40 is accepted, and the list keeps it in memory for the
        // portrait request that follows.
        DownloadImage.Instance.Download(Address, delivered.Add, memory: false);
        game.Wait(1);
        DownloadImage.Instance.DownloadPortrait(Address, delivered.Add, memory: false);
        game.Wait(1);
        Assert.Equal([600, null], delivered.Select(picture => picture?.Width));
    });

    [Fact]
    public void Bad_addresses_and_tiny_pictures_give_no_picture_and_no_file() => FreshGame.Run(game =>
    {
        // A width of 31 is too small to be accepted, while the 40 used elsewhere passes.
        var server = new Server(Picture(31));
        var pictures = new List<Photo?>();
        Array.ForEach(["", "../../x", "file:///etc/hostname", Address], url => DownloadImage.Instance.Download(url, pictures.Add, true));
        game.Wait(1);

        Assert.Equal([null, null, null, null], pictures);
        // The request is the one for Address: its picture is fetched, then refused for its size.
        Assert.Equal(1, server.Requests);
        // Not even the folder is made when there is nothing to keep.
        Assert.False(DataFolder.FolderExists("img"));
        Assert.DoesNotContain('/', DownloadImage.GetCleanedUrl("../../x"));
    });

    [Theory]
    [InlineData(200, "body"), InlineData(404, null)]
    public void Only_a_successful_answer_counts_as_the_text_and_no_query_is_logged(int status, string? expected) => FreshGame.Run(game =>
    {
        // With the level at DEBUG the search for the query below covers debug lines too.
        QuibLog.SetLoggingLevel(QuibLog.LoggingLevel.DEBUG);
        // Both cases send the same body, so the status alone decides between the text and null.
        _ = new Server(WebResponse.FromText("body", status));
        string? received = null;
        DownloadText.Instance.Download(Address, text => received = text, dailyRefresh: true);
        game.Wait(1);

        Assert.Equal(expected, received);
        Assert.DoesNotContain(game.LogLines, line => line.Contains("secret"));
    });

    [Theory]
    [InlineData(128, 128, true), InlineData(600, 40, false), InlineData(8192, 8192, false)]
    public void A_portrait_larger_than_a_portrait_needs_is_refused_undecoded(int width, int height, bool portrait) => FreshGame.Run(game =>
    {
        // The limit is 1,048,576 pixels: 128 by 128 (16,384) and 600 by 40 (24,000) are really
        // drawn, while 8192 by 8192 (67,108,864) is only claimed in a header.
        bool real = width * height < 1 << 20;
        _ = new Server(new WebResponse(200, real ? Picture(width, height).Body : ClaimingToBe(width, height)));
        var delivered = new List<(int, int)?>();
        DownloadImage.Instance.DownloadPortrait(Address, photo => delivered.Add(photo is null ? null : (photo.Width, photo.Height)), memory: true);
        game.Wait(1);
        // A refused portrait leaves no file behind.
        Assert.Equal(portrait, DataFolder.Exists(DownloadImage.GetPersistentFilePath(Address)));
        if (real)
        {
            // The same picture, as any other picture, is no portrait.
            DownloadImage.Instance.Download(Address + "&any", photo => delivered.Add(photo is null ? null : (photo.Width, photo.Height)), memory: true);
            game.Wait(1);
        }

        (int, int)? size = (width, height);
        // This gives two sizes for 128 by 128, null and then the size for 600 by 40, and a lone
        // null for the claimed picture, which is asked for once.
        List<(int, int)?> expected = real ? [portrait ? size : null, size] : [null];
        Assert.Equal(expected, delivered);
    });

    /// <summary>A small file whose header claims a picture of that size.</summary>
    static byte[] ClaimingToBe(int width, int height)
    {
        byte[] png = Picture(40).Body;
        // A PNG starts with an 8-byte signature and the 8-byte length and type of its header
        // chunk, so the big-endian width sits at byte 16 and the height at 20. The picture data
        // stays that of 40 by 40.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    static WebResponse Picture(int width, int height) => new(200, new Photo(SKImage.FromBitmap(new SKBitmap(width, height))).EncodePng());

    /// <summary>
    /// The height is fixed at 40, so Picture(31) is 31 by 40.
    /// </summary>
    static WebResponse Picture(int width) => new(200, new Photo(SKImage.FromBitmap(new SKBitmap(width, 40))).EncodePng());

    sealed class Server : IWebTransport
    {
        public Server(WebResponse answer)
        {
            Answer = answer;
            Web.Transport = this;
        }

        public WebResponse Answer { get; set; }

        public int Requests { get; private set; }

        public Task<WebResponse> Send(WebRequest request, CancellationToken cancellation)
        {
            // Requests for other addresses are answered as well but not counted.
            Requests += request.Url.StartsWith(Address) ? 1 : 0;
            return Task.FromResult(Answer);
        }
    }
}
