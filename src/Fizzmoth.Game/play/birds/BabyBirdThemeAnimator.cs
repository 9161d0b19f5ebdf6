namespace Fizzmoth.Game.Play;

/// <summary>Names the theme of the level's chosen bird.</summary>
public sealed class BabyBirdThemeAnimator : Component
{
    public string GetThemeSuffix()
    {
        var theme = LevelCharacterManager.HasInstance ? LevelCharacterManager.Instance.selectedBabyBird?.me : null;
        return $"{(theme is null or RescueBirdTheme.None ? RescueBirdTheme.FlyAway_Bird_Purple : theme)}";
    }
}
