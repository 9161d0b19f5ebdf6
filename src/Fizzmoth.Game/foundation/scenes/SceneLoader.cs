namespace Fizzmoth.Game.Foundation;

/// <summary>A bare way into the menu, with none of the boot's set-up: managers come into being as they are first used.</summary>
public sealed class SceneLoader : Component
{
    const int LEVEL_INDEX = Constants.Levels.MENU;

    public Image? progressImg;

    protected override void OnFirstFrame() => Run(Load());

    IEnumerator<Wait> Load()
    {
        progressImg?.FillAmount = 0;
        var load = QuibSceneManager.LoadSceneAsync(LEVEL_INDEX);
        yield return Wait.Until(() => load.IsDone);
        progressImg.OrNull()?.FillAmount = 1;
    }
}
