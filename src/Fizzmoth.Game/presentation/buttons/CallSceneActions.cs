namespace Fizzmoth.Game.Presentation;

/// <summary>Runs its actions, in order, whenever it is enabled.</summary>
public sealed class CallSceneActions : Component
{
    public Action?[] eventList = [];

    protected override void OnEnable()
    {
        foreach (var action in eventList)
        {
            action?.Invoke();
        }
    }
}
