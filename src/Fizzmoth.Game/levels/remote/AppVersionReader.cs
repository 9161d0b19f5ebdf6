/*
 * Decides whether the running build is behind the latest version, below the minimum or ahead of
 * the latest. Initialize first applies the row stored by an earlier download, then RefreshPause
 * requests a new file if its event is ready. FileDownloaded parses that file, updates the three
 * flags and stores the row for the next start. Until a row is applied, the flags stay false.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>Compares this build with the versions that the data server lists for it.</summary>
public class AppVersionReader : QuibSingleton<AppVersionReader>
{
    public const int LOAD_REFRESH_HOURS = 12;
    public const string PP_KEY_APP_VERSION_CSV = "AppVersionReader.AppVersionKey";
    public const string EVENT_LOAD_APPVERSION_CSV = "AppVersionReader.EVENT_LOAD_APPVERSION_CSV";

    /// <summary>The columns of the version file.</summary>
    public enum AppVersionFields
    {
        /// <summary>
        /// The values serve as column indexes in ParseAppVersionCsv, so their order must match the
        /// file's columns.
        /// </summary>
        GameId,
        Platform,
        MinimumVersion,
        LatestVersion,
    }

    public static string CLOUD_PATH => Communicator.APP_VERSION_CSV_DOWNLOAD_PATH;

    public bool UpdateAvailable { get; private set; }
    public bool ForceUpdateRequired { get; private set; }
    public bool IsFutureVersion { get; private set; }

    public void Initialize()
    {
        // Versions are stored rather than flags, so an updated app is compared afresh with the old
        // row.
        if (QuibJsonConvert.DeserializePrefs<AppVersionInfo?>(PP_KEY_APP_VERSION_CSV, null) is { } stored)
        {
            SetUpdateInfo(stored);
        }

        RefreshPause();
    }

    public void FileDownloaded(string? fileText)
    {
        if (string.IsNullOrEmpty(fileText))
        {
            return;
        }

        // Runs before the parse, so a file without a usable row resets the hours too, while an
        // empty download returns before this.
        QuibEventManager.Instance.ResetRegisterEventHours(EVENT_LOAD_APPVERSION_CSV, LOAD_REFRESH_HOURS);
        if (ParseAppVersionCsv(fileText) is { } info)
        {
            var json = QuibJsonConvert.SerializeObject(info, "");
            QuibLog.Warn("App Update Info Downloaded = " + json);
            SetUpdateInfo(info);
            Prefs.SetString(PP_KEY_APP_VERSION_CSV, json);
        }
    }

    /// <summary>The row of this game and platform. A short line before it rejects the whole file.</summary>
    public AppVersionInfo? ParseAppVersionCsv(string input)
    {
        var lines = TableText.Lines(input);
        // The header is optional: without one, the first line is read as data.
        var hasHeader = lines.Length > 0 && lines[0].StartsWith(nameof(AppVersionFields.GameId), StringComparison.OrdinalIgnoreCase);
        try
        {
            // Rows are split one at a time and the first match wins, so a short line after it does
            // no harm. A matching row of only three cells still ends in null.
            foreach (var cells in lines.Skip(hasHeader ? 1 : 0).Select(TableText.Cells))
            {
                var (game, platform) = (cells[(int)AppVersionFields.GameId], cells[(int)AppVersionFields.Platform]);
                if (Matches(game, GetMyGameId()) && Matches(platform, GetMyPlatform()))
                {
                    return new AppVersionInfo
                    {
                        MinimumVersionRequired = cells[(int)AppVersionFields.MinimumVersion],
                        LatestGameVersion = cells[(int)AppVersionFields.LatestVersion],
                    };
                }
            }
        }
        catch (IndexOutOfRangeException failure)
        {
            QuibLog.Error("Invalid AppVersion csv : " + failure.Message);
        }

        return null;
    }

    /// <summary>
    /// With 1.4.0 running, a minimum of 1.2.0 and a latest of 1.10.0, only UpdateAvailable becomes
    /// true. Equal versions set no flag.
    /// </summary>
    public void SetUpdateInfo(AppVersionInfo info)
    {
        var current = Phone.App.Version;
        UpdateAvailable = IsLessThan(current, info.LatestGameVersion);
        ForceUpdateRequired = IsLessThan(current, info.MinimumVersionRequired);
        IsFutureVersion = IsLessThan(info.LatestGameVersion, current);
    }

    /// <summary>
    /// Compares part by part as numbers, so 1.9 is less than 1.10; an absent part ranks below zero,
    /// so 1.2 is less than 1.2.0. A missing or unreadable version, such as a lone "5", gives false
    /// and so raises no flag.
    /// </summary>
    public static bool IsLessThan(string? current, string? target)
    {
        if (string.IsNullOrEmpty(current) || string.IsNullOrEmpty(target))
        {
            return false;
        }

        if (Version.TryParse(current, out var left) && Version.TryParse(target, out var right))
        {
            return left < right;
        }

        QuibLog.Error($"Invalid version :{current} , {target}");
        return false;
    }

    public string GetMyPlatform() => QuibLibSetting.IsAmazon() ? "Amazon" : "Android";

    public string GetMyGameId() => Quibas.Instance.GameId;

    public bool IsBetaVersion() => false;

    protected override void RefreshPause()
    {
        base.RefreshPause();
        if (QuibEventManager.Instance.IsReady(EVENT_LOAD_APPVERSION_CSV, true))
        {
            DownloadText.Instance.Download(CLOUD_PATH, FileDownloaded, true);
        }
    }

    /// <summary>
    /// An empty cell matches nothing, even when the wanted text is empty too.
    /// </summary>
    static bool Matches(string cell, string wanted) => cell.Length > 0 && cell.Equals(wanted, StringComparison.OrdinalIgnoreCase);

    /// <summary>The oldest version that may still be played, and the newest there is.</summary>
    public class AppVersionInfo
    {
        public string? MinimumVersionRequired;
        public string? LatestGameVersion;
    }
}
