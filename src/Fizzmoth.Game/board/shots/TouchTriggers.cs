/*
 * Reacts to a shot that has just been attached, by checking its neighbours for thunders and
 * mushrooms. Each effect sets a dieDelayCount to stagger the pops and hands its targets to the
 * resolver's Queue; nothing leaves the grid until the next pass, so the effects can walk the
 * grid's bubbles while queueing. The resolver also calls ActiveThunderEffect itself, for a row
 * bomb.
 */
namespace Fizzmoth.Game.Board;

/// <summary>The bubbles that a mere touch sets off: thunders and mushrooms. They queue their targets for the next pass.</summary>
public class TouchTriggers(GridBoard board)
{
    public const int MAX_VERTICAL_THUNDER_UP = 8;
    public const int MAX_VERTICAL_THUNDER_DOWN = 0;

    public void SetOffAround(Bubble shot)
    {
        foreach (var neighbour in BubbleSearch.GetConnectedBubble(shot, [], 1, anyColor: true))
        {
            switch (neighbour.ID)
            {
                case BubbleIds.THUNDER:
                    ActiveThunderEffect(neighbour);
                    break;
                case BubbleIds.THUNDER_VERTICAL:
                    ActiveVerticalThunderEffect(neighbour);
                    break;
                case BubbleIds.MUSHROOM:
                    ActivePlasmaEffect(shot.ID);
                    // The plasma effect queues only bubbles of the chosen colour, so the mushroom
                    // has to be queued separately.
                    board.Resolver.Queue(neighbour);
                    break;
                default:
                    // Skips the flag below, which keeps Match from reporting a miss for a shot
                    // that set something off.
                    continue;
            }

            board.Resolver.hitSpecial = true;
        }
    }

    public void ActiveThunderEffect(Bubble root)
    {
        BoardSounds.Thunder();
        var flash = board.thunderEffectPrefab.Spawn(board.Container);
        flash.Transform.Position = new Vector2(0, root.Transform.Position.Y);
        flash.Destroy(board.thunderEffectLife);

        // The root lies in its own row, so a thunder pops with its targets.
        foreach (var bubble in board.Grid.Bubbles.Where(bubble => bubble._positionY == root._positionY))
        {
            bubble.dieDelayCount = board.RowThunderDelay(bubble, root);
            board.Resolver.Queue(bubble);
        }
    }

    public void ActiveVerticalThunderEffect(Bubble root)
    {
        QuibLog.Warn("ActiveVerticalThunderEffect");
        foreach (var bubble in board.Grid.Bubbles.Where(bubble => bubble._positionX == root._positionX))
        {
            var rise = bubble._positionY - root._positionY;
            // Reaches from the root up to eight rows above: a root in row 3 takes rows 3 to 11 of
            // its column, and the rise, 0 to 8, is the delay count.
            if (rise is >= MAX_VERTICAL_THUNDER_DOWN and <= MAX_VERTICAL_THUNDER_UP)
            {
                bubble.dieDelayCount = rise;
                board.Resolver.Queue(bubble);
            }
        }
    }

    /// <summary>The mushroom: pops a whole colour, frozen bubbles included, one after another.</summary>
    public void ActivePlasmaEffect(int color)
    {
        // A shot without a colour of its own, such as a bomb, gets one from the board.
        var chosen = BubbleIds.IsShotColor(color) ? color : board.GetRandomColor();
        var count = 0;
        foreach (var bubble in board.Grid.Bubbles.Where(bubble => bubble.ID == chosen))
        {
            bubble.isFreezed = false;
            // Survivors use up a number too: if the second of three survives, the others keep 1
            // and 3.
            bubble.dieDelayCount = ++count;
            if (!board.SurvivesMushroom(bubble))
            {
                board.Resolver.Queue(bubble);
            }
        }
    }
}
