namespace Fizzmoth.Game.Presentation;

/// <summary>Lifts its object to just above an ordinary popup.</summary>
public sealed class SetLayerOrder : Component
{
    protected override void OnFirstFrame() => Owner.Sorted("UI", 7);
}
