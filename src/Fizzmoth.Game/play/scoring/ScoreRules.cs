namespace Fizzmoth.Game.Play;

/// <summary>The arithmetic of scoring, over a table with a row for each count and a column for each kind of reward.</summary>
public static class ScoreRules
{
    public const int ComboColumn = 1;
    public const int DropColumn = 2;
    public const int WinBallColumn = 3;

    /// <summary>What every step of a countdown and every spare ball earns on top of its row.</summary>
    public const int BubblePoints = 10;

    /// <summary>A reward paid at once; the last row serves every larger count.</summary>
    public static int Immediate(int[,] table, int col, int size) => size < 0 ? 0 : table[Math.Min(size, table.GetLength(0) - 1), col];

    /// <summary>One step of a reward that counts down; these never reach the last row.</summary>
    public static int CountdownStep(int[,] table, int col, int size) => table[Math.Clamp(size, 0, table.GetLength(0) - 2), col] + BubblePoints;

    /// <summary>What a spare ball pays, with <paramref name="left"/> balls still to come.</summary>
    public static int SpareBall(int[,] table, int left) => CountdownStep(table, WinBallColumn, left);

    public static int Stars(int score, int[] starTargets) => Array.FindLastIndex(starTargets, target => score >= target) + 1;

    /// <summary>How full the score bar is; empty while there is no target.</summary>
    public static float BarFraction(int score, int threeStars) => threeStars > 0 ? (float)score / threeStars : 0;

    /// <summary>A flag needs more than its target, where a star needs only as much.</summary>
    public static bool LightsFlag(int score, int[] starTargets, int flag) => starTargets[2] > 0 && score > starTargets[flag];
}
