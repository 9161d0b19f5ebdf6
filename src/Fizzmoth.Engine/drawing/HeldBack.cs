namespace Fizzmoth.Engine;

/// <summary>
/// Screens built ahead and held back, inactive, until they are shown: each frame makes the pictures that they will draw, as it
/// does for what lies wholly behind a cover, so that their first frames in view have nothing to wait for or send to the card.
/// </summary>
public static partial class Renderer
{
    static readonly List<SceneObject> heldBack = [];

    /// <summary>
    /// Until the object is active again or gone, every frame but a capture makes the pictures of what it would draw now, were it
    /// active, and paint none of it. It plays nothing meanwhile: its components are not started by this.
    /// </summary>
    public static void MakePicturesOf(SceneObject inactive)
    {
        if (!heldBack.Contains(inactive))
        {
            heldBack.Add(inactive);
        }
    }

    /// <summary>
    /// The next frames also draw, one a frame and cleared away at once, what builds the drawing programs that a screen's draws
    /// would build in its first frames where Skia joins them: for the frames of a loading screen, before the screen it waits for.
    /// </summary>
    public static void RehearseAhead() => Rehearsal.AskAhead();

    static void MakeHeldBackPictures(Rect view)
    {
        heldBack.RemoveAll(each => each.IsDestroyed || each.ActiveInHierarchy || each.Scene is not { } scene || !Scenes.All.Contains(scene));
        if (heldBack.Count == 0 || painter.IsExact)
        {
            return;
        }

        painter.Unseen = painter.ReadiesHeldBack = true;
        foreach (SceneObject each in heldBack)
        {
            // Only the held object itself is set inactive: what lies above it is running.
            if (each.Parent is null or { ActiveInHierarchy: true })
            {
                MakePictures(each, 1, Look.Normal, view);
            }
        }

        painter.Unseen = painter.ReadiesHeldBack = false;
    }

    static void MakePictures(SceneObject each, float alpha, Look look, Rect view)
    {
        foreach (Component component in each.ComponentList)
        {
            if (component is CanvasGroup group && component.Enabled)
            {
                alpha *= group.Alpha;
                look = group.Look == Look.Normal ? look : group.Look;
            }
        }

        if (alpha <= 0)
        {
            return;
        }

        foreach (Component component in each.ComponentList)
        {
            if (component is Drawable drawable && drawable.Enabled && drawable.IsCreated)
            {
                var item = new DrawItem(drawable, null, alpha, drawable.Look == Look.Normal ? look : drawable.Look, null);
                if (SeenArea(item, view) is not null)
                {
                    DrawOne(item);
                }
            }
        }

        foreach (SceneObject child in each.ChildList)
        {
            if (child.Active)
            {
                MakePictures(child, alpha, look, view);
            }
        }
    }
}
