namespace Fizzmoth.Game.Play;

/// <summary>What the win and lose menus show of the level's result.</summary>
public sealed class ResultRefs
{
    public required Label txtScoreWinPopup;
    public required Label txtHighScoreWinPopup;
    public required Label txtScoreLosePopup;
    public required QuibText[] txtLevelPopups;
    public required SceneObject[] winPopStars;
    public required SceneObject[] starPfxDisplay;
}
