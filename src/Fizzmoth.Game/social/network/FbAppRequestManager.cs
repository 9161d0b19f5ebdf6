/*
 * Builds posts and app requests from localized texts and hands them to the social client. Outcomes
 * come back as a plain success flag, or as the raw result from SendInvite. Only InviteAll records
 * the time of an invite, which Initialize reads back and LastInvitedHoursGap measures from.
 */
namespace Fizzmoth.Game.Social;

/// <summary>Opens the social network's post and invite dialogs, and remembers the last invite.</summary>
public sealed class FbAppRequestManager : QuibSingleton<FbAppRequestManager>
{
    const int MAX_FRIENDS = 50;
    const string FbLastInvitedKey = "FbAppRequestManager.LastInvited";

    DateTime lastInvited = DateTime.MinValue;

    public void Initialize() => lastInvited = QuibDatePrefs.GetDate(FbLastInvitedKey, DateTime.MinValue);

    /// <summary>
    /// With 24 hours, an invite at 10:00 gives false at 09:00 the next day and true from 10:00 on.
    /// With no invite known the date is MinValue, so any usual gap has passed.
    /// </summary>
    public bool LastInvitedHoursGap(int hours) => (Time.Now - lastInvited).TotalHours >= hours;

    public void ShareMe(Action<bool>? callback = null)
    {
        var title = Communicator.GetSharingTextWithoutLink();
        Phone.Clipboard.Text = title;
        var post = new SocialPost(Communicator.WEBSITE_URI, title, $"{TextStrings.Get(ID_LOVE)} {Communicator.GAME_NAME}", GetPicUri());
        Phone.Social.ShareLink(post, outcome => Report(callback, outcome.IsSuccess));
    }

    public void Poke(string friendId, string? message = null, Action<bool>? result = null)
    {
        var caption = string.IsNullOrEmpty(message) ? Communicator.GetSharingText() : message;
        var post = new SocialPost(Communicator.WEBSITE_URI, Communicator.GAME_NAME, caption, GetPicUri());
        // Success also needs a post id; a successful result without one is reported as false.
        Phone.Social.PostToFriend(friendId, post, outcome => Report(result, outcome is { IsSuccess: true, Id.Length: > 0 }));
    }

    /// <summary>
    /// Leaving the friends out makes ToFbArray give null, so the player picks the recipients.
    /// </summary>
    public void InviteAll(Action<bool>? invitedCb = null) => SendInvite(ToFbArray(includeFriends: false), outcome =>
    {
        var invited = outcome is { IsSuccess: true, Id.Length: > 0, Recipients.Count: > 0 };
        if (invited && this.Exists())
        {
            lastInvited = Time.Now;
            QuibDatePrefs.SetDate(FbLastInvitedKey, lastInvited);
        }

        Report(invitedCb, invited);
    });

    /// <summary>The ids to address an invite to; null when there are none.</summary>
    public string[]? ToFbArray(bool includeFriends)
    {
        var mayInvite = UnlockManager.HasInstance && (UnlockManager.Instance.MaxLevelUnlocked >= UnlockManager.FB_INVITE_LEVEL || AppConfig.TEST);
        // With 70 friends the first 50 ids are taken.
        return mayInvite && includeFriends && Phone.Social.FriendIds is { Count: > 0 } ids ? [.. ids.Take(MAX_FRIENDS)] : null;
    }

    public void SendInvite(string userToken, Action<SocialResult>? callback = null) => SendInvite([userToken], callback);

    /// <param name="userTokens">Null lets the player pick the friends.</param>
    public void SendInvite(IReadOnlyList<string>? userTokens, Action<SocialResult>? callback = null)
    {
        var message = TextStrings.Get(ID_FB_INVITE_DIALOG_DESC);
        Phone.Social.SendAppRequest(new AppRequest(TextStrings.Get(ID_FB_INVITE_DIALOG), message, message, userTokens), callback);
    }

    static Uri? GetPicUri() => Uri.TryCreate(Communicator.GetMyPromoPicPath(), UriKind.Absolute, out var address) ? address : null;

    /// <summary>
    /// Drops the callback if this manager is gone by the time the network answers.
    /// </summary>
    void Report(Action<bool>? callback, bool succeeded)
    {
        if (this.Exists())
        {
            callback?.Invoke(succeeded);
        }
    }
}
