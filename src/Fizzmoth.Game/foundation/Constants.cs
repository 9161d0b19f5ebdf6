/*
 * Gathers compile-time constants for scene numbers and for the texts and indexes sent to two
 * analytics services, grouped in nested classes so that a call site reads as topic and name.
 * Nothing here holds state or needs setting up; only the scene checks in Levels read something
 * live, the active scene's index. The compiler copies a const into the code that uses it, so an
 * assembly that refers to these must be rebuilt when a value changes. Equal texts in different
 * groups are separate constants, and changing one leaves the others as they were.
 */
namespace Fizzmoth.Game.Foundation;

/// <summary>Fixed numbers and names, by topic. The analytics names go on the wire exactly as they stand here.</summary>
public static class Constants
{
    /// <summary>The numbers of the five scenes. Any other number is a piece of the world map.</summary>
    public static class Levels
    {
        /// <summary>
        /// These must equal the scenes' real indexes: Loader loads UILOADER and then MENU by
        /// number, and the checks below compare the active index with them.
        /// </summary>
        public const int PRELOADER = 0;
        public const int UILOADER = 1;
        public const int MENU = 2;
        public const int MAP = 3;
        public const int GAME = 4;

        public static int MenuScene() => MENU;

        public static bool IsMenu() => Scenes.Active.Index == MENU;

        /// <summary>
        /// True for scene 3 alone. A piece of the world map has a number of its own, so it answers
        /// false here.
        /// </summary>
        public static bool IsMap() => Scenes.Active.Index == MAP;

        public static bool IsGame() => Scenes.Active.Index == GAME;
    }

    /// <summary>Categories, actions, labels and dimensions of the event tracker's hits.</summary>
    public static class Analytics
    {
        /// <summary>
        /// Has an action but no category, unlike Buttons and Ads, so a hit that uses it takes its
        /// category from elsewhere.
        /// </summary>
        public static class MapButtons
        {
            public const string ACTION = "MapButtonClicked";
            public const string MAP_QUEST_BUTTON = "MapQuest";
            public const string MAP_STAR_BUTTON = "MapStar";
            public const string MAP_THEME_BUTTON = "MapTheme";
            public const string MAP_THEME_STAR_BUTTON = "MapThemeStar";
            public const string MAP_LOOMVALE_BUTTON = "MapLoomvale";
            public const string MAP_WHATSNEXT_BUTTON = "MapWhatsNext";
            public const string MAP_ADDFRIEND_BUTTON = "MapAddFriend";
            public const string MAP_SPINWHEEL_BUTTON = "MapSpinWheel";
            public const string MAP_LOCALGIFT_BUTTON = "MapLocalGift";
            public const string MAP_INAPPPRODUCT_BUTTON = "MapInAppProduct";
            public const string MAP_SALE_BUTTON = "MapSale";
            public const string MAP_REWARDEDVIDEO_BUTTON = "MapRewardedVideo";
        }

        public static class Buttons
        {
            public const string CATEGORY = "Button";
            public const string THEME_CHARACTER_SELECTED = "ThemeCharacterSelected";
            public const string THEME_DRAGON_SELECTED = "ThemeDragonSelected";
            public const string CROSSPROMO = "QuibCrossPromo";
            public const string MAP_CROSSPROMO_BUTTON = "MapCrossPromo";
            public const string GAME_CROSSPROMO_BUTTON = "GameCrossPromo";
        }

        /// <summary>
        /// LoomvaleManager.PurchaseTicketByAd shows how a hit is put together: the category Ads,
        /// the action Video, the label LoomvaleEnter and the value 1.
        /// </summary>
        public static class Ads
        {
            public const string CATEGORY = "Ads";
            public const string INTERSTITIAL = "Interstitial";
            public const string VIDEO = "Video";
            public const string MAP_BUTTON = "MapButton";
        }

        public static class Currency
        {
            public const string GEMS = "Gems";
            public const string BOOST = "Boost";
            /// <summary>
            /// The two values do not share a grammatical form, Added against Spend, so a report's
            /// filter has to use each exactly as written.
            /// </summary>
            public const string ADD = "Added";
            public const string SPEND = "Spend";
        }

        /// <summary>Where a purchase was started from.</summary>
        public static class PurchaseSource
        {
            public const string IN_APP_BUTTON = "InAppButton";
            public const string MAP_AD_POPUP = "MapAdPopup";
            /// <summary>
            /// Begins with the whole of MAP_AD_POPUP's value, so a filter by prefix on MapAdPopup
            /// counts both sources, while an exact match keeps them apart.
            /// </summary>
            public const string MAP_AD_POPUP_SALE = "MapAdPopup.Sale";
            public const string LEVELUP_BUTTON = "LevelUpButton";
            public const string SHOP = "Shop";
            public const string CONTINUE = "Continue";
            /// <summary>
            /// The same text as Currency.BOOST, but here it says where a purchase began and there
            /// what was gained or spent.
            /// </summary>
            public const string BOOST = "Boost";
            public const string LIFE = "Life";
            public const string SALE_BUTTON = "SaleButton";
            public const string SPIN_WHEEL = "SpinWheel";
            /// <summary>
            /// LoomvaleManager.PurchaseTicketByGems passes the same text as a literal when it opens
            /// the gem shop. The two are not linked, so a change here has to be repeated there.
            /// </summary>
            public const string LOOMVALE = "Loomvale";
        }

        /// <summary>
        /// The three platform names are repeated in Firebase.Events.Login.PlatformValues; change
        /// both if the two services are to stay comparable.
        /// </summary>
        public static class Login
        {
            public const string CATEGORY = "Login";
            public const string DEFAULT = "Default";
            public const string FACEBOOK = "Facebook";
            public const string GAME_CENTER = "GameCenter";
        }

        public static class Notifications
        {
            public const string CATEGORY = "Notifications";
        }

        public static class ColorBlind
        {
            public const string CATEGORY = "ColorBlind";
        }

        /// <summary>
        /// The tracker knows a custom dimension by its index and not by its name, so renumbering
        /// one would file its values under another. The numbers skip 5 and 9; keep the gaps rather
        /// than closing them up.
        /// </summary>
        public static class CustomDimensions
        {
            public const int ADVERTISTING_ID = 1;
            public const int DEVICE_ID = 2;
            public const int QUIBAS_ID = 3;
            public const int GAME_SERVICE_ID = 4;
            public const int GAME_LANGUAGE = 6;
            public const int SESSION_COUNT = 7;
            public const int LEVEL_NUM = 8;
            public const int LEVEL_CONFIG_VERSION = 10;
        }
    }

    /// <summary>Event names, parameter keys and user properties of the app-analytics service.</summary>
    public static class Firebase
    {
        public static class ViewedCategoryValues
        {
            public const string ADMIN_GIFT = "AdminGift";
            public const string FIREBASE_CHURN_GIFT = "FirebaseChurnGift";
            public const string BUTTON = "Button";
            public const string MAP_BUTTON = "MapButton";
            public const string NOTIFICATION = "Notification";
            public const string LAMBDA_ERROR = "LambdaError";
            /// <summary>
            /// Values whose names end in PRE are beginnings, to which the caller appends the
            /// detail: CloudError_ and 404 make CloudError_404. LAMBDA_ERROR above is complete in
            /// itself, and an exact filter on it misses whatever starts with LambdaError_.
            /// </summary>
            public const string KESTRO_PRE = "Kestro_";
            public const string CLOUD_ERROR_PRE = "CloudError_";
            public const string LAMBDA_ERROR_PRE = "LambdaError_";
        }

        /// <summary>
        /// Mostly without the Map prefix that the tracker's MapButtons values carry, SpinWheel here
        /// against MapSpinWheel there, so the two sets cannot stand in for each other.
        /// </summary>
        public static class ViewedNameValues
        {
            public const string REWARDED_VIDEO = "RewardedVideo";
            public const string LOCAL_GIFT = "LocalGift";
            public const string SPIN_WHEEL = "SpinWheel";
            public const string QUEST = "Quest";
            public const string IN_APP_PRODUCT = "InAppProduct";
            public const string THEME = "Theme";
            public const string SALE = "Sale";
            public const string WHATS_NEXT = "WhatsNext";
            public const string ADD_FRIEND = "AddFriend";
            /// <summary>
            /// This and the next keep their prefix, as CrossPromo alone would not tell the map's
            /// button from the game's.
            /// </summary>
            public const string MAP_CROSS_PROMO = "MapCrossPromo";
            public const string GAME_CROSS_PROMO = "GameCrossPromo";
        }

        public static class ContentCategoryValues
        {
            public const string BOOST_PACK_SIZE = "BoostPackSize";
            public const string THEME_CHARACTER = "ThemeCharacter";
            public const string GEMS_ADDED = "GemsAdded";
            public const string BOOST_ADDED = "BoostAdded";
        }

        public static class VirtualCurrencyNames
        {
            public const string GEMS = "Gems";
            public const string SPIN_WHEEL = "SpinWheel";
            /// <summary>
            /// Another beginning that ends in an underscore: with Bomb appended it gives
            /// Boost_Bomb, which gives each kind of boost a currency name of its own.
            /// </summary>
            public const string BOOST_PRE = "Boost_";
        }

        /// <summary>
        /// Firebase takes user property names of at most 24 characters, which start with a letter
        /// and go on with letters, digits or underscores. The longest here, screen_resolution, has
        /// 17. A renamed property starts afresh in the reports, apart from the values gathered
        /// under the old name.
        /// </summary>
        public static class UserProperties
        {
            public const string ADVERTISTING_ID = "adv_id";
            public const string DEVICE_ID = "device_id";
            public const string QUIBAS_ID = "quibas_id";
            public const string GAME_SERVICE_ID = "game_service_id";
            public const string FB_ID = "fb_id";
            public const string GAME_LANGUAGE = "game_language";
            public const string SCREEN_RESOLUTION = "screen_resolution";
            public const string ASPECT_RATIO = "aspect_ratio";
            public const string APP_VERSION = "app_version";
            public const string BUILD_TIME = "build_time";
            public const string BUILD_VERSION = "build_version";
        }

        public static class Events
        {
            /// <summary>
            /// EVENT_NAME names the event, the KEY constants name its parameters, and the nested
            /// ResultValues are what RESULT_KEY may carry, for example result set to Win.
            /// </summary>
            public static class LevelMonitor
            {
                public const string EVENT_NAME = "level_monitor";
                public const string LEVEL_KEY = "level";
                public const string BALLS_KEY = "balls";
                public const string SCORE_KEY = "score";
                public const string RESULT_KEY = "result";

                public static class ResultValues
                {
                    public const string WIN = "Win";
                    public const string LOSE = "Lose";
                    public const string LEVEL_UP = "LevelUp";
                }
            }

            public static class SystemInfo
            {
                public const string EVENT_NAME = "system_info";
                public const string WIDTH_KEY = "width";
                public const string HEIGHT_KEY = "height";
                /// <summary>
                /// The same text as UserProperties.ASPECT_RATIO, without a clash: this one is a
                /// parameter of a single event, the other a property of the user.
                /// </summary>
                public const string ASPECT_RATIO_KEY = "aspect_ratio";
                public const string SYSTEM_LANGUAGE_KEY = "system_language";
                public const string OPERATING_SYSTEM_KEY = "operating_system";
                public const string DEVICE_MODEL_KEY = "device_model";
                public const string DEVICE_NAME_KEY = "device_name";
                public const string DEVICE_TYPE_KEY = "device_type";
            }

            /// <summary>
            /// Holds parameter values only, as does Purchase below, so the code that logs the event
            /// supplies the event's name and the parameter's key.
            /// </summary>
            public static class Login
            {
                public static class PlatformValues
                {
                    public const string DEFAULT = "Default";
                    public const string FACEBOOK = "Facebook";
                    public const string GAME_CENTER = "GameCenter";
                }
            }

            public static class Purchase
            {
                /// <summary>
                /// Covers the start and the cancelling of a purchase; a completed one has no value
                /// here.
                /// </summary>
                public static class PurchaseActionValues
                {
                    public const string START = "Start";
                    public const string CANCELLED = "Cancelled";
                }
            }
        }
    }
}
