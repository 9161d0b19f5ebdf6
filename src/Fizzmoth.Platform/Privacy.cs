using System.Text.RegularExpressions;

namespace Fizzmoth.Platform;

/// <summary>Keeps e-mail addresses out of logs and reports.</summary>
public static partial class Privacy
{
    public const string Mask = "***";

    /// <summary>Blanks every text member of a JSON text whose name ends in "Email", also where the text breaks off inside it.</summary>
    public static string MaskEmails(string json) => EmailValue().Replace(json, Mask);

    [GeneratedRegex("""(?<=Email"\s*:\s*")(\\.|[^"\\])+""", RegexOptions.IgnoreCase)]
    private static partial Regex EmailValue();
}
