namespace Fizzmoth.Platform;

/// <summary>The push-messaging service. What arrives before there is a listener waits for one.</summary>
public interface IPushMessaging
{
    event Action<PushMessage>? MessageReceived;

    event Action<string>? TokenReceived;
}
