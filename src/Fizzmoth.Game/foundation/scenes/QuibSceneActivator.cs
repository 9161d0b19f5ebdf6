/*
 * Hides the content at creation, then compares the index of every loaded scene with the one chosen
 * by myLevel and shows or hides the content to match. The object outlives scene loads, so it goes
 * on hearing of them until it is destroyed.
 */
namespace Fizzmoth.Game.Foundation;

/// <summary>Shows its content only while the scene loaded last, added ones included, is its own.</summary>
public sealed class QuibSceneActivator : Component
{
    public LevelEnum myLevel;
    public List<SceneObject?> content = [];

    public enum LevelEnum
    {
        MENU,
        MAP,
        GAME,
    }

    int SceneIndex => myLevel switch
    {
        LevelEnum.MENU => Constants.Levels.MENU,
        LevelEnum.MAP => Constants.Levels.MAP,
        LevelEnum.GAME => Constants.Levels.GAME,
        _ => -1,
    };

    public void Show(bool visible)
    {
        foreach (var item in content)
        {
            if (item.Exists())
            {
                item.Active = visible;
            }
        }
    }

    protected override void OnCreate()
    {
        if (content.Count == 0)
        {
            QuibLog.Error(Name + " : Please initialized content ");
        }
        Owner.KeepAcrossScenes();
        Scenes.Loaded += OnSceneLoaded;
        // Content stays hidden until the next load is reported, even if the matching scene is
        // already there.
        Show(false);
    }

    protected override void OnDestroy() => Scenes.Loaded -= OnSceneLoaded;

    void OnSceneLoaded(Scene scene) => Show(scene.Index == SceneIndex);
}
