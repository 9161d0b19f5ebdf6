namespace Fizzmoth.Game.Play;

/// <summary>Turns what the board decided into pops, falls, points, combos and freed birds.</summary>
public sealed class LevelScoring(GameplayController game)
{
    const int BannerBurst = 11;
    const int GiftCombo = 25;

    public int currentScore;
    public int comboCount;
    public int currentSquirrel;
    public int requiredSquirrel = 1;
    public int[] starTargets = [0, 0, 0];

    readonly Queue<Bubble> KillList = [];
    readonly Queue<Bubble> DropList = [];

    // What is still to be paid by the pops and falls under way, and by the countdowns that have not yet counted down.
    readonly HashSet<Bubble> leaving = [];
    int countdownsOwed;

    /// <summary>Takes the goals of a fresh board. The score stays, for the second attack of a double-boss level.</summary>
    public void StartBoard(GlobalData.LevelConfigData row)
    {
        currentSquirrel = comboCount = 0;
        requiredSquirrel = row.SquirrelBirds;
        starTargets = [row.StarOneScore, row.StarTwoScore, row.StarThreeScore];
        game.Refs.hud.scoreBoard.Initialize();
    }

    public void AddBubbleToKillList(Bubble b) => Enlist(b, KillList);

    public void AddBubbleToDropList(Bubble b) => Enlist(b, DropList);

    public void ExecuteBubbleLists()
    {
        // Each leaves its list first, so that one failure is not repeated on every later step.
        while (KillList.TryDequeue(out var popped))
        {
            popped.KillMe();
        }

        while (DropList.TryDequeue(out var fallen))
        {
            fallen.DropMe();
        }
    }

    public void SetComboCount(int inc, int toBurst)
    {
        comboCount = inc;
        if (inc >= 2 && toBurst >= BannerBurst)
        {
            game.Refs.textEffects.Combo(toBurst);
            GameplayAnimReporter.Instance.SpecialAnim(SpecialState.Combo);
        }

        var earnsGift = inc >= 1 && inc % GiftCombo == 0 && game.GameType != GameType.Infinte;
        if (earnsGift && game.HasLoadedBubble() && !game.Magazine.IsLoadedBubbleIsBoost())
        {
            game.Magazine.LoadBoostBubble(QuibRandom.pickRandom(BoostType.Magic, BoostType.Bomb));
            QuibToast.Instance.Show(TextStrings.Get(ID_AWARDED) + " " + TextStrings.Get(ID_SURPRISE_BOOST), 4);
        }
    }

    public void GiveComboReward() => AddScore(ScoreRules.ComboColumn, comboCount);

    public void GiveDropReward(int size) => game.Run(AddScoreCoroutine(ScoreRules.DropColumn, size, 0.1f, 0));

    /// <summary>Pays for all the spare balls in one countdown.</summary>
    public Sequence GiveWinBubbleReward(int remainingBubble) =>
        game.Run(AddScoreCoroutine(ScoreRules.WinBallColumn, remainingBubble, 0.1f, 0.5f));

    /// <summary>Pays for one spare ball, always from the spare balls' column: <paramref name="col"/> is not read.</summary>
    public void GiveWinBubbleReward(int remainingBubble, int col) => GiveBubblePoint(ScoreRules.SpareBall(GlobalData.PointReward, remainingBubble));

    public void GiveBubblePoint(int p)
    {
        currentScore += p;
        game.needUpdateHUD = true;
    }

    /// <summary>The points that the pops, falls and countdowns under way will still pay.</summary>
    public int PointsOnTheWay
    {
        get
        {
            leaving.RemoveWhere(bubble => !bubble.Exists());
            var listed = KillList.Concat(DropList).Count(bubble => bubble.Exists() && !leaving.Contains(bubble));
            return countdownsOwed + (BubbleExit.Points * (leaving.Count + listed));
        }
    }

    /// <summary>A bubble has begun to pop or fall, and pays when it is gone.</summary>
    public void Leaving(Bubble bubble) => leaving.Add(bubble);

    public void Left(Bubble bubble) => leaving.Remove(bubble);

    public void IncreaseSquirrel()
    {
        if (++currentSquirrel == requiredSquirrel)
        {
            game.IsGameTouchActive = false;
            game.isGameAboutToWin = true;
        }

        game.Refs.hud.rescuedBirdIcon.SetTrigger("wiggle");
        GameplayAnimReporter.Instance.SpecialAnim(SpecialState.BirdRescued);

        // The board is in the middle of its pass, so it is emptied on the next step.
        Tween.After(game.Owner, 0, () =>
        {
            game.needUpdateHUD = true;
            if (currentSquirrel >= requiredSquirrel)
            {
                game._bubbleBoard.DropEveryThing();
                game.gameSceneController.EnableBottomPanel = false;
            }
        });
    }

    void Enlist(Bubble bubble, Queue<Bubble> list)
    {
        if (!KillList.Contains(bubble) && !DropList.Contains(bubble))
        {
            list.Enqueue(bubble);
        }
    }

    void AddScore(int col, int size) => GiveBubblePoint(ScoreRules.Immediate(GlobalData.PointReward, col, size));

    IEnumerator<Wait> AddScoreCoroutine(int col, int size, float delay, float initialDelay)
    {
        for (var step = size; step >= 0; step--)
        {
            countdownsOwed += ScoreRules.CountdownStep(GlobalData.PointReward, col, step);
        }

        yield return Wait.Seconds(initialDelay);
        for (; size >= 0; size--)
        {
            var points = ScoreRules.CountdownStep(GlobalData.PointReward, col, size);
            countdownsOwed -= points;
            GiveBubblePoint(points);
            yield return Wait.Seconds(delay);
        }
    }
}
