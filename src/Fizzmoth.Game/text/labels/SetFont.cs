/*
 * The look is applied once, in OnFirstFrame: fontClass decides font, colour and alignment, and
 * best fit is turned on with a ceiling of 100. Changing fontClass or SetThemeColor afterwards has
 * no effect by itself. The object must have a Label, which is written to directly.
 */
namespace Fizzmoth.Game.Text;

/// <summary>Gives the object's label one of a few fixed looks.</summary>
public sealed class SetFont : UnicodeText
{
    /// <summary>
    /// A float on purpose: 10 / MAX gives about 0.039, where whole numbers would give 0.
    /// </summary>
    const float MAX = 255;

    static readonly Color Navy = new(10 / MAX, 14 / MAX, 104 / MAX);
    static readonly Color Charcoal = new(20 / MAX, 20 / MAX, 20 / MAX);

    public FontClass fontClass;
    public bool SetThemeColor;
    public Font courgette = Font.Slanted;
    public Font handlee = Font.Handwritten;
    public Font indieflower = Font.Handwritten;
    public Font comfortaBold = Font.Rounded;
    public Font arial = Font.Plain;

    public enum FontClass
    {
        Billing,
        PageTitle,
        PopupCurvedTitle,
        HighlightedText,
        NormalText,
        NormalStylishText,
        ButtonText,
        NumberText,
    }

    protected override void OnFirstFrame()
    {
        var label = Require<Label>();
        label.Font = fontClass switch
        {
            FontClass.PageTitle or FontClass.NormalStylishText => courgette,
            FontClass.PopupCurvedTitle => comfortaBold,
            FontClass.HighlightedText => indieflower,
            FontClass.NumberText => arial,
            _ => handlee,
        };
        // Billing is navy whatever SetThemeColor says. The title and number looks keep the label's
        // own colour, as do the others when SetThemeColor is off.
        label.Color = fontClass switch
        {
            FontClass.Billing => Navy,
            FontClass.HighlightedText when SetThemeColor => Color.Black,
            FontClass.NormalText or FontClass.NormalStylishText or FontClass.ButtonText when SetThemeColor => Charcoal,
            _ => label.Color,
        };
        if (fontClass is FontClass.Billing or FontClass.ButtonText)
        {
            label.Alignment = TextAlignment.Center;
        }

        label.BestFit = true;
        label.MaxFontSize = 100;
    }
}
