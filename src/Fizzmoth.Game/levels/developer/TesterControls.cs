namespace Fizzmoth.Game.Levels;

/// <summary>The plain buttons and number fields that the level tools are made of.</summary>
static class TesterControls
{
    const float Width = 196;
    const float Height = 106;

    public static SceneObject Button(string caption, Action action) => Kit.Button(caption, caption, Tone.Blue, Width, Height).OnClick(action);

    /// <summary>A column of buttons at the right edge of the screen.</summary>
    public static SceneObject Sidebar(string name, params SceneObject[] buttons) =>
        Kit.Screen(name, Layers.Toast, Kit.Column(buttons).Spaced(6).Pinned(Anchor.Right));

    /// <summary>The game has no keyboard on screen, so each digit is a button that counts up.</summary>
    public static SceneObject NumberField(string name, out Func<int> value)
    {
        var digits = new int[5];
        value = () => digits.Aggregate((number, digit) => number * 10 + digit);
        return Kit.Row(digits.Select((_, place) => Kit.Button($"{name}{place}", "0", Tone.Purple, Width * 2 / digits.Length, Height)
            .Out(out QuibText shown)
            .OnTap(() => shown.Set($"{digits[place] = (digits[place] + 1) % 10}")))).Spaced(0);
    }
}
