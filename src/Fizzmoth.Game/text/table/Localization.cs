/*
 * Turns one dictionary per language into one row per rowIds name, so that a text is found by row
 * and then by language column. Both GetRow overloads end in the same index lookup, and log an
 * error and return null when nothing matches.
 */
namespace Fizzmoth.Game.Text;

/// <summary>The table of every text in every language. Built once, on first use, and never changed.</summary>
public sealed partial class Localization
{
    static readonly Lazy<Localization> Table = new(() => new Localization());

    Localization()
    {
        var columns = Language.All.Select(ReadColumn).ToArray();
        // Rows follow rowNames and cells follow Language.All; a text that a language lacks becomes
        // "".
        Rows = [.. rowNames.Select(name => new LocalizationRow(columns.Select(column => column.GetValueOrDefault(name, ""))))];
    }

    public static Localization Instance => Table.Value;

    public IReadOnlyList<string> rowNames { get; } = Enum.GetNames<rowIds>();

    public IReadOnlyList<LocalizationRow> Rows { get; }

    public LocalizationRow? GetRow(rowIds id)
    {
        // The id's number serves as the row index, which holds only while rowIds counts up from 0
        // without gaps or duplicates.
        if (id >= 0 && (int)id < Rows.Count)
        {
            return Rows[(int)id];
        }

        Log.Error($"{id} not found: the table has {Rows.Count} rows.");
        return null;
    }

    public LocalizationRow? GetRow(string name)
    {
        // Case matters here, and a numeric text such as "3" is refused although Enum.Parse would
        // take it.
        if (Enum.IsDefined(typeof(rowIds), name))
        {
            return GetRow(Enum.Parse<rowIds>(name));
        }

        Log.Error($"{name} is not a member of the rowIds enumeration.");
        return null;
    }

    static Dictionary<string, string> ReadColumn(Language language)
    {
        var column = new Dictionary<string, string>
        {
            [nameof(HEADER_CODE)] = language.Code,
            [nameof(HEADER_VALUE)] = language.OwnName,
            [nameof(HEADER_KESTRO_CODE)] = language.DeviceName,
            [nameof(HEADER_VALUE_3)] = language.DeviceName,
            [nameof(HEADER_VALUE_4)] = language.DeviceName,
            [nameof(HEADER_VALUE_5)] = language.DeviceName,
        };
        foreach (var (name, text) in LanguageFile.Read(language.Code))
        {
            // A line in the file replaces a header cell set above, and the last of several equal
            // names wins.
            column[name] = ArabicShaper.Shape(text);
        }

        return column;
    }
}
