namespace Fizzmoth.Game.Presentation;

/// <summary>The three tones that one colour is painted in.</summary>
public readonly record struct Hue(Color Light, Color Body, Color Shade)
{
    public Hue(int light, int body, int shade)
        : this(Color.Hex(light), Color.Hex(body), Color.Hex(shade))
    {
    }
}
