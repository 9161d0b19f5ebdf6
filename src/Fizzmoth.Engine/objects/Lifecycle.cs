/*
 * Collects what components and scene objects hand in, and works it off when asked.
 * Component.Refresh reports creations and enablings; RunFirstFrames seats the enabled ones in the
 * three update lists, and DestroyDoomed carries out removals queued through Doom. The state is
 * static, so it lasts until Reset empties it.
 */
namespace Fizzmoth.Engine;

/// <summary>Keeps track of which components are owed which callback.</summary>
internal static class Lifecycle
{
    static readonly List<Component> created = [];
    static readonly Queue<(Component Component, int Enabling)> newlyEnabled = [];
    static readonly Queue<SceneObject> doomedObjects = [];
    static readonly Queue<Component> doomedComponents = [];

    public static UpdateList Updates { get; } = new(Callback.Update);

    public static UpdateList Animations { get; } = new(Callback.Animate);

    public static UpdateList LateUpdates { get; } = new(Callback.LateUpdate);

    public static void Created(Component component)
    {
        // Purging only when the list is full spares a scan on each add, and the list grows only if
        // nothing could be dropped.
        if (created.Count == created.Capacity)
        {
            ForgetDestroyed();
        }

        created.Add(component);
    }

    public static void Enabled(Component component) => newlyEnabled.Enqueue((component, component.Enablings));

    public static void Doom(SceneObject sceneObject) => doomedObjects.Enqueue(sceneObject);

    public static void Doom(Component component) => doomedComponents.Enqueue(component);

    public static void RunFirstFrames()
    {
        while (newlyEnabled.TryDequeue(out var entry))
        {
            // A component enabled, disabled and enabled again is queued as 1 and 2; only the entry
            // that matches its current count is admitted, so it gets one seat.
            if (entry.Component.IsRunning && entry.Component.Enablings == entry.Enabling)
            {
                Updates.Admit(entry.Component);
                Animations.Admit(entry.Component);
                LateUpdates.Admit(entry.Component);
                entry.Component.NotifyFirstFrame();
            }
        }
    }

    public static void DestroyDoomed()
    {
        // Both queues are checked again each turn, since OnDisable or OnDestroy may doom more.
        while (doomedComponents.Count + doomedObjects.Count > 0)
        {
            if (doomedComponents.TryDequeue(out Component? component))
            {
                component.RemoveNow();
            }
            else
            {
                doomedObjects.Dequeue().DestroyNow();
            }
        }
    }

    /// <summary>Tells every component on an active object, in the order of their creation.</summary>
    public static void Broadcast(Callback notice)
    {
        // Loops over a copy, because a callback may create components and so change the list.
        foreach (Component component in created.ToArray())
        {
            if (!component.IsDestroyed && component.Owner.ActiveInHierarchy)
            {
                component.Notify(notice);
            }
        }
    }

    public static void ForgetDestroyed() => created.RemoveAll(component => component.IsDestroyed);

    public static void Reset()
    {
        created.Clear();
        newlyEnabled.Clear();
        doomedObjects.Clear();
        doomedComponents.Clear();
        Updates.Clear();
        Animations.Clear();
        LateUpdates.Clear();
    }
}
