namespace Fizzmoth.Tools;

/// <summary>One figure of the bench: what it compares, and how large it may be.</summary>
public sealed record Figure(string Name, string What, double Limit, Func<FloorFigures, GameFigures, double> Of)
{
    public static readonly Figure[] All =
    [
        new("level_frame_ratio", "median frame of a busy level in play, over the floor's", 1.5, (floor, game) => game.LevelFrameSeconds / floor.FrameSeconds),
        new("map_frame_ratio", "median frame of the map in a fling, over the floor's", 1.5, (floor, game) => game.MapFrameSeconds / floor.FrameSeconds),
        new("p99_frame_ratio", "99th percentile frame through pops, drops and first-time popups, over the floor's", 2, (floor, game) => game.P99FrameSeconds / floor.FrameSeconds),
        new("step_ratio", "median step without drawing, over the floor's frame", 0.1, (floor, game) => game.StepSeconds / floor.FrameSeconds),
        new("bytes_per_step", "bytes allocated a step while aiming", 1024, (_, game) => game.BytesPerStep),
        new("first_frame_ratio", "process start to first frame, over the floor's", 2, (floor, game) => game.FirstFrameSeconds / floor.FirstFrameSeconds),
        new("boot_overhead_s", "seconds from first frame to a usable home screen, less the boot's own 1.7 s of waits", 1, (_, game) => game.BootOverheadSeconds),
        new("memory_ratio", "peak resident memory, over the floor's", 2.25, (floor, game) => (double)game.PeakResidentBytes / floor.PeakResidentBytes),
        new("memory_growth", "resident memory after all levels, over that after a tenth of them", 1.1, (_, game) => (double)game.ResidentAfterAllLevels / game.ResidentAfterEarlyLevels),
        new("late_map_ratio", "opening the map with --won levels won, over that with a tenth of --levels", 1.25, (_, game) => game.LateMapSeconds / game.EarlyMapSeconds),
        new("paused_cpu", "share of one core while paused", 0.02, (_, game) => game.PausedShareOfACore),
    ];
}
