namespace Fizzmoth.Tools.Levels;

/// <summary>
/// Finds a level's balls and star scores by having the bot play it. It first plays with balls to spare, to learn how many a win takes,
/// then gives the level as many as it needs to be won at its intended rate, and plays it on that budget for the scores of its wins.
/// </summary>
/// <param name="Stars">Empty when the bot never won, even with more balls.</param>
public sealed record Calibration(int Level, int[] Balls, int[] AverageBalls, int[] Stars, Attempt[] Attempts)
{
    /// <summary>A human's aim strays by about this much, in degrees.</summary>
    public const float HumanAim = 1.5f;

    /// <summary>Plays with spare balls, to learn the need.</summary>
    const int Trials = 12;

    /// <summary>Plays on the chosen budget, to learn the scores and the rate.</summary>
    const int Tests = 6;

    const int Roomy = 140;
    const int FewestBalls = 8;

    /// <summary>Budgets are raised by this much until the bot wins at all.</summary>
    const float Raise = 1.2f;

    const int Raises = 4;

    public bool FirstTryWon => Attempts[0].Won;

    /// <summary>A level made by hand keeps its budget and star scores unless the bot shows them wrong.</summary>
    public static Calibration Run(HeadlessGame game, int level, float aimError)
    {
        var boards = Catalogue.BoardsOf(level);
        var shipped = boards.Select(board => GlobalData.LevelConfigDataMap[board]).ToList();
        var handMade = Catalogue.IsHandMade(level);

        var rate = Difficulty.WinRate(level);
        int[] balls, averages;
        if (handMade)
        {
            (balls, averages) = ([.. shipped.Select(row => row.Balls)], [.. shipped.Select(row => row.AverageBalls)]);
        }
        else
        {
            var trials = Enumerable.Range(0, Trials)
                .Select(turn => Attempt.Play(game, level, [.. Enumerable.Repeat(Roomy, boards.Length)], aimError, Seed(level, turn)))
                .ToList();

            // A double boss is won only when both boards are, so each must be won more often than the level.
            var eachBoard = MathF.Pow(rate, 1f / boards.Length);
            balls = [.. boards.Index().Select(board => Math.Max(FewestBalls, Need(trials, board.Index, eachBoard)))];
            averages = [.. boards.Index().Select(board => Math.Min(balls[board.Index], Average(trials, board.Index)))];
        }

        // A made level is raised only when the bot cannot win it at all; one made by hand also when it is far harder than meant.
        List<Attempt> tests = [];
        for (var raise = 0; raise <= Raises; raise++)
        {
            tests.AddRange(Enumerable.Range(tests.Count, Tests).Select(turn => Attempt.Play(game, level, balls, aimError, Seed(level, Trials + turn))));
            var won = tests.Count(test => test.Won) / (float)tests.Count;
            if (won > 0 && (!handMade || won >= rate - 0.25f))
            {
                break;
            }

            balls = [.. balls.Select(budget => (int)MathF.Ceiling(budget * Raise))];
        }

        var stars = StarsFor(tests);
        var starred = tests.Where(test => test.Won).All(test => test.Score >= shipped[0].StarOneScore);
        if (handMade && starred)
        {
            stars = [shipped[0].StarOneScore, shipped[0].StarTwoScore, shipped[0].StarThreeScore];
        }

        // The tests on the last budget that they played tell how the level plays.
        return new Calibration(level, balls, averages, stars, [.. tests.TakeLast(Tests)]);
    }

    /// <summary>The same for every run, wherever it is played.</summary>
    public static int Seed(int level, int turn) => (level * 1000) + turn;

    /// <summary>
    /// The budget on which a further play would be won with about the chance <paramref name="rate"/>, read between the sorted needs of
    /// the trials: the k-th of n is enough for about k/(n+1) of further plays. A lost trial needs more than any won one.
    /// </summary>
    static int Need(List<Attempt> trials, int board, float rate)
    {
        var won = trials.Where(trial => trial.Won).Select(trial => (float)trial.Used[board]).DefaultIfEmpty(Roomy).ToList();
        var needs = trials.Select(trial => trial.Won ? trial.Used[board] : won.Max() * 1.5f).Order().ToList();
        var place = Math.Clamp((rate * (needs.Count + 1)) - 1, 0, needs.Count - 1);
        var (whole, part) = ((int)place, place - (int)place);
        var need = whole + 1 < needs.Count ? needs[whole] + (part * (needs[whole + 1] - needs[whole])) : needs[whole];
        return (int)MathF.Round(need);
    }

    static int Average(List<Attempt> trials, int board) =>
        (int)MathF.Round((float)trials.Where(trial => trial.Won).Select(trial => trial.Used[board]).DefaultIfEmpty(Roomy).Average());

    /// <summary>A win nearly always earns a star, and about a quarter of wins earn three.</summary>
    static int[] StarsFor(List<Attempt> tests)
    {
        var scores = tests.Where(test => test.Won).Select(test => (float)test.Score).Order().ToList();
        if (scores.Count == 0)
        {
            return [];
        }

        var one = Math.Max(100, Round(scores[0] * 0.8f));
        var three = Math.Max(one + 200, Round(Beaten(scores, 0.32f)));
        var two = Math.Max(one + 100, Round((one + three) / 2f));
        return [one, two, Math.Max(two + 100, three)];
    }

    /// <summary>The score that a further win beats with about that chance, read between the sorted scores.</summary>
    static float Beaten(List<float> sorted, float chance)
    {
        var place = ((1 - chance) * (sorted.Count + 1)) - 1;
        if (place >= sorted.Count - 1)
        {
            return sorted[^1] * (1 + (0.1f * (place - sorted.Count + 2)));
        }

        var (whole, part) = ((int)place, place - (int)place);
        return sorted[whole] + (part * (sorted[whole + 1] - sorted[whole]));
    }

    static int Round(float score) => (int)(score / 10) * 10;
}
