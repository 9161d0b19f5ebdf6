namespace Fizzmoth.Engine;

/// <summary>The words that scenes and templates are written in. Each returns its object, so that they chain in any order.</summary>
public static class Building
{
    /// <summary>From the anchor if the object has one, otherwise from its parent's origin.</summary>
    public static SceneObject At(this SceneObject it, float x, float y) => it.At(new Vector2(x, y));

    public static SceneObject At(this SceneObject it, Vector2 position)
    {
        it.Transform.Offset = position;
        return it;
    }

    public static SceneObject Scaled(this SceneObject it, float scale) => it.Scaled(scale, scale);

    public static SceneObject Scaled(this SceneObject it, float x, float y)
    {
        it.Transform.LocalScale = new Vector2(x, y);
        return it;
    }

    public static SceneObject Rotated(this SceneObject it, float degrees)
    {
        it.Transform.LocalRotation = degrees;
        return it;
    }

    public static SceneObject Sized(this SceneObject it, float width, float height) => it.Sized(new Vector2(width, height));

    public static SceneObject Sized(this SceneObject it, Vector2 size)
    {
        it.Frame.SizeDelta = size;
        return it;
    }

    /// <summary>Hangs the object from one point of its parent. The pivot stays as it is, by default the centre.</summary>
    public static SceneObject Anchored(this SceneObject it, Vector2 anchor) => it.Anchored(anchor, anchor);

    public static SceneObject Anchored(this SceneObject it, Vector2 min, Vector2 max)
    {
        it.Frame.AnchorMin = min;
        it.Frame.AnchorMax = max;
        return it;
    }

    public static SceneObject Pivoted(this SceneObject it, Vector2 pivot)
    {
        it.Frame.Pivot = pivot;
        return it;
    }

    public static SceneObject Stretched(this SceneObject it, float inset = 0) => it.Stretched(inset, inset, inset, inset);

    public static SceneObject Stretched(this SceneObject it, float left, float top, float right, float bottom)
    {
        it.Anchored(Vector2.Zero, Vector2.One).Frame.SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return it;
    }

    /// <summary>Gives the object and what it holds a place of their own in the drawing order.</summary>
    public static SceneObject Sorted(this SceneObject it, string layer, int order = 0)
    {
        SortingGroup group = it.Get<SortingGroup>() ?? it.Add<SortingGroup>();
        (group.Layer, group.Order, group.OverridesSorting) = (layer, order, true);
        return it;
    }

    public static SceneObject Sorted(this SceneObject it, int order) => it.Sorted(SortingLayers.Default, order);

    public static SceneObject Named(this SceneObject it, string name)
    {
        it.Name = name;
        return it;
    }

    public static SceneObject Inactive(this SceneObject it)
    {
        it.Active = false;
        return it;
    }

    public static SceneObject With(this SceneObject it, Component component) => it.Add(component).Owner;

    public static SceneObject With<T>(this SceneObject it, T component, out T added)
        where T : Component => (added = it.Add(component)).Owner;

    /// <summary>Names the object itself in the middle of a chain.</summary>
    public static SceneObject As(this SceneObject it, out SceneObject named) => named = it;

    public static SceneObject Holding(this SceneObject it, params IEnumerable<SceneObject> children)
    {
        foreach (SceneObject child in children)
        {
            child.SetParent(it);
        }

        return it;
    }
}
