namespace Fizzmoth.Game.Presentation;

/// <summary>Leaves the map for the home screen, or asks whether to leave the level.</summary>
public sealed class SettingExitButton : QuibButtonInteractable
{
    public required QuibText buttonText;

    /// <summary>The icon for quitting a level, then the one for going back.</summary>
    public required SceneObject[] icons;

    public override void OnClick()
    {
        base.OnClick();
        if (Constants.Levels.IsMap())
        {
            QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.MENU);
        }
        else if (Constants.Levels.IsGame())
        {
            if (GameSceneController.HasInstance)
            {
                GameSceneController.Instance.QuitAndGoHome();
            }
        }
        else
        {
            Log.Write("ExitButtonPressed nowhere?");
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var inLevel = Constants.Levels.IsGame();
        icons[0].Active = inLevel;
        icons[1].Active = !inLevel;
        buttonText.Set(TextStrings.Get(inLevel ? ID_QUIT_GAME : ID_BACK));
    }
}
