namespace Fizzmoth.Game.Inventory;

/// <summary>Where rewards that are given together stand before they fly.</summary>
public static class GiftSpread
{
    const float GIFT_X_DELTA = 1.25f;
    const float GIFT_GRID_DELTA = 250;

    /// <summary>In world units: the middle, then left and right in turn.</summary>
    public static Vector2 SideBySide(int index) => new((index + 1) / 2 * (index % 2 == 1 ? -1 : 1) * GIFT_X_DELTA, 0);

    /// <summary>In canvas units: centred rows, from the bottom up.</summary>
    public static List<Vector2> Grid(int count)
    {
        var rows = Enumerable.Range(0, count).Chunk(count is 5 or 6 ? 3 : 4).ToList();
        return [.. rows.SelectMany((row, y) => row.Select((_, x) =>
            new Vector2(x - ((row.Length - 1) / 2f), y - ((rows.Count - 1) / 2f)) * GIFT_GRID_DELTA))];
    }
}
