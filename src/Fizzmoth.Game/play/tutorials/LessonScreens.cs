/*
 * Registers a builder for each lesson under its template name, so that a screen is made when
 * NewBallHelper asks for it. The builders put an Animator and a PlaneTweener on the screen, and a
 * ButtonEventBinder where a button may close it. NewBallHelper fades the screen in and then sets
 * the animator's parameters, and the states made here start when their When condition reads those.
 * For the swap and boost lessons it also moves the screen's first child into place, so the order
 * of children matters.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Builds the lessons, and the helper that shows them with its popup for a new kind of bubble.</summary>
public static class LessonScreens
{
    /// <summary>
    /// One size for the ring, the box that takes the tap and the hole in the shade, so that the
    /// three stay aligned.
    /// </summary>
    const float SlotSpot = 190;

    /// <summary>Over the HUD also while the paint tray lifts it.</summary>
    static readonly SortOrder Layer = new("UI", 9);
    /// <summary>
    /// One above Layer, so that what marks the control is drawn over the lesson's own shade.
    /// </summary>
    static readonly SortOrder SpotLayer = new("UI", 10);

    /// <summary>
    /// Has to run before a NewBallHelper looks up a lesson, since the helper finds screens by these
    /// template names.
    /// </summary>
    public static void RegisterTemplates()
    {
        Register(Lesson.Aim, Aim);
        Register(Lesson.RescueBirds, lesson => Shot(lesson, ID_RESCUE_BIRDS, ID_HOW_TO_PLAY_HELP_4, DemoScripts.RescueBird));
        Register(Lesson.Rebound, lesson => Shot(lesson, ID_TUTORIAL_REBOUND_TITLE, ID_TUTORIAL_REBOUND_DESCRIPTION, DemoScripts.Rebound));
        Register(Lesson.Bomb, lesson => Power(lesson, DemoScripts.Bomb));
        Register(Lesson.Rainbow, lesson => Power(lesson, DemoScripts.Rainbow));
        Register(Lesson.Fireball, lesson => Power(lesson, DemoScripts.Fireball));
        Register(Lesson.Snake, lesson => Power(lesson, DemoScripts.Snake));
        Register(Lesson.Peek, _ => Peek());
        Register(Lesson.Swap, Swap);
        Register(Lesson.Splash, Splash);
    }

    public static SceneObject Helper(out NewBallHelper helper)
    {
        // Made before the popup, because the footer button needs helper.Close; the popup's parts
        // are handed back to the helper below.
        helper = new NewBallHelper { tutorialParent = new SceneObject("Lessons") };
        var popup = new Popup("NewBubble", "")
        {
            Host = "welcomepack",
            Layer = Layer,
            Rays = true,
            Closable = false,
            StandsStill = true,
            Footer = Kit.Button("DismissNewBubble", ID_OK).OnBack(helper.Close),
        };
        (helper.content, helper.title) = (popup.Tweener, popup.Title);
        // The picture and the paragraph start empty; NewBallHelper.Set fills them for the bubble
        // or dragon at hand.
        var root = popup.Build(Showcase(null).Out(out helper.icon, "Icon"), Kit.Paragraph("", 230).Out(out helper.description));
        return new SceneObject(nameof(NewBallHelper)).With(helper).Holding(root.Inactive(), helper.tutorialParent);
    }

    /// <summary>A picture that floats in turning light.</summary>
    public static SceneObject Showcase(Sprite? picture)
    {
        var icon = Kit.Icon(picture, 270).Named("Icon");
        var bob = new AnimatorState("Bob", 2.2f).Loop().MoveY(icon, -8, 10, -8).Rotate(icon, -4, 4, -4);
        return Kit.Plate("Showcase", "kit/panel_dark", 740, 380).With(new Animator(bob) { RealTime = true })
            .Holding(Kit.Group("Light", Kit.Rays(900), Kit.Glow(460)).Stretched(22).With(new Mask()), icon);
    }

    /// <summary>The moth, saying something.</summary>
    public static SceneObject Tip(Caption caption) => Kit.Box(
        "Tip", 1000, 260,
        Kit.Plate("Speech", "kit/speech", 760, 220).At(110, 0)
            .Holding(Kit.Text(caption, TextStyle.Heading with { Size = 58 }, 620, 170).At(30, 8)),
        new SceneObject("Host").At(-350, -120).Scaled(0.52f).With(new Skeleton("moth", "Talk") { RealTime = true }));

    /// <summary>
    /// The lambda puts off the building until the template is called, and gives a new screen on
    /// each call.
    /// </summary>
    static void Register(Lesson lesson, Func<Lesson, SceneObject> build) => Templates.Register(lesson.Template, () => build(lesson));

    /// <summary>
    /// Puts an idle state first, where the animator waits until the condition of another state
    /// holds. Real time keeps it moving while game time is stopped.
    /// </summary>
    static Animator Director(params AnimatorState[] states) => new([new AnimatorState("Rest"), .. states]) { RealTime = true };

    /// <summary>
    /// The same for a lesson with a demo, whose own rest state comes first and takes in the popup's
    /// host figure if there is one.
    /// </summary>
    static Animator Director(ShotDemo demo, Popup popup, params AnimatorState[] states) =>
        new([demo.Rest(popup.Host is null ? null : popup.HostFigure), .. states]) { RealTime = true };

    /// <summary>
    /// The caller must put the binder on the built root, since NewBallHelper looks for it there to
    /// connect the button and apply the lesson's CloseDelay.
    /// </summary>
    static Popup Card(Caption title, out ButtonEventBinder binder)
    {
        var ok = new QuibEscapeButton();
        binder = new ButtonEventBinder { button = ok };
        return new Popup("Lesson", title) { Host = "Talk", Layer = Layer, Closable = false, StandsStill = true, Footer = Kit.Button("DismissLesson", ID_OK).With(ok) };
    }

    static SceneObject Shot(Lesson lesson, Caption title, Caption text, DemoScript script)
    {
        var demo = new ShotDemo(script);
        var popup = Card(title, out var binder);
        return popup.Build(demo.Root, Kit.Paragraph(text)).With(binder).With(Director(demo, popup, demo.Shot().When(lesson.IsPlaying)));
    }

    /// <summary>
    /// Shows two lessons on one screen: the shot, and after two rounds of it the cancelled aim,
    /// which plays under Lesson.CancelAimIndex.
    /// </summary>
    static SceneObject Aim(Lesson lesson)
    {
        var demo = new ShotDemo(DemoScripts.Aim);
        var popup = Card(ID_HOW_TO_PLAY, out var binder);
        var words = Kit.Paragraph("").Out(out QuibText description);
        description.Set(TextStrings.Get(ID_HOW_TO_PLAY_HELP_1) + "\n" + TextStrings.Get(ID_HOW_TO_PLAY_HELP_2));

        var shots = 0;
        // Created before its animator, because the event inside the animator's shot state calls
        // back into it.
        var switcher = new TutorialAnimController { headerTxt = popup.Title, descriptionTxt = description };
        switcher.animCtrl = Director(
            demo,
            popup,
            demo.Shot().When(lesson.IsPlaying).Event(ShotDemo.Seconds, () =>
            {
                // Equality, not a minimum, makes the switch happen once: a third shot would count
                // 3 and do nothing.
                if (++shots == 2)
                {
                    switcher.ChangedTutorial();
                }
            }),
            demo.CancelledAim().When(animator => Lesson.IsPlaying(animator, Lesson.CancelAimIndex)));
        return popup.Build(demo.Root, words).With(binder).With(switcher.animCtrl).With(switcher);
    }

    /// <summary>
    /// Has no demo and so no state beyond rest, but the animator is still needed, as NewBallHelper
    /// requires one on every lesson screen.
    /// </summary>
    static SceneObject Peek() => Card(ID_PEEK, out var binder)
        .Build(Showcase(SpriteLoader.Instance.GetBoostIconSprite(BoostType.PeekUp)), Kit.Paragraph(ID_PEEK_DESCRIPTION)).With(binder).With(Director());

    /// <summary>Shows the boost at work, and leaves a hole in its shade through which the boost can be tried.</summary>
    static SceneObject Power(Lesson lesson, DemoScript script)
    {
        // Only lessons with a Slot may come here; Bomb, Rainbow, Fireball and Snake have one.
        var boost = lesson.Slot!.Value;
        var demo = new ShotDemo(script);
        var popup = new Popup("Lesson", boost.GetName()) { Layer = Layer, Ribbon = Ribbon.Gold, Closer = new QuibEscapeButton(), StandsStill = true };
        var root = popup.Build(demo.Root, Kit.Paragraph(boost.GetDescription(), 140));
        popup.CloseButton.Owner.Named("DismissLesson");

        var tryIt = new TutorialBoostButton { myBoost = boost };
        // The helper is looked up at the click, because the root is not yet under it while the
        // screen is being built.
        tryIt.AddOnClick(() => root.GetInParent<NewBallHelper>()?.CloseTutorial());
        var spot = Kit.Box("TryBoost", SlotSpot, SlotSpot, Spotlight.Ring(SlotSpot), Spotlight.Arrow().At(0, 175))
            .With(new Button()).With(tryIt).On(SpotLayer);
        (popup.Shade.Hole, popup.Shade.HoleExtent) = (spot.Transform, new Vector2(SlotSpot));
        // First among the children, because NewBallHelper moves Children[0] onto the boost's real
        // button. The shade's hole is tied to the same transform and goes with it.
        spot.Spawn(root).SiblingIndex = 0;
        return root.With(new ButtonEventBinder { button = popup.CloseButton }).With(Director(demo, popup, demo.Shot().When(lesson.IsPlaying)));
    }

    /// <summary>Only a swap ends it, so nothing else may be reached: the settings would unpause the level under it.</summary>
    static SceneObject Swap(Lesson lesson)
    {
        const float size = 470;
        // The offset from the loaded bubble to the waiting one, in interface units. The hand
        // stands at its end, and the ring at half of it, so that it encloses both bubbles.
        var toWaiting = (CannonStage.WaitingPlace - CannonStage.LoadedPlace) * Sprite.UnitsPerWorldUnit;
        var hand = Kit.Hand().At(toWaiting).Inactive();
        var ring = Spotlight.Ring(size).At(toWaiting / 2);
        var fade = Fader();
        // The AtCannon box comes first because NewBallHelper places Children[0] on the loaded
        // bubble. There is no ButtonEventBinder here; NewBallHelper.OnUpdate watches for the swap.
        return Kit.Screen(
                "Lesson",
                Layer,
                Kit.Box("AtCannon", 0, 0, ring, hand, Tip(ID_TAP_TO_SWAP).At(0, 400)).On(SpotLayer),
                Kit.Blocker("Shade").With(Spotlight.Shade(ring.Transform, new Vector2(size))))
            .With(new CanvasGroup()).With(fade).With(new DisableQuibEscape())
            .With(Director(new AnimatorState("Point", 1).When(lesson.IsPlaying).Show(hand)));
    }

    /// <summary>Leads through the paint tray, and so covers none of it.</summary>
    static SceneObject Splash(Lesson lesson)
    {
        var close = new QuibEscapeButton();
        var pickBubble = Tip(ID_SPLASH_HELP1);
        var pickBottle = Tip(ID_SPLASH_HELP2).Inactive();
        var tips = Kit.Box("Tips", 1000, 260, pickBubble, pickBottle, Kit.CloseButton("DismissLesson").At(465, 100).With(close))
            .Anchored(Anchor.Bottom).At(0, 740);
        var atBoard = Kit.Hand().Anchored(Anchor.Top).At(0, -520).Inactive();
        var atTray = Kit.Box("Sweep", 0, 0, Kit.Hand()).Anchored(Anchor.Bottom).At(0, 270).Inactive();

        // Each stage needs both the running lesson and a matching Tutorial_Stage, which
        // NewBallHelper.ShowLevelHelp_Stage sets as the player moves on.
        AnimatorState Stage(int stage, float seconds) => new AnimatorState($"Stage{stage}", seconds).Loop()
            .When(animator => lesson.IsPlaying(animator) && animator.GetInt(NewBallHelper.AnimTutorialStage) == stage);

        // Stage 0 points at the board, stage 1 changes to the second tip and sweeps a hand 120
        // units to either side over the tray, and stage 2 puts the tips away.
        return Kit.Screen("Lesson", Layer, tips, atBoard, atTray)
            .With(new CanvasGroup()).With(Fader()).With(new ButtonEventBinder { button = close })
            .With(Director(
                Stage(0, 1).Show(atBoard),
                Stage(1, 3).Show(pickBubble, 0, 0).Show(pickBottle).Show(atTray).MoveX(atTray, -120, 120, -120),
                Stage(2, 1).Show(tips, 0, 0)));
    }

    /// <summary>
    /// NewBallHelper requires a PlaneTweener beside the animator, so screens not made from a Popup
    /// get theirs here.
    /// </summary>
    static PlaneTweener Fader() => new() { showEffect = TweenMe.ShowEffect.Alpha };
}
