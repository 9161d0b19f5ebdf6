namespace Fizzmoth.Game.Presentation;

/// <summary>Jitters its frame about its starting place for as long as <see cref="shake"/> is on.</summary>
public sealed class ShakeEffectUI : Component
{
    public bool shake;
    public float factor;

    Vector2 startPosition;

    protected override void OnCreate() => startPosition = Frame.AnchoredPosition;

    protected override void OnUpdate()
    {
        if (shake)
        {
            var (sin, cos) = MathF.SinCos(Rng.Effects.Range(0, MathF.Tau));
            Frame.AnchoredPosition = startPosition + (new Vector2(cos, sin) * MathF.Sqrt(Rng.Effects.Value) * factor);
        }
    }
}
