namespace Fizzmoth.Engine;

/// <summary>
/// Screens built ahead and held back, inactive, until they are shown: each frame makes the pictures that they will draw, as it
/// does for what lies wholly behind a cover, so that their first frames in view have nothing to wait for or send to the card.
/// </summary>
public static partial class Renderer
{
    static readonly List<SceneObject> heldBack = [];

    // Made ahead wherever they stand, and whether or not they are active, until they are let go.
    static readonly List<SceneObject> ahead = [];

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
    /// Until <see cref="StopMakingPicturesOf"/> or the object is gone, every frame but a capture makes the pictures of what it would
    /// draw at the scale it stands at, wherever it stands and whether or not it is active, and paints none of it: for what waits out
    /// of view to come in, such as a panel about to slide in or a call about to spring up. Its words are painted on workers and its
    /// sprites drawn on the art thread, so that the frames meanwhile do no more than store them.
    /// </summary>
    public static void MakePicturesAhead(SceneObject waiting)
    {
        if (!ahead.Contains(waiting))
        {
            ahead.Add(waiting);
        }
    }

    /// <summary>Ends <see cref="MakePicturesAhead"/> for the object: from now on its frames make its pictures as it is drawn.</summary>
    public static void StopMakingPicturesOf(SceneObject waiting) => ahead.Remove(waiting);

    /// <summary>
    /// The next frames also draw, one a frame and cleared away at once, what builds the drawing programs that a screen's draws
    /// would build in its first frames where Skia joins them: for the frames of a loading screen, before the screen it waits for.
    /// </summary>
    public static void RehearseAhead() => Rehearsal.AskAhead();

    static void MakeHeldBackPictures(Rect view)
    {
        heldBack.RemoveAll(each => each.IsDestroyed || each.ActiveInHierarchy || IsGone(each));
        ahead.RemoveAll(IsGone);
        if ((heldBack.Count == 0 && ahead.Count == 0) || painter.IsExact)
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

        painter.WaitsForNothing = true;
        foreach (SceneObject each in ahead)
        {
            MakePictures(each, 1, Look.Normal, null);
        }

        painter.Unseen = painter.ReadiesHeldBack = painter.WaitsForNothing = false;
    }

    static bool IsGone(SceneObject each) => each.IsDestroyed || each.Scene is not { } scene || !Scenes.All.Contains(scene);

    /// <param name="view">Where what is drawn must lie to be made; anywhere if none.</param>
    static void MakePictures(SceneObject each, float alpha, Look look, Rect? view)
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
            if (component is Drawable drawable && drawable.Enabled && (drawable.IsCreated || (view is null && drawable.DrawsUncreated)))
            {
                var item = new DrawItem(drawable, null, alpha, drawable.Look == Look.Normal ? look : drawable.Look, null);
                if (view is { } within ? SeenArea(item, within) is not null : IsDrawnAnywhere(item))
                {
                    if (view is null && drawable.PaintsAhead)
                    {
                        BeginPictures(drawable);
                    }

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

    static bool IsDrawnAnywhere(in DrawItem item) => ShowsAtAll(item) && item.Drawable.Transform.Matrix.GetDeterminant() != 0;
}
