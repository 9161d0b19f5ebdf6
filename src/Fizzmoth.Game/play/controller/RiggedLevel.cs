/*
 * Steers the colours a rigged level deals by how many checkpoints the player has reached.
 * InitializeRiggedLevel needs isRiggedLevel set beforehand, and fills the marker rows that
 * GetRiggedBubble looks up by currCheckpoint. OnReachCheckPoint moves that index on and, at the
 * first checkpoint alone, rates the player through ShotBudget.
 */
namespace Fizzmoth.Game.Play;

/// <summary>The checkpoints of a rigged level, which decide the colours that the cannon is given.</summary>
public sealed class RiggedLevel(GameplayController game)
{
    public bool isRiggedLevel;

    readonly List<int> checkpointLocation = [];
    int currCheckpoint;

    public PlayerLevel PlayerLevel { get; set; }

    /// <summary>Notes the rows of the checkpoint markers, lowest first.</summary>
    public void InitializeRiggedLevel()
    {
        if (!isRiggedLevel)
        {
            return;
        }

        checkpointLocation.Clear();
        checkpointLocation.AddRange(game._bubbleBoard.getBubbleList()!.Skip(1).Reverse()
            .Where(bubble => bubble.Exists() && bubble.ID == BubbleIds.THUNDER)
            .Select(marker => marker._positionY));
    }

    public void OnReachCheckPoint()
    {
        if (!isRiggedLevel)
        {
            return;
        }

        LevelPlayMonitor.Instance.PhaseFinished();
        if (currCheckpoint++ == 0)
        {
            PlayerLevel = ShotBudget.Rate(game.Magazine.BallsLeft, game.Magazine.allottedBubbles);
            game._bubbleBoard.SetExtraBubbles();
        }
    }

    public int GetRiggedBubble()
    {
        var board = game._bubbleBoard;
        // The arms are tried in order, so the count guard must stay ahead of those that index the
        // list. With a single marker, reaching it makes the counter 1, and the guard picks a
        // random colour before checkpointLocation[1] is read.
        return currCheckpoint switch
        {
            2 when game.ContinueCount > 0 => board.GetBubbleFromBottom(-1),
            _ when currCheckpoint >= checkpointLocation.Count => board.GetRandomColor(),
            0 => board.GetRandomBubble(0, checkpointLocation[0], null, 6),
            1 => board.GetRandomBubble(1, checkpointLocation[1], null, null),
            2 => board.GetRandomBubble(2, checkpointLocation[2], null, 1),
            _ => board.GetRandomColor(),
        };
    }
}
