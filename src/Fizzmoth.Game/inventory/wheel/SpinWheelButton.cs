/*
 * Opens the wheel's dialog from the map and keeps a halo turning behind the icon while a spin is
 * held. Each time it is enabled it tests the player's level first; only an unlocked button
 * collects the free spin and listens for changes in the spin count.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>The map's way to the wheel. It collects the day's free spin, and shines while one is held.</summary>
public sealed class SpinWheelButton() : DialogMapButton<SpinWheelUI>(SpinWheelScreen.Name)
{
    public required RotatingBackground rotatingAnim;

    public static SceneObject Build()
    {
        var face = SideButton.Build("SpinWheel", SpriteLoader.Instance.mapIcon.spinWheel);
        var button = new SpinWheelButton { rotatingAnim = face.Find("Halo")!.Add(new RotatingBackground { rotationSpeed = -40 }) };
        return face.With(button);
    }

    public override void OnClick()
    {
        base.OnClick();
        SideButton.ReportClick("MapSpinWheel", "SpinWheel");
        OpenDialog(dialog => dialog.Show());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var locked = !AppConfig.TEST && UnlockManager.Instance.MaxLevelUnlocked < UnlockManager.SpinWheelUnlockLevel;
        Require<LockedLook>().Set(locked);
        if (!locked)
        {
            FreeSpin.CheckAddSpin();
            ItemManager.SpinsChanged += Check;
            // The event reports later changes only, so the halo's first state is set by hand.
            // OnDisable may unsubscribe even when locked, since removing an absent handler does
            // nothing.
            Check();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ItemManager.SpinsChanged -= Check;
    }

    void Check() => rotatingAnim.SetActive(ItemManager.Spins > 0);
}
