namespace Fizzmoth.Game.Presentation;

/// <summary>Brings back to full opacity a group that was hidden while its screen was being laid out.</summary>
public sealed class HideInEditor : Component
{
    protected override void OnEnable() => Require<CanvasGroup>().Alpha = 1;

    protected override void OnDisable() => Require<CanvasGroup>().Alpha = 1;
}
