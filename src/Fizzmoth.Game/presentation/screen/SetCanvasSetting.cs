namespace Fizzmoth.Game.Presentation;

/// <summary>Scales a screen canvas by its width on a tall screen and by its height on a square one.</summary>
public sealed class SetCanvasSetting : Component
{
    const float Tall = Communicator.SupportedAspectRatio.CANVAS_SCALOR_MAX_AR;
    const float Square = Communicator.SupportedAspectRatio.CANVAS_SCALOR_MIN_AR;

    public void ValidateMatching()
    {
        var canvas = Require<Canvas>();
        canvas.Match = ((float)Screen.Height / Screen.Width) switch
        {
            >= Tall => 0,
            <= Square => 1,
            _ => canvas.Match,
        };
    }

    protected override void OnEnable() => ValidateMatching();
}
