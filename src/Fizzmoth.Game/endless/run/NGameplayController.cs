/*
 * Keeps the state of an endless run beside GameplayController: the time survived, the keys and the
 * active boosts. ActivateBoost and DeactivateBoostEffects switch boosts on and off; freeze is
 * ended by the timer in OnUpdate, while the parachute waits for a touch on the board. A key goes
 * to NItemManager at once but reaches the run's own counter when its flight lands. Result is built
 * from those counters, the clock and the score; OnUpdate sends it to the header, and Summarise
 * submits it and shows the summary once the run is over.
 */
namespace Fizzmoth.Game.Endless;

/// <summary>The level controller's companion in an endless run: the clock, the five boosts, the keys and the summary.</summary>
public sealed class NGameplayController : QuibSingletonScene<NGameplayController>
{
    const int MostKeysToReplay = 10;
    const float KeyTravelTime = 0.75f;
    const float ParachuteRest = 2;
    const float PraiseTime = 2.5f;

    public readonly RunDisplays displays = new();

    public TweenMe pOverlay = null!;
    public TweenMe pDescription = null!;

    /// <summary>The layer that takes the parachute's touch.</summary>
    public CanvasGroup eventGroup = null!;

    public TweenMe fOverlay = null!;
    public CanonSheild canonSheild = null!;
    public Template keyTemplate = null!;
    public SceneObject rewardParent = null!;
    public TweenScale silverKeyTween = null!;
    public TweenScale goldKeyTween = null!;
    public CustomTextEffect customTextEffect = null!;

    float freezeTime;
    bool isOver;

    public int SilverKey { get; private set; }

    public int GoldKey { get; private set; }

    public bool IsBoostActive_Parachute { get; private set; }

    public bool IsBoostActive_Sheild { get; private set; }

    public bool IsBoostActive_DoubleKey { get; private set; }

    public bool IsBoostActive_Freeze { get; private set; }

    /// <summary>Holds the board still while a super bomb goes off; the bomb goes off at once, so nothing raises it yet.</summary>
    public bool IsBoostActive_SuperBomb { get; private set; }

    /// <summary>Seconds survived.</summary>
    public double GameplayDuration { get; private set; }

    static GameplayController GPlayCtrl => GameplayController.Instance;

    /// <summary>
    /// Null when there is no board or it is of another type, so each use has to allow for that.
    /// </summary>
    static InfiniteBubbleBoard? bubbleBoard => GPlayCtrl._bubbleBoard.OrNull() as InfiniteBubbleBoard;

    /// <summary>
    /// Built anew on each read. The cast drops the fraction of a second, so 59.9 counts as 59 and
    /// the header changes at most once a second from time alone.
    /// </summary>
    RunResult Result => new(GPlayCtrl.currentScore, (int)GameplayDuration, SilverKey, GoldKey);

    public void Initialize() => displays.Initialize();

    public void ActivateBoost(BoostType boostType)
    {
        switch (boostType)
        {
            case BoostType.Freeze:
                fOverlay.Show();
                IsBoostActive_Freeze = true;
                break;
            case BoostType.Parachute:
                // The board stops taking touches at once, but the overlay takes them only when it
                // has finished showing, so a touch in between drops nothing.
                GPlayCtrl.IsGameTouchActive = false;
                pOverlay.Show(() =>
                {
                    eventGroup.BlocksPointer = true;
                    pDescription.Show();
                });
                IsBoostActive_Parachute = true;
                break;
            case BoostType.SuperBomb:
                bubbleBoard?.ActivateSuperBomb();
                break;
            case BoostType.Sheild:
                IsBoostActive_Sheild = true;
                canonSheild.Show();
                break;
            case BoostType.DoubleCollectiable:
                IsBoostActive_DoubleKey = true;
                break;
            default:
                QuibLog.Error("Activating Boost not part of Loomvale : " + boostType);
                break;
        }
    }

    public void DeactivateBoostEffects(BoostType boostType)
    {
        switch (boostType)
        {
            case BoostType.Freeze:
                // Parts with a tween of their own, such as the icicles, are told to close as well,
                // and do not just fade with the overlay.
                foreach (var part in fOverlay.GetAllInChildren<TweenMe>())
                {
                    part.Close();
                }

                fOverlay.CloseDisable();
                IsBoostActive_Freeze = false;
                break;
            case BoostType.Parachute:
                // Ends in stages: the instruction closes, two seconds pass, and then the board
                // takes touches again. The flag stays up until that moment, which also keeps the
                // clock in OnUpdate stopped.
                pDescription.Close(() => Tween.After(Owner, ParachuteRest, () =>
                {
                    GPlayCtrl.IsGameTouchActive = true;
                    pOverlay.CloseDisable();
                    IsBoostActive_Parachute = false;
                }));
                break;
            case BoostType.SuperBomb:
                IsBoostActive_SuperBomb = false;
                break;
            case BoostType.Sheild:
                IsBoostActive_Sheild = false;
                canonSheild.Hide();
                break;
        }
    }

    /// <summary>Pushes the board back from the line after a continue.</summary>
    public void EnableShieldEffect() => bubbleBoard?.ActivateSheild(isContinued: true);

    public void Event_OnTouch(PointerEvent e)
    {
        if (IsBoostActive_Parachute && bubbleBoard is { } board)
        {
            // If the board accepts the drop, the layer stops taking touches, so there is one drop
            // for each boost. If it refuses, the layer stays open for another try.
            eventGroup.BlocksPointer = !board.ActivateParachute(e.WorldPosition);
        }
    }

    public void OnCollectKey(int count, Vector2 position, bool isSilver)
    {
        var loomvale = LoomvaleManager.Instance;
        NItemManager.Instance.AddKeys(1, isSilver);
        // The ref local stands for one of two fields of LoomvaleManager, so the assignment below
        // writes straight into it.
        ref var collected = ref isSilver ? ref loomvale.SilverKeyCollected : ref loomvale.GoldKeyCollected;
        // With 8 waiting and 4 more collected, 12 is cut to 10. LoomvalePreRollUI later replays
        // this number as flying keys, so no more than ten of a kind fly.
        collected = Math.Min(collected + count, MostKeysToReplay);
        if (isSilver)
        {
            OnCollectSilverKey(count, position);
        }
        else
        {
            OnCollectGoldKey(count, position);
        }
    }

    /// <summary>Flies a silver key to the header, where it is counted on arrival.</summary>
    public void OnCollectSilverKey(int count, Vector2 position) =>
        ShowRewardRecieveEffect(KeyIcons.SpriteOf(isSilver: true), position, silverKeyTween.Transform, () =>
        {
            SilverKey += count;
            silverKeyTween.StartTween();
        });

    /// <inheritdoc cref="OnCollectSilverKey"/>
    public void OnCollectGoldKey(int count, Vector2 position) =>
        ShowRewardRecieveEffect(KeyIcons.SpriteOf(isSilver: false), position, goldKeyTween.Transform, () =>
        {
            GoldKey += count;
            goldKeyTween.StartTween();
        });

    /// <summary>
    /// Sends one spawned object from start to endPoint and calls onMoveComplete when it arrives;
    /// the key counters rely on that callback to go up.
    /// </summary>
    public void ShowRewardRecieveEffect(Sprite sprite, Vector2 start, Transform endPoint, Action onMoveComplete)
    {
        var reward = GetRewardObj();
        reward.Transform.Position = start;
        // Depends on the order of children in the template: the shine comes first and the icon
        // second. Another order would put the sprite on the wrong part or fail.
        reward.Children[1].Require<Image>().Sprite = sprite;
        var flight = reward.Require<MoveMe>();
        (flight.destination, flight.travelTime) = (endPoint, KeyTravelTime);
        flight.Show(1, onMoveComplete, unscaledTime: false);
    }

    public SceneObject GetRewardObj() => keyTemplate.Spawn(rewardParent);

    public int GetHighScore() => Math.Max(LevelProgressStore.GetScore(GlobalData.GetCurrentLevel()), GPlayCtrl.currentScore);

    /// <summary>Ends the run with its summary. Only the first call counts, since the keys are added to a running total.</summary>
    public void StartdVictorySequence()
    {
        if (!isOver)
        {
            isOver = true;
            Run(Summarise());
        }
    }

    protected override void OnEnable() => BgMusicManager.Instance.PlayLoomvaleClip();

    protected override void OnFirstFrame() => Initialize();

    protected override void OnUpdate()
    {
        // The pattern also fails when there is no controller, so a null one leaves here too.
        if (GPlayCtrl is not { gameStarted: true, gameEnded: false })
        {
            return;
        }

        // Comes before the pause check, so the header still follows the score and keys while the
        // clock and the freeze timer stand still.
        displays.ShowHeader(Result);
        if (GPlayCtrl.gamePaused)
        {
            return;
        }

        // The parachute stops the clock, since the player is choosing a spot; a freeze does not.
        GameplayDuration += IsBoostActive_Parachute ? 0 : Time.Delta;
        // The short circuit adds time only while a freeze is on. The sum is reset at the end, so
        // that the next freeze gets its full length.
        if (IsBoostActive_Freeze && (freezeTime += Time.Delta) > AppConfig.LOOMVALE_FREEZE_TIME_SEC)
        {
            freezeTime = 0;
            DeactivateBoostEffects(BoostType.Freeze);
        }
    }

    IEnumerator<Wait> Summarise()
    {
        yield return Wait.Step;
        var shell = GPlayCtrl.gameSceneController;
        GPlayCtrl.canon.ResetCanon(0);
        // A boost may still be on when the run ends, so both overlays are switched off directly,
        // without their closing tweens.
        GPlayCtrl.bubbleBoard.Active = fOverlay.Owner.Active = pOverlay.Owner.Active = false;
        shell.ShowBottomPanel(false, true);
        shell.ShowTopPanel(false, true);
        BgMusicManager.Instance.PlayWinClip();
        GameplayAnimReporter.Instance.Win();
        yield return Wait.Seconds(1);

        customTextEffect.Show(TextStrings.Get(QuibRandom.pickRandom(ID_GOOD, ID_WONDERFUL, ID_GREAT, ID_AWESOME)), PraiseTime, null);
        yield return Wait.Seconds(PraiseTime);

        // Read this late on purpose: the waits above add up to 3.5 seconds, longer than the 0.75 a
        // key travels, so keys caught at the very end are counted.
        var (run, best) = (Result, GetHighScore());
        NScoreManager.Instance.SubmitScore(run.Score);
        NScoreManager.Instance.SubmitTime(run.Seconds);
        NScoreManager.Instance.SubmitKey(run.GoldKeys);
        LevelProgressStore.SetScore(GlobalData.LOOMVALE_LEVEL_NUMBER, best);
        displays.ShowSummary(run, best);
        shell.ShowWinMenu(true);
        GameplayAnimReporter.Instance.WinOver();
        GPlayCtrl.canPlayNextLevel = false;
    }
}
