namespace Fizzmoth.Platform;

/// <summary>Sharing and mail on the platforms other than Android.</summary>
public interface IShareKit
{
    /// <param name="done">Told whether anything was shared.</param>
    void Share(ShareTarget target, string text, string url, byte[]? png, Action<bool>? done = null);

    void Mail(string subject, string body, string recipient);
}
