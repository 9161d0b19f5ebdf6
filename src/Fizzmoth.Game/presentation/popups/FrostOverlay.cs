/*
 * Keeps the reported popups in order of opening and moves one shared backdrop to just behind the
 * last of them. The first report shows it, and when the last popup is reported closed it fades
 * out, after which ResetFrostOverlay detaches and deactivates it. Show and Close both run through
 * Animate, which drives the alpha of the whole and the scale of the frost together.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>A frosted backdrop that stands behind the topmost of the popups reported to it.</summary>
public sealed class FrostOverlay : QuibSingleton<FrostOverlay>
{
    const float maxBGAlpha = 1;
    const float maxFrostScale = 1.5f;
    const float showTime = 0.4f;
    const float closeTime = 0.3f;

    static readonly Color overlayColor = Color.Bytes(0, 19, 103, 200);

    public bool showOnEnable = true;
    /// <summary>
    /// Read when an animation starts. ResetFrostOverlay sets it back to true, so a false lasts for
    /// one showing only.
    /// </summary>
    public bool isTimeIndependent = true;

    readonly List<Transform> popUps = [];
    readonly CanvasGroup canvasGroup = new();
    readonly SceneObject frostPanel = new SceneObject("frost").Stretched().Scaled(maxFrostScale).Inactive()
        .With(new Image { Sprite = Art.Get("effects/frost-tile"), Mode = ImageMode.Tiled });

    Vector2 offsetMinY;
    Vector2 offsetMaxY;
    int? tweenIdAlpha;
    int? tweenIdScale;

    public bool isActive { get; private set; }

    public void Show()
    {
        isActive = true;
        Owner.Active = true;
        frostPanel.Active = true;
        canvasGroup.Alpha = 0;
        frostPanel.Transform.LocalScale = new Vector2(maxFrostScale);
        Animate(maxBGAlpha, 1, showTime, null);
    }

    /// <summary>
    /// isActive stays true during the fade and turns false only in ResetFrostOverlay.
    /// </summary>
    public void Close() => Animate(0, maxFrostScale, closeTime, ResetFrostOverlay);

    public void ResetFrostOverlay()
    {
        if (!isActive)
        {
            return;
        }

        Owner.SetParent(null);
        Owner.KeepAcrossScenes();
        popUps.Clear();
        Owner.Active = false;
        isActive = false;
        isTimeIndependent = true;
    }

    public void ReportOpen(Transform popup)
    {
        // Removing first keeps a popup that reports twice in the list once, and moves it to the
        // top.
        popUps.Remove(popup);
        popUps.Add(popup);
        UpdateSiblingIndex();
        if (!isActive)
        {
            Show();
        }
    }

    public void ReportClose(Transform popup)
    {
        if (!popUps.Remove(popup))
        {
            return;
        }

        if (popUps.Count == 0)
        {
            Close();
        }
        else
        {
            UpdateSiblingIndex();
        }
    }

    protected override void OnCreate()
    {
        Owner.With(new Image { Sprite = Art.Get("kit/white"), Color = overlayColor }).With(canvasGroup).Holding(frostPanel);
        base.OnCreate();
        offsetMinY = -QuibUILib.MinUIOffset;
        offsetMaxY = -QuibUILib.MaxUIOffset;
    }

    protected override void OnEnable()
    {
        if (showOnEnable)
        {
            Show();
        }
    }

    protected override void OnDisable() => CancelTweens();

    void UpdateSiblingIndex()
    {
        // Needs a popup in the list: ReportOpen has just added one, and ReportClose comes here
        // only if some are left.
        var top = popUps[^1].Owner;
        Owner.SetParent(top.Parent);
        // Moving the backdrop from below the popup shifts the popup down by one, hence the -1:
        // from 1 with the popup at 4, it goes to 3 and the popup stays at 4. From 5 with the popup
        // at 2, it takes 2 and pushes the popup to 3.
        Owner.SiblingIndex = Owner.SiblingIndex < top.SiblingIndex ? top.SiblingIndex - 1 : top.SiblingIndex;
        SetScaleAndSize();
    }

    void SetScaleAndSize()
    {
        Owner.Stretched().Scaled(1);
        Frame.OffsetMin = offsetMinY;
        Frame.OffsetMax = offsetMaxY;
    }

    void Animate(float alpha, float scale, float seconds, Action? onComplete)
    {
        CancelTweens();
        tweenIdScale = Tween.Scale(frostPanel, new Vector2(scale), seconds).RealTime(isTimeIndependent).Id;
        // Only the fade carries the completion, so it runs once; both tweens last equally long.
        tweenIdAlpha = Tween.Fade(Owner, alpha, seconds).RealTime(isTimeIndependent).OnComplete(onComplete).Id;
    }

    void CancelTweens()
    {
        Tween.Cancel(tweenIdAlpha);
        Tween.Cancel(tweenIdScale);
    }
}
