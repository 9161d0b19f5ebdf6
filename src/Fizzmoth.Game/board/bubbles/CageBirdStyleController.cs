namespace Fizzmoth.Game.Board;

/// <summary>Holds a caged bird in its first pose until a random moment, so that the birds of a board never move in step.</summary>
public class CageBirdStyleController : Component
{
    const float PoseTime = 0.05f;
    const float LongestWait = 3;

    /// <summary>One animation state for each colour.</summary>
    public required string[] animationName;

    public required Animator animController;

    int colorId;
    bool isInitialized;

    public void InitializedCageBird(int colorIndex)
    {
        (colorId, isInitialized) = (colorIndex, true);
        if (!IsRunning)
        {
            return;
        }

        animController.Play(animationName[colorId]);
        StartAnimation();
        Tween.After(Owner, PoseTime, () => animController.Enabled = false);
        Tween.After(Owner, Rng.Effects.Range(2 * PoseTime, LongestWait), StartAnimation);
    }

    public void StartAnimation() => animController.Enabled = true;

    protected override void OnEnable()
    {
        if (isInitialized)
        {
            InitializedCageBird(colorId);
        }
    }
}
