namespace Fizzmoth.Game.Levels;

/// <summary>Stacks the numbered world sprites under it at even heights, and deals the pictures out to them in turn.</summary>
public class FixAllYPosition : Component
{
    public float YSTART;
    public float YGAP = 7.68f;
    public required List<Sprite> sprites;

    protected override void OnEnable()
    {
        foreach (var child in Owner.Children.Where(child => child.Name.StartsWith(EditorSpawnSprites.Prefix, StringComparison.Ordinal)))
        {
            if (int.TryParse(child.Name[EditorSpawnSprites.Prefix.Length..], out var number) && number > 0)
            {
                child.Transform.Position = child.Transform.Position with { Y = YSTART + (number - 1) * YGAP };
                child.Require<SpriteRenderer>().Sprite = sprites[(number - 1) % sprites.Count];
            }
        }

        Log.Write("---- FixAllYPosition All position set-----");
    }
}
