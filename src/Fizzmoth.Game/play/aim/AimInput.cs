namespace Fizzmoth.Game.Play;

/// <summary>Turns the player's touch into aiming, swapping and firing, in either aim mode.</summary>
public sealed class AimInput
{
    const float AIM_ANIMATION_DELAY = 0.64f;
    const float HIDE_TOP_HUD_DELAY = 0.18f;
    const float CANNON_RESET_DELAY = 0.2f;
    const float SHOOT_TOUCH_TIME_DIFF = 0.2f;

    readonly GameplayController game;
    readonly AimSight sight;
    readonly BubbleLauncher launcher;

    public float shootGap = 1;

    BoxArea? lastTouchedArea;
    Vector2 targetUp;
    float lastShoot;
    float touchDownTime;
    bool awaitingRelease;

    public AimInput(GameplayController game)
    {
        this.game = game;
        sight = new AimSight(game);
        launcher = new BubbleLauncher(game, sight);
    }

    public static bool TapToShoot => !QuibSetting.HasInstance || QuibSetting.Instance.userSetting.tapToShoot;

    public bool _usingArrow => sight._usingArrow;
    public bool _displayingArrow => sight._displayingArrow;
    public bool IsAimHelperEnable => sight.IsAimHelperEnable;

    /// <summary>World units a step.</summary>
    public float flyingSpeed { get => launcher.flyingSpeed; set => launcher.flyingSpeed = value; }

    /// <summary>Whether a touch that began and ended now would fire.</summary>
    public bool IsReadyToFire => game.IsGameTouchable() && Magazine.IsReadyToFire && (!TapToShoot || Time.Game - lastShoot > shootGap);

    CannonRefs Cannon => game.Refs.cannon;
    ArrowController Arrow => Cannon._shootArrow;
    CannonMagazine Magazine => game.Magazine;
    bool AimsFromBelow => lastTouchedArea == Cannon.lowerTouchArea;

    public void UpdateTouchInput()
    {
        if (!game.IsGameTouchActive || Input.Touch is not { } touch)
        {
            AbandonTouch();
            return;
        }

        var point = Camera.Main.ScreenToWorld(touch.Position);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                TouchBegan(point);
                break;
            case TouchPhase.Moved:
                TouchMoved(point);
                break;
            case TouchPhase.Ended:
                TouchEnded(point);
                break;
        }
    }

    /// <summary>Tidies up after a touch whose release will not be heard, as when the window loses focus in mid-aim.</summary>
    public void AbandonTouch()
    {
        if (awaitingRelease)
        {
            EndTouch();
            GiveUpShot();
        }
    }

    /// <summary>The touch area at a world point. The swap area lies over the other two, except while an aim hides it.</summary>
    public BoxArea? AreaAt(Vector2 point)
    {
        foreach (var area in (ReadOnlySpan<BoxArea>)[Cannon.swapBubbleArea, Cannon.upperTouchArea, Cannon.lowerTouchArea])
        {
            if (area.IsRunning && area.Contains(point))
            {
                return area;
            }
        }

        return null;
    }

    public bool CheckSwap(BoxArea? touchCol)
    {
        var swaps = touchCol == Cannon.swapBubbleArea && touchCol.IsRunning && Magazine.HasWaitingBubble() && Magazine.HasSettledBubble;
        if (swaps)
        {
            Magazine.SwapCannonBubbles();
        }

        return swaps;
    }

    /// <summary>Brings the aim line and the landing prediction up to date with the loaded bubble.</summary>
    public void UpdateAim() => sight.Refresh();

    public void UpdateArrow() => sight.Follow();

    public void ResetArrow() => sight.Reset();

    public void CancelAim()
    {
        sight.Hide();
        CancelTimedCalls();
        sight.Straighten();
        lastTouchedArea = null;
        touchDownTime = 0;
        game.gameSceneController.SetTopHeaderAlpha(1);
        GameplayAnimReporter.Instance.Normal();
    }

    public void OnAimSettingUpdate()
    {
        if (TapToShoot)
        {
            if (_usingArrow || _displayingArrow)
            {
                CancelAim();
            }
        }
        else if (Magazine.HasLoadedBubble() && !game.gameEnded)
        {
            if (Arrow.Transform.Rotation != 0)
            {
                game.canon.RotateCanon(Arrow.Transform.Rotation);
            }
            else
            {
                Arrow.Transform.Rotation = 90;
            }

            sight.Show();
        }
    }

    /// <summary>The wall test of every cannon bubble; one that falls out of the field is no longer in flight.</summary>
    public int onBubbleMove(Vector2 position, Bubble b) => launcher.onBubbleMove(position, b);

    bool TakesTouch() => !Pointer.IsOverCanvas && game.IsGameTouchable();

    void TouchBegan(Vector2 point)
    {
        if (!TakesTouch())
        {
            return;
        }

        var area = AreaAt(point);
        if (area != Cannon.upperTouchArea && area != Cannon.lowerTouchArea)
        {
            CheckSwap(area);
            return;
        }

        lastTouchedArea = area;
        OnTouchDown();
        if (TapToShoot)
        {
            UpdateAim(point);
            sight.Show();
        }
        else
        {
            sight._usingArrow = true;
            targetUp = point - game.LoadedBubblePos;
        }

        game.gameSceneController.EnableBottomPanelRaycast = false;
        Cannon.swapBubbleArea.Owner.Active = false;
        touchDownTime = Time.Game;
        awaitingRelease = true;
    }

    void TouchMoved(Vector2 point)
    {
        if (!TakesTouch() || !_displayingArrow || !_usingArrow)
        {
            return;
        }

        if (lastTouchedArea is not null && AreaAt(point) == lastTouchedArea)
        {
            UpdateAim(point);
        }
        else if (TapToShoot)
        {
            CancelAim();
        }
    }

    void TouchEnded(Vector2 point)
    {
        // Asked first: the bottom panel takes touches again below, but it let this one through.
        var mayFire = TakesTouch() && _usingArrow && Magazine.CanFire;
        EndTouch();
        if (!mayFire)
        {
            GiveUpShot();
            return;
        }

        if (TapToShoot)
        {
            ReleaseAt(point);
        }
        else if (Time.Game - touchDownTime < SHOOT_TOUCH_TIME_DIFF)
        {
            ShootBubble(Arrow.Transform.LocalRotation, point);
            sight.Hide();
        }

        sight._usingArrow = false;
        lastTouchedArea = null;
    }

    void ReleaseAt(Vector2 point)
    {
        var area = AreaAt(point);
        var counts = lastTouchedArea is not null && (area == lastTouchedArea || (AimsFromBelow && area == Cannon.swapBubbleArea));
        if (!counts || Time.Game - lastShoot <= shootGap)
        {
            CancelAim();
            return;
        }

        lastShoot = Time.Game;
        ShootBubble(AimsFromBelow ? AimMath.Mirrored(point) : point);
    }

    void EndTouch()
    {
        awaitingRelease = false;
        CancelTimedCalls();
        game.gameSceneController.EnableBottomPanelRaycast = true;
        game.gameSceneController.SetTopHeaderAlpha(1);
        Cannon.swapBubbleArea.Owner.Active = true;
        if (TapToShoot)
        {
            sight.Hide();
        }
    }

    void GiveUpShot()
    {
        if (TapToShoot)
        {
            CancelAim();
        }

        lastTouchedArea = null;
    }

    void OnTouchDown()
    {
        CancelTimedCalls();
        game.CallLater(nameof(AimAnimation), AIM_ANIMATION_DELAY, AimAnimation);
        game.CallLater(nameof(UpdateTopHud), HIDE_TOP_HUD_DELAY, UpdateTopHud);
    }

    void CancelTimedCalls()
    {
        game.CancelCall(nameof(AimAnimation));
        game.CancelCall(nameof(UpdateTopHud));
    }

    static void AimAnimation() => GameplayAnimReporter.Instance.Aim();

    /// <summary>Lets the rows behind the header show through while the player aims.</summary>
    void UpdateTopHud()
    {
        if (game._bubbleBoard.Transform.Position.Y > GameplayController.topLimit)
        {
            game.gameSceneController.SetTopHeaderAlpha(game.GameType == GameType.Normal ? 0.2f : 1);
        }
    }

    void UpdateAim(Vector2 touchPos)
    {
        if (TapToShoot)
        {
            sight.Steer(AimMath.GetAngle(game.LoadedBubblePos, AimsFromBelow ? AimMath.Mirrored(touchPos) : touchPos));
        }
        else
        {
            var towardsTouch = touchPos - game.LoadedBubblePos;
            sight.Steer(AimMath.Clamp(Arrow.Transform.LocalRotation + AimMath.GetSignedAngle(targetUp, towardsTouch)));
            targetUp = towardsTouch;
        }
    }

    void ShootBubble(Vector2 pos) => ShootBubble(AimMath.GetAngle(game.LoadedBubblePos, pos), pos);

    void ShootBubble(float angle, Vector2 touchPoint) => launcher.Fire(angle, touchPoint, TapToShoot ? CANNON_RESET_DELAY : null);
}
