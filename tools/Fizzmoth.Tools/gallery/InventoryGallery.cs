/*
 * Pictures counters, shops, boosts and flying gifts from one known wallet. Entry supplies that
 * wallet as Before; OnMap and InLevel wrap it and first bring the game to the map or into a level,
 * then run the entry's own stage. The helpers return finished records, so entries that need
 * another moment change Settle on a copy by "with", which keeps the stored wallet.
 */
using static Fizzmoth.Game.Inventory.GiftManager;

namespace Fizzmoth.Tools;

/// <summary>The wallet's counters and shop, the boosts before and in a level, and rewards on their way.</summary>
public sealed class InventoryGallery : IGalleryEntries
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        OnMap("wallet-refilling", _ => ItemManager.Instance.SpendLife(2)),
        OnMap("wallet-infinite", _ => ItemManager.Instance.SetInfinite(90)),
        OnMap("lives-shop", game =>
        {
            // Taken from the five lives that Entry stores, so the shop opens on a wallet that is
            // not full; the next entry opens it untouched.
            ItemManager.Instance.SpendLife(3);
            game.Tap("Lives");
        }),
        OnMap("lives-shop-full", game => game.Tap("Lives")),
        OnMap("gifts-flying", _ => GiftManager.Instance.GiveGifts([new(GiftType.GEMS, 25), new(GiftType.BOMB, 2), new(GiftType.INFINITE_LIFE, 30)]))
            with { Settle = 0.95f },
        OnMap("gifts-landing", _ => GiftManager.Instance.GiveGifts([new(GiftType.GEMS, 25), new(GiftType.FREEZE)])) with { Settle = 1.95f },
        OnMap("boosts-before-level", game =>
        {
            Own(BoostType.Arrow);
            // The video has to be available before the level's dialog opens, so that the picture
            // does not depend on when it happens to load.
            LoadVideo(game);
            game.Tap("Level60");
            game.Tap("Arrow");
        }),
        OnMap("boosts-dialog", game =>
        {
            game.Tap("Level60");
            game.Tap("Splash");
        }),
        InLevel("boosts-bar", 12, game =>
        {
            Own(BoostType.Bomb);
            game.Tap("Bomb");
        }) with { Settle = 0.65f },
        InLevel("boosts-dialog-in-level", 12, game => game.Tap("Magic")),
        InLevel("boosts-gem-shop-in-level", 12, game =>
        {
            game.Tap("Magic");
            // Gives the boost dialog a second before the gem shop is opened from within it.
            game.Wait(1);
            game.Tap("Gems");
        }) with { Settle = 2 },
        InLevel("boosts-activation", 12, _ => BoostDialogUI.Instance.AwardBoost(BoostType.Arrow, true)) with { Settle = 0.6f },
    ];

    static void LoadVideo(HeadlessGame game) => game.Until(() => AdvManager.Instance.HasRewardedVideo(true));

    /// <summary>
    /// Three are added to whatever the player already has.
    /// </summary>
    static void Own(BoostType boost) => BoostManager.Instance.AddBoost(boost, 3, false, ReasonLabel.Testing, false);

    /// <summary>
    /// The loading effect only begins the change of scene; stage must wait for "MAP", as it may tap
    /// controls there.
    /// </summary>
    static GalleryEntry OnMap(string name, Action<HeadlessGame> stage) => Entry(name, game =>
    {
        QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.MAP);
        game.Until("MAP");
        stage(game);
    });

    /// <summary>
    /// Waits for a rewarded video before the level starts, for the same reason as on the map.
    /// </summary>
    static GalleryEntry InLevel(string name, int level, Action<HeadlessGame> stage) => Entry(name, game =>
    {
        LoadVideo(game);
        game.StartLevel(level);
        stage(game);
    });

    /// <summary>
    /// Level 60 is unlocked because map entries tap "Level60". Fixed counts of gems, lives and
    /// spins keep the counters alike from run to run.
    /// </summary>
    static GalleryEntry Entry(string name, Action<HeadlessGame> stage) => new(name, stage)
    {
        Before = () =>
        {
            LevelProgressStore.SetMaxUnlockedLevel(60);
            Prefs.SetInt(ItemManager.PP_KEY_GEMS, 125);
            Prefs.SetInt(ItemManager.PP_KEY_LIFES, 5);
            Prefs.SetInt(ItemManager.PP_KEY_SPINS, 0);
        },
    };
}
