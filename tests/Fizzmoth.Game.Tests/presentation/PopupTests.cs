/*
 * Opens and closes popups and panels in a headless game and checks what can be tapped, which
 * completions run and how game time pauses around them. A popup is built, spawned inactive and
 * shown by its tweener, and while it is open it covers other controls and holds TouchScroller off.
 * TimeScalor counts stops against starts, so pauses can nest, and popups have to move even while
 * time stands still. One test steps an open popup and compares allocated bytes before and after.
 */
namespace Fizzmoth.Game.Tests;

public sealed class PopupTests
{
    [Theory]
    [InlineData(true), InlineData(false)]
    public void A_popup_covers_the_screen_until_its_button_or_the_back_key_closes_it_even_with_time_stopped(bool byKey) => FreshGame.Run(game =>
    {
        Layers.Define();
        var popup = new Popup("Test", "Title");
        popup.Build(Kit.Paragraph("Text")).Inactive().Spawn();
        // Spawned so that there is something to cover; it must be missing from the controls found
        // while the popup is open.
        Kit.Screen("Hud", Layers.Hud, Kit.Button("Behind", "").At(0, 800)).Spawn();
        // From here on game time stands still, so showing and closing must run on time that is not
        // scaled.
        TimeScalor.Instance.StopTime();
        var opened = 0;
        popup.Tweener.Show(() => opened++);
        game.Wait(1);
        Assert.Equal(1, opened);
        Assert.Equal(["Close"], Sight.Controls().Select(control => control.Name));
        Assert.False(TouchScroller.Enabled);

        if (byKey)
        {
            game.Back();
        }
        else
        {
            game.Tap("Close");
        }

        game.Wait(0.5f);
        Assert.False(popup.Root.Active);
        Assert.True(TouchScroller.Enabled);
    });

    [Fact]
    public void The_later_of_show_and_close_wins_and_only_its_completion_runs() => FreshGame.Run(game =>
    {
        List<string> done = [];
        var panel = Kit.Box("Panel", 600, 100).Inactive().Spawn().Add(new PlaneTweener { showEffect = TweenMe.ShowEffect.FromLeft });

        // The very first show waits a step, and must not come back to undo the close.
        panel.Show(() => done.Add("first show"));
        panel.Close(() => done.Add("close"));
        game.Wait(1);
        Assert.False(panel.Owner.Active);
        // A panel that comes from the left waits one width of its own outside, here 600.
        Assert.Equal(-600, panel.Frame.AnchoredPosition.X);

        panel.Show();
        // Cut off after 0.1 seconds by the next show, so its completion must not appear in the
        // list.
        panel.Close(() => done.Add("interrupted close"));
        game.Wait(0.1f);
        panel.Show(() => done.Add("show"));
        game.Wait(1);
        Assert.Equal(["close", "show"], done);
        Assert.True(panel.Owner.Active);
        Assert.Equal(0, panel.Frame.AnchoredPosition.X);
    });

    [Fact]
    public void An_open_popup_lays_itself_out_each_step_without_allocating() => FreshGame.Run(game =>
    {
        var popup = new Popup("Test", "Title") { Footer = Kit.IconButton("Go", Icons.Play, "Go") };
        popup.Build(Kit.Inset(Kit.Amount(Icons.Gem, "125")), Kit.ScrollList("List", 600, 200, out _)).Spawn();
        // Lets the opening and the first layouts finish, since their allocations are not meant to
        // count.
        game.Wait(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < 60; step++)
        {
            Stage.Step();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    });

    [Fact]
    public void Pauses_nest_and_come_back_to_the_speed_that_a_double_tap_set() => FreshGame.Run(game =>
    {
        new SceneObject().With(new TouchDetector()).Spawn();
        // The forbidden case comes first, while the speed is still 1, because the allowed one
        // leaves 1.8 behind for the pauses below.
        foreach (var (allowed, speed) in new[] { (false, 1), (true, 1.8f) })
        {
            TimeScalor.Instance.IstimeScalingEnable = allowed;
            game.Tap(500, 500);
            // Five pixels away from the first tap, which still counts as the same spot.
            game.Tap(505, 500);
            Assert.Equal(speed, Time.Scale);
        }

        TimeScalor.Instance.StopTime();
        TimeScalor.Instance.StopTime();
        TimeScalor.Instance.StartTime();
        // Two stops need two starts, so one start leaves the game at rest.
        Assert.Equal(0, Time.Scale);
        TimeScalor.Instance.StartTime();
        Assert.Equal(1.8f, Time.Scale);
    });
}
