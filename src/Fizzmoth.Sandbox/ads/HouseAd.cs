/*
 * Plays one house ad over the whole screen and reports its course through the callbacks it was
 * given. Show builds the layer around an AdRace and spawns it; OnUpdate then adds up real time
 * until Seconds is reached, when Close takes the place of Skip, the race finishes and Watched is
 * called. Present draws the bar, the race and the text from the elapsed time alone. Both chips and
 * the back handler lead to Close, so an ad that is closed early calls Closed without Watched.
 */
using static Fizzmoth.Sandbox.SystemLook;

namespace Fizzmoth.Sandbox;

/// <summary>The ad on screen: a short race in real time, under a countdown. It can be closed at any moment.</summary>
sealed class HouseAd : Component
{
    const int UnderTheSheets = -1;
    const float BarWidth = 1000;
    const string Advertised = "Snailhorn Rally";
    const string Address = "https://www.fizzmoth.example/snailhorn-rally";

    readonly AdRace race = new();
    readonly SceneObject progress = new SceneObject("Progress").Sized(0, 12).With(new Image { Color = Color.White });
    readonly SceneObject status = Text("", 36, Color.White, 640, 60);
    readonly SceneObject skip = Chip("AdSkip", "Skip", Ink with { A = 0.55f }, Color.White);
    readonly SceneObject done = Chip("AdDone", "Close", Color.White, Accent).Inactive();
    float elapsed;
    /// <summary>
    /// The countdown never goes below 0, so -1 differs from any value and makes the first Present
    /// write the text.
    /// </summary>
    int secondsShown = -1;

    public required float Seconds { get; init; }

    public required bool IsRewarded { get; init; }

    public required Action Watched { get; init; }

    public required Action Followed { get; init; }

    public required Action Closed { get; init; }

    public void Show() => Layer("HouseAd", UnderTheSheets).With(this).Holding(
        new SceneObject("Backing").Stretched().With(new Image { Color = Ink }).With(new PointerArea()),
        race.Root,
        Title(),
        new SceneObject("TopBar").Sized(1080, 170).Anchored(Anchor.Top).At(0, -85).With(new Image { Color = Ink with { A = 0.7f } }).Holding(
            status.At(-180, 14),
            skip.At(400, 14).Tappable(Close),
            done.At(400, 14).Tappable(Close),
            new SceneObject("Track").Sized(BarWidth, 12).At(0, -60).With(new Image { Color = Color.White with { A = 0.25f } })
                .Holding(progress.Anchored(Anchor.Left).Pivoted(Anchor.Left))),
        Card("Offer").Sized(1040, 250).Anchored(Anchor.Bottom).At(0, 145).Holding(
            Picture(Art.Get("portraits/walker-1"), 170, 170).At(-395, 4),
            Text(Advertised, 50, Ink, 480, 70).At(-50, 34),
            Text("A made-up game by Quib", 32, Muted, 480, 48).At(-50, -28),
            Chip("AdVisit", "Visit", Accent, Color.White).At(355, 4).Tappable(Follow))).Spawn().KeepAcrossScenes();

    protected override void OnEnable()
    {
        Input.BackHandlers.Add(Close);
        // Poses the race and fills in the text before the first update has added any time.
        Present();
    }

    protected override void OnDisable() => Input.BackHandlers.Remove(Close);

    protected override void OnUpdate()
    {
        // The Close chip doubles as the mark of a finished ad: once it shows, no more time is
        // added and Watched cannot be called a second time.
        if (done.Active)
        {
            return;
        }

        elapsed += Time.RealDelta;
        Present();
        if (elapsed >= Seconds)
        {
            (skip.Active, done.Active) = (false, true);
            race.Finish();
            Watched();
        }
    }

    static SceneObject Chip(string name, string caption, Color fill, Color ink) =>
        Plate(name, fill, 210, 92).Holding(Text(caption, 40, ink, 180, 70, TextAlignment.Center));

    static SceneObject Title()
    {
        var title = new SceneObject("Title").Sized(960, 400).At(0, 520).Rotated(4)
            .With(new Label { Text = Advertised, FontSize = 170, Color = Color.Hex("#FFC928"), OutlineColor = Ink });
        return new SceneObject("Logo").Stretched().Holding(title)
            .With(new Animator(new AnimatorState("Throb", 1.2f).Loop().Scale(title, 1, 1.05f, 1)) { RealTime = true });
    }

    void Present()
    {
        // Testing the end first keeps the share at 1 or below and avoids dividing by a length of
        // 0. After 5 of 20 seconds the share is 0.25, and the bar is 250 of its 1000 units wide.
        float share = elapsed >= Seconds ? 1 : elapsed / Seconds;
        progress.Frame.SizeDelta = new(BarWidth * share, 12);
        race.Pose(share);
        // Rounded up, so that 0 appears only when the time is over: with 4.2 seconds left the text
        // still says 5.
        int left = Math.Max(0, (int)MathF.Ceiling(Seconds - elapsed));
        if (left != secondsShown)
        {
            secondsShown = left;
            status.Require<Label>().Text = "Test ad" + (IsRewarded, left) switch
            {
                (true, 0) => " · Reward earned",
                (true, _) => $" · Reward in {left} s",
                (false, 0) => "",
                _ => $" · {left} s",
            };
        }
    }

    void Follow()
    {
        // Told before the link opens, so that the listener hears of the leaving first. The ad
        // stays up and still has to be closed.
        Followed();
        Phone.Links.Open(Address);
    }

    void Close()
    {
        // The first call makes the owner inactive, so a second one, from a chip or the back
        // handler, does nothing and Closed is called only once.
        if (Owner.Active)
        {
            Owner.Active = false;
            Owner.Destroy();
            Closed();
        }
    }
}
