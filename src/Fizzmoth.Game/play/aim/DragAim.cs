namespace Fizzmoth.Game.Play;

/// <summary>
/// Aim to shoot: the line stays up while a bubble is loaded, a drag turns it by the angle the finger turns about the
/// cannon, and only a quick tap fires.
/// </summary>
sealed class DragAim(GameplayController game, AimInput input, AimSight sight, BubbleLauncher launcher) : IAimStyle
{
    const float SHOOT_TOUCH_TIME_DIFF = 0.2f;

    Vector2 targetUp;

    public bool AllowsShot => true;

    Transform Line => game._shootArrow.Transform;

    public void Settle()
    {
        if (!game.Magazine.HasLoadedBubble() || game.gameEnded)
        {
            return;
        }

        if (Line.Rotation != 0)
        {
            game.canon.RotateCanon(Line.Rotation);
        }
        else
        {
            Line.Rotation = 90;
        }

        sight.Show();
    }

    public void Pressed(Vector2 point)
    {
        sight._usingArrow = true;
        targetUp = point - game.LoadedBubblePos;
    }

    public void AimAt(Vector2 point)
    {
        var towardsTouch = point - game.LoadedBubblePos;
        sight.Steer(AimMath.Clamp(Line.LocalRotation + AimMath.GetSignedAngle(targetUp, towardsTouch)));
        targetUp = towardsTouch;
    }

    public void Strayed()
    {
    }

    public void Lifted()
    {
    }

    public void Released(Vector2 point)
    {
        if (Time.Game - input.TouchDownTime < SHOOT_TOUCH_TIME_DIFF)
        {
            launcher.Fire(Line.LocalRotation, point);
            sight.Hide();
        }
    }

    public void GaveUp()
    {
    }
}
