/*
 * Polls the controller's score and redraws when it has changed. Initialize places the flags for a
 * board's targets and shows those already earned as lit, without the animation; QuibUpdate later
 * lights the others as the score passes them. Both share starsUnlocked, indexed like the flags and
 * the targets, so there can be at most three flags.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Draws the score, the bar towards three stars, and the three star flags along it.</summary>
public sealed class GameplayScoreBoard : QuibUpdater
{
    public const float STAR_X_POS_END = 473;
    public const float LitTilt = -19.716f;
    public const string LightUp = "LightUp";

    const float LastFlagX = 449;
    const float UnlitY = -3.7f;

    public required GameplayController controller;
    public required Sprite fillStar;
    public required Sprite emptyStar;
    public required Sprite LastStar_NoBar;
    public QuibText scoreText = null!;
    public ProgressBar_Controller progressBar = null!;

    /// <summary>Anchored to the bar's left end; each holds an image and an animator.</summary>
    public SceneObject[] StarTargetFlags = [];

    readonly bool[] starsUnlocked = new bool[3];
    int prevScore = -1;

    public int[] StarTargetScores => controller.starTargets;
    public int CurrentScore => controller.currentScore;

    /// <summary>
    /// The third flag has a fixed place; the others follow their share of the top target. With
    /// targets 500, 1000 and 2000, flag 0 stands at 0.25 / 1.05 * 473, about 112.6.
    /// </summary>
    public static float FlagX(int[] targets, int flag) =>
        flag == 2 ? LastFlagX : ScoreRules.BarFraction(targets[flag], targets[2]) / 1.05f * STAR_X_POS_END;

    public void Initialize()
    {
        // No real score matches -1, so the next update redraws even at a score of 0.
        prevScore = -1;
        progressBar.CurValue = 0;
        for (var i = 0; i < StarTargetFlags.Length; i++)
        {
            var flag = StarTargetFlags[i];
            var lit = starsUnlocked[i] = ScoreRules.LightsFlag(CurrentScore, StarTargetScores, i);
            flag.Frame.AnchoredPosition = new Vector2(FlagX(StarTargetScores, i), lit ? flag.Frame.AnchoredPosition.Y : UnlitY);
            flag.Transform.LocalRotation = lit ? LitTilt : 0;
            flag.Require<Animator>().Restart();
            SetPicture(flag, lit ? fillStar : i == 2 ? LastStar_NoBar : emptyStar);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetUpdateConfig(0.05f, true);
    }

    protected override void QuibUpdate()
    {
        if (CurrentScore == prevScore)
        {
            return;
        }

        for (var i = 0; i < StarTargetFlags.Length; i++)
        {
            // The stored mark makes LightUp play once per flag. A score that jumps past two
            // targets lights both in the same pass.
            if (!starsUnlocked[i] && ScoreRules.LightsFlag(CurrentScore, StarTargetScores, i))
            {
                starsUnlocked[i] = true;
                StarTargetFlags[i].Require<Animator>().Play(LightUp);
                SetPicture(StarTargetFlags[i], fillStar);
            }
        }

        prevScore = CurrentScore;
        progressBar.CurValue = ScoreRules.BarFraction(CurrentScore, StarTargetScores[2]);
        scoreText.Set($"{CurrentScore}");
    }

    static void SetPicture(SceneObject flag, Sprite picture) => flag.Find("Star")!.Require<Image>().Sprite = picture;
}
