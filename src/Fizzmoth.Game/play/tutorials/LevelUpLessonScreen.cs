/*
 * Wires a LevelUpTutorial to a hint that points at the button and to a popup that offers the first
 * use free. The component is made first, because the parts need its handlers and it needs the
 * parts. Enabling the returned root starts the sequence, and LevelUpTutorial then switches the
 * parts on and off.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Builds the two steps of the <see cref="LevelUpTutorial"/>, inactive.</summary>
public static class LevelUpLessonScreen
{
    const float SpotSize = 210;

    public static SceneObject Build(Transform levelUpButton)
    {
        var lesson = new LevelUpTutorial { levelupbutton = levelUpButton };
        lesson.point = Kit.Box("Point", 0, 0, Spotlight.Ring(SpotSize), Spotlight.Arrow().At(0, 200));
        var tip = LessonScreens.Tip(ID_LEVEL_UP_DESCRIPTION).At(0, 120);
        // The hole follows the point's transform, so moving the point in SetPosition moves ring,
        // arrow and hole together. The button covers the whole group, so a tap need not hit the
        // spot.
        lesson.LevelUpBtnTutorial = Kit.Group("DismissLevelUpHint", tip, lesson.point)
            .With(Spotlight.Shade(lesson.point.Transform, new Vector2(SpotSize))).With(new Button(), out var anywhere).Inactive();
        anywhere.Clicked += lesson.OnTutorialClick;

        var hand = lesson.PressFreeLevelUpTutorial = Kit.Box("Press", 0, 0, Kit.Hand()).At(150, -10).Inactive();
        var offer = new Popup("LevelUpOffer", ID_LEVEL_UP)
        {
            Host = "welcomepack",
            Ribbon = Ribbon.Gold,
            Rays = true,
            Closable = false,
            Footer = Kit.Button("DismissLevelUpOffer", ID_FREE).OnTap(lesson.OnFreeClick).Holding(hand),
        };
        // Lets the offer play its entrance when OnTutorialClick merely sets it active.
        offer.Tweener.showOnEnable = true;
        lesson.LevelUpPopUp = offer.Build(LessonScreens.Showcase(null).Out(out lesson.PopUpIcon, "Icon"), Kit.Paragraph(ID_LEVEL_UP_DESCRIPTION)).Inactive();

        // The trigger names must match those that LevelUpTutorial sets. Both states begin at scale
        // 0, so the tip and the hand pop up from nothing.
        lesson.LevelUpAnim = new Animator(
            new AnimatorState("Rest"),
            new AnimatorState("Hint", 0.4f).OnTrigger("LevelUp").Scale(tip, (0, 0), (0.4f, 1, Ease.OutBack)),
            new AnimatorState("Offer", 1).OnTrigger("FreeLevelUp").Scale(hand, (0.6f, 0), (1, 1, Ease.OutBack)))
        { RealTime = true };
        return Kit.Screen("LevelUpLesson", Layers.Popup, lesson.LevelUpBtnTutorial, lesson.LevelUpPopUp)
            .With(new CanvasGroup()).With(new PlaneTweener { showEffect = TweenMe.ShowEffect.Alpha, showOnEnable = true })
            .With(new DisableQuibEscape()).With(lesson.LevelUpAnim).With(lesson).Inactive();
    }
}
