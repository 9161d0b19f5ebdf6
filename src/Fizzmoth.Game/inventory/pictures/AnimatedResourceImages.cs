/*
 * Cycles an Image through named sprites with an endless sequence that starts on enable and is
 * stopped on disable.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Shows a list of named pictures in turn, on real time.</summary>
public sealed class AnimatedResourceImages : Component
{
    const float FrameSeconds = 0.5f;

    public string resourcePath = "";
    public string[] fileNames = [];

    protected override void OnEnable()
    {
        if (resourcePath != "" && fileNames.Length > 0)
        {
            Run(Animate(Require<Image>()));
        }
    }

    protected override void OnDisable() => StopSequences();

    IEnumerator<Wait> Animate(Image myImg)
    {
        // With three names i runs 0, 1, 2, 0. Index 0 is read before any test, so OnEnable must
        // refuse an empty list.
        for (var i = 0; ; i = (i + 1) % fileNames.Length)
        {
            myImg.OverrideSprite = ResourceLoader.Instance.GetSprite(resourcePath + fileNames[i], true);
            yield return Wait.RealSeconds(FrameSeconds);
        }
    }
}
