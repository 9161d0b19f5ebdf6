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
    public static IEnumerable<Label> Labels() => LabelsInView();

    public static List<string> Texts() => [.. Labels().Select(TextOf)];

    /// <summary>
    /// Whether a control of that text or name, or a label of that text, is on the screen: asked at every step of a wait, so it looks
    /// through lists kept from one look to the next and makes no control or text list of its own, which a wait through a level's end
    /// and the map would leave behind by the megabyte.
    /// </summary>
    public static bool Shows(string what)
    {
        if (what == Scenes.Active.Name)
        {
            return Controls().Exists(control => control.Enabled);
        }

        var labels = LabelsInView();
        foreach (var label in labels)
        {
            if (TextOf(label) == what)
            {
                return true;
            }
        }

        var reachable = Interlocked.Exchange(ref keptReachable, null) ?? [];
        try
        {
            Pointer.Reachable(reachable);
            foreach (var (target, _) in reachable)
            {
                if (target is Control && (target.Name == what || HasText(target.Owner, labels, what)))
                {
                    return true;
                }
            }

            return false;
        }
        finally
        {
            reachable.Clear();
            Volatile.Write(ref keptReachable, reachable);
        }
    }

    public static string Describe() =>
        $"Scene: {Scenes.Active.Name}. Controls: {string.Join(", ", Controls().Select(control => control.Name))}. "
        + $"Texts: {string.Join(" | ", Texts())}";

    static string TextOf(Label label) => label.PlainText.ReplaceLineEndings(" ").Trim();

    // Taken by the look that uses them and handed back after it, so that a look on another thread meanwhile makes its own.
    static List<Drawable>? keptDrawn;
    static List<(PointerTarget Target, Vector2 Point)>? keptReachable;

    static List<Label> LabelsInView()
    {
        var drawn = Interlocked.Exchange(ref keptDrawn, null) ?? [];
        try
        {
            Renderer.InView(drawn);
            List<Label> labels = [];
            foreach (var each in drawn)
            {
                if (each is Label label && !string.IsNullOrWhiteSpace(label.PlainText))
                {
                    labels.Add(label);
                }
            }

            return labels;
        }
        finally
        {
            // What was walked, held on to the next look, would outlive its scene.
            drawn.Clear();
            Volatile.Write(ref keptDrawn, drawn);
        }
    }

    /// <summary>
    /// Whether the control's texts, as <see cref="Control(string)"/> matches them, are that text: the texts joined, any one of them, or
    /// one of them in another case. A label of exactly that text was looked for already.
    /// </summary>
    static bool HasText(SceneObject control, List<Label> labels, string what)
    {
        int count = 0;
        string? only = null;
        foreach (var label in labels)
        {
            if (label.Owner.IsWithin(control))
            {
                only = TextOf(label);
                count++;
                if (string.Equals(only, what, StringComparison.OrdinalIgnoreCase))
                {
                    return true;
                }
            }
        }

        return count switch
        {
            0 => what.Length == 0,
            1 => only == what,
            _ => string.Join(' ', labels.Where(label => label.Owner.IsWithin(control)).Select(TextOf)) == what,
        };
    }
}
