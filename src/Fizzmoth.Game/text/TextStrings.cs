namespace Fizzmoth.Game.Text;

/// <summary>Turns text ids into the texts of the player's language, and holds the choice of that language.</summary>
public sealed class TextStrings : QuibSingleton<TextStrings>
{
    public const string PP_KEY = "LanguageCode";

    public static readonly IReadOnlyList<string> UnicodeLanguages = ["JA", "KO", "ZH", "ZH-TW", "ZH-CN", "AR"];
    public static readonly IReadOnlyList<string> RTLLanguages = ["AR"];

    static readonly Dictionary<string, Localization.rowIds> idMapping = Enum.GetValues<Localization.rowIds>().ToDictionary(id => $"{id}");

    public Font? unicodeFont;
    public Font? unicodeFontPro;

    /// <summary>Raised after every choice of a language, also of the current one.</summary>
    public static event Action? LanguageChanged;

    public static bool IsRTL { get; private set; }

    /// <summary>
    /// What stands between a name and what is said of it. Right to left, the colon keeps its side only with a no-break space
    /// after it; French sets one before it.
    /// </summary>
    public static string NameSeparator => IsRTL ? ":\u00A0" : HasInstance && Instance.LanguageCode == "FR" ? "\u00A0: " : ": ";

    public string LanguageCode { get; private set; } = "EN";

    /// <summary>The current language's own name.</summary>
    public string LanguageValue { get; private set; } = "English";

    public bool IsUnicode { get; private set; }

    /// <summary>The text in the current language; "" until the service exists.</summary>
    public static string Get(Localization.rowIds id)
    {
        if (id == HEADER_CODE)
        {
            Log.Error($"TextString Id is invalid: {id}");
        }

        return HasInstance ? Localization.Instance.GetRow(id)?.GetStringData(Instance.LanguageCode) ?? "" : "";
    }

    public static string Get(string id) => Get(GetEnumIdFromString(id));

    public static string GetFmt(Localization.rowIds id, string val) => string.Format(Get(id), val);

    public static string GetFmt(Localization.rowIds id, string val1, string val2) => string.Format(Get(id), val1, val2);

    public static string GetFmt(Localization.rowIds id, int val) => GetFmt(id, val.ToString());

    public static string GetFmt(Localization.rowIds id, int val1, int val2) => GetFmt(id, val1.ToString(), val2.ToString());

    public static Localization.rowIds GetEnumIdFromString(string id)
    {
        if (!idMapping.TryGetValue(id, out var found))
        {
            Log.Error($"TextString Id is invalid: {id}");
        }

        return found;
    }

    public bool IsEnglish() => LanguageCode == "EN";

    /// <summary>Chooses a language by its code. Anything else changes nothing.</summary>
    public void Initialize(string lang)
    {
        if (Language.ColumnOf(lang) is >= 0 and var column)
        {
            var language = Language.All[column];
            LanguageCode = lang;
            LanguageValue = language.OwnName;
            IsUnicode = UnicodeLanguages.Contains(lang);
            IsRTL = RTLLanguages.Contains(lang);
            Font.Language = language.Tag;
            if (IsUnicode)
            {
                ValidateUnicodeFont();
            }

            Prefs.SetString(PP_KEY, lang);
            Log.Guard(LanguageChanged);
        }

        QuibLog.Warn($"System = {Phone.Device.SystemLanguage}, User Requested = {lang}, Game Language = {LanguageCode}, IsUnicode={IsUnicode}");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance != this)
        {
            return;
        }

        IsRTL = false;
        if (!Prefs.HasKey(PP_KEY))
        {
            SetLanguage(Phone.Device.SystemLanguage);
        }

        Initialize(Prefs.GetString(PP_KEY, LanguageCode));
    }

    static void SetLanguage(string systemLanguage)
    {
        var code = Language.All.FirstOrDefault(language => language.DeviceName.Equals(systemLanguage, StringComparison.OrdinalIgnoreCase))?.Code
            ?? (systemLanguage.Contains("Chinese") ? "ZH-CN" : null);
        if (code is not null)
        {
            Prefs.SetString(PP_KEY, code);
        }
    }

    void ValidateUnicodeFont() => unicodeFont ??= Font.All[0];
}
