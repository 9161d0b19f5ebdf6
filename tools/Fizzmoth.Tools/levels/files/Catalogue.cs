namespace Fizzmoth.Tools.Levels;

/// <summary>Which levels there are, which of them were made by hand, and where each kind of bubble is taught.</summary>
public static class Catalogue
{
    /// <summary>Later levels replay the layouts of these.</summary>
    public const int LastLayout = UnlockManager.REPEAT_LEVEL_DATA - 1;

    public const int LastLevel = ScoreManager.MAX_LEVELS;
    public const int LevelsInWorld = 20;

    /// <summary>Added to a double boss's level, it numbers the second board.</summary>
    public const int SecondAttack = 10000;

    /// <summary>The levels that teach each kind. It appears nowhere before the first.</summary>
    public static readonly IReadOnlyDictionary<Kind, int[]> Lessons = new Dictionary<Kind, int[]>
    {
        [Kind.Iron] = [12],
        [Kind.Thunder] = [14],
        [Kind.Changing] = [21, 69],
        [Kind.Frost] = [24],
        [Kind.Minus] = [41, 90],
        [Kind.Stone] = [44],
        [Kind.Mushroom] = [47, 75],
        [Kind.Scroller] = [63],
        [Kind.Spider] = [97],
        [Kind.Wheel] = [111],
        [Kind.Plus] = [119, 125],
    };

    /// <summary>The game may deal these levels' colours by a script, which needs three thunders and balls in hand.</summary>
    public static readonly int[] Rigged = [22, 99];

    static readonly int[] BoostLessons = [30, 56, 76, 349];

    public static IEnumerable<int> Levels => Enumerable.Range(1, LastLevel);

    public static IEnumerable<int> LevelsWithLayouts => Enumerable.Range(1, LastLayout);

    public static IEnumerable<int> Boards => LevelsWithLayouts.SelectMany(BoardsOf);

    public static IEnumerable<int> Chunks => Enumerable.Range(GlobalData.LOOMVALE_LEVEL_NUMBER + 1, 15);

    /// <summary>The numbers of a level's rows and layouts, in the order of play.</summary>
    public static int[] BoardsOf(int level) => GlobalData.IsDragonDoubleBossLevel(level) ? [level, level + SecondAttack] : [level];

    public static int LevelOf(int board) => board > SecondAttack ? board - SecondAttack : board;

    public static bool IsHandMade(int board) =>
        board <= LevelsInWorld || Rigged.Contains(board) || BoostLessons.Contains(board) || Lessons.Values.Any(levels => levels.Contains(board));
}
