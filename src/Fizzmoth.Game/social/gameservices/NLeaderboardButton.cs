/*
 * Maps a setting on the button to one of three leaderboards and leaves the rest to
 * GameServiceManager, which shows the leaderboard if the player is signed in and starts the
 * sign-in otherwise.
 */
namespace Fizzmoth.Game.Social;

/// <summary>Opens one of the endless mode's leaderboards, or the sign-in that it needs.</summary>
public sealed class NLeaderboardButton : QuibButtonInteractable
{
    /// <summary>
    /// Score unless set, as that is the enum's zero value.
    /// </summary>
    public LeaderboardType leaderboardType;

    public enum LeaderboardType
    {
        Score,
        Time,
        Key,
    }

    public override void OnClick()
    {
        base.OnClick();
        switch (leaderboardType)
        {
            case LeaderboardType.Score:
                GameServiceManager.Instance.ShowLoomvaleScoreLeaderboard();
                break;
            case LeaderboardType.Time:
                GameServiceManager.Instance.ShowLoomvaleTimeLeaderboard();
                break;
            case LeaderboardType.Key:
                GameServiceManager.Instance.ShowLoomvaleKeyLeaderboard();
                break;
        }
    }
}
