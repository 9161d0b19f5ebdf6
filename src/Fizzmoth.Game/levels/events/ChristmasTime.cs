namespace Fizzmoth.Game.Levels;

/// <summary>Lets it snow at Christmas, and removes itself for the rest of the year.</summary>
public class ChristmasTime : Component
{
    public required SceneObject snowEffects;

    protected override void OnFirstFrame()
    {
        if (SeasonalPackManager.Instance.IsChristmas)
        {
            snowEffects.Active = true;
        }
        else
        {
            Owner.Destroy();
        }
    }
}
