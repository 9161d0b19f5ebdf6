namespace Fizzmoth.Engine;

/// <summary>
/// A node of a scene, holding components. A new object is dormant until it is spawned or put under a live parent,
/// so a builder has set every field before any component's creation runs.
/// </summary>
public sealed class SceneObject
{
    // The lists of components that an activation reaches, kept for the next: the aim line turns its dots on and off every step.
    // One per nested activation, since a component's callback may activate others. Shared by the threads, under its lock, rather
    // than kept per thread: the runtime mishandles a thread's fields of an unloaded copy of this code, on a thread that outlives it.
    static readonly Stack<List<Component>> spareLists = [];

    bool active = true;
    bool ending;
    Frame? frame;
    Scene? rootOf;

    public SceneObject(string name = "Object")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    /// <summary>Made on first use.</summary>
    public Frame Frame
    {
        get
        {
            if (frame is null)
            {
                frame = new Frame(this);
                Transform.Invalidate();
            }

            return frame;
        }
    }

    public bool HasFrame => frame is not null;

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => ChildList;

    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>None while dormant.</summary>
    public Scene? Scene => Parent is null ? rootOf : Parent.Scene;

    /// <summary>The object's own switch. The callbacks that a change causes run inside the assignment.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            Refresh();
        }
    }

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Later siblings are drawn over earlier ones. Values out of range mean first or last.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
            {
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    internal List<SceneObject> ChildList { get; } = [];

    internal List<Component> ComponentList { get; } = [];

    internal bool IsDestroyed { get; private set; }

    /// <summary>Counts up whenever the object goes out of action, which ends the sequences that it hosts.</summary>
    internal int Deactivations { get; private set; }

    List<SceneObject>? Siblings => Parent?.ChildList ?? rootOf?.RootList;

    public T Add<T>(T component)
        where T : Component
    {
        component.Attach(this);
        ComponentList.Add(component);
        component.Refresh();
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T? Get<T>()
        where T : class
    {
        foreach (Component component in ComponentList)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>Brings the object to life, under a parent or as a root of the active scene.</summary>
    public SceneObject Spawn(SceneObject? parent = null)
    {
        SetParent(parent);
        return this;
    }

    /// <summary>With no parent the object becomes a root of its scene, or if it was dormant of the active one.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = false)
    {
        if (parent?.IsWithin(this) == true)
        {
            throw new InvalidOperationException($"{this} cannot be put inside itself.");
        }

        if (ending || (parent is not null && parent == Parent))
        {
            return;
        }

        var (position, rotation, scale) = keepWorldPosition ? (Transform.Position, Transform.Rotation, Transform.WorldScale) : default;
        Link(parent, parent is null ? Scene ?? Scenes.Active : null);
        if (keepWorldPosition)
        {
            Vector2 parentScale = parent?.Transform.WorldScale ?? Vector2.One;
            Transform.Position = position;
            Transform.Rotation = rotation;
            Transform.LocalScale = parentScale.X * parentScale.Y == 0 ? Transform.LocalScale : scale / parentScale;
        }

        Refresh();
    }

    /// <summary>Makes the object a root of that scene.</summary>
    public void MoveTo(Scene scene)
    {
        if (!ending)
        {
            Link(null, scene);
            Refresh();
        }
    }

    /// <summary>Only a root can outlive its scene: for any other object this does nothing.</summary>
    public void KeepAcrossScenes()
    {
        if (Parent is null && rootOf != Scenes.Lasting)
        {
            MoveTo(Scenes.Lasting);
        }
    }

    /// <summary>Takes effect at the end of the step, after the delay in game time if there is one.</summary>
    public void Destroy(float delay = 0)
    {
        if (delay > 0)
        {
            // Not a tween of this object: cancelling its tweens must not spare it.
            Tween.After(null, delay, () => Destroy());
        }
        else
        {
            Lifecycle.Doom(this);
        }
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void DestroyNow()
    {
        if (ending)
        {
            return;
        }

        ending = true;
        Refresh();
        List<SceneObject> family = this.SelfAndDescendants(includeInactive: true);
        foreach (Component component in family.SelectMany(member => member.ComponentList).ToList())
        {
            component.NotifyDestroyed();
        }

        foreach (SceneObject member in family.Where(member => member.IsWithin(this)))
        {
            member.ending = member.IsDestroyed = true;
        }

        Link(null, null);
    }

    /// <summary>Moves the object in the hierarchy without running any callback.</summary>
    internal void Link(SceneObject? parent, Scene? scene)
    {
        Siblings?.Remove(this);
        Parent = parent;
        rootOf = scene;
        Siblings?.Add(this);
        Transform.Invalidate();
    }

    /// <summary>Brings <see cref="ActiveInHierarchy"/> up to date and lists the components that now need a callback.</summary>
    internal void Propagate(ref List<Component>? affected)
    {
        bool now = active && !ending && (Parent?.ActiveInHierarchy ?? rootOf is not null);
        if (now == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = now;
        Deactivations += now ? 0 : 1;
        (affected ??= []).AddRange(ComponentList);
        foreach (SceneObject child in ChildList)
        {
            child.Propagate(ref affected);
        }
    }

    // The whole family is marked before the first callback, so that each component can already find the others.
    void Refresh()
    {
        List<Component>? affected;
        lock (spareLists)
        {
            affected = spareLists.TryPop(out var spare) ? spare : null;
        }

        Propagate(ref affected);
        if (affected is null)
        {
            return;
        }

        affected.ForEach(component => component.Refresh());
        affected.Clear();
        lock (spareLists)
        {
            spareLists.Push(affected);
        }
    }
}
