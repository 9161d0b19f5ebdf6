namespace Fizzmoth.Game.Presentation;

/// <summary>Opens and closes a panel with an effect: the one protocol that all popups, menus and banners follow.</summary>
public class TweenMe : ShowTweener
{
    const float SpecialCaseLift = 40;

    public SceneObject? tweenObject;
    public ShowEffect showEffect;
    public ScaleDimension scaleDimension;
    public bool startPositionCanChange;
    public Vector2 startScale;
    public Vector2 endScale = Vector2.One;
    public bool specialCase;

    /// <summary>The part that slides or scales, where that is not the whole object: a popup's shade stays put behind it.</summary>
    public SceneObject? window;

    Vector2 origLocalPos;
    Vector2? startingPos;
    CanvasGroup? cg;
    int? tweenId;

    /// <summary>The slides are named after the side that the panel comes from.</summary>
    public enum ShowEffect
    {
        None,
        FromLeft,
        FromRight,
        FromUp,
        FromBottom,
        Scale0to1,
        ScaleCustom,
        Alpha,
    }

    /// <summary>The axis that grows.</summary>
    public enum ScaleDimension
    {
        ALL,
        X,
        Y,
        Z,
    }

    /// <summary>How far the effect has got, from 0 (closed) to 1 (open); a springy ease goes a little beyond.</summary>
    public float Openness { get; private set; } = 1;

    Frame Sliding => (window ?? Owner).Frame;

    Transform Scaling => (window ?? tweenObject ?? Owner).Transform;

    bool IsSlide => showEffect is >= ShowEffect.FromLeft and <= ShowEffect.FromBottom;

    public static Vector2 Collapsed(ScaleDimension dimension) => dimension switch
    {
        ScaleDimension.ALL => Vector2.Zero,
        ScaleDimension.X => Vector2.UnitY,
        ScaleDimension.Y => Vector2.UnitX,
        _ => Vector2.One,
    };

    public Vector2 GetScale() => Collapsed(scaleDimension);

    public override void Init()
    {
        if (IsInited)
        {
            return;
        }

        IsInited = true;
        cg = Get<CanvasGroup>();
        tweenObject ??= Owner;
        if (showEffect == ShowEffect.None)
        {
            showTime = 0;
            closeTime = 0;
        }

        origLocalPos = Sliding.AnchoredPosition;
    }

    protected override void Open(Action? onComplete)
    {
        tweenObject!.Active = true;
        CancelTween();
        if (showEffect == ShowEffect.None)
        {
            Openness = 1;
            onComplete?.Invoke();
            return;
        }

        if (IsSlide)
        {
            if (startPositionCanChange)
            {
                origLocalPos = Sliding.AnchoredPosition;
            }

            startingPos = SlideStart();
        }

        Play(0, 1, showTime, showDelay, enableTweenType, onComplete);
    }

    public void Close() => Close(null);

    /// <summary>Plays the effect backwards. The panel stays active, in its closed pose.</summary>
    public void Close(Action? onClose)
    {
        if (!this.Exists() || !(tweenObject ?? Owner).Exists())
        {
            return;
        }

        DropWaitingShow();
        Init();
        CancelTween();
        if (showEffect == ShowEffect.None)
        {
            onClose?.Invoke();
            return;
        }

        if (IsSlide)
        {
            startingPos ??= SlideStart();
        }

        Play(1, 0, closeTime, 0, disableTweenType, onClose);
    }

    public void CloseDisable() => Close(() =>
    {
        if (this.Exists())
        {
            tweenObject!.Active = false;
        }
    });

    public void CancelTween()
    {
        if (tweenId is { } id)
        {
            Tween.Cancel(id);
        }
    }

    /// <summary>Chooses the point that a scale effect grows from; <see cref="QuibPivot.None"/> keeps the present one.</summary>
    public void SetPivot(QuibPivot pivot)
    {
        if (!pivot.IsNone())
        {
            Sliding.Pivot = pivot.ToVector2();
        }
    }

    protected override void OnCreate() => Init();

    protected override void OnDisable() => CancelTween();

    void Play(float from, float to, float seconds, float delay, Ease ease, Action? onComplete)
    {
        Pose(from);
        tweenId = Tween.Value(tweenObject!, from, to, seconds, Pose).Ease(ease).Delay(delay).RealTime(timeIndependent)
            .OnComplete(onComplete).Id;
    }

    void Pose(float openness)
    {
        Openness = openness;
        switch (showEffect)
        {
            case ShowEffect.Scale0to1:
                Scaling.LocalScale = Vector2.Lerp(GetScale(), Vector2.One, openness);
                break;
            case ShowEffect.ScaleCustom:
                Scaling.LocalScale = Vector2.Lerp(startScale, endScale, openness);
                break;
            case ShowEffect.Alpha:
                cg?.Alpha = Maths.Clamp01(openness);
                break;
            default:
                Sliding.AnchoredPosition = Vector2.Lerp(startingPos ?? origLocalPos, origLocalPos, openness);
                break;
        }
    }

    Vector2 SlideStart() => origLocalPos + showEffect switch
    {
        ShowEffect.FromLeft => new Vector2(-Sliding.Size.X, 0),
        ShowEffect.FromRight => new Vector2(Sliding.Size.X, 0),
        ShowEffect.FromUp => new Vector2(0, Sliding.Size.Y + (specialCase ? SpecialCaseLift : 0)),
        _ => new Vector2(0, -Sliding.Size.Y),
    };
}
