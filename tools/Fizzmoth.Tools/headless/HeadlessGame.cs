using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Fizzmoth.Tools;

/// <summary>
/// The stage and the phone's services on a clock that the caller steps, with a player's hands and eyes. The game keeps class-level
/// state, so there is one of these to a process or <see cref="GameContext"/>. Points are screen pixels from the top left.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    const float Patience = 60;

    /// <summary>Where, in the profile, this driver keeps the date that its last run reached: no file of the game's.</summary>
    public const string MemoryFile = "headless.json";

    readonly Profile profile;
    readonly SteppedClock clock;
    readonly StateFile<RunMemory> memory;
    readonly ConcurrentQueue<Exception> exceptions = [];
    readonly ConcurrentQueue<Exception> thrown = [];
    readonly int thread = Environment.CurrentManagedThreadId;
    readonly AssemblyLoadContext? context = AssemblyLoadContext.GetLoadContext(typeof(HeadlessGame).Assembly);
    Vector2 pointer;

    /// <param name="opening">What a host that has a window does between the profile and the phone, where the desktop opens its
    /// window while the phone's files are prepared on a worker.</param>
    /// <param name="besideProfile">What such a host does on this thread while the profile opens on another, as the desktop starts
    /// its display.</param>
    public HeadlessGame(RunOptions options, Action? opening = null, Action? besideProfile = null)
    {
        profile = besideProfile is null ? Profile.Open(options.ProfileFolder) : Profile.Open(options.ProfileFolder, besideProfile);
        Log.ExceptionReported += exceptions.Enqueue;
        AppDomain.CurrentDomain.FirstChanceException += OnThrown;
        Log.Output = options.EchoLog ? Console.Error.WriteLine : LogLines.Enqueue;
        Mixer.Started += clip => Heard.Add(clip.Name);

        memory = new StateFile<RunMemory>(Path.Combine(profile.Folder, MemoryFile));
        clock = new SteppedClock(memory.Value.DateUtc > options.DateUtc ? memory.Value.DateUtc : options.DateUtc);
        Screen.ApplySettings();
        Stage.Start(clock, options.Seed);
        var phone = new SandboxOptions(profile.Folder) { Locale = options.Locale, ServerUrl = options.ServerUrl, LaunchUrl = options.LaunchUrl };
        using var ahead = opening is null ? null : SandboxPhone.ReadAhead(phone);
        opening?.Invoke();
        Sandbox = new SandboxPhone(phone, Desktop, ahead);
        AnswersOnWallTime = false;
        PreparesPlay = false;
    }

    public SandboxPhone Sandbox { get; }

    public string ProfileFolder => profile.Folder;

    public HeadlessDesktop Desktop { get; } = new();

    public ConcurrentQueue<string> LogLines { get; } = [];

    /// <summary>The names of the sounds that have started, in order.</summary>
    public List<string> Heard { get; } = [];

    public bool IsRunning { get; private set; } = true;

    /// <summary>Raised after each step, before the next input.</summary>
    public event Action? Stepped;

    /// <summary>
    /// Whether the server inside answers when its worker gets to it, as for a player, rather than always in the step after the request,
    /// as a game stepped faster than the wall clock needs to come out the same each time.
    /// </summary>
    public bool AnswersOnWallTime
    {
        get => Sandbox.Network.AnswersOnWorker;
        set => Sandbox.Network.AnswersOnWorker = value;
    }

    /// <summary>
    /// Whether the boot prepares on workers what play first uses, as for a player, for a host that draws frames; a game stepped faster
    /// than the clock has none to spare it.
    /// </summary>
    public bool PreparesPlay
    {
        get => FizzmothGame.PreparesPlay;
        set => FizzmothGame.PreparesPlay = value;
    }

    /// <summary>
    /// Whether the step's saves are written on a worker, as for a player, so that the disk holds up no frame; a game stepped faster
    /// than the wall clock writes each in its step, so that what waits for a save comes out the same each time.
    /// </summary>
    public bool SavesBehind
    {
        get => Prefs.Store.WritesBehind;
        set => Prefs.Store.WritesBehind = value;
    }

    /// <summary>Raised after each step of the stage with the time it took, for a host that draws a frame after it.</summary>
    public event Action<TimeSpan>? Timed;

    public string Scene => Scenes.Active.Name;

    /// <summary>Starts the game proper, and returns at once.</summary>
    public void Start() => FizzmothGame.Start();

    /// <summary>Starts the game and waits for the home screen.</summary>
    public void Boot()
    {
        Start();
        Until("MENU");
    }

    /// <summary>The exceptions that were reported since the last call.</summary>
    public List<Exception> TakeExceptions()
    {
        var taken = new List<Exception>();
        while (exceptions.TryDequeue(out var exception))
        {
            taken.Add(exception);
        }

        return taken;
    }

    /// <summary>
    /// The exceptions that were thrown in this game since the last call and were neither reported, nor behind one that was: those
    /// that some code caught and kept quiet about. What this driver throws for its own callers is left out.
    /// </summary>
    /// <param name="reported">What <see cref="TakeExceptions"/> gave meanwhile.</param>
    public List<Exception> TakeSwallowed(IEnumerable<Exception> reported)
    {
        var told = new HashSet<Exception>(ReferenceEqualityComparer.Instance);
        foreach (var exception in reported)
        {
            for (var cause = exception; cause is not null; cause = cause.InnerException)
            {
                told.Add(cause);
            }
        }

        var swallowed = new List<Exception>();
        while (thrown.TryDequeue(out var exception))
        {
            if (told.Add(exception))
            {
                swallowed.Add(exception);
            }
        }

        return swallowed;
    }

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps && IsRunning; i++)
        {
            // A real server lives on wall time: racing ahead of it would time every request out.
            if (Sandbox.Network.IsBusy)
            {
                Thread.Sleep(1000 / Time.StepsPerSecond);
            }

            if (Stage.IsPaused)
            {
                clock.Skip(TimeSpan.FromSeconds(Time.RealDelta));
            }

            long started = Stopwatch.GetTimestamp();
            Stage.Step();
            Timed?.Invoke(Stopwatch.GetElapsedTime(started));
            if (Stage.QuitRequested)
            {
                Quit();
            }

            Stepped?.Invoke();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Round(seconds * Time.StepsPerSecond));

    public void Until(Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!StepUntil(condition, seconds, every: 1))
        {
            throw new DriveException($"Waited {seconds} s in vain for {what}.");
        }
    }

    /// <summary>Steps until that scene is open and takes input, or a control or a text of that name shows.</summary>
    public void Until(string what, float seconds = Patience)
    {
        if (!StepUntil(() => Sight.Shows(what), seconds, every: 3))
        {
            throw new DriveException($"Waited {seconds} s in vain for \"{what}\". {Sight.Describe()}");
        }
    }

    /// <summary>Taps the control of that text or name, allowing it a moment to slide in or to be unlocked.</summary>
    public void Tap(string what)
    {
        ControlInView? last = null;
        bool ready = StepUntil(
            () =>
            {
                (var before, last) = (last, Sight.Control(what));
                return last is { Enabled: true } && before is not null && Math.Abs(before.X - last.X) + Math.Abs(before.Y - last.Y) <= 4;
            },
            seconds: 3,
            every: 1);
        if (!ready)
        {
            throw new DriveException(last is null ? $"There is no \"{what}\" to tap. {Sight.Describe()}" : $"\"{what}\" is not enabled.");
        }

        Tap(last!.X, last.Y);
    }

    public void Tap(float x, float y)
    {
        Press(x, y);
        Release();
    }

    public void Press(float x, float y) => Deliver(() => Input.Queue.Press(PointAt(x, y)));

    public void Move(float x, float y) => Deliver(() => Input.Queue.Move(PointAt(x, y)));

    public void Release() => Deliver(() => Input.Queue.Release(pointer));

    public void Back() => Deliver(() =>
    {
        Input.Queue.KeyDown(Key.Escape);
        Input.Queue.KeyUp(Key.Escape);
    });

    /// <summary>Moves the date forward without stepping.</summary>
    public void Skip(double seconds)
    {
        clock.Skip(TimeSpan.FromSeconds(seconds));
        RememberDate();
    }

    public void Pause()
    {
        Input.Queue.Cancel();
        Stage.Pause();
    }

    public void Resume() => Stage.Resume();

    public void Shot(string path, int? height = null) => Pictures.SaveScreen(path, height);

    /// <summary>As closing the window.</summary>
    public void Quit()
    {
        if (IsRunning)
        {
            Stage.Quit();
            Kill();
        }
    }

    /// <summary>Ends the run with no notice to the game, as killing the process would.</summary>
    public void Kill()
    {
        if (IsRunning)
        {
            IsRunning = false;
            AppDomain.CurrentDomain.FirstChanceException -= OnThrown;
            RememberDate();

            // A thread of the game's copy of the code that outlived it would keep the copy from being unloaded.
            Rasters.StopWorkingAhead();
            Sandbox.Dispose();
            profile.Dispose();
        }
    }

    public void Dispose() => Kill();

    /// <summary>
    /// Notes what is thrown on this game's thread, or by this game's own copy of the code on any thread: other games in the
    /// process have theirs.
    /// </summary>
    void OnThrown(object? sender, FirstChanceExceptionEventArgs thrownNow)
    {
        var exception = thrownNow.Exception;
        bool ours = Environment.CurrentManagedThreadId == thread
            || (exception.TargetSite?.DeclaringType?.Assembly is { } where && AssemblyLoadContext.GetLoadContext(where) == context);

        // By name, as a driver in another load context throws its own copy of the type.
        if (ours && exception.GetType().Name != nameof(DriveException))
        {
            thrown.Enqueue(exception);
        }
    }

    Vector2 PointAt(float x, float y) => pointer = new Vector2(x, Screen.Height - y);

    void Deliver(Action queueInput)
    {
        if (Stage.IsPaused)
        {
            throw new DriveException("A paused game takes no input.");
        }

        queueInput();
        do
        {
            Step();
        }
        while (IsRunning && !Input.Queue.IsEmpty);
    }

    bool StepUntil(Func<bool> condition, float seconds, int every)
    {
        for (int steps = 0; !condition(); steps += every)
        {
            if (steps >= seconds * Time.StepsPerSecond || !IsRunning)
            {
                return false;
            }

            Step(every);
        }

        return true;
    }

    void RememberDate()
    {
        memory.Value.DateUtc = Time.UtcNow;
        memory.Save();
    }

    sealed class RunMemory
    {
        public DateTime DateUtc { get; set; }
    }
}
