namespace Fizzmoth.Game.Inventory;

/// <summary>A picture that is looked up by its path, and held only while it shows.</summary>
public class ResourceImage : QuibImage
{
    public string path = "";
    public bool memory;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (path == "")
        {
            QuibLog.Error(Name + " ResourceImage must have valid path");
        }
    }

    protected override void OnEnable() => Show(ResourceLoader.Instance.GetSprite(path, memory));

    protected override void OnDisable() => Show(null);

    // An image without a sprite would fill its frame.
    void Show(Sprite? sprite)
    {
        Set(sprite);
        img?.Enabled = sprite is not null;
    }
}
