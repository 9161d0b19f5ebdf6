namespace Fizzmoth.Game.Backend;

/// <summary>The answer of "userdevice": the parts that were asked for.</summary>
public sealed class GetUserResponse : StatusResponse
{
    public RegisterDeviceRequest? MyDevice { get; set; }
    public PurchaseSummary? MyPurchase { get; set; }
    public ConfigDownloader.Config? GameConfig { get; set; }
}
