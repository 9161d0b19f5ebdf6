namespace Fizzmoth.Tools;

/// <summary>How much a bench measures: the full size by default, a tiny one for a quick look that the figures come out.</summary>
/// <param name="Levels">Levels played for the memory's growth; it is compared with that after a tenth of them.</param>
/// <param name="Frames">Frames in each stretch whose median is taken.</param>
/// <param name="Won">Levels won when the map is opened late, against a tenth of <paramref name="Levels"/>.</param>
public sealed record BenchSize(int Levels, int Frames, int Won)
{
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;

    public int EarlyLevels => Math.Max(1, Levels / 10);
}
