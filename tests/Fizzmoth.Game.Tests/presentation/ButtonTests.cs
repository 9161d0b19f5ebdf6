/*
 * Taps and steps buttons in a headless game to check when they answer, when they are locked and
 * how they look while unusable. Taps go to fixed screen points, with (540, 960) as the middle, so
 * the layout each test spawns has to put its button there. The callbacks append to a string, which
 * shows both the order and the number of the clicks. The last test counts allocated bytes on the
 * game's own thread instead.
 */
namespace Fizzmoth.Game.Tests;

public sealed class ButtonTests
{
    [Fact]
    public void A_click_runs_its_actions_in_order_even_if_they_change_the_list_and_then_locks_for_half_a_second() => FreshGame.Run(game =>
    {
        QuibTween.Instance.Initialize();
        var heard = "";
        Kit.Screen("Screen", Layers.Hud, Kit.Button("Go", "").With(new QuibButtonInteractable(), out var button)).Spawn();
        void Once()
        {
            heard += "a";
            // Takes itself off the list while the click is still running through it; the "b" added
            // after it must be heard all the same.
            button.RemoveOnClick(Once);
        }

        button.AddOnClick(Once);
        button.AddOnClick(() => heard += "b");
        // With game time stopped, the lock can end only on time that is not scaled.
        Time.Scale = 0;
        game.Tap(540, 960);
        // Falls within the half second of the lock, so it adds nothing.
        game.Tap(540, 960);
        Assert.Equal("ab", heard);

        game.Wait(0.5f);
        game.Tap(540, 960);
        // Turning the button off and on lifts the lock at once. The tap before gives "abb", as
        // Once is gone by then, and the tap after gives the last "b" without a wait.
        button.SetActive(false);
        button.SetActive(true);
        game.Tap(540, 960);
        Assert.Equal("abbb", heard);
    });

    [Theory]
    [InlineData(0f), InlineData(2f)]
    public void A_bound_button_unlocks_after_its_delay_even_one_that_ends_before_its_first_frame(float delay) => FreshGame.Run(game =>
    {
        var face = Kit.Button("Go", "").With(new QuibButtonInteractable(), out var button).Spawn();
        var binder = new SceneObject().Inactive().Spawn().Add(new ButtonEventBinder { button = button });
        // Bound while the binder is still inactive, so a delay of 0 is over before its first
        // frame.
        binder.BindEvent(null, delay);
        game.Step(2);
        binder.SetActive(true);
        game.Wait(1);
        // One second in, the delay of 0 has ended and that of 2 has not; 1.1 seconds later both
        // have.
        Assert.Equal(delay == 0, button.IsInteractable);
        game.Wait(1.1f);
        Assert.True(button.IsInteractable);
    });

    [Fact]
    public void Under_a_spotlight_only_the_lit_button_answers_and_then_clicks_the_shade() => FreshGame.Run(game =>
    {
        var heard = "";
        var popup = new Popup("Dialog", "") { Closable = false };
        var overlay = OverlayButtonController.AddTo(popup);
        overlay.darkBGOverlay.Clicked += () => heard += "shade";
        overlay.Reset();
        popup.Build().Spawn();
        overlay.Show(new SceneObject().At(0, 3).Spawn().Transform, () => heard += "lit ", reverse: false);
        game.Step(2);
        // This corner is outside the light and must stay silent. The target at (0, 3) lies 720
        // pixels above the middle, at 240 to a unit, so the next tap at (540, 240) hits it.
        game.Tap(20, 20);
        game.Tap(540, 240);
        Assert.Equal("lit shade", heard);
    });

    [Fact]
    public void A_button_that_cannot_be_used_greys_all_of_itself_and_comes_back_allocating_nothing_once_warm() => FreshGame.Run(game =>
    {
        var face = Kit.PriceButton("Buy", Icons.Gem, "Buy").Holding(Kit.Icon(Icons.Gem, 40).Inactive()).Spawn();
        var button = face.Require<Button>();
        // Takes in the hidden icon too, which must turn grey and back like the visible parts.
        var parts = face.GetAllInChildren<Drawable>(includeInactive: true);
        game.Step(2);

        List<long> rounds = [];
        for (var round = 0; round < 4; round++)
        {
            object checks = CastCache.Table;
            long was = GC.GetAllocatedBytesForCurrentThread();
            button.Interactable = false;
            Stage.Step();
            long greyed = GC.GetAllocatedBytesForCurrentThread();
            Assert.All(parts, part => Assert.Equal(Look.Grey, part.Look));
            long checkedGrey = GC.GetAllocatedBytesForCurrentThread();
            button.Interactable = true;
            Stage.Step();
            long back = GC.GetAllocatedBytesForCurrentThread();
            Assert.All(parts, part => Assert.Equal(Look.Normal, part.Look));

            // A step in which the runtime made its table of type checks anew holds bytes that are not the button's (see CastCache).
            if (CastCache.Table == checks)
            {
                // Adds the two measured halves and so leaves out what the assertions between them
                // allocate.
                rounds.Add(greyed - was + back - checkedGrey);
            }
        }

        Assert.True(parts.Count >= 5 && rounds.Count >= 2, $"{parts.Count} parts, {rounds.Count} rounds counted");
        // The earlier rounds may still allocate while warming up; at least two must have been
        // counted, so that the last is not the first.
        Assert.Equal(0, rounds[^1]);
    });
}
