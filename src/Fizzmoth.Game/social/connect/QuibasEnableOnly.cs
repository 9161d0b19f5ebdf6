namespace Fizzmoth.Game.Social;

/// <summary>Hides its object while the backend is switched off.</summary>
public sealed class QuibasEnableOnly : Component
{
    protected override void OnEnable() => Owner.Active = Quibas.ENABLED;
}
