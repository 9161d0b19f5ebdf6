/*
 * Each request runs as its own step sequence on the singleton, so Download returns without waiting
 * for the answer and several requests can overlap. An empty address is logged and dropped before
 * any sequence starts.
 */
namespace Fizzmoth.Game.Foundation;

/// <summary>Fetches text files. It keeps nothing, and calls back only with the body of a successful answer.</summary>
public sealed class DownloadText : QuibSingleton<DownloadText>
{
    public void Download(string? url, Action<string> onSuccessCb, bool dailyRefresh)
    {
        if (string.IsNullOrEmpty(url))
        {
            QuibLog.Error("DownloadText. Download: url is empty");
            return;
        }
        Run(DownloadTextInternal(dailyRefresh ? QuibStringLib.RandomizeDaily(url) : url, onSuccessCb));
    }

    static IEnumerator<Wait> DownloadTextInternal(string url, Action<string> onSuccessCb)
    {
        QuibLog.Dbg("Downloading text file  at: " + QuibStringLib.RemoveParams(url));
        var call = Web.Get(url);
        yield return Wait.Until(() => call.IsDone);
        if (call.Response.Error is null)
        {
            onSuccessCb(call.Response.Text);
        }
        else if (QuibReachability.Instance.IsReachable)
        {
            // Logged only while the internet is verified, so a failure without a connection ends
            // silently. In neither case does the caller hear of it.
            QuibLog.Error($"{QuibStringLib.RemoveParams(url)} Failed to download text: {call.Response.Error}");
        }
    }
}
