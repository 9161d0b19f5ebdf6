namespace Fizzmoth.Game.Presentation;

/// <summary>Drains the colour from the picture, through whichever camera is the main one, for as long as it runs.</summary>
public sealed class BWEffect : Component
{
    /// <summary>0 leaves the picture alone; 1 and above is fully grey.</summary>
    public float intensity;

    Camera? drained;

    protected override void OnLateUpdate()
    {
        if (drained != Camera.Main)
        {
            drained?.Grey = 0;
            drained = Camera.Main;
        }
        drained.Grey = Maths.Clamp01(intensity);
    }

    protected override void OnDisable() => drained?.Grey = 0;
}
