/*
 * Turns builders, channels and actions into the argument records of the Android plugin, and sends
 * them through Call, which runs each plugin call under Log.Guard. The sending methods share
 * Arguments, which converts seconds to milliseconds, colours to integers and actions to the
 * plugin's own type. They return the builder's id whatever became of the call, so the id is no
 * proof that the notification was scheduled. Nothing is remembered here about what is pending.
 */
namespace Fizzmoth.Game.Services;

/// <summary>The bridge to the Android notification plugin. A failing plugin is logged and never troubles the caller.</summary>
public static class QuibLocalNotification
{
    public const int NotOpenedFromNotification = -1;

    const string DefaultChannel = "default";

    /// <summary>
    /// CreateChannel sends the member's number, so the order matters: None is 0 and Max is 5.
    /// </summary>
    public enum Importance
    {
        None,
        Min,
        Low,
        Default,
        High,
        Max,
    }

    public static string bundleIdentifier => Phone.App.Identifier;

    public static int GetAppLaunchNotificationId()
    {
        int id = NotOpenedFromNotification;
        // The lambda writes to the captured local, so a call that fails before the assignment
        // leaves NotOpenedFromNotification as the answer.
        Call(plugin => id = plugin.GetOpenedNotificationID());
        return id;
    }

    public static int ScheduleLocalNotification(QuibAndroidNotificationBuilder builder, NotificationAction?[] actions) =>
        SendNotification(builder, DefaultChannel, actions);

    public static int SendNotification(QuibAndroidNotificationBuilder builder, string channel, NotificationAction?[] actions)
    {
        Call(plugin => plugin.SetNotification(Arguments(builder, channel, actions)));
        return builder.Id;
    }

    public static int SendRepeatingNotification(
        QuibAndroidNotificationBuilder builder, TimeSpan timeout, string channel, NotificationAction?[] actions)
    {
        // The cast applies before the multiplication, so fractions of a second are dropped: 90.5
        // seconds become 90000 milliseconds.
        Call(plugin => plugin.SetRepeatingNotification(Arguments(builder, channel, actions), (long)timeout.TotalSeconds * 1000));
        return builder.Id;
    }

    /// <summary>Repeats under a random id, which it returns.</summary>
    public static int SendRepeatingNotification(QuibAndroidNotificationBuilder builder, TimeSpan timeout, NotificationAction?[] actions) =>
        SendRepeatingNotification(builder with { Id = Rng.Effects.Range(0, int.MaxValue) }, timeout, DefaultChannel, actions);

    public static void CancelNotification(int id) => Call(plugin => plugin.CancelPendingNotification(id));

    public static void ClearNotifications() => Call(plugin => plugin.ClearShowingNotifications());

    public static void CreateChannel(
        string identifier,
        string name,
        string description,
        Color lightColor,
        bool enableLights,
        string? soundName,
        Importance importance,
        bool vibrate,
        long[]? vibrationPattern) => Call(plugin => plugin.CreateChannel(new PluginChannel(
            identifier, name, description, (int)importance, soundName, enableLights, ToInt(lightColor),
            vibrate, vibrationPattern, bundleIdentifier)));

    /// <summary>
    /// An empty array gives null. OfType skips null entries, so an array of two nulls gives an
    /// empty list instead.
    /// </summary>
    public static List<PluginAction>? PopulateActions(NotificationAction?[] actions) => actions.Length == 0
        ? null
        : [.. actions.OfType<NotificationAction>().Select(ForPlugin)];

    /// <summary>
    /// Packs the colour as 0xRRGGBB and drops alpha: red 1, green 0.5, blue 0 give 255, 128 and 0,
    /// which is 0xFF8000.
    /// </summary>
    public static int ToInt(Color color) => (ToByte(color.R) << 16) | (ToByte(color.G) << 8) | ToByte(color.B);

    static PluginAction ForPlugin(NotificationAction action) =>
        new(action.Identifier, action.Title, action.Icon, action.Foreground, action.HandlerObject, action.HandlerMethod);

    /// <summary>
    /// Without the clamp, a channel above 1 would spill into the bits of its neighbour.
    /// </summary>
    static int ToByte(float channel) => (int)MathF.Round(Maths.Clamp01(channel) * 255);

    static PluginNotification Arguments(QuibAndroidNotificationBuilder from, string channel, NotificationAction?[] actions) => new(
        from.Id,
        from.TimeInSeconds * 1000,
        from.Title,
        from.Message,
        Ticker: from.Message,
        from.SoundPlay,
        from.Sound,
        from.Vibration,
        from.Lights,
        from.LargeIcon,
        from.SmallIcon,
        from.LargeBanner,
        from.SmallBanner,
        ToInt(from.TitleColor),
        ToInt(from.MessageColor),
        ToInt(from.Color),
        from.BannerBtn,
        bundleIdentifier,
        channel,
        PopulateActions(actions));

    static void Call(Action<INotificationPlugin> call) => Log.Guard(call, Phone.NotificationPlugin);
}
