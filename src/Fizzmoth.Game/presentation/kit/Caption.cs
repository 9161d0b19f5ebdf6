namespace Fizzmoth.Game.Presentation;

/// <summary>What a label says: a text of the table, which follows the language, or a fixed string.</summary>
public readonly record struct Caption(Localization.rowIds? Id, string? Text)
{
    public bool IsNone => Id is null && Text is null;

    public static implicit operator Caption(Localization.rowIds id) => new(id, null);

    public static implicit operator Caption(string text) => new(null, text);
}
