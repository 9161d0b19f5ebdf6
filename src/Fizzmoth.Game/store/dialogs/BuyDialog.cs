/*
 * Runs a sale from the first check to the purchase request. BuyItem makes sure that billing is
 * connected and that the store lists the product, then shows a pack dialog or a plain one. The
 * dialog answers with the label of the pressed button, and only the price label starts
 * BillingManager.Purchase. Delivery happens elsewhere, once the store confirms the payment. Game
 * time can be stopped meanwhile, and starts again when the dialog closes.
 */
namespace Fizzmoth.Game.Store;

/// <summary>Offers one product in a dialog, or says why the store cannot be reached.</summary>
public sealed class BuyDialog : QuibSingleton<BuyDialog>
{
    /// <summary>True when the device is offline, which the player is then told.</summary>
    public bool ShowEnableInternet()
    {
        var isOffline = QuibReachability.Instance.IsOffline;
        if (isOffline)
        {
            QuibDialog.Instance.Show(TextStrings.Get(ID_NO_INTERNET), Communicator.GAME_NAME);
        }

        return isOffline;
    }

    /// <summary>True when nothing can be bought now, which the player is then told.</summary>
    public bool ShowEnableBilling(bool stopTime = false)
    {
        if (BillingManager.IsBillingConnected)
        {
            return false;
        }

        // The offline message takes precedence, since enabling billing would not help without a
        // connection. When online, closing the dialog tries to connect to the store again, so a
        // later attempt to buy may succeed.
        if (!ShowEnableInternet())
        {
            var dialog = QuibDialog.Instance.Show(TextStrings.Get(ID_ENABLE_IAP), TextStrings.Get(ID_ENABLE_BILLING));
            StopTimeWhileOpen(dialog, stopTime);
            dialog.Closed += _ => BillingManager.Instance.Initialize();
        }

        return true;
    }

    /// <summary>None when the store cannot sell the product now.</summary>
    public IQuibDialog? BuyItem(
        string productId,
        string title = "",
        string message = "",
        bool stopTime = false,
        string source = "",
        QuibPivot pivot = QuibPivot.None,
        bool isLevelUp = false)
    {
        if (ShowEnableBilling(stopTime))
        {
            return null;
        }

        // The store's own price text is taken from the product, because it serves both as the
        // button's label and as the sign of consent below.
        if (BillingManager.GetProductById(productId.Sku()) is not { Price: var price })
        {
            QuibLog.Error($"{Name} : Invalid sku:{productId}");
            return null;
        }

        var bonus = BuyDialog.GetBonusCoin(productId);
        // A pack takes its words from its theme, so title, message and isLevelUp have no effect on
        // it. Otherwise an empty title or message selects the product's standard text.
        IQuibDialog dialog = BillingManager.IsPack(productId)
            ? QuibDialog.Instance.ShowBuyPack(BuyDialog.GetTheme(productId), BillingManager.GetRewardNumber(productId), price, pivot)
            : QuibDialog.Instance.ShowBuy(
                BuyDialog.GetItemIcon(productId),
                title == "" ? BuyDialog.GetItemTitle(productId) : title,
                message == "" ? BuyDialog.GetItemDescription(productId) : message,
                price,
                $"{bonus}",
                showRibbon: bonus > 0,
                pivot,
                isLevelUp ? null : "free treasure");
        dialog.SubscribeClosed(label =>
        {
            // Closing by other means gives another label, and so buys nothing. The check for an
            // empty label matters if the store gives an empty price: a close without a label would
            // then equal it.
            if (label != "" && label == price)
            {
                BillingManager.Instance.Purchase(productId, "BuyDialog." + source);
            }
        });
        StopTimeWhileOpen(dialog, stopTime);
        return dialog;
    }

    /// <summary>
    /// Stop and start are tied together here, so that a dialog which stops time also restarts it,
    /// whichever way it is closed.
    /// </summary>
    static void StopTimeWhileOpen(IQuibDialog dialog, bool stopTime)
    {
        if (stopTime)
        {
            TimeScalor.Instance.StopTime();
            dialog.SubscribeClosed(_ => TimeScalor.Instance.StartTime());
        }
    }
}
