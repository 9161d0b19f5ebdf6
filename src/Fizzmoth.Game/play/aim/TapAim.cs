namespace Fizzmoth.Game.Play;

/// <summary>Tap to shoot: the cannon points at the finger while it is down, and lifting it in its area fires.</summary>
sealed class TapAim(GameplayController game, AimInput input, AimSight sight, BubbleLauncher launcher) : IAimStyle
{
    const float CANNON_RESET_DELAY = 0.2f;

    /// <summary>Seconds that must pass between two shots.</summary>
    public float shootGap = 1;

    float lastShoot;

    public bool AllowsShot => Time.Game - lastShoot > shootGap;

    CannonRefs Cannon => game.Refs.cannon;
    bool AimsFromBelow => input.PressedArea == Cannon.lowerTouchArea;

    public void Settle()
    {
        if (sight._usingArrow || sight._displayingArrow)
        {
            input.CancelAim();
        }
    }

    public void Pressed(Vector2 point)
    {
        AimAt(point);
        sight.Show();
    }

    public void AimAt(Vector2 point) => sight.Steer(AimMath.GetAngle(game.LoadedBubblePos, Target(point)));

    public void Strayed() => input.CancelAim();

    public void Lifted() => sight.Hide();

    /// <summary>Fires if the finger is still in its area, or, for an aim from below, over the swap area that lies beside it.</summary>
    public void Released(Vector2 point)
    {
        var area = input.AreaAt(point);
        var counts = input.PressedArea is { } pressed && (area == pressed || (AimsFromBelow && area == Cannon.swapBubbleArea));
        if (!counts || Time.Game - lastShoot <= shootGap)
        {
            input.CancelAim();
            return;
        }

        lastShoot = Time.Game;
        var target = Target(point);
        launcher.Fire(AimMath.GetAngle(game.LoadedBubblePos, target), target, swingBackAfter: CANNON_RESET_DELAY);
    }

    public void GaveUp() => input.CancelAim();

    /// <summary>Pulling below the cannon aims the other way, as a slingshot would.</summary>
    Vector2 Target(Vector2 point) => AimsFromBelow ? AimMath.Mirrored(point) : point;
}
