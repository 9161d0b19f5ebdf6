/*
 * Lays a highlight, a button and a hand over a popup's shade, all hidden until armed. Show moves
 * this object to the destination and gives it to the shade as its hole, while ResetValues arms the
 * button without either. Both end in Arm, which locks the shade's own button and passes the
 * spotlight's click on to it. Reset hides button and hand, unlocks the shade and closes the hole.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The spotlight with which a dialog points at one button of the screen behind it. Its object follows that button.</summary>
public sealed class OverlayButtonController : QuibUpdater
{
    public required PopupShade overlayBg;
    public required Button darkBGOverlay;
    public required QuibButtonInteractable overlayButton;
    public required SceneObject pointingHand;
    public required SceneObject highlightOverlay;
    public Animator? anim;

    Transform? destination;

    /// <summary>What a spotlight may point at.</summary>
    public enum OverlayItem
    {
        NONE,
        FREE_TREASURE,
        SPIN_WHEEL,
    }

    /// <summary>Gives a popup a spotlight. A tap on the spotlight also counts as a click on the popup's shade.</summary>
    public static OverlayButtonController AddTo(Popup popup)
    {
        var highlight = Kit.Icon(Art.Get("kit/highlight"), PopupShade.HoleSize * 1.27f).Named("Highlight").Inactive();
        var button = Kit.Box("Spotlight", PopupShade.HoleSize, PopupShade.HoleSize).Pressable().Inactive();
        var hand = Kit.Hand().At(30, -40).Inactive();
        // The shade's own button is reused if it has one. The pulse runs in real time and stays
        // off until Arm enables it.
        var controller = new OverlayButtonController
        {
            overlayBg = popup.Shade,
            darkBGOverlay = popup.Shade.Get<Button>() ?? popup.Shade.Owner.Add(new Button { Transition = Transition.None }),
            overlayButton = button.Add(new QuibButtonInteractable()),
            pointingHand = hand,
            highlightOverlay = highlight,
            anim = new Animator(new AnimatorState("Pulse", 1).Loop().Scale(highlight, 1, 1.08f, 1)) { RealTime = true, Enabled = false },
        };
        popup.Overlay.Holding(Kit.Box("Overlay", 0, 0, highlight, button, hand).With(controller.anim).With(controller));
        return controller;
    }

    public void Reset()
    {
        overlayButton.Get<Button>()?.RemoveAllListeners();
        overlayButton.SetActive(false);
        pointingHand.Active = false;
        darkBGOverlay.Interactable = true;
        overlayBg.Hole = null;
    }

    public void Show(Transform destination, Action? onClick, bool reverse)
    {
        this.destination = destination;
        // Called by hand so that the object is already in place when it becomes the hole.
        QuibUpdate();
        overlayBg.Hole = Transform;
        // With reverse set, the highlight shows without the hand.
        Arm(onClick, highlight: true, hand: !reverse);
    }

    public void ResetValues(OverlayItem item, Action? onClick) => Arm(onClick, highlight: false, hand: true);

    protected override void OnCreate() => SetUpdateConfig(0, true);

    protected override void QuibUpdate()
    {
        // The destination's object may be gone by now; the spotlight then stays where it last was.
        if (destination is not null && destination.Owner.Exists())
        {
            Transform.Position = destination.Position;
        }
    }

    void Arm(Action? onClick, bool highlight, bool hand)
    {
        overlayButton.AddOnClick(() =>
        {
            // The caller's action runs before the shade's click, which is raised from code because
            // Arm leaves that button not interactable.
            onClick?.Invoke();
            darkBGOverlay.Click();
        });
        highlightOverlay.Active = highlight;
        overlayButton.SetActive(true);
        pointingHand.Active = hand;
        darkBGOverlay.Interactable = false;
        anim?.Enabled = true;
    }
}
