namespace Fizzmoth.Game.Board;

/// <summary>What the level controller asks of a field of bubbles. A board overrides the operations it supports.</summary>
public class IBubbleBoard : Component
{
    /// <summary>True once the whole layout stands on the board.</summary>
    public virtual bool isDoneLoading() => false;

    public virtual MapData? getMapData() => null;

    /// <summary>The live list, not a copy: the latest shots first, then the layout from the ceiling down. Read it only.</summary>
    public virtual List<Bubble> getBubbleList() => [];

    public virtual void InitBubbleBoard()
    {
    }

    /// <summary>Takes a shot that has stopped out of flight and into the board.</summary>
    public virtual void AddFlyingBubble(Bubble b)
    {
    }

    /// <summary>A colour for the next cannon bubble, or -1 when none is left.</summary>
    public virtual int GetRandomColor() => 0;

    /// <summary>A colour of the lowest bubbles other than <paramref name="invalidId"/>.</summary>
    public virtual int GetBubbleFromBottom(int invalidId) => 1;

    /// <summary>The world height of the lowest bubble.</summary>
    public virtual float GetLowestY() => 0;

    public virtual void DropEveryThing()
    {
    }

    /// <summary>True when a bubble at this world position would touch the board.</summary>
    public virtual bool MeetAnyBubble(Vector2 pos) => false;

    public virtual void ReplaceBubbles(int frmID, int toID)
    {
    }

    /// <summary>The world position of the cell in which a shot here, moving so, would settle.</summary>
    public virtual Vector2 GetBubbleMeetPosition(Vector2 pos, Vector2 velocity) => Vector2.Zero;

    /// <summary>A colour chosen by the rule that a rigged level uses at this checkpoint.</summary>
    public virtual int GetRandomBubble(int checkPoint, int checkPointBubbleIndex, int? regionMinY, int? regionMaxY) => 1;

    /// <summary>Prepares a rigged level's colour runs, when its first checkpoint is reached.</summary>
    public virtual void SetExtraBubbles()
    {
    }
}
