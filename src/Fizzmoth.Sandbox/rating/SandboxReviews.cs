/*
 * Stands in for a store's rating flow with sheets shown over the game. OpenRatingPage covers the
 * stage and asks for stars; a tapped star is recorded in the ratings outbox and leads to Publish,
 * whose closing uncovers the stage, while declining leads straight to Return. RequestReview shows
 * the same sheet without cover or follow-up, yet a star tapped there is recorded too.
 */
namespace Fizzmoth.Sandbox;

/// <summary>The app store's rating page. The game is in the background for as long as it is open.</summary>
sealed class SandboxReviews(SandboxPhone phone) : IStoreReviews
{
    // A visit to a real store takes at least this long, and the game distrusts a shorter one.
    const float VisitSeconds = 10;

    public void OpenRatingPage() => Stage.Post(() =>
    {
        // Taken before the player chooses, so time spent on the star sheet counts towards the
        // visit.
        float opened = Time.Real;
        Stage.Cover(true);
        Ask(rated: () => phone.Run(Publish(opened + VisitSeconds)), declined: Return);
    });

    public void RequestReview() => Stage.Post(() => Ask(null, null));

    static void Return() => Stage.Cover(false);

    static SystemSheet Sheet(string name, string title) => new(name, title) { Service = "Test app store" };

    static IEnumerator<Wait> Publish(float until)
    {
        var bar = SystemLook.Plate("Progress", SystemLook.Accent, 0, 64).Anchored(Anchor.Left).Pivoted(Anchor.Left);
        var sheet = Sheet("RatedSheet", "Thank you!")
            .Text("Publishing your rating…")
            .Add(SystemLook.Plate("Track", SystemLook.Tint, 900, 64).Holding(bar));
        sheet.Show();
        // Waits out only the rest of the visit, but at least a second: starting 4 seconds after
        // opening leaves 6, starting after 12 leaves 1.
        float seconds = Math.Max(until - Time.Real, 1);
        Tween.Value(bar, 64f, 900f, seconds, width => bar.Sized(width, 64)).RealTime();
        yield return Wait.RealSeconds(seconds);
        sheet.Close(Return);
    }

    void Ask(Action? rated, Action? declined)
    {
        var sheet = Sheet("RatingSheet", "Rate Fizzmoth");
        var stars = Enumerable.Range(1, 5).Select(count => new SceneObject($"Stars{count}")
            .Sized(160, 160)
            .At((count - 3) * 176, 0)
            .With(new Image { Sprite = Art.Get("icons/star"), PreserveAspect = true })
            .Tappable(() => sheet.Close(() =>
            {
                phone.Outbox("ratings").Add(new { Stars = count });
                rated?.Invoke();
            })));
        sheet.Picture(Art.Get("brand/icon"), 260)
            .Text("Tap a star: one at the left, five at the right.")
            .Add(new SceneObject("Stars").Sized(900, 180).Holding([.. stars]))
            .CancelButton("Not now", declined)
            .Show();
    }
}
