namespace Fizzmoth.Tools;

/// <summary>What a player could see and reach on the screen now.</summary>
public static class Sight
{
    public static List<ControlInView> Controls()
    {
        Label[] labels = [.. Labels()];
        return
        [
            .. Pointer.Reachable().Where(reachable => reachable.Target is Control).Select(reachable => new ControlInView(
                reachable.Target.Name,
                [.. labels.Where(label => label.Owner.IsWithin(reachable.Target.Owner)).Select(TextOf)],
                Maths.RoundToInt(reachable.Point.X),
                Maths.RoundToInt(Screen.Height - reachable.Point.Y),
                reachable.Target.IsInteractable)),
        ];
    }

    /// <summary>The control of that text or, failing that, of that name; an enabled one if there is a choice.</summary>
    public static ControlInView? Control(string what)
    {
        var controls = Controls().OrderByDescending(control => control.Enabled).ToList();
        return controls.Find(control => control.Text == what || control.Texts.Contains(what))
            ?? controls.Find(control => control.Name == what)
            ?? controls.Find(control => control.Texts.Contains(what, StringComparer.OrdinalIgnoreCase));
    }

    /// <summary>The labels on the screen, also those that a popup covers.</summary>
    public static IEnumerable<Label> Labels() => Renderer.InView().OfType<Label>().Where(label => !string.IsNullOrWhiteSpace(label.PlainText));

    public static List<string> Texts() => [.. Labels().Select(TextOf)];

    public static bool Shows(string what) => what == Scenes.Active.Name
        ? Controls().Exists(control => control.Enabled)
        : Control(what) is not null || Texts().Contains(what);

    public static string Describe() =>
        $"Scene: {Scenes.Active.Name}. Controls: {string.Join(", ", Controls().Select(control => control.Name))}. "
        + $"Texts: {string.Join(" | ", Texts())}";

    static string TextOf(Label label) => label.PlainText.ReplaceLineEndings(" ").Trim();
}
