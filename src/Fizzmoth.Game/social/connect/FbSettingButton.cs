/*
 * Keeps a settings button in step with the login state and lets a tap change that state. Check
 * sets picture, frame and caption from IsLoggedIn; it runs on enabling and on four events that can
 * change what it shows. A tap logs in, or asks before logging out, and the button is redrawn by
 * those events rather than by the tap.
 */
namespace Fizzmoth.Game.Social;

/// <summary>The settings' button that connects to the social network or, after asking, disconnects.</summary>
public sealed class FbSettingButton : QuibButtonInteractable
{
    Image photo = null!;
    SceneObject frame = null!;
    QuibText connectText = null!;

    public static SceneObject Build(float width, float height)
    {
        var setting = new FbSettingButton();
        // The caption starts empty, and Check fills it on enabling.
        var button = Kit.IconButton("SocialAccount", Art.Get("social/mark"), "", Tone.Purple, width, height)
            .Out(out setting.connectText).Out(out setting.photo, "Icon");
        setting.photo.Owner.Holding(setting.frame = ProfilePicture.Frame().Stretched(-6));
        return button.With(setting);
    }

    public override void OnClick()
    {
        base.OnClick();
        if (FacebookManager.Instance.IsLoggedIn)
        {
            ShowDisconnectDialog();
        }
        else
        {
            FacebookManager.Instance.Login();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        FacebookManager.OnLogin += Check;
        Phone.Social.LoggedOut += Check;
        QuibasLBCanvas.DataRefreshed += Check;
        TextStrings.LanguageChanged += Check;
        // Catches up with changes that happened while the button was disabled and not subscribed.
        Check();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        FacebookManager.OnLogin -= Check;
        Phone.Social.LoggedOut -= Check;
        QuibasLBCanvas.DataRefreshed -= Check;
        TextStrings.LanguageChanged -= Check;
    }

    static void ShowDisconnectDialog()
    {
        // Kept in a local because the choice is compared with this very text; another choice
        // leaves the login alone.
        var yes = TextStrings.Get(ID_YES);
        var warning = SpriteLoader.Instance.others.warningIcon;
        var dialog = QuibDialog.Instance.Show(
            TextStrings.Get(ID_FB_LOGOUT_WARNING), TextStrings.Get(ID_LOGOUT), [yes, TextStrings.Get(ID_NO)], icon: warning);
        dialog.Closed += choice =>
        {
            if (choice == yes)
            {
                Phone.Social.Logout();
            }
        };
    }

    void Check()
    {
        var isLoggedIn = FacebookManager.Instance.IsLoggedIn;
        // While logged in, a picture that has not arrived leaves the current override in place;
        // when logged out, null removes it.
        photo.OverrideSprite = isLoggedIn ? ProfilePicture.Mine ?? photo.OverrideSprite : null;
        frame.Active = isLoggedIn;
        connectText.Set(TextStrings.Get(isLoggedIn ? ID_DISCONNECT : ID_CONNECT));
    }
}
