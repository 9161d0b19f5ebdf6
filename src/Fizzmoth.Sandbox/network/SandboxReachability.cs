using System.Runtime.ExceptionServices;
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
        var probe = new Probe(phone.Network);
        while (phone.Network.Online)
        {
            if (Status != ReachabilityStatus.Verified)
            {
                Status = ReachabilityStatus.PendingVerification;
            }

            probe.Send();
            yield return Wait.Until(probe.Answered);
            var answer = probe.Answer;
            Status = answer.Error is not null ? ReachabilityStatus.Error
                : answer.HasText(SandboxServer.ProbeAnswer) ? ReachabilityStatus.Verified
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

    /// <summary>
    /// One look at the server's probe after another, made with what the last one made, so that a look taken while the player aims
    /// costs the main thread nothing: where the server inside answers on a worker, the request is sent from one too, as the
    /// transport makes its task there, which the step would otherwise pay for; elsewhere it is sent in the step, as before.
    /// </summary>
    sealed class Probe : IThreadPoolWorkItem
    {
        readonly SandboxNetwork network;
        string? server;
        WebRequest? request;
        volatile WebCall? call;

        // What sending on the worker threw, thrown again in the sequence as sending in the step would have been.
        volatile Exception? failure;

        public Probe(SandboxNetwork network)
        {
            this.network = network;
            Answered = () => failure is not null || call?.IsDone == true;
        }

        /// <summary>Whether the look last sent has ended.</summary>
        public Func<bool> Answered { get; }

        public WebResponse Answer
        {
            get
            {
                if (failure is { } thrown)
                {
                    ExceptionDispatchInfo.Throw(thrown);
                }

                return call!.Response;
            }
        }

        public void Send()
        {
            // Made again only for another server, which a host may name after the start.
            if (request is null || server != Web.Server)
            {
                server = Web.Server;
                request = new WebRequest("GET", server + SandboxServer.ProbePath) { Timeout = 10 };
            }

            call = null;
            if (network.AnswersInsideOnWorker)
            {
                // Awaited from now by the phone's closing, which would otherwise pass a look not yet sent and close the server first.
                network.Expect();
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            }
            else
            {
                call = Web.Send(request);
            }
        }

        void IThreadPoolWorkItem.Execute()
        {
            try
            {
                call = Web.Send(request!);
            }
            catch (Exception thrown)
            {
                failure = thrown;
            }
            finally
            {
                network.Settle();
            }
        }
    }
}
