namespace Fizzmoth.Game.Presentation;

/// <summary>Moves every sprite at and below its object to a sorting layer, once each time it is asked.</summary>
public sealed class SetSpriterSortingLayer : Component
{
    public bool updateNow;
    public string sortingLayer = "Animals";

    protected override void OnUpdate()
    {
        if (!updateNow)
        {
            return;
        }

        foreach (var sprite in GetAllInChildren<SpriteRenderer>())
        {
            Log.Write($"Sr enabled = {sprite.Enabled}");
            sprite.Owner.Sorted(sortingLayer, sprite.GetInParent<SortingGroup>()?.Order ?? 0);
            Log.Write($"Sr enabled = {sprite.Enabled}");
        }

        updateNow = false;
    }
}
