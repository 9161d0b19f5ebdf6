/*
 * Moves bubbles from a budget through the waiting slot, and optionally the bonus slot, into the
 * cannon. Refill is meant to be called over and over: each call does whatever the slots allow at
 * that moment, and a bubble still in motion makes it wait. TakeLoadedBubble empties the cannon for
 * a shot, after which Refill loads the next. A boost is not an extra ball but a change of the
 * loaded one, made in steps by LoadBoostBubble, SetBoostBubble and BoostBubbleLoaded, with touch
 * switched off until the last.
 */
namespace Fizzmoth.Game.Play;

/// <summary>The shot budget and the cannon's three slots: makes, loads, swaps and recolours the bubbles that the player fires.</summary>
public sealed class CannonMagazine(GameplayController game)
{
    const float PACK_BUBBLE_TIME = 0.3f;
    const float BonusSlotScale = 0.455f;

    static readonly Vector2 LOADING_BUBBLE_MANIPULATE_UP = new(2.8f, 3);
    static readonly Vector2 LOADING_BUBBLE_MANIPULATE_DOWN = new(0, -2.5f);
    static readonly Vector2 LoadOffset = new(0.08f, -0.02f);

    /// <summary>From the character's hand to the centre of the bubble it holds.</summary>
    public static readonly Vector2 HandOffset = new(0.142f, 0.171f);

    /// <summary>Bubbles still to be made; those already in the slots are not in it.</summary>
    public int remainBubbleShoot = 25;

    /// <summary>
    /// The budget as it was at the start. It stays put while remainBubbleShoot falls.
    /// </summary>
    public int allottedBubbles;
    public float loadingBubbleTime = 0.38f;
    public float loadingBubbleSwapTime = 0.35f;
    public bool isUsingBonusBubble;

    public Bubble? _loadedBubble;
    public Bubble? _waitingBubble;
    public Bubble? _bonusWaitingBubble;

    /// <summary>
    /// Colours still to be dealt before the normal choice begins; empty from level 5 on.
    /// </summary>
    Queue<int> specialLevelBallQueue = [];
    /// <summary>
    /// Goes from Start through Creating to Loaded, and back to Idle when the bubble is taken for a
    /// shot.
    /// </summary>
    BoostLoadingState boostLoadingState;
    BoostType selectedBoostType;
    bool isLoadedBubbleOnRightPosition;

    /// <summary>Every ball the player can still fire.</summary>
    public int BallsLeft => remainBubbleShoot + Count(_loadedBubble) + Count(_waitingBubble) + Count(_bonusWaitingBubble);

    public bool HasSettledBubble => IsSettled(_loadedBubble);
    /// <summary>
    /// Once the loaded bubble has turned into a boost, it may not be fired until BoostBubbleLoaded
    /// has put it back in the cannon.
    /// </summary>
    public bool CanFire => HasSettledBubble && (CanLoadBoostBubble() || !IsLoadedBubbleIsBoost());

    /// <summary>Loading is over as well, so an aim begun now is not cancelled by the bubble's arrival.</summary>
    public bool IsReadyToFire => CanFire && isLoadedBubbleOnRightPosition;

    CannonRefs Cannon => game.Refs.cannon;
    Vector2 WaitingPlace => Cannon.waitingPosition.Position;
    Vector2 BonusPlace => Cannon.bonusWaitingPosition.Position;

    public bool HasLoadedBubble() => _loadedBubble.Exists();
    public bool HasWaitingBubble() => _waitingBubble.Exists();
    public bool HasBonusWaitingBubble() => _bonusWaitingBubble.Exists();
    public Vector2 GetLoadedBubblePos() => _loadedBubble.Exists() ? _loadedBubble.Transform.Position : Vector2.Zero;
    public bool HasLoadedBoostBall(ReadOnlySpan<int> ids) => _loadedBubble.Exists() && ids.Contains(_loadedBubble.ID);
    public bool HasWaitingBoostBall(ReadOnlySpan<int> ids) => _waitingBubble.Exists() && ids.Contains(_waitingBubble.ID);
    public bool CanLoadBoostBubble() => boostLoadingState is BoostLoadingState.Idle or BoostLoadingState.Loaded;
    /// <summary>
    /// The bonus slot takes over the waiting bubble, whose replacement has to come out of the
    /// budget.
    /// </summary>
    public bool CanAwardBonusWaitingBubble() => !isUsingBonusBubble && remainBubbleShoot > 0;

    public bool IsLoadedBubbleIsBoost() =>
        _loadedBubble.Exists() && _loadedBubble.ID is BubbleIds.MAGIC or BubbleIds.BOMB or BubbleIds.FIREBALL or BubbleIds.SNAKE;

    public void Allot(int balls) => remainBubbleShoot = allottedBubbles = balls;

    /// <summary>
    /// Replaces the whole queue, so colours left over from an earlier level are dropped.
    /// </summary>
    public void SetBubbleOrder() => specialLevelBallQueue = new Queue<int>(OpeningColors(GlobalData.GetCurrentLevel()));

    /// <summary>The first levels open with set colours, which their lessons rely on.</summary>
    public static int[] OpeningColors(int level) => level switch
    {
        1 => [1, 5],
        2 => [1, 5, 1, 5, 1],
        3 => [5, 1, 5, 1],
        4 => [1, 5, 5, 4],
        _ => [],
    };

    /// <summary>One step of keeping the slots filled.</summary>
    public void Refill()
    {
        // Starting from empty slots with the bonus in use, one call makes a bubble, moves it on to
        // the bonus slot and makes a second, taking the budget from 25 to 23. Loading waits for a
        // later call, when one of them has settled.
        CreateBubbleBullet(0);
        if (isUsingBonusBubble && !HasBonusWaitingBubble())
        {
            CreateBonusWaitingBubble();
        }

        if (!HasLoadedBubble() && (IsSettled(_waitingBubble) || IsSettled(_bonusWaitingBubble)))
        {
            LoadBubbleBullet();
        }
    }

    /// <summary>Fills the waiting slot, if it is empty, from the budget. An id of 0 lets the level choose the colour.</summary>
    public void CreateBubbleBullet(int id)
    {
        if (remainBubbleShoot == 0 || HasWaitingBubble())
        {
            return;
        }

        // Drawn even when an id is given, so such a call also uses up one of the opening colours.
        var drawn = GetRandomColorBubble();
        id = id == 0 ? drawn : id;
        // With no colour to give, the slot stays empty and the budget whole, and the next call
        // tries again.
        if (id != -1)
        {
            PackWaitingBubble(id);
        }
    }

    // Kept apart from the checks above, which run every step: the delayed move below captures the bubble, and what a lambda
    // captures is allocated where its scope begins, on every call.
    void PackWaitingBubble(int id)
    {
        if (HasLoadedBubble())
        {
            Cannon.switcher.Close(2);
        }

        var bubble = _waitingBubble = MakeBubble(id, BonusPlace, Cannon.waitingPosition.Rotation);
        bubble.Transform.LocalScale = Vector2.Zero;
        bubble.MotionDelegate = game.Aim.onBubbleMove;
        // Set by hand because the move starts only after 0.1 seconds. Without it, Refill would
        // take the bubble for settled and load it before it had appeared.
        bubble.isMoving = true;
        Tween.After(bubble.Owner, 0.1f, () =>
        {
            // Within that delay the bubble may have gone on to the bonus slot or the cannon, and
            // must then not be pulled back to the waiting place.
            if (bubble == _waitingBubble)
            {
                bubble.moveTo(WaitingPlace, PACK_BUBBLE_TIME, Cannon.LOAD_BUBBLE_MANIPULATE_WAIT);
                bubble.scaleTo(Bubble.WAITING_SCALE, PACK_BUBBLE_TIME);
            }
        });
        remainBubbleShoot--;
        Cannon.switcher.IdleSoon();
    }

    public Bubble MakeBubble(int id, Vector2 position, float rotation)
    {
        // The place and rotation are set before Spawn, so the bubble begins where it is wanted.
        var obj = game.Refs.bubblePrefab();
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        var bubble = obj.Spawn().Require<Bubble>();
        bubble.SetBubbleColor(id, false);
        return bubble;
    }

    /// <summary>Empties the cannon for a shot.</summary>
    public Bubble TakeLoadedBubble()
    {
        var bubble = _loadedBubble ?? throw new InvalidOperationException("The cannon is empty.");
        _loadedBubble = null;
        // Cleared together with the slot, so the next bubble is not snapped to the hand while it
        // is still flying in.
        isLoadedBubbleOnRightPosition = false;
        boostLoadingState = BoostLoadingState.Idle;
        return bubble;
    }

    public void Unload()
    {
        _waitingBubble?.Owner.Destroy();
        _loadedBubble?.Owner.Destroy();
        _waitingBubble = _loadedBubble = null;
        isLoadedBubbleOnRightPosition = false;
    }

    /// <summary>Keeps the loaded bubble at the character's hand, except while it is thrown or on its way there.</summary>
    public void FollowHand()
    {
        var character = LevelCharacterManager.Instance.selectedCharacter;
        if (isLoadedBubbleOnRightPosition && HasSettledBubble && !(character.isThrow && game.shot))
        {
            _loadedBubble!.Transform.Position = character.GetBoneFollower().Transform.Position + HandOffset;
        }
    }

    /// <summary>Recolours the cannon bubbles whose colour has left the board.</summary>
    public void UpdateBulletBubbles(bool checkLoaded, bool checkWaiting)
    {
        game.needUpdateBullet = false;
        var board = game._bubbleBoard.getBubbleList()!;
        // On an empty board every colour would count as gone, and there is nothing to choose a new
        // one from.
        if (board.Count == 0)
        {
            return;
        }

        if (checkWaiting)
        {
            KeepUseful(_waitingBubble, board);
        }

        if (checkLoaded)
        {
            KeepUseful(_loadedBubble, board);
        }

        game.Aim.UpdateAim();
    }

    public void SwapCannonBubbles()
    {
        var time = loadingBubbleSwapTime;
        // Slots whose bubble is still moving are left out of the exchange. With all three in play
        // they rotate: loaded A, waiting B and bonus C become B, C and A.
        if (IsSettled(_waitingBubble) && IsSettled(_bonusWaitingBubble))
        {
            (_loadedBubble, _waitingBubble, _bonusWaitingBubble) = (_waitingBubble, _bonusWaitingBubble, _loadedBubble);
            _waitingBubble?.moveTo(WaitingPlace, time, LOADING_BUBBLE_MANIPULATE_UP);
            _bonusWaitingBubble?.moveTo(BonusPlace, time, LOADING_BUBBLE_MANIPULATE_DOWN);
        }
        else if (IsSettled(_waitingBubble))
        {
            (_loadedBubble, _waitingBubble) = (_waitingBubble, _loadedBubble);
            _waitingBubble?.moveTo(WaitingPlace, time, Cannon.SWAP_BUBBLE_MANIPULATE_WAIT);
        }
        else if (IsSettled(_bonusWaitingBubble))
        {
            (_loadedBubble, _bonusWaitingBubble) = (_bonusWaitingBubble, _loadedBubble);
            _bonusWaitingBubble?.moveTo(BonusPlace, time, LOADING_BUBBLE_MANIPULATE_DOWN);
        }

        // The cannon may have been empty, so after the exchange any of the three slots can hold
        // null.
        _loadedBubble?.moveTo(game.LoadedBubblePos, time, Cannon.SWAP_BUBBLE_MANIPULATE_LOAD);
        foreach (var bubble in (ReadOnlySpan<Bubble?>)[_loadedBubble, _waitingBubble, _bonusWaitingBubble])
        {
            // Ends 0.05 seconds before the move, so the bubbles have their size when they arrive.
            bubble?.scaleTo(Bubble.DEFAULT_SCALE, time - 0.05f);
        }

        BaseManager.Instance.CreatePlayAudioObject(BaseManager.Instance.ingameEffect.swap);
        game.Aim.UpdateAim();
    }

    /// <summary>
    /// The bubble keeps its slot and only its id changes, so a boost costs the ball that was loaded
    /// and the budget stays as it is.
    /// </summary>
    public void ConvertToBoostBubble(int id)
    {
        if (_loadedBubble.Exists())
        {
            _loadedBubble.SetBubbleColor(id, false);
            game.Aim.UpdateAim();
        }
    }

    public void ConvertWaitingToBoostBubble(int id)
    {
        if (_waitingBubble.Exists())
        {
            _waitingBubble.SetBubbleColor(id, false);
        }
    }

    /// <summary>Has the character turn the loaded bubble into a boost; it answers with the two operations below.</summary>
    public void LoadBoostBubble(BoostType boostType)
    {
        // A boost already on its way blocks another, while one that has been loaded can still be
        // replaced.
        if (!CanLoadBoostBubble())
        {
            return;
        }

        boostLoadingState = BoostLoadingState.Start;
        selectedBoostType = boostType;
        game.IsGameTouchActive = false;
        LevelCharacterManager.Instance.selectedCharacter.SetPowerupAnim();
    }

    public void SetBoostBubble(SceneObject powerupPlace, int zOrder)
    {
        boostLoadingState = BoostLoadingState.Creating;
        game.IsGameTouchActive = false;
        if (_loadedBubble is not { } bubble)
        {
            return;
        }

        bubble.Owner.SetParent(powerupPlace, false);
        // Enlarged to 3.2 times the normal size while it hangs on the character. BoostBubbleLoaded
        // sets the size back.
        bubble.Transform.LocalScale = new Vector2(3.2f * Bubble.DEFAULT_SCALE);
        bubble.Transform.LocalPosition = Vector2.Zero;
        bubble.UpdateRenderingOrder(zOrder);
        // The bubble is hidden before its id changes, so the switch to the boost is not seen.
        Tween.After(bubble.Owner, 0.3f, () =>
        {
            bubble.HideBubble();
            BoostDialogUI.Instance.ChangeToBoostBubble(selectedBoostType);
        });
    }

    public void BoostBubbleLoaded()
    {
        game.IsGameTouchActive = true;
        if (_loadedBubble.Exists())
        {
            // Undoes what SetBoostBubble did: the bubble leaves the character's object and returns
            // to its place and normal size.
            _loadedBubble.Owner.SetParent(null, true);
            _loadedBubble.Transform.Position = game.LoadedBubblePos;
            _loadedBubble.Transform.LocalScale = new Vector2(Bubble.DEFAULT_SCALE);
            boostLoadingState = BoostLoadingState.Loaded;
        }
    }

    public void IncreaseShootTrigger()
    {
        ChangeBudget(+1, "+1", Palette.Green.Body, BaseManager.Instance.ingameEffect.plusOneBubbleSound);
        // An empty cannon is refilled at once, without waiting for the bubble to settle as Refill
        // does. From a budget of 0 the new ball makes it 1, packing takes it back to 0, and that
        // bubble goes straight into the cannon.
        if (!HasLoadedBubble() && !game.levelCleared)
        {
            CreateBubbleBullet(0);
            LoadBubbleBullet();
        }
    }

    /// <summary>
    /// Takes only from bubbles not yet made; those already in the slots stay.
    /// </summary>
    public void ReduceShootTrigger() => ChangeBudget(-1, "-1", Palette.Red.Body, BaseManager.Instance.ingameEffect.minusBubbleSound);

    static int Count(Bubble? slot) => slot.Exists() ? 1 : 0;

    static bool IsSettled(Bubble? slot) => slot.Exists() && !slot.isMoving;

    void ChangeBudget(int change, string text, Color color, AudioClip? sound)
    {
        var label = Cannon.subBubbleTextPrefab().Spawn(Cannon.subTextRoot).GetInChildren<Label>()!;
        label.Show(text);
        label.Color = color;
        // Never drops below 0, because CreateBubbleBullet stops only at exactly 0 and would go on
        // making bubbles from a negative budget.
        remainBubbleShoot = Math.Max(0, remainBubbleShoot + change);
        game.Hud.UpdateHUD();
        BaseManager.Instance.CreatePlayAudioObject(sound, 0.65f);
    }

    /// <returns>-1 when the board has no colour to give.</returns>
    int GetRandomColorBubble()
    {
        // Set colours come first, whatever is on the board. On level 2 the first five draws are 1,
        // 5, 1, 5, 1, and only then do the choices below apply.
        if (specialLevelBallQueue.TryDequeue(out var scripted))
        {
            return scripted;
        }

        if (GlobalData.GetCurrentLevel() == 5)
        {
            return game._bubbleBoard.GetBubbleFromBottom(5);
        }

        return game.Rigged.isRiggedLevel ? game.Rigged.GetRiggedBubble() : game._bubbleBoard.GetRandomColor();
    }

    void KeepUseful(Bubble? bubble, List<Bubble> board)
    {
        // Boosts are recognised by an unbroken range of ids from MAGIC to SNAKE, so a new boost
        // needs an id inside it or it would be recoloured here. A colour still on the board is
        // kept as well.
        if (!bubble.Exists() || bubble.ID is >= BubbleIds.MAGIC and <= BubbleIds.SNAKE || board.Exists(other => other.ID == bubble.ID))
        {
            return;
        }

        var color = GetRandomColorBubble();
        // When no colour can be drawn, the bubble keeps its old one.
        if (color != -1)
        {
            bubble.SetBubbleColor(color, false);
        }
    }

    void LoadBubbleBullet()
    {
        // The bonus bubble goes first. With C in the bonus slot and B waiting, C is loaded, B
        // moves up to the bonus slot and a new bubble is made to wait.
        if (_bonusWaitingBubble.Exists())
        {
            Load(_bonusWaitingBubble, LOADING_BUBBLE_MANIPULATE_UP);
            _bonusWaitingBubble = _waitingBubble;
            _bonusWaitingBubble?.moveTo(BonusPlace, PACK_BUBBLE_TIME, LOADING_BUBBLE_MANIPULATE_DOWN);
        }
        else if (_waitingBubble.Exists())
        {
            Load(_waitingBubble, Cannon.LOAD_BUBBLE_MANIPULATE_LOAD);
            // The delay equals the length of the move begun in Load, so the bubble follows the
            // hand only after its flight.
            Tween.After(game.Owner, loadingBubbleTime, OnLoaded);
        }
        else
        {
            return;
        }

        // Has to come before the next line, which does nothing while the waiting slot is taken.
        _waitingBubble = null;
        CreateBubbleBullet(0);
        game.ResetArrow();
    }

    void Load(Bubble bubble, Vector2 arc)
    {
        _loadedBubble = bubble;
        // Sets the full size outright, since a bubble loaded straight after packing is still at
        // scale zero.
        bubble.Transform.LocalScale = new Vector2(Bubble.DEFAULT_SCALE);
        bubble.moveTo(game.LoadedBubblePos + LoadOffset, loadingBubbleTime, arc);
    }

    void OnLoaded()
    {
        game.Aim.OnAimSettingUpdate();
        isLoadedBubbleOnRightPosition = true;
    }

    void CreateBonusWaitingBubble()
    {
        // Happens when the budget has run out or no colour could be drawn; Refill asks again on
        // its next call.
        if (!_waitingBubble.Exists())
        {
            return;
        }

        (_bonusWaitingBubble, _waitingBubble) = (_waitingBubble, null);
        _bonusWaitingBubble.Transform.LocalScale = new Vector2(BonusSlotScale);
        _bonusWaitingBubble.moveTo(BonusPlace, PACK_BUBBLE_TIME, LOADING_BUBBLE_MANIPULATE_UP);
        // Fills the slot just vacated, so a bubble is left waiting behind the bonus one if the
        // budget allows.
        CreateBubbleBullet(0);
    }
}
