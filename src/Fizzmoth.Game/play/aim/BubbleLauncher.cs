namespace Fizzmoth.Game.Play;

/// <summary>Sends the loaded bubble on its way, and tells each bubble in flight where the walls are.</summary>
sealed class BubbleLauncher(GameplayController game, AimSight sight)
{
    /// <summary>World units a step.</summary>
    public float flyingSpeed = 0.16f;

    /// <summary>Fires the loaded bubble along the angle; with a swing-back delay, the cannon then returns upright.</summary>
    public void Fire(float angle, Vector2 touchPoint, float? swingBackAfter = null)
    {
        angle = AimMath.Clamp(angle);
        game.shot = true;
        sight.TurnTo(angle);

        var sounds = BaseManager.Instance;
        var bubble = game.Magazine.TakeLoadedBubble();
        bubble.Transform.Position = game.LoadedBubblePos;
        bubble.AttachTrail();
        if (bubble.ID == BubbleIds.FIREBALL)
        {
            sounds.CreatePlayAudioObject(sounds.sfxBoosts.fireball);
        }

        bubble.velocity = AimMath.Direction(angle) * flyingSpeed;
        bubble.isMoving = true;
        bubble.TouchPoint = touchPoint;
        game._flyingBubbles.Add(bubble);
        game.canon.Recoil();
        if (swingBackAfter is { } delay)
        {
            game.canon.ResetCanon(delay);
        }

        GameplayAnimReporter.Instance.Throw();
        LevelPlayMonitor.Instance.BallShooted();
        sounds.CreatePlayAudioObject(sounds.ingameEffect.bubblethrow, 0.8f);
    }

    /// <summary>The wall test of every cannon bubble; one that falls out of the field is no longer in flight.</summary>
    public int onBubbleMove(Vector2 position, Bubble b)
    {
        var wall = AimMath.WallAt(position);
        if (wall == AimMath.BelowFloor)
        {
            game._flyingBubbles.Remove(b);
        }

        return wall;
    }
}
