/*
 * Scans the controller's flying bubbles on each update, offers each to the board's Intercept, and
 * then tests by the kind of shot whether it has stopped. TakeIn turns a flying shot into a board
 * bubble: it leaves the flight list, gets a cell unless its kind needs none, and waits in the
 * resolver's _lastFlyingBubble for the next pass. FindFreeCell and StopsAt hold the geometry:
 * where a shot settles, and where an ordinary one stops.
 */
namespace Fizzmoth.Game.Board;

/// <summary>Watches the shots in flight, and takes each into the board where it stops.</summary>
public class ShotFlight(GridBoard board)
{
    const float ParachuteReach = 0.25f;
    const float SkipMargin = HexLayout.ColumnPitch;
    const float BackSteps = 10;
    const float TrailLinger = 0.25f;

    static GameplayController Controller => GameplayController.Instance;

    /// <summary>Takes in at most one shot, since the next frame can resolve only one.</summary>
    public void UpdateFlyingBubble()
    {
        foreach (var shot in Controller._flyingBubbles)
        {
            if (!shot.Exists())
            {
                continue;
            }

            if (board.Intercept(shot))
            {
                return;
            }

            // Shots more than one column pitch below the lowest bubble skip the costlier test.
            // This holds for parachutes and fireballs too.
            if (shot.Transform.Position.Y >= board.lowestBubblePos - SkipMargin && HasStopped(shot))
            {
                board.AddFlyingBubble(shot);
                // The resolver has a single slot for the last shot, so a second one in the same
                // frame would overwrite the first. TakeIn also changes the list that this loop
                // walks.
                return;
            }
        }
    }

    public void TakeIn(Bubble shot)
    {
        Controller._flyingBubbles.Remove(shot);
        BoardSounds.Boost(shot.ID);
        shot.isMoving = false;
        // Must come before Attach, which sets a local position in the container's space.
        shot.Owner.SetParent(board.Container, true);
        if (shot.ID is not (BubbleIds.PARACHUTEBOMB or BubbleIds.FIREBALL) && !shot.isABirdKiller)
        {
            Attach(shot);
        }

        if (shot.ID == BubbleIds.FIREBALL)
        {
            // Hidden but kept alive, because the resolver still needs its TouchedBubbles;
            // BurstFireball destroys it.
            shot.Owner.Active = false;
        }
        else if (shot.ID == BubbleIds.SNAKE)
        {
            shot.FirstTouched = BubbleSearch.GetClosestBubble(shot);
        }

        board.needUpdateBoard = true;
        board.Resolver._lastFlyingBubble = shot;
    }

    /// <summary>The nearest cell; while that is taken, the shot backs off along its path, off the walls as it came.</summary>
    public Cell FindFreeCell(Vector2 position, Vector2 velocity)
    {
        // A shot that stands still has no path to retrace, and would search for ever.
        var step = (velocity.Y == 0 ? Vector2.UnitY * HexLayout.RowPitch : velocity) / BackSteps;
        while (true)
        {
            var cell = board.Grid.Layout.CellAt(board.Container.Transform.ToLocal(position));
            if (board.Grid.At(cell) is null)
            {
                return cell;
            }

            // Subtracting the step runs the flight backwards. With a step of (0.1, 0.2) the shot
            // goes left and down; at the left wall it is clamped and the step becomes (-0.1, 0.2),
            // so it goes on to the right and still down.
            position -= step;
            if (position.X is <= Walls.ShotLeft or >= Walls.ShotRight)
            {
                position.X = Walls.Clamp(position.X);
                step.X = -step.X;
            }
        }
    }

    /// <summary>True where an ordinary shot has reached the ceiling or a bubble.</summary>
    public bool StopsAt(Vector2 position) =>
        position.Y >= board.lowestBubblePos - SkipMargin && (position.Y > board.Transform.Position.Y || board.MeetAnyBubble(position));

    bool HasStopped(Bubble shot)
    {
        var position = shot.Transform.Position;
        switch (shot.ID)
        {
            case BubbleIds.PARACHUTEBOMB:
                var arrived = Vector2.Distance(position, shot.TouchPoint) < ParachuteReach || position.Y >= GameplayController.TopWall;
                if (arrived)
                {
                    QuibLog.Dbg("Reached top wall or touch point: " + shot.TouchPoint);
                }

                return arrived;
            // The guarded case must stay first: below the top wall a fireball burns what it
            // touches and flies on, and only at the wall does the next case stop it.
            case BubbleIds.FIREBALL when position.Y < GameplayController.TopWall:
                Burn(shot, position);
                return false;
            case BubbleIds.FIREBALL:
                return true;
            default:
                return StopsAt(position);
        }
    }

    void Burn(Bubble fireball, Vector2 position)
    {
        if (BubbleSearch.GetAnyTouchedBubble(board.Grid.Bubbles, position, fireball.TouchedBubbles) is { } touched)
        {
            // The count is read before the add, so the first bubble burns with index 0, the second
            // with 1. BurstFireball later pops the whole list.
            touched.SetFire(fireball.TouchedBubbles.Count);
            fireball.TouchedBubbles.Add(touched);
        }
    }

    void Attach(Bubble shot)
    {
        var cell = FindFreeCell(shot.Transform.Position, shot.velocity);
        var place = board.Grid.Layout.PositionOf(cell);
        shot.Transform.LocalPosition = place;
        shot.Transform.LocalRotation = 0;
        shot.Transform.LocalScale = new Vector2(Bubble.DEFAULT_SCALE);
        shot.UpdateRenderingOrder(BoardOrder.Bubble);
        shot.Owner.GetInChildren<Trail>()?.Owner.Destroy(TrailLinger);
        // The shot must be in the grid before the searches below, which start from its neighbours.
        board.Grid.Prepend(shot, cell);

        foreach (var shaken in BubbleSearch.GetConnectedBubble(shot, [], 2, anyColor: true))
        {
            // The difference points from the shot's cell to the bubble, so each is pushed away
            // from the impact.
            shaken.AnimateTouch(shaken.Transform.LocalPosition - place);
        }

        shot.AnimateTouch(shot.velocity);
        board.Triggers.SetOffAround(shot);
    }
}
