/*
 * Wires up two object trees that GateItem drives. Gate carries the GateItem itself and an inactive
 * star emitter, which GateItem.OpenGate switches on. Wall has two animators: one waits in its
 * first state for the open trigger, the other stays disabled until the opening starts. GateItem
 * reaches the parts by name, type and order, so a change to the structure here must be matched
 * there.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>Builds a piece's gate and the wall that closes it.</summary>
public static class GateBuilder
{
    /// <summary>
    /// Seconds into the opening. The state lasts 2 seconds longer, 3.6 in all, which matches the 2
    /// seconds that GateItem.OpenGate waits after the doors event before it deactivates the gate.
    /// </summary>
    const float DoorsOpenAt = 1.6f;

    public static SceneObject Gate()
    {
        var stars = new ParticleEmitter
        {
            Sprites = [Icons.Star],
            Rate = 40,
            Duration = 0.8f,
            Lifetime = 1.2f,
            Speed = (100, 420),
            Size = (44, 76),
            Spin = (-240, 240),
            Area = new Vector2(300, 120),
        };
        return new SceneObject("Gate").With(new GateItem()).Holding(
            new SceneObject("NewRegionStars").At(0, 120).On(Layers.Popup)
                .With(stars).With(new ParticleAttractorLinear { speed = 7 }).Inactive());
    }

    public static SceneObject Wall()
    {
        var left = MapArt.Picture("gate/door").At(-192, 0);
        // The negative X scale mirrors the one door picture for the other side.
        var right = MapArt.Picture("gate/door").At(192, 0).Scaled(-1, 1);
        var padlock = MapArt.Picture("gate/padlock").At(0, 80).Out(out Image padlockPicture);
        var sign = MapArt.Picture("gate/sign").At(0, 240).With(new CanvasGroup(), out var signFade).Holding(
            Kit.Text("", TextStyle.Heading with { Size = 42 }, 470, 104).At(0, 3));
        // GateItem finds this by its name and shows it only where the gate's last level is
        // MAXLEVEL.
        var comingSoon = Kit.PictureButton(GateItem.ComingSoonMarker, SpriteLoader.Instance.others.comingSoon, 220)
            .At(-340, 20).With(new ComingSoonButton());
        var rays = Kit.Rays(760).At(0, 110).Inactive();
        var doors = new SceneObject("Doors").Holding(left, right, padlock, comingSoon);
        var wall = new SceneObject("GateWall").With(new CanvasGroup(), out var wallFade).With(new AnimationEventListener(), out var events);

        // The parts overlap in time: the padlock shakes, sounds at 0.6 and has faded by 1.2, while
        // the doors narrow to a fifth between 0.9 and 1.6. The wall fades only from 2.9 to 3.5,
        // after the doors event.
        var opening = new Animator(
            new AnimatorState("Closed"),
            new AnimatorState("Opening", DoorsOpenAt + 2).OnTrigger(GateItem.OpenTrigger)
                .Rotate(padlock, (0, 0), (0.15f, 14), (0.3f, -14), (0.45f, 18), (0.6f, -18), (1.2f, 70))
                .MoveY(padlock, (0.6f, 0), (0.8f, 50), (1.2f, -160, Ease.InQuad))
                .Fade(padlockPicture, (0.9f, 1), (1.2f, 0))
                .Event(0.6f, () => BaseManager.Instance.CreatePlayAudioObject(AudioClip.Get("map/unlock")))
                .MoveY(sign, (0.8f, 0), (1.5f, 70))
                .Fade(signFade, (0.8f, 1), (1.5f, 0))
                .ScaleX(left, (0.9f, 1), (DoorsOpenAt, 0.2f))
                .ScaleX(right, (0.9f, 1), (DoorsOpenAt, 0.2f))
                .Event(DoorsOpenAt, () => events.AnimationEvent(GateItem.DoorsOpenEvent))
                .Fade(wallFade, (DoorsOpenAt + 1.3f, 1), (DoorsOpenAt + 1.9f, 0)));
        var shining = new Animator(new AnimatorState("Shine", 1.8f).Show(rays, 0.9f).Scale(rays, (0.9f, 0), (1.8f, 1))) { Enabled = false };
        // GateItem.OpenGateWall triggers the first animator it gathers and enables the second, so
        // the opening belongs on the wall and the shine on a child.
        return wall.With(opening).Holding(new SceneObject("Light").With(shining).Holding(rays), doors, sign);
    }
}
