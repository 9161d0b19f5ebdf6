/*
 * Switches between two marker objects according to the stored mode. It checks when enabled and
 * again whenever ColorBlindController reports a change, and a click opens the popup through
 * ColorBlindUI.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Shows whether a colour-blind mode is on, and opens the choice of modes.</summary>
public sealed class ColorBlindButton : QuibButtonInteractable
{
    public required SceneObject activeObj;
    public required SceneObject inActiveObj;

    public void Check()
    {
        // Without settings both conditions are false, so neither marker shows.
        activeObj.Active = QuibSetting.HasInstance && ColorBlindModes.Current != 0;
        inActiveObj.Active = QuibSetting.HasInstance && ColorBlindModes.Current == 0;
    }

    public override void OnClick()
    {
        base.OnClick();
        ColorBlindUI.Instance.Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Check();
        if (ColorBlindController.HasInstance)
        {
            ColorBlindController.Instance._OnColorModeChange += Check;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Undoes the subscription from OnEnable, so a disabled button no longer hears of changes.
        if (ColorBlindController.HasInstance)
        {
            ColorBlindController.Instance._OnColorModeChange -= Check;
        }
    }
}
