/*
 * Sends texts and pictures through the share plugin on Android and through the share kit
 * elsewhere. The methods for single apps only choose a target and a caption, and Share then splits
 * by platform and by whether there is a picture. Android gets the PNG as Base64 text and the app
 * as a filter string; the share kit gets raw bytes and the target itself.
 */
namespace Fizzmoth.Game.Social;

/// <summary>Hands a text, with or without a picture, to another app.</summary>
public static class QuibSocialShareUtility
{
    const string Caption = "Share";

    public static bool IsAndroidPlatform => Phone.Device.IsAndroid;

    /// <summary>
    /// The caption reaches the other app on Android only, as Share does not pass it to the share
    /// kit.
    /// </summary>
    public static void ShareMedia(string caption, string message, Photo? picture = null) => Share(ShareTarget.Any, caption, message, picture);

    public static void TwitterShare(string status, Photo? picture = null) => Share(ShareTarget.Twitter, Caption, status, picture);

    public static void FacebookShare(string message, Photo? picture = null) => Share(ShareTarget.Facebook, Caption, message, picture);

    public static void WhatsappShare(string message, Photo? picture) => Share(ShareTarget.Whatsapp, "", message, picture);

    public static void InstagramShare(string status = "", Photo? picture = null)
    {
        // With a picture, that app takes its words from the caption.
        if (IsAndroidPlatform && picture is not null)
        {
            Share(ShareTarget.Instagram, status, "", picture);
        }
        else
        {
            Share(ShareTarget.Instagram, Caption, status, picture);
        }
    }

    /// <param name="picture">Sent on Android only.</param>
    public static void SendMail(string subject, string body, string recipients, Photo? picture = null)
    {
        if (!IsAndroidPlatform)
        {
            Phone.ShareKit.Mail(subject, body, recipients);
        }
        else if (picture is null)
        {
            // The plugin takes the body before the subject, the share kit the reverse. All are
            // strings, so the compiler would not notice a swap.
            Phone.SharePlugin.SendMail("", body, subject, recipients);
        }
        else
        {
            Phone.SharePlugin.SendMailWithImage("", body, subject, recipients, ToBase64(picture));
        }
    }

    static void Share(ShareTarget target, string caption, string message, Photo? picture)
    {
        if (!IsAndroidPlatform)
        {
            // Without a picture the bytes are null, so one call serves both cases here.
            Phone.ShareKit.Share(target, message, "", picture?.EncodePng());
        }
        else if (picture is null)
        {
            Phone.SharePlugin.StartShareIntent(caption, message, "", FilterOf(target));
        }
        else
        {
            Phone.SharePlugin.StartShareIntentMedia(caption, message, "", ToBase64(picture), FilterOf(target));
        }
    }

    /// <summary>
    /// Base64 makes 4 characters of every 3 bytes: a PNG of 300,000 bytes becomes a string of
    /// 400,000 characters.
    /// </summary>
    static string ToBase64(Photo picture) => Convert.ToBase64String(picture.EncodePng());

    /// <summary>
    /// Used on Android only. ShareTarget.Any has no case of its own and names no app.
    /// </summary>
    static string FilterOf(ShareTarget target) => target switch
    {
        ShareTarget.Twitter => "twi",
        ShareTarget.Instagram => "com.instagram.android",
        ShareTarget.Facebook => "facebook.katana",
        ShareTarget.Whatsapp => "whatsapp",
        _ => "",
    };
}
