using System.Runtime.InteropServices;
using Fizzmoth.Sandbox;
using static SDL.SDL3;

namespace Fizzmoth.Desktop.Tests;

/// <summary>The little programs that the tests start: a window that counts clicks, a writer that never stops, a game that crashes.</summary>
static class Subject
{
    public const int Accounts = 50;

    static int Main(string[] args) => args switch
    {
        ["clicks", var profile] => DesktopHost.Run(new SandboxOptions(profile), ShowClickCounter),
        ["write", var profile] => WriteForever(profile),
        ["crash", var profile] => DesktopHost.Run(new SandboxOptions(profile), () => { }, () => throw new InvalidOperationException("A planned crash")),
        ["capture", var profile] => DesktopHost.Run(new SandboxOptions(profile), ShowArtToCapture),
        ["gone", var profile] => DesktopHost.Run(new SandboxOptions(profile), AskAboutAWindowThatIsGone),
        ["generations"] => TellGenerationsAfterAChange(),
        ["trims"] => TellResidentAfterFrames(),
        ["silhouettes"] => OnCard("Silhouettes", CardSilhouettes.Compare),
        ["atlas"] => OnCard("Atlas", CardAtlas.Fill),
        ["large"] => OnCard("Large", CardLargeImages.Send),
        ["held"] => OnCard("Held", CardHeldImages.Tell),
        ["heldleaving"] => OnCard("Held leaving", CardHeldLeaving.Tell),
        ["pages"] => OnCard("Pages", CardPages.Compare),
        ["inplace"] => OnCard("In place", CardPages.CompareInPlace),
        ["written"] => OnCard("Written", CardPages.CompareWritten),
        ["spare"] => OnCard("Spare", CardSpare.Tell),
        ["still"] => OnCard("Still", CardStillRuns.Compare),
        ["stillwrites"] => OnCard("Still writes", CardStillRuns.CompareAfterWrites),
        ["back"] => OnCard("Back", CardBackCopy.Compare),
        ["greylayer"] => OnCard("Grey layer", CardGreyLayer.Tell),
        ["photos"] => OnCard("Photos", CardPhotos.Compare),
        ["letgo"] => OnCard("Let go", CardLetsGo.Tell),
        ["turns"] => OnCard("Turns", CardTargetsInTurn.Tell),
        ["sprites"] => OnCard("Sprites", CardSpriteRuns.Compare),
        _ => 2,
    };

    /// <summary>Runs a child that works on a window's graphics card, in a small window that it needs for nothing else.</summary>
    static int OnCard(string title, Func<GlWindow, int> work)
    {
        using var window = new GlWindow(title, 64, 64, vsync: false);
        return work(window);
    }

    static void ShowClickCounter() => new SceneObject("Screen")
        .With(new Canvas())
        .Holding(new SceneObject("Red").Stretched().With(new Image { Color = Color.Hex("#FF0000") }).With(new ClickCounter()))
        .Spawn();

    /// <summary>A large bubble and a small one on red, which a capture in the window must show as the window does.</summary>
    static void ShowArtToCapture() => new SceneObject("Screen")
        .With(new Canvas())
        .Holding(
            new SceneObject("Red").Stretched().With(new Image { Color = Color.Hex("#FF0000") }).With(new Capturer()),
            new SceneObject("Large").At(0, 300).Sized(700, 700).With(new Image { Sprite = Art.Get("bubbles/blue") }),
            new SceneObject("Small").At(0, -600).Sized(120, 120).With(new Image { Sprite = Art.Get("bubbles/blue") }))
        .Spawn();

    /// <summary>
    /// Asks the display where a window lies that was there a moment before, as SDL asks of the frame that a window manager has
    /// just taken away, then counts clicks.
    /// </summary>
    static void AskAboutAWindowThatIsGone()
    {
        ShowClickCounter();
        new SceneObject("Asker").With(new GoneWindowAsker()).Spawn();
    }

    /// <summary>
    /// The generations of what a new scene was built of, still held after the change of scene that the process settles after. A
    /// process of its own, as the game's is: in one that other tests have used, an object that they pinned beside these keeps them
    /// where they are, and the stage there has forgotten the listener that settling adds.
    /// </summary>
    static int TellGenerationsAfterAChange()
    {
        Stage.Start(new SteppedClock(DateTime.UnixEpoch), seed: 1);
        ProcessMemory.Settle();
        object[] built = [];
        Scenes.Register(1, "Before", () => []);
        Scenes.Register(2, "After", () =>
        {
            built = [new object(), new int[16], new string('x', 8)];
            return [];
        });
        Scenes.Load("Before");
        Stage.Step();
        Scenes.Load("After");
        Stage.Step();

        Console.WriteLine(string.Join(' ', built.Prepend(built).Select(GC.GetGeneration)));
        GC.KeepAlive(built);
        return 0;
    }

    /// <summary>
    /// Frees all but the last of many blocks of the size that a software OpenGL takes for its draws, then tells in MB what is resident
    /// after that, after a frame short of a second and after a second of frames. The blocks freed lie below one in use, where freeing
    /// them alone gives nothing back.
    /// </summary>
    static unsafe int TellResidentAfterFrames()
    {
        const int Blocks = 512;
        const int Size = 64 * 1024;
        ProcessMemory.Settle();
        var blocks = new byte*[Blocks];
        for (int i = 0; i < Blocks; i++)
        {
            blocks[i] = (byte*)NativeMemory.Alloc(Size);
            new Span<byte>(blocks[i], Size).Fill(1);
        }

        for (int i = 0; i < Blocks - 1; i++)
        {
            NativeMemory.Free(blocks[i]);
        }

        var told = new List<long> { Resident() };
        var givingBack = ProcessMemory.GiveBackInPlay()!;
        for (int frame = 1; frame < 60; frame++)
        {
            givingBack.AfterFrame();
        }

        told.Add(Resident());
        givingBack.AfterFrame();

        // Ending waits for what the last frame asked.
        givingBack.Dispose();
        told.Add(Resident());

        Console.WriteLine(string.Join(' ', told));
        NativeMemory.Free(blocks[^1]);
        return 0;

        static long Resident()
        {
            string line = File.ReadLines("/proc/self/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
            return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) >> 10;
        }
    }

    static int WriteForever(string folder)
    {
        using var profile = Profile.Open(folder);
        for (long step = Prefs.GetLong("account 0") + 1; ; step++)
        {
            for (int account = 0; account < Accounts; account++)
            {
                Prefs.SetLong($"account {account}", step);
            }

            Prefs.SetString("bulk", new string((char)('a' + (step % 26)), 50_000));
            Prefs.AfterCommit(() => Console.WriteLine(step));
            Prefs.Commit();
        }
    }

    /// <summary>Once the art has had time to reach the graphics card, counts the blue pixels in each half of a capture.</summary>
    sealed class Capturer : Component
    {
        const int StepsBeforeCapture = 120;
        int steps;

        protected override void OnUpdate()
        {
            if (++steps != StepsBeforeCapture)
            {
                return;
            }

            using var picture = SkiaSharp.SKBitmap.FromImage(Renderer.Capture(height: 640));
            int Blue(int top) => Enumerable.Range(top, picture.Height / 2)
                .Sum(y => Enumerable.Range(0, picture.Width).Count(x => picture.GetPixel(x, y) is var pixel && pixel.Blue > pixel.Red + 60));
            Console.WriteLine($"blue {Blue(0)} {Blue(picture.Height / 2)}");
        }
    }

    sealed unsafe class GoneWindowAsker : Component
    {
        const string X11 = "libX11.so.6";

        protected override void OnFirstFrame()
        {
            using var windows = SDL_GetWindows();
            nint display = SDL_GetPointerProperty(SDL_GetWindowProperties(windows![0]), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
            ulong root = XDefaultRootWindow(display);
            ulong gone = XCreateSimpleWindow(display, root, 0, 0, 1, 1, 0, 0, 0);
            XDestroyWindow(display, gone);
            XTranslateCoordinates(display, gone, root, 0, 0, out _, out _, out _);
            XSync(display, 0);
            Console.WriteLine("asked");
        }

        [DllImport(X11)]
        static extern ulong XDefaultRootWindow(nint display);

        [DllImport(X11)]
        static extern ulong XCreateSimpleWindow(nint display, ulong parent, int x, int y, uint width, uint height, uint border, ulong borderColor, ulong background);

        [DllImport(X11)]
        static extern int XDestroyWindow(nint display, ulong window);

        [DllImport(X11)]
        static extern int XTranslateCoordinates(nint display, ulong from, ulong to, int x, int y, out int toX, out int toY, out ulong child);

        [DllImport(X11)]
        static extern int XSync(nint display, int discard);
    }

    sealed class ClickCounter : Component
    {
        int clicks;

        protected override void OnFirstFrame() => Console.WriteLine("ready");

        protected override void OnUpdate()
        {
            if (Input.KeyDown(Key.Escape))
            {
                Console.WriteLine("back");
            }

            if (Input.PointerUp)
            {
                Console.WriteLine($"click {++clicks} at {Input.PointerPosition.X / Screen.Width:F1} {Input.PointerPosition.Y / Screen.Height:F1}");
            }
        }

        protected override void OnPause(bool paused) => Console.WriteLine(paused ? "pause" : "resume");

        protected override void OnQuit() => Prefs.SetInt("clicks", clicks);
    }
}
