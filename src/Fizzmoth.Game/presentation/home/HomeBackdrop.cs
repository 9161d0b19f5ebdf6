/*
 * Draws the home screen's background as one tree of scene objects, listed from back to front: sky,
 * stars and moon, then clouds, hills, beams, bubbles, stage, band, bunting and title. Build puts
 * the tree together once and keeps no reference to it. Whatever moves afterwards is driven by the
 * components placed on the objects: looping animators, a particle emitter and skeletons. Scenery
 * supplies most of the art and Looping most of the motion.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The living picture behind the home screen's buttons: the title in a dusk sky, and the band playing on its stage.</summary>
static class HomeBackdrop
{
    /// <summary>Wide enough for the squarest screen.</summary>
    const float Width = 1480;

    /// <summary>
    /// The order of the children is the order of depth. The fizz comes before the stage, so it
    /// seems to rise from behind it, and a moving part put among the first three would no longer
    /// have only still sky behind it.
    /// </summary>
    public static SceneObject Build() => Kit.Group(
        "Backdrop",
        Still(Kit.Plate("Sky", "home/sky").Stretched(-4, -4, -4, 760)),
        Still(Scenery("stars").Pinned(Anchor.Top)),
        Still(Scenery("moon").Anchored(Anchor.Bottom).At(370, 1270)),
        Cloud(-400, 1330, 0.8f, 26),
        Cloud(330, 1190, 0.55f, 19),
        Scenery("hills").Pinned(Anchor.Bottom, 0, 620),
        Beam(-430, -16, Palette.Pink, 7),
        Beam(430, 16, Palette.Teal, 9),
        Rising("Fizz", [Art.Get("home/fizz")], rate: 1.3f, size: (36, 110), from: 720, seconds: 12),
        Scenery("stage").Pinned(Anchor.Bottom, 0, -30),
        Band().Scaled(0.9f).Anchored(Anchor.Bottom).At(0, 625),
        Scenery("bunting").Pinned(Anchor.Top, 0, 30),
        Title().Anchored(new Vector2(0.5f, 0.755f)));

    /// <summary>The sky behind all that moves, which the window keeps as one picture and copies while it stands still.</summary>
    static SceneObject Still(SceneObject it)
    {
        // The Image is the one that Kit.Plate or Scenery puts on the object itself, so a bare
        // group does not belong here.
        it.Require<Image>().AtTheBack = true;
        return it;
    }

    static SceneObject Scenery(string name)
    {
        // The box takes the sprite's own size, so redrawing the art at another size also changes
        // how much of the screen it covers.
        var sprite = Art.Get($"home/{name}");
        return Kit.Picture(name, sprite, sprite.Size.X, sprite.Size.Y);
    }

    static SceneObject Looping(SceneObject it, float seconds, Func<AnimatorState, AnimatorState> motion) =>
        it.With(new Animator(motion(new AnimatorState("Loop", seconds).Loop())));

    static SceneObject Cloud(float x, float y, float scale, float seconds)
    {
        var cloud = Scenery("cloud").Anchored(Anchor.Bottom).At(x, y).Scaled(scale).Tinted(Color.White.WithAlpha(0.5f));
        // The last key equals the first, so the loop restarts without a jump.
        return Looping(cloud, seconds, drift => drift.MoveX(cloud, -60, 60, -60));
    }

    static SceneObject Beam(float x, float lean, Hue hue, float seconds)
    {
        var beam = Scenery("beam").Pinned(Anchor.Bottom, x, 700).Rotated(lean).Tinted(hue.Light.WithAlpha(0.6f));
        // Swings to the mirrored angle and back. The two beams start at -16 and 16 and take 7 and
        // 9 seconds, so they cross at changing moments and are back in step only after 63.
        return Looping(beam, seconds, sweep => sweep.Rotate(beam, lean, -lean, lean));
    }

    /// <summary>
    /// Prewarming for a whole lifetime fills the air from the first frame. At a rate of 1.3 and 12
    /// seconds of life, about 16 particles are up at once.
    /// </summary>
    static SceneObject Rising(string name, Sprite[] sprites, float rate, Spread size, float from, float seconds) =>
        new SceneObject(name).Anchored(Anchor.Bottom).At(0, from).With(new ParticleEmitter
        {
            Sprites = sprites,
            Rate = rate,
            Prewarm = seconds,
            Lifetime = seconds,
            Area = new Vector2(Width, 0),
            Direction = (82, 98),
            Speed = (70, 130),
            Size = size,
            CarriesParticles = true,
        });

    static SceneObject Figure(string rig, string animation, float x, float y, float scale = 1, bool flip = false) =>
        new SceneObject(rig).At(x, y).Scaled(scale).With(new Skeleton(rig, animation) { FlipX = flip });

    static SceneObject Speaker(float x, string bird)
    {
        // The pivot at the bottom keeps the speaker's foot on the floor while it stretches. The
        // bird is its child and rides along, and the one on the right is flipped to mirror the
        // left.
        var box = Scenery("speaker").Pivoted(Anchor.Bottom).At(x, 150).Holding(Figure(bird, "Idle_Action", 0, 336, flip: x > 0));
        return Looping(box.Scaled(0.85f), 0.5f, thump => thump.ScaleY(box, 1, 1.035f, 1));
    }

    static SceneObject Band() => Kit.Box(
        "Band", 0, 0,
        Speaker(-480, "bird-yellow"),
        Speaker(480, "bird-blue"),
        Figure("musician-3", "Happy", -135, 90, 1.02f),
        Figure("musician-4", "Idle_02", 150, 90, 1.02f, flip: true),
        Figure("musician-1", "Idle", -350, -70, 0.98f),
        Figure("musician-2", "Happy", 350, -70, 0.98f, flip: true),
        Figure("bird-pink", "Idle_Hover", 0, -30, 1.05f));

    static SceneObject Title()
    {
        // The logo bobs twice in each four-second loop but tilts to and fro once.
        var logo = Kit.Picture("Logo", Art.Get("brand/logo"), 790, 695);
        return Kit.Box(
            "Title", 0, 0,
            Kit.Rays(1500).At(0, -40).Tinted(Palette.Pink.Light.WithAlpha(0.3f)),
            Looping(logo, 4, sway => sway.MoveY(logo, 0, 18, 0, 18, 0).Rotate(logo, -1.5f, 1.5f, -1.5f)));
    }
}
