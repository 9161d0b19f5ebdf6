namespace Fizzmoth.Game.Endless;

/// <summary>The endless board's height: it sinks ever faster, hurries down when it is too high, and is pushed back by a shield.</summary>
public class BoardDescent(InfiniteBubbleBoard board)
{
    public const float LOWEST_BUBBLE_POSITION = -1.640774f;

    const float MOVING_SPEED = 2;
    const float DEFAULT_BOARD_MOVE_DURATION = 30;
    const float DEFAULT_BOARD_MOVE = 0.81f;
    const float DEFAULT_BOARD_MOVE_RATE = 0.81f;
    const float FASTDROP_SPEED_MULTI = 0.25f;

    float currentMoveTime;

    /// <summary>A push-back is requested or running.</summary>
    bool moveBoardUp;

    /// <summary>A realignment is running: up for 1, down for -1, with <see cref="newBoardYPos"/> still to go.</summary>
    bool movingFast;

    int boardMoveDir = -1;
    float newBoardYPos;
    bool hasAnnouncedDefeat;

    /// <summary>World units of descent in each period of 30 s.</summary>
    public float endY { get; private set; } = DEFAULT_BOARD_MOVE;

    public static float GetBubbleRowPosition(int rowIndex) => GameplayController.topLimit - rowIndex * HexLayout.RowPitch;

    public void Step()
    {
        Realign();
        if (!GameplayController.Instance.gamePaused && !board.needUpdateMoving && !RunBoosts.Freeze && !RunBoosts.Parachute && !RunBoosts.SuperBomb)
        {
            Sink();
        }
    }

    public void PushBack(bool slowDown)
    {
        endY -= slowDown ? endY * FASTDROP_SPEED_MULTI : 0;
        board.needUpdateMoving = true;
        moveBoardUp = true;
    }

    /// <summary>Spends the shield, or announces the defeat, once for each crossing of the lose line.</summary>
    public void TestLoseLine()
    {
        if (board.lowestBubblePos >= LOWEST_BUBBLE_POSITION || moveBoardUp)
        {
            hasAnnouncedDefeat = false;
        }
        else if (RunBoosts.Sheild)
        {
            RunBoosts.End(BoostType.Sheild);
            PushBack(slowDown: false);
        }
        else if (!hasAnnouncedDefeat)
        {
            hasAnnouncedDefeat = true;
            GameplayController.Instance.AnnounceDefeated();
        }
    }

    void Realign()
    {
        // The board object stands at its top row, so this is how far the lowest row is from its place.
        var rows = board.currentAdditionAt - board.lowestBubbleY + 1;
        var excess = board.Transform.Position.Y - GetBubbleRowPosition(InfiniteBubbleBoard.VISIBLE_ROWS - rows);
        if (!movingFast)
        {
            if (moveBoardUp)
            {
                (boardMoveDir, newBoardYPos) = (1, MathF.Abs(excess));
            }
            else if (board.lowestBubblePos > GetBubbleRowPosition(1))
            {
                (boardMoveDir, newBoardYPos) = (-1, excess);
                endY += RunBoosts.Freeze ? 0 : endY * FASTDROP_SPEED_MULTI;
            }
            else
            {
                board.needUpdateMoving = false;
                return;
            }
        }

        var step = MOVING_SPEED * Time.Delta;
        newBoardYPos -= step;
        board.needUpdateMoving = movingFast = newBoardYPos > 0;
        if (movingFast)
        {
            board.Transform.Position += Vector2.UnitY * step * boardMoveDir;
        }
        else
        {
            moveBoardUp = false;
        }
    }

    void Sink()
    {
        currentMoveTime += Time.Delta;
        board.Transform.Position -= Vector2.UnitY * endY * Time.Delta / DEFAULT_BOARD_MOVE_DURATION;
        TestLoseLine();
        if (currentMoveTime >= DEFAULT_BOARD_MOVE_DURATION)
        {
            currentMoveTime = 0;
            endY += Rng.Rules.Range(50f, 60f) / 100 * DEFAULT_BOARD_MOVE_RATE;
        }
    }
}
