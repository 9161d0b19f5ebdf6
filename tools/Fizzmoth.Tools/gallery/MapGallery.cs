/*
 * Pictures the map at chosen points of progress, and some screens that are spawned by hand. Open
 * is the base of the map entries: it stores progress, loads the map and waits until it can be
 * seen. Map adds a step after it, AfterWin sets the level selector's static fields before it, and
 * AtTheTop drags the map upward after it in three screen shapes. FoundationGallery calls Open too,
 * so a change there reaches the tester's map.
 */
namespace Fizzmoth.Tools;

/// <summary>The world map in every region, what happens on it after a win, and the level screens that no player's scene opens.</summary>
public sealed class MapGallery : IGalleryEntries
{
    /// <summary>
    /// World names come from the level by rounding up in twenties: level 32 gives 51 / 20 = 2,
    /// "map-world-02", and 186 gives 205 / 20 = 10.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
    [
        Map("map-start", 1),
        .. new[] { 6, 32, 49, 72, 99, 111, 137, 151, 167, 186 }.Select(level => Map($"map-world-{(level + 19) / 20:D2}", level)),
        Map("map-gate", 19),
        Map("map-bridge", 21, game => Drag(game, -300)),
        Map("map-end", 10000),
        .. AtTheTop("map-gate-top", 19),
        .. AtTheTop("map-end-top", 10000),
        Map("map-scrolled-away", 38, game => Drag(game, -900)),
        Map("map-stars", 12, game => game.Tap("TotalStars")),
        Map("map-whats-next", 44, game => game.Tap("WhatsNext")),
        Map("map-meet-dragon", 36, game => game.Tap("WhatsNext")),
        AfterWin("map-unlock-creature", 2, 1.5f),
        AfterWin("map-box-opening", 5, 2.3f),
        AfterWin("map-unlock-boost", 6, 1.5f),
        AfterWin("map-level-rush", 15, 5.1f),
        AfterWin("map-gate-opening", 20, 2.4f),
        AfterWin("map-unlock-dragon", 99, 1.5f),
        Map("christmas", 6, _ =>
        {
            SeasonalPackManager.Instance.IsChristmas = true;
            Kit.Screen("Christmas", Layers.Hud, ChristmasDecorations.Corner().Pinned(Anchor.BottomRight, 0, 220), ChristmasDecorations.Snow()).Spawn();
        }),
        Map("notepad", 1, _ =>
        {
            Kit.Screen("Countdown", Layers.Popup, Kit.Shade(), NotepadBuilder.Build(out var timer)).Spawn();
            // The timer comes out of the build and is started only after its screen has been
            // spawned.
            timer.StartTimer(9, null);
        }) with { Settle = 2.35f },
        Map("level-tools", 6, game =>
        {
            new SceneObject("TestLevels").With(new TestLevels()).Spawn();
            game.Tap("^");
        }),
        new("level-up-offer", game =>
        {
            UnlockManager.Instance.SetLevelUpStatus(true);
            LevelProgressStore.SetUnlock(113);
            GlobalData.SetCurrentLevel(13);
            // The monitor is told twice that level 13 has started, before the scene loads; the
            // level itself is started only once.
            LevelUpMonitor.Instance.LevelStarted(13);
            LevelUpMonitor.Instance.LevelStarted(13);
            QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.GAME);
            // HasInstance is tested first, so Instance is not touched while the scene is still
            // loading.
            game.Until(() => GameplayController.HasInstance && GameplayController.Instance.IsGameTouchable());
            // Set only once the game takes touches, so the start of the level is over; the offer
            // is then awaited by its control's name.
            GameplayController.Instance.remainBubbleShoot = 9;
            game.Until("LevelUp");
        }),
        new("comic", _ => ComicScreen.Build().Spawn()) { Settle = 26 },
        new("comic-versus", _ => ComicScreen.Build().Spawn()) { Settle = 37 },
    ];

    static GalleryEntry Map(string name, int highest, Action<HeadlessGame>? then = null) => new(name, game =>
    {
        Open(game, highest);
        then?.Invoke(game);
    });

    /// <summary>
    /// Stands in for a win without playing: for level 5 the last visit is 5, the newly unlocked
    /// level 6, and the map opens at 6. The fields must be set before Open, because the map loads
    /// inside it.
    /// </summary>
    static GalleryEntry AfterWin(string name, int level, float seconds) => new(name, game =>
    {
        LevelSelectController.LastVisit = level;
        LevelSelectController.NewUnlockedLevel = level + 1;
        LevelSelectController.NeedUpdateMoveSquirrelIcon = true;
        LevelSelectController.NewLevelRewardRecieved = false;
        Open(game, level + 1);
    })
    { Settle = seconds };

    /// <summary>
    /// Moves the finger in 20 equal parts, negative for a falling y: -300 goes from 1400 to 1385,
    /// 1370 and at last 1100.
    /// </summary>
    static void Drag(HeadlessGame game, int pixels)
    {
        game.Press(540, 1400);
        for (var step = 1; step <= 20; step++)
        {
            game.Move(540, 1400 + pixels * step / 20);
        }

        // Lets the finger rest at its end point before it is lifted.
        game.Step(2);
        game.Release();
    }

    /// <summary>The upper limit, where the closed gate's sign must stand clear of the counters: on a phone, a 5:3 screen and a tablet.</summary>
    static IEnumerable<GalleryEntry> AtTheTop(string name, int highest) =>
        new (string Shape, Vector2 Size)[] { ("", Screen.DefaultSize), ("-5x3", new(1080, 1800)), ("-tablet", new(1440, 1920)) }
            .Select(shape => new GalleryEntry(name + shape.Shape, game => ToTheTop(game, highest)) { Before = () => Screen.Size = shape.Size });

    /// <summary>Drags the map as far up as it goes.</summary>
    static void ToTheTop(HeadlessGame game, int highest)
    {
        Open(game, highest);
        // Three drags of 1000 pixels, as a single one covers only part of the way.
        for (var drag = 0; drag < 3; drag++)
        {
            Drag(game, 1000);
        }
    }

    internal static void Open(HeadlessGame game, int highest)
    {
        LevelProgressStore.SetUnlock(highest);
        // Scores at most the 30 levels below the highest: 38 fills 8 to 37, and 1 fills none. This
        // keeps an unlock of 10,000 cheap.
        for (var level = Math.Max(1, highest - 30); level < highest; level++)
        {
            // Multiples of five get three stars and the rest two: 5 gives 25 % 5 % 3 = 0, while 2
            // gives 4 % 5 % 3 = 1.
            LevelProgressStore.SetScore(level, LevelProgressStore.GetScoreForStar(level, 3 - level * level % 5 % 3));
        }

        QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.MAP);
        // The scene's name alone is not enough, since the loading effect may still cover the map.
        game.Until(() => game.Scene == "MAP" && QuibLoading.Instance.IsSnowFlakeHidden());
    }
}
