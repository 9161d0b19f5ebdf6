/*
 * Values each user in the backend's user map and sorts the results into leaderboard entries. Both
 * public methods hand Rank a function that values one user, plus the device's own figure for the
 * player, so the boards differ only in what they count.
 */
namespace Fizzmoth.Game.Backend;

/// <summary>Ranks everyone that the backend has told of, best first. The player counts with what the device knows, if that is more.</summary>
public static class FriendRanking
{
    static QuibasScoreManager Scores => Quibas.Instance.ScoreManager;

    public static List<QuibasLBFriend> ByScoreOn(int level) => Rank(user => Scores.GetScore(user, level, 0), LevelProgressStore.GetScore(level));

    public static List<QuibasLBFriend> ByHighestLevel() =>
        Rank(user => AsLevel(Scores.GetUserMaxLevelScore(user, 0)), AsLevel(LevelProgressStore.GetMaxUnlockedLevel()));

    /// <summary>
    /// A user without any score comes in as 0 and is shown at level 1; a number above MAX_LEVELS is
    /// cut down to it.
    /// </summary>
    static long AsLevel(long number) => Math.Clamp(number, 1, ScoreManager.MAX_LEVELS);

    static List<QuibasLBFriend> Rank(Func<string, long> valueOf, long ownValue)
    {
        var me = Quibas.Instance.UserId;
        var ranking = Quibas.Instance.SocialMapManager.UserIdMap
            .Select(user => new QuibasLBFriend(user.Value, user.Key == me ? Math.Max(valueOf(me), ownValue) : valueOf(user.Key)))
            .OrderByDescending(entry => entry.Score)
            .ThenByDescending(entry => entry.GetMaxLevel())
            .ToList();
        // An empty user map gives an empty ranking, in which there is no first entry to mark.
        ranking.FirstOrDefault()?.IsTopRanker = true;
        return ranking;
    }
}
