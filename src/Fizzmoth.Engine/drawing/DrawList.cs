using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Fizzmoth.Engine;

/// <summary>Every running drawable in drawing order: what the renderer paints.</summary>
public sealed class DrawList
{
    readonly List<DrawItem> found = [];
    readonly List<long> keys = [];
    readonly List<DrawItem> sorted = [];

    // The objects of a tier group's tier being walked, and of the next, with what they inherit.
    List<(SceneObject, DrawItem, long)> tier = [], nextTier = [];

    /// <summary>Walks the loaded scenes. The answer runs from the back to the front and holds until the next call.</summary>
    public ReadOnlySpan<DrawItem> Collect()
    {
        Clear();
        var top = new DrawItem(null!, null, 1, Look.Normal, null);
        for (int scene = 0; scene < Scenes.All.Count; scene++)
        {
            Walk(Scenes.All[scene].RootList, top, Depth(SortingLayers.Default, 0));
        }

        keys.Sort();
        foreach (long key in keys)
        {
            sorted.Add(found[(int)(key & 0xFFFFFF)]);
        }

        return CollectionsMarshal.AsSpan(sorted);
    }

    /// <summary>Lets go of what the last walk found, and keeps the room for the next.</summary>
    public void Clear()
    {
        found.Clear();
        keys.Clear();
        sorted.Clear();
    }

    // Layer, then order; the lowest 24 bits are left for the place in the hierarchy.
    static long Depth(string layer, int order) => ((long)SortingLayers.Rank(layer) << 56) + ((long)order << 24);

    static void Inherit(Component component, ref DrawItem state, ref long depth)
    {
        switch (component)
        {
            case SortingGroup { OverridesSorting: true } group:
                depth = Depth(group.Layer, group.Order);
                state = state with { Group = group };
                break;
            case CanvasGroup group:
                state = state with
                {
                    Alpha = state.Alpha * group.Alpha,
                    Look = group.Look == Look.Normal ? state.Look : group.Look,
                };
                break;
            case Mask mask:
                mask.Outer = state.Mask;
                state = state with { Mask = mask };
                break;
            case StillGroup still:
                state = state with { Still = still };
                break;
        }
    }

    void Walk(List<SceneObject> objects, in DrawItem above, long depthAbove)
    {
        foreach (SceneObject each in objects)
        {
            if (!each.ActiveInHierarchy)
            {
                continue;
            }

            var (state, depth) = (above, depthAbove);
            if (Visit(each, ref state, ref depth))
            {
                WalkByTiers(each.ChildList, state, depth);
            }
            else
            {
                Walk(each.ChildList, state, depth);
            }
        }
    }

    /// <summary>
    /// Walks what a tier group holds a tier at a time: each tier's objects in their order, their children making the next tier. A
    /// group inside is walked so already.
    /// </summary>
    void WalkByTiers(List<SceneObject> objects, in DrawItem above, long depthAbove)
    {
        tier.Clear();
        foreach (SceneObject each in objects)
        {
            tier.Add((each, above, depthAbove));
        }

        while (tier.Count > 0)
        {
            nextTier.Clear();
            foreach (var (each, inherited, depthInherited) in tier)
            {
                if (!each.ActiveInHierarchy)
                {
                    continue;
                }

                var (state, depth) = (inherited, depthInherited);
                Visit(each, ref state, ref depth);
                foreach (SceneObject child in each.ChildList)
                {
                    nextTier.Add((child, state, depth));
                }
            }

            (tier, nextTier) = (nextTier, tier);
        }

        // Only the room is kept, as for what is found.
        nextTier.Clear();
    }

    /// <summary>Adds the object's own drawables, with what it passes on to those inside it.</summary>
    /// <returns>Whether it is a tier group.</returns>
    bool Visit(SceneObject each, ref DrawItem state, ref long depth)
    {
        // Every frame walks every object: a component's role is read rather than its type tested, and an object that draws
        // nothing itself is not gone through twice.
        bool draws = false, byTiers = false;
        foreach (Component component in each.ComponentList)
        {
            if (component.DrawRole == DrawRole.Drawable)
            {
                draws |= component.IsRunning;
            }
            else if (component.DrawRole == DrawRole.TierGroup)
            {
                byTiers |= component.IsRunning;
            }
            else if (component.DrawRole != DrawRole.None && component.IsRunning)
            {
                Inherit(component, ref state, ref depth);
            }
        }

        for (int i = 0; draws && i < each.ComponentList.Count; i++)
        {
            Component component = each.ComponentList[i];
            if (component.DrawRole == DrawRole.Drawable && component.IsRunning)
            {
                var drawable = Unsafe.As<Drawable>(component);
                keys.Add(depth + found.Count);
                found.Add(state with { Drawable = drawable, Look = drawable.Look == Look.Normal ? state.Look : drawable.Look });
            }
        }

        return byTiers;
    }
}
