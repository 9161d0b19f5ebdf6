namespace Fizzmoth.Engine;

/// <summary>Finds what the pointer is over, frontmost first, and brings each step's touch and wheel to it.</summary>
public static class Pointer
{
    /// <summary>Where to try a target, as fractions of its frame, when something may cover a part of it.</summary>
    static readonly Vector2[] Probes =
        [new(0.5f, 0.5f), new(0.5f, 0.85f), new(0.5f, 0.15f), new(0.1f, 0.5f), new(0.9f, 0.5f), new(0.03f, 0.03f)];

    static Gesture? gesture;

    /// <summary>Whether the interface catches the pointer where it is now, so that the world should leave the touch alone.</summary>
    public static bool IsOverCanvas => TargetAt(Input.PointerPosition) is not null;

    internal static List<PointerTarget> Targets { get; } = [];

    /// <summary>The frontmost target at a point of the screen. Of those on one object, a control comes first.</summary>
    public static PointerTarget? TargetAt(Vector2 screenPoint)
    {
        if (!Camera.Main.PixelRect.Contains(screenPoint))
        {
            return null;
        }

        Vector2 point = Camera.Main.ScreenToWorld(screenPoint);
        PointerTarget? front = null;
        foreach (PointerTarget target in Targets)
        {
            if (Catches(target, point) && (front is null || IsInFront(target, front)))
            {
                front = target;
            }
        }

        return front;
    }

    /// <summary>Every target that a press could land on now, with a screen point where it would, from the top of the screen down.</summary>
    public static List<(PointerTarget Target, Vector2 Point)> Reachable()
    {
        List<(PointerTarget Target, Vector2 Point)> found = [];
        Reachable(found);
        return [.. found.OrderByDescending(each => each.Point.Y).ThenBy(each => each.Point.X)];
    }

    /// <summary>The same targets and points into a list of the caller's, emptied first, in no particular order.</summary>
    public static void Reachable(List<(PointerTarget Target, Vector2 Point)> into)
    {
        into.Clear();
        foreach (PointerTarget target in Targets)
        {
            if (ReachPoint(target) is { } point)
            {
                into.Add((target, point));
            }
        }
    }

    /// <summary>Whether a press could land on the target now: it is on screen and not wholly covered.</summary>
    public static bool CanReach(PointerTarget target) => Targets.Contains(target) && ReachPoint(target) is not null;

    static Vector2? ReachPoint(PointerTarget target)
    {
        Rect area = target.Frame.Rect;
        foreach (Vector2 probe in Probes)
        {
            Vector2 point = Camera.Main.WorldToScreen(target.Transform.ToWorld(area.Min + (area.Size * probe)));
            if (TargetAt(point) == target)
            {
                return point;
            }
        }

        return null;
    }

    internal static void Dispatch()
    {
        switch (Input.Touch)
        {
            case { Phase: TouchPhase.Began } touch:
                gesture = new Gesture(touch);
                break;
            case { Phase: TouchPhase.Moved } touch:
                gesture?.Move(touch);
                break;
            case { IsDown: false } touch:
                gesture?.End(touch);
                gesture = null;
                break;
        }

        if (Input.Wheel != 0 && Gesture.DragTaker(TargetAt(Input.PointerPosition)?.Owner) is { } scrolled)
        {
            Log.Guard(scrolled.OnWheel, Input.Wheel);
        }
    }

    internal static void Reset()
    {
        gesture = null;
        Targets.Clear();
    }

    static bool Catches(PointerTarget target, Vector2 point)
    {
        if (target.Transform.Matrix.GetDeterminant() == 0 || !target.Frame.Rect.Grown(target.Reach).Contains(target.Transform.ToLocal(point)))
        {
            return false;
        }

        for (SceneObject? at = target.Owner; at is not null; at = at.Parent)
        {
            if (at.Get<CanvasGroup>() is { Enabled: true, BlocksPointer: false }
                || (at.Get<Mask>() is { Enabled: true } && !at.Frame.Contains(point)))
            {
                return false;
            }
        }

        return true;
    }

    static bool IsInFront(PointerTarget target, PointerTarget other)
    {
        if (target.Owner == other.Owner)
        {
            return target is Control && other is not Control;
        }

        int byGroup = Depth(target.Owner).CompareTo(Depth(other.Owner));
        return byGroup != 0 ? byGroup > 0 : ComesLater(target.Owner, other.Owner);
    }

    static (int Layer, int Order) Depth(SceneObject? at) => at switch
    {
        null => (SortingLayers.Rank(SortingLayers.Default), 0),
        _ when at.Get<SortingGroup>() is { Enabled: true, OverridesSorting: true } group => (SortingLayers.Rank(group.Layer), group.Order),
        _ => Depth(at.Parent),
    };

    static bool ComesLater(SceneObject one, SceneObject other)
    {
        if (one.IsWithin(other) || other.IsWithin(one))
        {
            return one.IsWithin(other);
        }

        while (one.Parent is not null && !other.IsWithin(one.Parent))
        {
            one = one.Parent;
        }

        while (other.Parent is not null && other.Parent != one.Parent)
        {
            other = other.Parent;
        }

        return one.Scene == other.Scene ? one.SiblingIndex > other.SiblingIndex : IsLoadedLater(one.Scene, other.Scene);
    }

    /// <summary>Whether the first of the two scenes was loaded after the other: walked without a closure, as a press or a look at
    /// what is reachable compares targets of two scenes many times over.</summary>
    static bool IsLoadedLater(Scene? one, Scene? other)
    {
        var all = Scenes.All;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            if (all[i] == one || all[i] == other)
            {
                return all[i] == one;
            }
        }

        throw new InvalidOperationException("Neither scene is loaded.");
    }
}
