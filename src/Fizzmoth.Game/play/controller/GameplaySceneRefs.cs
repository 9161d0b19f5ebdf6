namespace Fizzmoth.Game.Play;

/// <summary>The objects of the game scene that the level controller works with.</summary>
public sealed class GameplaySceneRefs
{
    public required GameSceneController gameSceneController;
    public required Template bubblePrefab;

    /// <summary>Makes the board that suits the game type.</summary>
    public required Template bubbleBoardPrefab;

    public required CannonRefs cannon;
    public required HudRefs hud;
    public required ResultRefs result;
    public required PaintTrayRefs paint;

    public required Animator readyGoText;
    public required TextEffects textEffects;
    public required SceneObject spritePipObject;
    public required Image gameBGTop;

    /// <summary>Gone once the level's help has been shown.</summary>
    public required NewBallHelper newBallHelper;

    /// <summary>A walker of the scene's own. The lasting one is not given here: it would never walk again.</summary>
    public AnimalWalk? animalWalk;
}
