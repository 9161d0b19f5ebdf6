/*
 * Hides its creatures and paths at each scene load and, 0.2 seconds later, shows them again if the
 * scene is a game scene. Separately, it keeps a record of bird hits by level, written whole to
 * Prefs at each hit. ReadBirdHit must therefore run before a hit is recorded, or the write
 * replaces the stored levels with only those in memory.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Keeps the game scene's decoration alive across scenes, and remembers on which levels the bonus bird was hit.</summary>
public sealed class GameSceneLoader : QuibSingletonSafe<GameSceneLoader>
{
    const string PP_BIRD_HIT_KEY = "LevelBirdHitKey";

    public SceneObject[] birds = [];
    public SceneObject[] animals = [];
    public SceneObject[] flyPath = [];
    public SceneObject[] walkPath = [];
    public SceneObject[] mapLoaders = [];
    public SceneObject[] gameLoaders = [];

    Dictionary<int, bool> birdHit = [];

    public static SceneObject Build()
    {
        var loader = new GameSceneLoader { birds = [CreatureTemplates.Flyer()], animals = [CreatureTemplates.Walker()] };
        return new SceneObject(nameof(GameSceneLoader)).With(loader).Holding(loader.birds).Holding(loader.animals);
    }

    /// <summary>
    /// A level without an entry counts as not hit.
    /// </summary>
    public bool IsBirdHit(int levelNum) => birdHit.GetValueOrDefault(levelNum);

    public void BirdHit() => BirdHit(GlobalData.GetCurrentLevel());

    public void BirdHit(int levelNum)
    {
        birdHit[levelNum] = true;
        SaveBirdHit();
    }

    public void SaveBirdHit() => Prefs.SetString(PP_BIRD_HIT_KEY, QuibJsonConvert.Serialize(birdHit));

    /// <summary>
    /// If the stored text yields null, the dictionary in memory stays, so birdHit is not set to
    /// null.
    /// </summary>
    public void ReadBirdHit() => birdHit = QuibJsonConvert.DeserializePrefs<Dictionary<int, bool>>(PP_BIRD_HIT_KEY) ?? birdHit;

    /// <summary>
    /// Leaves out mapLoaders and gameLoaders, which OnSceneLoaded switches by the kind of scene.
    /// </summary>
    public void SetActive(bool val) => SetActive([.. birds, .. animals, .. flyPath, .. walkPath], val);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsMe)
        {
            SetActive(false);
            Scenes.Loaded += OnSceneLoaded;
        }
    }

    protected override void OnFirstFrame()
    {
        // Writes only when the key is missing, so that a stored record is not overwritten at
        // startup.
        if (!Prefs.HasKey(PP_BIRD_HIT_KEY))
        {
            SaveBirdHit();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Scenes.Loaded -= OnSceneLoaded;
    }

    static void SetActive(SceneObject[] objects, bool val)
    {
        foreach (var obj in objects.Where(obj => obj.Exists()))
        {
            obj.Active = val;
        }
    }

    void OnSceneLoaded(Scene scene)
    {
        // Drops a call still waiting from the previous load: two loads within 0.2 seconds give one
        // SetPosition, timed from the second.
        CancelCall(nameof(SetPosition));
        SetActive(false);
        CallLater(nameof(SetPosition), 0.2f, SetPosition);
        SetActive(mapLoaders, Constants.Levels.IsMap());
        SetActive(gameLoaders, Constants.Levels.IsGame());
    }

    void SetPosition()
    {
        if (Constants.Levels.IsGame())
        {
            Transform.Position = Vector2.Zero;
        }

        SetActive(Constants.Levels.IsGame());
    }
}
