namespace Fizzmoth.Game.Board;

/// <summary>The template of a map level's board.</summary>
public static class BoardTemplates
{
    /// <summary>Where a board stands before its layout centres it.</summary>
    public const float BoardX = -2.24f;

    public static SceneObject LevelBoard() => new SceneObject("BubbleBoard").At(BoardX, 0)
        .With(new BubbleBoard { BubblePrefab = BubbleTemplates.Bubble, thunderEffectPrefab = EffectTemplates.ThunderFlash });
}
