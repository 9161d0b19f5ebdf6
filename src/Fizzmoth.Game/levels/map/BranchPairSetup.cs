/*
 * Serves as the map's shared point of access to its pieces and loose buttons. Buttons are pooled:
 * GetLevelButton reuses an inactive one of the same theme before SpawnLevelButton makes another.
 * Reward boxes are placed by a sequence that waits for the level's button, and GetWorld and
 * GetLevel look a level up among the listed pieces.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>Holds the map's reward-box template, spawns loose level buttons, and resets the flags of a visit.</summary>
public class BranchPairSetup : Component
{
    public required Template MapAchievementBoxTemplate;
    public List<MapWorld> worlds = [];

    readonly List<SelectLevel> spawnedButtons = [];
    readonly Dictionary<int, MapAchievementBox> spawnedBoxes = [];

    public static BranchPairSetup Instance { get; private set; } = null!;

    /// <summary>
    /// These flags are static and so outlive the scene; without a reset, a level-up used in one
    /// visit would still count as active in the next.
    /// </summary>
    public static void ResetAllValue()
    {
        LevelSelectController.FinishedSetup = false;
        LevelSelectController.UsingLevelUp = false;
        LevelSelectController.IsSecondWitchAttack = false;
    }

    public SelectLevel SpawnLevelButton(int id)
    {
        var look = SpriteLoader.Instance.GetLevel(id);
        var button = look.buttonTemplate.Spawn().GetInChildren<SelectLevel>(true)!;
        // The theme is recorded so that GetLevelButton can match this button once it is spare.
        button.theme = look.theme;
        button.IsActive = true;
        spawnedButtons.Add(button);
        return button;
    }

    /// <summary>A spare button of the level's colour, or a new one.</summary>
    public SelectLevel GetLevelButton(int id)
    {
        var theme = SpriteLoader.Instance.GetLevel(id).theme;
        // Only the theme is matched, so a reused button still carries its former ID until the
        // caller gives it a new one.
        var button = spawnedButtons.Find(spare => !spare.IsActive && spare.theme == theme) ?? SpawnLevelButton(id);
        button.IsActive = true;
        return button;
    }

    public SelectLevel? FindSpawnedLevelButton(int levelId) => spawnedButtons.Find(button => button.ID == levelId);

    public void SpawnAchievmentBox(int level)
    {
        if (!spawnedBoxes.ContainsKey(level))
        {
            Run(SpawnBoxOnceItsButtonExists(level));
        }
    }

    public MapWorld? GetWorld(int number)
    {
        // Numbers off the map go to its nearest end: 0 becomes 1, and 10001 becomes 10000.
        number = Math.Clamp(number, 1, LevelSelectController.MAXLEVEL);
        var world = worlds.Find(piece => piece.Contains(number));
        if (world is null)
        {
            QuibLog.Error("Cannot find MapWorld for level: " + number);
        }

        return world;
    }

    /// <summary>
    /// Null when no listed piece contains the level, which GetWorld has then logged.
    /// </summary>
    public SelectLevel? GetLevel(int number) => GetWorld(number)?.GetLevel(number);

    protected override void OnCreate() => Instance = this;

    IEnumerator<Wait> SpawnBoxOnceItsButtonExists(int level)
    {
        // The box takes its position from the button, so it cannot be placed until a spawned
        // button carries this level's ID.
        yield return Wait.Until(() => FindSpawnedLevelButton(level).Exists());
        var box = MapAchievementBoxTemplate.Spawn(Owner).Require<MapAchievementBox>();
        box.Transform.Position = FindSpawnedLevelButton(level)!.Transform.Position;
        box.Initialize(level);
        // Recorded only once the box stands, after which SpawnAchievmentBox ignores further calls
        // for this level.
        spawnedBoxes[level] = box;
    }
}
