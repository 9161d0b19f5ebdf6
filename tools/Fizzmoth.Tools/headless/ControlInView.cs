namespace Fizzmoth.Tools;

/// <summary>A control that a pointer could reach, and a point that reaches it: screen pixels from the top left.</summary>
public sealed record ControlInView(string Name, IReadOnlyList<string> Texts, int X, int Y, bool Enabled)
{
    public string Text => string.Join(' ', Texts);
}
