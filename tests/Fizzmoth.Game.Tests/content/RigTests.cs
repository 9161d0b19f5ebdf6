/*
 * Checks the animated figures in two ways: by name, that each family of rigs has the animations
 * listed for it, and by sight, that each animation of each rig draws something and moves. The
 * second test plays the rigs one after another on a single Skeleton and compares captures of the
 * screen byte by byte.
 */
using SkiaSharp;

namespace Fizzmoth.Game.Tests;

public sealed class RigTests
{
    [Theory]
    [InlineData("moth", 1, "earn star2,cross promo,free treasure,full lives,heart broken1,welcomepack,premium pack1")]
    [InlineData("moth", 1, "store1,store2,store1_banner,store2_banner")]
    [InlineData("musician", 4, "Entry,Idle,Idle_Tensed,Aim,Throw,Win,Continue,GameOver_Crying,Character_Selection,Sad_BubbleMiss")]
    [InlineData("musician", 4, "Happy_Bubble_ComboHit,Happy_BubbleHit,Happy_EnemyHit,Happy_Penguin_Rescued")]
    [InlineData("dragon", 3, "Entry,Idle,Hit,Happy,Lose,Aim,Continue,Bubble_Hit,Bubble_Miss")]
    [InlineData("bird", 8, "FlyingDown_Normal,FlyingDown_To_Attack,Flywalk,Idle,Idle_Action,Idle_Action2,Idle_Hover")]
    [InlineData("bird", 8, "Happy rescued,Continue,Continue2,Win,GameOver")]
    [InlineData("walker", 4, "Idle,Walk")]
    [InlineData("flyer", 4, "Idle,Flying")]
    [InlineData("spider", 1, "idle,hopping,fall,walk")]
    [InlineData("scroller", 1, "Idle,Walk,jump2,fall")]
    [InlineData("switcher", 1, "idle,close,Static")]
    [InlineData("chest", 2, "Idle,Claimed,Reveal")]
    [InlineData("gift", 3, "Closed,Spawn,Reveal,RevealQuietly")]
    public void Each_figure_has_the_animations_that_the_game_plays(string family, int members, string animations)
    {
        // A family is a name prefix, so the exact count notices a rig that is lost or a new one
        // that shares the prefix.
        var rigs = Rig.Names.Where(name => name.StartsWith(family)).Select(Rig.Get).ToList();

        Assert.Equal(members, rigs.Count);
        Assert.All(rigs, rig => Assert.Empty(animations.Split(',').Except(rig.Animations)));
    }

    [Fact]
    public void Every_animation_of_every_rig_is_drawn_and_moves() => FreshGame.Run(game =>
    {
        // Taken before the figure exists, as the measure of an empty screen.
        var blank = Picture();
        // Without a cross-fade no pose of the previous animation mixes into the next one's
        // pictures.
        var figure = new SceneObject("Figure").Spawn().Add(new Skeleton { CrossFade = 0 });
        foreach (var rig in Rig.Names.Select(Rig.Get))
        {
            figure.Rig = rig;
            foreach (var animation in rig.Animations)
            {
                figure.Play(animation);
                figure.Advance(rig.Duration(animation) * 0.13f);
                var early = Picture();
                // The two pictures show 13% and 54% of the animation. A figure that looks the same
                // at both moments counts as standing still.
                figure.Advance(rig.Duration(animation) * 0.41f);

                Assert.False(early.SequenceEqual(blank), $"{rig.Name} is not seen in {animation}");
                Assert.False(early.SequenceEqual(Picture()), $"{rig.Name} stands still in {animation}");
            }
        }
    });

    static byte[] Picture()
    {
        using var image = Renderer.Capture(height: 320);
        using var pixels = SKBitmap.FromImage(image);
        return pixels.Bytes;
    }
}
