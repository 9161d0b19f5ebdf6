namespace Fizzmoth.Game.Presentation;

/// <summary>Opens a panel when enabled, and starts a figure's animation once the panel stands open.</summary>
public sealed class TweenSpineController : Component
{
    public required TweenMe tweenMe;
    public required Skeleton skeletonAnimation;
    public required string animName;

    protected override void OnEnable() => tweenMe.Show(() =>
    {
        skeletonAnimation.Reset();
        skeletonAnimation.Play(animName, loop: true);
    });
}
