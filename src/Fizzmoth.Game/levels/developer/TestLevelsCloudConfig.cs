namespace Fizzmoth.Game.Levels;

/// <summary>Buttons that exercise the download of the level table.</summary>
public class TestLevelsCloudConfig : Component
{
    /// <summary>The folder, inside the data folder, that mirrors the data server's copy.</summary>
    public string mirrorFolder = "mirror/fizzmoth/gameconfig/";

    public static void LoadShippedTable()
    {
        LevelsConfigDownloader.Instance.CanLoadFromCloud = false;
        GlobalData.LoadLevelData(true);
        LevelsConfigDownloader.Instance.CanLoadFromCloud = true;
    }

    /// <summary>Puts the shipped table into the mirror, keeping a dated copy of a different one that was there.</summary>
    public void CopyS3Local()
    {
        var path = mirrorFolder + LevelsConfigDownloader.CONFIG_FILE_NAME + LevelsConfigDownloader.CONFIG_FILE_EXTENSION;
        var shipped = Content.ReadText(LevelsConfigDownloader.RESOURCE_PATH);
        var mirrored = DataFolder.Exists(path) ? DataFolder.ReadText(path) : null;
        Log.Write("-----COPYING-----");
        if (mirrored == shipped)
        {
            Log.Write("Local files are same. No need to copy: " + path);
            return;
        }

        if (mirrored is not null)
        {
            var backup = FormattableString.Invariant($"{path}- {Time.Now:yyMMddHHmmss}");
            Log.Write("Backing original file to : " + backup);
            DataFolder.WriteText(backup, mirrored);
        }

        Log.Write("Copying to : " + path);
        DataFolder.WriteText(path, shipped);
        Log.Write("----------");
    }

    protected override void OnCreate()
    {
        QuibLog.SetLoggingLevel(QuibLog.LoggingLevel.DEBUG);
        TesterControls.Sidebar(
            "LevelTableTests",
            TesterControls.Button("TestCloudnow", () => LevelsConfigDownloader.Instance.DownloadNow()),
            TesterControls.Button("TestLocalNow", LoadShippedTable),
            TesterControls.Button("CopyS3Local", CopyS3Local)).Spawn(Owner);
    }
}
