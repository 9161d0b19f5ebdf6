namespace Fizzmoth.Game.Store;

/// <summary>Chooses the store client, once for the run.</summary>
public static class Quib_InAppService
{
    static IStoreClient? m_client;

    public static IStoreClient Client => m_client ??= QuibLibSetting.IsAmazonRuntime() ? new AmazonInAppClient() : Phone.Store;
}
