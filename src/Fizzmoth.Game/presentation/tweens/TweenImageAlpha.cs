namespace Fizzmoth.Game.Presentation;

/// <summary>Fades its image away from opaque black whenever it is enabled.</summary>
public sealed class TweenImageAlpha : Component
{
    const float FadeTime = 3;

    int? fade;

    protected override void OnEnable()
    {
        var image = Require<Image>();
        image.Color = Color.Black;
        Tween.Cancel(fade);
        fade = Tween.Value(Owner, 1f, 0f, FadeTime, alpha => image.Color = Color.Black.WithAlpha(alpha)).Id;
    }
}
