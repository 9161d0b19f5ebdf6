namespace Fizzmoth.Game.Levels;

/// <summary>Loads the map's pieces on demand and stacks them under itself. Ten scenes serve all of them in turn.</summary>
public class MapWorldManager : QuibSingletonScene<MapWorldManager>
{
    /// <summary>The height of one piece, in this object's units.</summary>
    public const float WORLD_Y_SIZE = 22.2f;

    public readonly Dictionary<int, MapWorld> worlds = [];

    /// <summary>The pieces on their way, each with those who wait for it in the order in which they asked.</summary>
    readonly Dictionary<int, List<Action<MapWorld>>> loadingWorlds = [];

    public static int GetWorldIdFromLevel(int level) => (level - 1) / UnlockManager.WORLD_SIZE + 1;

    public static string GetSceneNameFromWorld(int world) => $"MapWorld{(world - 1) % UnlockManager.UNIQUE_WORLDS + 1:D3}";

    public bool IsWorldLoaded(int worldId) => worlds.ContainsKey(worldId);

    public bool IsLevelLoaded(int level) => IsWorldLoaded(GetWorldIdFromLevel(level));

    /// <summary>Null while the level's piece is not loaded; never starts a load.</summary>
    public SelectLevel? GetLevelButton(int level) => worlds.GetValueOrDefault(GetWorldIdFromLevel(level))?.GetLevel(level);

    public MapWorld? GetWorldFromId(int worldId)
    {
        if (!worlds.TryGetValue(worldId, out var world))
        {
            Log.Write("Returning null world:" + worldId);
        }

        return world;
    }

    public void GetLevelAsync(int level, Action<SelectLevel?>? onLoaded = null) =>
        GetWorldAsync(GetWorldIdFromLevel(level), onLoaded is null ? null : world => onLoaded(world.GetLevel(level)));

    /// <summary>Calls back at once for a loaded piece, and not at all when the load fails.</summary>
    public void GetWorldAsync(int worldId, Action<MapWorld>? onWorldLoaded = null)
    {
        if (worlds.TryGetValue(worldId, out var world))
        {
            onWorldLoaded?.Invoke(world);
            return;
        }

        var isFirstRequest = loadingWorlds.TryAdd(worldId, []);
        if (onWorldLoaded is not null)
        {
            loadingWorlds[worldId].Add(onWorldLoaded);
        }

        if (isFirstRequest)
        {
            Run(LoadWorldCor(worldId));
        }
    }

    /// <summary>Lets a piece go; it loads again when it is asked for.</summary>
    public void ReleaseWorld(int worldId)
    {
        if (worlds.Remove(worldId, out var world))
        {
            world.Owner.Destroy();
        }
    }

    protected override void OnDisable()
    {
        StopSequences();
        loadingWorlds.Clear();
    }

    IEnumerator<Wait> LoadWorldCor(int worldId)
    {
        // Asked for again at the camera's next look, a piece that cannot be read then tries again.
        if (PieceLayout.TryLoad(GetSceneNameFromWorld(worldId)) is null)
        {
            loadingWorlds.Remove(worldId);
            yield break;
        }

        // Pieces ten apart share a scene name, so only the load itself knows which scene is this piece's.
        var load = QuibSceneManager.LoadSceneAsyncAdditive(GetSceneNameFromWorld(worldId));
        yield return Wait.Until(() => load.IsDone);

        // Until it stands in its place the piece is not drawn: where it was built, at its own size, it would flash over the map for a
        // frame, and its pictures would be made at a size that is never shown again.
        var unplaced = load.Scene?.Roots.Select(root => root.Add(new CanvasGroup { Alpha = 0 })).ToList() ?? [];
        yield return Wait.Step;
        unplaced.ForEach(group => group.Alpha = 1);

        loadingWorlds.Remove(worldId, out var waiters);
        if (load.Scene?.Roots.Select(root => root.GetInChildren<MapWorld>(true)).FirstOrDefault(found => found.Exists()) is not { } world)
        {
            Log.Write("Cannot find map world in newly spawned scene");
            yield break;
        }

        world.SetWorldId(worldId, Owner);
        world.Owner.GetInChildren<Canvas>(true)?.Order = -worldId;
        worlds[worldId] = world;
        Scenes.Unload(load.Scene);
        foreach (var waiter in waiters!)
        {
            Log.Guard(waiter, world);
        }
    }
}
