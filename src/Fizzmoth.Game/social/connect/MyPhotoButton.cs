/*
 * Shows the player's picture and highest unlocked level, and leads the player through the missing
 * logins one tap at a time. The picture is read from ProfilePicture.Mine on enabling, on a tap and
 * when DataRefreshed is raised, so one that arrives late still appears while the button is
 * enabled.
 */
namespace Fizzmoth.Game.Social;

/// <summary>The player's picture and level. A tap asks for the first of the logins that is still missing.</summary>
public sealed class MyPhotoButton : QuibButtonInteractable
{
    Image img = null!;
    QuibText maxLevelText = null!;

    public static SceneObject Build()
    {
        var button = new MyPhotoButton();
        return Kit.Box(
            "MyPhoto", 144, 144,
            ProfilePicture.Guest().Stretched(14).Out(out button.img),
            ProfilePicture.Frame().Stretched(),
            Kit.Plate("Level", "kit/bar_pink", 124, 52).At(0, -72).Holding(Kit.Text("", TextStyle.LightSmall, 96, 44).Out(out button.maxLevelText)))
            .Pressable().With(button);
    }

    public override void OnClick()
    {
        base.OnClick();
        // At most one login starts per tap. Someone logged in to Facebook but not to the game
        // services gets only Connect here; the friends permission waits for a later tap.
        if (!FacebookManager.Instance.IsLoggedIn)
        {
            FacebookManager.Instance.Login();
        }
        else if (!LoginManager.Instance.IsConnected)
        {
            LoginManager.Instance.Connect();
        }
        else if (!FacebookManager.Instance.HasGrantedFriendsPermissions)
        {
            FacebookManager.Instance.LoginWithFriendsPermission();
        }

        DownloadMyImage();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        QuibasLBCanvas.DataRefreshed += DownloadMyImage;
        DownloadMyImage();
        maxLevelText.Set(QuibStringLib.getNumberString(UnlockManager.Instance.MaxLevelUnlocked, useK: true));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        QuibasLBCanvas.DataRefreshed -= DownloadMyImage;
    }

    /// <summary>
    /// Fetches nothing itself; without a usable picture the current one stays.
    /// </summary>
    void DownloadMyImage() => img.OverrideSprite = ProfilePicture.Mine ?? img.OverrideSprite;
}
