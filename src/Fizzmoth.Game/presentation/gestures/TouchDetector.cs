/*
 * Watches the pointer after each frame's updates and asks TimeScalor for the fast speed when two
 * presses come close together in time and place. Nothing is tracked while time scaling is
 * disabled.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Speeds the game up on a double tap, while that is allowed.</summary>
public sealed class TouchDetector : Component
{
    const float FastSpeed = 1.8f;

    public float timeOffset = 0.2f;
    public float distanceOffset = 18;
    public float TouchResetOffset = 0.25f;

    Vector2 touchPoint;
    int touchCount;
    float timeCounter;

    public static TouchDetector? instance { get; private set; }

    public bool CheckTimeGapOnTouch(float resetTime) => Time.Game - timeCounter < resetTime;

    public bool CheckTouchPos(float distance) => distance <= distanceOffset;

    protected override void OnCreate()
    {
        // The first detector keeps the shared reference for as long as it exists.
        if (!instance.Exists())
        {
            instance = this;
        }
    }

    protected override void OnLateUpdate()
    {
        if (!TimeScalor.Instance.IstimeScalingEnable)
        {
            return;
        }

        if (!Input.PointerDown)
        {
            // Forgets the first press once 0.25 s of game time has passed, by default.
            if (Time.Game - timeCounter > TouchResetOffset)
            {
                touchCount = 0;
            }
        }
        else if (touchCount == 0)
        {
            (touchPoint, touchCount, timeCounter) = (Input.PointerPosition, 1, Time.Game);
        }
        else if (CheckTimeGapOnTouch(timeOffset) && CheckTouchPos(Vector2.Distance(Input.PointerPosition, touchPoint)))
        {
            TimeScalor.Instance.SetAnimationSpeed(FastSpeed);
        }
    }
}
