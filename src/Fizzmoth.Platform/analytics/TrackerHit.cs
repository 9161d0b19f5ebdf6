/*
 * Collects the fields of one hit, which the caller fills in as its type needs before passing it to
 * IEventTracker.Send. Null means left out, so 0 and false are values of their own.
 */
namespace Fizzmoth.Platform;

/// <summary>One measurement-protocol hit. What is null is not sent.</summary>
/// <param name="Type">"event", "screenview", "transaction", "item" or "exception".</param>
public sealed record TrackerHit(string Type)
{
    /// <summary>
    /// Enumerates by ascending index, whatever the order of adding: 3 then 1 comes out as 1, 3. A
    /// copy made using "with" shares this dictionary, so a change to one hit's dimensions shows in
    /// both.
    /// </summary>
    public SortedDictionary<int, string> Dimensions { get; } = [];

    public bool? NonInteractive { get; set; }

    public string? ScreenName { get; set; }

    public string? DocumentTitle { get; set; }

    public string? DocumentPath { get; set; }

    public string? Category { get; set; }

    public string? Action { get; set; }

    public string? Label { get; set; }

    public int? Value { get; set; }

    public string? ScreenResolution { get; set; }

    public string? ViewportSize { get; set; }

    public string? UserLanguage { get; set; }

    public TrackerCampaign? Campaign { get; set; }

    public string? TransactionId { get; set; }

    public string? Affiliation { get; set; }

    public string? CurrencyCode { get; set; }

    public float? Revenue { get; set; }

    public float? Shipping { get; set; }

    public float? Tax { get; set; }

    public string? ItemName { get; set; }

    public string? ItemCode { get; set; }

    public string? ItemCategory { get; set; }

    public float? ItemPrice { get; set; }

    public int? ItemQuantity { get; set; }

    public string? ExceptionDescription { get; set; }

    public bool? IsFatal { get; set; }
}
