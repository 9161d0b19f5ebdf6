namespace Fizzmoth.Game.Text;

/// <summary>The arithmetic of typing a text in.</summary>
public static class Typing
{
    public static float Seconds(string text) => MathF.Min(1.5f, text.Length / 10f) + 0.5f;

    /// <summary>The first characters of a text, never ending in half a surrogate pair.</summary>
    public static string Beginning(string text, int length) =>
        length <= 0 ? "" : text[..(char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];
}
