/*
 * Holds the numbers that the rest of the game reads for prices, gifts, timers and boosts, with
 * small functions that pick a value by level or by what the player owns. The constants and tables
 * stand alone, while the functions and computed prices also read live state from UnlockManager,
 * ItemManager, LocalAnalytics, ConfigDownloader and QuibFireConfig. ConfigAdjustFactor multiplies
 * three of these functions together, two of which share the steps in Surcharge. Computed
 * properties are worked out on each read, so they follow a change in that state.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>The game's fixed tuning values, and the small rules that scale them by level, wallet or spending.</summary>
public static class AppConfig
{
    public const float MAX_ADD_PERCENT = 0.75f;
    public const float MAX_SUB_PERCENT = -0.35f;
    public const float MAX_ADD_PERCENT_RIGGED = 0.35f;
    public const float MAX_SUB_PERCENT_RIGGED = -0.2f;
    public const float MAX_ADD_PERCENT_SKILL = 0.5f;
    public const float MAX_SUB_PERCENT_SKILL = -0.35f;

    /// <summary>One less than the lives that a player can hold.</summary>
    public const int INITIAL_LIFE_CAP = 4;
    /// <summary>
    /// 960 seconds make 16 minutes.
    /// </summary>
    public const float LIFE_TIMER_SEC = 960f;
    public const int FULL_LIFE_COST = 40;
    public const int BASE_GOLD_VALUE = 50;
    public const int FB_GIFT_GEM_GIFT_VALUE = 5;
    public const int FB_GIFT_LIFE_GIFT_VALUE = 1;

    public const int TENSION_BALLS = 6;
    public const int CONTINUE_BALLS = 9;
    public const int PLUS_BALLS_BOOST_BALLS = 5;
    public const int MAX_CONTINUE = 1;
    public const int MAX_CONTINUE_COST = 350;
    public const int MAX_VIDEO_CONTINUE_LOOMVALE = 1;
    public const int MAX_VIDEO_CONTINUE_NORMAL = 1;

    public const int REW_VIDEO_MAX_PURCHASE_AMOUNT = 250;
    public const int CONTINUE_REW_VIDEO_MAX_PURCHASE_AMOUNT = 50;
    public const int BOOSTER_REW_VIDEO_MAX_PURCHASE_AMOUNT = 100;
    public const int CONTINUE_LAST_PURCHASED_DAYS_GAP = 5;
    public const int BOOSTER_LAST_PURCHASED_DAYS_GAP = 5;

    public const int LOOMVALE_BOOSTER_DEFAULT_PRICE = 35;
    public const int LOOMVALE_CONFIG_DATA_FROM = 1000002;
    public const int LOOMVALE_CONFIG_DATA_TO = 1000016;
    /// <summary>
    /// 21600 seconds make 6 hours.
    /// </summary>
    public const int LOOMVALE_LIFE_TIMER_SEC = 21600;
    public const int LOOMVALE_FREEZE_TIME_SEC = 10;
    public const int LOOMVALE_MIN_DURATION_MINUTE = 1;
    public const int LOOMVALE_MAX_DURATION_MINUTE = 3;
    public const int BASE_LOOMVALE_CONTINUE_COST = 10;
    public const int MAX_LOOMVALE_CONTINUE_COST = 100;
    public const int LOOMVALE_SILVER_KEY_PROBABILITY = 75;
    public const int LOOMVALE_SILVER_SPAWN_DURATION_MIN = 20;
    public const int LOOMVALE_SILVER_SPAWN_DURATION_MAX = 50;
    public const int LOOMVALE_GOLD_KEY_PROBABILITY = 25;
    public const int LOOMVALE_GOLD_SPAWN_DURATION_MIN = 150;
    public const int LOOMVALE_GOLD_SPAWN_DURATION_MAX = 180;

    /// <summary>
    /// The share taken off, not the share kept: GetBirdKillGold multiplies by one minus this, which
    /// is 0.8.
    /// </summary>
    public const float BIRD_KILL_GOLD_MULTIPLIER = 0.2f;
    public const int BIRD_KILL_GOLD_FIRST_TIME = 5;
    public const int BIRD_KILL_GOLD_MIN = 2;
    public const int BIRD_KILL_GOLD_MAX = 4;
    public const float BIRD_SHOW_PERCENTAGE = 25f;

    /// <summary>The first of the levels that the level rush skips.</summary>
    public const int SkipLevelFrom = 16;
    /// <summary>
    /// Counted from SkipLevelFrom, this covers levels 16 to 19.
    /// </summary>
    public const int SkipLevelCount = 4;

    /// <summary>
    /// UnlockManager.Initialize reads this to choose the dragon schedule, and LevelThemeManager to
    /// show a random view, so it has to be set before they run. Setting it later leaves the dragon
    /// schedule as it was.
    /// </summary>
    public static bool TEST;
    public static readonly bool TEST_RESOURCES = false;
    public static readonly bool TEST_LEVELUP = false;
    public static readonly bool TEST_XMAS = false;
    public static readonly bool TEST_DAY_DIFFERENCE = false;
    public static readonly bool HIDE_HEADER = true;

    /// <summary>
    /// The tables from here on differ in length, from two entries to eight, so an index has to be
    /// limited by the length of the table it is used on. Being readonly protects only the
    /// reference: writing to an element changes it for the whole run.
    /// </summary>
    public static readonly int[] CONTINUE_REWARDED_VIDEO_BALLS = [2, 3, 3, 4];
    /// <summary>
    /// Base seconds, which GetLocalGiftTime scales by GetLevelMulti. The third gift (n = 2) at a
    /// highest level of 40 takes 750 * 0.6 = 450 seconds, and gifts past the fifth go on using
    /// 1100.
    /// </summary>
    public static readonly int[] LocalGiftTime = [450, 600, 750, 900, 1100];
    public static readonly int[] GoldGiftRate = [20, 25, 25, 40];
    public static readonly int[] GoldGiftLocal = [5, 5, 6, 8];
    public static readonly int[] InfiniteLifeGiftLocal = [30, 45, 45, 90];
    public static readonly int[] GoldGiftSpinWheel = [8, 10, 12, 13];
    public static readonly int[] GoldGiftQuest = [15, 20, 20, 30];
    /// <summary>
    /// Entry by entry this is no higher than GoldGiftLocal, and the third entry is the same in
    /// both.
    /// </summary>
    public static readonly int[] GoldGiftLocal_FreeUser = [4, 4, 6, 6];
    public static readonly int[] GoldGiftSpinWheel_FreeUser = [6, 8, 8, 10];
    public static readonly int[] GoldWillChurn = [25, 50, 75, 100];
    public static readonly int[] InifiniteLifeWillChurn = [60, 90, 90, 120];
    public static readonly int[] GoldGiftFbLogin = [10, 15, 15, 20];
    public static readonly int[] GoldGiftFbInvite = [5, 5, 15];
    public static readonly int[] GoldGiftFbTwitterPost = [5, 5, 15];
    public static readonly int[] GoldGiftRewardedVideo = [4, 5, 6];
    public static readonly int[] SPIN_WHEEL_COST = [20, 30, 40, 50, 60, 70, 80];
    public static readonly int[] ContinueCost = [50, 60, 70, 80, 90, 100, 110, 125];
    public static readonly int[] LoomvaleLifeCost = [10, 15, 25, 38, 50];
    public static readonly int[] FastLevels = [1, 2];
    public static readonly RiggedLevel[] RiggedLevelData = [new(22, 2), new(99, 4)];

    /// <summary>Fresh records on every read, since a reward's id tells it apart while it is pending.</summary>
    public static List<GiftManager.GiftReward> LevelRushGifts =>
    [
        new(GiftManager.GiftType.BOMB, 1, ReasonLabel.LevelRushGift),
        new(GiftManager.GiftType.INFINITE_LIFE, 120, ReasonLabel.LevelRushGift),
        new(GiftManager.GiftType.COLORFUL, 1, ReasonLabel.LevelRushGift),
    ];

    /// <summary>What gem prices are multiplied by.</summary>
    public static float ConfigAdjustFactor => GetWebMultiplier() * GetCurrentGemsMultiplier() * GetRichMultiplier();

    /// <summary>
    /// Opening costs more keys while tickets are free: 25 silver instead of 20, and 5 gold instead
    /// of 4.
    /// </summary>
    public static int LOOMVALE_KEY_TO_OPEN_SILVER => TicketsAreFree ? 25 : 20;
    public static int LOOMVALE_KEY_TO_OPEN_GOLD => TicketsAreFree ? 5 : 4;

    static bool TicketsAreFree => QuibFireConfig.INFINITE_LOOMVALE_TICKET;

    /// <summary>
    /// A Loomvale run gets 24 whatever the level number. Elsewhere the first matching bound wins
    /// and bounds are exclusive, so level 199 has 24 and level 200 has 20.
    /// </summary>
    public static int GetArrowLength(int level) => GlobalData.IsLoomvaleLevel() ? 24 : level switch
    {
        < 200 => 24,
        < 500 => 20,
        < 1000 => 18,
        < 1500 => 17,
        _ => 16,
    };

    /// <summary>
    /// The case for level 5 must stay above the ranges, since it gets 14 where levels 4 and 6 get
    /// 7.
    /// </summary>
    public static int GetArrowExtenderLength(int level) => GlobalData.IsLoomvaleLevel() ? 14 : level switch
    {
        5 => 14,
        < 100 => 7,
        < 250 => 6,
        < 400 => 5,
        < 700 => 4,
        < 1000 => 3,
        _ => 2,
    };

    /// <summary>Seconds until the n-th local gift, counted from 0.</summary>
    public static float GetLocalGiftTime(int n) => LocalGiftTime[Math.Clamp(n, 0, LocalGiftTime.Length - 1)] * GetLevelMulti();

    /// <summary>
    /// Goes by the highest level unlocked, not by the one being played. Bounds are inclusive here,
    /// so level 50 gives 0.6 and level 51 gives 1.
    /// </summary>
    public static float GetLevelMulti() => UnlockManager.Instance.MaxLevelUnlocked switch
    {
        <= 50 => 0.6f,
        <= 250 => 1f,
        <= 500 => 1.2f,
        <= 750 => 1.4f,
        <= 1000 => 1.6f,
        _ => 1.8f,
    };

    /// <summary>
    /// Without a downloader or a setting the factor is 1 and prices stay as they are. A downloaded
    /// Adjust is held between 0.5 and 2, so a value of 0 halves prices instead of making them free.
    /// </summary>
    public static float GetWebMultiplier() =>
        ConfigDownloader.HasInstance && ConfigDownloader.Instance.config.setting is { } setting ? Math.Clamp(setting.Adjust, 0.5f, 2f) : 1f;

    /// <summary>
    /// The more gems a player holds, the higher the factor. Someone with 2500 gems gets 2 here, and
    /// with 120 dollars spent and a web factor of 1 the whole adjustment is 2 * 1.5 * 1 = 3.
    /// </summary>
    public static float GetCurrentGemsMultiplier() => Surcharge(ItemManager.Gems, 1000, 2000, 3000);

    public static float GetRichMultiplier() =>
        LocalAnalytics.HasInstance ? Surcharge(LocalAnalytics.Instance.GetDollarsInAppPurchase(), 100, 200, 500) : 1f;

    public static BillingManager.Currency GetOrigRewardNumber(string productId)
    {
        var contents = productId switch
        {
            BillingManager.Ids.GOLD_S => BillingManager.Currency.FromGold(50),
            BillingManager.Ids.GOLD_M => BillingManager.Currency.FromGold(250),
            BillingManager.Ids.GOLD_L => BillingManager.Currency.FromGold(520),
            BillingManager.Ids.GOLD_XL => BillingManager.Currency.FromGold(1060),
            BillingManager.Ids.GOLD_XXL => BillingManager.Currency.FromGold(2800),
            BillingManager.Ids.WELCOME_PACK => BillingManager.Currency.FromBoost(2, 5, 5, 5),
            BillingManager.Ids.PREMIUM_PACK => BillingManager.Currency.FromBoost(5, 25, 25, 25),
            BillingManager.Ids.INDEPENDENCE_PACK => BillingManager.Currency.FromBoost(3, 11, 11, 25),
            BillingManager.Ids.CHRISTMAS_PACK => BillingManager.Currency.FromBoost(3, 10, 10, 25),
            _ => null,
        };
        // Level-up products have no contents in the table above, so they give Empty without an
        // error. Any other unknown id is logged and also gives Empty, so callers never get null
        // from here.
        if (contents is null && !BillingManager.IsLevelUp(productId))
        {
            QuibLog.Error("Unknown product id: " + productId);
        }

        return contents ?? BillingManager.Currency.Empty;
    }

    /// <summary>
    /// Bounds are exclusive: level 49 still has speed 1, and level 50 has 1.25.
    /// </summary>
    public static float GetBirdSpeed(int level) => level switch
    {
        < 50 => 1f,
        < 200 => 1.25f,
        < 450 => 1.75f,
        _ => 2f,
    };

    /// <summary>
    /// The first hit pays a flat 5. Later hits roll a whole number, lose a fifth of it and drop the
    /// fraction, so a roll of 2 pays 1 and a roll of 3 pays 2. BIRD_KILL_GOLD_MIN therefore limits
    /// the roll, not the payout.
    /// </summary>
    public static int GetBirdKillGold(bool firstHit) => firstHit
        ? BIRD_KILL_GOLD_FIRST_TIME
        : (int)(Rng.Rules.Range(BIRD_KILL_GOLD_MIN, BIRD_KILL_GOLD_MAX) * (1f - BIRD_KILL_GOLD_MULTIPLIER));

    /// <summary>
    /// Tested from the highest step down, and each step includes its threshold: with steps of 100,
    /// 200 and 500, an amount of 99 gives 1, 100 gives 1.5 and 500 gives 3. Thresholds must be
    /// passed in rising order.
    /// </summary>
    static float Surcharge(long amount, int low, int middle, int high) =>
        amount >= high ? 3f : amount >= middle ? 2f : amount >= low ? 1.5f : 1f;

    /// <summary>A level that is rigged until it has been started this many times.</summary>
    public record RiggedLevel(int Level, int MaxTrial);

    /// <summary>Gems for a player's first gift of each kind.</summary>
    public static class FirstGoldGift
    {
        /// <summary>
        /// Shares its name with a smaller table in the outer class. Inside this class the short
        /// name means this one, and elsewhere the two differ only by the FirstGoldGift prefix.
        /// </summary>
        public static readonly int[] GoldGiftLocal = [20, 25, 30];
        public static readonly int[] GoldGiftSpinWheel = [20, 30, 40, 50];
        public static readonly int[] GoldGiftQuest = [50, 60, 80];
    }

    /// <summary>Gem prices of the boosts.</summary>
    public static class BoostCost
    {
        public const int ARROW = 35;
        public const int THREE_BUBBLE = 35;
        public const int DOUBLE_SCORE = 35;
        public const int PLUS_BALLS = 35;
        public const int SPLASH = 35;
        public const int BOMB = 35;
        public const int MAGIC = 35;
        public const int PEEK = 25;
        public const int FIREBALL = 40;
        public const int SNAKE = 40;
        public const int THREE_BOMBER = 40;

        /// <summary>
        /// From here on prices follow the configured booster price at each read, unlike the
        /// constants above.
        /// </summary>
        public static int FREEZE => EndlessPrice(1f);
        public static int SUPER_BOMB => EndlessPrice(1f);
        public static int PARACHUTE => EndlessPrice(1f);
        public static int SHEILD => EndlessPrice(1.5f);
        public static int DOUBLE_KEY => EndlessPrice(2f);

        /// <summary>
        /// The cast drops fractions: at a configured price of 35, a factor of 1.5 gives 52 and a
        /// factor of 2 gives 70.
        /// </summary>
        static int EndlessPrice(float factor) => (int)(QuibFireConfig.LOOMVALE_BOOSTER_PRICE * factor);
    }
}
