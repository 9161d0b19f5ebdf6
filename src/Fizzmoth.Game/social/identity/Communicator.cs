/*
 * Gathers what other code needs to name, link to and advertise the game. Published ids and
 * addresses come from one settings record, and the download paths are built on its DataServer.
 * Message texts are held as arrays of localization ids and looked up only when a text is asked
 * for, so a change to an array needs no other change here. Nothing is sent from here: callers such
 * as PhotoUI and FbAppRequestManager take the strings and pass them on.
 */
namespace Fizzmoth.Game.Social;

/// <summary>The game's identity, and the texts that it sends out of itself: notifications, shares, invites and the rate prompt.</summary>
public static class Communicator
{
    public const string GAME_NAME = "Fizzmoth";
    public const string DEFAULT_CHINESE_CODE = "ZH-CN";

    /// <summary>
    /// File names under SHARE_IMAGE_PATH. A name added here needs its image on the data server, as
    /// GetMyPromoPicPath does not check that it exists.
    /// </summary>
    static readonly string[] myShareImagesName = ["1.png", "2.png", "3.png", "4.png", "5.png", "6.png", "7.png"];

    static readonly Localization.rowIds[] missYouText =
    [
        ID_NOTI_MSG_1, ID_NOTI_MSG_2, ID_NOTI_MSG_3, ID_NOTI_MSG_4, ID_NOTI_MSG_5,
        ID_NOTI_MSG_6, ID_NOTI_MSG_7, ID_NOTI_MSG_8, ID_NOTI_MSG_9_NEW, ID_NOTI_MSG_10_NEW,
    ];

    /// <summary>
    /// These texts get the game's name as their only format argument, so they cannot rely on a
    /// second one.
    /// </summary>
    static readonly Localization.rowIds[] sharingText =
    [
        ID_SHARE_TEXT_1_NEW, ID_SHARE_TEXT_2, ID_SHARE_TEXT_3, ID_SHARE_TEXT_4, ID_SHARE_TEXT_5,
        ID_SHARE_TEXT_6, ID_SHARE_TEXT_7, ID_SHARE_TEXT_8, ID_SHARE_TEXT_9, ID_SHARE_TEXT_10,
        ID_SHARE_TEXT_11_NEW, ID_SHARE_TEXT_12, ID_SHARE_TEXT_13, ID_SHARE_TEXT_14, ID_SHARE_TEXT_15_NEW,
    ];

    /// <summary>
    /// Looked up without arguments, as inviteFacebook is and sharingText is not, so these texts
    /// must be complete as they stand.
    /// </summary>
    static readonly Localization.rowIds[] rateMeText =
    [
        ID_RATE_TEXT_1, ID_RATE_TEXT_2, ID_RATE_TEXT_3, ID_RATE_TEXT_4_NEW, ID_RATE_TEXT_5_NEW, ID_RATE_TEXT_6_NEW, ID_RATE_TEXT_7_NEW,
    ];

    static readonly Localization.rowIds[] inviteFacebook =
    [
        ID_INVITE_FRIENDS_TEXT_1_NEW, ID_INVITE_FRIENDS_TEXT_2_NEW, ID_INVITE_FRIENDS_TEXT_3_NEW, ID_INVITE_FRIENDS_TEXT_4,
        ID_INVITE_FRIENDS_TEXT_5, ID_INVITE_FRIENDS_TEXT_6, ID_INVITE_FRIENDS_TEXT_7_NEW, ID_PLAY_FRIENDS,
    ];

    public static string IOS_APP_ID => Identity.IosAppId;

    public static string QUIBAS_IDENTITY => Identity.IdentityPool;

    public static string FB_APP_ID => Identity.SocialAppId;

    public static string WEBSITE_LINK => Identity.Website;

    /// <summary>
    /// Website must hold no scheme of its own, since one is put before it here.
    /// </summary>
    public static string WEBSITE_URI => "https://" + Identity.Website;

    public static string GAME_LINK => Identity.ShortLink;

    public static string PACKAGE_NAME => Identity.PackageName;

    public static string PACKAGE_NAME_AMAZON => Identity.PackageName;

    public static string PACKAGE_NAME_UNDERGROUND => Identity.UndergroundPackageName;

    /// <summary>
    /// Chosen on each read; only the Underground build has a name apart, while PACKAGE_NAME_AMAZON
    /// equals PACKAGE_NAME.
    /// </summary>
    public static string PACKAGE => QuibLibSetting.IsAmazonUnderground() ? PACKAGE_NAME_UNDERGROUND : PACKAGE_NAME;

    public static string BUNDLE_ID => Identity.BundleId;

    public static string IOS_URL_SCHEME => Identity.IosUrlScheme;

    public static string SUPPORT_ADDRESS => Identity.SupportAddress;

    /// <summary>
    /// DataServer must not end in a slash, as the part added here begins with one. The closing
    /// slash lets file and folder names be appended directly.
    /// </summary>
    public static string CROSS_PROMO_FOLDER_PATH => Identity.DataServer + "/fizzmoth/crosspromo/";

    public static string LEVEL_CONFIG_FOLDER_PATH => Identity.DataServer + "/fizzmoth/gameconfig/";

    public static string APP_VERSION_CSV_DOWNLOAD_PATH => Identity.DataServer + "/global/appversion.csv";

    public static string SHARE_IMAGE_PATH => CROSS_PROMO_FOLDER_PATH + "landscape/";

    public static string MY_GOOGLE_DEV_URL => Identity.PublisherPage;

    /// <summary>
    /// Loaded at the first read of a property that needs it, then kept and shared by them all.
    /// </summary>
    static IdentitySettings Identity => field ??= SettingsFile.Load<IdentitySettings>("identity");

    /// <summary>
    /// Matches exactly, including case: "big_boss" gives "". GetBossNotificationMsg knows the same
    /// three types, so a new one has to be added to both.
    /// </summary>
    public static string GetBossNotificationTitle(string bossType) => bossType switch
    {
        "BIG_BOSS" => TextStrings.Get(ID_NOTIFICATION_TITLE_BOSS_YETI),
        "MINION_BOSS" => TextStrings.Get(ID_NOTIFICATION_MINION),
        "MINI_BOSS" => TextStrings.Get(ID_NOTIFICATION_TITLE_BOSS_WACKY),
        _ => "",
    };

    /// <summary>Ends where the level's number is to follow.</summary>
    public static string GetBossNotificationMsg(string bossType) => bossType switch
    {
        "BIG_BOSS" => TextStrings.Get(ID_NOTIFICATION_YETI_MSG),
        "MINION_BOSS" => TextStrings.Get(ID_NOTIFICATION_MINION_MSG),
        "MINI_BOSS" => TextStrings.Get(ID_NOTIFICATION_MINI_MSG),
        _ => "",
    };

    public static string GetLoomValeNotificationTitle() => TextStrings.Get(ID_LOOMVALE_TICKET_READY_TITLE);

    public static string GetLoomValeNotificationMsg() => TextStrings.Get(ID_LOOMVALE_TICKET_MSG);

    /// <summary>All of them, in a new random order.</summary>
    public static string[] GetMissYouNotificationText()
    {
        // The shuffle works on this new array, so missYouText keeps its own order.
        string[] texts = [.. missYouText.Select(id => TextStrings.Get(id))];
        texts.Shuffle();
        return texts;
    }

    /// <summary>
    /// For posts that carry their link separately, as ShareMe's does.
    /// </summary>
    public static string GetSharingTextWithoutLink() => TextStrings.GetFmt(QuibRandom.pickRandom(sharingText), GAME_NAME);

    public static string GetSharingText() => $"{GetSharingTextWithoutLink()} {GAME_LINK}";

    public static string RateMeDialog() => TextStrings.Get(QuibRandom.pickRandom(rateMeText));

    public static string FbInviteDialog() => TextStrings.Get(QuibRandom.pickRandom(inviteFacebook));

    /// <summary>
    /// Picking "3.png" gives DataServer followed by "/fizzmoth/crosspromo/landscape/3.png".
    /// </summary>
    public static string GetMyPromoPicPath() => SHARE_IMAGE_PATH + QuibRandom.pickRandom(myShareImagesName);

    /// <summary>Bounds on the screen's height divided by its width.</summary>
    public static class SupportedAspectRatio
    {
        /// <summary>
        /// A screen 1080 wide and 2340 high has 2340 / 1080 = 2.17, which is within these bounds.
        /// </summary>
        public const float MIN_ASPECT_RATIO = 1.3f;
        public const float MAX_ASPECT_RATIO = 2.2f;
        /// <summary>
        /// 4:3 is 1.3333 and 16:9 is 1.7778: a narrower range inside the supported one, so 2.17
        /// lies above it.
        /// </summary>
        public const float CANVAS_SCALOR_MIN_AR = 1.3333f;
        public const float CANVAS_SCALOR_MAX_AR = 1.7778f;
    }

    /// <summary>The names of the notification icons and sound.</summary>
    public static class AndroidNotificationIcons
    {
        public const string CURRENCY_ICON = "currency";
        public const string LIFE_ICON = "life";
        public const string SPIN_WHEEL_ICON = "spinwheel";
        public const string PUFFY_ICON = "puffy";
        public const string BOSS_ICON = "boss";
        public const string MINI_BOSS_ICON = "miniboss";
        public const string MINION_ICON = "minion";
        public const string LOOMVALE_TICKET_ICON = "loomvaleticket";
        public const string DEFAULT_SMALL_ICON = "notify_icon_small";
        public const string DEFAULT_SOUND = "notif_local";
        public const string DEFAULT_ICON = "gameicon";
    }
}
