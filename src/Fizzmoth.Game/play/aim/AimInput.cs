namespace Fizzmoth.Game.Play;

/// <summary>Reads the player's touch on the cannon's areas and hands each part of it to the chosen way of aiming.</summary>
public sealed class AimInput
{
    readonly GameplayController game;
    readonly AimSight sight;
    readonly BubbleLauncher launcher;
    readonly AimCues cues;
    readonly TapAim tap;
    readonly DragAim drag;

    BoxArea? lastTouchedArea;
    float touchDownTime;
    bool awaitingRelease;

    public AimInput(GameplayController game)
    {
        this.game = game;
        sight = new AimSight(game);
        launcher = new BubbleLauncher(game, sight);
        cues = new AimCues(game);
        tap = new TapAim(game, this, sight, launcher);
        drag = new DragAim(game, this, sight, launcher);
    }

    public static bool TapToShoot => !QuibSetting.HasInstance || QuibSetting.Instance.userSetting.tapToShoot;

    public bool _usingArrow => sight._usingArrow;
    public bool _displayingArrow => sight._displayingArrow;
    public bool IsAimHelperEnable => sight.IsAimHelperEnable;

    /// <summary>World units a step.</summary>
    public float flyingSpeed { get => launcher.flyingSpeed; set => launcher.flyingSpeed = value; }

    /// <summary>Seconds between two shots in tap to shoot.</summary>
    public float shootGap { get => tap.shootGap; set => tap.shootGap = value; }

    /// <summary>Whether a touch that began and ended now would fire.</summary>
    public bool IsReadyToFire => game.IsGameTouchable() && Magazine.IsReadyToFire && Style.AllowsShot;

    /// <summary>The area the touch came down on, while an aim lasts.</summary>
    internal BoxArea? PressedArea => lastTouchedArea;

    internal float TouchDownTime => touchDownTime;

    /// <summary>Asked afresh at every turn: the player may change the setting during a level.</summary>
    IAimStyle Style => TapToShoot ? tap : drag;

    CannonRefs Cannon => game.Refs.cannon;
    CannonMagazine Magazine => game.Magazine;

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
        cues.Cancel();
        sight.Straighten();
        lastTouchedArea = null;
        touchDownTime = 0;
        cues.RestoreHeader();
        GameplayAnimReporter.Instance.Normal();
    }

    public void OnAimSettingUpdate() => Style.Settle();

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
        cues.Start();
        Style.Pressed(point);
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
            Style.AimAt(point);
        }
        else
        {
            Style.Strayed();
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

        Style.Released(point);
        sight._usingArrow = false;
        lastTouchedArea = null;
    }

    void EndTouch()
    {
        awaitingRelease = false;
        cues.Cancel();
        game.gameSceneController.EnableBottomPanelRaycast = true;
        cues.RestoreHeader();
        Cannon.swapBubbleArea.Owner.Active = true;
        Style.Lifted();
    }

    void GiveUpShot()
    {
        Style.GaveUp();
        lastTouchedArea = null;
    }
}
