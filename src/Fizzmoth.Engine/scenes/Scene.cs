namespace Fizzmoth.Engine;

/// <summary>A set of root objects that are loaded and ended together.</summary>
public sealed class Scene
{
    internal Scene(int index, string name)
    {
        Index = index;
        Name = name;
    }

    /// <summary>Its registered number; -1 for the engine's own scenes.</summary>
    public int Index { get; }

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    internal void Fill(IEnumerable<SceneObject> roots)
    {
        List<Component>? affected = null;
        foreach (SceneObject root in roots)
        {
            root.Link(null, this);
            root.Propagate(ref affected);
        }

        affected?.ForEach(component => component.Refresh());
    }

    internal void End()
    {
        while (RootList.Count > 0)
        {
            RootList[0].DestroyNow();
        }
    }
}
