namespace Fizzmoth.Tools;

/// <param name="FirstFrameSeconds">From the start of the process to the first frame shown.</param>
/// <param name="FrameSeconds">The median frame.</param>
/// <param name="LongFrames">Frames longer than a sixtieth of a second: what the machine's load alone makes stutter.</param>
/// <param name="PeakResidentBytes">The most memory resident at once.</param>
public sealed record FloorFigures(double FirstFrameSeconds, double FrameSeconds, int LongFrames, long PeakResidentBytes);
