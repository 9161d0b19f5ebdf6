using System.Globalization;
using System.Text.RegularExpressions;

namespace Fizzmoth.Game.Foundation;

/// <summary>A store's price text taken apart, so that another amount can be written in the same style.</summary>
sealed record PriceText(string Prefix, float Amount, string Suffix, NumberFormatInfo Style)
{
    // The second lookbehind refuses "$.99", whose point would otherwise be taken for part of the currency, as in "Rs.99".
    static readonly Regex Pattern = new(
        @"^(?<prefix>[^0-9]*)(?<!(?<!\p{L})[.,])" +
        @"(?<whole>[0-9]{1,3}(?<group>[.,'’\s])(?:[0-9]{2,3}\k<group>)*[0-9]{3}|[0-9]+)" +
        @"(?:(?!\k<group>)(?<mark>[.,])(?<fraction>[0-9]+))?(?<suffix>[^0-9]*)$");

    /// <summary>Stores write prices in the buyer's conventions, not the device's, so the separators are read from the text itself.</summary>
    public static PriceText? Read(string text)
    {
        var match = Pattern.Match(text);
        if (!match.Success)
        {
            return null;
        }

        string Piece(string name) => match.Groups[name].Value;
        var digits = string.Concat(Piece("whole").Where(char.IsAsciiDigit)) + "." + Piece("fraction");
        var amount = float.Parse(digits, CultureInfo.InvariantCulture);
        return new PriceText(Piece("prefix"), amount, Piece("suffix"), StyleOf(Piece("group"), Piece("mark")));
    }

    static NumberFormatInfo StyleOf(string group, string mark)
    {
        if (group == "" && mark == "")
        {
            return NumberFormatInfo.CurrentInfo;
        }
        return new NumberFormatInfo
        {
            NumberGroupSeparator = group != "" ? group : mark == "." ? "," : ".",
            NumberDecimalSeparator = mark != "" ? mark : group == "," ? "." : ",",
        };
    }
}
