/*
 * Plays the flight of rewards from a start point to their counters and pays each on landing. The
 * giving methods first call Accept, which records the rewards as owed and turns on the shade;
 * Launch then builds an icon from routes, and Land pays and lets the bar go. PendingGifts keeps
 * what is owed across scenes and runs, so a reward cut off in flight can be given by a later
 * AwardPendingGifts. GiftLayer fills the public fields, and OnCreate must have run before anything
 * is given.
 */
using static Fizzmoth.Game.Inventory.GiftManager;

namespace Fizzmoth.Game.Inventory;

/// <summary>The gift layer of a scene: flies each reward to its counter, and credits it as it lands.</summary>
public sealed class GiftUI : QuibSingletonScene<GiftUI>
{
    public const string FIRST_GIFT_GIVEN_KEY = "GiftUI.FIRST_GIFT_GIVEN_KEY";

    const float TRAVEL_TIME = 0.734f;
    const float HighlightTime = 0.7f;
    const float FanOutTime = 0.8f;
    const float BarLinger = 1.5f;
    const float BarLingerInSequence = 0.75f;

    public readonly Dictionary<GiftType, GiftRoute> routes = [];
    public Transform highLightDest = null!;
    public GiftBoostBar giftBoostUI = null!;
    public GiftBoostBar giftLoomvaleBoostUI = null!;
    public TopBar giftTopBar = null!;
    public SceneObject layover = null!;

    PendingGifts pending = null!;

    /// <summary>
    /// Setting this also shows or hides the shade, so the two cannot drift apart.
    /// </summary>
    bool isAwardingGift
    {
        get;
        set => field = layover.Active = value;
    }

    public static bool IsFirstGift(ReasonLabel reasonLabel) => !QuibPrefs.GetBool(FIRST_GIFT_GIVEN_KEY + reasonLabel);

    public bool IsNotAwardingGift() => !isAwardingGift;

    public void ShowTopBar() => giftTopBar.ShowGift();

    public void HideTopBar() => giftTopBar.Reset();

    /// <summary>Stores rewards as owed ahead of giving them. Those never given come at the next visit to the map.</summary>
    public void Promise(IReadOnlyList<GiftReward> gifts) => pending.AddGiftToPending(gifts);

    /// <summary>Strikes off a promised reward that is credited without a flight.</summary>
    public void Settle(GiftReward gift)
    {
        if (pending.Holds(gift))
        {
            pending.RemoveGiftFromPending(gift);
        }
    }

    public void GiveGift(GiftReward mygift, Vector2? initialPos, Action? onAwarded, bool unscaledTime, bool giftSound)
    {
        QuibLog.Info($"Awarding: {mygift}");
        Accept([mygift]);
        void Done()
        {
            isAwardingGift = false;
            onAwarded?.Invoke();
        }

        // No icon means that Launch has dropped the reward; the shade goes and the callback still
        // runs, so a caller waiting on it is not left hanging.
        if (Launch(mygift, initialPos, giftSound) is not { } icon)
        {
            Done();
            return;
        }

        RaiseBar(mygift.type);
        icon.Show(mygift.GetRewardText(), () => Land(mygift, BarLinger, unscaledTime, Done), unscaledTime);
    }

    public void GiveGifts(IReadOnlyList<GiftReward> myGiftsList)
    {
        for (var i = 0; i < myGiftsList.Count; i++)
        {
            // Offsets run 0, -1.25, 1.25, -2.5 for indexes 0 to 3. Only the first icon sounds, so
            // the start of the group is heard once.
            GiveGift(myGiftsList[i], Transform.Position + GiftSpread.SideBySide(i), null, unscaledTime: false, giftSound: i == 0);
        }
    }

    public void GiveGiftsInSequence(IReadOnlyList<GiftReward> myGiftsList, Vector2? initialPos, float? delayInSeq, Action? onAwarded)
    {
        Accept(myGiftsList);
        // The routine runs over many frames, so it gets its own copy of the list, which the caller
        // may then change.
        Run(FlyInTurn([.. myGiftsList], initialPos, delayInSeq, onAwarded));
    }

    public void GiveGiftInBurst(IReadOnlyList<GiftReward> myGiftsList, Vector2? initialPos, Action? OnAwarded)
    {
        Accept(myGiftsList);
        Run(FlyTogether([.. myGiftsList], initialPos, OnAwarded));
    }

    /// <summary>Gives what an earlier scene or run left undelivered, and answers whether there was any.</summary>
    public bool AwardPendingGifts()
    {
        // A copy that leaves out rewards already under way, so a second call while these fly does
        // not give them again.
        var leftOver = pending.LeftOver;
        if (leftOver.Count == 0)
        {
            return false;
        }

        QuibLog.Warn($"User have pending gifts: {leftOver.ToQuibString()}");
        GiveGifts(leftOver);
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        isAwardingGift = false;
        pending = new PendingGifts();
    }

    protected override void Save()
    {
        base.Save();
        QuibLog.Info($"GiftUI: Saving pending gifts: {pending}");
        pending.Store();
    }

    static void AskForAd(ReasonLabel reason)
    {
        AdLocation? place = reason switch
        {
            ReasonLabel.QuestGift => AdLocation.QUEST_COMPLETE,
            ReasonLabel.LocalGift => AdLocation.LOCAL_GIFT,
            ReasonLabel.SpinWheelGift => AdLocation.SPIN_WHEEL,
            _ => null,
        };
        if (place is not null)
        {
            AdvLocationManager.Instance.ShowAd(place.Value, delay: 1);
        }
    }

    void Accept(IReadOnlyList<GiftReward> gifts)
    {
        // A reward already promised is not added twice, only marked as under way.
        pending.AddGiftToPending(gifts);
        isAwardingGift = true;
    }

    IEnumerator<Wait> FlyInTurn(List<GiftReward> gifts, Vector2? initialPos, float? delay, Action? onAwarded)
    {
        var flying = 0;
        foreach (var gift in gifts)
        {
            if (Launch(gift, initialPos, giftSound: true) is not { } icon)
            {
                continue;
            }

            flying++;
            void Arrive() => Land(gift, BarLingerInSequence, false, () => flying--);
            icon.Show(gift.GetRewardText(), highLightDest.Position, HighlightTime, () => RaiseBar(gift.type), Arrive, false);
            // With a delay of 0.2 and three rewards, the first two waits last 0.2 seconds and the
            // third lasts until all have landed. Without a delay, each wait lasts until nothing is
            // flying.
            yield return delay is { } seconds && gift != gifts[^1] ? Wait.Seconds(seconds) : Wait.Until(() => flying == 0);
        }

        // The last of the list may have had no icon to wait for.
        yield return Wait.Until(() => flying == 0);
        isAwardingGift = false;
        onAwarded?.Invoke();
    }

    IEnumerator<Wait> FlyTogether(List<GiftReward> gifts, Vector2? initialPos, Action? onAwarded)
    {
        List<(GiftReward Gift, MoveMe Icon)> flights = [];
        var (placed, landed) = (0, 0);
        // Grid gives a cell for each reward: five stand as three below, at x -250, 0 and 250, and
        // two above, at -125 and 125.
        foreach (var (gift, cell) in gifts.Zip(GiftSpread.Grid(gifts.Count)))
        {
            if (Launch(gift, initialPos, giftSound: true) is { } icon)
            {
                flights.Add((gift, icon));
                void FanOut() => icon.MoveItemToSecondaryPoint(highLightDest.ToWorld(cell), FanOutTime, false, () => placed++, Ease.OutCubic);
                icon.SetupItem(gift.GetRewardText(), () => Land(gift, BarLinger, false, () => landed++), false, FanOut);
            }
        }

        // Counted against flights, not gifts, since a reward without a route never arrives. No
        // icon leaves for its counter until all have fanned out; with no flights, both waits are
        // met from the start.
        yield return Wait.Until(() => placed == flights.Count);
        foreach (var (gift, icon) in flights)
        {
            RaiseBar(gift.type);
            icon.MoveItemToDestination(false);
        }

        yield return Wait.Until(() => landed == flights.Count);
        isAwardingGift = false;
        onAwarded?.Invoke();
    }

    /// <summary>Makes the reward's icon. A reward that has none is dropped, or it would hold up every visit to the map.</summary>
    MoveMe? Launch(GiftReward gift, Vector2? initialPos, bool giftSound)
    {
        if (gift.type == GiftType.GEMS)
        {
            QuibPrefs.SetBool(FIRST_GIFT_GIVEN_KEY + gift.reason, true);
        }

        if (!routes.TryGetValue(gift.type, out var route))
        {
            QuibLog.Error($"Invalid gift: {gift}");
            pending.RemoveGiftFromPending(gift);
            return null;
        }

        var mover = route.Mover();
        var icon = mover.Require<MoveMe>();
        (icon.destination, icon.travelTime) = (route.Destination, TRAVEL_TIME);
        // Set before the icon is spawned, as its sound is built to play on start.
        mover.Require<QuibAudioSource>().Enabled = giftSound;
        mover.Spawn(Owner);
        mover.Transform.Position = initialPos ?? mover.Transform.Position;
        return icon;
    }

    void Land(GiftReward gift, float barLinger, bool unscaledTime, Action then)
    {
        // The reward is paid only if it was still owed, so one that was settled or has landed
        // before is not paid again.
        if (pending.RemoveGiftFromPending(gift))
        {
            GiftManager.Instance.AwardGiftImmediately(gift);
        }

        // The bar lingers on a timer of its own while the callback runs at once, so the next
        // reward need not wait for the bar to go.
        Tween.After(Owner, barLinger, () => LowerBar(gift.type)).RealTime(unscaledTime);
        AskForAd(gift.reason);
        then();
    }

    GiftBoostBar? BoostBarOf(GiftType type) =>
        GiftKinds.IsGiftBooster(type) ? giftBoostUI : GiftKinds.IsGiftLoomvaleBoost(type) ? giftLoomvaleBoostUI : null;

    /// <summary>
    /// Each call needs one LowerBar for the same type, which Land schedules; GiftBoostBar counts
    /// them and would otherwise stay up.
    /// </summary>
    void RaiseBar(GiftType type)
    {
        BoostBarOf(type)?.Raise();
        if (GiftKinds.IsGiftLifeOrCoin(type))
        {
            ShowTopBar();
        }
    }

    void LowerBar(GiftType type)
    {
        BoostBarOf(type)?.Lower();
        if (GiftKinds.IsGiftLifeOrCoin(type))
        {
            HideTopBar();
        }
    }
}
