namespace Fizzmoth.Game.Play;

/// <summary>What the player sees of an aim: the dotted line, the cannon turned along it and the landing prediction.</summary>
sealed class AimSight(GameplayController game)
{
    /// <summary>An aim is under way: the line answers the finger and a release may fire.</summary>
    public bool _usingArrow;

    public bool _displayingArrow;

    public bool IsAimHelperEnable => game.GameType != GameType.Infinte && Arrow.IsUsingArrowBooster();

    ArrowController Arrow => game.Refs.cannon._shootArrow;
    Bubble? Loaded => game.Magazine._loadedBubble;
    bool WantsPrediction => IsAimHelperEnable || game.HasLoadedBoostBall(BubbleIds.BOMB);
    static AimPredictor? Predictor => AimPredictor.HasInstance ? AimPredictor.Instance : null;

    /// <summary>Brings the line and the prediction up to date with the loaded bubble.</summary>
    public void Refresh()
    {
        if (Loaded is { } loaded && loaded.Exists())
        {
            Arrow.UpdateArrow();
            Arrow.UpdateDotColor(loaded.ID, false);
        }

        if (WantsPrediction)
        {
            Predictor?.UpdatePrediction();
        }
        else
        {
            Predictor?.DisableAssist();
        }
    }

    /// <summary>The frame's look at the line: hidden unless displayed, and redrawn once after each turn.</summary>
    public void Follow()
    {
        if (!_displayingArrow)
        {
            Hide();
        }
        else if (game.needUpdateArrowPosition)
        {
            game.needUpdateArrowPosition = false;
            Arrow.UpdateArrow();
        }
    }

    public void Reset()
    {
        _usingArrow = false;
        Arrow.CreateDots();
        Arrow.UpdateArrow();
        if (Loaded is { } loaded && loaded.Exists())
        {
            Arrow.UpdateDotColor(loaded.ID, true);
        }
    }

    public void Show()
    {
        Reset();
        _usingArrow = true;
        _displayingArrow = true;
        Arrow.Owner.Active = true;
        Refresh();
    }

    public void Hide()
    {
        _displayingArrow = false;
        Predictor?.DisableAssist();
        Arrow.Owner.Active = false;
    }

    /// <summary>Lays the line back at rest and starts the cannon swinging upright at once.</summary>
    public void Straighten()
    {
        Arrow.Transform.LocalRotation = 0;
        game.canon.ResetCanon(0);
    }

    public void TurnTo(float angle)
    {
        Arrow.Transform.Rotation = angle;
        game.canon.RotateCanon(angle);
    }

    /// <summary>Turns to where the finger aims, and has the line and the prediction follow.</summary>
    public void Steer(float angle)
    {
        TurnTo(angle);
        game.needUpdateArrowPosition = true;
        if (WantsPrediction)
        {
            Predictor?.UpdatePrediction();
        }
    }
}
