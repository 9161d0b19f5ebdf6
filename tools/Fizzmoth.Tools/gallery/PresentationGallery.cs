/*
 * Pictures the home screen, settings, colour-blind modes and story clip, and a popup made of
 * sample controls. InEachShape makes one entry per screen shape and is shared with LessonEntries.
 * It uses Before to set the size ahead of boot, so giving such an entry another Before would lose
 * its shape. The story entries run one clip and differ only by Settle.
 */
namespace Fizzmoth.Tools;

/// <summary>The home screen, the settings, the colour-blind modes, the story clip and a sampler of the kit.</summary>
public sealed class PresentationGallery : IGalleryEntries
{
    /// <summary>
    /// The empty suffix keeps the plain name for the default size: "home", "home-tablet",
    /// "home-tall".
    /// </summary>
    static readonly (string Name, Vector2 Size)[] Shapes =
        [("", Screen.DefaultSize), ("-tablet", new(1440, 1920)), ("-tall", new(1080, 2520))];

    /// <summary>
    /// The two settings entries tap the same controls. Only the stored MaxUnlockedLevel of 3 makes
    /// Play lead to the map in one and into a level in the other.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
    [
        .. InEachShape("home", _ => { }),
        .. InEachShape("settings-home", game => game.Tap("Settings")),
        new("home-menu", game => game.Tap("OpenMenu")),
        new("home-quit", game => game.Back()),
        new("settings-map", game => Tap(game, "Play", "Settings")) { Before = () => Prefs.SetInt("MaxUnlockedLevel", 3) },
        new("settings-level", game => Tap(game, "Play", "Settings")),
        .. Enumerable.Range(0, ColorBlindModes.Count).Select(mode => new GalleryEntry($"color-blind-{mode}", _ => OpenColorBlind(mode))),
        new("story-dragons", _ => StoryClip.Build().Spawn()) { Settle = 6.2f },
        new("story-caged", _ => StoryClip.Build().Spawn()) { Settle = 8.6f },
        new("kit", _ => Sampler().Spawn().Require<PlaneTweener>().Show()),
    ];

    /// <summary>On a phone, the widest screen and the tallest: "NAME", "NAME-tablet", "NAME-tall".</summary>
    public static IEnumerable<GalleryEntry> InEachShape(string name, Action<HeadlessGame> arrange) =>
        Shapes.Select(shape => new GalleryEntry(name + shape.Name, arrange) { Before = () => Screen.Size = shape.Size });

    /// <summary>
    /// Waits for each control before tapping it, because a later one may exist only on the screen
    /// that the earlier one opens.
    /// </summary>
    static void Tap(HeadlessGame game, params string[] controls)
    {
        foreach (var control in controls)
        {
            game.Until(control);
            game.Tap(control);
        }
    }

    /// <summary>
    /// The setting is written first, as the controller is only told that the mode changed and is
    /// not given the new one.
    /// </summary>
    static void OpenColorBlind(int mode)
    {
        QuibSetting.Instance.userSetting.colorBlindMode = mode;
        ColorBlindController.Instance.OnColorblindModeChange();
        ColorBlindUI.Instance.Check();
    }

    /// <summary>
    /// Answers an inactive popup; the caller spawns it and has its PlaneTweener show it, so it
    /// comes in as a real popup would.
    /// </summary>
    static SceneObject Sampler()
    {
        var popup = new Popup("Sampler", ID_YOU_WIN) { Host = "Happy", Rays = true, Footer = Kit.Button("OK", ID_OK) };
        var root = popup.Build(
            Kit.Stars(out var stars, 190),
            Kit.Inset(Kit.Text(ID_LEVEL, TextStyle.Note), Kit.Amount(Icons.Gem, "12,480", TextStyle.Number)),
            Kit.Row(Kit.Counter("Lives", Icons.Heart).Out(out QuibText lives), Kit.Switch("Switch", null), Kit.Burst("-50%", 150)),
            Kit.Row(Kit.Bar("Bar", 340, 52, out var fill), Kit.Slider("Slider", 320).Out(out Slider slider)).Spaced(50),
            Kit.ScrollList("List", Kit.RowWidth, 190, out var list),
            Kit.Row(
                Kit.PriceButton("Price", Icons.Gem, ID_PLAY, Tone.Blue, 420, 130).Out(out QuibText price),
                Kit.RoundButton("Round", Icons.Gear, Tone.Purple).Holding(Kit.Badge("3").At(50, 50)),
                Kit.Speech(170, 120).Holding(Kit.Hand())));
        // Filled after the build, since the list comes out of the call above. The rows read 1:00
        // to 4:00, and four of 110 are taller than the 190 given to the list, so it has something
        // to scroll.
        list.Holding(Enumerable.Range(1, 4).Select(row => Kit.ListRow($"Row {row}", 110, Kit.Amount(Icons.Clock, $"{row}:00"))));
        // Only the first two stars are filled, so the sample shows both filled and empty ones.
        stars[0].Sprite = stars[1].Sprite = Icons.Star;
        (fill.FillAmount, slider.Value) = (0.6f, 0.4f);
        lives.Set("5");
        price.Set("125");
        return root.Inactive();
    }
}
