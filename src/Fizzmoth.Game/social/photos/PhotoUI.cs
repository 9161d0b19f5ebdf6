/*
 * Show either shares text at once or turns the banner on and captures the screen. Present then
 * receives the picture, opens the popup with it and shares it after the animation. The snapshot
 * stays in prevTex until Close has finished, so the popup's button can share it again.
 */
namespace Fizzmoth.Game.Social;

/// <summary>Shares the game: with a snapshot that drops into a frame where that is permitted, and otherwise as text alone.</summary>
public sealed class PhotoUI : QuibSingletonSafe<PhotoUI>
{
    const float initialScale = 2.2f;
    const float scaleTweenTime = 0.9f;

    public Image myImageToShow = null!;
    public PlaneTweener myTweener = null!;
    public SceneObject blackBground = null!;

    /// <summary>Shown only while the screen is being pictured.</summary>
    public SceneObject screenshotItems = null!;

    bool canSharePhoto = true;
    Photo? prevTex;

    public bool IsOpen => myTweener.Owner.Active;

    static QuibPermissionRequester Permission => QuibPermissionRequester.Instance;

    public void Show(bool canSharePhoto)
    {
        this.canSharePhoto = canSharePhoto;
        if (!canSharePhoto || (!Permission.HasExtPermission() && !Permission.CanPromptForExtPermission(photoShareMode: true)))
        {
            // ShareNow repeats both tests, so a picture left from before is not sent on this path.
            ShareNow();
            return;
        }

        QuibScreenshot.Instance.ScreenCaptured -= Present;
        QuibScreenshot.Instance.ScreenCaptured += Present;
        // Must come before the capture for the banner to be in the picture; Present hides it
        // again.
        screenshotItems.Active = true;
        QuibScreenshot.Instance.CaptureScreen(border: 0);
    }

    public void SharePhoto()
    {
        BaseManager.Instance.PlayTap();
        Permission.RequestExtPermForPhoto(ShareNow);
    }

    public void ShareNow()
    {
        var text = Communicator.GetSharingText();
        Phone.Clipboard.Text = text;
        // Null, and so text alone, unless sharing a photo was asked for, the permission is held
        // and a snapshot exists.
        var picture = canSharePhoto && Permission.HasExtPermission() ? prevTex : null;
        if (picture is null)
        {
            QuibLog.Info("(todel): Sharing Text: " + text);
        }

        QuibSocialShareUtility.ShareMedia(Communicator.GAME_NAME, text, picture);
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        // Also drops the share still waiting in Present, which would otherwise start after an
        // early close.
        Tween.Cancel(Print);
        myTweener.Close(() =>
        {
            blackBground.Active = false;
            myImageToShow.Sprite = prevTex = null;
        });
    }

    SceneObject Print => myImageToShow.Owner.Parent!;

    void Present(Photo? picture)
    {
        QuibScreenshot.Instance.ScreenCaptured -= Present;
        screenshotItems.Active = false;
        if (picture is null)
        {
            return;
        }

        myImageToShow.Sprite = prevTex = picture;
        BaseManager.Instance.CreatePlayAudioObject(AudioClip.Get("ui/camera"));
        Tween.Cancel(Print);
        Tween.Scale(Print.Scaled(initialScale), 1, scaleTweenTime).Ease(Ease.InCirc).RealTime();
        // 0.9 + 0.15 = 1.05 seconds, so the print has landed before the backdrop and the share
        // appear.
        Tween.After(Print, scaleTweenTime + 0.15f, () =>
        {
            blackBground.Active = true;
            SharePhoto();
        }).RealTime();
        myTweener.Show();
    }
}
