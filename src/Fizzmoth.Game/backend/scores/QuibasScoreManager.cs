/*
 * Keeps a map from user to level to best score, and derives from it the highest level of each
 * user. Replies from both the loader and the saver enter through ScoreListLoaded, which merges
 * them, has UserLevelScoreMapUpdated rebuild the derived map and store the scores, and then raises
 * the saved game to match. GetScoresToUpload works the other way and finds where the device is
 * ahead.
 */
namespace Fizzmoth.Game.Backend;

/// <summary>The best scores that the backend has reported, for the player and for friends. A score never falls.</summary>
public sealed class QuibasScoreManager
{
    const string SCORE_MAP_PP_KEY = "QuibasScoreMapKey";

    Dictionary<string, Dictionary<long, long>> userLevelScoreMap = [];
    Dictionary<string, long> userMaxLevelMap = [];

    static string MyId => Quibas.Instance.UserId;

    public static bool IsLevel(long number) => number is >= 1 and <= ScoreManager.MAX_LEVELS;

    /// <summary>
    /// Must run before the first ScoreListLoaded, which writes to the same key and would replace
    /// the stored scores with the new ones alone.
    /// </summary>
    public void ReadLocal()
    {
        userLevelScoreMap = QuibJsonConvert.DeserializePrefsMap<Dictionary<long, long>>(SCORE_MAP_PP_KEY);
        UserLevelScoreMapUpdated();
    }

    /// <summary>
    /// An unknown user and an unknown level both give the default.
    /// </summary>
    public long GetScore(string userId, long level, long defaultVal) =>
        userLevelScoreMap.GetValueOrDefault(userId)?.GetValueOrDefault(level, defaultVal) ?? defaultVal;

    public long GetMyScore(long level, long defaultVal) => GetScore(MyId, level, defaultVal);

    /// <summary>The number of the user's highest level that has a score.</summary>
    public long GetUserMaxLevelScore(string userId, long defaultVal) => userMaxLevelMap.GetValueOrDefault(userId, defaultVal);

    public void ScoreListLoaded(IEnumerable<QuibasScore?>? scoreList)
    {
        if (scoreList is null)
        {
            return;
        }

        // Filtered once for both the merge and the sync below, so the casts to int in
        // SyncLocalFromCloud meet only numbers that fit.
        List<QuibasScore> usable = [.. scoreList.OfType<QuibasScore>().Where(IsUsable)];
        foreach (var score in usable)
        {
            userLevelScoreMap.TryAdd(score.UserId!, []);
            var levels = userLevelScoreMap[score.UserId!];
            // With 500 stored, a reported 300 changes nothing and 700 replaces it. A level without
            // an entry counts as 0.
            levels[score.LevelId] = Math.Max(levels.GetValueOrDefault(score.LevelId), score.ScoreValue);
        }

        UserLevelScoreMapUpdated();
        // Has to follow the update, because it reads the player's highest level from the rebuilt
        // map.
        SyncLocalFromCloud(usable);
    }

    /// <summary>The device's best scores that the backend has not reported yet.</summary>
    public List<QuibasScore> GetScoresToUpload() =>
    [
        .. from level in Enumerable.Range(1, ScoreManager.MAX_LEVELS).TakeWhile(LevelProgressStore.GetUnlock)
           let best = LevelProgressStore.GetScore(level)
           where GetMyScore(level, 0) < best
           select new QuibasScore { LevelId = level, ScoreValue = best },
    ];

    // The player's own scores go on into the saved game, which must not take a number that it cannot hold.
    static bool IsUsable(QuibasScore score) =>
        !string.IsNullOrEmpty(score.UserId)
        && (score.UserId != MyId || (IsLevel(score.LevelId) && score.ScoreValue is >= int.MinValue and <= int.MaxValue));

    void SyncLocalFromCloud(List<QuibasScore> cloudScoreList)
    {
        foreach (var score in cloudScoreList)
        {
            if (score.UserId == MyId && LevelProgressStore.GetScore((int)score.LevelId) < score.ScoreValue)
            {
                LevelProgressStore.SetScore((int)score.LevelId, (int)score.ScoreValue);
            }
        }

        // The highest level comes from everything stored, not just this reply. Without a score it
        // is 0, and nothing is unlocked.
        if (GetUserMaxLevelScore(MyId, 0) is var highest && IsLevel(highest))
        {
            LevelProgressStore.SetUnlock((int)highest);
        }
    }

    void UserLevelScoreMapUpdated()
    {
        // Users without levels are left out, since Max throws on an empty sequence. Scores on
        // levels 3, 7 and 5 give 7, however high each score is.
        userMaxLevelMap = userLevelScoreMap.Where(user => user.Value.Count > 0).ToDictionary(user => user.Key, user => user.Value.Keys.Max());
        Prefs.SetString(SCORE_MAP_PP_KEY, QuibJsonConvert.Serialize(userLevelScoreMap));
    }
}
