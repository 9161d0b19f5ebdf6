namespace Fizzmoth.Engine;

/// <summary>The scenes that can be loaded, and those that are.</summary>
public static class Scenes
{
    static readonly List<Plan> plans = [];
    static readonly List<Scene> loaded = [Lasting = new(-1, "Lasting"), Active = new(-1, "Empty")];
    static readonly Queue<Action> requests = [];

    // The scene that a switch was asked away from, until the switch is given up.
    static Scene? leaving;

    /// <summary>Raised after the new objects' creation, for added scenes too.</summary>
    public static event Action<Scene>? Loaded;

    /// <summary>The scene that was last loaded in place of the others.</summary>
    public static Scene Active { get; private set; }

    /// <summary>The home of the objects that are kept across scenes.</summary>
    public static Scene Lasting { get; private set; }

    public static IReadOnlyList<Scene> All => loaded;

    /// <summary>
    /// Whether the scene that holds the screen is on its way out: from the moment a switch away from it is asked for, as a curtain
    /// starts to close over it, until another scene holds the screen or the switch is given up.
    /// </summary>
    public static bool ActiveIsLeaving => leaving is not null && leaving == Active;

    /// <summary>Tells that the scene that holds the screen is to be replaced, a few frames from now.</summary>
    public static void LeaveActive() => leaving = Active;

    /// <summary>Tells that the switch away from the scene that holds the screen has been given up.</summary>
    public static void StayInActive() => leaving = null;

    /// <summary>The builder answers the scene's dormant roots, in the order of their creation.</summary>
    public static void Register(int index, string name, Func<IEnumerable<SceneObject>> build)
    {
        plans.RemoveAll(plan => plan.Name == name);
        plans.Add(new Plan(index, name, build));
    }

    /// <summary>Loads a scene in place of all loaded ones.</summary>
    public static SceneLoad Load(int index) => Request(plans.Find(plan => plan.Index == index), $"{index}", replacing: true);

    public static SceneLoad Load(string name) => Request(plans.Find(plan => plan.Name == name), name, replacing: true);

    /// <summary>Loads a scene beside the loaded ones. It fails if they are replaced first.</summary>
    public static SceneLoad Add(string name) => Request(plans.Find(plan => plan.Name == name), name, replacing: false);

    /// <summary>Ends an added scene, on a later step.</summary>
    public static void Unload(Scene scene) => requests.Enqueue(() =>
    {
        if (scene != Active && scene != Lasting)
        {
            scene.End();
            loaded.Remove(scene);
        }
    });

    /// <summary>The first such component on an active object, whether or not its creation has run yet.</summary>
    public static T? FindComponent<T>(bool includeInactive = false)
        where T : class
    {
        // A loop rather than a query: each type searched for would otherwise make the runtime look up a query of its own, and the
        // start searches for dozens.
        foreach (var root in Roots(includeInactive))
        {
            if (root.GetInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static List<T> FindComponents<T>(bool includeInactive = false)
        where T : class => [.. Roots(includeInactive).SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    internal static void Step()
    {
        for (int due = requests.Count; due > 0; due--)
        {
            Log.Guard(requests.Dequeue());
        }
    }

    internal static void EndAll()
    {
        requests.Clear();
        EndAllButLasting();
        Lasting.End();
    }

    internal static void Reset()
    {
        plans.Clear();
        requests.Clear();
        loaded.Clear();
        loaded.AddRange([Lasting = new Scene(-1, "Lasting"), Active = new Scene(-1, "Empty")]);
        leaving = null;
        Loaded = null;
    }

    static IEnumerable<SceneObject> Roots(bool includeInactive) =>
        loaded.SelectMany(scene => scene.RootList).Where(root => includeInactive || root.ActiveInHierarchy);

    static SceneLoad Request(Plan? plan, string asked, bool replacing)
    {
        var load = new SceneLoad();
        Scene askedIn = Active;
        requests.Enqueue(() =>
        {
            load.IsDone = true;
            if (plan is null)
            {
                Log.Write($"There is no scene {asked}.");
            }
            else if (replacing || Active == askedIn)
            {
                Open(plan, replacing, load);
            }
        });
        return load;
    }

    static void Open(Plan plan, bool replacing, SceneLoad load)
    {
        // Built first, so that a builder that throws leaves the old scene standing.
        List<SceneObject> roots = [.. plan.Build()];
        var scene = load.Scene = new Scene(plan.Index, plan.Name);
        if (replacing)
        {
            EndAllButLasting();
            loaded.RemoveAll(old => old != Lasting);
            Lifecycle.ForgetDestroyed();
            Active = scene;
        }

        loaded.Add(scene);
        scene.Fill(roots);
        Log.Guard(Loaded, scene);
    }

    // The active scene goes last: whatever the others spawn as they end lands in it.
    static void EndAllButLasting()
    {
        foreach (Scene scene in loaded.Where(scene => scene != Lasting).Reverse().ToList())
        {
            scene.End();
        }
    }

    sealed record Plan(int Index, string Name, Func<IEnumerable<SceneObject>> Build);
}
