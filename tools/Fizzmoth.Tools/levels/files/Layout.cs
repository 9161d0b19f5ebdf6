namespace Fizzmoth.Tools.Levels;

/// <summary>The bubbles of one board, and their way to and from a layout file.</summary>
public sealed class Layout(IReadOnlyDictionary<Spot, Piece> pieces)
{
    const int Columns = 21;
    const int MiddleColumn = 10;
    const int ParityColumn = 19;

    public IReadOnlyDictionary<Spot, Piece> Pieces => pieces;

    public int Rows { get; } = pieces.Keys.Select(spot => spot.Depth + 1).DefaultIfEmpty().Max();

    public int Birds => SpotsOf(Kind.Bird).Count();

    /// <summary>The same for two layouts that differ only by mirroring, sliding sideways or recolouring.</summary>
    public string Fingerprint => new[] { Describe(1), Describe(-1) }.Min(StringComparer.Ordinal)!;

    public static string PathOf(int number) =>
        $"MapData/{(number > GlobalData.LOOMVALE_LEVEL_NUMBER ? "LoomvaleLevels" : "Levels")}/config_level_data_{number}";

    /// <summary>Reads through the game's own loader.</summary>
    public static Layout Load(int number)
    {
        var map = new MapData();
        map.LoadData(PathOf(number));
        var grid = new HexLayout(map.isStartWithLeft);
        return new Layout(map.BubbleData.ToDictionary(
            cell => new Spot((2 * cell[0]) + (grid.IsShifted(cell[1]) ? 1 : 0) - MiddleColumn, -cell[1]),
            cell => Piece.FromId(cell[2])));
    }

    public IEnumerable<Spot> SpotsOf(Kind kind) => pieces.Where(entry => entry.Value.Kind == kind).Select(entry => entry.Key);

    public IEnumerable<Piece> Around(Spot spot) => spot.Around.Where(pieces.ContainsKey).Select(neighbour => pieces[neighbour]);

    public void Save(int number) => File.WriteAllText(Path.Join(Content.Root, PathOf(number)), ToText());

    public string ToText()
    {
        var lines = Enumerable.Range(0, Rows).Select(_ => new int[Columns]).ToArray();
        foreach (var (spot, piece) in pieces)
        {
            lines[Rows - 1 - spot.Depth][MiddleColumn - spot.X] = piece.Id;
        }

        // The loader guesses the rows' parity from the first line. This mark makes it guess right, and is never read as a bubble.
        if (Rows > 0 && Rows % 2 == 0)
        {
            lines[0][ParityColumn] = 1;
        }

        return string.Concat(lines.Select(line => string.Join(',', line) + '\n'));
    }

    string Describe(int facing)
    {
        var cells = pieces.Select(entry => (entry.Key.Depth, X: entry.Key.X * facing, Piece: entry.Value)).OrderBy(cell => (cell.Depth, cell.X)).ToList();
        var colors = cells.Select(cell => cell.Piece.Color).Distinct().ToList();
        return string.Concat(cells.SelectMany(cell => new[] { cell.Depth, cell.X - cells[0].X, (int)cell.Piece.Kind, colors.IndexOf(cell.Piece.Color) })
            .Select(number => (char)('A' + number)));
    }
}
