namespace Fizzmoth.Game.Play;

/// <summary>The look of one freed bird; its object carries the skeleton.</summary>
public sealed class BabyBirdItem : Component
{
    public RescueBirdTheme me;
    public FaceDirection faceFlyDirection;

    /// <summary>It leaves the screen instead of landing on the stage.</summary>
    public bool flyAwayBird;
}
