namespace Fizzmoth.Tools.Levels;

/// <summary>A row of the level table, without its number.</summary>
public sealed record LevelRow(int Star1, int Star2, int Star3, int AverageBalls, int Balls, int Birds)
{
    public static LevelRow From(GlobalData.LevelConfigData read) =>
        new(read.StarOneScore, read.StarTwoScore, read.StarThreeScore, read.AverageBalls, read.Balls, read.SquirrelBirds);

    /// <summary>Stands in until a board has been played.</summary>
    public static LevelRow Guess(Layout layout)
    {
        var (bubbles, average) = (layout.Pieces.Count, 6 + layout.Rows);
        return new LevelRow(20 * bubbles, 4000 + (20 * bubbles), 5000 + (40 * bubbles), average, average + 10, layout.Birds);
    }

    /// <summary>The game reads neither the category nor the last two columns.</summary>
    public string ToLine(int number) => string.Join(
        ',', number, Star1, Star2, Star3, AverageBalls, (int)Difficulty.CategoryOf(number), Balls - AverageBalls, Birds, Balls, 0);
}
