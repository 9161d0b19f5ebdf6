namespace Fizzmoth.Game.Services;

/// <summary>The emoji that decorate Android notifications.</summary>
public static class NotificationEmoji
{
    public const string heartEmoji = "💙";
    public const string sparklingHeartEmoji = "💖";
    public const string spinWheelEmoji = "🎡";
    public const string jokerEmoji = "🃏";
    public const string gorillaEmoji = "🦍";
    public const string wolfEmoji = "🐺";
    public const string racoonEmoji = "🦝";
    public const string snowFlakeEmoji = "❄";
    public const string snowManEmoji = "☃";
    public const string partySmileyEmoji = "🥳";

    static readonly string[] emoji = ["🔵", "🔴", "❤️", "🎉", "😋", "💍", "💌"];

    public static string PickOne() => QuibRandom.pickRandom(emoji);

    /// <summary>The animal itself, or a substitute on a system too old to draw it.</summary>
    public static string ValidateEmoji(string animal, int apiLevel) => (animal, apiLevel) switch
    {
        (racoonEmoji, > 27) or (gorillaEmoji, > 23) => animal,
        (_, < 19) => jokerEmoji,
        _ => wolfEmoji,
    };
}
