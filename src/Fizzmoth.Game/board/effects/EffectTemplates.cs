namespace Fizzmoth.Game.Board;

/// <summary>Builds the board's effects. Those that play once destroy themselves.</summary>
public static class EffectTemplates
{
    static readonly Color Gold = Color.Hex(0xFFE14D);
    static readonly Color Ice = Color.Hex(0xC9F1FF);

    // Struck only by a thunder bubble: a level's layout tells whether it holds one, an endless board may grow one at any time.
    static readonly string[] Lightning = ["effects/lightning-1", "effects/lightning-2"];

    /// <summary>The effects that stand ready in the game scene: the pool of bursts and the snake.</summary>
    /// <param name="isEndless">
    /// Whether the scene plays the endless game, whose board alone draws the line that it must not reach. A level's board has its
    /// lightning drawn ahead only if its layout holds a thunder bubble.
    /// </param>
    public static SceneObject Spawner(bool isEndless)
    {
        Art.Prepare("bubbles");
        Art.Prepare("effects", apart: isEndless ? [] : ["effects/lose-line", .. Lightning]);
        var bursts = new BubblePfxSpawner
        {
            bubbleBurstParticle = ColorBurst,
            bombBurstParticle = BombBurst,
            bubbleBurstColors = BubbleHolder.Tints,
            bubbleBurstTextures = [.. BubbleHolder.ColorNames[..BubbleIds.ShotColors].Select(color => Art.Get("effects/notes/" + color))],
        };
        return Effect("Effects").Holding(new SceneObject("Bursts").With(bursts), Snake());
    }

    public static SceneObject BonusBalls(Transform start, Transform end, out BonusBubbleEffect effect) => new SceneObject("BonusBalls").With(
        new BonusBubbleEffect
        {
            min_delay = 0.2f,
            startPosition = start,
            endPosition = end,
            bubblePrefab = BonusBall,
            particleEffect = () => Once("BallArrival", Sprays.Flash("effects/ring", 0.9f, 0.3f, Gold), Sprays.Sparks(7, 3)),
        },
        out effect);

    public static SceneObject PaintDrop()
    {
        var drop = WorldSprite.Of("effects/paint-drop");
        var splash = WorldSprite.Of("effects/paint-splash").Inactive();
        splash.With(new Animator(new AnimatorState("Splash", 0.4f)
            .Scale(splash, (0, 0.3f), (0.12f, 0.95f, Ease.OutBack), (0.4f, 1))
            .Fade(splash.Require<SpriteRenderer>(), (0, 1), (0.18f, 1), (0.4f, 0))));
        return Effect("PaintDrop").Holding(drop, splash).With(new PaintPowerupDrop
        {
            drop = drop.Require<SpriteRenderer>(),
            splash = splash.Require<SpriteRenderer>(),
            paints = [.. BubbleHolder.Tints[..^1], Ice],
        });
    }

    /// <summary>Has the lightning drawn ahead of need, for a level whose layout holds a thunder bubble.</summary>
    public static void PrepareLightning()
    {
        foreach (var name in Lightning)
        {
            Art.Get(name).Prepare();
        }
    }

    /// <summary>Lightning across the whole width of the board.</summary>
    public static SceneObject ThunderFlash()
    {
        var bolt = WorldSprite.Of("effects/lightning-1");
        var picture = bolt.Require<SpriteRenderer>();
        Sprite[] shapes = [Art.Get("effects/lightning-1"), Art.Get("effects/lightning-2")];
        var sparks = Sprays.Sparks(26, 2.5f);
        sparks.Area = new Vector2(4.4f, 0.2f);
        return Effect("Thunder").Holding(bolt).With(sparks).With(new Animator(new AnimatorState("Strike", 0.7f)
            .ScaleY(bolt, (0, 0.2f), (0.06f, 1.35f), (0.2f, 1), (0.7f, 0.5f))
            .Fade(picture, (0, 1), (0.45f, 1), (0.7f, 0))
            .Track(frame => (picture.Sprite, picture.FlipY) = (shapes[(int)frame % 2], (int)frame % 4 > 1), (0, 0), (0.7f, 11, Ease.Linear))));
    }

    public static SceneObject IceShards()
    {
        var shards = Sprays.Debris("effects/ice-shard", 9, 0.24f);
        (shards.Rotation, shards.Spin) = ((0, 360), (-400, 400));
        return Once("IceShards", Sprays.Flash("effects/ring", 0.75f, 0.25f, Ice), shards);
    }

    public static SceneObject CageSparks() => Once("CageSparks", Sprays.Flash("effects/glow", 1.5f, 0.45f, Gold), Sprays.Sparks(12, 4));

    /// <summary>Sparks that an attractor pulls to the score.</summary>
    public static SceneObject ScoreSparks()
    {
        var sparks = Sprays.Sparks(6, 2);
        sparks.Lifetime = (0.8f, 1);
        return Once("ScoreSparks", sparks).With(new ParticleAttractorLinear());
    }

    /// <summary>The streak behind a shot of this id, or null for a kind that has none.</summary>
    public static SceneObject? ShotTrail(int id)
    {
        Color[]? colors = id switch
        {
            BubbleIds.MAGIC => [.. new[] { 4, 0, 2, 3, 5, 1 }.Select(index => BubbleHolder.Tints[index])],
            BubbleIds.BOMB => [Gold, Color.Hex(0xF5453A), Color.Hex(0x686284)],
            _ when BubbleIds.IsShotColor(id) => [Color.Lerp(BubbleHolder.Tints[id - 1], Color.White, 0.5f), BubbleHolder.Tints[id - 1]],
            _ => null,
        };
        return colors is null ? null : new SceneObject("Trail").Sorted(BoardOrder.Layer, BoardOrder.Behind)
            .With(new Trail { Width = 0.3f, Lifetime = 0.2f, Colors = new Gradient(colors) });
    }

    static SceneObject ColorBurst()
    {
        var burst = new PfxBubbleBurst
        {
            glow = Sprays.Flash("effects/ring", 0.85f, 0.28f, Color.White),
            myColor = Sprays.Debris("effects/droplet", 7, 0.17f),
            music = Sprays.Notes(),
        };
        return new SceneObject("Burst").With(burst.glow).With(burst.myColor).With(burst.music).With(burst);
    }

    static SceneObject BombBurst() => Once(
        "BombBurst",
        Sprays.Flash("effects/glow", 4, 0.4f, Gold),
        Sprays.Flash("effects/ring", 2.7f, 0.4f, Color.White),
        Sprays.Smoke(10),
        Sprays.Flash("effects/blast", 2.1f, 0.3f, Color.White),
        Sprays.Sparks(18, 8));

    static SceneObject Snake()
    {
        var body = new ParticleEmitter
        {
            Sprites = [Art.Get("effects/snake-body")],
            Rate = 60,
            Duration = 0.35f,
            Size = 0.27f,
            AlphaOverLife = null,
        };
        var head = new ParticleEmitter { Sprites = [Art.Get("effects/snake-head")], Burst = 1, Size = 0.5f, AlphaOverLife = null };
        return new SceneObject("Snake").Holding(new SceneObject("Slither").With(body).With(head).Inactive()).With(new Vosk_PathToVGraph
        {
            travelSpeed = HexLayout.ColumnPitch / SlowPops.SNAKE_MOVE_DELAY,
            particleSys = [body, head],
        });
    }

    static SceneObject BonusBall()
    {
        var ball = WorldSprite.Of("bubbles/yellow").Sorted(BoardOrder.Layer, BoardOrder.Effect).Scaled(Bubble.DEFAULT_SCALE);
        return ball.With(new Animator(new AnimatorState("Appear", 0.3f).Scale(ball, (0, 0), (0.3f, 1, Ease.OutBack))));
    }

    static SceneObject Once(string name, params ParticleEmitter[] emitters)
    {
        var effect = Effect(name);
        foreach (var emitter in emitters)
        {
            effect.Add(emitter).Finished = () =>
            {
                if (!Array.Exists(emitters, other => other.IsAlive))
                {
                    effect.Destroy();
                }
            };
        }

        return effect;
    }

    static SceneObject Effect(string name) => new SceneObject(name).Sorted(BoardOrder.Layer, BoardOrder.Effect);
}
