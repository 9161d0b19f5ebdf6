using static Fizzmoth.Game.Inventory.BoostType;

namespace Fizzmoth.Game.Inventory;

/// <summary>Builds what is seen when a boost takes effect.</summary>
static class BoostEffects
{
    public const float ActivationTime = 2;

    const float WorldUnit = 1 / Sprite.UnitsPerWorldUnit;

    /// <summary>The boost's icon and name spring up in its own light, and drop to the cannon.</summary>
    public static SceneObject Activation(BoostType boost)
    {
        var light = HueOf(boost).Light;
        var icon = Kit.Icon(SpriteLoader.Instance.GetBoostIconSprite(boost), 340);
        // Above the icon: the toast that tells what the boost does comes up just below it.
        var name = Kit.Text(boost.GetName(), TextStyle.Banner with { Size = 96 }).At(0, 250);
        var badge = Kit.Box("Badge", 0, 0, Kit.Rays(900).Tinted(light.WithAlpha(0.7f)), Kit.Glow(640).Tinted(light), icon, name).At(0, 60);
        var show = new AnimatorState("Show", 1.5f)
            .Scale(badge, (0, 0), (0.35f, 1, Ease.OutBack), (1.1f, 1), (1.5f, 0, Ease.InQuad))
            .MoveY(badge, (0, 0), (1.1f, 0), (1.5f, -590, Ease.InBack))
            .Rotate(icon, 0, 0, 10, -10, 6, 0, 0);
        return Kit.Screen($"boostPower_{boost}", Layers.Popup, badge, Sparkles.Burst("Sparks", light, 1.5f).At(0, 60)).With(new Animator(show));
    }

    public static SceneObject FlyingIcon(BoostType boost) => new SceneObject("BoostIcon").Scaled(1.35f).On(Layers.Gifts)
        .With(new SpriteRenderer { Sprite = SpriteLoader.Instance.GetBoostIconSprite(boost), Size = new Vector2(130 * WorldUnit) });

    public static SceneObject Landing() => Sparkles.Burst("BoostLoaded", Palette.Yellow.Light, 0.5f * WorldUnit).On(Layers.Popup);

    static Hue HueOf(BoostType boost) => boost switch
    {
        Arrow or PlusBalls => Palette.Green,
        Splash or Parachute => Palette.Pink,
        Freeze or Sheild => Palette.Blue,
        SuperBomb => Palette.Red,
        ThreeBubbles => Palette.Purple,
        _ => Palette.Yellow,
    };
}
