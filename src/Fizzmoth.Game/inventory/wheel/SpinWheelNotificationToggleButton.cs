namespace Fizzmoth.Game.Inventory;

/// <summary>Switches the reminder that the free spin is ready.</summary>
public sealed class SpinWheelNotificationToggleButton : NotificationToggleButton
{
    protected override bool Setting
    {
        get => QuibSetting.Instance.userSetting.spinNotificationOn;
        set => QuibSetting.Instance.userSetting.spinNotificationOn = value;
    }
}
