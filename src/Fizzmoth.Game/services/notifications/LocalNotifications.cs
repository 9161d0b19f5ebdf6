using static Fizzmoth.Game.Services.NotificationEmoji;
using static Fizzmoth.Game.Social.Communicator.AndroidNotificationIcons;

namespace Fizzmoth.Game.Services;

/// <summary>Decides which local notifications exist, what they say and when they fire. Callers keep the id, to cancel by it.</summary>
public sealed class LocalNotifications : QuibSingleton<LocalNotifications>
{
    /// <summary>The id of a reminder that was not scheduled. Cancelling it does no harm.</summary>
    public const int NotScheduled = 0;

    const float NOTIF_DELAY = 5;
    const int BOSS_NOTIFICATION_TIME = 172800;
    const string PP_KEY_NOTIFICATION_ID_MAP = "PP_KEY_NOTIFICATION_ID_MAP";
    const string PP_KEY_NEXT_ID = "PP_KEY_NEXT_ID";
    const int MostHearts = 11;

    static readonly int[] HOUR_GAP = [25, 48, 120, 350];
    static readonly int[] SALE_HOUR_GAP = [23, 72];

    DateTime lastInitTime;

    /// <summary>For testers: every hour of delay becomes a second.</summary>
    public bool isTest { get; set; }

    Dictionary<string, int> notificationIdMap =>
        field ??= QuibJsonConvert.DeserializePrefs<Dictionary<string, int>>(PP_KEY_NOTIFICATION_ID_MAP) ?? [];

    static bool AreOn => QuibSetting.Instance.userSetting.notificationOn;

    public void Initialize()
    {
        NotificationLaunchReport.CheckOpenNotificationId();
        if (Time.UtcNow - lastInitTime > TimeSpan.FromMinutes(15))
        {
            lastInitTime = Time.UtcNow;
            Run(StartScheduling());
        }

        if (Phone.Device.IsIos)
        {
            Phone.NotificationCentre.BadgeCount = 0;
        }
    }

    public int ScheduleFullLife(int timeToFull)
    {
        var notif = Event(TextStrings.Get(ID_LIFE_FULL), TextStrings.Get(ID_LIFE_FULL_NOTIFICATION), timeToFull, LIFE_ICON);
        string hearts = string.Concat(Enumerable.Repeat(heartEmoji, Math.Min(MostHearts, ItemManager.CapOfLife)));
        return ScheduleDecorated(notif, sparklingHeartEmoji, hearts, leading: QuibRandom.getRandomBool());
    }

    public int ScheduleSpinWheel(int timeToFull) => ScheduleDecorated(
        Event(TextStrings.Get(ID_SPIN_WHEEL_READY), TextStrings.Get(ID_SPIN_WHEEL_NOTIFICATION), timeToFull, SPIN_WHEEL_ICON),
        spinWheelEmoji,
        jokerEmoji);

    public int ScheduleMinionNotification(int level) => ScheduleDragon("MINION_BOSS", level, MINION_ICON, Drawable(racoonEmoji), snowFlakeEmoji);

    public int ScheduleMiniBossNotification(int level) => ScheduleDragon("MINI_BOSS", level, MINI_BOSS_ICON, wolfEmoji, snowManEmoji);

    public int ScheduleBossNotification(int level) => ScheduleDragon("BIG_BOSS", level, BOSS_ICON, Drawable(gorillaEmoji), snowManEmoji);

    public int ScheduleLoomvaleTicket(int timeToFull)
    {
        QuibLog.Warn("Scheduling LoomvaleTicket at: " + Time.Now.AddSeconds(timeToFull).ToQuibString());
        var notif = Event(Communicator.GetLoomValeNotificationTitle(), Communicator.GetLoomValeNotificationMsg(), timeToFull, LOOMVALE_TICKET_ICON);
        return ScheduleDecorated(notif, spinWheelEmoji, partySmileyEmoji);
    }

    public int Schedule(NotificationMessage notif, bool canAddEmoji = false)
    {
        if (isTest)
        {
            notif.PendingSeconds = Math.Max(notif.PendingSeconds / 3600, 10);
            Log.Write($"--Testing local notifications: {notif.PendingSeconds} : {notif.Title} , {notif.Message}");
        }

        if (notif.PendingSeconds == 0)
        {
            QuibLog.Error($"[{notif.PendingSeconds}] : {notif.Title} , {notif.Message}");
        }

        int id = IdOf(notif.UniqueId);
        return Phone.Device.IsAndroid ? ScheduleOnAndroid(id, notif, canAddEmoji) : ScheduleInCentre(id, notif);
    }

    public int GetNextId()
    {
        int id = Prefs.GetInt(PP_KEY_NEXT_ID, 1);
        Prefs.SetInt(PP_KEY_NEXT_ID, id + 1);
        return id;
    }

    public IEnumerator<Wait> StartScheduling()
    {
        yield return Wait.Seconds(10);
        QuibNotificationController.Instance.CancelAllLocalNotifications();
        if (!AreOn)
        {
            yield break;
        }

        Run(ScheduleMissYouNotifications(HOUR_GAP));
        yield return Wait.Seconds(NOTIF_DELAY / 2);
        Run(ScheduleSaleNotifications(SaleManager.Instance.GetFutureSales(SALE_HOUR_GAP)));
    }

    public IEnumerator<Wait> ScheduleMissYouNotifications(int[] pendingHours)
    {
        string[] texts = [.. Communicator.GetMissYouNotificationText()];
        if (texts.Length < pendingHours.Length)
        {
            QuibLog.Error("Please add more messages to GetMissYouNotificationText");
        }

        foreach (var (hours, text) in pendingHours.Zip(texts))
        {
            yield return Wait.Seconds(NOTIF_DELAY);
            Schedule(new NotificationMessage(true, Communicator.GAME_NAME, text, hours * 3600), canAddEmoji: true);
        }
    }

    public IEnumerator<Wait> ScheduleSaleNotifications(List<DailySale.SaleInfo> sales)
    {
        foreach (var sale in sales)
        {
            yield return Wait.Seconds(NOTIF_DELAY);
            if (sale.IsValid)
            {
                var delay = (int)(sale.start - Time.UtcNow).TotalSeconds;
                Schedule(Event(sale.NotificationTitle, sale.NotificationMessage, delay, CURRENCY_ICON), canAddEmoji: true);
            }
        }
    }

    protected override void RefreshPause() => Initialize();

    static NotificationMessage Event(string title, string message, int seconds, string icon) => new(true, title, message, seconds, icon);

    static string Drawable(string animal) => ValidateEmoji(animal, QuibIdentifiers.Instance.GetOsVersion());

    static int ScheduleInCentre(int id, NotificationMessage notif)
    {
        var request = new NotificationRequest(id, notif.Title, notif.Message, notif.SmallIconName, notif.SoundName, notif.PendingSeconds);
        Phone.NotificationCentre.Add(request, error =>
        {
            if (error is not null)
            {
                Log.Write(error);
            }
        });
        return id;
    }

    int ScheduleOnAndroid(int id, NotificationMessage notif, bool canAddEmoji)
    {
        if (canAddEmoji && (isTest || QuibRandom.getRandomWeightageBool(75)))
        {
            string mark = PickOne();
            notif.Title = $"{mark}  {notif.Title}  {mark}";
        }

        if (string.IsNullOrEmpty(notif.BigIconName))
        {
            notif.BigIconName = QuibRandom.getRandomWeightageBool(70) ? DEFAULT_ICON : PUFFY_ICON;
        }

        return QuibLocalNotificationManager.Instance.ScheduleLocalNotification(notif.ForAndroid(id));
    }

    int ScheduleDragon(string bossType, int level, string icon, string titleEmoji, string messageEmoji)
    {
        if (!AreOn)
        {
            return NotScheduled;
        }

        QuibLog.Warn("Scheduling Boss Notification at: " + Time.Now.AddSeconds(BOSS_NOTIFICATION_TIME).ToQuibString());
        string message = $"{Communicator.GetBossNotificationMsg(bossType)} {level}";
        var notif = Event(Communicator.GetBossNotificationTitle(bossType), message, BOSS_NOTIFICATION_TIME, icon);
        return ScheduleDecorated(notif, titleEmoji, messageEmoji);
    }

    int ScheduleDecorated(NotificationMessage notif, string titleEmoji, string messageEmoji, bool leading = false)
    {
        if (Phone.Device.IsAndroid)
        {
            notif.Title = $"{titleEmoji} {notif.Title} {titleEmoji}";
            notif.Message = leading ? $"{messageEmoji} {notif.Message}" : $"{notif.Message} {messageEmoji}";
        }

        return Schedule(notif);
    }

    int IdOf(string uniqueId)
    {
        if (!notificationIdMap.TryGetValue(uniqueId, out int id))
        {
            notificationIdMap[uniqueId] = id = GetNextId();
            Prefs.SetString(PP_KEY_NOTIFICATION_ID_MAP, QuibJsonConvert.Serialize(notificationIdMap));
        }

        return id;
    }
}
