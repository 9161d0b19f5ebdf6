namespace Fizzmoth.Tools.Levels;

/// <summary>One bubble of a layout. Kinds without a colour have 0 for it.</summary>
public readonly record struct Piece(Kind Kind, int Color = 0)
{
    public const int Colors = 6;

    static readonly Dictionary<int, Piece> byId = Enum.GetValues<Kind>()
        .SelectMany(kind => Enumerable.Range(1, Colors).Select(color => new Piece(Kind.Plain, color).As(kind)))
        .Distinct()
        .ToDictionary(piece => piece.Id);

    public int Id => Kind switch
    {
        Kind.Plain => Color,
        Kind.Bird => (Color * 100) + Modifier.CagedBird,
        Kind.Plus => (Color * 100) + Modifier.Plus,
        Kind.Minus => (Color * 100) + Modifier.Minus,
        Kind.Frost => (Color * 100) + Modifier.Frost,
        Kind.Changing => (Modifier.Changing * 100) + Color,
        Kind.Scroller => (Modifier.Scroller * 100) + Color,
        Kind.Spider => (Modifier.Spider * 100) + Color,
        Kind.Iron => BubbleIds.IRON,
        Kind.Thunder => BubbleIds.THUNDER,
        Kind.Stone => BubbleIds.STONE,
        Kind.Mushroom => BubbleIds.MUSHROOM,
        _ => BubbleIds.SIX_BUBBLE_WHEEL,
    };

    /// <summary>No ordinary shot removes it.</summary>
    public bool IsHard => Kind is Kind.Iron or Kind.Stone or Kind.Wheel;

    /// <summary>A match pops it as it stands.</summary>
    public bool IsPoppable => Color > 0 && Kind is not (Kind.Frost or Kind.Spider);

    public static Piece FromId(int id) =>
        byId.TryGetValue(id, out var piece) ? piece : throw new InvalidDataException($"{id} is not a bubble that layouts may hold");

    /// <summary>Another kind, in the same colour if that kind has one.</summary>
    public Piece As(Kind kind) => new(kind, kind is Kind.Iron or Kind.Thunder or Kind.Stone or Kind.Mushroom or Kind.Wheel ? 0 : Color);
}
