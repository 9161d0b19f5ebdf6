namespace Fizzmoth.Tools;

/// <param name="FirstFrameSeconds">From the start of the process to the first frame shown.</param>
/// <param name="FrameSeconds">The median frame.</param>
/// <param name="PeakResidentBytes">The most memory resident at once.</param>
public sealed record FloorFigures(double FirstFrameSeconds, double FrameSeconds, long PeakResidentBytes);
