namespace Fizzmoth.Game.Play;

/// <summary>One shot at a little board, as a lesson acts it out.</summary>
/// <param name="Shot">The picture of the loaded bubble.</param>
/// <param name="Rows">
/// From the ceiling down, nine and eight cells by turns. A cell is "." when empty, "@" where the shot stops, or a letter:
/// y, p, g, b, r, v for the colours, i for iron, c for a caged green bird. A capital pops.
/// </param>
public sealed record DemoScript(string Shot, params string[] Rows)
{
    /// <summary>The shot goes by way of the right wall.</summary>
    public bool Bounces { get; init; }

    /// <summary>The bubbles pop as the shot passes them, and not when it stops.</summary>
    public bool Pierces { get; init; }

    /// <summary>What each pop leaves behind for a moment.</summary>
    public string Pop { get; init; } = "effects/ring";

    /// <summary>Canvas units a second at which the pops spread from the shot.</summary>
    public float Spread { get; init; } = 900;
}
