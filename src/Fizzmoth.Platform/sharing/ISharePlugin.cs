namespace Fizzmoth.Platform;

/// <summary>
/// The game's Android plugin, com.quib.socialshare.SocialShareManager.
/// Pictures are PNG in Base64; a filter is part of a package name.
/// </summary>
public interface ISharePlugin
{
    void StartShareIntent(string caption, string message, string subject, string filters);

    void StartShareIntentMedia(string caption, string message, string subject, string picture, string filters);

    void SendMail(string caption, string message, string subject, string recipients);

    void SendMailWithImage(string caption, string message, string subject, string recipients, string picture);

    void SendTextMessage(string message, string recipient);
}
