namespace Fizzmoth.Game.Foundation;

/// <summary>Builds the tester mode with its console: a strip that says which build the tester is looking at.</summary>
static class TesterScreen
{
    public static SceneObject Build()
    {
        var facts = $"Tester · {Phone.App.Version} ({Phone.App.BuildNumber}) · {Phone.Device.Platform}";
        // As low and thin as it reads, so that it stays clear of the buttons along the bottom, such as the home screen's Connect.
        var strip = Kit.Plate("Console", "kit/pill", 560, 34).Pinned(Anchor.Bottom, 0, 2)
            .Holding(Kit.Text(facts, TextStyle.LightSmall with { Size = 26 }, 520, 30));
        strip.With(new CanvasGroup { BlocksPointer = false }).Inactive();
        return Kit.Screen("QuibTesterTool", Layers.Toast, strip)
            .With(new QuibTesterTool { debugConsole = strip, settings = SettingsFile.Load<TesterSettings>("tester") });
    }
}
