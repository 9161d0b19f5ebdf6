/*
 * Moves its owner in two ways: straight moves and hops run as tweens, while curved moves run as
 * stepped sequences from ArcMove. Straight moves and hops cancel the owner's tweens before
 * starting, and moveToLocal stops running sequences. A curved move starts its follow-up only on
 * arrival, through Continue.
 */
namespace Fizzmoth.Game.Board;

/// <summary>Moves its object along scripted paths. A move is chained by handing it the sequence that follows.</summary>
public class MovingQueue : Component
{
    /// <summary>A straight move. With <paramref name="rotateX"/> an object drawn facing left turns to face its way.</summary>
    public void moveTo(Vector2 destination, float duration, bool rotateX = false, Action? onComplete = null)
    {
        Tween.Cancel(Owner);
        if (rotateX)
        {
            var scale = Transform.LocalScale;
            // Abs drops the earlier facing, so repeated moves don't flip it back: a scale of 0.8
            // becomes -0.8 going right and 0.8 going left.
            Transform.LocalScale = scale with { X = MathF.Abs(scale.X) * (destination.X >= Transform.Position.X ? -1 : 1) };
        }

        Tween.Move(Owner, destination, duration).OnComplete(() =>
        {
            // Set before the callback, so onComplete finds the object exactly at its destination.
            Transform.Position = destination;
            onComplete?.Invoke();
        });
    }

    public void Jump(float jumpTime, float displacement) => Hop(jumpTime, displacement, (1, 0.5f), (-1, 0.5f));

    /// <summary>
    /// The rises 1, -0.3, 1.1 and -1.8 add up to 0 and the shares to 1, so it peaks at 1.8
    /// displacements and lands where it began.
    /// </summary>
    public void DoubleJump(float jumpTime, float displacement) =>
        Hop(jumpTime, displacement, (1, 0.3f), (-0.3f, 0.1f), (1.1f, 0.3f), (-1.8f, 0.3f));

    /// <summary>
    /// Nothing moves until the returned sequence is run, and the start point is read then. In a 1 s
    /// move the offset peaks at half of manipulate.
    /// </summary>
    public IEnumerator<Wait> tweenTo(Vector2 destination, float duration, Vector2 manipulate, IEnumerator<Wait>? nextAction) =>
        ArcMove.World(Transform, destination, duration, manipulate, () => Continue(nextAction));

    public void moveToLocal(Vector2 destination, float duration, Vector2 manipulate, IEnumerator<Wait>? nextAction)
    {
        // Stopped first, so an earlier path can't go on writing the position.
        StopSequences();
        Run(tweenToLocal(destination, duration, manipulate, nextAction));
    }

    public IEnumerator<Wait> tweenToLocal(Vector2 destination, float duration, Vector2 manipulate, IEnumerator<Wait>? nextAction) =>
        ArcMove.Local(Transform, destination, duration, manipulate, () =>
        {
            Continue(nextAction);
            Get<QuibAudioSource>()?.Play();
        });

    protected override void OnDisable() => Tween.Cancel(Owner);

    void Continue(IEnumerator<Wait>? nextAction)
    {
        if (nextAction is not null)
        {
            Run(nextAction);
        }
    }

    /// <summary>Each leg is a rise, in displacements, and a share of the time.</summary>
    void Hop(float jumpTime, float displacement, params (float Rise, float Share)[] legs)
    {
        var home = Transform.LocalPosition;
        Tween.Cancel(Owner);
        Leg(0);

        void Leg(int index)
        {
            // After the last leg the exact start position is restored, which removes any rounding
            // left by the relative steps.
            if (index == legs.Length)
            {
                Transform.LocalPosition = home;
                return;
            }

            var to = Transform.LocalPosition + Vector2.UnitY * legs[index].Rise * displacement;
            Tween.MoveLocal(Owner, to, jumpTime * legs[index].Share).Ease(Ease.InOutQuad).OnComplete(() => Leg(index + 1));
        }
    }
}
