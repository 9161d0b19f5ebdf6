namespace Fizzmoth.Game.Presentation;

/// <summary>Logs where its object starts out on this screen.</summary>
public sealed class PrintPosition : Component
{
    protected override void OnFirstFrame() => Log.Write($"{Name} :  Screen[{Screen.Height}x{Screen.Width}]: {Transform.Position}");
}
