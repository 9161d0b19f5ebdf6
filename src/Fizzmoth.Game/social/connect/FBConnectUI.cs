/*
 * Builds and drives a popup that lists what connecting brings and offers a button that starts the
 * login. FbLogin only starts it; the popup stays until OnLogin is raised and Check finds the login
 * valid. The component listens from creation to destruction, so it hears logins started elsewhere
 * too.
 */
namespace Fizzmoth.Game.Social;

/// <summary>The popup that tells what connecting to the social network brings.</summary>
public sealed class FBConnectUI : QuibSingletonSafe<FBConnectUI>
{
    public PlaneTweener themePlane = null!;

    public static SceneObject Build()
    {
        // Made before the popup, because the popup's close and login callbacks are bound to it.
        // They read themePlane only when they run, so it can be filled in afterwards.
        var ui = new FBConnectUI();
        var popup = new Popup("ConnectPopup", ID_FACEBOOK_CONNECT)
        {
            Host = "Talk",
            Ribbon = Ribbon.Blue,
            Layer = Layers.SharedPopup,
            Spacing = 12,
            OnClose = ui.Close,
            Footer = Kit.IconButton("ConnectNow", Art.Get("social/mark"), ID_CONNECT, Tone.Green, 540, 160).OnClick(ui.FbLogin),
        };
        ui.themePlane = popup.Tweener;
        // Only the popup inside starts inactive, not the object that holds it. The 25 and the 1
        // are text for the rows and grant nothing.
        return new SceneObject(nameof(FBConnectUI)).With(ui).Holding(popup.Build(
            Benefit(Icons.Gem, new FmtG2UText { rowId = nameof(ID_FBCONNECT_COIN), param = "25" }),
            Benefit(Icons.Heart, new FmtG2UText { rowId = nameof(ID_FBCONNECT_LIFE_NEW), param = "1" }),
            Benefit(Art.Get("social/cloud"), new G2UText { rowId = nameof(ID_FBCONNECT_BACKUP) }),
            Benefit(Art.Get("social/login"), new G2UText { rowId = nameof(ID_FBCONNECT_FRIENDS) }),
            Kit.Text(ID_FBCONNECT_POST, TextStyle.Note)).Inactive());
    }

    public void Show() => themePlane.Show();

    public void Close() => themePlane.Close();

    public void FbLogin() => Tween.After(Owner, 0.05f, FacebookManager.Instance.Login);

    protected override void OnCreate()
    {
        base.OnCreate();
        FacebookManager.OnLogin += Check;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FacebookManager.OnLogin -= Check;
    }

    static SceneObject Benefit(Sprite picture, QuibText text) => Kit.ListRow(
        "Benefit", 164,
        Kit.Icon(picture, 126).At(-290, 6),
        Kit.Box("Text", 550, 120).At(76, 6).With(new Label { FontSize = 46, Color = Palette.Ink, Alignment = TextAlignment.Left }).With(text));

    /// <summary>
    /// OnLogin can be raised while the popup is hidden or without a valid login; in both cases
    /// nothing is closed.
    /// </summary>
    void Check()
    {
        if (themePlane.Owner.Active && FacebookManager.Instance.IsValidLogin)
        {
            Close();
        }
    }
}
