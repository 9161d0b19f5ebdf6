namespace Fizzmoth.Engine;

/// <summary>A named animation of a rig. Its events are in order of their time, in seconds.</summary>
internal sealed record RigAnimation(string Name, float Duration, RigCurve[] Curves, (float Time, string Name)[] Events);
