/*
 * Builds the endless mode's gallery entries, most of which store a wallet in prefs, play the game
 * to some point and leave Settle to choose the moment of the picture. Wallet is the step before
 * boot; OpenMap, OpenPopup, StartRun, Lose and Decline are the arranging steps, and they build on
 * one another: OpenPopup goes through OpenMap, and Decline through Lose. Work that touches a
 * running game stays inside the lambdas, because the list is also read just to learn the names.
 */
namespace Fizzmoth.Tools;

/// <summary>The endless mode: its way in, its chests, a run with its boosts, and the summary.</summary>
public sealed class EndlessGallery : IGalleryEntries
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        new("endless-map", OpenMap) { Before = Wallet(tickets: 1) },
        new("endless-map-locked", OpenMap) { Before = () => LevelProgressStore.SetMaxUnlockedLevel(10) },
        new("endless-map-off", game =>
        {
            OpenMap(game);
            var button = Scenes.FindComponent<LoomvaleButton>()!;
            (button.Owner.Active, button.backupBtnObj!.Active) = (false, true);
        }) { Before = Wallet(tickets: 1) },
        new("endless-keys-arriving", game =>
        {
            LevelProgressStore.SetMaxUnlockedLevel(UnlockManager.PRE_BOOSTER_REWARDED_VIDEO + 2);
            // Takes one of each boost type after boot, on top of what Wallet stored, and before
            // the key counts are set and the popup opens.
            Array.ForEach(Enum.GetValues<BoostType>(), boost => BoostManager.Instance.SpendBoost(boost));
            (LoomvaleManager.Instance.SilverKeyCollected, LoomvaleManager.Instance.GoldKeyCollected) = (6, 1);
            OpenPopup(game);
        }) { Before = Wallet(tickets: 1), Settle = 0.4f },
        new("endless-popup", OpenPopup) { Before = Wallet(tickets: 1) },
        new("endless-popup-waiting", OpenPopup) { Before = Wallet(tickets: 0, silver: 20) },
        new("endless-ticket-flying", game =>
        {
            OpenPopup(game);
            game.Tap("PlayLoomvale");
        }) { Before = Wallet(tickets: 1), Settle = 0.45f },
        new("endless-chest", game =>
        {
            OpenPopup(game);
            game.Tap("GoldChest");
            // Settle then counts from the moment the award begins, however long the chest takes to
            // get there.
            game.Until(() => !GiftUI.Instance.IsNotAwardingGift());
        }) { Before = Wallet(tickets: 0, gold: 4), Settle = 0.7f },
        new("endless-run", game =>
        {
            StartRun(game).ActivateBoost(BoostType.Sheild);
            NGameplayController.Instance.OnCollectKey(1, new Vector2(1, 0.5f), isSilver: true);
            // Sorted by rising Cell.Y and copied to a list, so the recolouring below works on
            // fixed positions. Indexes 2 and 7 need at least eight bubbles on the board.
            var lowest = GameplayController.Instance._bubbleBoard.getBubbleList().OrderBy(bubble => bubble.Cell.Y).ToList();
            lowest[2].SetBubbleColor(400 + Modifier.GoldKey, false);
            lowest[7].SetBubbleColor(500 + Modifier.SilverKey, false);
        }) { Settle = 0.55f },
        new("endless-boosts-left-behind", game =>
        {
            // The super bomb is owned but stays at home; the freeze is chosen and used.
            BoostManager.Instance.AddBoost(BoostType.SuperBomb, 2, false, ReasonLabel.Unknown, false);
            // The super bomb is added to the stock but not passed to StartRun, which is what
            // leaves it behind; only the freeze is tapped later.
            game.StartRun(BoostType.Freeze, BoostType.Parachute).Play(6);
            game.Wait(25);
            game.Tap($"{BoostType.Freeze}");
        }) { Settle = 12 },
        new("endless-freeze", game => StartRun(game).ActivateBoost(BoostType.Freeze)) { Settle = 3 },
        new("endless-parachute", game => StartRun(game).ActivateBoost(BoostType.Parachute)),
        new("endless-quit", game =>
        {
            game.StartRun();
            GameSceneController.Instance.QuitAndGoHome();
        }),
        new("endless-continue", Lose),
        new("endless-praise", Decline) { Settle = 2.2f },
        new("endless-summary", Decline) { Settle = 5.5f },
    ];

    /// <summary>
    /// Returns an action and writes nothing itself, so the prefs are stored only when the gallery
    /// invokes Before, ahead of boot. The defaults give 13 silver and 1 gold unless an entry names
    /// its own.
    /// </summary>
    static Action Wallet(int tickets, int silver = 13, int gold = 1) => () =>
    {
        LevelProgressStore.SetMaxUnlockedLevel(UnlockManager.LOOMVALE_LEVEL + 1);
        LevelProgressStore.SetScore(GlobalData.LOOMVALE_LEVEL_NUMBER, 48250);
        Prefs.SetInt(NItemManager.PP_KEY_TICKET, tickets);
        Prefs.SetInt(NItemManager.PP_KEY_SILVER, silver);
        Prefs.SetInt(NItemManager.PP_KEY_GOLD, gold);
    };

    static void OpenMap(HeadlessGame game)
    {
        game.Tap("Play");
        game.Until("MAP");
    }

    static void OpenPopup(HeadlessGame game)
    {
        // Must be read before the map opens, since that visit grants a ticket. With 0 stored, 1 -
        // 0 spends the granted one; with 1 stored, 1 - 1 spends nothing.
        var tickets = Prefs.GetInt(NItemManager.PP_KEY_TICKET);
        OpenMap(game);

        // The first visit starts the refill timer, and grants its ticket.
        NItemManager.Instance.SpendTicket(1 - tickets);
        game.Skip(9000);
        // The button is set up again because the ticket count and the clock have both changed
        // since the map opened.
        Scenes.FindComponent<LoomvaleButton>()!.Initialize();
        game.Tap("Loomvale");
        game.Wait(1);
    }

    /// <summary>
    /// Plays six shots with three boosts chosen, then lets 25 seconds pass, and hands back the
    /// controller so that an entry can activate a boost at once.
    /// </summary>
    static NGameplayController StartRun(HeadlessGame game)
    {
        game.StartRun(BoostType.Freeze, BoostType.Parachute, BoostType.SuperBomb).Play(6);
        game.Wait(25);
        return NGameplayController.Instance;
    }

    static void Lose(HeadlessGame game)
    {
        game.StartRun().Play(6);
        game.Until("BuyContinue", 200);
    }

    /// <summary>
    /// Turns down the offer that Lose waits for. The praise and the summary share this path and
    /// differ only in Settle, 2.2 against 5.5 seconds.
    /// </summary>
    static void Decline(HeadlessGame game)
    {
        Lose(game);
        game.Wait(1);
        game.Tap("Close");
    }
}
