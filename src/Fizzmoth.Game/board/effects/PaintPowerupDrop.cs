namespace Fizzmoth.Game.Board;

/// <summary>A drop of paint that curves through the air to one bubble, and recolours it with a splash.</summary>
public class PaintPowerupDrop : Component
{
    const int SnowIndex = 6;
    const float SoundChance = 0.4f;
    const float PaintDelay = 0.1f;
    const float SplashTime = 0.3f;

    public required SpriteRenderer drop;
    public required SpriteRenderer splash;

    /// <summary>The paints, by colour - 1.</summary>
    public required Color[] paints;

    /// <summary>With <see cref="distSpeedFactor"/>: how many times its remaining distance it would cover in a second.</summary>
    public float speed = 10;

    public float distSpeedFactor = 1;
    public float threshold = 0.1f;
    public float curveFactor = 0.3f;

    public bool isAlive;
    public Bubble? target;

    int colorID;
    float offset;

    /// <summary>The colour, from 1; anything lower is snow.</summary>
    public int ColorID
    {
        get => colorID + 1;
        set
        {
            colorID = value < 1 ? SnowIndex : value - 1;
            drop.Color = splash.Color = paints[colorID];
            offset = (Rng.Effects.Value + 0.5f) * (Rng.Effects.Range(0, 2) * 2 - 1);
        }
    }

    public void ApplyColor() => target.OrNull()?.Repaint(ColorID);

    protected override void OnUpdate()
    {
        if (!isAlive)
        {
            return;
        }

        if (!target.Exists())
        {
            Owner.Destroy();
            return;
        }

        var (from, to) = (Transform.Position, target.Transform.Position);
        var dist = Vector2.Distance(from, to);
        var targetPos = (from + to) / 2 + Vector2.UnitX * offset * dist * curveFactor;
        Transform.Position = Maths.MoveTowards(from, targetPos, dist * distSpeedFactor * speed * Time.Delta);
        Transform.Rotation = Maths.Angle((2 * targetPos + to) / 3 - Transform.Position) - 90;
        if (dist < threshold)
        {
            Splash(to);
        }
    }

    void Splash(Vector2 position)
    {
        isAlive = false;
        if (Rng.Effects.Value <= SoundChance)
        {
            BoardSounds.PaintSplash();
        }

        Transform.Position = position;
        (drop.Owner.Active, splash.Owner.Active) = (false, true);
        Tween.After(Owner, PaintDelay, ApplyColor);
        Owner.Destroy(PaintDelay + SplashTime);
    }
}
