namespace Fizzmoth.Game.Levels;

/// <summary>Leaves the map for the home screen.</summary>
public class MenuLevelButton : QuibButtonInteractable
{
    public override void OnClick()
    {
        base.OnClick();
        QuibSceneManager.LoadSceneAsync(Constants.Levels.MENU);
    }
}
