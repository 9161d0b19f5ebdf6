namespace Fizzmoth.Game.Play;

/// <summary>How the dialogs name a level.</summary>
public static class LevelTitle
{
    public static string For(int level) => $"{TextStrings.Get(ID_LEVEL)} {level:00}";

    /// <summary>The number on a line of its own beneath the word, for a narrow place.</summary>
    public static string Stacked(int level) => $"{TextStrings.Get(ID_LEVEL)}\n{level:00}";
}
