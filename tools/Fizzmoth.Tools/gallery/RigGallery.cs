/*
 * Draws sheets of animation frames, one gallery entry to a page, without booting the game. Entries
 * splits each rig's animations into pages, Page stacks one strip per animation from the top down,
 * and Strip poses a row of separate skeletons at later and later moments. Positions are in screen
 * units, which Page's root scales to world units once.
 */
namespace Fizzmoth.Tools;

/// <summary>Every rig's animations, each as a strip of frames.</summary>
public sealed class RigGallery : IGalleryEntries
{
    const int Strips = 8;
    const int Frames = 6;

    /// <summary>
    /// Ten animations would give page a with eight strips and page b with two.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
        from rig in Rig.Names.Select(Rig.Get)
        from page in rig.Animations.Chunk(Strips).Index()
        select new GalleryEntry($"rig-{rig.Name}-{(char)('a' + page.Index)}", _ => Page(rig, page.Item).Spawn())
        {
            Booted = false,
            Settle = 0.1f,
        };

    static SceneObject Page(Rig rig, string[] animations)
    {
        var cell = Screen.Size / new Vector2(Frames, Strips);
        var strips = animations.Select((animation, row) => Strip(rig, animation, cell).At(0, Screen.Size.Y / 2 - (row + 0.5f) * cell.Y));
        return new SceneObject("Rig page").Sized(Screen.Size).Scaled(1 / Sprite.UnitsPerWorldUnit)
            .With(new Camera { Background = Color.Hex(0x5E7FB8) })
            .Holding(strips);
    }

    static SceneObject Strip(Rig rig, string animation, Vector2 cell)
    {
        var scale = 0.86f * cell.X / MathF.Max(rig.Bounds.Width, rig.Bounds.Height);
        var caption = new SceneObject("Caption").Sized(Screen.Size.X, 30).At(0, 16 - cell.Y / 2)
            .With(new Label { Text = $"{animation} ({rig.Duration(animation)} s)", FontSize = 22 });
        var strip = new SceneObject(animation);
        for (var frame = 0; frame < Frames; frame++)
        {
            // Uneven moments, or a movement that repeats within the animation would look still.
            var moment = MathF.Pow((frame + 0.6f) / Frames, 1.15f) * rig.Duration(animation);
            var figure = new Skeleton { Rig = rig, TimeScale = 0 };
            figure.Play(animation);
            // Frame 0 lands at about 7% of the duration and frame 5 at about 92%, so neither end
            // is shown.
            figure.Advance(moment);
            // Taking off the scaled bounds centre below puts the rig's middle, not its origin, in
            // the cell's centre.
            var centre = new Vector2((frame + 0.5f) * cell.X - Screen.Size.X / 2, 0);
            strip.Holding(new SceneObject($"Frame {frame}").At(centre - rig.Bounds.Center * scale).Scaled(scale).With(figure));
        }

        return strip.Holding(caption);
    }
}
