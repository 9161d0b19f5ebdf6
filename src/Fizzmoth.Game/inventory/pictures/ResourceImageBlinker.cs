/*
 * Fills the base blinker's images from a folder on the first frame, and goes back to the first
 * picture at each later enable.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Flips through all the pictures of a folder, which it loads once.</summary>
public class ResourceImageBlinker : ImageBlinker
{
    public string folderPath = "";

    bool isStarted;

    protected override void OnFirstFrame()
    {
        isStarted = true;
        LoadFrames();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (isStarted)
        {
            LoadFrames();
        }
    }

    void LoadFrames()
    {
        // Pictures already in the array are kept, so the folder is listed only while it is empty.
        if (images.Length == 0 && folderPath != "")
        {
            images = [.. Art.List(folderPath.TrimEnd('/')).Select(Art.Get)];
        }

        if (images.Length > 0)
        {
            Set(images[0]);
        }
    }
}
