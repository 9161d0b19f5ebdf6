/*
 * Turns the steps of one touch into calls on pointer targets. The constructor fixes the pressed
 * object, Move runs for steps with movement, and End closes the gesture. All three call Track
 * first, so that `over` is current before anything else is told. Once the touch strays beyond the
 * slack, BeginDrag ends the press and hands the rest to one drag target, if an ancestor offers
 * one.
 */
namespace Fizzmoth.Engine;

/// <summary>One touch from press to release, told to the targets as down, up and click, or as a drag.</summary>
sealed class Gesture
{
    /// <summary>Screen pixels that a press may wander and still be a click.</summary>
    const float Slack = 36;

    readonly Vector2 origin;
    SceneObject? pressed;
    SceneObject? over;
    PointerTarget? dragged;
    bool isDrag;

    public Gesture(Touch touch)
    {
        origin = touch.Position;
        Track(touch);
        pressed = over;
        Tell(pressed, touch, static (target, pointer) => target.OnPress(pointer));
    }

    public static PointerTarget? DragTaker(SceneObject? from)
    {
        // Walks from the object up through its parents, so the nearest one with a willing target
        // wins.
        for (var at = from; at.Exists(); at = at.Parent)
        {
            foreach (var target in Pointer.Targets)
            {
                if (target.Owner == at && target.TakesDrags && target.IsInteractable)
                {
                    return target;
                }
            }
        }

        return null;
    }

    public void Move(Touch touch)
    {
        Track(touch);
        // Measured from the origin, not per step: 36 pixels away is still a press, 37 begins a
        // drag, and coming back does not undo it.
        if (!isDrag && Vector2.Distance(origin, touch.Position) > Slack)
        {
            BeginDrag(touch);
        }

        TellDragged(touch, static (target, pointer) => target.OnDrag(pointer));
    }

    public void End(Touch touch)
    {
        Track(touch);
        Tell(pressed, touch, static (target, pointer) => target.OnRelease(pointer));
        // A cancelled touch gets neither drop nor click, yet still its release, drag end and exit.
        if (touch.Phase == TouchPhase.Ended && dragged is not null)
        {
            Tell(over, touch, static (target, pointer) => target.OnDrop(pointer));
        }
        else if (touch.Phase == TouchPhase.Ended && over == pressed)
        {
            Tell(pressed, touch, static (target, pointer) => target.OnClick(pointer));
        }

        TellDragged(touch, static (target, pointer) => target.OnDragEnd(pointer));
        // Cleared before the exit is told, so that event names no dragged object.
        dragged = null;
        Tell(over, touch, static (target, pointer) => target.OnExit(pointer));
    }

    void BeginDrag(Touch touch)
    {
        isDrag = true;
        dragged = DragTaker(pressed);
        Tell(pressed, touch, static (target, pointer) => target.OnRelease(pointer));
        // With no pressed object left, End can send neither a second release nor a click, even
        // where nothing took the drag.
        pressed = null;
        TellDragged(touch, static (target, pointer) => target.OnDragBegin(pointer));
    }

    void Track(Touch touch)
    {
        var left = over;
        over = Pointer.TargetAt(touch.Position)?.Owner;
        if (over != left)
        {
            Tell(left, touch, static (target, pointer) => target.OnExit(pointer));
            Tell(over, touch, static (target, pointer) => target.OnEnter(pointer));
        }
    }

    void Tell(SceneObject? listener, Touch touch, Action<PointerTarget, PointerEvent> message)
    {
        if (listener is not null)
        {
            // A copy, since a click commonly enables and disables targets.
            Pointer.Targets.FindAll(target => target.Owner == listener).ForEach(target => Deliver(target, touch, message));
        }
    }

    void TellDragged(Touch touch, Action<PointerTarget, PointerEvent> message) => Deliver(dragged, touch, message);

    void Deliver(PointerTarget? target, Touch touch, Action<PointerTarget, PointerEvent> message)
    {
        // Checked at each delivery, since an earlier handler may have stopped the target.
        if (target is { IsRunning: true })
        {
            // Without a closure: a drag delivers every step.
            var pointer = new PointerEvent(touch.Position, touch.Delta, over, dragged?.Owner);
            Log.Guard(static call => call.message(call.target, call.pointer), (message, target, pointer));
        }
    }
}
