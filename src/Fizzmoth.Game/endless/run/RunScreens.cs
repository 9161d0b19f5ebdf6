/*
 * Builds the endless run's share of the game scene around one NGameplayController. Build creates
 * the controller and passes it, or its displays, to the helpers, which store the tweens, texts and
 * layers they make in its fields. The header and the summary are placed in the shell. The returned
 * object carries the controller and two screens, one for the boost overlays and one for the praise
 * and the flying keys.
 */
namespace Fizzmoth.Game.Endless;

/// <summary>Builds what the game scene has only in an endless run.</summary>
public static class RunScreens
{
    /// <summary>Over the board, and under the panels, so that the settings stay in reach.</summary>
    static readonly SortOrder OverlayLayer = new(Layers.Hud.sortingLayer, Layers.Hud.sortingOrder - 1);

    /// <summary>Also puts the run's header into the shell's top panel, and the summary in the place of its win menu.</summary>
    public static SceneObject Build(GameSceneController shell, SceneObject stage)
    {
        // The key template is the method itself, not a finished object, so a key is built when one
        // is spawned. The shield, by contrast, already exists on the stage and is looked up there.
        var run = new NGameplayController { canonSheild = stage.GetInChildren<CanonSheild>(true)!, keyTemplate = FlyingKey };
        shell.topPanel.Owner.Holding(Header(run));
        // Can be built before the run starts, because the controller creates its displays together
        // with itself; header and summary fill different fields of that one object.
        shell.WinMenu = SummaryScreen.Build(shell, run.displays);
        return new SceneObject(nameof(NGameplayController)).With(run).Holding(
            Kit.Screen("BoostOverlays", OverlayLayer, Frost(run), TapBomb(run)),
            Kit.Screen("RunEffects", Layers.Popup, Praise(out run.customTextEffect)).As(out run.rewardParent));
    }

    static SceneObject Header(NGameplayController run)
    {
        var texts = run.displays;
        return Kit.Box(
            "RunHeader", 1080, 140,
            Kit.Text("", TextStyle.Light with { Size = 62 }, 250, 90).Named("RunScore").At(-395, 0).Out(out texts.scoreTxt),
            Pill("RunTime", 290, Kit.Icon(Icons.Clock, 100), out texts.gameDurationTxt).At(-75, 0),
            Pill("SilverKeys", 180, KeyIcons.Target(isSilver: true, 104, out run.silverKeyTween), out texts.silverKeyTxt).At(210, 0),
            Pill("GoldKeys", 180, KeyIcons.Target(isSilver: false, 104, out run.goldKeyTween), out texts.goldKeyTxt).At(425, 0)).At(0, 12);
    }

    /// <summary>
    /// The text is 96 narrower than the pill to leave room for the icon: 194 in the clock's pill of
    /// 290, and 84 in a key pill of 180.
    /// </summary>
    static SceneObject Pill(string name, float width, SceneObject icon, out QuibText text) => Kit.Plate(name, "kit/pill", width, 78).Holding(
        icon.Anchored(Anchor.Left).At(22, 2),
        Kit.Text("", TextStyle.Light with { Size = 50 }, width - 96, 70).At(28, 0).Out(out text));

    static SceneObject Frost(NGameplayController run)
    {
        // These show themselves when enabled, so switching on the overlay is enough to bring them
        // down from the top.
        var icicles = Kit.Picture("Icicles", Art.Get("endless/icicles"), 1080, 250).Pinned(Anchor.Top)
            .With(new TweenMe { showEffect = TweenMe.ShowEffect.FromUp, showOnEnable = true, enableTweenType = Ease.OutCubic });
        var snow = Kit.Box("Snow", 0, 0).With(new ParticleEmitter
        {
            Sprites = [Art.Get("kit/sparkle"), Art.Get("kit/disc")],
            Colors = [Color.White, Palette.Blue.Light],
            Rate = 22,
            Lifetime = (1.5f, 3),
            Area = new Vector2(1080, 1700),
            Direction = (250, 290),
            Speed = (40, 130),
            Size = (10, 30),
            Spin = (-90, 90),
        });
        return Veil("FreezeOverlay", Art.Get("endless/frost"), out run.fOverlay).Holding(snow, icicles);
    }

    static SceneObject TapBomb(NGameplayController run)
    {
        var touch = new PointerArea();
        touch.Clicked += run.Event_OnTouch;
        // Lets touches through at first; ActivateBoost turns this on after the overlay has
        // appeared. It sits on the same object as the touch area, so it governs the touches that
        // reach Event_OnTouch.
        run.eventGroup = new CanvasGroup { BlocksPointer = false };
        run.pDescription = new TweenMe { showEffect = TweenMe.ShowEffect.Scale0to1, enableTweenType = Ease.OutBack };
        var instruction = Kit.Plate("Instruction", "kit/speech", 860, 190).At(0, -600).With(run.pDescription).Holding(
            Kit.Icon(SpriteLoader.Instance.GetBoostIconSprite(BoostType.Parachute), 210).At(-320, 30).Rotated(8),
            Kit.Text(ID_PARACHUTE_HELP, TextStyle.Heading with { Size = 50 }, 580, 140).At(90, 8),
            Kit.Hand().At(120, 1170));
        // The instruction starts inactive, as it has its own tween and is shown after the overlay.
        return Veil("ParachuteOverlay", Art.Get("endless/sights"), out run.pOverlay)
            .Holding(Kit.Group("DropZone").With(touch).With(run.eventGroup), instruction.Inactive());
    }

    /// <summary>A picture that fades in over the field between the two panels.</summary>
    static SceneObject Veil(string name, Sprite picture, out TweenMe fade) =>
        Kit.Group(name, Kit.Group("Picture").With(new Image { Sprite = picture })).With(new CanvasGroup())
            .With(new TweenMe { showEffect = TweenMe.ShowEffect.Alpha }, out fade).Inactive();

    /// <summary>
    /// The effect sits on the outer box, which stays active, while the panel inside is the part
    /// that is shown and hidden. On the inactive panel itself the effect would be switched off
    /// along with it.
    /// </summary>
    static SceneObject Praise(out CustomTextEffect effect)
    {
        var words = Kit.Text("", TextStyle.Banner with { Size = 170 }, 980, 260).Rotated(3).Out(out QuibText text);
        var panel = Kit.Box("Panel", 980, 260, Kit.Rays(1300), Kit.Glow(800), words).Inactive();
        var tween = panel.Add(new TweenMe { showEffect = TweenMe.ShowEffect.Scale0to1, enableTweenType = Ease.OutBack, closeTime = 0.15f });
        return Kit.Box("Praise", 0, 0, panel).At(0, 250).With(new CustomTextEffect { text = text, tween = tween }, out effect);
    }

    /// <summary>
    /// The controller takes the second child as the icon and sets its sprite, which is null here
    /// because the same key serves for silver and gold. Keep the shine first and the icon second.
    /// </summary>
    static SceneObject FlyingKey()
    {
        var key = Kit.Box("FlyingKey", 140, 140, Kit.Group("Shine", Kit.Rays(320), Kit.Glow(260)), Kit.Icon(null, 140))
            .With(new CanvasGroup())
            .With(new MoveMe { minSize = 1, maxSize = 1, showTime = 0.15f, moveType = Ease.InBack, toSpawn = KeyIcons.Landing })
            .WithSound(out var sound, BaseManager.Instance.sfxUI.starPlaced);
        // The controller does not play this sound, so it has to go off by itself when a key
        // starts.
        sound.playOnStart = true;
        return key;
    }
}
