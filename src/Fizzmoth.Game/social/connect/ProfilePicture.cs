namespace Fizzmoth.Game.Social;

/// <summary>The player's own picture, and the parts that it is shown with.</summary>
public static class ProfilePicture
{
    /// <summary>Null until a usable one has arrived.</summary>
    public static Photo? Mine =>
        QuibasLBCanvas.HasInstance && DownloadImage.IsValidTex2D(QuibasLBCanvas.Instance.MyPhoto) ? QuibasLBCanvas.Instance.MyPhoto : null;

    public static SceneObject Guest() => new SceneObject("Photo").With(new Image { Sprite = Art.Get("social/guest") });

    public static SceneObject Frame() => new SceneObject("Frame").With(new Image { Sprite = Art.Get("social/frame") });
}
