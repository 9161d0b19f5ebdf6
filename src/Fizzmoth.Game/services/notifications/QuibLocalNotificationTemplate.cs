/*
 * Holds one scheduled notification and converts it to and from Base64 text of seven joined fields.
 * SerializedString and Parse must keep the same field order.
 */
using System.Globalization;
using System.Text;

namespace Fizzmoth.Game.Services;

/// <summary>The stored record of a scheduled Android notification.</summary>
/// <param name="fireDate">Local time.</param>
public sealed record QuibLocalNotificationTemplate(
    int id, string title, string message, DateTime fireDate, bool pictureAdded, string? rewards, NotificationClickHandler.Action inGameAction)
{
    const string DATA_SPLITTER = "|||";

    /// <summary>
    /// Worked out against the clock on each read, so a record turns fired without being changed.
    /// </summary>
    public bool IsFired => fireDate < Time.Now;

    public string SerializedString => Convert.ToBase64String(
        Encoding.UTF8.GetBytes(string.Join(DATA_SPLITTER, id, title, message, fireDate.Ticks, pictureAdded, rewards, (int)inGameAction)));

    /// <exception cref="FormatException">The text is not a record.</exception>
    public static QuibLocalNotificationTemplate Parse(string serialized)
    {
        string[] parts = Encoding.UTF8.GetString(Convert.FromBase64String(serialized)).Split(DATA_SPLITTER);
        // Parts after the seventh are ignored. Null rewards are joined as an empty part and come
        // back as "".
        return parts is [var id, var title, var message, var ticks, var picture, var rewards, var action, ..]
            ? new(
                (int)Number(id, int.MaxValue),
                title,
                message,
                new DateTime(Number(ticks, DateTime.MaxValue.Ticks)),
                bool.Parse(picture),
                rewards,
                (NotificationClickHandler.Action)Number(action, int.MaxValue))
            : throw new FormatException("A record has seven parts.");
    }

    /// <summary>
    /// NumberStyles.None accepts digits only, so "-1" and " 1" are refused. The limit keeps the
    /// casts to int from overflowing: 3000000000 is refused as an id.
    /// </summary>
    static long Number(string text, long most) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long value) && value <= most
            ? value
            : throw new FormatException($"\"{text}\" is not a number up to {most}.");
}
