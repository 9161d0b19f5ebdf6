namespace Fizzmoth.Game.Board;

/// <summary>A mover that was knocked off the board: it falls to the stage, and walks out of the picture.</summary>
public abstract class DeathFigure : Component
{
    protected const float Floor = -2.8f;
    protected const float OffStage = 3;

    /// <summary>Walks to the right or the left edge, sinking by <paramref name="sink"/> on the way, and ends there.</summary>
    protected void WalkOff(bool toTheRight, string animation, float sink, float seconds)
    {
        var figure = Owner.Require<Skeleton>();
        figure.FlipX = toTheRight;
        figure.Play(animation, loop: true);
        BoardSounds.Landing();
        var exit = new Vector2(toTheRight ? OffStage : -OffStage, Transform.Position.Y - sink);
        Tween.Move(Owner, exit, seconds).OnComplete(() => Owner.Destroy());
    }

    protected override void OnUpdate()
    {
        if (GameplayController.HasInstance && GameplayController.Instance._bubbleBoard is var board && board.Exists())
        {
            var isBelowBoard = Transform.Position.Y < MathF.Abs(board.GetLowestY()) - 1;
            Owner.Require<SortingGroup>().Order = isBelowBoard ? BoardOrder.Behind : BoardOrder.InFront;
        }
    }
}
