/*
 * A tap runs Write, which waits half a second, may clear the download cache, and then opens a mail
 * whose body GetBodyNew builds on the spot. That body is blank lines for the player, a ruled line
 * around GetHeader, and an encrypted JSON of MyDeviceData. MyDeviceData has no inputs:
 * constructing it reads analytics, the device and billing as they stand at that moment.
 */
using Newtonsoft.Json;

namespace Fizzmoth.Game.Social;

/// <summary>Opens a mail to support, with room for the player's words above an enciphered account of the device and the wallet.</summary>
public sealed class ContactUsButton : QuibButtonInteractable
{
    const string CONTACT_US_CLEAR_CACHE_EVENT = "ContactUsClearCache";
    const int CONTACT_US_CLEAR_CACHE_TIME = 180;

    static string PlatformName =>
        QuibLibSetting.IsAmazonUndergroundRuntime() ? "AmazonUnderground" : QuibLibSetting.IsAmazonRuntime() ? "Amazon" : $"{Phone.Device.Platform}";

    public static string GetHeader()
    {
        var beta = Phone.Device.IsIos && IOSNativeUtility.IsRunningTestFlightBeta ? "Beta: " : "";
        var spend = LocalAnalytics.Instance.GetDollarsInAppPurchase();
        // A spend of 12 in a TestFlight build gives "[Beta: 12]" in front of the platform and
        // language, and a spend of 0 outside a beta gives "[]".
        return $"[{beta}{(spend > 0 ? spend : "")}] {PlatformName} : {Phone.Device.SystemLanguage}";
    }

    public static string GetBodyNew()
    {
        var block = QuibCrypter.Encrypt(QuibJsonConvert.SerializeObjectIgnoreNull(new MyDeviceData(), Formatting.Indented), "");
        var half = new string('-', 42);
        var rule = half + half;
        return $"{new string('\n', 25)}{rule}{half}{GetHeader()}{half}\n{block}\n{rule}\n\n";
    }

    public override void OnClick()
    {
        base.OnClick();
        Run(Write());
    }

    static IEnumerator<Wait> Write()
    {
        yield return Wait.Seconds(0.5f);
        if (QuibEventManager.Instance.IsReady(CONTACT_US_CLEAR_CACHE_EVENT, true))
        {
            // Registered anew with the span of 180 before the cache goes, so the next tap asks
            // about a fresh event.
            QuibEventManager.Instance.ResetRegisterEvent(CONTACT_US_CLEAR_CACHE_EVENT, CONTACT_US_CLEAR_CACHE_TIME);
            QuibGoogleAnalytics.Instance.DeleteCache(reDownloadNow: true);
        }

        QuibSocialShareUtility.SendMail("Fizzmoth Feedback ", GetBodyNew(), Communicator.SUPPORT_ADDRESS);
    }

    sealed class MyDeviceData
    {
        public MyDeviceData()
        {
            // Property initializers run before this body, so both objects already exist and only
            // need filling.
            device.Initialize();
            gameStore.Initialize();
        }

        public long tier { get; } = LocalAnalytics.Instance.GetDollarsInAppPurchase();

        public RegisterDeviceRequest device { get; } = new();

        public LocalAnalytics.Data data { get; } = LocalAnalytics.Instance.LocalData;

        public GameStoreData gameStore { get; } = new();

        public BillingManager.TransactionHistory? purchasedIds { get; } = Billing?.Purchased;

        public BillingManager.TransactionHistory? awardedIds { get; } = Billing?.Awarded;

        public string? billingStatus { get; } = Billing?.LastConnectionStatus;

        /// <summary>
        /// Asks HasInstance first, so that writing a mail does not touch a manager that is not
        /// there; the three billing properties are then null.
        /// </summary>
        static BillingManager? Billing => BillingManager.HasInstance ? BillingManager.Instance : null;
    }
}
