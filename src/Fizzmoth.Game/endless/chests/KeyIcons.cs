namespace Fizzmoth.Game.Endless;

/// <summary>The silver and the gold key, wherever they are counted.</summary>
public static class KeyIcons
{
    static readonly Curve ThereAndBack = Curve.Smooth((0, 0), (0.3f, 1), (1, 0));

    public static Sprite SpriteOf(bool isSilver) =>
        isSilver ? SpriteLoader.Instance.others.collectiableKeySilver : SpriteLoader.Instance.others.collectiableKeyGold;

    /// <summary>A key for others to land on: its tween makes it bounce.</summary>
    public static SceneObject Target(bool isSilver, float size, out TweenScale pulse)
    {
        pulse = new TweenScale { from = Vector2.One, to = new Vector2(1.5f), duration = 0.35f, animCurve = ThereAndBack };
        return Kit.Icon(SpriteOf(isSilver), size).With(pulse);
    }

    public static SceneObject Landing() =>
        Sparkles.Burst("KeyLanded", Palette.Yellow.Light, 0.3f / Sprite.UnitsPerWorldUnit).On(Layers.SharedPopup);
}
