namespace Fizzmoth.Game.Levels;

/// <summary>A parsed level table.</summary>
public class LevelConfigFileData
{
    /// <summary>0 when the file has no readable version line.</summary>
    public int Version;

    public Dictionary<int, GlobalData.LevelConfigData> Data = [];
}
