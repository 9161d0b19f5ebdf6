namespace Fizzmoth.Game.Play;

/// <summary>Shows one of the weather effects on its object, to look at it.</summary>
public sealed class TestEnvironmentEffects : Component
{
    public EnvironmentEffects.EffectName testBg = EnvironmentEffects.EffectName.RAIN;

    protected override void OnEnable() => Owner.Require<EnvironmentEffects>().ShowEffect(testBg);
}
