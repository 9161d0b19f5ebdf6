/*
 * Takes rewards from the rest of the game and either hands them to the scene's gift layer to be
 * flown or credits them at once. The Give methods all make the same choice through CanFly: without
 * a GiftUI, or with game time stopped or scaled, they fall back to AwardAll. AwardGiftImmediately
 * does the crediting, by passing the reward to the manager that owns that kind of item; GiftUI
 * calls it too, when an icon lands. The class also draws random gifts and finds the icon for a
 * kind.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>The one road by which rewards reach the player.</summary>
public sealed class GiftManager : QuibSingleton<GiftManager>
{
    /// <summary>The kinds of reward. The numbers are stored.</summary>
    public enum GiftType
    {
        JACKPOT = 0,
        GEMS = 1,
        LIFE = 2,
        BOMB = 3,
        COLORFUL = 4,
        ARROW = 6,
        FIREBALL = 9,
        SNAKE = 10,
        LOOMVALE_TICKET = 12,
        FREEZE = 14,
        SUPER_BOMB = 15,
        PARACHUTE = 16,
        SHEILD = 17,
        DOUBLE_KEY = 18,
        INFINITE_LIFE = 19,
        UNKNOWN = 100,
    }

    /// <summary>The layer flies rewards on game time, so it takes them only while that runs normally.</summary>
    static bool CanFly => GiftUI.HasInstance && Time.Scale == 1;

    /// <summary>
    /// When the reward cannot fly, onAwarded runs before this method returns, so a caller must set
    /// up any state the callback changes before calling.
    /// </summary>
    public void GiveGift(GiftReward mygift, Vector2? initialPos = null, Action? onAwarded = null)
    {
        if (CanFly)
        {
            GiftUI.Instance.GiveGift(mygift, initialPos, onAwarded, unscaledTime: false, giftSound: true);
        }
        else
        {
            AwardAll([mygift], onAwarded);
        }
    }

    public void GiveGifts(IReadOnlyList<GiftReward> myGiftsList)
    {
        if (CanFly)
        {
            GiftUI.Instance.GiveGifts(myGiftsList);
        }
        else
        {
            AwardAll(myGiftsList, null);
        }
    }

    /// <summary>Each reward stops at the highlight point. Without a delay, each waits for the one before it to land.</summary>
    public void GiveGiftInSequence(IReadOnlyList<GiftReward> myGiftsList, Vector2? initialPos, float? delayInSeq, Action? onAwarded)
    {
        if (CanFly)
        {
            GiftUI.Instance.GiveGiftsInSequence(myGiftsList, initialPos, delayInSeq, onAwarded);
        }
        else
        {
            AwardAll(myGiftsList, onAwarded);
        }
    }

    public void GiveGiftsInBurst(IReadOnlyList<GiftReward> myGiftsList, Vector2? initialPos, Action? onAwarded)
    {
        if (CanFly)
        {
            GiftUI.Instance.GiveGiftInBurst(myGiftsList, initialPos, onAwarded);
        }
        else
        {
            AwardAll(myGiftsList, onAwarded);
        }
    }

    public void AddGems(int gems, ReasonLabel label, Vector2? initialPos = null) =>
        GiveGift(new GiftReward(GiftType.GEMS, gems, label), initialPos);

    public void AddLife(int life, ReasonLabel label) => GiveGift(new GiftReward(GiftType.LIFE, life, label));

    /// <summary>
    /// Credits only, and does not touch the list of pending rewards. AwardAll and GiftUI strike the
    /// reward off first; a promised reward credited without that would stay owed and could be given
    /// again.
    /// </summary>
    public void AwardGiftImmediately(GiftReward mygift)
    {
        switch (mygift.type)
        {
            case GiftType.GEMS:
                ItemManager.Instance.AddGems(mygift.quantity, mygift.reason);
                break;
            case GiftType.LIFE:
                ItemManager.Instance.AddLife(mygift.quantity, resetTimer: true, toast: false);
                break;
            case GiftType.INFINITE_LIFE:
                ItemManager.Instance.SetInfinite(mygift.quantity);
                break;
            case GiftType.LOOMVALE_TICKET:
                NItemManager.Instance.AddTicket(mygift.quantity, true);
                break;
            // Captures the boost when the kind has one. A kind with neither a case nor a boost,
            // such as JACKPOT, is logged and credits nothing.
            case var type when GiftKinds.BoostOf(type) is not BoostType.None and var boost:
                BoostManager.Instance.AddBoost(boost, mygift.quantity, showToast: false, mygift.reason, playAudio: true);
                break;
            default:
                QuibLog.Error($"Invalid gift: {mygift}");
                break;
        }
    }

    /// <summary>Boosts that the player is short of come a little more often.</summary>
    public GiftReward GetRandomGift(bool includeJackpot, bool includeCoins, bool includeLife, bool includeInfiniteLife) =>
        GetRandomGift(null, includeJackpot, includeCoins, includeLife, includeInfiniteLife);

    public GiftReward GetRandomGift(int? weightage, bool includeJackpot, bool includeCoins, bool includeLife, bool includeInfiniteLife)
    {
        // Each kind is entered as many times as its weight, and one entry is drawn. Without a
        // weightage, with five well-stocked boosts unlocked, and with coins and jackpot included
        // but no lives, the list has 5 × 2 + 12 + 1 = 23 entries, one of them the jackpot.
        List<GiftType> kinds = [];
        foreach (var kind in GiftKinds.Unlocked(GiftKinds.LevelBoosts))
        {
            // At this count or below a boost weighs 3 instead of 2: a player with five bombs still
            // counts as short, one with six does not. A given weightage overrides both.
            var few = kind is GiftType.FIREBALL or GiftType.SNAKE ? 3 : 5;
            kinds.AddN(kind, weightage ?? (BoostManager.Instance.GetBoostCount(GiftKinds.BoostOf(kind)) <= few ? 3 : 2));
        }

        kinds.AddN(GiftType.LIFE, includeLife && !ItemManager.Instance.IsLifeFull() ? 5 : 0);
        // Must follow the boosts and the life: gems come in unasked when nothing has been entered
        // so far, so the draw has an entry even if the flags are off.
        kinds.AddN(GiftType.GEMS, includeCoins || kinds.Count == 0 ? 12 : 0);
        kinds.AddN(GiftType.JACKPOT, includeJackpot ? 1 : 0);
        kinds.AddN(GiftType.INFINITE_LIFE, includeInfiniteLife ? 1 : 0);
        return new GiftReward(QuibRandom.pickRandom(kinds));
    }

    public GiftReward GetLoomvaleReward(int quantity, ReasonLabel reasonLabel) =>
        new(QuibRandom.pickRandom(GiftKinds.EndlessBoosts), quantity, reasonLabel);

    public Sprite GetGiftIcon(GiftType type)
    {
        var sprites = SpriteLoader.Instance;
        var icon = type switch
        {
            GiftType.GEMS => sprites.inAppItems.goldIcon,
            GiftType.LIFE => sprites.itemSprites.life,
            GiftType.LOOMVALE_TICKET => sprites.others.loomvaleTicketIcon,
            GiftType.INFINITE_LIFE => sprites.others.bubbleHeart,
            _ => sprites.GetBoostIconSprite(GiftKinds.BoostOf(type)),
        };
        if (icon is null)
        {
            QuibLog.Error($"GiftManager.GetGiftIcon: Unknown gift Icon : {type}");
        }

        return icon ?? sprites.others.adminGift;
    }

    void AwardAll(IEnumerable<GiftReward> gifts, Action? onAwarded)
    {
        foreach (var gift in gifts)
        {
            if (GiftUI.HasInstance)
            {
                // Strikes a promised reward off the pending list, which would otherwise give it
                // again later.
                GiftUI.Instance.Settle(gift);
            }

            AwardGiftImmediately(gift);
        }

        onAwarded?.Invoke();
    }

    /// <summary>One reward, as it is handed around and stored while it is pending.</summary>
    public sealed class GiftReward(GiftType type, int quantity = 1, ReasonLabel reason = ReasonLabel.Unknown)
    {
        /// <summary>
        /// PendingGifts removes by this, so two rewards of equal type and quantity remain separate
        /// debts.
        /// </summary>
        public string Id = Rng.NewGuid().ToString();
        public GiftType type = type;

        /// <summary>Minutes, for infinite life.</summary>
        public int quantity = quantity;

        public ReasonLabel reason = reason;

        /// <summary>
        /// Starts as UNKNOWN rather than the enum's zero, which is JACKPOT, a real kind.
        /// </summary>
        public GiftReward()
            : this(GiftType.UNKNOWN)
        {
        }

        public bool IsSameValue(GiftReward other) => type == other.type && quantity == other.quantity;

        /// <summary>The number on a flying icon or a gift box; empty where it would say nothing.</summary>
        public string GetRewardText() =>
            quantity <= 1 || type == GiftType.INFINITE_LIFE || (type == GiftType.LIFE && ItemManager.Lifes >= ItemManager.CapOfLife)
                ? ""
                : $"{quantity}";

        public override string ToString() => $"[{type}:{quantity}:{reason}]";
    }
}
