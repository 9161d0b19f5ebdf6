namespace Fizzmoth.Platform;

/// <summary>Hands web, store and mail addresses to the platform.</summary>
public interface ILinks
{
    void Open(string url);
}
