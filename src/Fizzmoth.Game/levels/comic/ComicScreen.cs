/*
 * Lays out a three-frame comic and the "versus" picture that follows it, and hands every piece to
 * one ComicStripsManager that plays them. Build first makes the frames, then parks each one off to
 * the side of the page next to an invisible marker for its resting place. The versus pieces and
 * both buttons start inactive, and their references go straight into the manager's fields while
 * the tree is built. The manager joins the finished screen last and switches those pieces on as
 * the story advances.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>Builds the wordless comic of how the dragons came for the songbirds.</summary>
public static class ComicScreen
{
    const float FrameWidth = 980;
    const float FrameHeight = 520;

    public static SceneObject Build()
    {
        var comic = new ComicStripsManager
        {
            comicSprites =
            [
                Frame(Palette.Blue, Figure("musician-1", "Happy", -230, -210), Figure("musician-3", "Happy", 230, -210),
                    Figure("bird-pink", "Happy", -40, 110), Figure("bird-yellow", "Happy", 50, -40)),
                Frame(Palette.Red, Figure("dragon-3", "Happy", 190, -10), Figure("bird-pink", "Sad", -320, 60),
                    Figure("bird-yellow", "Sad", -190, -110)),
                Frame(Palette.Yellow, Figure("musician-2", "Walk", -330, -210), Figure("musician-4", "Walk", -60, -210),
                    Figure("moth", "Flying", 260, -170).Scaled(0.65f)),
            ],
        };
        var page = Kit.Group("Page", Kit.Group("Paper").With(new Image { Color = Palette.Night }));
        foreach (var (index, frame) in comic.comicSprites.Index())
        {
            // Frames alternate sides and step down by their height plus a gap of 36: index 0 rests
            // at y 650 on the left, index 1 at 94 on the right, index 2 at -462 on the left.
            var (side, y) = (index % 2 == 0 ? -1 : 1, 650 - index * (FrameHeight + 36));
            var rest = new SceneObject("Rest").At(0, y);
            // The manager pairs comicSprites and finalPos by index, so each frame must add exactly
            // one marker, in frame order.
            comic.finalPos.Add(rest.Transform);
            // The slide targets the marker's position, so the frame must share the marker's parent
            // and height; it then travels in sideways from 1500 units out.
            page.Holding(rest, frame.At(side * 1500, y).Rotated(-side));
        }

        return Kit.Screen("Comic", Layers.Popup,
            page,
            Kit.Group("Versus").With(new Image { Color = Palette.Purple.Shade }).Inactive().As(out comic.versusBG),
            Kit.Rays(2400).Inactive().As(out comic.rotatingBG),
            Team(TweenMe.ShowEffect.FromRight, Figure("dragon-2", "Idle", -310, 620), Figure("dragon-1", "Idle", 330, 680),
                Figure("dragon-3", "Idle", 20, 420).Scaled(1.2f)).As(out comic.badGuys),
            Team(TweenMe.ShowEffect.FromLeft, [.. Enumerable.Range(1, 4).Select(n => Figure($"musician-{n}", "Idle", 250 * n - 625, -620))])
                .As(out comic.goodGuys),
            MapArt.Picture("lightning").At(0, -50).Rotated(-75).Scaled(1.3f).Inactive().As(out comic.actionImage),
            Kit.RoundButton("Skip", Icons.Play).Pinned(Anchor.BottomRight, -40, 40).OnClick(comic.BtnSkipDelay).Inactive().As(out comic.skipButton),
            Kit.Button("GoToMenu", ID_PLAY).Pinned(Anchor.Bottom, 0, 80).OnClick(comic.KillScene).Inactive().As(out comic.goToMenuButton))
            .With(comic);
    }

    static SceneObject Frame(Hue hue, params SceneObject[] figures) => Kit.Plate("Frame", "kit/card", FrameWidth, FrameHeight).Holding(
        Kit.Box("Scene", FrameWidth - 50, FrameHeight - 56).With(new Image { Color = hue.Body }).With(new Mask())
            .Holding(Kit.Rays(1300), Kit.Glow(800)).Holding(figures));

    /// <summary>
    /// The tween plays when its object is enabled, so the team has to start inactive; the manager's
    /// Show activates it and thereby sets off the entrance.
    /// </summary>
    static SceneObject Team(TweenMe.ShowEffect entrance, params SceneObject[] figures) =>
        Kit.Group("Team", figures).With(new TweenMe { showEffect = entrance, showOnEnable = true }).Inactive();

    static SceneObject Figure(string rig, string animation, float x, float y) => new SceneObject(rig).At(x, y).With(new Skeleton(rig, animation));
}
