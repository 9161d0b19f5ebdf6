namespace Fizzmoth.Sandbox;

/// <summary>One line of a list on a <see cref="SystemSheet"/>. Its control, if it can be picked, is named after its title.</summary>
public sealed record SheetRow(string Title)
{
    public Sprite? Picture { get; init; }

    public string Detail { get; init; } = "";

    /// <summary>At the right-hand end: a price, a score.</summary>
    public string Value { get; init; } = "";

    /// <summary>Closes the sheet and runs this.</summary>
    public Action? Picked { get; init; }
}
