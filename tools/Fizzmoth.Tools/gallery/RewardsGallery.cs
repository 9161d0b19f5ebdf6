/*
 * Lists gallery entries as scripts that drive a headless game to the state to be shown. Those
 * built by OnMap open the map with a given highest level and then run an optional follow-up, which
 * the other helpers make out of taps and waits. State such as a ready gift or a quest's tasks is
 * set before the tap that opens its window. Where two entries share a script, as wheel-prize and
 * wheel-spent do, Settle alone sets them apart, at 0.3 and 5.
 */
namespace Fizzmoth.Tools;

/// <summary>The wheel, the daily quest, the treasure and the collection, each reached from the map as a player would.</summary>
public sealed class RewardsGallery : IGalleryEntries
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        OnMap("rewards-buttons-locked", 8),
        OnMap("rewards-buttons", 30, game => PlayGiftManager.Instance.MarkReady()),
        OnMap("wheel", 30, Taps("SpinWheel")),
        OnMap("wheel-turning", 30, Taps("SpinWheel", "Spin")),
        OnMap("wheel-prize", 30, Spin) with { Settle = 0.3f },
        OnMap("wheel-spent", 30, Spin) with { Settle = 5 },
        OnMap("quest", 120, game => Quest(game, 3, done: false)),
        OnMap("quest-done", 120, game => Quest(game, 1, done: true)),
        OnMap("quest-info", 120, game => Quest(game, 2, done: false, "TaskInfo2")),
        OnMap("treasure-wait", 30, Taps("Treasure")),
        OnMap("treasure-boxes", 60, game => Treasure(game)),
        OnMap("treasure-opened", 60, game => Treasure(game, "GiftBox2")) with { Settle = 3 },
        OnMap("gift-overlay", 30, game => GiftOverlay.Instance.Show(Art.Get("boosts/bomb"), null)) with { Settle = 3.3f },
        OnMap("collection", 30, Taps("Collection")),
        OnMap("collection-locked", 30, Taps("Collection", "NextItem")),
        OnMap("collection-random", 210, Taps("Collection")) with { Settle = 4 },
        OnMap("collection-bird", 30, Taps("Collection", "BirdsTab")),
        OnMap("collection-dragons", 30, Taps("Collection", "DragonsTab")),
        OnMap("collection-dragon-locked", 30, Taps("Collection", "DragonsTab", "PrevItem")),
        OnMap("collection-creature", 30, Taps("Collection", "CreaturesTab")),
        OnMap("collection-flyer", 30, Taps("Collection", "CreaturesTab", "NextItem")),
        OnMap("collection-instrument-locked", 30, Taps("Collection", "InstrumentsTab", "PrevItem")),
        OnMap("collection-stars", 45, game => StarThemeButton.ShowTotalStar()),
        new("collection-in-level", game =>
        {
            game.StartLevel(4);
            Taps("Settings", "BubbleSound")(game);
        }),
        new("coin-price", game =>
            BuyDialogUsingGems.Build().Spawn().Require<BuyDialogUsingGems>().Show("Coins", "Encore", "One more song for the band.", 1200)),
    ];

    /// <summary>
    /// Returns the script without running it, so Spin, Treasure and Quest invoke the result at
    /// once. Each tap, the last included, is followed by a second of stepping in which the game can
    /// react.
    /// </summary>
    static Action<HeadlessGame> Taps(params string[] controls) => game =>
    {
        foreach (var control in controls)
        {
            game.Tap(control);
            game.Wait(1);
        }
    };

    static void Spin(HeadlessGame game)
    {
        Taps("SpinWheel", "Spin")(game);
        // Steps until the flag turns false, that is, until a gift is being awarded; after 60 game
        // seconds without that, Until throws a DriveException.
        game.Until(() => !GiftUI.Instance.IsNotAwardingGift());
    }

    static void Treasure(HeadlessGame game, params string[] then)
    {
        PlayGiftManager.Instance.MarkReady();
        Taps("Treasure")(game);
        game.Wait(0.5f);
        // Unlike Taps, this adds no wait after a tap.
        Array.ForEach(then, game.Tap);
    }

    /// <summary>
    /// Take keeps the first tasks of the list: count 1 with done gives only the bubble task, at 320
    /// of 300, while count 3 without it gives 120 of 300, 0 of 2 and 1 of 1.
    /// </summary>
    static void Quest(HeadlessGame game, int count, bool done, params string[] then)
    {
        QuibQuestTask[] tasks =
        [
            new() { type = QuibQuestType.BUBBLE, identifier = "2", counter = done ? 320 : 120, endCounter = 300 },
            new() { type = QuibQuestType.DRAGON, identifier = "Minion_Second", counter = 0, endCounter = 2 },
            new() { type = QuibQuestType.BOOST, identifier = "Fireball", counter = 1, endCounter = 1 },
        ];
        QuibQuestManager.Instance.ActiveQuest.tasks = [.. tasks.Take(count)];
        Taps(["Quests", .. then])(game);
    }

    static GalleryEntry OnMap(string name, int highest, Action<HeadlessGame>? then = null) => new(name, game =>
    {
        MapGallery.Open(game, highest);
        then?.Invoke(game);
    });
}
