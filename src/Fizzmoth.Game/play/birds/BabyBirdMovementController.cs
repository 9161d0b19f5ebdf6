/*
 * Keeps a bird wandering in a loop: Initialize sorts it and waits one to three seconds, then
 * ChangeState rests or walks, and the end of a walk calls Initialize again. A rest is ended by
 * OnUpdate instead, once its drawn time is up. The loop does not start by itself, as OnFirstFrame
 * only fetches the skeleton and draws a rest time.
 */
namespace Fizzmoth.Game.Play;

/// <summary>A bird that only wanders about a rectangle. It sits on the skeleton's object and moves that object's parent.</summary>
public sealed class BabyBirdMovementController : Component
{
    public RescueBirdStates currentState;
    public float minX;
    public float maxX;
    public float minY;
    public float maxY;
    public float speed = 0.5f;

    Skeleton? skeleton;
    float idleDuration;
    float tempCounter;
    int? ltDescr;

    SceneObject Body => Owner.Parent!;

    public void Initialize()
    {
        SortByHeight();
        DecideLater();
    }

    public void ChangeState(RescueBirdStates state)
    {
        // Refusing Move after the end breaks the loop, since it is a finished walk that calls
        // Initialize again.
        if (GameplayController.Instance.gameEnded && state is RescueBirdStates.Idle or RescueBirdStates.Move)
        {
            return;
        }

        if (state == RescueBirdStates.Move)
        {
            PlayAnim(AnimName.BirdAnimation.Walk, true, 1);
            Move();
        }

        currentState = state;
    }

    public void StopMovement() => Tween.Cancel(ltDescr);

    public void PlayAnim(string name, bool loop, float timeScale)
    {
        if (AnimCtrl.IsValidAnimation(skeleton, name))
        {
            AnimCtrl.TryPlay(skeleton!, name, loop, timeScale);
        }
    }

    protected override void OnFirstFrame()
    {
        skeleton = Get<Skeleton>();
        Rest();
    }

    protected override void OnUpdate()
    {
        if (!GameplayController.Instance.gamePaused && currentState == RescueBirdStates.Idle && (tempCounter += Time.Delta) > idleDuration)
        {
            ChangeState(RescueBirdStates.Move);
            Rest();
        }
    }

    void Rest() => (idleDuration, tempCounter) = (Rng.Effects.Range(2f, 6f), 0);

    void DecideLater() =>
        Tween.After(Owner, Rng.Effects.Range(1f, 3f), () => ChangeState(Rng.Effects.Value > 0.5f ? RescueBirdStates.Idle : RescueBirdStates.Move));

    void Move()
    {
        var (from, to) = (Body.Transform.Position, BirdFlight.Within(Rect.Between(new Vector2(minX, minY), new Vector2(maxX, maxY))));
        skeleton?.FlipX = to.X <= from.X;
        // Time is distance over speed, so 2 units at 0.5 take 4 seconds; speed must be above zero.
        ltDescr = Tween.Move(Body, to, Vector2.Distance(from, to) / speed).OnComplete(Initialize).Id;
    }

    /// <summary>
    /// A local height of -2.5 gives order 10. The order is refreshed between walks, not during
    /// them.
    /// </summary>
    void SortByHeight() => Body.Sorted(Maths.RoundToInt(4 * MathF.Abs(Body.Transform.LocalPosition.Y)));
}
