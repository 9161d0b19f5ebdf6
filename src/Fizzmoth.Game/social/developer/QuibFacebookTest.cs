namespace Fizzmoth.Game.Social;

/// <summary>Starts the social network's client by itself, with full logging.</summary>
public sealed class QuibFacebookTest : Component
{
    protected override void OnFirstFrame()
    {
        QuibLog.SetLoggingLevel(QuibLog.LoggingLevel.DEBUG);
        FacebookManager.Instance.Initialize();
    }
}
