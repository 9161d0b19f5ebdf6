namespace Fizzmoth.Game.Services;

/// <summary>Whether app analytics, remote configuration, push, deep links and crash reports are up.</summary>
public static class QuibFire
{
    /// <summary>The device has what the services need.</summary>
    public static bool IsAvailable { get; set; }

    public static bool isInitialized { get; set; }

    public static bool IsEnabled => IsAvailable && isInitialized && !QuibLibSetting.IsAmazonRuntime();
}
