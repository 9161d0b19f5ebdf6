namespace Fizzmoth.Game.Levels;

/// <summary>One piece of the map: twenty level buttons and the gate above them.</summary>
public class MapWorld : Component
{
    public int WorldId;
    public int minLevel;
    public int maxLevel;

    /// <summary>All that is drawn; active only near the camera.</summary>
    public SceneObject? content;

    public SelectLevel[] levels = [];

    bool initialized;

    public void SetWorldId(int id, SceneObject parent)
    {
        WorldId = id;
        Owner.Name = "World_" + id;
        minLevel = UnlockManager.WORLD_SIZE * (id - 1) + 1;
        maxLevel = minLevel + UnlockManager.WORLD_SIZE - 1;
        CheckLevelInitialized();
        maxLevel = minLevel + levels.Length - 1;

        // The piece moves first, so that whatever the buttons and the gate spawn sees its real position.
        Owner.SetParent(parent, false);
        Transform.LocalPosition = new Vector2(0, (id - 1) * MapWorldManager.WORLD_Y_SIZE);

        var buttonScale = new Vector2(QuibUILib.LerpResolution(0.9f, 1f));
        foreach (var button in levels)
        {
            button.Transform.LocalScale = buttonScale;
        }

        NumberButtons();
        Owner.GetInChildren<GateItem>(true)?.SetMyIndex(id - 1);
    }

    /// <summary>Collects the buttons when the piece did not list them.</summary>
    public void CheckLevelInitialized()
    {
        if (levels.Length > 0)
        {
            return;
        }

        levels = [.. Owner.GetAllInChildren<SelectLevel>(true)];
        if (levels.Length > 0 && minLevel + levels.Length != maxLevel + 1)
        {
            QuibLog.Error($"{Name} Min ={minLevel} , Max ={maxLevel} Buttons = {levels.Length}");
        }
    }

    public bool Contains(int level) => minLevel <= level && level <= maxLevel;

    public SelectLevel? GetLevel(int number)
    {
        CheckLevelInitialized();
        if (Array.Find(levels, button => button.ID == number) is { } numbered)
        {
            return numbered;
        }

        QuibLog.Error($"Level [ {number} is not initilized");
        var named = Array.Find(levels, button => button.Name.StartsWith($"{number}.", StringComparison.Ordinal));
        if (named is null)
        {
            QuibLog.Error($"{Name} MapWorld: Cannot find level: {number}");
        }

        return named;
    }

    public void SetVisibility(bool isNearCamera) => InitializeLevels(isNearCamera);

    public void InitializeLevels(bool val)
    {
        content?.Active = val;
        if (val && !initialized)
        {
            initialized = true;
            NumberButtons();
        }
    }

    /// <summary>Sets the buttons up five at a time, so that no one step pays for all of them.</summary>
    public IEnumerator<Wait> InitializeLevelsStaggered()
    {
        initialized = true;
        for (var i = 0; i < levels.Length; i++)
        {
            if (i % 5 == 0)
            {
                yield return Wait.RealSeconds(0.05f);
            }

            levels[i].SetLevel(minLevel + i);
        }
    }

    void NumberButtons()
    {
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i].SetLevel(minLevel + i);
        }
    }
}
