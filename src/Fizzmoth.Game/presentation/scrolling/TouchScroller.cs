/*
 * Moves scrollPosition by touch first, then by wheel, then by the fling left from a release; only
 * one of them acts in a frame. MoveBy records where a move began, and OnUpdate records where the
 * frame ended. The consumer clamps the offset between updates, and comparing it with those two
 * records reveals a hit on a bound, which turns the fling back.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Turns drags and the wheel into a scroll offset with a fling. Its consumer clamps the offset and writes it back.</summary>
public sealed class TouchScroller : Component
{
    const float PixelsPerNotch = 170;
    const float WheelSharePerStep = 0.22f;

    /// <summary>The offset in screen pixels.</summary>
    public Vector2 scrollPosition;

    /// <summary>The top left corner of the touch area, as a fraction of the screen from its top left.</summary>
    public Vector2 pivot;
    public float width = 1;
    public float height = 1;
    public float inertiaDuration = 5;
    public float scrollSpeedFactor = 1;
    public float flipSpeedRatio = 0.4f;
    public float minDeltaTime = 0.00001f;
    public float maxFlipVelocity = 1;
    public Vector2 scrollVelocity;

    float timeTouchPhaseEnded;
    Vector2 preScrollPosition;
    Vector2 preFrameScrollPosition;
    float prevTime;
    bool moved;
    float wheelLeft;

    /// <summary>The switch for every scroller; the last writer wins.</summary>
    public static new bool Enabled { get; set; } = true;

    public static bool EnableFlip { get; set; } = true;

    /// <summary>The consumer has put the offset back to where the last move began: that move ran into a bound.</summary>
    bool IsBounceDue => EnableFlip && Same(scrollPosition, preScrollPosition) && !Same(preScrollPosition, preFrameScrollPosition);

    public static bool IsEnabled() => Enabled;

    protected override void OnUpdate()
    {
        // The fling's clock runs on real time even while scrolling is off, so a fling held longer
        // than inertiaDuration ends on its first step afterwards.
        if (!Enabled)
        {
            return;
        }

        if (QuibTouchInput.IsTouch())
        {
            FollowTouch();
        }
        else if (Input.Wheel != 0 || wheelLeft != 0)
        {
            FollowWheel();
        }
        else if (moved && !Same(scrollVelocity, Vector2.Zero))
        {
            Coast();
        }

        preFrameScrollPosition = scrollPosition;
    }

    static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;

    void FollowTouch()
    {
        // A finger on the screen stops a running fling and drops the wheel's remaining distance,
        // even outside the area.
        scrollVelocity = Vector2.Zero;
        wheelLeft = 0;
        if (IsInArea(QuibTouchInput.GetTouchPosition(0)) && QuibTouchInput.IsTouchMoved(0))
        {
            moved = true;
            MoveBy(-QuibTouchInput.GetTouchDelta(0));
            prevTime = Time.Real;
        }
        else if (QuibTouchInput.IsTouchEnded(0) && moved)
        {
            scrollVelocity = ReleaseVelocity();
            timeTouchPhaseEnded = Time.Real;
        }
        else
        {
            // A touch that begins, rests or leaves the area lands here, so a release straight
            // after it starts no fling.
            moved = false;
        }
    }

    Vector2 ReleaseVelocity()
    {
        if (!IsBounceDue)
        {
            // The last move's distance over the time since it: 30 pixels, released 0.02 seconds
            // later, give 1500 pixels a second at a factor of 1.
            return (scrollPosition - preScrollPosition) * scrollSpeedFactor / MathF.Max(minDeltaTime, Time.Real - prevTime);
        }

        QuibLog.Dbg($"Flipping X while ending: {Time.RealDelta}");
        var pushedBack = (scrollPosition - preFrameScrollPosition) * (scrollSpeedFactor * flipSpeedRatio);
        return LimitFlip(pushedBack / MathF.Max(minDeltaTime, Time.RealDelta));
    }

    void FollowWheel()
    {
        moved = false;
        scrollVelocity = Vector2.Zero;
        if (IsInArea(Input.PointerPosition))
        {
            wheelLeft += Input.Wheel * PixelsPerNotch;
        }

        // Pays out 22% of the remainder per frame: a notch of 170 moves 37.4 and leaves 132.6.
        // Below one pixel the rest goes at once, so that wheelLeft reaches exactly 0 and the wheel
        // branch ends.
        var step = MathF.Abs(wheelLeft) < 1 ? wheelLeft : wheelLeft * WheelSharePerStep;
        wheelLeft -= step;
        MoveBy(new Vector2(0, step));
    }

    void Coast()
    {
        var t = (Time.Real - timeTouchPhaseEnded) / inertiaDuration;
        // The factor acts on the already reduced velocity in each frame, so the fling fades long
        // before inertiaDuration is up.
        scrollVelocity *= 1 - Maths.Clamp01(t);
        if (IsBounceDue)
        {
            // Turns back at a share of the speed, then limits each axis: with the defaults, 100
            // becomes -40 and then -1.
            scrollVelocity = LimitFlip(scrollVelocity * -flipSpeedRatio);
        }

        MoveBy(scrollVelocity * Time.RealDelta);
        if (t >= 1)
        {
            scrollVelocity = Vector2.Zero;
            moved = false;
        }
    }

    void MoveBy(Vector2 step)
    {
        preScrollPosition = scrollPosition;
        scrollPosition += step;
    }

    Vector2 LimitFlip(Vector2 velocity) => Vector2.Clamp(velocity, new Vector2(-maxFlipVelocity), new Vector2(maxFlipVelocity));

    bool IsInArea(Vector2 point)
    {
        var x = point.X - (pivot.X * Screen.Width);
        // The point's height counts from the bottom and the pivot's from the top, hence the flip.
        // On a screen 800 high, a point at 700 with a pivot of 0.1 lies 20 pixels into the area.
        var y = Screen.Height - point.Y - (pivot.Y * Screen.Height);
        return x >= 0 && x < width * Screen.Width && y >= 0 && y < height * Screen.Height;
    }
}
