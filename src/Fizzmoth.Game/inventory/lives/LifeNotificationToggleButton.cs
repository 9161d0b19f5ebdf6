namespace Fizzmoth.Game.Inventory;

/// <summary>Switches the reminder that lives are full.</summary>
public sealed class LifeNotificationToggleButton : NotificationToggleButton
{
    protected override bool Setting
    {
        get => QuibSetting.Instance.userSetting.lifeNotificationOn;
        set => QuibSetting.Instance.userSetting.lifeNotificationOn = value;
    }
}
