namespace Fizzmoth.Game.Levels;

/// <summary>The starting bubbles of one board, read from a layout file whose first line is the lowest row.</summary>
public class MapData
{
    const int Columns = 21;
    const int LastColumn = Columns - 1;
    const int ChangingBase = 3000;
    const int ScrollerBase = 4000;
    const int SpiderBase = 5000;

    /// <summary>The row parity: when set, the ceiling row uses the even columns of the file.</summary>
    public bool isStartWithLeft;

    /// <summary>The number of rows.</summary>
    public int MapSizeY;

    /// <summary>The cells as {x, y, bubble id}, from the ceiling (y = 0) downwards.</summary>
    public List<int[]> BubbleData = [];

    public int[] Ids = [1, 2, 3, 4, 5, 6];

    /// <summary>The colour that each colour of the file became; null until a shuffle.</summary>
    public Dictionary<int, int>? IdMapping { get; set; }

    public void LoadData(int level)
    {
        LoadData($"MapData/Levels/config_level_data_{level}");
        if (level >= UnlockManager.MIN_COLOR_SHUFFLE_LEVEL)
        {
            ShuffleColors();
        }
    }

    public void LoadLoomvaleLevelData(int level) => LoadData($"MapData/LoomvaleLevels/config_level_data_{level}");

    /// <summary>A missing file is logged and leaves no cells.</summary>
    public void LoadData(string fileName)
    {
        LoadGrid(Content.Exists(fileName) ? MyUtilities.ParseFile(fileName, Columns) : new int[0, Columns]);
        if (BubbleData.Count == 0)
        {
            QuibLog.Error("MapData: no bubbles in layout " + fileName);
        }
    }

    /// <summary>Loads the lines of a layout file, 21 columns each.</summary>
    public void LoadGrid(int[,] grid)
    {
        MapSizeY = grid.GetLength(0);
        isStartWithLeft = MapSizeY > 0 && ReadParity(grid);
        BubbleData = [];
        for (var depth = 0; depth < MapSizeY; depth++)
        {
            var line = MapSizeY - 1 - depth;
            var shifted = depth % 2 == (isStartWithLeft ? 1 : 0);
            for (var column = shifted ? LastColumn - 1 : LastColumn; column >= 0; column -= 2)
            {
                if (grid[line, column] != 0)
                {
                    BubbleData.Add([(LastColumn - column) / 2, -depth, grid[line, column]]);
                }
            }
        }
    }

    public void LoadEndlessMapData()
    {
        MapSizeY = 0;
        isStartWithLeft = false;
    }

    public void ShuffleColors()
    {
        Ids.Shuffle();
        IdMapping = Ids.Index().ToDictionary(entry => entry.Index + 1, entry => entry.Item);
        foreach (var cell in BubbleData)
        {
            cell[2] = Recolour(cell[2], IdMapping);
        }
    }

    /// <summary>The id of the same kind of bubble in another colour.</summary>
    public static int GetReplacedBubbleId(int bubbleId, int newColorId, Bubble? bubble = null) => bubbleId switch
    {
        _ when bubble?._spiderBubble.Exists() == true => SpiderBase + newColorId,
        _ when bubble?.special == Modifier.Scroller => ScrollerBase + newColorId,
        >= 2000 => ChangingBase + newColorId,
        < 100 => newColorId,
        _ => newColorId * 100 + bubbleId % 100,
    };

    public static int GetColorId(int bubbleId) => bubbleId switch
    {
        >= ChangingBase => bubbleId % ChangingBase,
        < 100 => bubbleId,
        _ => bubbleId / 100,
    };

    static int Recolour(int id, Dictionary<int, int> mapping)
    {
        if (mapping.TryGetValue(GetColorId(id), out var colour))
        {
            return GetReplacedBubbleId(id, colour);
        }

        var kind = id - id % 100;
        return kind is ScrollerBase or SpiderBase && mapping.TryGetValue(id % 100, out colour) ? kind + colour : id;
    }

    static bool ReadParity(int[,] grid)
    {
        for (var column = LastColumn; column >= 1; column--)
        {
            if (grid[0, column] != 0)
            {
                return column != LastColumn && column % 2 == 0;
            }
        }

        return false;
    }
}
