using static Fizzmoth.Game.Store.DailySale;

namespace Fizzmoth.Game.Store;

/// <summary>Starts a short sale by chance, plans later ones for the notifications to announce, and says what runs now.</summary>
public sealed class SaleManager : QuibSingleton<SaleManager>
{
    public const string PP_SALE_KEY = "SaleManagerSales";
    public const string LastNowSaleKey = "LastSale";

    const float NowSaleChance = 30;
    const int HoursBetweenNowSales = 12;
    const SaleInfo.Type GemSale = SaleInfo.Type.IN_APP_BONUS;

    List<SaleInfo> localActiveSales = [];

    public static event Action? ActiveSalesUpdated;

    public void Initialize()
    {
        CreateNowSales();
        if (Prefs.GetString(PP_SALE_KEY) != "")
        {
            localActiveSales = QuibJsonConvert.DeserializePrefs<List<SaleInfo>>(PP_SALE_KEY)?.FindAll(AddActive) ?? [];
            ActiveSalesUpdated?.Invoke();
        }
    }

    /// <summary>Such a sale is not stored: it ends with the run.</summary>
    public void CreateNowSales()
    {
        var now = Time.UtcNow;
        if (QuibRandom.getRandomWeightageBool(NowSaleChance) && (now - QuibPrefs.GetDate(LastNowSaleKey)).TotalHours > HoursBetweenNowSales)
        {
            var bonus = QuibRandom.pickRandom(5, 7, 9, 11);
            AddActive(new SaleInfo(bonus, GemSale, now.AddMinutes(-1), now.AddMinutes(QuibRandom.pickRandom(20, 30, 30, 60))));
        }
    }

    /// <summary>Plans a sale after each gap, each better and longer than the last, in place of those that have not begun.</summary>
    public List<SaleInfo> GetFutureSales(int[] gapHours)
    {
        List<SaleInfo> planned = [];
        var factor = 1f;
        foreach (var gap in gapHours)
        {
            planned.Add(new SaleInfo((int)(QuibRandom.pickRandom(5, 10) * factor), GemSale, Time.UtcNow.AddHours(gap), (int)(6 * factor)));
            factor *= 1.5f;
        }

        Prefs.SetString(PP_SALE_KEY, QuibJsonConvert.Serialize(planned.Concat(localActiveSales)));
        return planned;
    }

    public void SaleViewed()
    {
        if (IsIAPSaleOn())
        {
            QuibPrefs.SetDate(LastNowSaleKey, Time.UtcNow);
        }
    }

    /// <summary>The percentage of extra gems that a purchase gets now.</summary>
    public int GetIAPSale() => (int)GetMaxSaleValue(GemSale);

    public bool IsIAPSaleOn() => GetIAPSale() > 0;

    public SaleInfo? GetIAPSaleInfo() => GetLargestSale(GemSale);

    protected override void RefreshPause()
    {
        if (!LocalAnalytics.Instance.IsContinuedSession)
        {
            Initialize();
        }
    }
}
