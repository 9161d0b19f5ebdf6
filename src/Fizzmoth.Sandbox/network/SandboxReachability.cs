using Fizzmoth.Sandbox.Server;

namespace Fizzmoth.Sandbox;

/// <summary>Asks the server's probe from the start, at intervals, and whenever the connection comes or goes.</summary>
sealed class SandboxReachability : IReachability
{
    readonly SandboxPhone phone;
    Sequence checking;
    float checkPeriod = 4;
    float errorRetryDelay = 15;
    float mismatchRetryDelay = 7;

    public SandboxReachability(SandboxPhone phone)
    {
        this.phone = phone;
        checking = phone.Run(KeepChecking());
        phone.Network.OnlineChanged += () =>
        {
            checking.Stop();
            checking = phone.Run(KeepChecking());
        };
    }

    public event Action<ReachabilityStatus>? StatusChanged;

    public ReachabilityStatus Status
    {
        get;
        private set
        {
            if (field != value)
            {
                field = value;
                Log.Guard(StatusChanged, value);
            }
        }
    } = ReachabilityStatus.PendingVerification;

    public void SetTimings(float checkPeriod, float errorRetryDelay, float mismatchRetryDelay) =>
        (this.checkPeriod, this.errorRetryDelay, this.mismatchRetryDelay) = (checkPeriod, errorRetryDelay, mismatchRetryDelay);

    IEnumerator<Wait> KeepChecking()
    {
        yield return Wait.Step;
        while (phone.Network.Online)
        {
            if (Status != ReachabilityStatus.Verified)
            {
                Status = ReachabilityStatus.PendingVerification;
            }

            var probe = Web.Send(new WebRequest("GET", Web.Server + SandboxServer.ProbePath) { Timeout = 10 });
            yield return Wait.Until(() => probe.IsDone);
            Status = probe.Response.Error is not null ? ReachabilityStatus.Error
                : probe.Response.Text == SandboxServer.ProbeAnswer ? ReachabilityStatus.Verified
                : ReachabilityStatus.Mismatch;
            yield return Wait.RealSeconds(Status switch
            {
                ReachabilityStatus.Error => errorRetryDelay,
                ReachabilityStatus.Mismatch => mismatchRetryDelay,
                _ => checkPeriod,
            });
        }

        Status = ReachabilityStatus.Offline;
    }
}
