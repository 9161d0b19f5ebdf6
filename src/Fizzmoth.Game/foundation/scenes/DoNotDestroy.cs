namespace Fizzmoth.Game.Foundation;

/// <summary>Keeps its root object across scene loads.</summary>
public sealed class DoNotDestroy : Component
{
    protected override void OnCreate() => Owner.KeepAcrossScenes();
}
