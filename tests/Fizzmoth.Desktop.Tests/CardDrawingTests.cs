namespace Fizzmoth.Desktop.Tests;

public sealed class CardDrawingTests
{
    const string Tests = "Fizzmoth.Desktop.Tests";

    /// <summary>
    /// A silhouette is drawn on the card otherwise than in memory, to share a drawing program with grey, and must paint every
    /// pixel as the colour blended in does there, see-through or not, scaled or not, in a rounded mask or not. In memory the two
    /// ways part at the edges, which is why pictures made there keep the blend.
    /// </summary>
    [Fact]
    public void On_the_card_a_silhouette_paints_each_pixel_as_its_colour_blended_in()
    {
        // Four colours, three alphas, with a mask and without, at its size and scaled; on the card and in memory.
        Assert.All(Told("silhouettes", 4 * 3 * 2 * 2), each => Assert.EndsWith(": 0 0", each));
    }

    /// <summary>
    /// Making a page on the card holds up the frame that shows it. A full atlas with no spare ready keeps what follows apart, up to
    /// a quarter of a page, before it makes one; a spare, which a new scene makes, takes the next page at no cost.
    /// </summary>
    [Fact]
    public void A_full_atlas_with_no_spare_keeps_a_quarter_page_apart_before_it_makes_a_page()
    {
        static IEnumerable<string> Times(int count, string what) => Enumerable.Repeat(what, count);
        string[] expected = [.. Times(16, "page1"), .. Times(4, "apart1"), .. Times(4, "page2"), "spare1", .. Times(12, "page2"), "page3", "spare0"];
        Assert.Equal([string.Join(' ', expected)], Told("atlas", 1));
    }

    /// <summary>
    /// A large picture goes to the card a band at a time, its rows written to a texture of its size, or drawn on a surface of its size
    /// where the card's calls are not to be had; one that is a single band goes whole in its band's turn, without either, whose making
    /// with a software OpenGL took several times the upload. Each is kept pixel for pixel, whatever its rows' length, one wider than the
    /// card takes goes neither way, and no texture outlives its picture. One whose rows were packed on its way and their pages given back
    /// gives the card every byte in every place as the picture drawn does, across each band's edge and the last short band, also with
    /// bands packed only after its texture is made and one sent as drawn before a worker came to it, which then packs nothing; no page
    /// goes twice; one handed over before a worker packed a band has its texture made only once all are packed, sending nothing
    /// before, with at most a band of its pixels resident beside it, or once the wait is over if no worker comes; and one let go on
    /// its way while its bands are unpacked leaves nothing.
    /// </summary>
    [Fact]
    public void A_large_picture_of_one_band_goes_to_the_card_whole_and_a_taller_one_in_bands_each_pixel_for_pixel()
    {
        const string Sent = "600x210 in one band same, 300x1001 in bands same, 301x777 in bands same, wider than the card not sent, textures 2";
        const string Packed = "512x1280 same / same bytes / same bytes, 560x1000 same / same bytes / same bytes, 1131x1131 same / same bytes / same bytes, "
            + "4096x300 same / same bytes / same bytes, 301x1777 same / same bytes / same bytes, "
            + "packed late: texture at frame end 3, beside at most a band, never packed: texture at frame end 5, let go on its way, then 0, textures left 0";
        Assert.Equal([$"written: {Sent}, bands written 6, textures left 0; drawn: {Sent}; packed: {Packed}"], Told("large", 1));
    }

    /// <summary>
    /// A large picture held for a return, as the map's ground is while a level holds the screen, is kept packed in place of its
    /// texture and sent to the card again a band at a time: the card is given every byte in every place as when the picture was first
    /// sent, across each band's edge and a last short band, and it paints as the one drawn. Its packed copy goes with its hold, or
    /// once it is on the card again, where it is not taken back while it is drawn; one whose hold ends on its way goes on to the card,
    /// and one let go on its way leaves nothing.
    /// </summary>
    [Fact]
    public void A_large_picture_held_for_a_return_is_packed_and_sent_again_with_the_bytes_it_was_first_given()
    {
        const string Each = "texture let go, packed small, sent again in {1} bands to 1 texture, same bytes same, then 0, kept while drawn";
        string[] held = [.. new[] { ("540x1998", 9), ("1131x1131", 10), ("301x1747", 5) }.Select(each => $"{each.Item1} {Each.Replace("{1}", $"{each.Item2}")}")];
        Assert.Equal(
            [$"{string.Join(", ", held)}, hold ended: 0, not sent, hold ended on its way: kept, 0, let go on its way: 0, textures left 0"],
            Told("held", 1));
    }

    /// <summary>
    /// A large picture held for a return is packed as soon as the scene that takes the screen has drawn without it, as any art is out
    /// of use then, and not a second later, when that scene's own large pictures would be held beside its texture.
    /// </summary>
    [Fact]
    public void A_large_picture_held_for_a_return_is_packed_once_the_next_scene_has_drawn_without_it()
    {
        // The first frame is the new scene's own; in the second it has drawn without the picture.
        Assert.Equal(["large, packing begun in frame 2"], Told("heldleaving", 1));
    }

    /// <summary>
    /// What is drawn together, as a map button's parts and number are, gathers on the page being filled: a picture moves there from a
    /// full page, and words are copied there. Drawn unscaled, each shows the pixels it showed before, also a hair off whole pixels.
    /// </summary>
    [Fact]
    public void On_the_card_a_picture_gathered_on_the_page_being_filled_shows_the_pixels_of_its_own()
    {
        AssertGathered("pages", CardPages.Hairs.Length, "gathered True shared True", ": 0 0 0");
    }

    /// <summary>
    /// What the subject told of a gathering, on pages written to and then on pages drawn on: first how the picture was gathered,
    /// then each of its drawings, none with a pixel off.
    /// </summary>
    static void AssertGathered(string what, int drawings, string gathered, string noneOff)
    {
        foreach (string[] told in Told(what, 2 * (1 + drawings)).Chunk(1 + drawings))
        {
            Assert.Equal(gathered, told[0]);
            Assert.All(told[1..], each => Assert.EndsWith(noneOff, each));
        }
    }

    /// <summary>
    /// Where the host reaches the card's own calls, a picture goes on a page as a copy into its texture rather than drawn there, a pass
    /// of its own that a software OpenGL rasterises apart from the frame: the page holds every byte as a drawn one does, margins
    /// included, whatever the picture's rows or byte order, and its texture goes with it.
    /// </summary>
    [Fact]
    public void On_the_card_a_page_written_to_holds_the_bytes_of_one_drawn_on()
    {
        Assert.Equal(["written True False: 0, textures left 0"], Told("written", 1));
    }

    /// <summary>
    /// A picture drawn scaled or turned, as a map button's face and stars are, gathers only to the place it held on its page, where
    /// the card reads the same pixels of a texture of the same size: drawn from there it shows each pixel as before, at any turn.
    /// </summary>
    [Fact]
    public void On_the_card_a_turned_picture_gathered_in_place_shows_the_pixels_it_showed_before()
    {
        AssertGathered("inplace", CardPages.Turns.Length, "gathered True in place True", ": 0");
    }

    /// <summary>
    /// The spare page that a new scene makes waits for a page that the scene may never fill. Within the art's budget it is kept;
    /// beyond it, once nothing out of use is left to let go, it goes before any picture in use would, but not in the scene's first
    /// second, while the scene may still fill its last page.
    /// </summary>
    [Fact]
    public void Beyond_the_art_budget_the_spare_page_goes_and_the_pictures_in_use_stay()
    {
        Assert.Equal(["One: spare 1, large 1, Two at first: spare 1, Two: spare 0, large 2"], Told("spare", 1));
    }

    /// <summary>
    /// On the card a run of a still group is copied whole, paper and all, laid over what is behind it: each frame shows every pixel as
    /// with all painted, while a gem moves, the panel fades and comes back, and the paper narrows so that a gem juts out over it.
    /// </summary>
    [Fact]
    public void On_the_card_a_still_run_copied_from_its_picture_paints_every_pixel_as_when_all_is_painted()
    {
        Assert.Equal(["copies 10, frames differing 0"], Told("still", 1));
    }

    /// <summary>
    /// A still run's picture stands for its pixels on the atlas page they come from for as long as what is written to that page since
    /// lies clear of what its parts sample: one gathered there beside the run's, or drawn there beside them, has it painted anew once;
    /// one drawn clear of them leaves it copied. Each frame shows every pixel as with all painted.
    /// </summary>
    [Fact]
    public void On_the_card_a_still_run_is_painted_anew_after_a_picture_comes_beside_its_own_on_their_page_and_copied_after_one_clear_of_them()
    {
        Assert.Equal(
            ["gathered beside painted anew, differing 0, drawn clear copied, differing 0, the run's own painted anew, differing 0, drawn beside painted anew, differing 0"],
            Told("stillwrites", 1));
    }

    /// <summary>
    /// Skia's binds of the card's framebuffers go through the window's own: a frame that paints a picture on the card before the
    /// window has the card finish each part before the next, so that the software OpenGL takes up the one pass for both; a frame on
    /// the window alone waits for nothing.
    /// </summary>
    [Fact]
    public void A_frame_that_paints_a_picture_on_the_card_first_has_the_card_finish_it_before_the_window_and_one_alone_does_not()
    {
        Assert.Equal(["window alone 0, through a picture 2, window alone again 0"], Told("turns", 1));
    }

    /// <summary>
    /// On the card the back is copied from its picture around the halves of a closing curtain, though nothing at the back is a fill:
    /// each frame shows every pixel as with all painted.
    /// </summary>
    [Fact]
    public void On_the_card_a_back_of_pictures_copied_around_a_closing_curtain_paints_every_pixel_as_when_all_is_painted()
    {
        Assert.Equal(["copies 15, frames differing 0"], Told("back", 1));
    }

    /// <summary>
    /// A scene fading in from grey is drawn through a layer that the grey goes with, and the layer given back: the card draws it with
    /// the program that draws a grey picture, which a frame of play would make anyway, and makes none for it alone.
    /// </summary>
    [Fact]
    public void On_the_card_a_frame_greyed_through_a_layer_makes_no_program_beyond_a_grey_picture()
    {
        string told = Assert.Single(Told("greylayer", 1));
        int[] programs = [.. told.Split(' ', ',').Where(word => int.TryParse(word, out _)).Select(int.Parse)];
        Assert.True(programs is [> 0, var layered] && layered == programs[0], told);
    }

    /// <summary>
    /// A photo larger than the atlas takes goes to the card once, apart from what the card keeps of its own accord, whose budget let
    /// it go after each frame to send it anew in the next; it paints every pixel as the card's own copy did, and its copy goes a
    /// second after the last frame that drew it. A small one is left to the card.
    /// </summary>
    [Fact]
    public void On_the_card_a_large_photo_is_sent_once_and_paints_every_pixel_as_the_cards_own_copy()
    {
        Assert.Equal(
            ["frames differing 0, copies 1, cache grew by the large one False, copies after a second without 0, card pixels kept True"],
            Told("photos", 1));
    }

    /// <summary>
    /// What the card keeps of its own accord and no frame has used for a while, it lets go of where that costs no frame anything: as
    /// a large picture begins to be drawn, which will stand beside its texture as that is made, and once a new scene has held the
    /// screen for a second; and the host is told, to give the freed memory back. Between those moments it keeps it.
    /// </summary>
    [Fact]
    public void The_card_lets_go_of_what_it_kept_a_second_into_a_scene_and_as_a_large_picture_begins()
    {
        Assert.Equal(
            ["first second kept, told 0, a frame later let go, told 1, nothing large kept, told 1, large drawn let go, told again True"],
            Told("letgo", 1));
    }

    /// <summary>
    /// Sprites gathered in a run per picture, past others that they share no pixel with, must paint each pixel on the card as when
    /// each is drawn in turn, in any space the painter gives them, in a clip and a see-through layer too, in far fewer calls.
    /// </summary>
    [Fact]
    public void On_the_card_sprites_gathered_by_picture_paint_each_pixel_as_drawn_in_turn()
    {
        Assert.Equal(
            ["plain: fewer calls, pixels differing 0; turned: fewer calls, pixels differing 0; shrunk: fewer calls, pixels differing 0; stretched: fewer calls, pixels differing 0"],
            Told("sprites", 1));
    }

    /// <summary>The lines that a child working on a window's card tells, once it has ended well.</summary>
    static string[] Told(string subject, int lines)
    {
        using var screen = new VirtualScreen();
        using var child = Child.Dotnet(screen.Display, Tests, subject);
        string[] told = [.. Enumerable.Range(0, lines).Select(_ => child.ReadLine())];
        Assert.Equal(0, child.ExitCode());
        return told;
    }
}
