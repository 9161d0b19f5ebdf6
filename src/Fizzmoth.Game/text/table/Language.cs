namespace Fizzmoth.Game.Text;

/// <summary>One column of the text table.</summary>
/// <param name="Code">What the choice is stored as, and the name of the language's file.</param>
/// <param name="OwnName">What the language picker shows.</param>
/// <param name="DeviceName">What the platform calls it.</param>
/// <param name="Tag">Its BCP 47 tag, by which fonts choose letter forms.</param>
public sealed record Language(string Code, string OwnName, string DeviceName, string Tag)
{
    /// <summary>The columns, in order.</summary>
    public static IReadOnlyList<Language> All { get; } =
    [
        new("EN", "English", "English", "en"),
        new("FR", "Français", "French", "fr"),
        new("DE", "Deutsch", "German", "de"),
        new("IT", "Italiano", "Italian", "it"),
        new("ES", "Español", "Spanish", "es"),
        new("PT", "Português", "Portuguese", "pt"),
        new("RU", "Pусский", "Russian", "ru"),
        new("VI", "Tiếng Việt", "Vietnamese", "vi"),
        new("IN", "Indonesia", "Indonesian", "id"),
        new("AR", "عربى", "Arabic", "ar"),
        new("TH", "ไทย", "Thai", "th"),
        new("CS", "čeština", "Czech", "cs"),
        new("ZH-TW", "中國傳統的", "ChineseTraditional", "zh-TW"),
        new("ZH-CN", "简体中文", "ChineseSimplified", "zh-CN"),
        new("KO", "한국어", "Korean", "ko"),
        new("JA", "日本語", "Japanese", "ja"),
        new("TR", "Türk", "Turkish", "tr"),
        new("NL", "Nederlands", "Dutch", "nl"),
        new("DA", "Dansk", "Danish", "da"),
        new("SV", "Svenska", "Swedish", "sv"),
        new("NO", "Norsk", "Norwegian", "nb"),
        new("FI", "Suomen", "Finnish", "fi"),
    ];

    /// <summary>The column of a code, compared exactly, or -1.</summary>
    public static int ColumnOf(string? code)
    {
        for (var column = 0; column < All.Count; column++)
        {
            if (All[column].Code == code)
            {
                return column;
            }
        }

        return -1;
    }
}
