/*
 * Initialize subscribes to push messages and tokens and restarts a twelve-hour timer; a resume
 * repeats it when that timer is due. An arriving token is kept in PushToken. An arriving message
 * is logged and searched for admin gifts, which go to AdminGiftChecker.
 */
namespace Fizzmoth.Game.Services;

/// <summary>Listens for push messages, and passes on the admin gifts in them.</summary>
public sealed class QuibFirePushNotification : QuibSingleton<QuibFirePushNotification>
{
    const string ADMIN_GIFT_KEY = "AdminGift";
    const string INIT_MESSAGING_EVENT_NAME = "QuibFirePushNotification.INIT_MESSAGING_EVENT";
    const float INIT_MESSAGING_EVENT_HOURS = 12;

    /// <summary>
    /// Null until the first token arrives; a later token replaces it.
    /// </summary>
    public string? PushToken { get; private set; }

    public void Initialize()
    {
        // Each handler is removed before it is added because resumes run this again. A doubled
        // handler would pass on the same gift twice.
        Phone.Push.MessageReceived -= OnMessageReceived;
        Phone.Push.MessageReceived += OnMessageReceived;
        Phone.Push.TokenReceived -= OnTokenReceived;
        Phone.Push.TokenReceived += OnTokenReceived;
        QuibEventManager.Instance.ResetRegisterEventHours(INIT_MESSAGING_EVENT_NAME, INIT_MESSAGING_EVENT_HOURS);
    }

    public void EnableNotifications(bool enable) => QuibLog.Info("User have requested to enable notifications: " + enable);

    protected override void RefreshPause()
    {
        if (QuibEventManager.Instance.IsReady(INIT_MESSAGING_EVENT_NAME, true))
        {
            Initialize();
        }
    }

    void OnMessageReceived(PushMessage message)
    {
        QuibLog.Warn("Firebase.Received a new message: " + QuibJsonConvert.Serialize(message));
        QuibLog.Warn("Firebase.Received a new message Sender: " + QuibJsonConvert.Serialize(message.From));
        QuibLog.Warn("Firebase.Message: " + QuibStringLib.ToDictString(message.Data));
        // A message without data is treated as having no entries.
        foreach (var (key, gift) in message.Data ?? new Dictionary<string, string>())
        {
            // Case is ignored, so "admingift" matches too.
            if (key.Equals(ADMIN_GIFT_KEY, StringComparison.OrdinalIgnoreCase))
            {
                AdminGiftChecker.Instance.ReceivedPushAdminGift(gift);
            }
        }
    }

    void OnTokenReceived(string token)
    {
        QuibLog.Warn("Firebase. Received Registration Token: ");
        PushToken = token;
    }
}
