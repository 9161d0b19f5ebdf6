using Fizzmoth.Sandbox;

namespace Fizzmoth.Desktop.Tests;

/// <summary>The little programs that the tests start: a window that counts clicks, and a writer that never stops.</summary>
static class Subject
{
    public const int Accounts = 50;

    static int Main(string[] args) => args switch
    {
        ["clicks", var profile] => DesktopHost.Run(new SandboxOptions(profile), ShowClickCounter),
        ["write", var profile] => WriteForever(profile),
        _ => 2,
    };

    static void ShowClickCounter() => new SceneObject("Screen")
        .With(new Canvas())
        .Holding(new SceneObject("Red").Stretched().With(new Image { Color = Color.Hex("#FF0000") }).With(new ClickCounter()))
        .Spawn();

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

    sealed class ClickCounter : Component
    {
        int clicks;

        protected override void OnFirstFrame() => Console.WriteLine("ready");

        protected override void OnUpdate()
        {
            if (Input.PointerUp)
            {
                Console.WriteLine($"click {++clicks} at {Input.PointerPosition.X / Screen.Width:F1} {Input.PointerPosition.Y / Screen.Height:F1}");
            }
        }

        protected override void OnPause(bool paused) => Console.WriteLine(paused ? "pause" : "resume");

        protected override void OnQuit() => Prefs.SetInt("clicks", clicks);
    }
}
