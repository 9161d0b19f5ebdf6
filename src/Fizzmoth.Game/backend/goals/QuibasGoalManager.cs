namespace Fizzmoth.Game.Backend;

/// <summary>Has the win of a goal level uploaded at once.</summary>
public sealed class QuibasGoalManager : QuibSingleton<QuibasGoalManager>
{
    public void ReportLevelCompleted(int level)
    {
        var ours = ConfigDownloader.Instance.config.quibasGoals.Find(goals => goals?.GameId == Quibas.Instance.GameId);
        if (ours?.LevelGoals?.Contains(level) == true)
        {
            Quibas.Instance.ScoreSaver.CheckUploadScore();
        }
    }
}
