namespace Fizzmoth.Game.Presentation;

/// <summary>How far a timed change has got.</summary>
static class TweenProgress
{
    /// <summary>From 0 to exactly 1; a change that takes no time is over at once.</summary>
    public static float Of(float elapsed, float duration) => elapsed >= duration ? 1 : elapsed / duration;
}
