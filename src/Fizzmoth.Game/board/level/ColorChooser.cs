namespace Fizzmoth.Game.Board;

/// <summary>The level board's guided picks for the next cannon colour: from the bottom, from a band of rows, and rigged runs.</summary>
public class ColorChooser(BubbleBoard board)
{
    const int ReservedBalls = 6;
    const int DefaultBandHeight = 2;

    /// <summary>Three unhelpful colours for each rigged step, numbered as in the layout file.</summary>
    static readonly int[][] riggedBubbles = [[2, 3, 2], [5, 5, 5], [4, 5, 4], [3, 4, 4], [1, 5, 1], [1, 1, 1], [5, 1, 1], [5, 4, 1]];

    readonly List<List<int>> colorsInRegion = [];
    Queue<int> wasteBubbleCountQueue = [];
    int riggedIndex;
    int extraBubbles;
    int wasteCount;
    int prevId = BubbleIds.NONE;
    int lastSelectedBubble = BubbleIds.NONE;

    static GameplayController Controller => GameplayController.Instance;

    /// <summary>The lowest colour that is neither in the cannon nor the one given last time.</summary>
    public int GetBubbleFromBottom(int invalidId)
    {
        var found = FromTheBottom().FirstOrDefault(bubble =>
            BubbleIds.IsShotColor(bubble.ID) && bubble.ID != invalidId && bubble.ID != prevId && !IsInCannon(bubble.ID));
        return prevId = found?.ID ?? (prevId == BubbleIds.NONE ? board.GetRandomColor() : prevId);
    }

    /// <summary>Notes the colours between one checkpoint marker and the next, lowest region first.</summary>
    public void FindColorsInRegion()
    {
        colorsInRegion.Clear();
        colorsInRegion.Add([]);
        foreach (var bubble in FromTheBottom())
        {
            if (bubble.ID == BubbleIds.THUNDER)
            {
                colorsInRegion.Add([]);
            }
            else if (BubbleIds.IsShotColor(bubble.ID) && !colorsInRegion[^1].Contains(bubble.ID))
            {
                colorsInRegion[^1].Add(bubble.ID);
            }
        }
    }

    public int GetBubbleFromRegion(int regionIndex)
    {
        var colors = colorsInRegion.ElementAtOrDefault(regionIndex)?.FindAll(color => !IsInCannon(color));
        return colors is { Count: > 0 } ? QuibRandom.pickRandom(colors) : board.GetRandomColor();
    }

    /// <summary>A colour from a band of rows counted up from the lowest bubble, and not above the checkpoint's row.</summary>
    public int GetBubbleFromRowSets(int checkPointBubbleIndex, Func<int, int>? fallbackBubbleColor, int? minY, int? maxY, bool unique)
    {
        var (lowest, highest) = (board.lowestBubbleY + (minY ?? 0), board.lowestBubbleY + (maxY ?? DefaultBandHeight));
        var candidates = FromTheBottom()
            .TakeWhile(bubble => bubble._positionY <= checkPointBubbleIndex)
            .Where(bubble => bubble._positionY >= lowest && bubble._positionY <= highest)
            .Select(bubble => bubble.ID)
            .Where(id => BubbleIds.IsShotColor(id) && !(unique && id == lastSelectedBubble))
            .ToList();
        if (candidates.Count > 0)
        {
            return lastSelectedBubble = QuibRandom.pickRandom(candidates);
        }

        return fallbackBubbleColor?.Invoke(0) ?? Shuffled(1);
    }

    /// <summary>Splits the balls that the player has to spare into runs of unhelpful colours.</summary>
    public void SetExtraBubbles()
    {
        extraBubbles = Controller.remainBubbleShoot - riggedBubbles.Length - ReservedBalls;
        if (extraBubbles <= 0)
        {
            return;
        }

        wasteBubbleCountQueue = [];
        for (var left = extraBubbles; left > 0;)
        {
            var run = Math.Min(Controller.PlayerLevel == PlayerLevel.Good ? Rng.Rules.Range(1, 3) : 1, left);
            wasteBubbleCountQueue.Enqueue(run);
            left -= run;
        }

        wasteCount = wasteBubbleCountQueue.Dequeue();
    }

    /// <summary>A run of unhelpful colours, then a helpful one, then the next run.</summary>
    public int GetBubbleForPhase2()
    {
        if (extraBubbles >= 0 && riggedIndex < riggedBubbles.Length)
        {
            if (wasteCount > 0)
            {
                wasteCount--;
                return Shuffled(QuibRandom.pickRandom(riggedBubbles[riggedIndex]));
            }

            wasteBubbleCountQueue.TryDequeue(out wasteCount);
            riggedIndex++;
        }

        return board.GetBubbleFromBottom(BubbleIds.NONE);
    }

    static bool IsInCannon(int color) =>
        (Controller.HasLoadedBubble() && Controller._loadedBubble!.ID == color)
        || (Controller.HasWaitingBubble() && Controller._waitingBubble!.ID == color);

    int Shuffled(int color) => board.getMapData()?.IdMapping?[color] ?? color;

    /// <summary>The board from its lowest layout row up. The first entry, usually the latest shot, is left out.</summary>
    IEnumerable<Bubble> FromTheBottom()
    {
        var bubbles = board.Grid.Bubbles;
        for (var index = bubbles.Count - 1; index > 0; index--)
        {
            yield return bubbles[index];
        }
    }
}
