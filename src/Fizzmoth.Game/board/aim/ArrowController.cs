namespace Fizzmoth.Game.Board;

/// <summary>The dotted aim line, along this object's x axis. Where it meets a wall, a second run of dots shows the bounce.</summary>
public class ArrowController : Component
{
    public const float AP_DELTA = 0.2f;
    public const float AP_MIN_SCALE = 0.125f;
    public const float AP_MAX_SCALE = 0.15f;
    public const int MAX_ARROW_LENGTH = 29;
    public const int MAX_EXTENDER_LENGTH = 20;

    const float AP_SCALE_TIME = 0.5f;
    const float AP_MOVE_TIME = 0.75f;

    /// <summary>The shot colours in order, then the colour of the boosts.</summary>
    public required Color[] dotColors;

    public required DotRun ArrowParts;
    public required DotRun extenderParts;

    /// <summary>Holds the second run, and is put on the bounce point.</summary>
    public required SceneObject extender;

    int lengthNormal;
    int lengthExtender;
    bool ArrowLengthInited;
    float timePassed;
    float timePassedSize;

    /// <summary>The last dot before the obstacle; it vanishes as it creeps into it, and comes back when the creeping wraps.</summary>
    int arrowLastIndex;

    SceneObject? turnMeOnReset;

    /// <summary>Shifts the second run so that it keeps the line's spacing across the bounce.</summary>
    float extenderInitialOffsetX;

    /// <summary>The world position of the farthest dot in view.</summary>
    public Vector2? LastBubblePosition =>
        (IsExtenderDotsEnable() ? extenderParts : ArrowParts).Dots.LastOrDefault(dot => dot.Active)?.Transform.Position;

    static GameplayController Controller => GameplayController.Instance;

    public static float GetBallDelta() => Bubble.BUBBLE_COLLIDE_RADIUS;

    public bool IsUsingArrowBooster() => lengthNormal == MAX_ARROW_LENGTH;

    public bool CanIncreaseLength() => lengthNormal < MAX_ARROW_LENGTH || lengthExtender < MAX_EXTENDER_LENGTH;

    public bool IsArrowDotsEnable() => Owner.Active && ArrowParts.Dots is [{ Active: true }, ..];

    public bool IsExtenderDotsEnable() => extender.Active && extenderParts.Dots is [{ Active: true }, ..];

    /// <summary>Makes the dots of the longest line, once.</summary>
    public void CreateDots()
    {
        if (!ArrowLengthInited)
        {
            SetArrowLength(MAX_ARROW_LENGTH, MAX_EXTENDER_LENGTH);
            UseLevelLength();
        }
    }

    public void SetArrowLength(int normal, int extenderLength)
    {
        (lengthNormal, lengthExtender, ArrowLengthInited) = (normal, extenderLength, true);
        ArrowParts.Ensure(normal);
        extenderParts.Ensure(extenderLength);
    }

    /// <summary>Only recolours: the long line shows the next time the aim does.</summary>
    public void IncreaseArrowLength()
    {
        if (Controller.HasLoadedBubble())
        {
            UpdateDotColor(Controller._loadedBubble!.ID, false);
        }
    }

    public void UpdateDotColor(int id, bool forceUpdate = false)
    {
        if (!BubbleIds.IsShotColor(id) && id is not (BubbleIds.MAGIC or BubbleIds.BOMB or BubbleIds.FIREBALL or BubbleIds.SNAKE))
        {
            QuibLog.Error("Unknown id in Update Dots Color for ID " + id);
        }

        var color = dotColors[BubbleIds.IsShotColor(id) ? id - 1 : BubbleIds.ShotColors];
        ArrowParts.Tint(color);
        extenderParts.Tint(color);
    }

    /// <summary>Lays the line out for the current aim.</summary>
    public void UpdateArrow()
    {
        Transform.Position = Controller.LoadedBubblePos;
        Vector2? bounce = null;
        var stopped = false;
        for (var index = 0; index < ArrowParts.Dots.Count; index++)
        {
            var dot = ArrowParts.Dots[index];
            stopped = stopped || index >= lengthNormal || !CheckPos(dot.Transform.Position, out bounce);
            dot.Active = !stopped;
        }

        extender.Active = bounce is not null;
        if (bounce is { } point)
        {
            LayOutExtender(point);
        }

        ArrowPositionUpdated();
    }

    protected override void OnEnable()
    {
        turnMeOnReset = null;
        if (Controller.IsUsingAimBooster || Controller.HasLoadedBoostBall(BubbleIds.BOMB))
        {
            SetArrowLength(MAX_ARROW_LENGTH, MAX_EXTENDER_LENGTH);
        }
        else
        {
            UseLevelLength();
        }

        UpdateArrow();
    }

    protected override void OnUpdate()
    {
        timePassedSize = (timePassedSize + Time.Delta) % (2 * AP_SCALE_TIME);
        var scale = Maths.Lerp(AP_MAX_SCALE, AP_MIN_SCALE, MathF.Abs(timePassedSize - AP_SCALE_TIME) / AP_SCALE_TIME);
        ArrowParts.Pulse(scale);
        extenderParts.Pulse(scale);
        Creep();
    }

    void UseLevelLength()
    {
        var level = GlobalData.GetCurrentLevel();
        SetArrowLength(AppConfig.GetArrowLength(level), AppConfig.GetArrowExtenderLength(level));
    }

    /// <summary>True where the path is free. Past a wall line it also answers the point at which the path bounced.</summary>
    bool CheckPos(Vector2 pos, out Vector2? bounce)
    {
        bounce = null;
        if (Controller._bubbleBoard.MeetAnyBubble(pos))
        {
            return false;
        }

        if (Walls.PassedByAim(pos.X) is { } wall)
        {
            bounce = new Vector2(wall, Walls.GetYHit(wall, Transform.Position, Maths.Direction(Transform.Rotation)));
        }

        return bounce is null;
    }

    void LayOutExtender(Vector2 bounce)
    {
        extender.Transform.Position = bounce;
        extender.Transform.Rotation = 180 - Transform.Rotation;
        var stopped = false;
        for (var index = 0; index < extenderParts.Dots.Count; index++)
        {
            var dot = extenderParts.Dots[index];
            stopped = stopped || index >= lengthExtender || Controller._bubbleBoard.MeetAnyBubble(dot.Transform.Position);
            dot.Active = !stopped && Walls.Enclose(dot.Transform.Position.X);
        }
    }

    void ArrowPositionUpdated()
    {
        turnMeOnReset = null;
        for (var index = 0; index + 1 < lengthNormal; index++)
        {
            var blocked = Transform.ToWorld(ArrowParts.RestPosition(index + 1));
            if (!CheckPos(blocked, out var bounce))
            {
                arrowLastIndex = index;
                var along = bounce?.InverseLerp(Transform.ToWorld(ArrowParts.RestPosition(index)), blocked) ?? 1;
                extenderInitialOffsetX = AP_DELTA * Maths.Clamp01(1 - along);
                return;
            }
        }
    }

    void Creep()
    {
        timePassed += Time.Delta;
        if (timePassed >= AP_MOVE_TIME)
        {
            timePassed %= AP_MOVE_TIME;
            turnMeOnReset?.Active = true;
            turnMeOnReset = null;
        }

        var offset = AP_DELTA * timePassed / AP_MOVE_TIME;
        ArrowParts.Slide(offset);
        extenderParts.Slide((offset + extenderInitialOffsetX) % AP_DELTA);

        if (arrowLastIndex < lengthNormal && ArrowParts.Dots[arrowLastIndex] is var last && !CheckPos(last.Transform.Position, out _))
        {
            last.Active = false;
            turnMeOnReset = last;
        }
    }
}
