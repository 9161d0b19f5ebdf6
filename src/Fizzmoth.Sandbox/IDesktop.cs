namespace Fizzmoth.Sandbox;

/// <summary>What the stand-ins need of the host.</summary>
public interface IDesktop : IClipboard
{
    /// <summary>Hands a checked address to the desktop's browser or mail program.</summary>
    void OpenUrl(string url);
}
