/*
 * Writes the values of a RunResult into the header's and the summary's texts; ShowHeader can be
 * called each frame, because it remembers the last result and returns at once when nothing has
 * changed.
 */
namespace Fizzmoth.Game.Endless;

/// <summary>The texts of an endless run: the header's while it lasts, and the summary's after it.</summary>
public sealed class RunDisplays
{
    public QuibText scoreTxt = null!;
    public QuibText gameDurationTxt = null!;
    public QuibText silverKeyTxt = null!;
    public QuibText goldKeyTxt = null!;

    public QuibText winScoreTxt = null!;
    public Label winHighScoreTxt = null!;
    public QuibText winSilverKeyTxt = null!;
    public QuibText winGoldKeyTxt = null!;
    public QuibText winTimerTxt = null!;

    RunResult? shown;

    public void Initialize()
    {
        ShowHeader(default);
        gameDurationTxt.Set("00:00");
        // Forgets the zeros just shown, so that the next ShowHeader writes its texts even if the
        // run still stands at zero.
        shown = null;
    }

    public void ShowHeader(RunResult run)
    {
        // Compares all four values; null equals no result.
        if (shown == run)
        {
            return;
        }

        shown = run;
        scoreTxt.Set($"{run.Score}");
        gameDurationTxt.Set(run.Clock);
        silverKeyTxt.Set($"{run.SilverKeys}");
        goldKeyTxt.Set($"{run.GoldKeys}");
    }

    public void ShowSummary(RunResult run, int best)
    {
        winTimerTxt.Set(run.Clock);
        winSilverKeyTxt.Set($"x{run.SilverKeys}");
        winGoldKeyTxt.Set($"x{run.GoldKeys}");
        winScoreTxt.Set($"{run.Score}");
        winHighScoreTxt.Show($"{best}");
    }
}
