/*
 * Turns ball counts into ratings, and ratings back into ball counts, with one shared table of
 * limits. The limits are multiples of a bucket, a share of the level's clamped average: 7% on the
 * strong side and 10% on the weak side. CalculateSkill rates a single win, GetPastSkillScore
 * merges such ratings, and GetBallsForSkill takes the merged score.
 */
namespace Fizzmoth.Game.Play;

/// <summary>The arithmetic of dynamic difficulty: ratings run from -10 (weak) to 10 (strong). Halves round to even throughout.</summary>
public static class SkillRating
{
    const float LOWER_BUCKET_SIZE = 0.07f;
    const float HIGHER_BUCKET_SIZE = 0.1f;
    const int MAX_LEVEL_EVALUATION = 100;
    const float MAX_BUCKET_DISTRIBUTION = 12;
    const int Best = 10;

    static readonly float[] bucketDistribution = [0.5f, 1.5f, 2.55f, 3.65f, 4.8f, 6, 7.25f, 8.55f, 9.9f, 11.3f];

    public static int GetClampedAvg(float avgBalls) => Nearest(Math.Clamp(avgBalls, 10, 25));

    public static int CalculateSkill(int ballsUsed, float avgBalls)
    {
        var worse = ballsUsed > avgBalls;
        var bucket = (worse ? HIGHER_BUCKET_SIZE : LOWER_BUCKET_SIZE) * GetClampedAvg(avgBalls);
        // The size is the number of limits that the distance exceeds. With an average of 20 and 26
        // balls used the bucket is 2, and 6 exceeds 1, 3 and 5.1 but not 7.3, so the rating is -3.
        var size = bucketDistribution.Count(limit => Math.Abs(ballsUsed - avgBalls) > bucket * limit);
        return worse ? -size : size;
    }

    /// <summary>The average rating of the levels before this one, the latest counting most.</summary>
    public static int GetPastSkillScore(int level, IReadOnlyDictionary<int, int> ratings)
    {
        var first = Math.Max(1, level - MAX_LEVEL_EVALUATION);
        float sum = 0, weights = 0;
        for (var past = first; past < level; past++)
        {
            if (ratings.TryGetValue(past, out var rating))
            {
                // Unrated levels add no weight. For level 4 with ratings 2 at level 1 and 6 at
                // level 3, the score is (1 * 2 + 3 * 6) / 4 = 5.
                var weight = past - first + 1f;
                sum += weight * rating;
                weights += weight;
            }
        }

        return weights == 0 ? 0 : Math.Clamp(Nearest(sum / weights), -Best, Best);
    }

    /// <summary>Balls to add to a level of <paramref name="total"/> balls; negative for a strong player.</summary>
    public static int GetBallsForSkill(int skill, float avgBalls, int total, Rng rng)
    {
        var size = Math.Abs(skill);
        if (size == 0)
        {
            return 0;
        }

        if (size > Best)
        {
            QuibLog.Error("-- this cannot happen -- " + size);
            return 0;
        }

        // Rolls between the limits that bound this rating. Skill 3 with an average of 20 gives
        // -1.4 times 2.55 to 3.65, so 4 or 5 balls fewer.
        var factor = rng.Range(bucketDistribution[size - 1], size < Best ? bucketDistribution[size] : MAX_BUCKET_DISTRIBUTION);
        var bucket = (skill > 0 ? -LOWER_BUCKET_SIZE : HIGHER_BUCKET_SIZE) * GetClampedAvg(avgBalls);
        // Rounded a second time because the clamp limits can be fractions: a total of 25 caps the
        // gift at 12.5, which becomes 12.
        return Nearest(Math.Clamp(Nearest(bucket * factor), total * -0.35f, total * 0.5f));
    }

    static int Nearest(float value) => (int)MathF.Round(value);
}
