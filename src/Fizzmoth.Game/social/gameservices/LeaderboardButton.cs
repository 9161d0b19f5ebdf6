namespace Fizzmoth.Game.Social;

/// <summary>Opens the platform's leaderboard of levels, or the sign-in that it needs.</summary>
public sealed class LeaderboardButton : QuibButtonInteractable
{
    public override void OnClick()
    {
        base.OnClick();
        GameServiceManager.Instance.ShowLeaderboardHighScoreUI();
    }
}
