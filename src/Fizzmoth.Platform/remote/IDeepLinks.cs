namespace Fizzmoth.Platform;

/// <summary>The deep-link service. The link that started the game waits for the first listener.</summary>
public interface IDeepLinks
{
    event Action<string>? LinkReceived;
}
