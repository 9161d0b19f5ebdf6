/*
 * Opens and closes the gem shop and stages its entrance. Show hides the host and the sale
 * decorations, opens the panel, and brings the host in when the opening tween calls back; during a
 * sale ShowSale then adds the banner and burst. Close stops that sequence before it starts the
 * closing tweens.
 */
namespace Fizzmoth.Game.Store;

/// <summary>The gem shop, which every scene can open.</summary>
public sealed class ShopUI : QuibSingletonSafe<ShopUI>
{
    const float SALE_DELAY_TIME = 0.6f;

    /// <summary>The host's two acts; during a sale each has a variant with a banner.</summary>
    static readonly string[] HostActs = ["store1", "store2"];

    public PlaneTweener myTweener = null!;
    public TweenMe gemCounter = null!;
    public TweenMe saleFooter = null!;
    public SceneObject[] saleObjs = [];
    public Skeleton host = null!;

    int selectedHost;
    Sequence? saleDisplay;

    /// <summary>Where the shop was opened from, as analytics name it; empty while it is closed.</summary>
    public string ShopSource { get; private set; } = "";

    public void Show(string source, QuibPivot pivot)
    {
        SaleManager.Instance.SaleViewed();
        if (!BillingManager.IsBillingConnected)
        {
            BillingManager.Instance.Initialize();
        }

        // "map" becomes "Shop.map", and a null or empty source becomes "Shop", so this is never
        // empty while the shop is open.
        ShopSource = string.IsNullOrEmpty(source) ? "Shop" : "Shop." + source;
        host.SetActive(false);
        saleObjs.SetActive(false);
        saleFooter.SetActive(false);
        myTweener.SetPivot(pivot);
        // Comes before PlayAnimation, because enabling draws the act that selectedHost points to.
        Owner.Active = true;
        PlayAnimation(HostActs[selectedHost]);
        gemCounter.Show();
        myTweener.Show(() =>
        {
            host.SetActive(true);
            saleDisplay = SaleManager.Instance.IsIAPSaleOn() ? Run(ShowSale()) : null;
        });
    }

    public void Close()
    {
        // Without this, closing during the opening wait of ShowSale would still let the banner
        // appear.
        saleDisplay?.Stop();
        saleFooter.CloseDisable();
        gemCounter.CloseDisable();
        ShopSource = "";
        myTweener.Close();
    }

    public void PlayAnimation(string animation) => host.Play(animation, loop: true);

    protected override void OnCreate()
    {
        base.OnCreate();
        Owner.Active = false;
    }

    protected override void OnEnable() => selectedHost = Rng.Effects.Range(0, HostActs.Length);

    IEnumerator<Wait> ShowSale()
    {
        yield return Wait.Seconds(SALE_DELAY_TIME);
        // Turns "store1" into "store1_banner", so each entry in HostActs needs an animation with
        // that ending.
        PlayAnimation(HostActs[selectedHost] + "_banner");
        saleFooter.Show();
        saleObjs.SetActive(true);
    }
}
