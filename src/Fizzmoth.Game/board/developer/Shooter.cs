/*
 * Rotate only stores a target angle; OnUpdate then turns the board towards it frame by frame and
 * checks the bounds after each move. A bubble found outside leaves the grid and joins the
 * controller's drop list. The board is looked up on the first frame, and until then the bounds
 * check does nothing.
 */
namespace Fizzmoth.Game.Board;

/// <summary>An experiment in steering: turns a whole board in steps, and drops the bubbles that swing out of the play area.</summary>
public class Shooter : Component
{
    const float WALL_OFFSET = 0.1f;
    const float Arrived = 0.999999f;

    /// <summary>Degrees to a step.</summary>
    public required float rotationUnit;

    bool rotationTriggered;
    float newRotation;
    BubbleBoard? bubbleBoard;

    public void OnLeftShoot() => Rotate(1);

    public void OnRightShoot() => Rotate(-1);

    public void CheckBubbleBounds()
    {
        // FindAll gathers the strays before the loop starts, so removing them from the grid does
        // not disturb it.
        foreach (var bubble in bubbleBoard?.Grid.Bubbles.FindAll(bubble => IsOutside(bubble.Transform.Position)) ?? [])
        {
            bubbleBoard!.Grid.Remove(bubble);
            GameplayController.Instance.AddBubbleToDropList(bubble);
        }
    }

    protected override void OnFirstFrame() => bubbleBoard = Owner.GetInChildren<BubbleBoard>();

    protected override void OnUpdate()
    {
        if (!rotationTriggered)
        {
            return;
        }

        QuibLog.Dbg("Rotating board");
        var target = Turn(newRotation);
        var blend = Quaternion.Lerp(Turn(Transform.Rotation), target, Time.Delta);
        // W and Z are the cosine and sine of half the angle: a turn of 60 degrees gives 0.866 and
        // 0.5, an angle of 30, doubled back to 60.
        Transform.Rotation = 2 * Maths.Angle(new Vector2(blend.W, blend.Z));
        rotationTriggered = MathF.Abs(Quaternion.Dot(blend, target)) <= Arrived;
        CheckBubbleBounds();
    }

    static Quaternion Turn(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));

    static bool IsOutside(Vector2 position) => position.Y is >= GameplayController.TopWall - 0.5f or <= -1
        || position.X is >= GameplayController.RightWall - WALL_OFFSET or <= GameplayController.LeftWall + WALL_OFFSET;

    /// <summary>
    /// Counts from the present angle, so a call during a turn replaces the target.
    /// </summary>
    void Rotate(int stepsClockwise) => (rotationTriggered, newRotation) = (true, Transform.Rotation - rotationUnit * stepsClockwise);
}
