/*
 * Assembles the gift boxes and joins them to their logic. PickAGift makes the dialog with a box
 * for each wrapping, and Overlay makes a screen with one larger box that opens untouched; both
 * take their boxes from Box and start hidden. Box also defines the animator: its opening states
 * wait for the flags that GiftBox raises, and their events call GiftBox back, so the times set
 * here decide when a reward is given or shown.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Builds the gift boxes, and the two screens that they stand on.</summary>
public static class GiftBoxScreens
{
    /// <summary>
    /// Seconds into an opening at which the flash, the glow and the reward's event all fall
    /// together. Change the animation's timing and this must follow.
    /// </summary>
    const float LidOff = 0.7f;
    const float LidOffQuietly = 0.25f;
    const float SelfOpeningSeconds = 2.4f;

    /// <summary>The gifts' rigs, one for each wrapping.</summary>
    public static IReadOnlyList<string> Wrappings { get; } = ["gift-blue", "gift-pink", "gift-green"];

    /// <summary>The treasure's dialog, closed.</summary>
    public static SceneObject PickAGift(LocalGiftUI treasure)
    {
        var dialog = treasure.freeGiftUI = new FreeGiftUI { localGiftUI = treasure };
        var popup = new Popup("FreeGiftUI", ID_TREASURE) { Width = 960, Host = "free treasure", Rays = true, OnClose = dialog.Close };
        var stage = Kit.Picture("Stage", Art.Get("rewards/gift-stage"), 840, 560);
        foreach (var (index, wrapping) in Wrappings.Index())
        {
            // Three boxes stand at -262, 0 and 262. The fixed 1 centres exactly three, so a fourth
            // wrapping would stand off to the right at 524.
            stage.Holding(Box($"GiftBox{index + 1}", wrapping, out var box).At((index - 1) * 262, -70).Scaled(0.9f));
            box.freeGiftUI = dialog;
            // The order in this list becomes the reward index in SpawnBoxes.
            dialog.giftBoxes.Add(box);
        }

        dialog.tween = popup.Tweener;
        var root = popup.Build(Kit.Text(ID_FREE_GIFT_TITLE, TextStyle.Heading, 800), stage);
        dialog.closeButton = popup.CloseButton.Require<Button>();
        return root.With(dialog).Inactive();
    }

    public static SceneObject Overlay()
    {
        var screen = Kit.Screen(
            "GiftOverlayScreen", Layers.OverPopup,
            Kit.Shade(0.8f), Kit.Rays(1500), Kit.Glow(800), Box("VideoGift", "gift-pink", out var box).At(0, -80).Scaled(1.7f));
        // This box has no dialog to answer a tap; its own timer opens it.
        box.SetInteractable(false);
        screen.With(new DisableQuibEscape()).With(new DisableTouchScroller()).Inactive();
        // GiftOverlay sits on the outer object, which stays active, and switches the inner screen
        // on and off.
        return new SceneObject("GiftOverlay").With(new GiftOverlay { giftBoxParent = screen, giftBox = box }).Holding(screen);
    }

    static SceneObject Box(string name, string wrapping, out GiftBox giftBox)
    {
        var box = giftBox = new GiftBox();
        var figure = new Skeleton(wrapping);
        var flash = Sparkles.Burst("Flash", Palette.Yellow.Light).At(0, 50).Inactive();
        var glow = Kit.Glow(460).At(0, 50).Inactive();
        var reward = Kit.Box(
            "Reward", 200, 200,
            Kit.Icon(null, 190).Out(out box.rewardImage),
            Kit.Text("", TextStyle.Title, 200, 90).At(40, -72).Out(out box.rewardQuantityText)).At(0, 180).Inactive();
        box.rewardObj = reward;

        // An opening starts from Closed, so a flag raised while the box is still spawning takes
        // effect after the Spawn state.
        AnimatorState Opening(string state, float seconds, string flag, string animation) =>
            new AnimatorState(state, seconds).When(animator => animator.GetBool(flag), from: "Closed").Figure(figure, animation);

        AnimatorState Flashing(string state, float seconds, string flag) =>
            Opening(state, seconds, flag, "Reveal").Show(flash, LidOff).Show(glow, LidOff);

        // The reward climbs and grows for 0.35 seconds. In the quiet opening that runs from 0.25
        // to 0.6, which is exactly the length of the Missed state, so a later start needs a longer
        // state.
        AnimatorState Rising(AnimatorState state, float from) =>
            state.MoveY(reward, (from, -130), (from + 0.35f, 0, Ease.OutBack)).Scale(reward, (from, 0.2f), (from + 0.35f, 1, Ease.OutBack));

        // Chosen does not show the reward inside the box, since its event hands the box's position
        // to the dialog. SelfOpening reports twice: at 0.7 with the lid off, and at 2.4 as the
        // state ends.
        box.animController = new Animator(
            new AnimatorState("Spawn", 0.5f).Figure(figure, "Spawn").Then("Closed"),
            new AnimatorState("Closed").Figure(figure, "Closed", loop: true),
            Flashing("Chosen", 1.4f, GiftBox.Reveal).Event(LidOff, box.AnimEvent_GiveSelectedReward),
            Rising(Opening("Missed", 0.6f, GiftBox.RevealWithoutFlash, "RevealQuietly"), LidOffQuietly)
                .Event(LidOffQuietly, box.AnimEvent_ShowUncollectedReward),
            Rising(Flashing("SelfOpening", SelfOpeningSeconds, GiftBox.RevealVideo), LidOff).Show(reward, LidOff)
                .Event(LidOff, box.AnimEvent_Reveal_VideoShowReward).Event(SelfOpeningSeconds, box.AnimEvent_Reveal_VideoFinished));
        return Kit.Box(name, 270, 300, glow, new SceneObject("Figure").With(figure), reward, flash)
            .OnTap(box.OnCollectReward).Out(out box.button).With(box.animController).With(box).Inactive();
    }
}
