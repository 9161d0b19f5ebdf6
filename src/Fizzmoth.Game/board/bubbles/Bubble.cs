namespace Fizzmoth.Game.Board;

/// <summary>One bubble: what it is, where it stands on a board, and how it flies.</summary>
public class Bubble : Component
{
    public const float DEFAULT_SCALE = 0.65f;
    public const float WAITING_SCALE = 0.65f;
    public const float BUBBLE_RADIUS = HexLayout.ColumnPitch;
    public const float BUBBLE_COLLIDE_RADIUS = 0.25f;

    const float PopStep = 0.05f;

    /// <summary>Seconds between the burst and the removal.</summary>
    /// <summary>How long a bubble takes to burst, unless it is given its own time.</summary>
    public const float DefaultPopWait = 0.1f;

    public float POP_WAIT = DefaultPopWait;

    /// <summary>The colour or kind; two bubbles match when theirs are equal.</summary>
    public int ID;

    /// <summary>The <see cref="Modifier"/>.</summary>
    public int special;

    /// <summary>Decoding only ever sets this; thawing and a spider's leaving clear it.</summary>
    public bool isSpecial;

    public int originalId;

    /// <summary>The index of this bubble's cell in the layout.</summary>
    public int counterID;

    /// <summary>The board pops only bubbles that have 0 here.</summary>
    public int KillID;

    public readonly List<Bubble> linkedBubbles = [];
    public bool connectedToWheel;

    /// <summary>1 while a scroller walks right, -1 while it walks left.</summary>
    public int horizontalScrollerMoveSide = 1;

    public SpiderBubble? _spiderBubble;

    /// <summary>Frost or a spider keeps it out of matches, until a neighbour pops.</summary>
    public bool isFreezed;

    public bool IsRescuable;
    public readonly List<Bubble> connectedRescueBirds = [];

    public bool isMoving;

    /// <summary>World units per step.</summary>
    public Vector2 velocity;

    /// <summary>The point that the player aimed at.</summary>
    public Vector2 TouchPoint;

    /// <summary>The bubbles that this fireball has set alight.</summary>
    public readonly List<Bubble> TouchedBubbles = [];

    /// <summary>The neighbour at which this snake starts to eat.</summary>
    public Bubble? FirstTouched;

    /// <summary>The distance from the centre of the last blast that reached it.</summary>
    public float TouchGap;

    /// <summary>This shot hit the bonus bird.</summary>
    public bool isABirdKiller;

    public bool isMarkedOnFire;
    public bool isSnakeInactive = true;

    /// <summary>Its pop or fall has begun.</summary>
    public bool markedToKill;

    public bool isKilledSpecial;

    /// <summary>The least wait before it bursts, in seconds.</summary>
    public float dieDelay;

    /// <summary>Grid steps from <see cref="rootDelay"/>, the bubble at which its pop started.</summary>
    public int dieDelayCount;

    public Bubble? rootDelay;
    public float delayedDrop;

    /// <summary>It falls without a push.</summary>
    public bool flatDrop;

    readonly Bubble?[] neighbours = new Bubble?[Sides.Count];
    MotionDetectionDelegate? motionDelegate;
    Tween? slide;

    public Bubble()
    {
        Look = new BubbleLook(this);
    }

    public BubbleLook Look { get; }

    public SceneObject? ShowingPart => Look.ShowingPart;

    /// <summary>The grid that it stands on. Only that grid sets this and <see cref="Cell"/>.</summary>
    public BubbleGrid? Grid { get; internal set; }

    public Cell Cell { get; internal set; } = new(-1, -1);

    public bool IsOnBoard => Grid is not null;

    public int _positionX => Cell.X;

    public int _positionY => Cell.Y;

    public Bubble? Left => Neighbour(Side.Left);

    public Bubble? Right => Neighbour(Side.Right);

    public Bubble? TopLeft => Neighbour(Side.TopLeft);

    public Bubble? TopRight => Neighbour(Side.TopRight);

    public Bubble? BottomRight => Neighbour(Side.BottomRight);

    public Bubble? BottomLeft => Neighbour(Side.BottomLeft);

    public MotionDetectionDelegate? MotionDelegate
    {
        set => motionDelegate = value;
    }

    /// <summary>Seconds from the start of its pop to its burst.</summary>
    public float PopDelay => MathF.Max(dieDelay, dieDelayCount * PopStep);

    public Bubble? Neighbour(Side side) => neighbours[(int)side];

    public string ToIdString() => $"({_positionX},{_positionY}): {ID}";

    /// <summary>Makes it the bubble that the id describes.</summary>
    public void SetBubbleColor(int id, bool animateTouch)
    {
        if (id == BubbleIds.NONE)
        {
            QuibLog.Info("Ignoring Id -1");
            return;
        }

        RemoveSpider();
        var code = BubbleCode.Decode(id);
        (ID, special, originalId) = (code.ID, code.Special, code.OriginalId);
        isSpecial |= code.IsSpecial;
        isFreezed |= code.IsFrozen;
        isMarkedOnFire |= id == BubbleIds.FIREBALL;
        IsRescuable |= special == Modifier.Rescuable;
        try
        {
            Look.Show(id);
        }
        catch (IndexOutOfRangeException noSuchSprite)
        {
            QuibLog.Error(noSuchSprite.Message + " Id = " + ID);
        }

        if (animateTouch)
        {
            AnimateTouch();
        }
    }

    /// <summary>Gives it another colour and keeps its kind. False when it has that colour already.</summary>
    public bool Repaint(int color)
    {
        var thawed = special == Modifier.Frost && !isFreezed;
        var id = thawed ? color : MapData.GetReplacedBubbleId(originalId, color, this);
        if (id == originalId)
        {
            return false;
        }

        SetBubbleColor(id, false);
        return true;
    }

    public void ResetBubbleProperties()
    {
        Grid?.Remove(this);
        (ID, special, counterID, KillID, Cell) = (0, 0, 0, -1, new Cell(-1, -1));
        (isFreezed, markedToKill) = (false, false);
    }

    /// <summary>One step of a shot's flight, with its bounces.</summary>
    public void UpdateMove()
    {
        if (!isMoving)
        {
            return;
        }

        var position = Transform.Position + velocity with { Y = 0 };
        var isBurningThrough = ID == BubbleIds.FIREBALL && TouchedBubbles.Count > 0;
        if (!isBurningThrough && motionDelegate?.Invoke(position, this) is AimMath.AtLeftWall or AimMath.AtRightWall)
        {
            position.X = Walls.Clamp(position.X);
            velocity.X = -velocity.X;
        }

        position.Y += velocity.Y;
        Transform.Position = position;
        if (isMarkedOnFire)
        {
            Transform.Rotation = Maths.Angle(-velocity) - 90;
        }

        if (motionDelegate?.Invoke(position, this) == AimMath.BelowFloor)
        {
            Run(BubbleExit.kill(this));
        }
    }

    /// <summary>Stops whatever it was doing and travels there on an arc.</summary>
    public void moveTo(Vector2 destination, float duration, Vector2 manipulate)
    {
        StopSequences();
        isMoving = true;
        Run(ArcMove.World(Transform, destination, duration, manipulate, () => isMoving = false));
    }

    public void scaleTo(float newScale, float duration) => Run(_scaleTo(new Vector2(newScale), duration));

    /// <summary>Glides to the cell that the grid has already given it.</summary>
    public void SlideToCell(float seconds)
    {
        slide?.Cancel();
        slide = Grid is null ? null : Tween.MoveLocal(Owner, Grid.Layout.PositionOf(Cell), seconds);
    }

    /// <summary>Wobbles, and gives way for a moment along <paramref name="push"/>.</summary>
    public void AnimateTouch(Vector2 push = default) => Look.Wobble(push);

    public void HideBubble() => Look.HideColor();

    /// <summary>Lights it up when it has this colour and dims it otherwise; 0 ends the pick.</summary>
    public void Set_Highlight(int colorId) => Look.Highlight(colorId);

    public void UpdateRenderingOrder(int order) => Look.SetOrder(order);

    /// <summary>Gives a shot the streak of its colour, when its kind has one.</summary>
    public void AttachTrail() => EffectTemplates.ShotTrail(ID)?.Spawn(Owner);

    public void DisconnectBubble(bool isKilled)
    {
        foreach (var neighbour in linkedBubbles)
        {
            neighbour.linkedBubbles.Remove(this);
            neighbour.neighbours.AsSpan().Replace(this, null, EqualityComparer<Bubble?>.Default);
            if (isKilled)
            {
                neighbour.UnFreeze();
            }
        }

        linkedBubbles.Clear();
        Array.Clear(neighbours);
    }

    /// <summary>Cracks its frost, or knocks its spider off.</summary>
    public void UnFreeze()
    {
        if (!isFreezed)
        {
            return;
        }

        if (_spiderBubble.Exists())
        {
            killSpider();
            return;
        }

        Look.Thaw();
        (isSpecial, isFreezed) = (false, false);
    }

    public void killSpider()
    {
        if (RemoveSpider())
        {
            BubbleExit.LeaveFigure(this, MoverTemplates.SpiderDeadPrefab);
        }
    }

    /// <summary>Takes its spider away without a trace, and answers whether it had one.</summary>
    public bool RemoveSpider()
    {
        if (!_spiderBubble.Exists())
        {
            return false;
        }

        _spiderBubble.Owner.Destroy();
        (_spiderBubble, isFreezed) = (null, false);
        return true;
    }

    /// <summary>Pops it. A shot that hit the bonus bird is given back instead, and falls.</summary>
    public void KillMe()
    {
        if (this.Exists() && isABirdKiller)
        {
            GameplayController.Instance.IncreaseShootTrigger();
            DropMe();
        }
        else if (IsRunning)
        {
            Run(BubbleExit.kill(this));
        }
    }

    public void DropMe()
    {
        if (IsRunning)
        {
            Run(BubbleExit.drop(this));
        }
    }

    /// <summary>The launch of a spare ball after a win, for the caller to run.</summary>
    public IEnumerator<Wait> shootUp(Vector2 direction, Vector2 force, Action? onComplete) =>
        BubbleExit.shootUp(this, direction, force, onComplete);

    /// <summary>Sets it alight, as number <paramref name="count"/> in a fireball's path.</summary>
    public void SetFire(int count) => Run(SlowPops.FireEff(this, count));

    /// <summary>Has it squeezed, as number <paramref name="touchNum"/> in a snake of <paramref name="len"/>.</summary>
    public void SetSnake(int touchNum, int len) => Run(SlowPops.SnakeEff(this, touchNum, len));

    public void SetParachuteBomb() => SetSnake(0, 0);

    internal void Link(Side side, Bubble neighbour)
    {
        neighbours[(int)side] = neighbour;
        if (!linkedBubbles.Contains(neighbour))
        {
            linkedBubbles.Add(neighbour);
        }
    }

    protected override void OnDestroy()
    {
        Grid?.Remove(this);

        // One taken off while it popped or fell pays nothing, and must not be held for the rest of an endless run.
        if (GameplayController.HasInstance)
        {
            GameplayController.Instance.Scoring.Left(this);
        }

        // Each pop points at the one before it, which would keep a whole endless run in memory.
        rootDelay = null;
    }

    IEnumerator<Wait> _scaleTo(Vector2 target, float duration)
    {
        var start = Transform.LocalScale;
        for (var time = 0f; time < duration;)
        {
            time += Time.Delta;
            Transform.LocalScale = Vector2.Lerp(start, target, Maths.Clamp01(time / duration));
            yield return Wait.Step;
        }

        Transform.LocalScale = target;
    }
}
