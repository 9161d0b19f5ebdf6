/*
 * Lays out the in-level tile and the pre-level plate, each with its own button component. Both go
 * through Offer, which hangs the opening tween on the content, hands it to the button and leaves
 * the whole inactive until the button's Show finds that the offer stands.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Builds the two buttons that offer a boost for a video. Both start out hidden.</summary>
public static class BoostVideoOffers
{
    public static SceneObject InLevel()
    {
        const float size = BoostSlots.BarSize;
        var gift = Kit.Icon(SpriteLoader.Instance.others.giftBox, size * 0.8f).At(0, 8);
        // Turn and swell have eight keys each, so the box shakes while it is enlarged and rests at
        // both ends of the loop.
        var attention = new AnimatorState("Attention", 1.8f).Loop()
            .Rotate(gift, 0, 0, 0, 12, -12, 8, 0, 0)
            .Scale(gift, 1, 1, 1, 1.15f, 1.15f, 1.05f, 1, 1);
        var tile = Kit.Picture("Tile", Art.Get("wallet/slot-chosen"), size, size).With(new Animator(attention))
            .Holding(gift, Kit.Icon(Icons.Video, 78).At(52, -46));
        return Offer("FreeBoost", tile, new FreeBoostButton());
    }

    public static SceneObject BeforeLevel() => Offer("FreePreLevelBoost", Plate(), new FreePreLevelBoostButton());

    /// <summary>The face of an offer that hangs under a popup.</summary>
    public static SceneObject Plate() => Kit.Plate("Plate", "kit/button_purple", 620, 130).Holding(
        Kit.Icon(SpriteLoader.Instance.others.giftBox, 150).At(-240, 24).Rotated(10),
        Kit.Text(ID_SURPRISE_BOOST, TextStyle.Light with { Size = 50 }, 350, 88).At(10, 10),
        Kit.Icon(Icons.Video, 88).At(240, 10));

    static SceneObject Offer(string name, SceneObject content, BoostVideoButton button)
    {
        // The out argument fills the button's contentTweenMe, which EnableButton and DisableButton
        // rely on.
        content.With(new TweenMe { showEffect = TweenMe.ShowEffect.Scale0to1, enableTweenType = Ease.OutBack }, out button.contentTweenMe);
        return Kit.Box(name, content.Frame.Size.X, content.Frame.Size.Y, content).Pressable().With(button).Inactive();
    }
}
