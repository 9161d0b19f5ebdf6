/*
 * Puts the instrument's icon on its image when enabled, unless setMyIcon is off, and stays active
 * only if the instrument is unlocked or unlockedOnly is not set.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>An instrument's picture.</summary>
public sealed class InstrumentItem : Component
{
    public InstrumentTheme me;
    public bool unlockedOnly;
    public bool setMyIcon = true;

    protected override void OnEnable()
    {
        if (setMyIcon)
        {
            Require<Image>().Sprite = SpriteLoader.Instance.GetInstrumentIcon(me);
        }

        Owner.Active = !unlockedOnly || UnlockManager.Instance.IsUnlocked(me);
    }
}
