namespace Fizzmoth.Game.Presentation;

/// <summary>Scales a screen canvas by its width on a tall screen and by its height on a square one.</summary>
public sealed class SetCanvasSetting : Component
{
    const float Tall = 1.7778f;
    const float Square = 1.3333f;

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
