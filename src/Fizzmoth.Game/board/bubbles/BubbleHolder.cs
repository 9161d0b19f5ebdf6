namespace Fizzmoth.Game.Board;

/// <summary>The bubbles' sprite sets. Each is indexed by colour - 1; the boosts have fixed places further along the normal set.</summary>
public static class BubbleHolder
{
    /// <summary>In the highlight set, the lit blanks follow the lit colours.</summary>
    public const int LitBlanks = 6;

    public static readonly Color BACKLIGHT_COLOR = new(0.5f, 0.5f, 0.5f, 0.9f);

    public static readonly string[] ColorNames = ["yellow", "pink", "green", "blue", "red", "purple", "teal", "orange", "ivory", "navy"];

    /// <summary>The body colours of the shot colours, for whatever is tinted to match a bubble.</summary>
    public static readonly Color[] Tints =
        [.. new[] { 0xFFC928, 0xFF6FC3, 0x4FCE3F, 0x2FA8FF, 0xF5453A, 0x9457F2, 0x2FD3C0 }.Select(Color.Hex)];

    public static Sprite[] BubbleSprites => field ??= Load(
    [
        .. ColorNames, "mystery", "magic", "bomb", "thunder", "stone", "stone", "row-bomb", "snake", "magic", "wheel",
        "row-bomb", "row-bomb", "fireball", "snake", "color-bomb", "super-bomb", "mystery",
    ]);

    public static Sprite[] BlankBubbleSprites => field ??= Load(ColorNames.Select(color => "blank/" + color));

    public static Sprite[] BubbleHighlightSprites => field ??= Load(
        [.. ColorNames[..LitBlanks].Select(color => "lit/" + color), .. ColorNames[..LitBlanks].Select(color => "lit/blank-" + color)]);

    /// <summary>The picture of a colour or of a kind without a modifier.</summary>
    public static Sprite SpriteOf(int id) => BubbleSprites[id switch
    {
        BubbleIds.STONE => 15,
        BubbleIds.MAGIC => 11,
        BubbleIds.BOMB => 12,
        BubbleIds.ROWBOMB or BubbleIds.PARACHUTEBOMB => 16,
        BubbleIds.SNAKE => 17,
        BubbleIds.SIX_BUBBLE_WHEEL => 19,
        _ => id - 1,
    }];

    static Sprite[] Load(IEnumerable<string> names) => [.. names.Select(name => Art.Get("bubbles/" + name))];
}
