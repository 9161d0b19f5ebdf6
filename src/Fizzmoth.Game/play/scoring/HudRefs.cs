namespace Fizzmoth.Game.Play;

/// <summary>The counters of the head-up display and the rewards that fly across it.</summary>
public sealed class HudRefs
{
    public required GameplayScoreBoard scoreBoard;
    public required Label txtRescuedBirdCount;
    public required Animator BirdCounterAnimatior;
    public required Animator rescuedBirdIcon;

    public required SceneObject heartUI;
    public required MoveMeManipulated lifeIcon;
    public required SceneObject coinUI;
    public required Template coinGift;
    public required SceneObject coinGiftParent;
}
