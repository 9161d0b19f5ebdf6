/*
 * Shows an invite button on the map only while its conditions hold, and turns a tap into an
 * invitation, a login or a share. OnClick starts AddFriends, which waits, reports the click and
 * goes on to FacebookInvite only when ShowEnableInternet returns false. Check decides the
 * visibility, on enabling and after a login.
 */
namespace Fizzmoth.Game.Social;

/// <summary>The map's button that invites friends; without the friends permission it asks for that and shares a text by turns.</summary>
public sealed class AddFbFriendButton : CancelAutoPlayButton
{
    const int FirstLevel = 22;
    const int MostSpend = 250;

    public bool showOnlyIfFbConnected = true;

    /// <summary>
    /// Flips with each FacebookInvite made without the friends permission: false asks for it, true
    /// shares. So the first tap logs in, the second shares and the third logs in again.
    /// </summary>
    bool askedForFbConnect;

    static FacebookManager Network => FacebookManager.Instance;

    public static SceneObject Build() => SideButton.Build("AddFriend", Art.Get("social/invite")).With(new AddFbFriendButton());

    public override void OnClick()
    {
        base.OnClick();
        Run(AddFriends());
    }

    public void FacebookInvite()
    {
        if (Network.HasGrantedFriendsPermissions)
        {
            FbAppRequestManager.Instance.InviteAll();
            return;
        }

        if (askedForFbConnect)
        {
            QuibSocialShareUtility.ShareMedia(Communicator.GAME_NAME, Communicator.GetSharingText());
        }
        else
        {
            Network.LoginWithFriendsPermission();
        }

        askedForFbConnect = !askedForFbConnect;
    }

    public void FacebookShare()
    {
        if (Network.HasGrantedFriendsPermissions)
        {
            FbAppRequestManager.Instance.ShareMe();
        }
        else
        {
            Network.LoginWithFriendsPermission();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Held from creation to destruction and not just while enabled, so that a login can bring
        // the button back after Check has hidden it.
        FacebookManager.OnLogin += Check;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Check();
    }

    protected override void OnDestroy() => FacebookManager.OnLogin -= Check;

    /// <summary>
    /// Both bounds are inclusive: level 22 with 250 dollars spent passes, level 21 or 251 dollars
    /// does not.
    /// </summary>
    void Check() => Owner.Active =
        (!showOnlyIfFbConnected || Network.IsLoggedIn)
        && UnlockManager.Instance.MaxLevelUnlocked >= FirstLevel
        && LocalAnalytics.Instance.GetDollarsInAppPurchase() <= MostSpend
        && AdvManager.Instance.HasRewardedVideo(cache: true);

    IEnumerator<Wait> AddFriends()
    {
        yield return Wait.Seconds(0.5f);
        SideButton.ReportClick("MapAddFriend", "AddFriend");
        if (!BuyDialog.Instance.ShowEnableInternet())
        {
            FacebookInvite();
        }
    }
}
