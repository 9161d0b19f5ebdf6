using System.Text.RegularExpressions;

namespace Fizzmoth.Game.Text;

/// <summary>The one road by which a text reaches the label of its object, and so where right-to-left layout is decided.</summary>
public class QuibText : Component
{
    public bool allowRTL = true;

    Label? label;

    /// <summary>Raised after every <see cref="Set"/>, also when the text is the same.</summary>
    public event Action? OnTextChanged;

    /// <summary>Looked up on demand, so that a text can be set before this component's creation.</summary>
    public Label? Label => label ??= Get<Label>();

    protected Font? origFont { get; private set; }

    public void Set(string? val, bool forcedRTL = false)
    {
        if (Label is { } shown)
        {
            shown.RightToLeft = shown.RichText && (forcedRTL || (allowRTL && TextStrings.IsRTL));
            shown.Text = InLabelOrder(val ?? "");
        }

        OnTextChanged?.Invoke();
    }

    public string Get() => InLabelOrder(Label?.Text ?? "");

    public void SetColor(Color color) => Label?.Color = color;

    /// <summary>The size without best fit. Best fit keeps its old ceiling, so that a text that was shrunk can grow again.</summary>
    public void SetFontSize(int size)
    {
        Label?.MaxFontSize ??= Label.FontSize;
        Label?.FontSize = size;
    }

    public void SetBestFit(bool on) => Label?.BestFit = on;

    public void SetBestFitForUIText(bool on)
    {
        if (Label is { RichText: false })
        {
            SetBestFit(on);
        }
    }

    public bool GetBestFit() => Label?.BestFit ?? false;

    public int GetBestFitFontSize()
    {
        var wasOn = GetBestFit();
        SetBestFit(true);
        var size = (int)(Label?.FittedSize ?? 0);
        SetBestFit(wasOn);
        return size;
    }

    public Font? GetFont() => Label?.Font;

    public void SetFont(Font? font) => Label?.Font = font ?? Label.Font;

    public void SetMargin(float left, float top, float right, float bottom)
    {
        if (Label is { RichText: true })
        {
            Label.Margins = new Margins(left, top, right, bottom);
        }
    }

    public void SetAlignment(TextAlignment alignment) => Label?.Alignment = alignment;

    public bool GetRTL() => Label?.RightToLeft ?? false;

    protected override void OnCreate() => origFont = GetFont();

    // A right-to-left label reverses everything, so numbers and Latin words go in turned round; turning them twice undoes it.
    // Line by line, or a break would be turned with its neighbours and carry a full stop to the next line.
    string InLabelOrder(string text) => GetRTL()
        ? string.Join('\n', WithAsciiSeparators(text).Replace("<br>", "\n", StringComparison.OrdinalIgnoreCase).Split('\n').Select(QuibExtensions.ValidateRTL))
        : text;

    // Only runs of ASCII are turned round, so any other separator would swap the groups of a number.
    static string WithAsciiSeparators(string text) => Regex.Replace(
        text,
        "(?<=[0-9])[\\u066B\\u066C\\u2019\\u00A0\\u202F](?=[0-9])",
        separator => separator.Value switch { "\u066B" => ".", "\u066C" => ",", "\u2019" => "'", _ => " " });
}
