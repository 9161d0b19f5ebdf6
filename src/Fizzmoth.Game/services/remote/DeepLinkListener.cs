/*
 * Keeps one subscription to incoming deep links and writes each link to the log, after the notice
 * that the subclass supplies.
 */
namespace Fizzmoth.Game.Services;

/// <summary>Logs deep links. None is acted on.</summary>
public abstract class DeepLinkListener<T>(string notice) : QuibSingleton<T>
    where T : DeepLinkListener<T>, new()
{
    public void Initialize()
    {
        // Removing the handler first keeps repeated calls from logging a link twice.
        Phone.DeepLinks.LinkReceived -= OnDynamicLink;
        Phone.DeepLinks.LinkReceived += OnDynamicLink;
    }

    protected override void RefreshPause()
    {
        if (!LocalAnalytics.Instance.IsContinuedSession)
        {
            Initialize();
        }
    }

    void OnDynamicLink(string url)
    {
        Log.Write(notice);
        QuibLog.Info("Dynamic Link -->> " + url);
    }
}
