namespace Fizzmoth.Game.Play;

/// <summary>A small copy of the stage on which a hand aims and shoots, as states for the animator of whoever shows it.</summary>
public sealed class ShotDemo
{
    public const float Seconds = 4.8f;

    const float Pitch = 102;
    const float RowHeight = 92;
    const float Ceiling = 364;
    const float Wall = 436;
    const float BubbleSize = 114;
    const float DotGap = 56;
    const float ShotSpeed = 1400;
    const float Pressed = 0.5f;
    const float Aimed = 1.4f;
    const float Released = 1.9f;

    const string FreedBird = "bird-green";

    static readonly Vector2 Cannon = new(0, -215);

    static readonly Dictionary<char, string> Pictures = new()
    {
        ['y'] = "yellow",
        ['p'] = "pink",
        ['g'] = "green",
        ['b'] = "blue",
        ['r'] = "red",
        ['v'] = "purple",
        ['i'] = "iron",
        ['c'] = "blank/green",
    };

    readonly DemoScript script;
    readonly List<(SceneObject Bubble, Vector2 Place, bool HoldsBird)> popping = [];
    readonly SceneObject stage = Kit.Picture("Stage", Art.Get("lessons/stage"), 1000, 880).Scaled(0.74f);
    readonly SceneObject effects = Kit.Box("Effects", 0, 0);
    readonly SceneObject aimLine = Kit.Box("AimLine", 0, 0).Inactive();
    readonly SceneObject bounceLine = Kit.Box("BounceLine", 0, 0).Inactive();
    readonly SceneObject hand = Kit.Box("Hand", 0, 0).Inactive();
    readonly SceneObject glove = Kit.Picture("Glove", Art.Get("kit/hand"), 154, 198).Pivoted(new Vector2(0.39f, 0.98f)).Rotated(24);
    readonly Skeleton musician = new("musician-1", "Idle") { RealTime = true };
    readonly SceneObject horn;
    readonly SceneObject shot;
    readonly Vector2 landing;

    /// <summary>Where the shot's first straight run ends.</summary>
    readonly Vector2 turn;

    public ShotDemo(DemoScript script)
    {
        this.script = script;

        // The hand comes in only as the demo plays, at no more than the art's own size: drawn on the art thread from now, rather than
        // in the frame that first shows it.
        Art.Get("kit/hand").Prepare();

        landing = LayBoard();
        turn = script.Bounces ? Vector2.Lerp(Cannon, landing, Wall / ((2 * Wall) - landing.X)) with { X = Wall } : landing;
        aimLine.Holding(Dots(new Vector2(0, 200), new Vector2(0, Vector2.Distance(Cannon, turn))));
        bounceLine.Holding(script.Bounces ? Dots(turn, landing) : []);
        horn = Kit.Box("Horn", 0, 0, aimLine, Native("cannon/coil"), Native("cannon/bell")).At(Cannon);
        shot = Bubble(script.Shot).At(Cannon);
        stage.Holding(
            new SceneObject("Musician").At(-290, -392).Scaled(0.78f).With(musician),
            bounceLine, Native("cannon/stand").At(Cannon), horn, shot, effects, hand.Holding(glove));
        Root = Kit.Box("Demo", 740, 652, stage);
    }

    public SceneObject Root { get; }

    /// <summary>The demo as its lesson opens, before it plays, with the figure who talks it through, if any.</summary>
    public AnimatorState Rest(Skeleton? host) => new AnimatorState("Rest").Event(0, () =>
    {
        // Only what comes before the first lap is under way, beside the opening's own art: the host's faces as it talks while the
        // lesson opens, and the hand as the lap begins.
        host?.Rig?.Prepare();
        Art.Get("kit/hand").Prepare();
    });

    float Tilt => Maths.Angle(turn - Cannon) - 90;

    /// <summary>Where the hand holds the aim.</summary>
    Vector2 Grip => Cannon + (Vector2.Normalize(turn - Cannon) * 330);

    public AnimatorState Shot()
    {
        var turns = Released + (Vector2.Distance(Cannon, turn) / ShotSpeed);
        var lands = turns + (Vector2.Distance(turn, landing) / ShotSpeed);
        var state = Aiming("Shot", Released)
            .Show(hand, 0.1f, Released + 0.35f)
            .MoveX(hand, (Pressed, 0), (Aimed, Grip.X))
            .MoveY(hand, (Pressed, 60), (Aimed, Grip.Y))
            .Scale(glove, (0.1f, 1.25f), (Pressed, 1), (Released, 1), (Released + 0.2f, 1.3f))
            .Show(bounceLine, Aimed, Released)
            .MoveX(shot, Flight(turn.X - Cannon.X, landing.X - Cannon.X))
            .MoveY(shot, Flight(turn.Y - Cannon.Y, landing.Y - Cannon.Y))
            .Event(Released, () => Perform(AnimName.PlayerAnimation.Throw))
            .Event(lands + 0.2f, () => Perform(AnimName.PlayerAnimation.Happy_Combo));

        Pop(state, shot, landing, lands + 0.05f);
        foreach (var (bubble, place, holdsBird) in popping)
        {
            var time = script.Pierces
                ? Maths.Lerp(Released, lands, (place.Y - Cannon.Y) / (landing.Y - Cannon.Y))
                : lands + (Vector2.Distance(landing, place) / script.Spread);
            Pop(state, bubble, place, time);
            if (holdsBird)
            {
                FreeBird(state, place, time);
            }
        }

        return state;

        // Back in the cannon, unseen, in time to grow there for the next lap.
        Keyframe[] Flight(float atTurn, float atLanding) =>
            [(Released, 0), (turns, atTurn, Ease.Linear), (lands, atLanding, Ease.Linear), (Seconds - 0.6f, atLanding), (Seconds - 0.55f, 0)];
    }

    /// <summary>The hand aims, thinks better of it and slides down to the floor.</summary>
    public AnimatorState CancelledAim()
    {
        const float dropped = 2.7f;
        var floor = new Vector2(190, -310);
        var cross = Kit.Icon(Icons.Cross, 130).At(0, 60).Inactive();
        effects.Holding(cross);
        return Aiming("CancelledAim", dropped)
            .Event(0, () => (Icons.Cross as VectorSprite)?.Prepare())
            .Show(hand, 0.1f, 4)
            .MoveX(hand, (Pressed, 0), (Aimed, Grip.X), (Released, Grip.X), (dropped + 0.2f, floor.X))
            .MoveY(hand, (Pressed, 60), (Aimed, Grip.Y), (Released, Grip.Y), (dropped + 0.2f, floor.Y))
            .Scale(glove, (0.1f, 1.25f), (Pressed, 1), (3.7f, 1), (3.9f, 1.3f))
            .Show(cross, dropped, 4.3f)
            .Scale(cross, (dropped, 0), (dropped + 0.3f, 1, Ease.OutBack));
    }

    static SceneObject Native(string art) => Kit.Picture(art, Art.Get(art), Art.Get(art).Size.X, Art.Get(art).Size.Y);

    static SceneObject Bubble(string picture) => Kit.Icon(Art.Get("bubbles/" + picture), BubbleSize);

    static IEnumerable<SceneObject> Dots(Vector2 from, Vector2 to)
    {
        var gaps = Maths.RoundToInt(Vector2.Distance(from, to) / DotGap);
        return Enumerable.Range(0, gaps + 1).Select(i => Kit.Icon(Art.Get("lessons/dot"), 32).At(Vector2.Lerp(from, to, (float)i / gaps)));
    }

    /// <returns>Where the shot stops.</returns>
    Vector2 LayBoard()
    {
        var stop = Vector2.Zero;
        foreach (var (row, line) in script.Rows.Index())
        {
            var cells = line.Replace(" ", "");
            foreach (var (column, cell) in cells.Index())
            {
                var place = new Vector2((column - ((cells.Length - 1) / 2f)) * Pitch, Ceiling - (row * RowHeight));
                if (cell == '@')
                {
                    stop = place;
                }
                else if (cell != '.')
                {
                    Lay(cell, place);
                }
            }
        }

        return stop;
    }

    void Lay(char cell, Vector2 place)
    {
        var kind = char.ToLowerInvariant(cell);
        var bubble = Bubble(Pictures[kind]).At(place).Holding(kind == 'c' ? [Bubble("cage/shade"), Bubble("cage/bird-green"), Bubble("cage/bars")] : []);
        stage.Holding(bubble);
        if (char.IsUpper(cell))
        {
            popping.Add((bubble, place, kind == 'c'));
        }
    }

    AnimatorState Aiming(string name, float until) => new AnimatorState(name, Seconds).Loop()
        .Event(0, ReadyLap)
        .Show(aimLine, Pressed, until)
        .Rotate(horn, (Pressed, 0), (Aimed, Tilt), (until + 0.2f, Tilt), (until + 0.6f, 0));

    /// <summary>
    /// Has what a lap shows only as it plays drawn on the art thread, rather than each in the frame that first shows it: the lesson
    /// is built with its level, seconds before it opens, and what was drawn for it then may since have made room for the level's
    /// own art. Each first shows at no more than the art's own size, at which it is drawn here, so the frame shows what it would
    /// have drawn itself.
    /// </summary>
    void ReadyLap()
    {
        Art.Get("kit/hand").Prepare();
        Art.Get("lessons/dot").Prepare();
        Art.Get(script.Pop).Prepare();
        if (popping.Exists(pop => pop.HoldsBird))
        {
            Rig.Get(FreedBird).Prepare();
        }
    }

    void Perform(string animation)
    {
        musician.Play(animation);
        musician.Queue("Idle", loop: true);
    }

    void Pop(AnimatorState state, SceneObject bubble, Vector2 place, float time)
    {
        var burst = Kit.Icon(Art.Get(script.Pop), 170).At(place).Inactive();
        effects.Holding(burst);
        state.Scale(bubble, (time, 1), (time + 0.08f, 1.2f), (time + 0.18f, 0), (Seconds - 0.5f, 0), (Seconds - 0.1f, 1, Ease.OutBack))
            .Show(burst, time, time + 0.5f)
            .Scale(burst, (time, 0.5f), (time + 0.5f, 1.1f, Ease.OutCubic))
            .Fade(burst.Require<Image>(), (time + 0.15f, 1), (time + 0.5f, 0));
    }

    void FreeBird(AnimatorState state, Vector2 place, float time)
    {
        var perch = new Vector2(290, -330) - place;
        var bird = new SceneObject("Bird").At(place).With(new Skeleton(FreedBird, AnimName.BirdAnimation.Flying) { RealTime = true }).Inactive();
        effects.Holding(bird);
        state.Show(bird, time, Seconds - 0.3f)
            .Scale(bird, (time, 0.6f), (time + 0.3f, 1.15f, Ease.OutBack), (Seconds - 0.5f, 1.15f), (Seconds - 0.3f, 0))
            .MoveX(bird, (time + 0.3f, 0), (time + 1.5f, perch.X, Ease.OutQuad))
            .MoveY(bird, (time + 0.3f, 0), (time + 1.5f, perch.Y));
    }
}
