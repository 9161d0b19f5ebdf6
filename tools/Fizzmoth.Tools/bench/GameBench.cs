using System.Diagnostics;
using System.Runtime;
using Fizzmoth.Desktop;
using SDL;

namespace Fizzmoth.Tools;

/// <summary>
/// The game in its real window, from a new profile: its start and boot as a player sees them, then frames drawn as fast as they come,
/// one step each, through levels, the map and a pause.
/// </summary>
public sealed unsafe class GameBench : IDisposable
{
    /// <summary>One of the fullest early boards, with no dragon or scripted colours.</summary>
    const int BusyLevel = 194;

    /// <summary>A level without lessons, to stand in before the map opens.</summary>
    const int QuietLevel = 11;

    /// <summary>What the boot waits of its own accord, as a fresh install does.</summary>
    const double BootWaits = 1.7;

    const int MapOpenings = 3;

    /// <summary>A button of the map's own, which nothing covers when no popup is open.</summary>
    const string MapButton = "Settings";

    const int MostBacks = 4;
    const int MostTries = 2;

    /// <summary>The light around the button that a tour asks a new player to press.</summary>
    const string TourStop = "Spotlight";

    /// <summary>What closes a sheet of the phone's, such as the one that asks to open a link.</summary>
    const string SheetClose = "Close";
    const int WinScore = 20000;
    const float Patience = 60;
    const int FlingCoast = 60;
    const double PauseSettleSeconds = 1;
    const double PauseSeconds = 5;
    /// <summary>The record of a game part started on its own; a whole bench names one of its own, see <see cref="Run"/>.</summary>
    public const string CompiledCode = "compiled-code-bench";

    /// <summary>One sweep of the aim line, from one side and back.</summary>
    const int SweepSteps = 120;

    /// <summary>Game seconds after which the boot has scheduled all that it does.</summary>
    const float SettledAfter = 31;

    /// <summary>Steps measured while aiming: more than the twenty seconds between timed saves.</summary>
    const int AimedSteps = 1300;

    /// <summary>Of the frames that the tail is read from: somewhat more than the share above the 99th percentile.</summary>
    const int SlowestKept = 24;

    readonly BenchSize size;
    readonly ScratchFolder profile = new();
    readonly HeadlessGame game;
    readonly GameWindow window;
    readonly AudioDevice audio;
    readonly List<string> troubles = [];
    readonly LongFrames longFrames = new();
    readonly MostResident mostResident = new();
    readonly SlowestFrames slowest = new(SlowestKept);
    readonly bool cold;
    Frames? frames;
    Frames? steps;
    bool countsThrough;
    bool drawsEachStep;
    string during = "the boot";

    // Pictures drawn since the map last came back, while its curtain was still closed; -1 while it stands open.
    int drawnAsTheMapCame = -1;
    int drawnSmallAsTheMapCame;

    // The frames of an opening of the map being timed, by what stood on the screen; null between openings.
    (int OverTheLevel, int HeldForTheGround)? openingFrames;

    string sceneLastStep = "";
    long drawAllocated;
    int exceptions;

    GameBench(BenchSize size, bool cold, string record)
    {
        // As the desktop does first of all, with a record of its own that a player's runs do not replace. Without one, the start is
        // the first after a build, which has nothing of the last run to go on.
        if (cold)
        {
            CompiledCodeCache.Forget(record);
        }

        CompiledCodeCache.Use(record);
        FirstUses.Start();
        (this.size, this.cold) = (size, cold);
        // As the desktop does, the display starts while the profile opens, and the window and the sound open between the profile and
        // the phone, while the game reads ahead.
        (GameWindow Window, AudioDevice Audio)? opened = null;
        game = new HeadlessGame(new RunOptions(profile.Folder) { Locale = "en_US" }, opening: () =>
        {
            FizzmothGame.ReadAhead();
            opened = (new GameWindow((BenchSize.WindowWidth, BenchSize.WindowHeight), vsync: false), new AudioDevice());
        }, besideProfile: GlWindow.StartVideoAhead);
        (window, audio) = opened!.Value;
        game.AnswersOnWallTime = true;
        game.PreparesPlay = true;
        game.SavesBehind = true;
        game.Timed += OnStepped;
    }

    static GameplayController Level => GameplayController.Instance;

    /// <param name="cold">Start as the first time after a build, with nothing compiled kept from an earlier run.</param>
    /// <param name="record">The compiled-code record that this game reads and writes: one bench's games share theirs, and another
    /// bench running meanwhile, which forgets its own for its first game, leaves it be.</param>
    public static GameFigures Run(BenchSize size, bool cold, string record = CompiledCode)
    {
        using var bench = new GameBench(size, cold, record);
        return bench.Measure();
    }

    public void Dispose()
    {
        mostResident.Dispose();
        game.Dispose();
        audio.Dispose();
        window.Dispose();
        profile.Dispose();
    }

    void Progress(string what)
    {
        during = what;
        Console.Error.WriteLine($"bench: {what}");
    }

    GameFigures Measure()
    {
        game.Start();
        game.Step();
        window.Draw();
        double firstFrame = Usage.SinceStart().TotalSeconds;
        long compiled = JitInfo.GetCompiledMethodCount();
        long compiledHere = JitInfo.GetCompiledMethodCount(currentThread: true);
        double compiling = JitInfo.GetCompilationTime(currentThread: true).TotalSeconds;
        double boot = BootAsAPlayerWould();
        Progress($"first frame after {firstFrame:F2} s, home screen {boot:F2} s later; before it {compiled} methods compiled, "
            + $"{compiledHere} of them on the main thread, in {compiling * 1000:F0} ms");

        drawsEachStep = true;
        var through = new Frames();
        PlayLevels(1, size.EarlyLevels, through);
        long early = Usage.ResidentAfterCollecting();

        Win(size.EarlyLevels);
        var earlyMap = OpenMap($"with {size.EarlyLevels} levels won");
        var map = Fling();

        var (level, step, bytes, drawing) = PlayBusyLevel(through);

        PlayLevels(size.EarlyLevels + 1, size.Levels - size.EarlyLevels, through: null);
        long late = Usage.ResidentAfterCollecting();
        long managed = GC.GetGCMemoryInfo().HeapSizeBytes;

        Win(size.Won);
        var lateMap = OpenMap($"with {size.Won} levels won");
        long peak = Usage.PeakResident();

        double paused = PausedShareOfACore();
        exceptions += game.TakeExceptions().Count;
        return new GameFigures(
            firstFrame, compiled, compiledHere, boot - BootWaits, level.Median, map.Median, through.P99, step.Median, bytes, drawing, peak,
            mostResident.Bytes, mostResident.Described, early, late, managed,
            earlyMap, lateMap, paused, longFrames.Count, longFrames.Places, longFrames.Causes, slowest.Described, cold, exceptions, troubles);
    }

    void OnStepped(TimeSpan step)
    {
        longFrames.Stepped();
        string scene = game.Scene;
        if (scene == "MAP" && sceneLastStep != "MAP")
        {
            (drawnAsTheMapCame, drawnSmallAsTheMapCame) = (Rasters.Drawn, Rasters.DrawnSmall);
        }
        else if (drawnAsTheMapCame >= 0 && (scene != "MAP" || QuibLoading.Instance.IsSnowFlakeHidden()))
        {
            Console.Error.WriteLine($"bench: returned to the map {during}, {Rasters.Drawn - drawnAsTheMapCame} pictures drawn behind the curtain, {Rasters.DrawnSmall - drawnSmallAsTheMapCame} of them small");
            drawnAsTheMapCame = -1;
        }

        sceneLastStep = scene;
        if (!drawsEachStep)
        {
            return;
        }

        long started = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        GlWindow.DropEvents();
        window.Draw();
        drawAllocated += GC.GetAllocatedBytesForCurrentThread() - allocated;
        var frame = step + Stopwatch.GetElapsedTime(started);
        longFrames.Add(frame, during, step, window.LastFrame);
        mostResident.Read(during);
        frames?.Add(frame);
        steps?.Add(step);
        if (openingFrames is var (overTheLevel, held))
        {
            // The closed drapes stand still while a ground of the map that the view shows is not yet drawn.
            openingFrames = scene != "MAP" ? (overTheLevel + 1, held) : (overTheLevel, held + (QuibLoading.Instance.animCtrl.Speed == 0 ? 1 : 0));
        }

        if (countsThrough && frames is not null)
        {
            slowest.Add(longFrames.Last);
        }
    }

    /// <summary>Steps as the desktop does, sixty a second by the wall clock with a frame after them, until the home screen takes input.</summary>
    /// <returns>The seconds from the first frame.</returns>
    double BootAsAPlayerWould()
    {
        var pacer = new StepPacer();
        long first = Stopwatch.GetTimestamp();
        long last = first;
        while (!Sight.Shows("MENU"))
        {
            if (Stopwatch.GetElapsedTime(first).TotalSeconds > Patience)
            {
                throw new DriveException($"The home screen did not come. {Sight.Describe()}");
            }

            long now = Stopwatch.GetTimestamp();
            int due = pacer.StepsFor(Stopwatch.GetElapsedTime(last, now));
            last = now;
            if (due == 0)
            {
                Thread.Sleep(pacer.UntilNextStep);
                continue;
            }

            GlWindow.DropEvents();
            game.Step(due);
            var stepped = Stopwatch.GetElapsedTime(now);
            window.Draw();
            longFrames.Add(Stopwatch.GetElapsedTime(now), during, stepped, window.LastFrame);
            mostResident.Read(during);
        }

        return Stopwatch.GetElapsedTime(first).TotalSeconds;
    }

    /// <summary>The bot plays each level to its end, and taps on through what follows a win.</summary>
    void PlayLevels(int first, int count, Frames? through)
    {
        frames = through;
        countsThrough = through is not null;
        for (int level = first; level < first + count; level++)
        {
            Progress($"level {level} ({level - first + 1} of {count})");
            during = "the levels";
            try
            {
                Bot? bot = null;
                Play(ref bot, level, int.MaxValue);
                if (StepUntil(() => Sight.Shows("Next"), 20))
                {
                    game.Tap("Next");
                }

                game.Wait(3);
            }
            catch (DriveException stuck)
            {
                troubles.Add($"Level {level}: {stuck.Message}");
                Progress($"level {level} could not be played on: {stuck.Message}");
            }

            Forget();
        }

        frames = null;
        countsThrough = false;
    }

    /// <summary>Takes aim back and forth with a held pointer, then lets the bot play on.</summary>
    (Frames Level, Frames Steps, double BytesPerStep, double BytesDrawing) PlayBusyLevel(Frames through)
    {
        Progress($"busy level {BusyLevel}");
        Bot? bot = null;
        Play(ref bot, BusyLevel, 0);
        var aim = Level.LoadedBubblePos;
        Input.Queue.Press(PointAt(aim + AimMath.Direction(90)));
        game.Step(3);

        // A player who has been aiming a while: the game is past what the boot schedules over its first half-minute, and has aimed
        // once for as long as is measured, which lays the line against every part of the board and makes the pictures of what
        // comes by (a save, the scene's timers, a creature) for the first time. Then as long again.
        int swept = 0;
        while (Time.Game < SettledAfter)
        {
            AimAt(swept++);
        }

        for (int i = 0; i < AimedSteps; i++)
        {
            AimAt(swept++);
        }

        long allocated = 0;
        drawAllocated = 0;
        for (int i = 0; i < AimedSteps; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            AimAt(swept++);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        long drawn = drawAllocated;
        Input.Queue.Release(PointAt(aim + AimMath.Direction(90)));
        var level = new Frames();
        var levelSteps = new Frames();
        (frames, steps) = (level, levelSteps);
        countsThrough = true;
        while (level.Count < size.Frames)
        {
            if (Play(ref bot, BusyLevel, 1) == 0)
            {
                frames = steps = null;
                bot = null;
                Play(ref bot, BusyLevel, 0);
                (frames, steps) = (level, levelSteps);
            }
        }

        (frames, steps) = (null, null);
        countsThrough = false;
        through.AddRange(level);
        Forget();
        return (level, levelSteps, (double)allocated / AimedSteps, (double)drawn / AimedSteps);

        void AimAt(int step)
        {
            float angle = 90 + (50 * MathF.Sin(step * MathF.Tau / SweepSteps));
            Input.Queue.Move(PointAt(aim + (AimMath.Direction(angle) * 2)));
            game.Step();
        }
    }

    /// <summary>
    /// Has the bot shoot in that level, which <paramref name="bot"/> plays, or a new one started. Where it finds no turn, it goes
    /// on as a player would: it takes the tour that the map points at a new player's button with, or closes a sheet of the
    /// phone's, or presses the back key; then it tries again.
    /// </summary>
    int Play(ref Bot? bot, int level, int shots)
    {
        for (int tries = 0; ; tries++)
        {
            try
            {
                bot ??= StartLevel(level);
                return bot.Play(shots);
            }
            catch (DriveException) when (tries < MostTries && game.IsRunning)
            {
                if (Sight.Control(TourStop) is { Enabled: true })
                {
                    // The tour was left open by going into the level past the map, and points at the map's button.
                    TakeTourOnMap();
                    bot = null;
                }
                else if (Sight.Control(SheetClose) is { Enabled: true } close)
                {
                    game.Tap(close.X, close.Y);
                }
                else
                {
                    game.Back();
                }

                game.Wait(2);
            }
        }
    }

    /// <summary>
    /// A visit to the map may open an offer, a promoted app or an ad, which a player closes before choosing a level. The short cut
    /// into the level would leave them standing over it, so they are closed here, one back key each, until the map's own buttons
    /// can be reached again.
    /// </summary>
    void CloseWhatTheMapOpened()
    {
        for (int backs = 0; backs < MostBacks && game.Scene == "MAP" && Sight.Control(MapButton) is null; backs++)
        {
            game.Back();
            game.Wait(1);
        }
    }

    void TakeTourOnMap()
    {
        QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.MAP);
        StepUntil(() => game.Scene == "MAP" && QuibLoading.Instance.IsSnowFlakeHidden(), Patience);
        if (Sight.Control(TourStop) is { Enabled: true } stop)
        {
            game.Tap(stop.X, stop.Y);
            game.Wait(3);
        }

        for (int i = 0; i < 2; i++)
        {
            game.Back();
            game.Wait(1);
        }
    }

    /// <summary>
    /// Goes straight into the level. A win leaves the next level's dialog open on the map, with a tour of its new boost, which
    /// closing the dialog would end: that is done here, or the tour would stand over the level.
    /// </summary>
    Bot StartLevel(int level)
    {
        CloseWhatTheMapOpened();
        if (TutorialOverlay.Instance.Exists())
        {
            TutorialOverlay.Instance.Hide();
        }

        return game.StartLevel(level);
    }

    /// <summary>Opens the map from a level, through the curtain, a few times.</summary>
    /// <returns>The median seconds of frames from the call until the map takes input.</returns>
    double OpenMap(string what)
    {
        Progress($"opening the map {what}");
        var openings = new Frames();
        for (int i = 0; i < MapOpenings; i++)
        {
            // What the last visit to the map opened would otherwise stand over the level and the map through the opening timed.
            CloseWhatTheMapOpened();
            game.OpenLevel(QuietLevel);
            var opening = frames = new Frames();
            openingFrames = (0, 0);
            QuibLoading.Instance.ShowLevelLoadingEffect(Constants.Levels.MAP);
            if (!StepUntil(() => game.Scene == "MAP" && QuibLoading.Instance.IsSnowFlakeHidden() && Sight.Shows("MAP"), Patience))
            {
                throw new DriveException($"The map did not open {what}. {Sight.Describe()}");
            }

            frames = null;
            openings.Add(TimeSpan.FromSeconds(opening.Total));
            var (level, held) = openingFrames!.Value;
            openingFrames = null;
            Console.Error.WriteLine($"bench: opened the map {what} in {opening.Total * 1000:F0} ms, {opening.Count} frames: {level} over the level as the curtain closed, {held} with the drapes held for a ground");
        }

        return openings.Median;
    }

    /// <summary>Flings the map up and down, and lets it coast.</summary>
    Frames Fling()
    {
        Progress("flinging the map");
        var map = frames = new Frames();
        for (int fling = 0; map.Count < size.Frames; fling++)
        {
            float from = fling % 2 == 0 ? 1400 : 600;
            float to = fling % 2 == 0 ? 600 : 1400;
            game.Press(540, from);
            game.Move(540, (from + to) / 2);
            game.Move(540, to);
            game.Release();
            game.Step(FlingCoast);
        }

        frames = null;
        return map;
    }

    /// <summary>Pauses as losing the focus does, and runs the desktop's own loop for a while.</summary>
    double PausedShareOfACore()
    {
        Progress("paused");
        drawsEachStep = false;
        double share = 0;
        var watch = new Thread(() =>
        {
            Thread.Sleep(TimeSpan.FromSeconds(PauseSettleSeconds));
            var (cpu, wall) = (Usage.ProcessorTime(), Stopwatch.GetTimestamp());
            Thread.Sleep(TimeSpan.FromSeconds(PauseSeconds));
            share = (Usage.ProcessorTime() - cpu) / Stopwatch.GetElapsedTime(wall);
            Stage.RequestQuit();
            Push(SDL_EventType.SDL_EVENT_USER);
        });
        Push(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
        watch.Start();
        new MainLoop(window, audio).Run();
        watch.Join();
        if (!Stage.IsPaused)
        {
            throw new DriveException("Losing the focus did not pause the game.");
        }

        return share;
    }

    static void Push(SDL_EventType type)
    {
        var happening = new SDL_Event { type = (uint)type };
        SDL3.SDL_PushEvent(&happening);
    }

    void Win(int levels)
    {
        for (int level = 1; level <= levels; level++)
        {
            LevelProgressStore.SetScore(level, WinScore);
        }

        LevelProgressStore.SetMaxUnlockedLevel(levels + 1);
        game.Step();
    }

    Vector2 PointAt(Vector2 world) => Camera.Main.WorldToScreen(world);

    bool StepUntil(Func<bool> condition, float seconds)
    {
        for (int step = 0; !condition(); step++)
        {
            if (step > seconds * Time.StepsPerSecond)
            {
                return false;
            }

            game.Step();
        }

        return true;
    }

    void Forget()
    {
        exceptions += game.TakeExceptions().Count;
        game.LogLines.Clear();
    }
}

/// <summary>The game's own measures, in seconds and bytes.</summary>
/// <param name="BytesPerStep">Allocated on the game's thread in a step and its frame, while aiming.</param>
/// <param name="BytesOfItsFrame">The part of those that the drawing took.</param>
/// <param name="MostResidentAfterAFrame">
/// The most resident after any frame. It may stand above the peak, which the system brings up to date at some of the moments when
/// memory goes, not at all of them.
/// </param>
/// <param name="WhatWasHeldThen">Where that frame came and what the game held in it, as <see cref="MostResident"/> tells it.</param>
/// <param name="LongFrames">Frames a player would see stutter, as <see cref="Fizzmoth.Tools.LongFrames"/> tells them.</param>
/// <param name="MethodsCompiledBeforeFirstFrame">By the runtime, on every thread: what the ahead-of-time code did not hold.</param>
/// <param name="LongFrameCauses">What went into the first of them, as <see cref="Fizzmoth.Tools.LongFrames.Causes"/> tells it.</param>
/// <param name="SlowestFrames">
/// The slowest of the frames that the 99th percentile is read from, the slowest first, as <see cref="FrameCause"/> tells them.
/// </param>
/// <param name="ColdStart">Started with nothing compiled kept from an earlier run, as the first time after a build.</param>
public sealed record GameFigures(
    double FirstFrameSeconds,
    long MethodsCompiledBeforeFirstFrame,
    long OfThemOnTheMainThread,
    double BootOverheadSeconds,
    double LevelFrameSeconds,
    double MapFrameSeconds,
    double P99FrameSeconds,
    double StepSeconds,
    double BytesPerStep,
    double BytesOfItsFrame,
    long PeakResidentBytes,
    long MostResidentAfterAFrame,
    string WhatWasHeldThen,
    long ResidentAfterEarlyLevels,
    long ResidentAfterAllLevels,
    long ManagedHeapAfterAllLevels,
    double EarlyMapSeconds,
    double LateMapSeconds,
    double PausedShareOfACore,
    int LongFrames,
    List<string> LongFramePlaces,
    List<string> LongFrameCauses,
    List<string> SlowestFrames,
    bool ColdStart,
    int Exceptions,
    List<string> Troubles);
