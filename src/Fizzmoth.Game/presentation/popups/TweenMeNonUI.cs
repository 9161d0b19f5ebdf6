/*
 * Fades or scales a world object between closed (0) and open (1). The base class takes a show,
 * sets the tweener up if need be and calls Open; Close drops a waiting show and plays the same
 * range backwards. Both go through Play, which replaces the running tween and feeds its values to
 * Pose.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The show and close protocol for a sprite or a label that stands in the world.</summary>
public class TweenMeNonUI : ShowTweener
{
    public ShowEffect showEffect;
    public ScaleDimension scaleDimension;

    SpriteRenderer? mySprite;
    Label? myMesh;

    /// <summary>With <see cref="None"/> nothing moves and no completion is ever called.</summary>
    public enum ShowEffect
    {
        None,
        Scale0to1,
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

    /// <summary>
    /// The cast goes by number, so both ScaleDimension enums must list their members in the same
    /// order. X, for example, collapses to (0, 1): no width, full height.
    /// </summary>
    public Vector2 GetScale() => TweenMe.Collapsed((TweenMe.ScaleDimension)scaleDimension);

    public override void Init()
    {
        IsInited = true;
        mySprite = Get<SpriteRenderer>();
        myMesh = Get<Label>();
        if (showEffect == ShowEffect.None)
        {
            showTime = 0;
            closeTime = 0;
        }
    }

    protected override void Open(Action? onComplete)
    {
        Owner.Active = true;
        Play(0, 1, showTime, showDelay, enableTweenType, onComplete);
    }

    public void Close() => Close(null);

    public void Close(Action? onClose)
    {
        if (!this.Exists())
        {
            return;
        }

        DropWaitingShow();
        // A close may come before creation, and Pose needs the sprite and label that Init looks
        // up.
        OnCreate();
        Play(1, 0, closeTime, 0, disableTweenType, onClose);
    }

    public void CloseDisable() => Close(() => this.SetActive(false));

    public void SetMyAlpha(float alpha)
    {
        mySprite?.Color = mySprite.Color.WithAlpha(alpha);
        myMesh?.Color = myMesh.Color.WithAlpha(alpha);
    }

    protected override void OnCreate()
    {
        if (!IsInited)
        {
            Init();
        }
    }

    void Play(float from, float to, float seconds, float delay, Ease ease, Action? onComplete)
    {
        Tween.Cancel(Owner);
        if (showEffect != ShowEffect.None)
        {
            // Takes the starting pose at once, so that a delayed show waits closed instead of in
            // its previous pose.
            Pose(from);
            Tween.Value(Owner, from, to, seconds, Pose).Ease(ease).Delay(delay).RealTime(timeIndependent).OnComplete(onComplete);
        }
    }

    void Pose(float openness)
    {
        if (showEffect == ShowEffect.Alpha)
        {
            SetMyAlpha(openness);
        }
        else
        {
            Transform.LocalScale = Vector2.Lerp(GetScale(), Vector2.One, openness);
        }
    }
}
