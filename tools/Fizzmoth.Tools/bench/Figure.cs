/*
 * Turns the measurements of paired floor and game runs into numbers that can be held against a
 * limit. Each entry of the table carries a function that reads one pair, and `Over` applies it to
 * the pairs given, leaves out those that yield null and reduces the rest to a `Spread`. Nothing
 * here compares a result with its limit; the caller does that.
 */
namespace Fizzmoth.Tools;

/// <summary>One figure of the bench: what it compares, and how large it may be.</summary>
/// <param name="Of">Its value in one pair of runs, the floor's and the game's; null where that pair does not measure it.</param>
public sealed record Figure(string Name, string What, double Limit, Func<FloorFigures, GameFigures, double?> Of)
{
    /// <summary>
    /// The two first-frame entries split the pairs by `ColdStart`: a pair gives a value to one and
    /// null to the other, so cold and warm starts never mix in one median. The memory entries cast
    /// to double first, as dividing two longs would drop the fraction.
    /// </summary>
    public static readonly Figure[] All =
    [
        new("level_frame_ratio", "median frame of a busy level in play, over the floor's", 1.2, (floor, game) => game.LevelFrameSeconds / floor.FrameSeconds),
        new("map_frame_ratio", "median frame of the map in a fling, over the floor's", 1.2, (floor, game) => game.MapFrameSeconds / floor.FrameSeconds),
        new("p99_frame_ratio", "99th percentile frame through pops, drops and first-time popups, over the floor's", 1.5, (floor, game) => game.P99FrameSeconds / floor.FrameSeconds),
        new("long_frames", $"frames over {LongFrames.Seconds * 1000} ms anywhere, but in the first second after a scene loads behind the curtain", 0, (_, game) => game.LongFrames),
        new("step_ratio", "median step without drawing, over the floor's frame", 0.1, (floor, game) => game.StepSeconds / floor.FrameSeconds),
        new("bytes_per_step", "bytes allocated a step while aiming", 0, (_, game) => game.BytesPerStep),
        new("first_frame_ratio", "process start to first frame, over the floor's", 1.5, (floor, game) => game.ColdStart ? null : game.FirstFrameSeconds / floor.FirstFrameSeconds),
        new("cold_first_frame_ratio", "the same on the first start after a build, with nothing compiled kept", 1.5, (floor, game) => game.ColdStart ? game.FirstFrameSeconds / floor.FirstFrameSeconds : null),
        new("boot_overhead_s", "seconds from first frame to a usable home screen, less the boot's own 1.7 s of waits", 1, (_, game) => game.BootOverheadSeconds),
        new("memory_ratio", "peak resident memory, over the floor's", 1.75, (floor, game) => (double)game.PeakResidentBytes / floor.PeakResidentBytes),
        new("memory_growth", "resident memory after all levels, over that after a tenth of them", 1.1, (_, game) => (double)game.ResidentAfterAllLevels / game.ResidentAfterEarlyLevels),
        new("late_map_ratio", "opening the map with --won levels won, over that with a tenth of --levels", 1.1, (_, game) => game.LateMapSeconds / game.EarlyMapSeconds),
        new("paused_cpu", "share of one core while paused", 0.02, (_, game) => game.PausedShareOfACore),
    ];

    /// <summary>The median of its values over the pairs, and the least and most of them.</summary>
    public Spread Over(IEnumerable<(FloorFigures Floor, GameFigures Game)> pairs)
    {
        // `OfType` drops the nulls. At least one pair must measure the figure, since the indexing
        // below throws on an empty array.
        var values = pairs.Select(pair => Of(pair.Floor, pair.Game)).OfType<double>().Order().ToArray();
        int middle = values.Length / 2;
        // An even count averages the two middle values: 1.0, 1.1, 1.2, 1.4 gives 1.15.
        double median = values.Length % 2 == 1 ? values[middle] : (values[middle - 1] + values[middle]) / 2;
        // Rounding comes last, and four places still show one byte over 1300 steps, as 0.0008.
        return new Spread(Math.Round(median, 4), Math.Round(values[0], 4), Math.Round(values[^1], 4));
    }
}

/// <summary>A figure over the pairs of runs.</summary>
public sealed record Spread(double Median, double Least, double Most);
