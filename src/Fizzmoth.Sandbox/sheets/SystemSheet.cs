/*
 * Builds a window out of blocks stacked from top to bottom, and slides it over the game. The
 * chained methods append to the list of blocks; Show puts the heading in front, sizes the card to
 * the total, spawns it and registers the back key. Blocks must therefore be added before Show,
 * which lays them out once. Buttons, picked rows and the back key all end in Close, which acts a
 * single time.
 */
using static Fizzmoth.Sandbox.SystemLook;

namespace Fizzmoth.Sandbox;

/// <summary>
/// A window of the phone's own, sliding up over the game: <c>new SystemSheet("Share", "Share").Text(text).MainButton("Send", Send).Show()</c>.
/// Any button closes it, and only the first that is pressed acts. Buttons are named after their captions.
/// </summary>
public sealed class SystemSheet(string name, string title)
{
    const float Width = 1040;
    const float Inner = 900;
    const float Edge = 64;
    const float Gap = 26;
    const float ButtonHeight = 116;
    const float RowHeight = 140;
    const float RowGap = 14;
    const float MostRowsInView = 6.5f;
    const float SlideSeconds = 0.25f;
    const int LongestText = 420;

    /// <summary>
    /// Shared by all sheets and taken when one is constructed, not when it is shown, so a sheet
    /// made later lies above an earlier one.
    /// </summary>
    static int order;

    readonly List<SceneObject> blocks = [];
    readonly SceneObject root = Layer(name, order++);
    readonly SceneObject card = Card("Card");
    /// <summary>
    /// What the back key runs. It stays null without a cancel button, and the key then just closes
    /// the sheet.
    /// </summary>
    Action? cancel;
    Action? back;
    bool closed;

    /// <summary>The small line above the title, which says what is being stood in for.</summary>
    public string Service { get; init; } = "Sandbox";

    /// <summary>
    /// One gap fewer than there are blocks, plus an edge at top and bottom. The heading of 126 and
    /// one button of 116 give 126 + 26 + 116 + 128 = 396.
    /// </summary>
    float Height => blocks.Sum(block => block.Frame.SizeDelta.Y + Gap) - Gap + (2 * Edge);

    /// <summary>A paragraph; a very long one is cut short.</summary>
    public SystemSheet Text(string text)
    {
        var block = SystemLook.Text(text.Length > LongestText ? text[..LongestText] + "…" : text, 40, Muted, Inner, 0);

        // An address is one long word, which is to break and not to shrink.
        block.Require<Label>().BestFit = false;
        // The block starts with no height, because the label has to exist before it can be
        // measured at this width.
        return Add(block.Sized(Inner, block.Require<Label>().HeightFor(Inner) + 4));
    }

    public SystemSheet Picture(Sprite sprite, float height) => Add(SystemLook.Picture(sprite, Inner, height));

    /// <summary>A list, which scrolls when it is long.</summary>
    public SystemSheet Rows(params IEnumerable<SheetRow> rows)
    {
        SceneObject[] built = [.. rows.Select(Row)];
        float height = (built.Length * (RowHeight + RowGap)) - RowGap;
        var list = Stack(new SceneObject("Rows").Sized(Inner, height), built, RowGap, 0);
        // Six rows fit and take 6 * 154 - 14 = 910. With seven, the list scrolls behind a window
        // of 6.5 * 154 = 1001, which leaves a row cut in half at its end.
        return built.Length <= MostRowsInView
            ? Add(list)
            : Add(new SceneObject("List")
                .Sized(Inner, MostRowsInView * (RowHeight + RowGap))
                .With(new Mask())
                .With(new ScrollView { Content = list.Frame })
                .Holding(list));
    }

    /// <summary>Anything else, up to 900 wide; its frame gives its height.</summary>
    public SystemSheet Add(SceneObject block)
    {
        blocks.Add(block);
        return this;
    }

    public SystemSheet MainButton(string caption, Action pressed) => AddButton(caption, Accent, Color.White, pressed);

    public SystemSheet Button(string caption, Action pressed) => AddButton(caption, Tint, Accent, pressed);

    /// <summary>The button that the back key also presses.</summary>
    public SystemSheet CancelButton(string caption, Action? cancelled = null)
    {
        cancel = cancelled;
        return AddButton(caption, Color.White with { A = 0 }, Muted, cancelled);
    }

    public void Show()
    {
        // Must come before the card is sized, since Height counts the heading as well.
        blocks.Insert(0, new SceneObject("Heading").Sized(Inner, 126).Holding(
            SystemLook.Text(Service.ToUpperInvariant(), 28, Accent, Inner, 44).At(0, 42),
            SystemLook.Text(title, 58, Ink, Inner, 80).At(0, -24)));
        Stack(card.Sized(Width, Height).Anchored(Anchor.Bottom).Pivoted(Anchor.Bottom), blocks, Gap, Edge);

        var shade = new Image { Color = Ink with { A = 0 } };
        root.Holding(new SceneObject("Shade").Stretched().With(shade).With(new PointerArea()), card).Spawn().KeepAcrossScenes();
        Slide(0, 1, shade);
        // The handler is kept in a field because Close has to remove this same delegate; a new
        // lambda would not equal it.
        Input.BackHandlers.Add(back = () => Close(cancel));
    }

    /// <summary>Slides the sheet away and runs <paramref name="then"/>, unless it is closed already.</summary>
    public void Close(Action? then = null)
    {
        // The buttons can still be pressed while the sheet slides away, so a second press ends
        // here.
        if (closed)
        {
            return;
        }

        closed = true;
        Input.BackHandlers.Remove(back!);
        // Stops a slide in that is still running, which would go on moving the card against the
        // slide out.
        Tween.Cancel(root);
        Slide(1, 0, root.Find("Shade")!.Require<Image>()).OnComplete(() => root.Destroy());
        // Runs at once, while this sheet is still leaving, so the action may open the next one.
        then?.Invoke();
    }

    static SceneObject Stack(SceneObject parent, IEnumerable<SceneObject> children, float gap, float inset)
    {
        // Positions count from the parent's centre. In a card of 396 with an edge of 64, the first
        // top is 198 - 64 = 134, so a heading of 126 is centred at 71, and the button of 116 below
        // it at -76.
        float top = (parent.Frame.SizeDelta.Y / 2) - inset;
        foreach (var child in children)
        {
            float height = child.Frame.SizeDelta.Y;
            parent.Holding(child.At(0, top - (height / 2)));
            top -= height + gap;
        }

        return parent;
    }

    Tween Slide(float from, float to, Image shade)
    {
        void Place(float shown)
        {
            // At 0 the card lies wholly below the screen, at 1 it rests 20 above the bottom edge.
            card.Frame.AnchoredPosition = new Vector2(0, Maths.Lerp(-Height, 20, shown));
            shade.Color = Ink with { A = 0.6f * shown };
        }

        Place(from);
        return Tween.Value(root, from, to, SlideSeconds, Place).Ease(Ease.OutCubic).RealTime();
    }

    SystemSheet AddButton(string caption, Color fill, Color ink, Action? pressed) => Add(
        Plate(caption, fill, Inner, ButtonHeight)
            .Tappable(() => Close(pressed))
            .Holding(SystemLook.Text(caption, 44, ink, Inner - 60, ButtonHeight - 24, TextAlignment.Center)));

    SceneObject Row(SheetRow row)
    {
        var plate = Plate(row.Title, Tint, Inner, RowHeight);
        // The text column makes room for a picture on the left and a value on the right. With a
        // picture and no value it runs from -300 to 420, so it is 720 wide with its middle at 60.
        float left = (-Inner / 2) + (row.Picture is null ? 36 : 150);
        float right = (Inner / 2) - (row.Value.Length == 0 ? 30 : 240);
        float middle = (left + right) / 2;
        if (row.Picture is not null)
        {
            plate.Holding(SystemLook.Picture(row.Picture, 104, 104).At((-Inner / 2) + 76, 0));
        }

        plate.Holding(
            SystemLook.Text(row.Title, 42, Ink, right - left, 58).At(middle, row.Detail.Length == 0 ? 0 : 24),
            SystemLook.Text(row.Detail, 30, Muted, right - left, 44).At(middle, -28),
            SystemLook.Text(row.Value, 42, Accent, 200, 60, TextAlignment.Right).At((Inner / 2) - 134, 0));
        // Going through Close makes a picked row count as the sheet's one action.
        return row.Picked is null ? plate : plate.Tappable(() => Close(row.Picked));
    }
}
