using System.Diagnostics;
using SkiaSharp;

namespace Fizzmoth.Engine;

/// <summary>
/// Owns the pixels of all vector sprites, frame by frame: draws them at the window's scale, keeps them on its graphics card if it
/// has one, and lets go of what frames no longer draw. The small ones share the <see cref="Atlas"/>, the rest are
/// <see cref="LargeImages"/>, and the <see cref="ArtThread"/> draws them ahead of need.
/// </summary>
public static class Rasters
{
    /// <summary>Rasters up to this many pixels on a side share the atlas's pages; larger ones are images of their own.</summary>
    internal const int LargestOnAtlas = 256;
    const int IdleFramesKept = 20 * Time.StepsPerSecond;

    const int FramesInUse = Time.StepsPerSecond;

    // What a frame may spend on art, storing what the thread drew and drawing what is missing, before it goes on without the
    // rest: the thread draws it, and later frames store it.
    static readonly TimeSpan DrawingBudget = TimeSpan.FromMilliseconds(2);

    static readonly Atlas atlas = new();
    static readonly ArtThread thread = new();
    static readonly LargeImages large = new(onSent: thread.LargeGone);

    // What is drawn together and waits to gather on the page being filled: rasters, and words whose pictures are copied there. Both
    // are moved as the next frame begins, since drawing on a page in the middle of a frame parts the frame's drawing in two on the card.
    static readonly List<(Raster Raster, bool InPlace)> gathering = [];
    static readonly List<TextPicture> sharing = [];

    /// <summary>How many rasters have been drawn so far. In a still scene it stands still.</summary>
    public static int Drawn { get; private set; }

    /// <summary>How many of those went on the atlas's pages.</summary>
    public static int DrawnSmall { get; private set; }

    internal static bool WorksAhead { get; private set; }

    internal static float WindowScale { get; private set; } = 1;

    /// <summary>Counts up whenever everything is dropped.</summary>
    internal static int Generation { get; private set; }

    internal static long Frame { get; private set; }

    internal static int Pages => atlas.Pages;

    /// <summary>What the art holds now. Read on the main thread, between frames.</summary>
    public static ArtHeld Held
    {
        get
        {
            long cached = 0;
            Card?.GetResourceCacheUsage(out _, out cached);
            return new ArtHeld(atlas.Bytes, atlas.SpareBytes, large.Bytes, large.UploadBytes, cached);
        }
    }

    /// <summary>
    /// Set by a host whose card keeps its textures in the process's own memory, as a software OpenGL does: a large picture's pixels
    /// and its texture then stand together in it, and are worth packing on their way. A graphics card keeps its textures apart.
    /// </summary>
    public static bool TexturesInProcess { get; set; }

    /// <summary>
    /// Set by a host whose system takes back pages within an allocation in use: given the pixels that nothing reads again. A large
    /// picture on its way to the card then gives back its rows as they are sent, rather than being held whole beside its texture.
    /// </summary>
    public static Action<nint, nint>? GiveBackPixels
    {
        get => large.GiveBack;
        set => large.GiveBack = value;
    }

    /// <summary>Beyond this many windows' worth of pixels, art that no frame drew for a second goes sooner, the longest unused first.</summary>
    internal static float WindowsKept { get; set; } = 14;

    /// <summary>Whether this frame may still draw missing art itself, rather than go on without it.</summary>
    internal static bool HasTimeToDraw => Spent < DrawingBudget;

    // What the frame has spent on art: the unpacking of a packed picture's bands counts apart, as the picture goes on in the frame
    // it would have gone in drawn.
    static TimeSpan Spent => Stopwatch.GetElapsedTime(frameStarted) - large.Unpacking;

    static long frameStarted;

    static readonly Func<bool> hasTimeToDraw = () => HasTimeToDraw;

    /// <summary>
    /// What the card keeps of its own accord and has not used for this long, in milliseconds, it lets go of as a large picture begins,
    /// and once a new scene has held the screen for as long: the second in which art counts as in use.
    /// </summary>
    internal static long CardUnusedMs { get; set; } = 1000L * FramesInUse / Time.StepsPerSecond;

    // The large pictures that the thread had begun to draw by the last frame.
    static int largeBegunSeen;

    /// <summary>
    /// Set by a host whose allocator keeps what is freed: told whenever the card has let go of what it kept of its own accord, so that
    /// the small blocks freed with it go back to the system before a large picture's texture is made beside its drawn pixels.
    /// </summary>
    public static Action? CardLetGo { get; set; }

    static bool HasTimeFor(TimeSpan work) => work <= DrawingBudget - Spent;

    // The scene that had the screen at the last frame, and the frame at which it took it.
    static Scene? lastActive;
    static long sceneTookScreen;

    /// <summary>The window's graphics card, which holds the rasters once they are drawn; none without a window.</summary>
    internal static GRContext? Card { get; private set; }

    /// <summary>The card's textures that large pictures' rows are written to, where the host reaches them; none elsewhere.</summary>
    internal static ICardTextures? Textures { get; private set; }

    // Larger windows need more pages for the same sprites.
    static int MostPages => (int)(8 + 16 * WindowScale * WindowScale);

    /// <summary>
    /// For a host with a window, before the game starts: from now on sprites are drawn on a thread of their own where possible, and
    /// kept on the window's graphics card, if it has one.
    /// </summary>
    /// <param name="textures">The card's textures that large pictures are written to a band at a time, where the host reaches them.</param>
    public static void WorkAhead(float windowScale, GRContext? card = null, ICardTextures? textures = null)
    {
        if (card != Card)
        {
            DropAll();
            Photo.LetGoFromCard(all: true);
            Card = card;
        }

        Textures = card is null ? null : textures;

        Rescale(windowScale);
        if (!WorksAhead)
        {
            WorksAhead = true;
            thread.Start();
        }
    }

    /// <summary>
    /// For a host that ends the game while its process goes on: the thread that draws ahead ends, and sprites are drawn where they
    /// are needed again.
    /// </summary>
    public static void StopWorkingAhead()
    {
        if (WorksAhead)
        {
            WorksAhead = false;
            thread.Stop();
        }
    }

    /// <summary>Before the window's graphics card goes: the rasters on it go first, and are drawn anew as plain pixels when asked for.</summary>
    public static void LeaveCard()
    {
        if (Card is not null)
        {
            DropAll();
            PageTexture.DeleteGone();
            Photo.LetGoFromCard(all: true);
            (Card, Textures) = (null, null);
        }
    }

    internal static void BeginFrame(float windowScale)
    {
        Frame++;
        frameStarted = Stopwatch.GetTimestamp();
        large.Unpacking = TimeSpan.Zero;
        PageTexture.DeleteGone();
        bool isNewScene = Scenes.Active != lastActive;
        if (isNewScene)
        {
            (lastActive, sceneTookScreen) = (Scenes.Active, Frame);
        }

        Rescale(windowScale);
        Photo.LetGoFromCard();
        if (atlas.Pages > MostPages)
        {
            DropAll();
        }

        // What the thread drew goes to the card while the frame can spare the time, and the rest with the frames after: a map
        // flung onto new ground, or a scene coming out from behind the curtain, gets dozens of pictures at once. A large picture
        // goes a band at a time, and is drawn once it is all there; a band that would take the frame past its budget waits for
        // the next frame, which starts with it, so that each frame sends at least one.
        for (bool sentAny = false; HasTimeToDraw; sentAny = true)
        {
            if (sentAny && !HasTimeFor(large.NextBand))
            {
                break;
            }

            if (large.SendBand(out Raster? sent))
            {
                if (sent is not null)
                {
                    Drawn++;
                    sent.LastFrame = Frame;
                }
            }
            else if (!thread.TryCollect(out var delivery))
            {
                break;
            }
            else if (delivery.Image is null)
            {
                // Met before the thread came to it: nothing was drawn.
            }
            else if (!IsLarge(delivery.Image))
            {
                Collect(delivery.Raster, delivery.Generation, delivery.Image);
            }
            else if (delivery.Generation != Generation || delivery.Raster.IsReady || !large.Send(delivery.Raster, delivery.Image, delivery.Packing))
            {
                // A large picture on its way to the card tells the thread once it is there; this one is stored or dropped now, once
                // nothing packs its rows any more.
                delivery.Packing?.Stop();
                Collect(delivery.Raster, delivery.Generation, delivery.Image);
                thread.LargeGone();
            }
        }

        // A graphics card holds a held picture's texture apart from the process: read back and packed, it would only add its copy.
        // Out of use as any art is, it is packed as soon as the scene that takes the screen has drawn without it, before that
        // scene's own large pictures come, rather than a second later beside them.
        if (TexturesInProcess)
        {
            large.PackHeld(hasTimeToDraw, InUseSince);
        }
        foreach (var (raster, inPlace) in gathering)
        {
            atlas.Gather(raster, inPlace);
        }

        gathering.Clear();
        foreach (TextPicture words in sharing)
        {
            if (words.WantsPage is var (place, picture))
            {
                atlas.Share(place, picture);
            }
        }

        sharing.Clear();
        DropIdle();
        if (isNewScene && Card is not null)
        {
            atlas.MakeSpare(Card);
        }

        int largeBegun = thread.LargeBegun;
        if (Card is not null && (largeBegun != largeBegunSeen || Frame == sceneTookScreen + FramesInUse))
        {
            LetCardGo(Card);
        }

        largeBegunSeen = largeBegun;
    }

    /// <summary>
    /// For a host with a window, once a frame is shown: the textures of the large pictures handed over in it are made, after their rows
    /// have had the frame's time to be packed, and before the next frame sends their first band.
    /// </summary>
    public static void EndFrame()
    {
        if (Card is not null)
        {
            large.MakeTextures();
        }
    }

    /// <summary>
    /// The card lets go of what it kept of its own accord and no frame has used for a second: the layers, masks and pictures of what
    /// was shown before. Every so often the window lets go of what went unused for longer; here it is the moments that cost no frame
    /// anything. A large picture that the thread begins to draw will stand whole beside its texture on the card as that is made, which
    /// with a software OpenGL are both the process's memory: the top of its memory comes then, so room is made before. And a new scene
    /// that has held the screen for a second no longer draws what only the scene before it did.
    /// </summary>
    static void LetCardGo(GRContext card)
    {
        card.GetResourceCacheUsage(out _, out long before);
        card.PurgeUnusedResources(CardUnusedMs);
        card.GetResourceCacheUsage(out _, out long after);
        if (after < before)
        {
            CardLetGo?.Invoke();
        }
    }

    /// <summary>Stores what the thread drew, unless it was drawn for what has been dropped since, or drawn again at once.</summary>
    static void Collect(Raster raster, int generation, SKImage image)
    {
        if (generation != Generation || raster.IsReady)
        {
            image.Dispose();
        }
        else
        {
            Store(raster, image);
        }
    }

    /// <summary>Whether the raster stands on the page of the atlas being filled.</summary>
    internal static bool IsGathered(Raster? raster) => atlas.IsFilling(raster?.Page);

    /// <summary>
    /// On a card, has the raster moved onto the page being filled as the next frame begins, if it stands on another and that one has
    /// room. In memory a part of a page drawn a hair off whole pixels shows the place it is drawn from, and the card is not there to save.
    /// </summary>
    /// <param name="inPlace">For a raster drawn scaled or turned, which moves only to the same place on that page: see <see cref="Atlas.Gather"/>.</param>
    internal static void Gather(Raster raster, bool inPlace = false)
    {
        if (Card is not null && !IsGathered(raster) && Frame - raster.GatherAsked >= FramesInUse)
        {
            raster.GatherAsked = Frame;
            gathering.Add((raster, inPlace));
        }
    }

    /// <summary>Has a copy of the words' picture put on the page being filled as the next frame begins, if it has room.</summary>
    internal static void Share(TextPicture words) => sharing.Add(words);

    /// <summary>
    /// Has a picture held for a return sent to the card again from its packed copy, rather than drawn anew.
    /// </summary>
    /// <returns>Whether it is on its way: not for one without a packed copy.</returns>
    internal static bool SendHeld(Raster raster) => large.SendHeld(raster);

    internal static void Order(Raster raster, VectorSprite sprite, SKSizeI size, bool isMissed = false) =>
        thread.Order(raster, sprite, size, Generation, isMissed);

    /// <summary>Has the sprite's drawing read on the thread, after all that waits to be drawn.</summary>
    internal static void Read(VectorSprite sprite) => thread.Read(sprite, Generation);

    internal static void Store(Raster raster, SKImage image)
    {
        Drawn++;
        raster.LastFrame = Frame;
        if (IsLarge(image) || !atlas.Store(raster, image))
        {
            large.Store(raster, image);
        }
        else
        {
            DrawnSmall++;
        }
    }

    static bool IsLarge(SKImage image) => Math.Max(image.Width, image.Height) > LargestOnAtlas;

    /// <summary>
    /// Whether the thread has the rows of a large picture it drew packed on their way to the card: where they are written to a texture
    /// held in the process's memory and their pages can be given back, for a picture large enough to pay. Read on the thread: a card that goes meanwhile has the
    /// picture sent another way, or stored, as drawn.
    /// </summary>
    internal static bool PacksLarge(SKImage image) => TexturesInProcess && Textures is not null && GiveBackPixels is not null && PackedPixels.Pays(image.Width, image.Height);

    static void Rescale(float windowScale)
    {
        // Dragging the window's edge changes the scale on every frame; the levels of sharpness cover small changes.
        if (MathF.Abs(MathF.Log2(windowScale / WindowScale)) > 0.12f)
        {
            WindowScale = windowScale;
            DropAll();
        }
    }

    static void DropAll()
    {
        Generation++;
        atlas.DropAll();
        large.DropAll();
    }

    /// <summary>
    /// What no frame has drawn for a while goes, a page of the atlas at a time, and is drawn again if it comes back. Where more than
    /// <see cref="WindowsKept"/> windows' worth is held, what is out of use goes at once, the longest unused first: what was not drawn
    /// in the last second, or since another scene took the screen. A scene that follows another, or a map flung far, does not keep
    /// both sets of pictures for long.
    /// </summary>
    static void DropIdle()
    {
        // What is held for a scene's return is left aside, as the budget may not let it go: the scene that holds the screen meanwhile
        // makes room as it would without.
        long held = atlas.Bytes + large.Bytes - large.BytesHeldForReturn;

        // Below the number of pages at which everything goes at once.
        long kept = Math.Min((long)(WindowsKept * 4 * Screen.Width * Screen.Height * WindowScale * WindowScale), (MostPages - 2) * AtlasPage.Bytes);
        if (held > kept && LongestUnused().Index < 0)
        {
            held += atlas.MoveInUseOffSparsest(InUseSince);
        }

        // A large picture counts from the moment the thread starts to draw it, and on its way to the card with both its pixels and
        // its texture: what is out of use makes room while it is drawn, rather than once it is kept, when all would have been held
        // together.
        held += thread.LargeBytesBeingDrawn + large.UploadBytes + large.TextureBytesOnTheWay;

        while (held > kept && LongestUnused() is var (index, onPage) && index >= 0)
        {
            held -= onPage ? atlas.Retire(index) : large.Drop(index);
        }

        // The spare waits for a page that this scene may never need: beyond the budget it goes after what is out of use, and before
        // anything in use would. Not in the scene's first second, while it fills its pages: the spare made for it would go at once,
        // and the page it then needs be made in a frame that shows.
        if (held + atlas.SpareBytes > kept && Frame - sceneTookScreen > FramesInUse)
        {
            atlas.DropSpare();
        }

        atlas.RetireUndrawnSince(Frame - IdleFramesKept);
        large.DropUndrawnSince(Frame - IdleFramesKept);
    }

    /// <summary>
    /// The first frame of the time in which what was drawn counts as in use: the last second, or, once another scene has taken the
    /// screen and drawn a frame, only the time since, as what only the old scene drew will not be drawn again.
    /// </summary>
    static long InUseSince => sceneTookScreen < Frame ? Math.Max(Frame - FramesInUse, sceneTookScreen) : Frame - FramesInUse;

    /// <summary>The page or large raster that has gone undrawn the longest, if it is out of use; an index of -1 if none is.</summary>
    static (int Index, bool OnPage) LongestUnused()
    {
        var page = atlas.LongestUnused(InUseSince);
        var image = large.LongestUnused(InUseSince);
        return image.LastFrame < page.LastFrame ? (image.Index, false) : (page.Index, true);
    }
}
