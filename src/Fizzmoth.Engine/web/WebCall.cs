namespace Fizzmoth.Engine;

/// <summary>A request under way.</summary>
public sealed class WebCall
{
    readonly CancellationTokenSource cancellation = new();
    readonly Task<WebResponse> sending;
    readonly Action<WebResponse>? done;
    readonly double deadline;

    // Posted again each step until the answer has come: made once, so that a call waited on through many steps costs them nothing.
    readonly Action poll;
    WebResponse? response;

    internal WebCall(WebRequest request, Func<WebRequest, CancellationToken, Task<WebResponse>> send, Action<WebResponse>? done)
    {
        this.done = done;
        poll = Poll;
        deadline = Time.Real + request.Timeout;
        Interlocked.Increment(ref underWay);
        sending = send(request, cancellation.Token);
        Stage.Post(poll);
    }

    static int underWay;

    /// <summary>The requests sent and not yet answered or given up.</summary>
    public static int UnderWay => Volatile.Read(ref underWay);

    public bool IsDone => response is not null;

    public WebResponse Response => response ?? throw new InvalidOperationException("The request has not ended yet.");

    void Poll()
    {
        if (sending.IsCompleted)
        {
            response = sending.IsCompletedSuccessfully ? sending.Result : WebResponse.Failed("The request failed");
            if (sending.Exception is { } fault)
            {
                Log.Report(fault);
            }
        }
        else if (Time.Real >= deadline)
        {
            cancellation.Cancel();
            response = WebResponse.Failed("Request timeout");
        }
        else
        {
            Stage.Post(poll);
            return;
        }

        Interlocked.Decrement(ref underWay);
        done?.Invoke(response);
    }
}
