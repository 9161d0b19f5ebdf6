namespace Fizzmoth.Game.Foundation;

/// <summary>Builds the tester mode with its console: a strip that says which build the tester is looking at.</summary>
static class TesterScreen
{
    public static SceneObject Build()
    {
        var facts = $"Tester · {Phone.App.Version} ({Phone.App.BuildNumber}) · {Phone.Device.Platform}";
        var strip = Kit.Plate("Console", "kit/pill", 700, 64).Pinned(Anchor.Bottom, 0, 6)
            .Holding(Kit.Text(facts, TextStyle.LightSmall, 640, 52));
        strip.With(new CanvasGroup { BlocksPointer = false }).Inactive();
        return Kit.Screen("QuibTesterTool", Layers.Toast, strip)
            .With(new QuibTesterTool { debugConsole = strip, settings = SettingsFile.Load<TesterSettings>("tester") });
    }
}
