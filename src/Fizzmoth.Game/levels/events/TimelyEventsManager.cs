/*
 * Keeps the due time of each recurring bonus, in memory for quick checks and in the preferences so
 * that it survives a restart. The states are built on first use from what is stored. Reading a due
 * time changes nothing; ResetTime is what starts the next wait, so it has to be called once a
 * bonus is taken.
 */
using System.Globalization;

namespace Fizzmoth.Game.Levels;

/// <summary>Recurring bonuses and the local time at which each is next due.</summary>
public static class TimelyEventsManager
{
    public enum BonusEvents
    {
        None,
        Life,
    }

    static BonusEventState[]? bonusEventInfo;

    /// <summary>Indexed by <see cref="BonusEvents"/>.</summary>
    public static BonusEventState[] BonusEventInfo => bonusEventInfo ?? Initilize();

    /// <summary>
    /// Entries must stand in enum order, since lookups cast the enum to an index. Calling this
    /// again replaces the state objects with ones read afresh from the preferences.
    /// </summary>
    public static BonusEventState[] Initilize() => bonusEventInfo =
    [
        new(BonusEvents.None, 0, null, 0f),
        new(BonusEvents.Life, 1, StoredKeys.LIFE_KEY, RefreshTime.LIFE_TIME),
    ];

    public static DateTime GetNextFireTime(BonusEvents bonus) => BonusEventInfo[(int)bonus].nextTime;

    public static bool CheckVisibility(BonusEvents bonus) => bonus == BonusEvents.None || GetNextFireTime(bonus) <= Phone.Clock.Now;

    public static void ResetTime(BonusEvents bonus) => ResetTime((int)bonus);

    public static void ResetTime(int index)
    {
        var state = BonusEventInfo[index];
        // Counts from now, not from the old due time, so a bonus collected late doesn't shorten
        // the next wait. A life reset at 12:00:00 is due at 12:16:40.
        state.nextTime = Phone.Clock.Now.AddSeconds(state.refreshDelayInSeconds);
        if (state.key is not null)
        {
            // Written in the invariant culture to match the parse in BonusEventState; otherwise a
            // change of device language could make the stored time unreadable.
            Prefs.SetString(state.key, state.nextTime.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Where the due times are stored.</summary>
    public static class StoredKeys
    {
        public const string LIFE_KEY = "LIFE_KEY";
    }

    /// <summary>Seconds from one bonus to the next.</summary>
    public static class RefreshTime
    {
        public const float LIFE_TIME = 1000f;
    }

    /// <summary>One bonus. With nothing readable stored, it is due now.</summary>
    public class BonusEventState(BonusEvents eventName, int numCoins, string? key, float refreshDelayInSeconds)
    {
        public BonusEvents eventName = eventName;
        public int numCoins = numCoins;

        /// <summary>
        /// A stored time that passed while the game was closed is kept as it is, and so counts as
        /// due at once.
        /// </summary>
        public DateTime nextTime = key is not null && DateTime.TryParse(Prefs.GetString(key), CultureInfo.InvariantCulture, out var stored)
            ? stored
            : Phone.Clock.Now;

        public string? key = key;
        public float refreshDelayInSeconds = refreshDelayInSeconds;
    }
}
