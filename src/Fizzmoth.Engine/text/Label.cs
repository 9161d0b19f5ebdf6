namespace Fizzmoth.Engine;

/// <summary>
/// A text in its object's frame, or around the object's position if it has none. Sizes are in canvas units, so in the world
/// its object is scaled down. Its colour is that of the letters only, not of their outline.
/// </summary>
public sealed class Label : Drawable
{
    const float SmallestShare = 0.4f;

    readonly TextPicture picture = new();
    (Wording Wording, ShapedText Text)? shaped;
    (Fitting Fitting, TextLayout Layout)? laidOut;
    ((ShapedText, float, Vector2) Inputs, Vector2 Size)? preferred;

    public Label() => PaintsAhead = true;

    public string Text { get; set; } = "";

    /// <summary>Whether the tags br, size and color are obeyed. Turn it off for what players have typed.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Reverses the order of the glyphs on each line, and nothing else.</summary>
    public bool RightToLeft { get; set; }

    /// <summary>
    /// A text in reading order as a label laid out from the right takes it: that turns everything round, so each run of Latin
    /// words and numbers goes in turned already, line by line.
    /// </summary>
    public static string ToRightToLeftOrder(string reading) => string.Join('\n', reading.Split('\n').Select(line =>
    {
        List<char> characters = [.. line];
        ShapedText.TurnRuns(characters, character => character);
        return string.Concat(characters);
    }));

    public Font Font { get; set; } = Font.Rounded;

    public float FontSize { get; set; } = 48;

    /// <summary>Whether the text shrinks until it fits its frame.</summary>
    public bool BestFit { get; set; } = true;

    /// <summary>Where best fit starts; the font size unless set.</summary>
    public float? MaxFontSize { get; set; }

    /// <summary>Where best fit gives up; 40% of where it starts unless set.</summary>
    public float? MinFontSize { get; set; }

    public bool Wrap { get; set; } = true;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public Margins Margins { get; set; }

    /// <summary>The colour of the outline and of its shadow. Without one there is neither.</summary>
    public Color? OutlineColor { get; set; }

    /// <summary>In ems.</summary>
    public float OutlineWidth { get; set; } = 0.1f;

    /// <summary>In ems.</summary>
    public float ShadowDrop { get; set; } = 0.07f;

    /// <summary>The text without its tags.</summary>
    public string PlainText => Shaped.Characters;

    /// <summary>The size at which the text is drawn.</summary>
    public float FittedSize => Layout.FontSize;

    /// <summary>The frame that would hold the text unwrapped and at full size.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var inputs = (Shaped, Rim, MarginSize);
            if (preferred is null || preferred.Value.Inputs != inputs)
            {
                preferred = (inputs, FrameFor(float.PositiveInfinity));
            }

            return preferred.Value.Size;
        }
    }

    /// <summary>Whether the text leaves its frame, or had a word cut in two to stay inside.</summary>
    public bool Overflows => !Fits(Layout);

    /// <summary>The characters of the text that no font of the system has.</summary>
    public string MissingGlyphs => Shaped.Missing;

    public override Rect? Bounds => TextBox.Grown(FullSize);

    float FullSize => BestFit ? MaxFontSize ?? FontSize : FontSize;

    float Rim => OutlineColor is null ? 0 : OutlineWidth;

    Vector2 MarginSize => new(Margins.Left + Margins.Right, Margins.Top + Margins.Bottom);

    Vector2 Room => Owner.HasFrame ? Frame.Size - MarginSize : new Vector2(float.PositiveInfinity);

    ShapedText Shaped
    {
        get
        {
            var wording = new Wording(Text, RichText, RightToLeft, Font, FullSize, Font.Language);
            if (shaped?.Wording != wording)
            {
                var styled = RichText ? StyledText.Parse(Text, FullSize) : StyledText.Plain(Text);
                shaped = (wording, new ShapedText(styled, Font, RightToLeft));
            }

            return shaped.Value.Text;
        }
    }

    TextLayout Layout
    {
        get
        {
            var smallest = BestFit ? MinFontSize ?? FullSize * SmallestShare : FullSize;
            var fitting = new Fitting(Shaped, Room, smallest, Wrap, Rim, Alignment);
            if (laidOut?.Fitting != fitting)
            {
                laidOut = (fitting, Fit(smallest));
            }

            return laidOut.Value.Layout;
        }
    }

    TextInk Ink => new(Color.WithAlpha(1).ToSkia(), (OutlineColor ?? Color.Clear).ToSkia(), Rim, ShadowDrop, Leaning.X);

    // From the top left, y down. A text laid out from the right starts at the right, so a side is mirrored.
    Vector2 Leaning => new(RightToLeft ? 1 - ((int)Alignment % 3 / 2f) : (int)Alignment % 3 / 2f, (int)Alignment / 3 / 2f);

    Rect TextBox
    {
        get
        {
            var layout = Layout;
            var rim = new Vector2(Rim * layout.FontSize, 0);
            var room = Owner.HasFrame ? new Rect(Frame.Rect.Min + new Vector2(Margins.Left, Margins.Bottom), Room) : default;
            var slack = room.Size - layout.Size - 2 * rim;
            return new Rect(room.Min + rim + slack * new Vector2(Leaning.X, 1 - Leaning.Y), layout.Size);
        }
    }

    /// <summary>The height of the frame that would hold the text at full size and a given width.</summary>
    public float HeightFor(float width) => FrameFor(width).Y;

    internal override bool DrawsUncreated => true;

    /// <summary>
    /// For words that stay as they are, amid small sprites, such as a number on a button: on a card their picture also goes on the
    /// page of the atlas being filled, where the sprites drawn with them gather, so that the card draws them in one go. Words that
    /// change often would fill the pages with pictures of no use.
    /// </summary>
    public bool SharesAPage
    {
        get => picture.SharesAPage;
        set => picture.SharesAPage = value;
    }

    /// <summary>Whether its words have a picture, painted for the last frame that drew it.</summary>
    internal bool HasPicture => picture.HasPicture;

    internal override void PaintAhead(Painter painter) => picture.PaintAhead(painter, Layout, Ink);

    /// <summary>The picture of its words that a worker paints for a frame still to come, if any: its scale, and whether it is done.</summary>
    internal (float Scale, bool IsPainted)? PaintingAhead => picture.PaintingAhead;

    internal override void PaintAheadOfGrowing(Painter painter) => picture.PaintAheadOfGrowing(painter, Layout, Ink);

    protected internal override void Draw(Painter painter)
    {
        if (painter.Look != Look.Silhouette)
        {
            painter.Tint = Color.White.WithAlpha(painter.Tint.A);
        }

        var box = TextBox;
        picture.Draw(painter, Layout, Ink, new Vector2(box.Left, box.Top));
    }

    protected override void OnDestroy() => picture.Dispose();

    Vector2 FrameFor(float width) => LayOut(FullSize, width - MarginSize.X).Size + MarginSize + new Vector2(2 * Rim * FullSize, 0);

    TextLayout Fit(float smallest)
    {
        var layout = TextLayout.BestFit(size => LayOut(size, Room.X), Fits, smallest, FullSize);
        // A list entry set to one side that ends in one word alone reads as badly as a centred caption does. Chinese and
        // Japanese are left as they fall there: a narrower line would more often part the two characters of a word.
        var balance = Wrap && (Leaning.X == 0.5f || !Shaped.Characters.Any(c => Scripts.IsUnspaced(c)));
        return balance ? layout.Balanced() : layout;
    }

    TextLayout LayOut(float size, float width) => new(Shaped, size, Wrap ? width - 2 * Rim * size : float.PositiveInfinity);

    bool Fits(TextLayout layout) =>
        !layout.SplitsWord && layout.Size.X + 2 * Rim * layout.FontSize <= Room.X + 0.5f && layout.Size.Y <= Room.Y + 0.5f;

    // All that shaping, and then layout, depend on. Each is redone only when its record differs from the last.
    readonly record struct Wording(string Text, bool Rich, bool RightToLeft, Font Font, float Size, string Language);

    readonly record struct Fitting(ShapedText Text, Vector2 Room, float Smallest, bool Wrap, float Rim, TextAlignment Alignment);
}
