namespace Fizzmoth.Game.Endless;

/// <summary>The layout chunks of the endless board, dealt like cards: each once before any comes again.</summary>
public class ChunkPool
{
    const int FirstChunk = 1000002;
    const int ChunkCount = 15;
    const int InitialRows = 12;

    readonly MapData[] mapsdata;
    readonly List<int> mapsIndex = [];

    /// <summary>Chunks without a bubble are left out.</summary>
    public ChunkPool(IEnumerable<MapData> chunks)
    {
        mapsdata = [.. chunks.Where(chunk => chunk.BubbleData.Exists(LayoutRules.IsReadable))];
    }

    public bool IsEmpty => mapsdata.Length == 0;

    public static ChunkPool Load() => new(Enumerable.Range(FirstChunk, ChunkCount).Select(number =>
    {
        var chunk = new MapData();
        chunk.LoadLoomvaleLevelData(number);
        return chunk;
    }));

    /// <summary>The rows of a chunk from the top down. A line without bubbles takes no row.</summary>
    public static List<int[][]> RowsOf(MapData chunk) =>
        [.. chunk.BubbleData.Where(LayoutRules.IsReadable).GroupBy(cell => cell[1], (_, cells) => cells.ToArray())];

    public MapData Draw()
    {
        if (mapsIndex.Count == 0)
        {
            mapsIndex.AddRange(Enumerable.Range(0, mapsdata.Length));
        }

        var index = QuibRandom.pickRandom(mapsIndex);
        mapsIndex.Remove(index);
        return mapsdata[index];
    }

    /// <summary>Hangs whole chunks below one another, from row 0 down, until a run can start.</summary>
    public MapData AssembleInitialBoard()
    {
        var map = new MapData();
        for (var rows = 0; rows < InitialRows;)
        {
            var chunk = Draw();
            foreach (var row in RowsOf(chunk))
            {
                map.BubbleData.AddRange(row.Select(cell => new[] { cell[0], -rows, cell[2] }));
                rows++;
            }

            map.MapSizeY += chunk.MapSizeY;
        }

        return map;
    }
}
