using System.Diagnostics.CodeAnalysis;

namespace Fizzmoth.Game.Presentation;

/// <summary>The words that chain onto what the <see cref="Kit"/> makes. Each returns its object.</summary>
public static class KitWords
{
    /// <summary>Hands over the first component of a kind in the object or in its named part, or that object itself.</summary>
    public static SceneObject Out<T>(this SceneObject it, [NotNull] out T found, string? part = null)
        where T : class?
    {
        var within = part is null ? it : it.Find(part) ?? throw new InvalidOperationException($"{it} has no part named {part}.");
        found = within as T ?? within.Transform as T ?? (typeof(T) == typeof(Frame) ? within.Frame as T : null)
            ?? within.SelfAndDescendants(includeInactive: true).SelectMany(each => each.Components).OfType<T>().FirstOrDefault()
            ?? throw new InvalidOperationException($"{within} holds no {typeof(T).Name}.");
        return it;
    }

    /// <summary>Draws the object, and all it holds, at a place of its own in the order of screens.</summary>
    public static SceneObject On(this SceneObject it, SortOrder layer) => it.Sorted(layer.sortingLayer, layer.sortingOrder);

    /// <summary>Hangs the object by one of its points from the same point of its parent.</summary>
    public static SceneObject Pinned(this SceneObject it, Vector2 anchor, float x = 0, float y = 0) =>
        it.Anchored(anchor).Pivoted(anchor).At(x, y);

    public static SceneObject Tinted(this SceneObject it, Color color)
    {
        it.Require<Drawable>().Color = color;
        return it;
    }

    /// <summary>Makes the object a button that sinks when pressed.</summary>
    public static SceneObject Pressable(this SceneObject it) => it.Get<Button>() is null ? it.With(new Button()) : it;

    /// <summary>Adds an action to the object's button behaviour, giving it the usual one if it has none.</summary>
    public static SceneObject OnClick(this SceneObject it, Action action)
    {
        (it.Pressable().Get<QuibButtonBase>() ?? it.Add(new QuibButtonInteractable())).AddOnClick(action);
        return it;
    }

    /// <summary>Like <see cref="OnClick"/>, for the button that the back key presses too.</summary>
    public static SceneObject OnBack(this SceneObject it, Action action) => it.Pressable().With(new QuibEscapeButton()).OnClick(action);

    /// <summary>Binds an action with neither click sound nor lock, for one that makes its own sound.</summary>
    public static SceneObject OnTap(this SceneObject it, Action action)
    {
        it.Pressable().Require<Button>().Clicked += action;
        return it;
    }

    public static SceneObject Floating(this SceneObject it) => it.With(new Floating());

    public static SceneObject Spaced(this SceneObject it, float gap) => it.Laid(layout => layout.Spacing = new Vector2(gap));

    public static SceneObject Padded(this SceneObject it, float x, float y) => it.Laid(layout => layout.Padding = new Vector2(x, y));

    public static SceneObject Aligned(this SceneObject it, Vector2 anchor) => it.Laid(layout => layout.Alignment = anchor);

    /// <summary>Keeps a layout at the size it was given, in place of fitting its content.</summary>
    public static SceneObject Fixed(this SceneObject it) => it.Laid(layout => layout.FitWidth = layout.FitHeight = false);

    static SceneObject Laid(this SceneObject it, Action<LayoutGroup> change)
    {
        change(it.Require<LayoutGroup>());
        return it;
    }
}
