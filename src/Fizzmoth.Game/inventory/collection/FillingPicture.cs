namespace Fizzmoth.Game.Inventory;

/// <summary>A grey picture that takes on its colours from the bottom up.</summary>
public sealed class FillingPicture(Image grey, Image coloured) : Component
{
    public static SceneObject Build(float size)
    {
        var grey = new Image { PreserveAspect = true, Look = Look.Grey, Color = Color.White.WithAlpha(0.55f) };
        var coloured = new Image { PreserveAspect = true, Mode = ImageMode.FilledVertical };
        return Kit.Box("Filling", size, size, Kit.Group("Coloured").With(coloured)).With(grey).With(new FillingPicture(grey, coloured));
    }

    /// <summary>From 0 to 1.</summary>
    public float Fill => coloured.FillAmount;

    public void Set(Sprite? sprite, float fill) => (grey.Sprite, coloured.Sprite, coloured.FillAmount) = (sprite, sprite, fill);
}
