namespace Fizzmoth.Game.Social;

/// <summary>The button for sharing a recording. No platform of this build can record, so it shares the screen and promises no gift.</summary>
public sealed class IosRecorderShareButton : ShareScreenshotButton
{
    public SceneObject? giftIcon;

    protected override void OnEnable()
    {
        base.OnEnable();
        giftIcon.SetActive(false);
    }
}
