namespace Fizzmoth.Sandbox;

/// <summary>The plain, light look of the phone's own windows, which is meant not to be taken for the game's.</summary>
static class SystemLook
{
    public static readonly Color Ink = Color.Hex("#221C35");
    public static readonly Color Muted = Color.Hex("#6F6888");
    public static readonly Color Accent = Color.Hex("#5B45E0");
    public static readonly Color Tint = Color.Hex("#EDEAFB");

    /// <summary>A canvas over everything the game draws, which outlives its scenes.</summary>
    public static SceneObject Layer(string name, int order) =>
        new SceneObject(name).With(new Canvas { Layer = SortingLayers.Topmost, Order = order });

    public static SceneObject Card(string name) => new SceneObject(name).With(new Image { Sprite = Art.Get("phone/card") });

    public static SceneObject Plate(string name, Color color, float width, float height) =>
        new SceneObject(name).Sized(width, height).With(new Image { Sprite = Art.Get("phone/plate"), Color = color });

    public static SceneObject Picture(Sprite sprite, float width, float height) =>
        new SceneObject("Picture").Sized(width, height).With(new Image { Sprite = sprite, PreserveAspect = true });

    /// <summary>A text as the phone shows it: from the right when its first letter is of a right-to-left script.</summary>
    public static SceneObject Text(string text, float size, Color color, float width, float height, TextAlignment alignment = TextAlignment.Left)
    {
        bool fromRight = ReadsFromRight(text);
        return new SceneObject("Text").Sized(width, height).With(new Label
        {
            Text = fromRight ? Label.ToRightToLeftOrder(text) : text,
            RightToLeft = fromRight,
            FontSize = size,
            Color = color,
            Alignment = alignment,
            RichText = false,
        });
    }

    // A loop rather than a query over the characters, which would be compiled on the step that shows the first sheet or ad.
    static bool ReadsFromRight(string text)
    {
        foreach (char letter in text)
        {
            if (char.IsLetter(letter))
            {
                return letter is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';
            }
        }

        return false;
    }

    public static SceneObject Tappable(this SceneObject target, Action tapped)
    {
        target.Add(new Button()).Clicked += tapped;
        return target;
    }
}
