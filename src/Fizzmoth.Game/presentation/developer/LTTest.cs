namespace Fizzmoth.Game.Presentation;

/// <summary>Sends off every flying item below it, to try their flights.</summary>
public sealed class LTTest : Component
{
    protected override void OnFirstFrame()
    {
        foreach (var item in GetAllInChildren<MoveMe>())
        {
            item.Show(0, null, false);
        }
    }
}
