namespace Fizzmoth.Game.Foundation;

/// <summary>What the boot reads from the settings.</summary>
public sealed class BootSettings
{
    public QuibLog.LoggingLevel logging = QuibLog.LoggingLevel.INFO;
}
