namespace Fizzmoth.Game.Board;

/// <summary>The popup in which the player chooses between tapping to shoot and steering the aim by dragging.</summary>
public class AimingController : Component
{
    public required PlaneTweener tweenMe;

    /// <summary>Shown while tap to shoot is on.</summary>
    public required SceneObject[] tapToShootObj;

    /// <summary>Shown while it is off.</summary>
    public required SceneObject[] tapAndShootObj;

    /// <summary>Raised by every choice, also of the mode that was already set.</summary>
    public static event Action? OnAimSettingUpdate;

    public void Show()
    {
        if (!QuibSetting.HasUserSetting())
        {
            return;
        }

        tweenMe.Show();
        OnAimTypeChange();
        OnAimSettingUpdate -= OnAimTypeChange;
        OnAimSettingUpdate += OnAimTypeChange;
    }

    public void Close()
    {
        OnAimSettingUpdate -= OnAimTypeChange;
        if (Owner.ActiveInHierarchy)
        {
            tweenMe.CloseDisable();
        }
        else
        {
            Owner.Active = false;
        }
    }

    public void OnClick(bool isTapToShoot) => ChangeGameType(isTapToShoot);

    public static void ChangeGameType(bool isTapToShoot)
    {
        if (QuibSetting.HasUserSetting())
        {
            QuibSetting.Instance.userSetting.tapToShoot = isTapToShoot;
            OnAimSettingUpdate?.Invoke();
        }
    }

    protected override void OnDestroy() => OnAimSettingUpdate -= OnAimTypeChange;

    static void SwitchEnable(SceneObject[] objects, bool active) => Array.ForEach(objects, each => each.Active = active);

    void OnAimTypeChange()
    {
        var tapToShoot = QuibSetting.Instance.userSetting.tapToShoot;
        SwitchEnable(tapToShootObj, tapToShoot);
        SwitchEnable(tapAndShootObj, !tapToShoot);
    }
}
