namespace Fizzmoth.Sandbox;

/// <summary>The test store behind every client: its shelf, the sheet that charges nothing, and the ledger of what was paid.</summary>
sealed class Till(SandboxPhone phone)
{
    const int SecondsUntilApproval = 30;

    readonly StateFile<Ledger> ledger = phone.State<Ledger>("store");
    readonly Shelf shelf = SettingsFile.Load<Shelf>("store");

    public IReadOnlyList<Listing> Listings => shelf.Products;

    public bool IsAvailable => shelf.Available && phone.Network.Online;

    /// <summary>A deferred order counts from the moment of its approval.</summary>
    public IEnumerable<Order> Paid => ledger.Value.Orders.Where(order => order.PaidUtc <= Time.UtcNow);

    public IEnumerable<Order> Open => Paid.Where(order => !order.IsFinished);

    public Listing? Find(string sku) => Listings.FirstOrDefault(listing => listing.Sku == sku);

    /// <summary>Asks the player to pay. Without <paramref name="deferred"/>, the payment cannot be put off.</summary>
    public void Ask(string storeName, string sku, Action<Order> paid, Action<StoreError> refused, Action<Order>? deferred = null) =>
        Stage.Post(() =>
        {
            if (!IsAvailable || Find(sku) is not { } listing)
            {
                refused(new StoreError(4, "The product is not available"));
                return;
            }

            var product = new SheetRow(listing.Title) { Picture = Art.Get(listing.Picture), Detail = listing.Description, Value = listing.PriceText };
            var sheet = new SystemSheet("PaymentSheet", "Test purchase") { Service = storeName }
                .Rows(product)
                .Text("This is a test store. Nothing is charged and no card is asked for.")
                .MainButton("Pay", () => paid(Record(sku, Time.UtcNow)));
            if (deferred is not null)
            {
                sheet.Button("Ask a parent", () => Defer(sku, deferred, paid));
            }

            sheet.Button("Decline the card", () => refused(new StoreError(6, "The payment was declined")))
                .CancelButton("Cancel", () => refused(new StoreError(1, "The player cancelled")))
                .Show();
        });

    public void Finish(string orderId)
    {
        if (Open.FirstOrDefault(order => order.Id == orderId) is { } open)
        {
            open.IsFinished = true;
            ledger.Save();
        }
    }

    static IEnumerator<Wait> AwaitApproval(Order order, Action<Order> paid)
    {
        yield return Wait.Until(() => order.PaidUtc <= Time.UtcNow);
        if (!order.IsFinished)
        {
            paid(order);
        }
    }

    void Defer(string sku, Action<Order> deferred, Action<Order> paid)
    {
        var order = Record(sku, Time.UtcNow.AddSeconds(SecondsUntilApproval));
        deferred(order);
        phone.Run(AwaitApproval(order, paid));
    }

    Order Record(string sku, DateTime paidUtc)
    {
        // Not a running number: a ledger that starts afresh must not repeat an id that the game remembers.
        var order = new Order($"TEST-{Rng.NewGuid():N}", sku, paidUtc);
        ledger.Value.Orders.Add(order);
        ledger.Save();
        return order;
    }

    internal sealed record Shelf(bool Available, Listing[] Products);

    sealed class Ledger
    {
        public List<Order> Orders { get; } = [];
    }
}
