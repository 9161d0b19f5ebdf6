namespace Fizzmoth.Tools.Levels;

/// <summary>Whether the bot wins a level on its shipped budget, and at which try.</summary>
/// <param name="Try">The first try that won, from 1; 0 when none did.</param>
public sealed record PlayCheck(int Level, int Try)
{
    public const int Tries = 3;

    /// <summary>Seeds apart from those of the calibration, so that the check does not replay the games that set the budget.</summary>
    const int FirstTurn = 100;

    /// <summary>On the shipped budgets.</summary>
    public static PlayCheck Run(HeadlessGame game, int level, float aimError) =>
        Run(game, level, [.. Attempt.PlayedBoards(level).Select(board => GlobalData.LevelConfigDataMap[board].Balls)], aimError);

    public static PlayCheck Run(HeadlessGame game, int level, int[] budgets, float aimError)
    {
        for (var turn = 0; turn < Tries; turn++)
        {
            if (Attempt.Play(game, level, budgets, aimError, Calibration.Seed(level, FirstTurn + turn)).Won)
            {
                return new PlayCheck(level, turn + 1);
            }
        }

        return new PlayCheck(level, 0);
    }
}
