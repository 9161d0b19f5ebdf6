namespace Fizzmoth.Game.Presentation;

/// <summary>Gives a particle stream a longer life on a 4:3 screen than on a 16:9 one.</summary>
public sealed class StreamController : Component
{
    public float maxStartLifeTime;
    public float minStartLifeTime;

    protected override void OnCreate() => Require<ParticleEmitter>().Lifetime = QuibUILib.LerpResolution(maxStartLifeTime, minStartLifeTime);
}
