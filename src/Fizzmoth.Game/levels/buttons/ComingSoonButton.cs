namespace Fizzmoth.Game.Levels;

/// <summary>Tells a player who has reached the last level that more are on their way.</summary>
public class ComingSoonButton : QuibButtonInteractable
{
    public static void ShowComingSoonDialog() => QuibDialog.Instance.Show(
        TextStrings.Get(ID_ALL_LEVELS_COMPLETED), TextStrings.Get(ID_THANK_YOU) + "!", icon: SpriteLoader.Instance.others.comingSoon);

    public override void OnClick()
    {
        if (UnlockManager.Instance.MaxLevelUnlocked >= LevelSelectController.MAXLEVEL)
        {
            base.OnClick();
            ShowComingSoonDialog();
        }
    }
}
