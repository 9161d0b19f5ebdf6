/*
 * Drives the input queue by hand and checks what the game sees of it, as the touch or key state of
 * each step and as clicks on objects under the canvas. Events are queued first and reach the game
 * only as the stage steps, so the number of steps after them is part of each test. Clicks are
 * noted by name in one shared list; xUnit makes a new instance for each case, so the list starts
 * empty and the base constructor has started a new world.
 */
namespace Fizzmoth.Engine.Tests;

public sealed class PointerTests : CanvasScene
{
    readonly List<string> heard = [];

    [Fact]
    public void Events_of_one_step_are_dealt_out_a_phase_at_a_time_and_hovering_is_no_touch()
    {
        Input.Queue.Move(new Vector2(5, 5));
        Step();
        Assert.Null(Input.Touch);

        Input.Queue.Press(Middle);
        Input.Queue.Move(Middle + new Vector2(0, 4));
        // The release lies far from the last move, and that distance belongs to the Moved step:
        // its delta is 2500 - 960 = 1540, not the 4 of the queued move.
        Input.Queue.Release(new Vector2(540, 2500));
        List<Touch?> seen = [];
        for (int i = 0; i < 4; i++)
        {
            Step();
            seen.Add(Input.Touch);
        }

        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Ended, null], seen.Select(touch => touch?.Phase));
        Assert.Equal(new Vector2(0, 1540), seen[1]!.Value.Delta);
    }

    [Theory]
    [InlineData(false, "Began Moved Ended none")]
    [InlineData(true, "Began Moved Moved Ended")]
    public void The_steps_of_one_slow_frame_each_see_the_moves_of_their_own_moment(bool stamped, string phases)
    {
        // One frame's events, polled together and then stepped through four times.
        long Stamp(long at) => stamped ? at : 0;
        // Stamped, each limit lets through just the events up to it: 15 the press, 25 and 35 one
        // move each, the last the release. With every stamp 0 all are due at once, so both moves
        // fold into one Moved step and the fourth step finds no touch.
        Input.Queue.Press(Middle, Stamp(10));
        Input.Queue.Move(Middle + new Vector2(0, 10), Stamp(20));
        Input.Queue.Move(Middle + new Vector2(0, 20), Stamp(30));
        Input.Queue.Release(Middle + new Vector2(0, 20), Stamp(40));
        List<string> seen = [];
        foreach (long until in new long[] { 15, 25, 35, long.MaxValue })
        {
            Input.Queue.DealUntil = until;
            Step();
            seen.Add(Input.Touch?.Phase.ToString() ?? "none");
        }

        Assert.Equal(phases, string.Join(' ', seen));
    }

    [Fact]
    public void Every_quick_click_arrives_as_down_up_click()
    {
        PointerArea area = Box("Area").Spawn(Root).Add<PointerArea>();
        area.Pressed += _ => heard.Add("down");
        area.Released += _ => heard.Add("up");
        area.Clicked += _ => heard.Add("click");
        for (int i = 0; i < 20; i++)
        {
            Input.Queue.Press(Middle);
            Input.Queue.Release(Middle);
        }

        // A press and its release take a step each, so 20 clicks need exactly 40.
        Step(40);
        Assert.Equal(Enumerable.Repeat<string[]>(["down", "up", "click"], 20).SelectMany(tap => tap), heard);
    }

    [Fact]
    public void A_tap_of_the_back_key_shorter_than_a_step_is_held_for_one()
    {
        Input.Queue.KeyDown(Key.Escape);
        Input.Queue.KeyUp(Key.Escape);
        // The step runs inside the selector, so each value is read after one more step, as the
        // assertion enumerates them.
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(_ =>
        {
            Step();
            return Input.KeyHeld(Key.Escape);
        }));
    }

    [Theory]
    [InlineData(10, true), InlineData(80, false)]
    public void A_press_may_wobble_but_a_drag_does_not_click(float distance, bool clicks)
    {
        SceneObject button = Button("Button").Spawn(Root);
        Stroke(Middle, Middle + new Vector2(distance, 0));
        // Whether or not it clicked, the button must be back at full scale within these steps.
        Step(10);
        Assert.Equal(clicks, heard.Count == 1);
        Assert.Equal(Vector2.One, button.Transform.LocalScale);
    }

    [Fact]
    public void A_cancelled_touch_does_not_click()
    {
        Button("Button").Spawn(Root);
        Input.Queue.Press(Middle);
        Input.Queue.Cancel();
        Step(3);
        Assert.Empty(heard);
        Assert.False(Input.Touch?.IsDown ?? false);
    }

    [Theory]
    [InlineData("as built", "Front"), InlineData("sorted behind", "Back"), InlineData("passing through", "Back")]
    [InlineData("masked", "Back"), InlineData("collapsed", "Back"), InlineData("inactive", "Back"), InlineData("not interactable", "")]
    public void The_click_goes_to_what_is_drawn_in_front(string frontIs, string clicked)
    {
        // The offsets cancel, so Front covers the middle while its 50-wide holder, 80 to the
        // right, does not. That is why a mask on the holder cuts Front off at the point pressed.
        SceneObject holder = Box("Holder", 50, 50).At(80, 0).Holding(Button("Front").At(-80, 0));
        Root.Holding(Box("Other").Holding(Button("Back")), frontIs switch
        {
            "sorted behind" => holder.Sorted(-1),
            "passing through" => holder.With(new CanvasGroup { BlocksPointer = false }),
            "masked" => holder.With(new Mask()),
            "collapsed" => holder.Scaled(0),
            "inactive" => holder.Inactive(),
            "not interactable" => holder.With(new CanvasGroup { Interactable = false }),
            _ => holder,
        });
        Stroke(Middle);
        Assert.Equal(clicked, string.Concat(heard));
    }

    [Fact]
    public void A_screen_canvas_follows_the_camera_and_grows_with_the_screen()
    {
        Screen.Size = new Vector2(1536, 2048);
        new SceneObject("Camera").At(0, 5000).With(new Camera()).Spawn();
        Button("Corner").Anchored(Anchor.TopRight).At(-100, -100).Spawn(Root);
        Step();
        // The canvas keeps its height of 1920 and widens to 1536 * 1920 / 2048 = 1440. This point
        // is then about (1406, 1875), inside the 200-wide button centred 100 in from the top right
        // corner.
        Stroke(new Vector2(1500, 2000));
        // Put back before the assertions, so that a failing one does not leave the static size
        // changed. No step follows, so the frame still has the size laid out for the larger
        // screen.
        Screen.Size = Screen.DefaultSize;
        Assert.Equal(new Vector2(1440, 1920), Root.Frame.Size);
        Assert.Equal(["Corner"], heard);
    }

    [Fact]
    public void A_list_scrolls_by_a_drag_from_one_of_its_buttons_and_by_the_wheel_and_rests_within_its_ends()
    {
        // Ten rows of 200 make 2000 in a window of 600, so three rows show at a time and 1400 is
        // left to scroll.
        SceneObject rows = Box("Rows").With(new ColumnLayout { FitHeight = true })
            .Holding(Enumerable.Range(0, 10).Select(row => Button($"{row}")));
        ScrollView list = Box("List", 200, 600).Holding(rows).With(new Mask()).Spawn(Root).Add(new ScrollView { Content = rows.Frame });
        Stroke(Middle, Middle + new Vector2(0, 280));
        Step(300);
        Assert.Empty(heard);
        Assert.Equal(1, list.Position);

        Input.Queue.Scroll(Middle, 40);
        Step(60);
        // With the list at its top, rows 0 to 2 show and the middle of the screen hits row 1.
        Stroke(Middle);
        list.ScrollTo(rows.Children[6].Frame);
        Stroke(Middle);
        Assert.Equal(["1", "6"], heard);
        // The mask keeps the rows outside the window out of reach, though they are still active.
        Assert.Equal(["5", "6", "7"], Pointer.Reachable().Select(each => each.Target.Name));
    }

    /// <summary>
    /// Returns the button unspawned, so that the caller can place, nest or spawn it; each click
    /// adds its name to the shared list.
    /// </summary>
    SceneObject Button(string name)
    {
        var button = new Button();
        button.Clicked += () => heard.Add(name);
        return Box(name).With(button);
    }
}
