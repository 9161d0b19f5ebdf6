namespace Fizzmoth.Game.Board;

/// <summary>The burst of one coloured bubble. It switches itself off when it is over, which frees it for the pool.</summary>
public class PfxBubbleBurst : Component
{
    /// <summary>The droplets of the bubble's skin.</summary>
    public required ParticleEmitter myColor;

    public required ParticleEmitter glow;

    /// <summary>The notes that float off.</summary>
    public required ParticleEmitter music;

    public void Set(Color color, Sprite note)
    {
        myColor.Colors = [color, Color.Lerp(color, Color.White, 0.3f), Color.Lerp(color, Color.White, 0.7f)];
        glow.Colors = [Color.Lerp(color, Color.White, 0.55f)];
        music.Sprites = [note];
    }

    protected override void OnUpdate()
    {
        if (!myColor.IsAlive && !glow.IsAlive && !music.IsAlive)
        {
            Owner.Active = false;
        }
    }
}
