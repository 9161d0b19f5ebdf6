namespace Fizzmoth.Game.Foundation;

/// <summary>Lets a scene set the log level.</summary>
public sealed class QuibLoggingLevel : Component
{
    public QuibLog.LoggingLevel level;

    protected override void OnFirstFrame() => QuibLog.SetLoggingLevel(level);
}
