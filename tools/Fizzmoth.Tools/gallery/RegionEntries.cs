/*
 * Supplies gallery entries that all start from one fixed level and differ in backdrop or screen
 * size; Open starts that level and hands back the theme manager, which the backdrop entries then
 * change.
 */
namespace Fizzmoth.Tools;

/// <summary>A level before each region's backdrop, and on the widest and the tallest screen.</summary>
public sealed class RegionEntries : IGalleryEntries
{
    const int Level = 6;

    /// <summary>
    /// Order matters: the index, not the name, goes to Activate, so "town" is 2.
    /// </summary>
    static readonly string[] Regions = ["beach", "farm", "town", "hills", "desert", "ice", "clouds"];

    public IEnumerable<GalleryEntry> Entries =>
    [
        .. Regions.Select((region, index) => new GalleryEntry("region-" + region, game => Open(game).Activate(index))),
        new("region-loomvale", game => Open(game).Set(Art.Get("ingamebg/" + LevelThemeManager.LOOMVALE_BG))),
        new("region-tablet", game => Open(game)) { Before = () => Screen.Size = new Vector2(1440, 1920) },
        new("region-tall", game => Open(game)) { Before = () => Screen.Size = new Vector2(1080, 2520) },
    ];

    static LevelThemeManager Open(HeadlessGame game)
    {
        game.StartLevel(Level);
        return Scenes.FindComponent<LevelThemeManager>()!;
    }
}
