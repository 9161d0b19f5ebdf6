namespace Fizzmoth.Game.Presentation;

/// <summary>
/// The parts that every screen is made of: here its canvases, layouts, pictures and texts, and in <see cref="KitControls"/> its
/// buttons, counters and bars. A screen says what is on it, and the kit says how that looks. Sizes are in canvas units.
/// </summary>
public static class Kit
{
    /// <summary>The width that a popup's rows have.</summary>
    public const float RowWidth = 760;

    public const float ShadeAlpha = 0.7f;

    const float Gap = 20;

    public static void PlayClick()
    {
        if (BaseManager.HasInstance)
        {
            BaseManager.Instance.PlayTap();
        }
    }

    public static SceneObject Screen(string name, SortOrder layer, params IEnumerable<SceneObject> children) =>
        new SceneObject(name).With(new Canvas()).With(new SetCanvasSetting()).On(layer).Holding(children);

    /// <summary>A canvas that stands in the world, with canvas units the size that they have on a screen.</summary>
    public static SceneObject WorldCanvas(string name, float width, float height, params IEnumerable<SceneObject> children) =>
        Box(name, width, height, children).Scaled(1 / Sprite.UnitsPerWorldUnit)
            .With(new Canvas { WorldSpace = true, OverridesSorting = false });

    public static SceneObject Group(string name, params IEnumerable<SceneObject> children) =>
        new SceneObject(name).Stretched().Holding(children);

    public static SceneObject Box(string name, float width, float height, params IEnumerable<SceneObject> children) =>
        new SceneObject(name).Sized(width, height).Holding(children);

    public static SceneObject Blocker(string name) => Group(name).With(new PointerArea());

    public static SceneObject Shade(float alpha = ShadeAlpha) =>
        Plate("Shade", "kit/white").Stretched(-4).Tinted(Palette.Night.WithAlpha(alpha)).With(new PointerArea());

    public static SceneObject HudTop(float height, params IEnumerable<SceneObject> children) =>
        Hud("HudTop", "kit/hud_top", 1, height).Holding(children);

    public static SceneObject HudBottom(float height, params IEnumerable<SceneObject> children) =>
        Hud("HudBottom", "kit/hud_bottom", 0, height).Holding(children);

    public static SceneObject Row(params IEnumerable<SceneObject> children) => Layout("Row", new RowLayout(), children);

    public static SceneObject Column(params IEnumerable<SceneObject> children) => Layout("Column", new ColumnLayout(), children);

    public static SceneObject Grid(int columns, params IEnumerable<SceneObject> children) =>
        Layout("Grid", new GridLayout { Columns = columns }, children);

    public static SceneObject Space(float size) => Box("Space", size, size);

    /// <summary>A column on sunken paper, as wide as a popup's row.</summary>
    public static SceneObject Inset(params IEnumerable<SceneObject> children) =>
        Plate("Inset", "kit/inset", RowWidth - 20, 0).Holding(children)
            .With(new ColumnLayout { Spacing = new Vector2(10), Padding = new Vector2(24, 28), FitHeight = true });

    /// <summary>A column on a raised card that fits it.</summary>
    public static SceneObject Card(params IEnumerable<SceneObject> children) =>
        Column(children).Named("Card").Spaced(8).Padded(22, 26).With(Sliced("kit/card"));

    public static SceneObject ListRow(string name, float height, params IEnumerable<SceneObject> children) =>
        Plate(name, "kit/card", RowWidth, height).Holding(children);

    public static SceneObject ScrollList(string name, float width, float height, out SceneObject content, bool horizontal = false)
    {
        content = (horizontal ? Row() : Column()).Named("Content").Spaced(12).Padded(horizontal ? 8 : 0, horizontal ? 0 : 8);
        return Box(name, width, height, content).With(new Mask()).With(new ScrollView { Content = content.Frame, Horizontal = horizontal });
    }

    public static SceneObject Divider() => Plate("Divider", "kit/divider", RowWidth - 60, 10);

    /// <summary>A label whose text shrinks to fit its box; one line high unless told otherwise.</summary>
    public static SceneObject Text(Caption caption, TextStyle? style = null, float? width = null, float? height = null)
    {
        style ??= TextStyle.Body;
        var label = new Label { FontSize = style.Size, Color = style.Color, Alignment = style.Alignment };
        label.OutlineColor = style.Outline;
        var text = caption.Id is { } id ? new G2UText { rowId = id.ToString() } : new QuibText();
        var box = Box("Text", width ?? style.Width, height ?? style.LineHeight).With(label).With(text);

        // Through the label's text component, so that an Arabic text given here is laid out from the right too.
        text.Set(caption.Text ?? "");
        return box;
    }

    public static SceneObject Paragraph(Caption caption, float height = 170) =>
        Text(caption, TextStyle.Body, RowWidth - 40, height).Named("Paragraph");

    /// <summary>A text whose box is no wider than it, for a place in a row.</summary>
    public static SceneObject SnugText(Caption caption, TextStyle style, float maxWidth, float? height = null) =>
        Text(caption, style, maxWidth, height).With(new HugText { MaxWidth = maxWidth });

    public static SceneObject Icon(Sprite? sprite, float size) => Picture("Icon", sprite, size, size);

    /// <summary>A picture as large as fits its box.</summary>
    public static SceneObject Picture(string name, Sprite? sprite, float width, float height) =>
        Box(name, width, height).With(new Image { Sprite = sprite, PreserveAspect = true });

    /// <summary>Art that stretches in the middle and keeps its corners. A pill or a bar scales its round ends to its height.</summary>
    public static SceneObject Plate(string name, string art, float width = 0, float height = 0) => Box(name, width, height).With(Sliced(art));

    public static SceneObject Rays(float size) =>
        Icon(Art.Get("kit/rays"), size).Named("Rays").Tinted(Palette.Brass.Body.WithAlpha(0.5f)).With(new RotatingBackground());

    public static SceneObject Glow(float size) => Icon(Art.Get("kit/glow"), size).Named("Glow").Tinted(Palette.Yellow.Light);

    public static SceneObject Spinner(float size = 120) =>
        Icon(Art.Get("kit/spinner"), size).Named("Spinner").With(new RotatingBackground { rotationSpeed = -300 });

    public static SceneObject RibbonTitle(Caption caption, Ribbon ribbon = Ribbon.Pink, float width = 1000)
    {
        var (art, tone) = ribbon switch
        {
            Ribbon.Gold => ("kit/ribbon_gold", Tone.Yellow),
            Ribbon.Blue => ("kit/ribbon_blue", Tone.Blue),
            _ => ("kit/ribbon", Tone.Pink),
        };
        var title = Text(caption, TextStyle.Title with { Outline = Palette.OutlineOn(tone) }, width * 0.66f, 124).Named("Title").At(0, 24);
        return Box("Ribbon", width, 210, title).With(new Image { Sprite = Art.Get(art) });
    }

    /// <summary>A small red count, for the corner of a button.</summary>
    public static SceneObject Badge(Caption caption, float size = 68) => Plate("Badge", "kit/badge", size * 1.1f, size).Holding(
        Text(caption, new TextStyle(size * 0.56f, Color.White, Palette.OutlineOn(Tone.Red)), size * 0.9f, size * 0.8f).At(0, size * 0.03f));

    /// <summary>
    /// A sticker that shouts about an offer. Given a widest, it widens up to that for a long word rather than shrink it, the given
    /// share of the widening to the left.
    /// </summary>
    public static SceneObject Burst(Caption caption, float size = 200, float? widest = null, float leftward = 0.5f)
    {
        var text = Text(caption, new TextStyle(size * 0.26f, Color.White, Palette.OutlineOn(Tone.Red)), size * 0.68f, size * 0.56f);
        var burst = Icon(Art.Get("kit/burst"), size).Named("Burst").Rotated(10).Holding(text.At(0, size * 0.015f));
        if (widest is not { } limit)
        {
            return burst;
        }

        return burst.With(new WidenToText
        {
            Label = text.Require<Label>(),
            MaxWidth = limit,
            Wide = (Art.Get("kit/burst_wide"), 0.76f),
            Leftward = leftward,
        });
    }

    /// <summary>A hand that keeps tapping the point where it stands.</summary>
    public static SceneObject Hand()
    {
        var glove = Picture("Glove", Art.Get("kit/hand"), 168, 216).Pivoted(new Vector2(0.39f, 0.98f)).Rotated(24);
        var tap = new AnimatorState("Tap", 0.9f).Loop().MoveX(glove, 22, 0, 22).MoveY(glove, -40, 0, -40).Scale(glove, 1, 0.9f, 1);
        return Box("Hand", 0, 0, glove).With(new Animator(tap) { RealTime = true });
    }

    /// <summary>An arrow that keeps nudging upwards.</summary>
    public static SceneObject HelpArrow()
    {
        var arrow = Picture("Arrow", Art.Get("kit/arrow_up"), 112, 136);
        var nudge = new AnimatorState("Nudge", 0.8f).Loop().MoveY(arrow, -30, 0, -30);
        return Box("HelpArrow", 112, 136, arrow).With(new Animator(nudge) { RealTime = true });
    }

    /// <summary>Three empty stars in an arch, from left to right.</summary>
    public static SceneObject Stars(out Image[] stars, float size = 230)
    {
        SceneObject[] arch =
        [
            Icon(Icons.StarEmpty, size * 0.78f).At(-size * 0.9f, -size * 0.13f).Rotated(14),
            Icon(Icons.StarEmpty, size).At(0, size * 0.04f),
            Icon(Icons.StarEmpty, size * 0.78f).At(size * 0.9f, -size * 0.13f).Rotated(-14),
        ];
        stars = [.. arch.Select(star => star.Require<Image>())];
        return Box("Stars", size * 2.7f, size * 1.08f, arch);
    }

    /// <summary>An icon with a number beside it.</summary>
    public static SceneObject Amount(Sprite? icon, Caption caption, TextStyle? style = null, float maxWidth = 420)
    {
        style ??= TextStyle.Heading;
        return Row(Icon(icon, style.Size * 1.5f), SnugText(caption, style, maxWidth)).Spaced(style.Size * 0.2f).Named("Amount");
    }

    /// <summary>A speech bubble whose part "Tail" points down from its middle.</summary>
    public static SceneObject Speech(float width, float height, params IEnumerable<SceneObject> children) =>
        Plate("Speech", "kit/speech", width, height)
            .Holding(Picture("Tail", Art.Get("kit/speech_tail"), 80, 64).Anchored(Anchor.Bottom).At(0, 1))
            .Holding(children);

    static Image Sliced(string art) => new() { Sprite = Art.Get(art) };

    static SceneObject Layout(string name, LayoutGroup layout, IEnumerable<SceneObject> children)
    {
        layout.FitWidth = layout.FitHeight = true;
        return Box(name, 0, 0, children).With(layout).Spaced(Gap);
    }

    static SceneObject Hud(string name, string art, float edge, float height) =>
        Plate(name, art, 0, height).Anchored(new Vector2(0, edge), new Vector2(1, edge)).Pivoted(new Vector2(0.5f, edge))
            .With(new PointerArea());
}
