namespace Fizzmoth.Game.Play;

/// <summary>How the dialogs name a level.</summary>
public static class LevelTitle
{
    public static string For(int level) => $"{TextStrings.Get(ID_LEVEL)} {level:00}";
}
