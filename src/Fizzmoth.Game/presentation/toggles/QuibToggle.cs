/*
 * SetToggle serves both as the command to change the state and as the handler of the toggle's
 * Changed event. The component listens only while enabled, and OnDisable removes the handler so
 * that enabling again does not add a second one.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Follows the toggle on its object and shows its state with a sprite, or else with two objects.</summary>
public class QuibToggle : Component
{
    public Sprite? on;
    public Sprite? off;
    public Image? valueImage;
    public Toggle? myToggle;
    public SceneObject? onObj;
    public SceneObject? offObj;

    public virtual void SetToggle(bool value)
    {
        myToggle?.IsOn = value;
        // An image takes precedence: when one is set, onObj and offObj are left untouched.
        if (valueImage is not null)
        {
            valueImage.OverrideSprite = value ? on : off;
            return;
        }

        onObj.SetActive(value);
        offObj.SetActive(!value);
    }

    public void Toggle() => SetToggle(myToggle is not { IsOn: true });

    protected override void OnEnable()
    {
        myToggle ??= Get<Toggle>();
        if (myToggle is null)
        {
            QuibLog.Error($"{Name} - please attach toggle");
            return;
        }

        myToggle.Changed += SetToggle;
    }

    protected override void OnDisable() => myToggle?.Changed -= SetToggle;
}
