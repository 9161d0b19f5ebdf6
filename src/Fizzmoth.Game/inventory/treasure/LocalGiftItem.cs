/*
 * Shows a gift box once the treasure can be had and a clock until then, inside one square sign.
 * Build wires both icons and the wiggle into the component; Refresh sets all three together and
 * remembers the state, which OnUpdate compares with a fresh reading.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>A small sign of whether the treasure is ready, shown only while the endless mode is switched on.</summary>
public sealed class LocalGiftItem : Component
{
    public required Image image;
    public required Image fallbackIcon;
    public required Animator animation;

    bool isGiftReady;

    /// <summary>
    /// Both the countdown and the player's level must allow it; test mode skips both checks.
    /// </summary>
    static bool IsReady =>
        AppConfig.TEST || (PlayGiftManager.Instance.IsAvailable() && UnlockManager.Instance.MaxLevelUnlocked >= UnlockManager.LocalGiftUnlockLevel);

    public static SceneObject Build(float size)
    {
        var ready = Kit.Icon(SpriteLoader.Instance.others.giftBox, size).Named("Ready");
        var waiting = Kit.Icon(Icons.Clock, size * 0.8f).Named("Waiting");
        return Kit.Box("TreasureSign", size, size, ready, waiting).With(new LocalGiftItem
        {
            image = ready.Require<Image>(),
            fallbackIcon = waiting.Require<Image>(),
            animation = ready.Add(SideButton.Wiggle(ready)),
        });
    }

    protected override void OnEnable()
    {
        Refresh();
        Owner.Active = GlobalData.IsLoomvaleActive;
    }

    protected override void OnUpdate()
    {
        // Only a change of readiness touches the icons and the wiggle.
        if (isGiftReady != IsReady)
        {
            Refresh();
        }
    }

    void Refresh()
    {
        isGiftReady = image.Enabled = IsReady;
        fallbackIcon.Enabled = !isGiftReady;
        animation.SetWiggling(isGiftReady);
    }
}
