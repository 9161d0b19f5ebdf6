namespace Fizzmoth.Game.Board;

/// <summary>Shows where the shot will come to rest, for the aim booster and for a loaded bomb.</summary>
public class AimPredictor : QuibSingletonScene<AimPredictor>
{
    /// <summary>Enough flight steps for the flattest aim to climb the screen.</summary>
    const int MAX_ITRATION = 200;

    const float DELTA = 0.1f;

    /// <summary>The lift that the probe gets at a bounce.</summary>
    const float ERROR = 0.05f;

    public PredictionType predictionType = PredictionType.Single_Frame;

    /// <summary>Sends the probe of the per-frame mode on its way.</summary>
    public bool simulate;

    /// <summary>Moved to the predicted cell; it holds the two guides below.</summary>
    public required Transform aimTargetHelper;

    public required SceneObject normalAimHelper;

    /// <summary>The reach of the bomb.</summary>
    public required SceneObject predictionObj;

    bool bubbleHit;
    bool isAssisting;
    Vector2 startPos;
    Vector2 direction;

    static GameplayController GameplayCtrl => GameplayController.Instance;

    static Vector2 AimDirection => Maths.Direction(GameplayCtrl._shootArrow.Transform.Rotation);

    public void UpdatePrediction()
    {
        if (predictionType == PredictionType.Per_Frame)
        {
            PerFrameSimulation();
        }
        else
        {
            isAssisting = true;
            SingleFrameSimulation();
        }
    }

    public void DisableAssist()
    {
        isAssisting = false;
        HideGuides();
    }

    /// <summary>Flies the shot's own steps and bounces: any coarser path would now and then mark the cell beside the right one.</summary>
    public void SingleFrameSimulation()
    {
        if (!GameplayController.HasInstance || GameplayCtrl._bubbleBoard is not BubbleBoard board || !GameplayCtrl.HasLoadedBubble()
            || (LevelSelectController.UsingLevelUp && !GameplayCtrl.CanLoadBoostBubble()))
        {
            return;
        }

        bubbleHit = false;
        var (position, velocity) = (GameplayCtrl.LoadedBubblePos, AimDirection * GameplayCtrl.Aim.flyingSpeed);
        for (var itration = 0; itration < MAX_ITRATION && !bubbleHit && !board.needUpdateMoving; itration++)
        {
            position += velocity;
            if (position.X is < Walls.ShotLeft or > Walls.ShotRight)
            {
                (position.X, velocity.X) = (Walls.Clamp(position.X), -velocity.X);
            }

            if (board.Flight.StopsAt(position))
            {
                Mark(position, velocity);
            }
        }

        ShowGuides();
    }

    public void PerFrameSimulation()
    {
        if (GameplayCtrl.HasLoadedBubble())
        {
            (startPos, direction) = (GameplayCtrl._loadedBubble!.Transform.Position, AimDirection);
        }
    }

    protected override void OnUpdate()
    {
        if (simulate)
        {
            StepProbe();
        }
        else if (isAssisting)
        {
            // The board can pop, slide and turn under an aim that is held still.
            SingleFrameSimulation();
        }
    }

    void StepProbe()
    {
        if (GameplayCtrl._bubbleBoard.MeetAnyBubble(startPos))
        {
            Mark(startPos, direction * DELTA);
        }
        else if (Walls.PassedByAim(startPos.X) is { } wall)
        {
            aimTargetHelper.Position = startPos = new Vector2(wall, Walls.GetYHit(wall, startPos, direction) + ERROR);
            direction.X = -direction.X;
        }

        startPos += direction * Time.Delta;
        ShowGuides();
    }

    void Mark(Vector2 position, Vector2 velocity)
    {
        bubbleHit = true;
        aimTargetHelper.Position = GameplayCtrl._bubbleBoard.GetBubbleMeetPosition(position, velocity);
    }

    void ShowGuides()
    {
        var controller = GameplayCtrl;
        if (!bubbleHit || !controller.HasLoadedBubble() || !controller._displayingArrow)
        {
            HideGuides();
            return;
        }

        predictionObj.Active = controller._usingArrow && controller.HasLoadedBoostBall(BubbleIds.BOMB);
        normalAimHelper.Active = controller.IsUsingAimBooster && !controller.HasLoadedBoostBall(BubbleIds.BOMB, BubbleIds.FIREBALL);
    }

    void HideGuides() => predictionObj.Active = normalAimHelper.Active = false;
}
