using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Fizzmoth.Game.Levels;

/// <summary>Hands out the backend's settings record, or the built-in one until the backend has answered.</summary>
public class ConfigDownloader : QuibSingleton<ConfigDownloader>
{
    public const string ConfigColName = "Config";

    Config? defaultConfig;

    public static event Action? ConfigUpdated;

    /// <summary>Ask each time a value is needed: a fetched record takes effect at once.</summary>
    public Config config =>
        (QuibasAPIUserDeviceManager.HasInstance ? QuibasAPIUserDeviceManager.Instance.lastFetchConfig : null)
        ?? (defaultConfig ??= new Config { DateCreated = Phone.Clock.UtcNow });

    public void ConfigDownloaded(Config? newConfig)
    {
        if (newConfig is null)
        {
            return;
        }

        if (newConfig.IsTester)
        {
            QuibLog.Warn("I am a tester");
        }

        ConfigUpdated?.Invoke();
    }

    /// <summary>The settings record as it travels in JSON. A list sent as null reads as empty.</summary>
    public class Config
    {
        public DateTime DateCreated { get; set; } = Time.Now;

        /// <summary>A fetched record may carry null here, which switches ads off; other readers use <see cref="SettingOrDefault"/>.</summary>
        public Setting? setting { get; set; } = new();

        public string? PromoAppDir { get; set; } = Communicator.CROSS_PROMO_FOLDER_PATH;

        [AllowNull]
        public List<PromoApp> toPromote { get; set => field = value ?? []; } = [];

        [AllowNull]
        public List<AdminGift> toAward { get; set => field = value ?? []; } = [];

        [AllowNull]
        public List<QuibasGoals> quibasGoals { get; set => field = value ?? []; } = [];

        public bool IsTester { get; set; }

        [JsonIgnore]
        public Setting SettingOrDefault => setting ?? new();

        public override string ToString() => QuibJsonConvert.SerializeObjectIgnoreNull(this, Formatting.Indented, "");

        /// <summary>The values that the backend can tune for one player.</summary>
        public class Setting
        {
            /// <summary>Seconds between two ads.</summary>
            public int MinGap { get; set; } = 60;

            public int MinGapAdLocation => MinGap / 5;

            /// <summary>The factor on gem prices.</summary>
            public float Adjust { get; set; } = 1f;

            public DateTime NewLevelsTime { get; set; }
            public string? GoogleDevUrl { get; set; } = Communicator.MY_GOOGLE_DEV_URL;
            public bool EnableAdShowIosToggle { get; set; } = true;
            public int AdLevelQuest { get; set; } = 50;
            public int AdLevelSpinWheel { get; set; } = 50;
            public int AdLevelLocalGift { get; set; } = 50;
            public int AdLevelMap { get; set; } = 75;
            public int AdLevelMenu { get; set; } = 100;
            public int AdLevelUnderground { get; set; } = 20;
            public int VideoLevelLife { get; set; } = 30;
            public int VideoLevelContinue { get; set; } = 30;
            public int VideoLevelPreBoost { get; set; } = 30;

            public override string ToString() =>
                $"[Setting: MinGap={MinGap}, MinGapAdLocation={MinGapAdLocation}, Adjust={Adjust}, NewLevelsTime={NewLevelsTime}, "
                + $"GoogleDevUrl={GoogleDevUrl}, EnableAdShowIosToggle={EnableAdShowIosToggle}, AdLevelQuest={AdLevelQuest}, "
                + $"AdLevelSpinWheel={AdLevelSpinWheel}, AdLevelLocalGift={AdLevelLocalGift}, AdLevelMap={AdLevelMap}, "
                + $"AdLevelMenu={AdLevelMenu}, AdLevelUnderground={AdLevelUnderground}]";
        }
    }
}
