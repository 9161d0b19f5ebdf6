namespace Fizzmoth.Game.Inventory;

/// <summary>One pack of the boost dialog, on the button that buys it.</summary>
public sealed class BuyBoostItemUI : QuibButtonInteractable
{
    public required int count;
    public Image icon = null!;
    public Label counterText = null!;
    public QuibText costText = null!;
    public SceneObject currency = null!;

    int myPrice;

    /// <summary>Whether this is the pack that a level gives away as it introduces the boost.</summary>
    public bool IsFree(BoostType boost) => boost.IsUnlocked(true)
        && count == (boost.IsGameplayBoost() ? BoostManager.FREE_INGAME_BOOST_COUNT : BoostManager.FREE_PRELEVEL_BOOST_COUNT);

    public void Set(Sprite? sprite, int perItemCost, BoostType boostType)
    {
        var free = IsFree(boostType);
        icon.Sprite = sprite;
        counterText.Show($"x{count}");
        myPrice = free ? 0 : BoostCatalogue.PackPrice(perItemCost, count);
        costText.Set(free ? TextStrings.Get(ID_FREE) : $"{myPrice}");
        currency.Active = !free;
    }

    public override void OnClick()
    {
        base.OnClick();
        BoostDialogUI.Instance.BuyBoostPressed(count, myPrice);
    }
}
