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

    /// <summary>One reward, as it is handed around and stored while it is pending.</summary>
    public sealed class GiftReward(GiftType type, int quantity = 1, ReasonLabel reason = ReasonLabel.Unknown)
    {
        public string Id = Rng.NewGuid().ToString();
        public GiftType type = type;

        /// <summary>Minutes, for infinite life.</summary>
        public int quantity = quantity;

        public ReasonLabel reason = reason;

        public GiftReward()
            : this(GiftType.UNKNOWN)
        {
        }

        public bool IsSameValue(GiftReward other) => type == other.type && quantity == other.quantity;

        public override string ToString() => $"[{type}:{quantity}:{reason}]";
    }
}
