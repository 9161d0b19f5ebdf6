namespace Fizzmoth.Tools;

/// <summary>Chooses a shot on a board that stands still, by flying every angle in thought. It changes nothing.</summary>
/// <param name="speed">World units a step.</param>
public sealed class ShotPlanner(GridBoard board, Vector2 cannon, float speed)
{
    const float AngleStep = 0.5f;
    const int Angles = (int)((AimMath.MAX_ROTATION_ANGLE - AimMath.MIN_ROTATION_ANGLE) / AngleStep) + 1;

    /// <summary>A swap must be worth this much more, so that the bot does not fidget.</summary>
    const float SwapMargin = 0.3f;

    readonly ShotJudge judge = new(board);
    readonly float lowest = board.Container.Transform.Position.Y + ((board.Grid.RowSpan()?.Lowest ?? 0) * HexLayout.RowPitch);
    Cell[]? landings;

    /// <summary>The best shot for a player whose aim strays by about <paramref name="aimError"/> degrees, who shuns narrow gaps.</summary>
    /// <param name="waiting">The id that a swap would load, if there is one.</param>
    public PlannedShot Best(int loaded, int? waiting, float aimError = 0) => Choose(loaded, waiting, aimError, judge.Worth);

    /// <summary>The shot that does the least.</summary>
    public PlannedShot Worst(int loaded, int? waiting) => Choose(loaded, waiting, 0, (cell, id) => -judge.Worth(cell, id));

    /// <summary>The cell in which a shot at this angle settles.</summary>
    public Cell Landing(float angle)
    {
        var (position, velocity) = (cannon, AimMath.Direction(angle) * speed);
        do
        {
            position.X += velocity.X;
            if (AimMath.WallAt(position) is AimMath.AtLeftWall or AimMath.AtRightWall)
            {
                velocity.X = -velocity.X;
                position.X = Math.Clamp(
                    position.X, GameplayController.LeftWall + AimMath.WallMargin, GameplayController.RightWall - AimMath.WallMargin);
            }

            position.Y += velocity.Y;
        }
        while (!Stops(position));

        return board.Flight.FindFreeCell(position, velocity);
    }

    static float AngleAt(int index) => AimMath.MIN_ROTATION_ANGLE + (index * AngleStep);

    /// <summary>The worth of an angle, averaged with those that the aim may stray to.</summary>
    static float Expected(float[] worths, int index, float spread)
    {
        float sum = 0, weights = 0;
        var reach = (int)MathF.Ceiling(2 * spread / AngleStep);
        for (var offset = -reach; offset <= reach; offset++)
        {
            var weight = MathF.Exp(-0.5f * MathF.Pow(offset * AngleStep / spread, 2));
            sum += weight * worths[Math.Clamp(index + offset, 0, Angles - 1)];
            weights += weight;
        }

        return sum / weights;
    }

    bool Stops(Vector2 position) =>
        position.Y >= lowest - HexLayout.ColumnPitch && (position.Y > board.Transform.Position.Y || board.MeetAnyBubble(position));

    PlannedShot Choose(int loaded, int? waiting, float aimError, Func<Cell, int, float> worth)
    {
        var kept = Aim(loaded, aimError, worth);
        if (waiting is { } other && other != loaded && Aim(other, aimError, worth) is var swapped && swapped.Worth > kept.Worth + SwapMargin)
        {
            return swapped with { Swap = true };
        }

        return kept;
    }

    PlannedShot Aim(int id, float aimError, Func<Cell, int, float> worth)
    {
        landings ??= [.. Enumerable.Range(0, Angles).Select(index => Landing(AngleAt(index)))];
        var worthOfCell = landings.Distinct().ToDictionary(cell => cell, cell => worth(cell, id));
        var worths = Array.ConvertAll(landings, cell => worthOfCell[cell]);

        // Among equals, the steepest shot is the quickest and has the fewest bounces to go wrong.
        return Enumerable.Range(0, Angles)
            .Select(index => new PlannedShot(AngleAt(index), false, Expected(worths, index, Math.Max(aimError, 0.25f))))
            .MaxBy(shot => shot.Worth - (Math.Abs(shot.Angle - 90) * 1e-4f));
    }
}
