/*
 * Purchase sends a product to the store and locks further purchases; the store's answer comes back
 * through the transaction observer to PurchaseFinished. Paid transactions are noted in Purchased,
 * handed to Award for delivery, noted in Awarded, reported, and saved together. A level-up that
 * can't be used yet waits in waitingLevelUps until OnUpdate sends it through the observer again.
 * Initialize must run before purchases, since it installs the observer and connects;
 * BillingFinished repeats it when the internet returns after a failure.
 */
namespace Fizzmoth.Game.Store;

/// <summary>The road from a tap on a price to the goods in the wallet, on which each paid transaction is delivered exactly once.</summary>
public sealed class BillingManager : QuibSingleton<BillingManager>
{
    public const string PP_KEY_PurchasedTransactions = "BillingManager.PurchasedTransaction";
    public const string PP_KEY_AwardedTransactions = "BillingManager.AwardedTransaction";
    public const string PP_KEY_ReportedTransactions = "BillingManager.ReportedTransaction";

    /// <summary>
    /// In real seconds: the longest that a purchase without an answer keeps the loading cover up
    /// and other purchases out.
    /// </summary>
    const float RESET_PROCESSING_TIME = 5;

    readonly QuibTransactionObserver transactionObserver;

    /// <summary>Paid level-ups that wait for a level to be spent on. The store keeps them open meanwhile.</summary>
    readonly List<StoreTransaction> waitingLevelUps = [];

    /// <summary>
    /// The id of the timer that ends the lock, and null when no purchase holds it.
    /// </summary>
    int? processingTween;
    /// <summary>
    /// The place the purchase was started from, kept for the report because the store's answer does
    /// not bring it back.
    /// </summary>
    string? purchaseSource;
    bool isCancelDialogVisible;

    public BillingManager()
    {
        // The observer can ask whether a transaction has been delivered. Awarded is read at each
        // question, so the answer includes deliveries made since.
        transactionObserver = new QuibTransactionObserver(transaction => Awarded.Contains(transaction.Id));
        transactionObserver.onPurchaseComplete += PurchaseFinished;
        transactionObserver.onRestoreTransactionComplete += RestoreFinished;
    }

    public static event Action? BillingLoaded;

    public static event Action? ProductAwarded;

    /// <summary>
    /// A connection without products does not count, as there would be nothing to sell. HasInstance
    /// stands first, so the question is answered with false when there is no manager.
    /// </summary>
    public static bool IsBillingConnected => HasInstance && Client is { IsConnected: true, Products.Count: > 0 };

    public bool IsProcessing { get; private set; }

    public TransactionHistory Reported => field ??= LoadHistory(PP_KEY_ReportedTransactions);

    public TransactionHistory Awarded => field ??= LoadHistory(PP_KEY_AwardedTransactions);

    /// <summary>
    /// Read from the prefs on first use, then kept in memory; later changes reach the prefs through
    /// Save.
    /// </summary>
    public TransactionHistory Purchased => field ??= LoadHistory(PP_KEY_PurchasedTransactions);

    public string LastConnectionStatus { get; private set; } = "";

    static IStoreClient Client => Quib_InAppService.Client;

    public static StoreProduct? GetProductById(string sku) => Client.GetProductById(sku);

    public static void RestorePurchases() => Client.RestoreCompletedTransactions();

    /// <summary>Also retries a connection that failed.</summary>
    public void Initialize()
    {
        QuibLog.Info(Name + " Initialize");
        // Set before connecting, so that transactions the store brings up with the connection find
        // a listener.
        Client.SetTransactionObserver(transactionObserver);
        Client.Connect(BillingFinished);
        // Initialize may run many times, and removing the handler first keeps it to one call per
        // scene.
        Scenes.Loaded -= OnSceneLoaded;
        Scenes.Loaded += OnSceneLoaded;
        isCancelDialogVisible = false;
    }

    /// <summary>While the store is not connected this only tries to connect, and the player has to tap again.</summary>
    public void Purchase(string productId, string source)
    {
        if (!IsBillingConnected)
        {
            Client.Connect(BillingFinished);
            return;
        }

        if (IsProcessing)
        {
            QuibLog.Error("BillingManager is still processing and you are trying to buy item");
            return;
        }

        QuibLog.Info($"{Name}Purchasing: {productId}");
        PurchaseReport.Step(productId, "Start");
        // The lock, the loading cover and the timer go up before the payment is added, so that
        // even an immediate answer finds them there to take down.
        IsProcessing = true;
        QuibLoading.Instance.SetBusy(true);
        // Frees the player if the store stays silent. An answer that comes after that is still
        // handled in full, since PurchaseFinished does not ask whether the lock is held.
        processingTween = Tween.After(Owner, RESET_PROCESSING_TIME, ResetProcessing).RealTime().Id;
        purchaseSource = source;
        Client.AddPayment(productId.Sku());
    }

    public void Reload()
    {
        QuibLog.Info(Name + "Reloading inventory ");
        RestorePurchases();
    }

    /// <summary>
    /// Writes all three histories together, so that what is bought, delivered and reported stays in
    /// step.
    /// </summary>
    protected override void Save()
    {
        Prefs.SetString(PP_KEY_PurchasedTransactions, QuibJsonConvert.Serialize(Purchased));
        Prefs.SetString(PP_KEY_AwardedTransactions, QuibJsonConvert.Serialize(Awarded));
        Prefs.SetString(PP_KEY_ReportedTransactions, QuibJsonConvert.Serialize(Reported));
    }

    protected override void RefreshPause() => FinishOpenTransactions();

    protected override void OnUpdate()
    {
        // Takes at most one per frame and asks again before the next, because the one just
        // delivered may have used up the level.
        if (waitingLevelUps is [var next, ..] && Delivery.CanUseLevelUp)
        {
            // Removed before it is handed on, since Award may put it back in the list if it still
            // can't be used.
            waitingLevelUps.RemoveAt(0);
            transactionObserver.OnTransactionUpdated(next);
        }
    }

    static TransactionHistory LoadHistory(string key)
    {
        var history = QuibJsonConvert.DeserializePrefs<TransactionHistory>(key) ?? new();
        // Contains and ContainsProduct read each entry's fields, so a null entry from the prefs
        // would make them throw.
        history.Transactions.RemoveAll(entry => entry is null);
        return history;
    }

    static void FinishOpenTransactions()
    {
        if (IsBillingConnected)
        {
            Client.FinishAllTransactions();
        }
    }

    static void OnSceneLoaded(Scene scene)
    {
        if (Constants.Levels.IsMap())
        {
            FinishOpenTransactions();
        }
    }

    void BillingFinished(StoreResult result)
    {
        // Dropped on every answer and added again only on failure, so several failures in a row
        // leave one retry and a success leaves none.
        QuibReachability.InternetAvailable -= Initialize;
        // The answer may arrive after the manager is gone.
        if (!this.Exists())
        {
            return;
        }

        // A successful result alone is not enough: the client must also be connected and hold
        // products, or this counts as a failure and is retried.
        if (result.IsSucceeded && IsBillingConnected)
        {
            LastConnectionStatus = "Success";
            QuibLog.Info("BillingManager: Billing Data Successfully Loaded");
            Log.Guard(BillingLoaded);
            return;
        }

        LastConnectionStatus = "BillingManager: Failure Billing connection " + (result.Error is { } error ? " , " + error.FullMessage : "");
        // Being offline explains the failure, so it is only a warning; with a network, or with its
        // state known as reachable, it is an error.
        Action<string> log = QuibReachability.HasInstance && QuibReachability.Instance.IsReachable ? QuibLog.Error : QuibLog.Warn;
        log(LastConnectionStatus);
        QuibReachability.InternetAvailable += Initialize;
    }

    /// <summary>
    /// Ends the lock once, whether the timer or the store's answer comes first. The later of the
    /// two finds no id and does nothing.
    /// </summary>
    void ResetProcessing()
    {
        if (processingTween is { } id)
        {
            Tween.Cancel(id);
            processingTween = null;
            IsProcessing = false;
            QuibLoading.Instance.SetBusy(false);
        }
    }

    void PurchaseFinished(StoreTransaction transaction)
    {
        ResetProcessing();
        var productId = transaction.LocalProductId();
        // An unpaid transaction is not recorded in any history, so it leaves nothing to deliver or
        // save.
        if (!transaction.IsPaid)
        {
            purchaseSource = null;
            Tween.After(Owner, 0.5f, ShowPurchaseFailed).RealTime();
            QuibLog.Info($"{Name}{productId} purchase Failed");
            PurchaseReport.Step(productId, "Cancelled");
            return;
        }

        QuibLog.Info($"{Name}[Success] Product {productId} purchased and consumed.");
        // Noted before delivery, so a level-up that has to wait, or a product the game doesn't
        // know, still shows as bought. Add ignores an id that is already there.
        Purchased.Add(transaction.Id, productId);
        // Reported only when the goods were given in this call. A waiting level-up is therefore
        // reported when it comes round again and is delivered.
        if (Award(transaction, productId))
        {
            PurchaseReport.Completed(transaction, productId, purchaseSource, Reported);
        }

        // In the same commit as the goods: a kill keeps both or neither.
        Save();
    }

    /// <summary>
    /// True only when goods were handed over now; a duplicate, a waiting level-up and an unknown
    /// product all give false.
    /// </summary>
    bool Award(StoreTransaction transaction, string productId)
    {
        QuibLog.Info("Awarding: " + transaction);
        // The store may send a transaction again, and this stops a second delivery of the same id.
        if (transaction.Id != "" && Awarded.Contains(transaction.Id))
        {
            QuibLog.Error("Item already awarded: " + transaction);
            return false;
        }

        if (BillingManager.IsLevelUp(productId) && !Delivery.CanUseLevelUp)
        {
            // The same transaction may come in again while it waits, and replacing the earlier
            // entry keeps it from being delivered twice.
            waitingLevelUps.RemoveAll(waiting => waiting.Id == transaction.Id);
            waitingLevelUps.Add(transaction);
            return false;
        }

        // An unknown product is left out of Awarded, so the same transaction can still be
        // delivered if it comes again and Give then accepts it.
        if (!Delivery.Give(productId))
        {
            QuibLog.Error("Unknown product id: " + transaction.Sku);
            return false;
        }

        // Noted only after Give has succeeded; noted earlier, a failed delivery would be refused
        // as a duplicate the next time.
        Awarded.Add(transaction.Id, productId);
        QuibLog.Warn($"{Name}Awarded: {productId}");
        Log.Guard(ProductAwarded);
        PurchaseReport.Step(productId, "Award");
        return true;
    }

    void ShowPurchaseFailed()
    {
        // Several failures close together show one dialog. The flag falls when it closes, and
        // Initialize resets it too.
        if (isCancelDialogVisible)
        {
            return;
        }

        isCancelDialogVisible = true;
        var icon = SpriteLoader.Instance.others.purchaseFailed;
        QuibDialog.Instance.Show(TextStrings.Get(ID_NO_CHARGE), TextStrings.Get(ID_PURCHASE_FAILED), icon: icon)
            .Closed += _ => isCancelDialogVisible = false;
    }

    void RestoreFinished(StoreResult result)
    {
        // Only a success is told to the player, one real second later.
        if (result.IsSucceeded)
        {
            Tween.After(Owner, 1, () => QuibToast.Instance.ShowQuib(TextStrings.Get(ID_RESTORE_COMPLETED))).RealTime();
        }
    }

    /// <summary>The game's own product ids. <see cref="ProductCatalogue"/> says what they are worth.</summary>
    public static class Ids
    {
        public const string GOLD_S = "GemSmall";
        public const string GOLD_M = "GemMedium";
        public const string GOLD_L = "GemLarge";
        public const string GOLD_XL = "GemExtraLarge";
        public const string GOLD_XXL = "GemExtraExtraLarge";
        public const string WELCOME_PACK = "WelcomePack";
        public const string PREMIUM_PACK = "PremiumPack";
        public const string INDEPENDENCE_PACK = "IndependencePack";
        public const string CHRISTMAS_PACK = "ChristmasPack";
        public const string LEVELUP_1 = "LevelUp1";
        public const string LEVELUP_2 = "LevelUp2";
        public const string LEVELUP_5 = "LevelUp5";
        public const string LEVELUP_10 = "LevelUp10";
    }

    /// <summary>The goods of one product. A pack's hearts are lives and also the rise of the life cap.</summary>
    public sealed record Currency(int Gold = 0, int Diamond = 0, int Bomb = 0, int Colorful = 0, int Hearts = 0, int InfiniteLifeHours = 0)
    {
        const int MostHours = 100;

        public static Currency Empty => new();

        public static Currency FromGold(int gold) => new(gold);

        /// <summary>
        /// Hours above 100 are cut, so 150 becomes 100; the other amounts pass as given.
        /// </summary>
        public static Currency FromBoost(int hearts, int bombs, int rainbows, int infiniteLifeHours) =>
            new(Bomb: bombs, Colorful: rainbows, Hearts: hearts, InfiniteLifeHours: Math.Min(infiniteLifeHours, MostHours));

        /// <summary>
        /// The sale raises gold and diamonds by the same percentage, each rounded down on its own.
        /// </summary>
        public static Currency FromGems(int gold, int diamond, int sale) => new(WithSale(gold, sale), WithSale(diamond, sale));

        public Currency AddGoldSale(int sale) => this with { Gold = WithSale(Gold, sale) };

        /// <summary>
        /// The percentage is added to the amount, and the cast drops the fraction: 25 percent on 10
        /// gives 1.25 * 10 = 12.5, so 12. With 0 percent the amount stays as it is.
        /// </summary>
        static int WithSale(int amount, int percent) => (int)((percent / 100f + 1) * amount);
    }

    /// <summary>A transaction's id in the store, with the game's id of its product.</summary>
    public sealed record BillingTransaction(string TransactionId, string ProductId);

    /// <summary>Transactions in the order of their arrival, each once.</summary>
    public sealed class TransactionHistory
    {
        public List<BillingTransaction> Transactions { get; } = [];

        public void Add(string transactionId, string productId)
        {
            // The first entry for an id stays, even if a later one names another product.
            if (!Contains(transactionId))
            {
                Transactions.Add(new BillingTransaction(transactionId, productId));
            }
        }

        public bool Contains(string transactionId) => Transactions.Exists(entry => entry.TransactionId == transactionId);

        /// <summary>
        /// Looks at the product and not the transaction, so it is true once any purchase of it is
        /// in this history.
        /// </summary>
        public bool ContainsProduct(string productId) => Transactions.Exists(entry => entry.ProductId == productId);

        public int Count() => Transactions.Count;
    }
}
