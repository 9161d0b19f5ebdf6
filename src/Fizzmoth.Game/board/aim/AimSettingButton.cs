namespace Fizzmoth.Game.Board;

/// <summary>The settings button that shows whether tap to shoot is on, and opens the choice of aiming style.</summary>
public class AimSettingButton : QuibButtonInteractable
{
    public const string RESOURCE_NAME = "Aim-Selection[Off]";

    const float FirstShowDelay = 0.25f;

    /// <summary>Where the popup is put; with none it is a root of the scene.</summary>
    public SceneObject? parent;

    /// <summary>Shown while tap to shoot is on.</summary>
    public required SceneObject onBtnObj;

    AimingController? aimSettingUI;

    public override void OnClick()
    {
        base.OnClick();
        var delay = aimSettingUI.Exists() ? 0 : FirstShowDelay;
        var popup = aimSettingUI = aimSettingUI.OrNull() ?? AimSettingScreen.Build().Spawn(parent).Require<AimingController>();
        Tween.After(Owner, delay, () =>
        {
            if (IsRunning && popup.Exists())
            {
                popup.Show();
            }
        });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateBtn();
        AimingController.OnAimSettingUpdate += UpdateBtn;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        AimingController.OnAimSettingUpdate -= UpdateBtn;
        aimSettingUI.OrNull()?.Close();
    }

    void UpdateBtn()
    {
        if (QuibSetting.HasUserSetting())
        {
            onBtnObj.Active = QuibSetting.Instance.userSetting.tapToShoot;
        }
    }
}
