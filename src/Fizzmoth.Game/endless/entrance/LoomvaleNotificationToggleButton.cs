namespace Fizzmoth.Game.Endless;

/// <summary>Switches the reminder that a free ticket has come.</summary>
public sealed class LoomvaleNotificationToggleButton : NotificationToggleButton
{
    protected override bool Setting
    {
        get => QuibSetting.Instance.userSetting.bonusLevelNotificationOn;
        set => QuibSetting.Instance.userSetting.bonusLevelNotificationOn = value;
    }
}
