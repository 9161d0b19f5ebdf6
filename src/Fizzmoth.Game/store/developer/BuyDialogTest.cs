using static Fizzmoth.Game.Store.BillingManager.Ids;

namespace Fizzmoth.Game.Store;

/// <summary>A button that offers the product on its label, and then picks another.</summary>
public sealed class BuyDialogTest : QuibButtonInteractable
{
    string productId = GOLD_L;

    public override void OnClick()
    {
        base.OnClick();
        BuyDialog.Instance.BuyItem(productId);
        productId = QuibRandom.pickRandom(GOLD_S, WELCOME_PACK, PREMIUM_PACK, LEVELUP_1, GOLD_L);
    }

    protected override void OnUpdate() => GetInChildren<Label>()?.Text = productId;
}
