namespace Fizzmoth.Game.Board;

/// <summary>A ship wheel turns the ring of bubbles around it one cell clockwise; a gap in the ring travels with the rest.</summary>
public static class ShipWheel
{
    const float TurnDegrees = -60;
    const float TurnTime = 0.08f;
    const float RingTime = 0.06f;

    static readonly Side[] RelinkOrder = [Side.Left, Side.Right, Side.TopLeft, Side.TopRight, Side.BottomRight, Side.BottomLeft];
    static readonly string[] SideNames = ["left", "top left", "top right", "right", "bottom right", "bottom left"];

    public static void RotateShipWheelBubble(BubbleGrid grid, Bubble shipwheel)
    {
        var moves = new List<(Bubble Bubble, Cell To)>();
        foreach (var side in RelinkOrder)
        {
            if (shipwheel.Neighbour(side) is { } bubble)
            {
                bubble.connectedToWheel = true;
                moves.Add((bubble, grid.Layout.Neighbour(shipwheel.Cell, side.Clockwise())));
            }
        }

        grid.Rearrange(moves);
        grid.Rearrange([(shipwheel, shipwheel.Cell)]);
        moves.ForEach(move => move.Bubble.SlideToCell(RingTime));

        var from = shipwheel.Transform.LocalRotation;
        Tween.Value(shipwheel.Owner, from, from + TurnDegrees, TurnTime, angle => shipwheel.Transform.LocalRotation = angle);
    }

    /// <summary>Reports the gaps in a wheel's ring. The wheel works either way.</summary>
    public static void CheckShipWheel(Bubble shipwheel, int level)
    {
        foreach (var side in Sides.InLinkOrder)
        {
            if (shipwheel.Neighbour(side) is null)
            {
                QuibLog.Error($"Level: {level} has  shipwheel with no {SideNames[(int)side]} bubble");
            }
        }
    }
}
