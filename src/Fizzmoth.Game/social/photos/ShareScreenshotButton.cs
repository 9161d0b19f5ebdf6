/*
 * Opens the share panel half a second after a click, once the share has been reported to
 * analytics, and tells it whether a picture may go along. The panel is closed again when the
 * button is disabled.
 */
namespace Fizzmoth.Game.Social;

/// <summary>Shares the screen that it stands on.</summary>
public class ShareScreenshotButton : QuibButtonInteractable
{
    public Image? imgToChange;
    public Sprite? android;
    public Sprite? ios;
    public Vector2 positionAndroid;
    public Vector2 positioniOS;
    public bool sharePhotoOnlyIfPermission;
    public bool shareTextOnly;

    public override void OnClick()
    {
        base.OnClick();
        Run(QuibTween.DelayCor(0.5f, Share));
    }

    /// <summary>Gives the button its platform's own share icon, if it has one.</summary>
    public void SetImage()
    {
        // On any other platform the icon is null, so the image and its position stay as they were
        // laid out.
        var (icon, position) = Phone.Device.IsAndroid ? (android, positionAndroid) : (Phone.Device.IsIos ? ios : null, positioniOS);
        if (imgToChange is not null && icon is not null)
        {
            (imgToChange.Sprite, imgToChange.Frame.AnchoredPosition) = (icon, position);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetImage();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (PhotoUI.HasInstance)
        {
            PhotoUI.Instance.Close();
        }
    }

    void Share()
    {
        QuibFirebaseAnalytics.SendShareHit(Scenes.Active?.Name ?? "", Name);
        // Text-only wins over everything. Otherwise the picture goes along, unless it depends on a
        // permission that is not held.
        PhotoUI.Instance.Show(!shareTextOnly && (!sharePhotoOnlyIfPermission || QuibPermissionRequester.Instance.HasExtPermission()));
    }
}
