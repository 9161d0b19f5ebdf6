namespace Fizzmoth.Game.Inventory;

/// <summary>The picture of one boost, on the image of its object.</summary>
public sealed class BoostItem : Component
{
    public BoostType me;
    public bool unlockedOnly;
    public bool setMyIcon = true;

    protected override void OnEnable()
    {
        if (unlockedOnly && !UnlockManager.Instance.IsUnlocked(me))
        {
            Owner.Active = false;
        }
        else if (setMyIcon)
        {
            Require<Image>().Sprite = SpriteLoader.Instance.GetBoostIconSprite(me);
        }
    }
}
