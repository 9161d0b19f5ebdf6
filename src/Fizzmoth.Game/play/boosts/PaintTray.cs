/*
 * Assembles the scene objects of the paint tray and fills a PaintTrayRefs with the same instances,
 * so the splash logic can drive the tray without searching the scene. Input flows one way: a
 * bottle click stores a colour number in PaintPower, and a tap on the area behind the tray passes
 * its position to PowerEffectEvent. The popup, its bottles, the hint pointers and the description
 * box are all built inactive, and the code holding the refs has to show them.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Builds the splash boost's tray of paint bottles, with the hints that lead through it.</summary>
public static class PaintTray
{
    public const string BottleName = "Bottle";

    const float Height = 500;
    /// <summary>
    /// Distance between the centres of neighbouring bottles: 150 of bottle and a gap of 16, which
    /// is what the row gets as its spacing.
    /// </summary>
    const float BottlePitch = 166;

    /// <summary>How far a picked bottle rises: its spout then stands where the drops appear.</summary>
    const float Lift = 165;

    static readonly string[] Colors = ["yellow", "pink", "green", "blue", "red", "purple"];

    public static SceneObject Build(PaintPower paint, out PaintTrayRefs refs)
    {
        // Colour numbers start at 1, so "green" at index 2 stores 3. The order of Colors therefore
        // fixes both the numbers and the places in mp_Bottles.
        var bottles = Colors.Select((color, index) => Bottle(color, () => paint.Set_PainterBucketID = index + 1)).ToArray();
        SceneObject[] pointers = [Pointer(0, 1200), Pointer(BottlePitch / 2, 110), Pointer(0, 110)];
        SceneObject[] descriptions = [Description(ID_SPLASH_HELP1), Description(ID_SPLASH_HELP2).Inactive()];
        var descriptionBase = new TweenMe { showEffect = TweenMe.ShowEffect.Scale0to1, enableTweenType = Ease.OutBack, showOnEnable = true };
        var popup = new PlaneTweener { showEffect = TweenMe.ShowEffect.FromBottom, enableTweenType = Ease.OutCubic, disableTweenType = Ease.InCubic };

        var board = new PointerArea();
        board.Clicked += tap => paint.PowerEffectEvent(tap.Position);
        refs = new PaintTrayRefs
        {
            mp_Popup = popup,
            mp_Bottles = [.. bottles.Select(bottle => bottle.Require<PlaneTweener>())],
            mp_BubblePointers = pointers,
            descriptionBase = descriptionBase,
            mp_Descriptions = descriptions,
            mp_paintDropPrefab = EffectTemplates.PaintDrop,
        };
        return Kit.Box(
            "PaintTray",
            1080,
            Height,
            [
                Kit.Box("BoardTouch", 2000, 2400).At(0, 950).With(board),
                Kit.Plate("Tray", "kit/panel", 1120, Height + 100).At(0, -50),
                Kit.Plate("Shelf", "kit/inset", 1010, 170).At(0, -35),
                Kit.Row(bottles).Spaced(BottlePitch - 150).At(0, 50),
                Kit.Box("Descriptions", 960, 100, descriptions).At(0, -180).With(descriptionBase).Inactive(),
                .. pointers,
            ]).Anchored(Anchor.Bottom).At(0, Height / 2).With(popup).Inactive();
    }

    static SceneObject Pointer(float x, float y) => Kit.Hand().At(x, y).Inactive();

    static SceneObject Description(Localization.rowIds text) => Kit.Text(text, TextStyle.Heading, 960, 90);

    static SceneObject Bottle(string color, Action pick)
    {
        var picture = Kit.Picture("Picture", Art.Get("play/bottle-" + color), 150, 260)
            .Holding(Kit.Icon(Art.Get("bubbles/" + color), 88).At(0, -45));
        // Only the picture moves. The pressable box and its spout marker stay where they are, and
        // the squeeze loops until the "Complete" trigger drops the picture from Lift back to 0.
        var squeeze = new Animator(
            new AnimatorState("Rise", 0.25f).MoveY(picture, (0, 0), (0.25f, Lift, Ease.OutBack)).Then("Squeeze"),
            new AnimatorState("Squeeze", 0.2f).Loop().ScaleX(picture, 1, 0.82f, 1).ScaleY(picture, 1, 1.08f, 1),
            new AnimatorState("Done", 0.4f).OnTrigger("Complete").MoveY(picture, (0, Lift), (0.4f, 0, Ease.OutBounce)))
        {
            // Left running, the bottle would rise as soon as it appeared; it has to be enabled
            // when the bottle is picked.
            Enabled = false,
        };
        // The spout must stay ahead of the picture, because it is found as the first child.
        return Kit.Box($"{BottleName}-{color}", 150, 260, Kit.Box("Spout", 0, 0).At(0, 120), picture.With(squeeze))
            .Pressable()
            .OnClick(pick)
            .With(new PlaneTweener { showEffect = TweenMe.ShowEffect.Scale0to1, enableTweenType = Ease.OutBack })
            .Inactive();
    }
}
