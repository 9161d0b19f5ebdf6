/*
 * Checks the Skeleton and the RigReader with a small rig held in strings, so no rig file is read.
 * The constructor puts the figure at x 10 and notes starts as "+name", completions as "-name" and
 * raised events by their bare name, in one list, so that a test can compare their order. The tests
 * move time on through Advance.
 */
namespace Fizzmoth.Engine.Tests;

public sealed class SkeletonTests
{
    const string Picture = """
        <svg viewBox="0 0 10 10">
          <g id="eyes.open" data-bone="armR" data-box="0 0 1 1"/>
          <g id="eyes.shut" data-bone="armR" data-box="0 0 1 1" display="none"/>
        </svg>
        """;

    /// <summary>
    /// Bones are placed in the figure's coordinates, 240 to a world unit, not relative to their
    /// parent: at rest the paw is at 10 + 480 / 240 = 12, one unit beyond armR.
    /// </summary>
    const string Script = """
        bone armL root -240 0
        bone armR root 240 0
        bone paw armR 480 0

        pattern clap
          event clap .5

        animation reach out 1
          arm* x 0 240@1:Linear
          with clap x2

        animation raise 2
          armR turn 90
        """;

    readonly List<string> heard = [];
    readonly Skeleton figure;

    public SkeletonTests()
    {
        Stage.Start(new SteppedClock(DateTime.UnixEpoch), seed: 1);
        figure = new SceneObject("Figure").At(10, 0).Add(new Skeleton { Rig = Read(Script) });
        figure.Started += name => heard.Add("+" + name);
        figure.Completed += name => heard.Add("-" + name);
        figure.Raised += heard.Add;
    }

    static Rig Read(string script) => new RigReader(path => path.EndsWith(".svg") ? Picture : script).Read("doll");

    static void AssertNear(float x, float y, Vector2 actual) => Assert.True(Vector2.Distance(new(x, y), actual) < 0.001f, $"{actual}");

    /// <summary>
    /// Claps fall at 0.25 and 0.75 of each lap. The first lap ends at 1; raise takes over 0.5
    /// later, after one more clap and without a completion for the lap it cuts, and runs from 1.5
    /// to 3.5. The last reach out ends at 4.5, within the five seconds.
    /// </summary>
    [Theory]
    [InlineData(1), InlineData(7), InlineData(500)]
    public void Events_laps_and_the_queue_come_in_order_however_long_the_steps(int steps)
    {
        figure.Play("reach out", loop: true);
        figure.Queue("raise", delay: 0.5f);
        figure.Queue("reach out");
        for (var i = 0; i < steps; i++)
        {
            figure.Advance(5f / steps);
        }

        Assert.Equal(["+reach out", "clap", "clap", "-reach out", "clap", "+raise", "-raise", "+reach out", "clap", "clap", "-reach out"], heard);
    }

    [Fact]
    public void A_listener_that_plays_something_else_ends_the_old_animation_and_its_queue()
    {
        // The constructor's listener was added first, so "clap" is noted before this one starts
        // raise.
        figure.Raised += _ => figure.Play("raise");
        figure.Play("reach out");
        figure.Queue("reach out");
        figure.Advance(10);
        figure.Advance(10);

        Assert.Equal(["+reach out", "clap", "+raise", "-raise"], heard);
    }

    [Fact]
    public void Bones_inherit_mirror_add_across_tracks_and_hold_their_last_pose()
    {
        figure.Play("reach out");
        figure.Play("raise", track: 1);
        figure.Advance(3);
        // Both animations are over by now and hold their ends. Reach out has moved armR by 240 to
        // 12, and raise turns it by 90 degrees, which puts the paw one unit above it. The left arm
        // moved the other way, to 8.
        AssertNear(12, 1, figure.BonePosition("paw"));
        AssertNear(8, 0, figure.BonePosition("armL"));

        figure.FlipX = true;
        AssertNear(8, 1, figure.BonePosition("paw"));

        figure.Reset();
        AssertNear(8, 0, figure.BonePosition("paw"));
    }

    [Fact]
    public void A_new_animation_fades_in_from_the_pose_on_show()
    {
        figure.Play("raise");
        figure.Advance(1);
        figure.Play("reach out");
        AssertNear(11, 1, figure.BonePosition("paw"));

        figure.Advance(0.5f);
        // The fade is over by now: the turn is gone, and armR has moved by 120, so the paw is at
        // 12 + 0.5.
        AssertNear(12.5f, 0, figure.BonePosition("paw"));
    }

    [Fact]
    public void Playing_and_posing_allocate_nothing()
    {
        // This figure has no listeners, whose list could grow, and has played and posed once
        // before the count begins. The hundred steps then cover ten laps, so starting a lap over
        // is measured too.
        var quiet = new SceneObject("Quiet").Add(new Skeleton { Rig = figure.Rig });
        quiet.Play("reach out", loop: true);
        quiet.Advance(2);
        quiet.BonePosition("paw");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            quiet.Advance(0.1f);
            quiet.BonePosition("paw");
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData("leg turn 4", "no bone \"leg\"")]
    [InlineData("eyes show wink", "no part \"eyes.wink\"")]
    [InlineData("with dance", "no pattern \"dance\"")]
    [InlineData("paw x 0@.6 1@.2", "times must rise from 0 to 1")]
    public void A_fault_in_a_script_names_its_line(string line, string fault) =>
        Assert.Equal($"rigs/doll.rig:14: {fault}", Assert.Throws<InvalidDataException>(() => Read(Script + "\n" + line)).Message);
}
