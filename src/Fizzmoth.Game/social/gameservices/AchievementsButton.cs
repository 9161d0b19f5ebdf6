namespace Fizzmoth.Game.Social;

/// <summary>Opens the platform's achievements, or the sign-in that they need.</summary>
public sealed class AchievementsButton : QuibButtonBase
{
    public override void OnClick()
    {
        base.OnClick();
        GameServiceManager.Instance.ShowAchievementUI();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!LoginManager.Instance.IsEnabled)
        {
            Owner.Active = false;
        }
    }
}
