namespace Fizzmoth.Game.Social;

/// <summary>Shows the player's picture in place of its image's own, once there is one.</summary>
public sealed class MyPhotoImage : Component
{
    /// <summary>Passes over a picture that came from the game services.</summary>
    public bool onlyFbPhoto;
    public float borderFB = -10;
    public float borderGuest = -10;
    public SetBorder? borderCtrl;

    /// <summary>Shown only together with the player's picture.</summary>
    public SceneObject? frame;

    protected override void OnEnable()
    {
        QuibasLBCanvas.DataRefreshed += DownloadMyImage;
        DownloadMyImage();
    }

    protected override void OnDisable() => QuibasLBCanvas.DataRefreshed -= DownloadMyImage;

    void DownloadMyImage()
    {
        var picture = ProfilePicture.Mine is { } mine && (!onlyFbPhoto || QuibasLBCanvas.Instance.IsFbPhoto) ? mine : null;
        var image = Require<Image>();
        image.OverrideSprite = picture;

        // An image with no art of its own would show as a plain fill until the picture comes.
        image.Enabled = picture is not null || image.Sprite is not null;
        frame.SetActive(picture is not null);
        borderCtrl?.SetNewBorder(picture is null ? borderGuest : borderFB);
    }
}
