namespace Fizzmoth.Game.Board;

/// <summary>Works out what the last shot pops, pops it with whatever else is queued, and starts the drop check.</summary>
public class ShotResolver(GridBoard board)
{
    public const float BlastRadius = 1;
    public const float DefaultPopWait = 1;

    const int MatchSize = 3;
    const float SnakeTime = 3;
    const int FallbackColors = 6;

    readonly BubbleSet _nextProcessList = [];
    float dropDelay;
    bool flatDrop;

    /// <summary>The shot taken in last, until it is resolved.</summary>
    public Bubble? _lastFlyingBubble;

    /// <summary>A shot set off a thunder or a mushroom, so the next one that matches nothing is not called a miss.</summary>
    public bool hitSpecial;

    /// <summary>Pops are under way, and the obstacles should wait <see cref="waitforkilltime"/> seconds before they move.</summary>
    public bool waitforkill;

    public float waitforkilltime = DefaultPopWait;

    static GameplayController Controller => GameplayController.Instance;

    /// <summary>Has a bubble pop in the next pass.</summary>
    public void Queue(Bubble bubble)
    {
        _nextProcessList.Add(bubble);
        board.needUpdateBoard = true;
    }

    /// <summary>One resolution pass.</summary>
    public void UpdateProcessList()
    {
        (dropDelay, flatDrop) = (0, false);
        if (_lastFlyingBubble is { isABirdKiller: true } birdKiller)
        {
            _nextProcessList.Add(birdKiller);
            _lastFlyingBubble = birdKiller.ID == BubbleIds.FIREBALL ? birdKiller : null;
        }

        if (_lastFlyingBubble.Exists())
        {
            Resolve(_lastFlyingBubble);
        }

        PopQueued();
    }

    /// <summary>A set that holds the shot, as the root from which the pops of the rest are staggered.</summary>
    public static BubbleSet StartSet(Bubble shot)
    {
        shot.dieDelayCount = 0;
        shot.rootDelay = shot;
        return [shot];
    }

    void Resolve(Bubble shot)
    {
        switch (shot.ID)
        {
            case var id when BubbleIds.IsPlainColor(id):
                Match(shot);
                break;
            case BubbleIds.MAGIC:
                if (ChooseMagicColor(shot))
                {
                    // It stays the last shot, and the next pass matches it as a plain colour.
                    return;
                }

                break;
            case BubbleIds.BOMB:
                Blast([.. StartSet(shot), .. board.BombTargets(shot)], DefaultPopWait);
                break;
            case BubbleIds.ROWBOMB:
                QuibLog.Dbg("---- Row Bomb bursted -----");
                board.Triggers.ActiveThunderEffect(shot);
                Blast(StartSet(shot), DefaultPopWait);
                break;
            case BubbleIds.PARACHUTEBOMB:
                BurstParachute(shot);
                break;
            case BubbleIds.FIREBALL:
                BurstFireball(shot);
                break;
            case BubbleIds.SNAKE:
                BurstSnake(shot);
                break;
            default:
                if (board.ResolveOwnShot(shot) is not { } popped)
                {
                    UpdateChangingBubbles();
                    return;
                }

                _nextProcessList.AddRange(popped);
                break;
        }

        _lastFlyingBubble = null;
        UpdateChangingBubbles();
    }

    void Match(Bubble shot)
    {
        var group = BubbleSearch.GetConnectedBubble(shot, StartSet(shot), BubbleSearch.NoLimit, anyColor: false);
        if (group.Count >= MatchSize)
        {
            RaiseCombo(group.Count);
            _nextProcessList.AddRange(group);
            HitCounter(true);
        }
        else
        {
            if (!hitSpecial)
            {
                HitCounter(false);
            }

            hitSpecial = false;
            Controller.SetComboCount(0, 0);
        }

        if (_nextProcessList.Count > 0)
        {
            WaitForPops(DefaultPopWait);
        }
    }

    /// <summary>Gives a magic shot its colour, and answers whether that completes a group.</summary>
    bool ChooseMagicColor(Bubble shot)
    {
        WaitForPops(DefaultPopWait);
        board.needUpdateBoard = true;

        var color = BubbleIds.NONE;
        var found = false;
        foreach (var neighbour in shot.linkedBubbles.Where(neighbour => BubbleIds.IsPlainColor(neighbour.ID)))
        {
            color = neighbour.ID;
            found = BubbleSearch.GetConnectedBubble(neighbour, [], BubbleSearch.NoLimit, anyColor: false).Count >= MatchSize - 1;
            if (found)
            {
                break;
            }
        }

        color = color == BubbleIds.NONE ? board.GetRandomColor() : color;
        shot.ID = color == BubbleIds.NONE ? Rng.Rules.Range(1, FallbackColors + 1) : color;
        if (!found || board.RepaintsMatchedMagic)
        {
            shot.SetBubbleColor(shot.ID, true);
        }

        return found;
    }

    void BurstParachute(Bubble shot)
    {
        QuibLog.Dbg("---- Parachute Bomb bursted -----");
        var targets = BubbleSearch.GetRadiusBubble(board.Grid.Bubbles, shot.Transform.Position, BlastRadius);
        targets.ForEach(target => target.SetParachuteBomb());
        Blast([.. StartSet(shot), .. targets], DefaultPopWait);
    }

    void BurstFireball(Bubble shot)
    {
        BubbleSet burnt = [.. StartSet(shot), .. shot.TouchedBubbles];
        DropAfter(burnt);
        Blast(burnt, dropDelay);

        // It was switched off when it was taken in, so it never pops and nothing else would end it.
        shot.Owner.Destroy(DefaultPopWait);
    }

    void BurstSnake(Bubble shot)
    {
        QuibLog.Dbg("---- Snake bursted -----");
        var path = new List<Bubble>();
        if (shot.FirstTouched.Exists())
        {
            var first = shot.FirstTouched;
            first.UnFreeze();
            path.Add(first);
            SnakeWalk.ActiveSnakeEffect(path, SnakeWalk.SNAKE_LENGTH, shot.Transform.Position.X >= first.Transform.Position.X);
            if (Vosk_PathToVGraph.HasInstance)
            {
                Vosk_PathToVGraph.Instance.StartFollowingPath([.. path.Select(bubble => bubble.Transform.Position)], first.Owner, SnakeTime);
            }

            foreach (var (index, bubble) in path.Index())
            {
                bubble.SetSnake(index, path.Count);
            }
        }

        BubbleSet eaten = [.. path, .. StartSet(shot)];
        DropAfter(eaten);
        Blast(eaten, SnakeTime);
    }

    void Blast(BubbleSet targets, float popWait)
    {
        RaiseCombo(0);
        _nextProcessList.AddRange(targets);
        WaitForPops(popWait);
    }

    /// <summary>Holds back what these slow pops cut loose until the last has burst, and lets it fall straight.</summary>
    void DropAfter(BubbleSet targets) => (dropDelay, flatDrop) = (GetDropDelay(targets), true);

    static float GetDropDelay(BubbleSet toKillBubbles) => toKillBubbles.Aggregate(0f, (most, bubble) => MathF.Max(most, bubble.dieDelay));

    void WaitForPops(float seconds) => (waitforkill, waitforkilltime) = (true, seconds);

    static void RaiseCombo(int toBurst)
    {
        Controller.SetComboCount(Controller.comboCount + 1, toBurst);
        Controller.GiveComboReward();
    }

    static void HitCounter(bool hit)
    {
        if (QuibRandom.getRandomBool() && GameplayAnimReporter.HasInstance)
        {
            GameplayAnimReporter.Instance.SpecialAnim(hit ? SpecialState.BubbleHit : SpecialState.BubbleMiss);
        }
    }

    void UpdateChangingBubbles()
    {
        foreach (var bubble in board.Grid.Bubbles)
        {
            if (bubble.special == Modifier.Changing && !bubble.markedToKill && !_nextProcessList.Contains(bubble)
                && board.GetRandomColor() is var color and not BubbleIds.NONE)
            {
                bubble.SetBubbleColor(Modifier.Changing * 100 + color, true);
            }
        }
    }

    void PopQueued()
    {
        var popping = _nextProcessList.Drain();
        if (popping.Length == 0)
        {
            return;
        }

        foreach (var bubble in popping.Where(bubble => bubble.Exists() && bubble.KillID == 0 && !bubble.markedToKill))
        {
            board.Grid.Remove(bubble, isKilled: true);
            board.Collect(bubble);
            Controller.AddBubbleToKillList(bubble);
            waitforkilltime = MathF.Max(waitforkilltime, bubble.PopDelay);
        }

        waitforkill = true;
        board.needUpdateBoard = true;
        board.CheckForDrop(dropDelay, flatDrop);
        Controller.needUpdateBullet = true;
    }
}
