/*
 * Keeps an in-memory list of sales and answers which one of a type is the largest at this moment.
 * Whether a sale counts is worked out from the clock at each question, so a listed sale starts and
 * ends without anyone touching it. SaleInfo carries the size, type and time window, and only its
 * four marked fields go into JSON; everything else is derived from them.
 */
using Newtonsoft.Json;

namespace Fizzmoth.Game.Store;

/// <summary>The sales of this run. Those that have ended stay listed, and no question counts them.</summary>
public static class DailySale
{
    static readonly List<SaleInfo> sales = [];

    /// <summary>
    /// Returns whether the sale was taken, so it can serve as a filter that registers and sifts a
    /// stored list in one pass. Null, invalid, waiting and ended sales are refused.
    /// </summary>
    public static bool AddActive(SaleInfo? sale)
    {
        if (sale is not { IsActive: true })
        {
            return false;
        }

        Add(sale);
        return true;
    }

    public static void Add(SaleInfo sale)
    {
        QuibLog.Info("Added sale: " + sale);
        sales.Add(sale);
    }

    /// <summary>
    /// SaleInfo defines no equality of its own, so only the very instance that was added is found;
    /// a copy with the same values removes nothing.
    /// </summary>
    public static void Remove(SaleInfo sale) => sales.Remove(sale);

    public static void ClearExpired() => sales.RemoveAll(sale => sale.IsExpired);

    public static string PrintActiveSales() => string.Concat(sales.Where(sale => sale.IsActive).Select(sale => sale + " , "));

    /// <summary>
    /// Zero means that no such sale runs. It cannot be confused with a real one, since IsValid
    /// demands a value above zero.
    /// </summary>
    public static float GetMaxSaleValue(SaleInfo.Type type) => GetLargestSale(type)?.sale ?? 0;

    public static SaleInfo? GetLargestSale(SaleInfo.Type type) =>
        sales.Where(sale => sale.saleType == type && sale.IsActive).MaxBy(sale => sale.sale);

    /// <summary>A bonus between two moments (UTC), neither of which belongs to it.</summary>
    [JsonObject(MemberSerialization.OptIn)]
    public sealed class SaleInfo(float sale, SaleInfo.Type saleType, DateTime start, DateTime end)
    {
        /// <summary>A percentage of extra gems, or a multiplier.</summary>
        [JsonProperty]
        public float sale = sale;

        [JsonProperty]
        public Type saleType = saleType;

        [JsonProperty]
        public DateTime start = start;

        [JsonProperty]
        public DateTime end = end;

        /// <summary>
        /// The window opens two hours ago and lasts one hour, and the type is NONE, so a blank sale
        /// is never active.
        /// </summary>
        public SaleInfo()
            : this(0, Type.NONE, Time.UtcNow.AddHours(-2), 1)
        {
        }

        public SaleInfo(float sale, Type saleType, DateTime start, int hours)
            : this(sale, saleType, start, start.AddHours(hours))
        {
        }

        public enum Type
        {
            NONE,
            BONUS_MULTIPLIER,
            IN_APP_BONUS,
        }

        public bool IsValid => saleType != Type.NONE && sale > 0;

        public bool IsActive => IsValid && start < Time.UtcNow && Time.UtcNow < end;

        /// <summary>
        /// Not the opposite of IsActive: a sale of type NONE inside its window is neither active,
        /// expired nor waiting.
        /// </summary>
        public bool IsExpired => Time.UtcNow > end;

        public bool IsWaiting => Time.UtcNow < start;

        public TimeSpan TimeRemaining => IsActive ? end - Time.UtcNow : TimeSpan.Zero;

        public string NotificationTitle => saleType switch
        {
            Type.IN_APP_BONUS => $"{sale}% {TextStrings.Get(ID_SALE_NOTIF_TITLE)}",
            Type.BONUS_MULTIPLIER => $"{sale}x Bonus Now",
            _ => Invalid("NotificationTitle: Invalid saletype: " + this, Communicator.GAME_NAME),
        };

        public string NotificationMessage => saleType switch
        {
            Type.IN_APP_BONUS =>
                TextStrings.GetFmt(QuibRandom.pickRandom(ID_SALE_NOTIF_DESC, ID_SALE_NOTIF_DESC_1, ID_SALE_NOTIF_DESC_2), (int)sale),
            Type.BONUS_MULTIPLIER => $"{sale}x Bonus coins. {Duration} remaining.",
            _ => Invalid("NotificationMessage: Invalid saletype: " + saleType, TextStrings.Get(ID_LOVE)),
        };

        /// <summary>
        /// Whole hours from start to end, fractions cut off: 47 gives "47 hours", 48 gives "2
        /// days", and 71 still gives "2 days".
        /// </summary>
        string Duration => (int)(end - start).TotalHours switch
        {
            1 => "1 hour",
            >= 48 and var hours => $"{hours / 24} days",
            var hours => $"{hours} hours",
        };

        public override string ToString() => $"[SaleInfo] sale:{sale}, saleType:{saleType}, start:{start}, end:{end}";

        /// <summary>
        /// Logs the complaint and returns a usable text, so a wrong type does not leave a
        /// notification without words.
        /// </summary>
        static string Invalid(string complaint, string substitute)
        {
            QuibLog.Error(complaint);
            return substitute;
        }
    }
}
