namespace Fizzmoth.Engine;

/// <summary>Searches through the hierarchy. Results come in hierarchy order, the object itself first.</summary>
public static class Searching
{
    public static T? GetInChildren<T>(this SceneObject root, bool includeInactive = false)
        where T : class
    {
        if (root.Get<T>() is { } own)
        {
            return own;
        }

        foreach (SceneObject child in root.ChildList)
        {
            if ((includeInactive || child.Active) && child.GetInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static List<T> GetAllInChildren<T>(this SceneObject root, bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        root.ForEachInChildren<T, List<T>>(includeInactive, found, static (match, list) => list.Add(match));
        return found;
    }

    /// <summary>
    /// Hands each component of the kind at or under the object to the action, in hierarchy order, with no list made on the way: for
    /// what changes a whole subtree as play goes on, such as the look of a button. The action must not change the hierarchy.
    /// </summary>
    public static void ForEachInChildren<T, TArg>(this SceneObject root, bool includeInactive, TArg arg, Action<T, TArg> action)
        where T : class
    {
        foreach (Component component in root.ComponentList)
        {
            if (component is T match)
            {
                action(match, arg);
            }
        }

        foreach (SceneObject child in root.ChildList)
        {
            if (includeInactive || child.Active)
            {
                child.ForEachInChildren(includeInactive, arg, action);
            }
        }
    }

    public static T? GetInParent<T>(this SceneObject start)
        where T : class => start.Get<T>() ?? start.Parent?.GetInParent<T>();

    /// <summary>The first descendant of that name, active or not.</summary>
    public static SceneObject? Find(this SceneObject root, string name) =>
        root.SelfAndDescendants(includeInactive: true).Skip(1).FirstOrDefault(each => each.Name == name);

    public static bool IsWithin(this SceneObject start, SceneObject ancestor) => start == ancestor || start.Parent?.IsWithin(ancestor) == true;

    /// <summary>A copy, so that the hierarchy may change while it is walked.</summary>
    public static List<SceneObject> SelfAndDescendants(this SceneObject root, bool includeInactive = false)
    {
        List<SceneObject> found = [];
        Collect(root, includeInactive, found);
        return found;
    }

    static void Collect(SceneObject root, bool includeInactive, List<SceneObject> found)
    {
        found.Add(root);
        foreach (SceneObject child in root.ChildList)
        {
            if (includeInactive || child.Active)
            {
                Collect(child, includeInactive, found);
            }
        }
    }
}
