namespace Fizzmoth.Game.Presentation;

/// <summary>
/// Widens a sticker, up to a limit, rather than let its text shrink much: a single word stays on one line, and words part only
/// where a space or a hyphen lets them. The sticker keeps its height; past a little stretch it turns to its wide art.
/// </summary>
public sealed class WidenToText : Component
{
    /// <summary>How far the text may shrink before the sticker widens.</summary>
    const float Give = 0.9f;

    /// <summary>The most that the round art is stretched before the wide one takes over.</summary>
    const float Stretch = 1.3f;

    const float Slack = 4;
    const int Steps = 8;

    public required Label Label { get; init; }

    /// <summary>The widest the sticker may become.</summary>
    public required float MaxWidth { get; init; }

    /// <summary>The art for a long text, and the share of its width that the text may fill.</summary>
    public required (Sprite Art, float TextShare) Wide { get; init; }

    /// <summary>The share of the widening that goes to the left; the rest goes to the right.</summary>
    public float Leftward { get; init; } = 0.5f;

    (Sprite? Art, float Sticker, float Text, float X)? round;
    string? fittedFor;

    protected override void OnLateUpdate()
    {
        var image = Require<Image>();
        var (art, sticker, text, x) = round ??= (image.Sprite, Frame.SizeDelta.X, Label.Frame.SizeDelta.X, Frame.AnchoredPosition.X);
        var wording = Label.Text + "\u0001" + Font.Language;
        if (wording == fittedFor)
        {
            return;
        }

        fittedFor = wording;
        var widest = MaxWidth * Wide.TextShare;
        var width = Label.PlainText.Any(c => char.IsWhiteSpace(c) || c == '-')
            ? Wrapped(text, widest)
            : Math.Clamp((Label.PreferredSize.X * Give) + Slack, text, widest);
        SetWidth(width);
        var stretched = width * sticker / text;
        var wide = stretched > sticker * Stretch;
        var grown = (wide ? width / Wide.TextShare : stretched) - sticker;
        Frame.SizeDelta = Frame.SizeDelta with { X = sticker + grown };
        Frame.AnchoredPosition = Frame.AnchoredPosition with { X = x + (grown * (0.5f - Leftward)) };
        image.Sprite = wide ? Wide.Art : art;
        image.PreserveAspect = grown <= 0;
    }

    // The narrowest of a few widths at which the words, parted at their spaces, keep nearly their full size.
    float Wrapped(float from, float widest)
    {
        for (var step = 0; step <= Steps; step++)
        {
            var width = from + ((widest - from) * step / Steps);
            SetWidth(width);
            if (Label.FittedSize >= Label.FontSize * Give)
            {
                return width;
            }
        }

        return widest;
    }

    void SetWidth(float width) => Label.Frame.SizeDelta = Label.Frame.SizeDelta with { X = width };
}
