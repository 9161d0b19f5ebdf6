/*
 * Lays out the continue dialog and wires it to a ContinueUI, which does all the deciding. The
 * ContinueUI is created first because the buttons need its methods as handlers; its fields are
 * then filled while the pieces are built, and it is attached to the root last. The picture of the
 * goods depends on the game type at the moment of building, so that type must be settled
 * beforehand.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Builds the offer of more balls, with its countdown and its video alternative.</summary>
public static class ContinueScreen
{
    static readonly string[] Heap = ["yellow", "pink", "blue", "green", "red", "purple", "blue", "yellow", "pink"];

    public static SceneObject Build()
    {
        var offer = new ContinueUI();
        var popup = new Popup("ContinueMenu", "")
        {
            Host = "Sad",
            OnClose = offer.ClosePressed,
            Footer = Kit.PriceButton("BuyContinue", Icons.Gem, ID_CONTINUE, Tone.Green, 640, 160).Out(out offer.costText)
                .OnClick(offer.ContinuePressed),
        };
        offer.myTweener = popup.Tweener;
        offer.title = popup.Title;
        offer.rewardedAd = new TweenMe { showEffect = TweenMe.ShowEffect.Scale0to1, enableTweenType = Ease.OutBack };

        var root = popup.Build(
            Kit.Inset(Kit.Box("Offer", 680, 300, Kit.Glow(420).At(-125, 0), Goods().At(-125, 0), Countdown(out offer.timer).At(225, 0))),
            Kit.Text("", TextStyle.Heading, 740, 170).Out(out offer.description));
        // The tween sits on the button itself, so rewardedAd.Owner is the button. It starts
        // hidden, and ContinueUI shows it once a video can be offered.
        popup.Panel.Holding(
            Kit.IconButton("VideoContinue", Icons.Video, "", Tone.Blue, 400, 140).Out(out offer.videoBubbleText)
                .OnClick(offer.RewardedVideoPressed).Anchored(Anchor.Bottom).At(0, -190).Floating().With(offer.rewardedAd).Inactive());
        return root.WithSound(out offer.audioSource, BaseManager.Instance.sfxUI.continuePopUp).With(offer).Inactive();
    }

    /// <summary>An endless run gets no balls: its board is pushed back, as by a shield.</summary>
    static SceneObject Goods() => GameplayController.CurrentGameType == GameType.Infinte
        ? Kit.Icon(SpriteLoader.Instance.GetBoostIconSprite(BoostType.Sheild), 290)
        : Bubbles();

    /// <summary>Nine bubbles, in rows of two, three and four.</summary>
    static SceneObject Bubbles()
    {
        // Each row is centred on zero: the row of two lies at x -49 and 49 with y 86, the row of
        // four runs from -147 to 147 at y -86. The nine places pair off with the nine colours of
        // Heap, and Zip would silently drop any surplus on either side.
        var places = new[] { 2, 3, 4 }.SelectMany((count, row) =>
            Enumerable.Range(0, count).Select(i => new Vector2((i - ((count - 1) / 2f)) * 98, (1 - row) * 86)));
        return Kit.Box("Bubbles", 400, 280, [.. places.Zip(Heap, (place, color) => Kit.Icon(Art.Get("bubbles/" + color), 104).At(place))]);
    }

    static SceneObject Countdown(out CountdownTimer timer)
    {
        // The ring is the part that the timer drives, so its image is handed over along with the
        // label for the seconds.
        var dial = Kit.Icon(Art.Get("kit/ring"), 186).Out(out Image fill);
        fill.Mode = ImageMode.FilledRadial;
        fill.Color = Palette.Yellow.Body;
        var number = Kit.Text("", TextStyle.Light with { Size = 96 }, 130, 130).Out(out Label seconds);
        timer = new CountdownTimer { fillImage = fill, timeText = seconds };
        return Kit.Box("Countdown", 220, 220, Kit.Icon(Art.Get("play/dial"), 240), dial, number).With(timer);
    }
}
