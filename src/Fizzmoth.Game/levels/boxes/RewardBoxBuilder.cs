/*
 * Builds the chest from four stacked parts, together with its animations and the lightning of the
 * level rush. States makes the pictures and the three states for one kind of chest, and Build runs
 * it for wood and gold within one animator. MapAchievementBox then plays the states by name and
 * reorders the parts, while the shade and lightning are used by LevelRush.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>Builds the map's reward box, which the box table's animation names turn into a wooden or a golden chest.</summary>
public static class RewardBoxBuilder
{
    const float LidFliesAt = 0.5f;

    public static SceneObject Build()
    {
        // Listed from back to front. Piece and the sorting lists rely on these positions, so a new
        // order here must be followed there.
        SceneObject[] parts = [new("Back"), new("Treasure"), new("Body"), new("Lid")];
        var rays = Kit.Rays(460).At(0, 40).Inactive();
        var gems = MapArt.Picture("box/gems").At(0, 42).Inactive();
        var sparkles = MapArt.Sparkles(22, 700).At(0, 40).Sorted(MapOrder.Effects).Inactive();
        parts[0].Holding(rays);
        parts[1].Holding(gems, sparkles);
        var chest = new SceneObject("Chest").Holding(parts);

        IEnumerable<AnimatorState> States(string kind)
        {
            SceneObject Piece(int part, string name, float y)
            {
                // The pictures start inactive, and the states show those they need; wood and gold
                // share the same four parts.
                var picture = MapArt.Picture($"box/{kind.ToLowerInvariant()}-{name}").At(0, y).Inactive();
                picture.SetParent(parts[part]);
                return picture;
            }

            // The open lid hangs on the back part, behind the treasure and body, while the closed
            // lid lies in front of them.
            var (openLid, body, lid) = (Piece(0, "lid-open", 70), Piece(2, "body", -14), Piece(3, "lid", 62));
            // The state's name is what the box table has to contain, such as WoodLocked. The chest
            // rests for 2.4 seconds and then rattles until the loop restarts at 3.
            yield return new AnimatorState(kind + "Locked", 3).Loop().Show(body).Show(lid)
                .Rotate(chest, (0, 0), (2.4f, 0), (2.55f, 5), (2.7f, -5), (2.85f, 3), (3, 0));
            yield return new AnimatorState(kind + "Open", 1).Loop().Show(body).Show(openLid);
            // The lids change places at half a second. The gems and rays shrink to nothing by 1.9
            // seconds, when they are hidden, and the open state follows at 2.
            yield return new AnimatorState(kind + "Opening", 2).Then(kind + "Open")
                .Show(body).Show(lid, 0, LidFliesAt).Show(openLid, LidFliesAt).Show(sparkles, LidFliesAt)
                .Show(gems, LidFliesAt, 1.9f).Show(rays, LidFliesAt, 1.9f)
                .Rotate(chest, (0, 0), (0.1f, 9), (0.2f, -9), (0.3f, 9), (0.4f, -9), (LidFliesAt, 0))
                .Scale(chest, (0, 1), (0.45f, 0.9f), (0.7f, 1.35f, Ease.OutBack), (1.6f, 1.3f), (2, 1))
                .Scale(gems, (LidFliesAt, 0.5f), (0.8f, 1, Ease.OutBack), (1.5f, 1), (1.9f, 0))
                .Scale(rays, (LidFliesAt, 0), (0.8f, 1), (1.5f, 1), (1.9f, 0));
        }

        var animator = new Animator([.. States("Wood"), .. States("Gold")]);
        var shade = new SceneObject("Shade").Sized(3000, 6000).Sorted(MapOrder.RushShade)
            .With(new Image { Color = Palette.Ink.WithAlpha(0.6f) }).With(new PointerArea()).Inactive();
        // One order for each part, rising by one from MapOrder.Box. UpdateSortingOrder indexes
        // both lists by part, so their lengths must match; the unlocked list puts all the parts on
        // the same order.
        List<int> orders = [.. Enumerable.Range(MapOrder.Box, parts.Length)];
        return new SceneObject("RewardBox").Holding(shade, chest).With(animator).With(new MapAchievementBox
        {
            overlayBG = shade,
            thunderEffectUp = () => Lightning(1.2f),
            thunderEffect = () => Lightning(0.6f).Holding(MapArt.Sparkles(16, 600)),
            animator = animator,
            achieveBoxParts = [.. parts],
            openSortingOrder = orders,
            unlockedSortingOrder = [.. orders.Select(_ => MapOrder.Box)],
        });
    }

    static SceneObject Lightning(float seconds)
    {
        var bolt = MapArt.Picture("lightning").Pivoted(Anchor.Bottom).Out(out Image picture);
        var flash = Kit.Glow(420);
        var effect = new SceneObject("Lightning").Sorted(MapOrder.Effects).Holding(flash, bolt);
        // The bolt is mirrored twice to make it flicker, and fades over the second half of its
        // time. The object outlives it by 0.6 seconds and then destroys itself: a strike of 1.2
        // seconds is gone at 1.8.
        var strike = new AnimatorState("Strike", seconds + 0.6f)
            .ScaleY(bolt, (0, 0.2f), (0.08f, 1))
            .ScaleX(bolt, (0, 1), (0.1f, 1), (0.11f, -1), (0.22f, -1), (0.23f, 1))
            .Fade(picture, (0, 1), (seconds / 2, 1), (seconds, 0))
            .Scale(flash, (0, 0), (0.1f, 1), (seconds, 0))
            .Event(seconds + 0.6f, () => effect.Destroy());
        return effect.With(new Animator(strike));
    }
}
