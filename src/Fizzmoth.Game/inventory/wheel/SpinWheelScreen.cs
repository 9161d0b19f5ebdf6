/*
 * Puts together the wheel's dialog and wires its parts to the SpinWheelUI and LuckyWheel that run
 * it. Build creates both components first, and the helpers then fill their public fields through
 * out arguments while they make the pictures, buttons and texts. The finished dialog is handed
 * back inactive, with the components attached.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Builds the dialog of <see cref="SpinWheelUI"/>, closed.</summary>
public static class SpinWheelScreen
{
    public const string Name = "SpinWheelUI";

    const float PrizeRadius = 232;

    public static SceneObject Build()
    {
        // The wheel is made and given to the dialog first, because the helpers write to its fields
        // through ui.wheel.
        var wheel = new LuckyWheel();
        var ui = new SpinWheelUI { wheel = wheel, winEffect = () => Sparkles.Burst("Win", Palette.Yellow.Light) };
        var popup = new Popup(Name, ID_MAGIC_WHEEL)
        {
            Width = 940,
            Spacing = 4,
            Ribbon = Ribbon.Gold,
            Rays = true,
            OnClose = ui.CloseSpinWheel,
            Footer = Kit.Box("Actions", 560, 160, SpinControls(ui), BuyButton(ui)),
        };
        (ui.spinUITween, ui.close) = (popup.Tweener, popup.CloseButton);
        popup.Overlay.Holding(WalletWidgets.GemPanel(out ui.coinUIObj, overScene: true));
        return popup.Build(Wheel(ui), Kit.Box("Status", 800, 200, Power(ui), Countdown(ui))).With(ui).Inactive();
    }

    static SceneObject Wheel(SpinWheelUI ui)
    {
        // The disc starts half a sector round, at 22.5 degrees, so that sector 0 is centred under
        // the pointer. The prizes are its children and turn with it.
        var disc = Kit.Picture("Disc", Art.Get("rewards/wheel-disc"), 720, 720).Rotated(0.5f * WheelMaths.SectorAngle)
            .Holding(Enumerable.Range(0, WheelMaths.MAX_PRIZES).Select(Prize)).Out(out ui.wheel.wheelImage);
        var lights = Kit.Picture("Lights", Art.Get("rewards/wheel-lights"), 820, 820);
        // The lights jump between 0 and 15 degrees, half a second at each.
        var chase = new AnimatorState("Chase", 1).Loop().Track(lap => lights.Transform.LocalRotation = lap < 0.5f ? 0 : 15, 0, 1);
        // The spawn point belongs to the stand and not to the disc, so it stays at the top, where
        // the winning prize comes to rest.
        return Kit.Box(
            "Wheel", 820, 900,
            Kit.Picture("Stand", Art.Get("rewards/wheel-stand"), 520, 200).At(0, -350),
            Kit.Picture("Rim", Art.Get("rewards/wheel-rim"), 820, 820),
            lights,
            disc,
            Kit.Picture("Hub", Art.Get("rewards/wheel-hub"), 720, 720),
            Kit.Picture("Pointer", Art.Get("rewards/wheel-pointer"), 110, 160).Pivoted(new Vector2(0.5f, 0.7f)).At(0, 418).Out(out ui.wheel.arrow),
            Kit.Box("SpawnPoint", 0, 0).At(0, PrizeRadius).Out(out ui.spawnPoint))
            .With(new Animator(chase) { RealTime = true }).WithSound(out _).With(ui.wheel);
    }

    // The sectors run clockwise from the top, so that turning the wheel through a sector's angles brings it under the pointer.
    static SceneObject Prize(int section)
    {
        var type = WheelPrizes.GetPrize(section);
        var prize = type switch
        {
            GiftManager.GiftType.JACKPOT => Kit.Icon(Art.Get("items/treasure"), 140).At(0, PrizeRadius - 16)
                .Holding(Kit.Text(ID_JACKPOT, TextStyle.LightSmall, 190, 52).At(0, 84)),
            GiftManager.GiftType.GEMS => Kit.Icon(SpriteLoader.Instance.inAppItems.goldMedium, 156).At(0, PrizeRadius + 6),
            _ => Kit.Icon(SpriteLoader.Instance.GetQuestGiftIcon(type), 144).At(0, PrizeRadius + 6),
        };
        // The box has no size and turns about the disc's centre, carrying its icon out at the
        // prize radius. Sector 2 sits at -112.5 degrees, so it is upright when the disc stands at
        // 112.5, which SectionAt also reads as 2.
        return Kit.Box(type.ToString(), 0, 0, prize).Rotated(-(section + 0.5f) * WheelMaths.SectorAngle);
    }

    static SceneObject SpinControls(SpinWheelUI ui)
    {
        var wheel = ui.wheel;
        var anywhere = Kit.Box("SpinAnywhere", 4000, 5000).With(new Button { Transition = Transition.None });
        var face = Kit.Button("Spin", ID_SPIN_NOW, width: 540).Out(out ui.spinButton);
        foreach (var button in new[] { anywhere.Require<Button>(), ui.spinButton })
        {
            // Press and release both arrive here, so holding either button charges the same spin.
            button.HeldChanged += wheel.SetHeld;
        }

        // The group holds both buttons, so ForceButtonStatus switches them together.
        return Kit.Group("SpinControls", anywhere, face).As(out wheel.forceInputBtn);
    }

    static SceneObject BuyButton(SpinWheelUI ui) =>
        Kit.PriceButton("BuySpin", Icons.Gem, ID_SPIN_NOW, Tone.Blue, 620).Out(out ui.buySpinPrice).OnClick(ui.BuySpinClicked)
            .With(Popping(), out ui.buySpinButton).Inactive();

    /// <summary>
    /// The group stored as Progressbar holds the hint as well as the bar, so hiding it hides both.
    /// </summary>
    static SceneObject Power(SpinWheelUI ui) => Kit.Group(
        "Power",
        Kit.Box(
            "Hint", 780, 120,
            Kit.Text(ID_WHEEL_TAP_ANYWHERE, TextStyle.Heading, 780, 70).At(0, 26),
            Kit.Text(ID_WHEEL_TAP_LONGER, TextStyle.Note, 780, 50).At(0, -32)).At(0, 36).With(Popping(), out ui.wheel.canSpinPanel).Inactive(),
        Kit.ProgressBar("PowerBar", 640, 60, Tone.Pink).At(0, -66).Out(out ui.wheel.tapPowerBar)).As(out ui.Progressbar);

    /// <summary>
    /// The text's parent is the row with the clock, and SetEnableSpinTimer switches that parent so
    /// that the icon goes with the text. The reminder toggle lies outside the row and is switched
    /// separately.
    /// </summary>
    static SceneObject Countdown(SpinWheelUI ui) => Kit.Group(
        "Waiting",
        Kit.Row(Kit.Icon(Icons.Clock, 76), Kit.SnugText("", TextStyle.Body, 700).Out(out ui.nextFreeSpinText)).Spaced(12).At(0, 52),
        new SpinWheelNotificationToggleButton().BuildRow("NotifySpin").At(0, -46).Scaled(0.85f).As(out ui.spinWheelNotification));

    static TweenMe Popping() => new() { showEffect = TweenMe.ShowEffect.Scale0to1, enableTweenType = Ease.OutBack, closeTime = 0.2f };
}
