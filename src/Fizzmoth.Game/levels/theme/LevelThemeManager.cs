namespace Fizzmoth.Game.Levels;

/// <summary>Gives the level the backdrop and the music of its region of the map.</summary>
public sealed class LevelThemeManager : Component
{
    public const string DEFAULT_BG = "upper-beach";
    public const string DEFAULT_CLIP = "Farm12";
    public const string LOOMVALE_BG = "upper-loomvale";

    /// <summary>All show the same picture: one in the middle, and its mirror image on each side for wide screens.</summary>
    public List<SpriteRenderer> topBgs = [];

    /// <summary>The weather of each view, where it has any.</summary>
    public List<SceneObject?> ThemePfx = [];

    public List<GameViewLoop> views => ViewManager.Instance.gameViewsLoop;

    public void Activate(int index)
    {
        if (index < 0)
        {
            QuibLog.Error("Invalid index to activate: " + index);
            ShowBackdrop(DEFAULT_BG);
            return;
        }

        var i = index % views.Count;
        ThemePfx.ElementAtOrDefault(i).SetActive(true);
        ShowBackdrop(OrDefault(views[i].bgSprite, DEFAULT_BG, "Top bg name is empty: " + index));
        var music = OrDefault(views[i].bgMusic, DEFAULT_CLIP, "Top bg clip name is empty: " + index);
        if (QuibAssetBundleManager.Instance.GetGameMusic(music) is { } clip)
        {
            BgMusicManager.Instance.PlayGameClip(clip);
        }
        else
        {
            QuibLog.Error("Getting a null clip from the asset bundle, you must have forgotten to make the following clip in asset ingame_music");
        }
    }

    public void Set(Sprite top) => topBgs.ForEach(renderer => renderer.Sprite = top);

    public void DelayCall(float delay, Action onComplete) => CallLater(nameof(DelayCall), delay, onComplete);

    protected override void OnEnable()
    {
        // An endless run lies in no region of the map, and its controller starts its own music.
        if (GlobalData.IsLoomvaleLevel())
        {
            ShowBackdrop(LOOMVALE_BG);
            return;
        }

        var level = GlobalData.GetCurrentLevel();
        var index = UnlockManager.Instance.GetMyRegion(level);
        if (index < 0)
        {
            QuibLog.Error($"Invalid Index: {index} for level : {level}");
            index = 0;
        }

        index = AppConfig.TEST ? Rng.Effects.Range(0, views.Count) : index;
        DelayCall(0.01f, () => Activate(index));
    }

    static string OrDefault(string name, string fallback, string complaint)
    {
        if (!string.IsNullOrEmpty(name))
        {
            return name;
        }

        QuibLog.Error(complaint);
        return fallback;
    }

    void ShowBackdrop(string name)
    {
        if (QuibAssetBundleManager.Instance.GetGameBg(name) is { } picture)
        {
            Set(picture);
        }
        else
        {
            QuibLog.Error($"The backdrop {name} cannot be loaded");
        }
    }
}
