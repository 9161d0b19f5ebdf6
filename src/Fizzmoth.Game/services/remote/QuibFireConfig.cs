/*
 * Answers look-ups of flags and numbers from one of two sources: the built-in table while
 * QuibFire.IsEnabled is false, and the remote configuration once it is true. The properties pass
 * their key to GetBool or GetLong, which choose the source on each read, so a value can change
 * during a run. A remote value that is empty or "None" gives the caller's fallback, not the entry
 * in the table. QuibFireConfigManager hands the same table to the remote service as its defaults,
 * so a new key needs an entry there of the right type.
 */
namespace Fizzmoth.Game.Services;

/// <summary>The remote feature flags and tuning values, with their built-in defaults.</summary>
public static class QuibFireConfig
{
    /// <summary>A remote value that makes its key read false or 0, whatever the default.</summary>
    const string DUMMY_VALUE = "None";

    /// <summary>
    /// Members are bits and can be combined: a configured 3 means both GiveGift and AwardBalls.
    /// </summary>
    [Flags]
    public enum WillChurnStrategy
    {
        None = 0,
        GiveGift = 1,
        AwardBalls = 2,
    }

    [Flags]
    public enum WillBuyStrategy
    {
        None = 0,
        NoAds = 1,
        ShowBuyPopup = 2,
    }

    /// <summary>
    /// The built-in value is 3, so Add and Subtract are both set while the services are off.
    /// </summary>
    [Flags]
    public enum SkillStrategy
    {
        None = 0,
        Add = 1,
        Subtract = 2,
    }

    /// <summary>
    /// The numbers need their L suffix: BuiltIn tests the boxed type, and a boxed int is not a
    /// long. A plain 35 would log an error and read as the fallback.
    /// </summary>
    public static IReadOnlyDictionary<string, object> defaultConfigValues { get; } = new Dictionary<string, object>
    {
        [Parameters.PREDICTED_CHURN] = false,
        [Parameters.PREDICTED_BUY] = false,
        [Parameters.PREDICTED_NOT_BUY] = false,
        [Parameters.WILL_CHURN_STRATEGY] = 0L,
        [Parameters.WILL_BUY_STRATEGY] = 0L,
        [Parameters.SKILL_STRATEGY] = 3L,
        [Parameters.LEVELUP_STRATEGY_ID] = 2L,
        [Parameters.ENABLE_LOOMVALE] = false,
        [Parameters.ENABLE_TOURNEY] = false,
        [Parameters.ENABLE_TOURNEY_UI] = false,
        [Parameters.LOOMVALE_BOOSTER_PRICE] = 35L,
        [Parameters.LOOMVALE_SHOW_AD] = false,
        [Parameters.MAX_LIFE_INCREASE_NEW] = false,
        [Parameters.INFINITE_LOOMVALE_TICKET] = false,
        [Parameters.ENABLE_RIGGING] = false,
        [Parameters.ENABLE_RIGGED_22] = false,
        [Parameters.ENABLE_RIGGED_99] = false,
    };

    public static bool PREDICTED_CHURN => GetBool(Parameters.PREDICTED_CHURN);

    public static bool PREDICTED_BUY => GetBool(Parameters.PREDICTED_BUY);

    public static bool PREDICTED_NOT_BUY => GetBool(Parameters.PREDICTED_NOT_BUY);

    /// <summary>
    /// The cast accepts any number, so a configured 4 gives a value that matches no named member.
    /// </summary>
    public static WillChurnStrategy WILL_CHURN_STRATEGY => (WillChurnStrategy)GetLong(Parameters.WILL_CHURN_STRATEGY);

    public static WillBuyStrategy WILL_BUY_STRATEGY => (WillBuyStrategy)GetLong(Parameters.WILL_BUY_STRATEGY);

    public static SkillStrategy SKILL_STRATEGY => (SkillStrategy)GetLong(Parameters.SKILL_STRATEGY);

    public static long LEVELUP_STRATEGY_ID => GetLong(Parameters.LEVELUP_STRATEGY_ID);

    public static bool ENABLE_LOOMVALE => GetBool(Parameters.ENABLE_LOOMVALE);

    public static bool ENABLE_TOURNEY => GetBool(Parameters.ENABLE_TOURNEY);

    public static bool ENABLE_TOURNEY_UI => GetBool(Parameters.ENABLE_TOURNEY_UI);

    public static long LOOMVALE_BOOSTER_PRICE => GetLong(Parameters.LOOMVALE_BOOSTER_PRICE);

    public static bool LOOMVALE_SHOW_AD => GetBool(Parameters.LOOMVALE_SHOW_AD);

    public static bool MAX_LIFE_INCREASE_NEW => GetBool(Parameters.MAX_LIFE_INCREASE_NEW);

    public static bool INFINITE_LOOMVALE_TICKET => GetBool(Parameters.INFINITE_LOOMVALE_TICKET);

    public static bool ENABLE_RIGGING => GetBool(Parameters.ENABLE_RIGGING);

    public static bool ENABLE_RIGGED_22 => GetBool(Parameters.ENABLE_RIGGED_22);

    public static bool ENABLE_RIGGED_99 => GetBool(Parameters.ENABLE_RIGGED_99);

    /// <summary>
    /// The services are tested first, so the remote configuration is not asked before they are up.
    /// </summary>
    public static bool GetBool(string key, bool fallback = false) =>
        !QuibFire.IsEnabled ? BuiltIn(key, fallback) : IsDummyStrValue(key) ? fallback : Phone.RemoteConfig.GetBool(key);

    /// <summary>
    /// Take LOOMVALE_BOOSTER_PRICE: with the services off it reads 35 from the table, with a remote
    /// "None" it reads the fallback 0, and with a remote "50" it reads 50.
    /// </summary>
    public static long GetLong(string key, long fallback = 0) =>
        !QuibFire.IsEnabled ? BuiltIn(key, fallback) : IsDummyStrValue(key) ? fallback : Phone.RemoteConfig.GetLong(key);

    /// <summary>
    /// The match is exact and case-sensitive, so "none" does not count as a dummy.
    /// </summary>
    public static bool IsDummyStrValue(string key) => Phone.RemoteConfig.GetString(key) is "" or DUMMY_VALUE;

    /// <summary>
    /// Reads the properties afresh, so the text shows the values in effect at the call. Strategies
    /// print as names: a SKILL_STRATEGY of 3 appears as "Add, Subtract".
    /// </summary>
    public static string ToConfigString() =>
        $"PREDICTED_CHURN={PREDICTED_CHURN}, PREDICTED_BUY={PREDICTED_BUY}, PREDICTED_NOT_BUY={PREDICTED_NOT_BUY}, "
        + $"WILL_CHURN_STRATEGY={WILL_CHURN_STRATEGY}, WILL_BUY_STRATEGY={WILL_BUY_STRATEGY},ENABLE_LOOMVALE={ENABLE_LOOMVALE}, "
        + $"ENABLE_TOURNEY={ENABLE_TOURNEY}, ENABLE_TOURNEY_UI={ENABLE_TOURNEY_UI}, LOOMVALE_BOOSTER_PRICE={LOOMVALE_BOOSTER_PRICE}, "
        + $"LOOMVALE_SHOW_AD ={LOOMVALE_SHOW_AD}, MAX_LIFE_INCREASE_NEW={MAX_LIFE_INCREASE_NEW}, "
        + $"INFINITE_LOOMVALE_TICKET={INFINITE_LOOMVALE_TICKET}, SKILL_STRATEGY={SKILL_STRATEGY}";

    static T BuiltIn<T>(string key, T fallback)
    {
        // A missing key yields null, which fails the type test just as a value of the wrong type
        // does. Both end in the error below and the fallback.
        if (defaultConfigValues.GetValueOrDefault(key) is T value)
        {
            return value;
        }

        QuibLog.Error("Invalid defaultConfigValues for " + key);
        return fallback;
    }

    /// <summary>The keys.</summary>
    public static class Parameters
    {
        public const string PREDICTED_CHURN = "predicted_churn";
        public const string PREDICTED_BUY = "predicted_buy";
        public const string PREDICTED_NOT_BUY = "predicted_not_buy";
        public const string WILL_CHURN_STRATEGY = "will_churn_strategy";
        public const string WILL_BUY_STRATEGY = "will_buy_strategy";
        public const string SKILL_STRATEGY = "skill_strategy";
        public const string LEVELUP_STRATEGY_ID = "levelup_strategy_id";
        public const string ENABLE_LOOMVALE = "enable_loomvale";
        /// <summary>
        /// The remote key differs from the constant's name here, as it does for
        /// INFINITE_LOOMVALE_TICKET. The string is what the remote service is asked for, so
        /// changing it cuts the flag off from its remote value.
        /// </summary>
        public const string ENABLE_TOURNEY = "enable_tourney_v2";
        public const string ENABLE_TOURNEY_UI = "enable_tourney_ui";
        public const string LOOMVALE_BOOSTER_PRICE = "loomvale_booster_price";
        public const string LOOMVALE_SHOW_AD = "loomvale_show_ad";
        public const string MAX_LIFE_INCREASE_NEW = "max_life_increase_new";
        public const string INFINITE_LOOMVALE_TICKET = "loomvale_infinite_life";
        public const string ENABLE_RIGGING = "enable_rigging";
        public const string ENABLE_RIGGED_22 = "enable_rigged_22";
        public const string ENABLE_RIGGED_99 = "enable_rigged_99";
    }
}
