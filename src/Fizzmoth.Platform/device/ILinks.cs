namespace Fizzmoth.Platform;

/// <summary>Hands web, store and mail addresses to the platform.</summary>
public interface ILinks
{
    /// <summary>Whether any app on the device takes such an address.</summary>
    bool CanOpen(string url);

    void Open(string url);
}
