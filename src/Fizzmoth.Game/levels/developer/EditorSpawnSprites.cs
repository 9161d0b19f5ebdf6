namespace Fizzmoth.Game.Levels;

/// <summary>Turns the canvas pictures under it into numbered world sprites.</summary>
public class EditorSpawnSprites : Component
{
    public const string Prefix = "WorldSprite";

    /// <summary>Removes the pictures, in place of disabling them.</summary>
    public bool CLEAN;

    protected override void OnEnable()
    {
        foreach (var picture in Owner.Children.Select(child => child.Get<Image>()).OfType<Image>().Where(image => image.Enabled).ToList())
        {
            var number = string.Concat(picture.Name.Where(char.IsAsciiDigit)).PadLeft(2, '0');
            var sprite = new SceneObject(Prefix + number).Scaled(1.23f).Sorted(-2).With(new SpriteRenderer { Sprite = picture.Sprite });
            sprite.Spawn(Owner).Transform.Position = picture.Transform.Position;
            picture.Enabled = false;
            if (CLEAN)
            {
                picture.Remove();
            }
        }
    }
}
