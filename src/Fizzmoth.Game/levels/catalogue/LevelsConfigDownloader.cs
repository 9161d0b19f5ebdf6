/*
 * Supplies the level table from two sources: the copy shipped with the game and a downloaded text
 * kept in Prefs. Initialize starts a download when the kept text is missing or old, and
 * FileDownloaded stores the result only if it parses as a table. It then forces GlobalData to
 * reload, which comes back through GetRawData to compare the versions. Both sources go through
 * ParseLevelConfig, so they follow the same format.
 */
using System.Globalization;

namespace Fizzmoth.Game.Levels;

/// <summary>Reads the level table, keeps a downloaded copy fresh, and hands out whichever of the two is newer.</summary>
public class LevelsConfigDownloader : QuibSingleton<LevelsConfigDownloader>
{
    public const string CONFIG_FILE_NAME = "GameLevelsConfig";
    public const string CONFIG_FILE_EXTENSION = ".csv";
    public const string RESOURCE_FOLDER_PATH = "MapData/";
    public const string RESOURCE_PATH = RESOURCE_FOLDER_PATH + CONFIG_FILE_NAME;
    /// <summary>
    /// Holds the raw text of the file, which is parsed again at each GetRawData.
    /// </summary>
    public const string PP_KEY = "LevelConfigKey" + CONFIG_FILE_NAME;
    public const string PP_LAST_FETCH_DATE = "LevelConfigFetchDate" + CONFIG_FILE_NAME;
    public const int REFRESH_HOURS = 6;

    public const int EXPECTED_LENGTH = 10;
    public const int COL_LEVEL = 0;
    public const int COL_STAR1 = 1;
    public const int COL_STAR2 = 2;
    public const int COL_STAR3 = 3;
    public const int COL_AVG_WINBALLS = 4;
    public const int COL_DIFF_CATEGORY = 5;
    public const int COL_DIFF_SCORE = 6;
    public const int COL_BIRDS = 7;
    public const int COL_BALLS = 8;
    public const int COL_RANGE = 9;

    /// <summary>
    /// Decides only whether GetRawData looks at the kept copy; downloads go on regardless.
    /// </summary>
    public bool CanLoadFromCloud = true;

    /// <summary>The version of the table handed out last.</summary>
    public int levelConfigVersion;

    /// <summary>The shipped table, when a host has had it read ahead and no one has taken it yet.</summary>
    static Task<LevelConfigFileData>? localReadAhead;

    public static string CLOUD_PATH => Communicator.LEVEL_CONFIG_FOLDER_PATH + CONFIG_FILE_NAME + CONFIG_FILE_EXTENSION;

    public void Initialize()
    {
        // A missing date reads as DateTime.MinValue, which makes the copy far too old and so
        // starts a download.
        var age = Time.UtcNow - QuibPrefs.GetDate(PP_LAST_FETCH_DATE, DateTime.MinValue);
        if (string.IsNullOrEmpty(Prefs.GetString(PP_KEY)) || age.TotalHours > REFRESH_HOURS)
        {
            DownloadNow();
        }
    }

    public void DownloadNow()
    {
        DownloadText.Instance.Download(CLOUD_PATH, FileDownloaded, true);
    }

    public void FileDownloaded(string? fileText)
    {
        // The old text and date stay as they are, so a stale copy is still stale at the next check
        // and is asked for again.
        if (string.IsNullOrEmpty(fileText))
        {
            return;
        }

        // A captive portal answers every request with a page of its own, which must not replace a good table.
        if (ParseLevelConfig(fileText) is not { Version: > 0, Data.Count: > 0 })
        {
            QuibLog.Warn("LevelsConfigDownloader: the download is not a level table");
            return;
        }

        // The text must be stored before the reload, because GetRawData reads it back from Prefs.
        // The date is stored only for an accepted table, so a rejected one doesn't put off the
        // next try.
        Prefs.SetString(PP_KEY, fileText);
        QuibPrefs.SetDate(PP_LAST_FETCH_DATE, Time.UtcNow);
        GlobalData.LoadLevelData(true);
    }

    /// <summary>
    /// The table already in memory stays in use until the next load; the next Initialize finds no
    /// text and downloads again.
    /// </summary>
    public void DeleteCache()
    {
        Prefs.DeleteKey(PP_KEY);
        Prefs.DeleteKey(PP_LAST_FETCH_DATE);
    }

    public Dictionary<int, GlobalData.LevelConfigData> GetRawData()
    {
        var table = GetRawDataLocal();
        var cachedText = CanLoadFromCloud ? Prefs.GetString(PP_KEY) : "";
        if (string.IsNullOrEmpty(cachedText))
        {
            QuibLog.Info($"- Reading level config data from local ---{table.Version}");
        }
        else
        {
            var cached = ParseLevelConfig(cachedText);
            QuibLog.Warn($"Level Config Local: [{table.Version}] Cloud: {cached.Version}");
            // The kept copy must be strictly newer. With version 12 shipped, a kept 12 loses and a
            // kept 13 wins. The winner replaces the whole table; rows are never merged.
            if (cached.Version > table.Version)
            {
                table = cached;
            }
        }

        levelConfigVersion = table.Version;
        return table.Data;
    }

    /// <summary>
    /// Reads and parses the shipped table on a worker, for the first <see cref="GetRawDataLocal"/>, which the first frame waits on.
    /// </summary>
    public static void ReadAhead() => localReadAhead = Task.Run(ReadLocal);

    /// <summary>
    /// The exchange hands the prepared table to one caller only; later calls read the file again
    /// and get a table of their own. If the worker is still busy this blocks until it is done, and
    /// a failure there is thrown here.
    /// </summary>
    public LevelConfigFileData GetRawDataLocal() =>
        Interlocked.Exchange(ref localReadAhead, null) is { } ahead ? ahead.GetAwaiter().GetResult() : ReadLocal();

    static LevelConfigFileData ReadLocal() => ParseLevelConfig(Content.ReadText(RESOURCE_PATH));

    /// <summary>Never fails: bad lines are logged and skipped.</summary>
    public static LevelConfigFileData ParseLevelConfig(string input)
    {
        var table = new LevelConfigFileData();
        var lines = TableText.Lines(input);
        var skip = 0;
        // Without this line the version stays 0, so a download is refused and a kept copy can't
        // beat a shipped one with a version above 0.
        if (lines.Length > 0 && lines[0].StartsWith("version", StringComparison.OrdinalIgnoreCase))
        {
            table.Version = ParseVersion(lines[0]);
            skip++;
        }
        else
        {
            QuibLog.Error("No Version found in level csv");
        }

        // The column headings are expected on the second line, so a complete file skips two lines.
        // Headings anywhere else fail as a row and are logged.
        if (lines.Length > 1 && lines[1].StartsWith("Level", StringComparison.OrdinalIgnoreCase))
        {
            skip++;
        }

        foreach (var line in lines.Skip(skip))
        {
            if (ParseRow(TableText.Cells(line)) is { } row)
            {
                // When a level appears twice, the later row wins.
                table.Data[row.Level] = row;
            }
        }

        return table;
    }

    protected override void RefreshPause()
    {
        base.RefreshPause();
        // The age check in Initialize keeps this from downloading every time.
        Initialize();
    }

    static int ParseVersion(string line)
    {
        var pieces = TableText.Words(line);
        if (pieces.Length < 2)
        {
            QuibLog.Error("Invalid Version: " + line);
            return 0;
        }

        try
        {
            return int.Parse(pieces[1], CultureInfo.InvariantCulture);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            QuibLog.Error($"Invalid Version: {line}:{failure.Message}");
            // An unreadable version counts as 0, the same as none, and the rows are still read.
            return 0;
        }
    }

    static GlobalData.LevelConfigData? ParseRow(string[] cells)
    {
        // Throws on a missing or malformed cell; the catch below turns that into a skipped row.
        int Cell(int column) => int.Parse(cells[column], CultureInfo.InvariantCulture);

        try
        {
            // The file has no direct use for the ball count here: it is the average plus the
            // difference. An average of 18 with a difference of 4 gives 22 balls, and with -3
            // gives 15.
            var average = Cell(COL_AVG_WINBALLS);
            return new(
                Cell(COL_LEVEL), Cell(COL_BIRDS), average + Cell(COL_DIFF_SCORE), average, Cell(COL_STAR1), Cell(COL_STAR2), Cell(COL_STAR3));
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or IndexOutOfRangeException)
        {
            // Bad content, not a fault of the game's: no stack trace, which would read as one that nothing counted.
            Log.Write("Error : " + failure.Message);
            QuibLog.Error($"Invalid level config row: {cells.ToQuibString()} : {failure.Message}");
            // Null drops this row alone; the rest of the table still loads.
            return null;
        }
    }
}
