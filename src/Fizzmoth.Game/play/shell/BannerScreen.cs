/*
 * Assembles four banners under one HUD-layer screen and hands back what other code needs to play
 * them: the ready call's Animator, and a TextEffects component that refers to the combo, win and
 * loss banners and sits on the screen itself. All four start inactive, and switching one on sets
 * its animation going. Ready, win and loss come from Call, whose timeline switches the banner off
 * at its end, so that it can be switched on again. The combo is built apart, with a tween for its
 * entrance and no timed end here.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Builds the calls that flash over the level: the one to get ready, and those for a combo, a win and a loss.</summary>
public static class BannerScreen
{
    /// <summary>
    /// The order matters: comboSprites follows it, and comboCountColor lists its colours in the
    /// same yellow, pink, green, blue order, so a change here needs the same change there.
    /// </summary>
    static readonly string[] ComboBirds = ["yellow", "pink", "green", "blue"];

    public static SceneObject Build(out Animator ready, out TextEffects effects)
    {
        var readyCall = Call("ReadyCall", 1.3f, Kit.Rays(900), Kit.Text(ID_SCREENSHOT2, TextStyle.Banner, 980, 260)).At(0, -200).Out(out ready);
        // Combo has to run first, because the entries after it use the labels and the image it
        // hands out.
        effects = new TextEffects
        {
            comboEffect = Combo(out var praise, out var count, out var bird),
            comboText = praise,
            comboCountText = count,
            comboImage = bird,
            comboSprites = [.. ComboBirds.Select(color => Art.Get("portraits/bird-" + color))],
            comboCountColor = [Palette.Yellow.Light, Palette.Pink.Light, Palette.Green.Light, Palette.Blue.Light],
            winUIEffect = Call("WinBanner", 2.75f, Kit.Rays(1400), Ribboned(ID_YOU_WIN, Ribbon.Gold, "Happy")).At(0, 150).Holding(Confetti()),
            loseUIEffect = Call("LoseBanner", 2, Kit.Glow(1100), Ribboned(ID_LOSE, Ribbon.Blue, "Sad")),
        };
        return Kit.Screen("Banners", Layers.Hud, readyCall, effects.comboEffect, effects.winUIEffect, effects.loseUIEffect).With(effects);
    }

    /// <summary>Springs up whenever it is switched on, and has shrunk away after that many seconds.</summary>
    static SceneObject Call(string name, float seconds, SceneObject light, SceneObject words)
    {
        var call = Kit.Box(name, 980, 260, light, words).Inactive();
        // The last quarter second is the exit: a call of 1.3 seconds starts to shrink at 1.05.
        // Seconds must stay above 0.6, or this key would fall before the one at 0.35.
        var leave = seconds - 0.25f;
        return call.With(new Animator(new AnimatorState("Call", seconds)
            .Scale(words, (0, 0), (0.35f, 1, Ease.OutBack), (leave, 1.05f), (seconds, 0, Ease.InBack))
            .Rotate(words, (0, 14), (0.4f, 2, Ease.OutBack))
            .Scale(light, (0, 0), (0.3f, 1), (leave, 1), (seconds, 0))
            .Event(seconds, () => call.Active = false)));
    }

    /// <summary>
    /// Moth and ribbon share one box, so Call scales and tilts them as a single piece.
    /// </summary>
    static SceneObject Ribboned(Localization.rowIds text, Ribbon ribbon, string mood) => Kit.Box(
        "Words",
        980,
        260,
        new SceneObject("Moth").At(0, -10).Scaled(0.8f).With(new Skeleton("moth", mood)),
        Kit.RibbonTitle(text, ribbon, 880).Scaled(1.12f));

    /// <summary>
    /// The longest-lived piece lasts 2.6 seconds, which fits within the win banner's 2.75. The
    /// banner holds the confetti beside its words and light, so their scaling does not touch it.
    /// </summary>
    static SceneObject Confetti() => new SceneObject("Confetti").With(new ParticleEmitter
    {
        Sprites = [Art.Get("kit/sparkle"), Art.Get("kit/disc"), Art.Get("kit/rounded")],
        Colors = [Palette.Yellow.Body, Palette.Pink.Body, Palette.Green.Body, Palette.Blue.Body, Color.White],
        Burst = 90,
        Duration = 0,
        Lifetime = (1.6f, 2.6f),
        Direction = (30, 150),
        Speed = (600, 1900),
        Area = new Vector2(600, 40),
        Drag = 1.6f,
        Gravity = 1000,
        Size = (20, 42),
        Spin = (-400, 400),
        CarriesParticles = true,
    });

    /// <summary>Stands between the board and the stage, where it hides no bubble.</summary>
    static SceneObject Combo(out Label praise, out Label count, out Image bird) => Kit.Box(
        "ComboBanner",
        760,
        240,
        Kit.Rays(520).At(-190, 0),
        Kit.Icon(Art.Get("portraits/bird-yellow"), 260).At(-190, 0).Out(out bird),
        Kit.Text("", TextStyle.Banner with { Size = 110 }, 500, 140).At(180, 50).Rotated(4).Out(out praise),
        Kit.Icon(Art.Get("bubbles/magic"), 84).At(110, -62),
        Kit.Text("", (TextStyle.Light with { Size = 96 }).Left, 200, 120).At(265, -58).Out(out count))
        .At(0, -200)
        .With(new TweenMeNonUI { showEffect = TweenMeNonUI.ShowEffect.Scale0to1, showOnEnable = true, enableTweenType = Ease.OutBack })
        .Inactive();
}
