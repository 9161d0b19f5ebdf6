namespace Fizzmoth.Engine;

/// <summary>
/// A cut-out figure, in the world or on a canvas, that plays the animations of its rig. Higher tracks add to lower ones.
/// Stepping moves only the playheads: the pose is worked out when something draws it or asks for a bone.
/// </summary>
public sealed class Skeleton : Drawable
{
    const float Reach = 300;

    // In art units, a few pixels at any window's scale.
    const float EdgeRoom = 12;

    // A figure growing in passes through every sharpness: its hidden parts are made ahead only once it has held one this long.
    const int FramesHeldBeforeReadying = 4;

    readonly List<SkeletonTrack> tracks = [];
    Rig? rig;
    Pose? pose;
    bool posed;
    bool stepped;
    float fadeLeft;
    float heldSharpness;
    long sharpnessHeldSince;

    public Skeleton()
    {
    }

    public Skeleton(string rig, string? loop = null)
    {
        Rig = Rig.Get(rig);
        if (loop != null)
        {
            Play(loop, loop: true);
        }
    }

    public event Action<string>? Started;

    /// <summary>With the animation's name, at its end and at the end of each lap of a loop.</summary>
    public event Action<string>? Completed;

    /// <summary>With the name of an event that an animation has reached.</summary>
    public event Action<string>? Raised;

    /// <summary>Another rig starts at rest, with nothing playing.</summary>
    public Rig? Rig
    {
        get => rig;
        set
        {
            if (rig != value)
            {
                rig = value;
                pose = value == null ? null : new Pose(value);
                value?.Prepare();
                Reset();
            }
        }
    }

    public float TimeScale { get; set; } = 1;

    public bool RealTime { get; set; }

    /// <summary>Seconds over which one animation gives way to the next.</summary>
    public float CrossFade { get; set; } = 0.14f;

    public bool FlipX { get; set; }

    /// <summary>Leaves room for the leaps and props of its animations.</summary>
    public override Rect? Bounds => rig?.Bounds.Grown(Reach).Transformed(ArtToLocal);

    /// <summary>The parts of the pose as it will be drawn, with a little room for their softened edges.</summary>
    protected internal override Rect? Paints
    {
        get
        {
            if (rig == null)
            {
                return null;
            }

            var solved = Solved();
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var i = 0; i < rig.Parts.Length; i++)
            {
                var part = rig.Parts[i];
                var placement = solved.Placements[part.Bone];
                if (solved.Shows(i) && solved.Alphas[part.Bone] > 0 && placement.GetDeterminant() != 0)
                {
                    var placed = part.Box.Transformed(placement);
                    (min, max) = (Vector2.Min(min, placed.Min), Vector2.Max(max, placed.Max));
                }
            }

            return min.X > max.X ? default(Rect) : Rect.Between(min, max).Grown(EdgeRoom).Transformed(ArtToLocal);
        }
    }

    Matrix3x2 ArtToLocal => Matrix3x2.CreateScale(new Vector2(FlipX ? -1 : 1, 1) / (IsOnCanvas ? 1 : Sprite.UnitsPerWorldUnit));

    bool IsOnCanvas
    {
        get
        {
            var holder = Owner;
            while (holder is { HasFrame: false })
            {
                holder = holder.Parent;
            }

            return holder != null;
        }
    }

    public bool Has(string animation) => rig?.Has(animation) == true;

    public float Duration(string animation) => rig?.Duration(animation) ?? 0;

    /// <summary>The animation on a track, also once it has finished and holds its last pose.</summary>
    public string? Current(int track = 0) => Track(track).Animation?.Name;

    /// <summary>Starts an animation at once and drops whatever was queued on the track.</summary>
    public void Play(string animation, bool loop = false, int track = 0)
    {
        if (Lookup(animation) is { } found)
        {
            Track(track).Play(found, loop);
        }
    }

    /// <summary>Starts an animation some seconds after the one before it has ended, or has ended its lap.</summary>
    public void Queue(string animation, bool loop = false, float delay = 0, int track = 0)
    {
        if (Lookup(animation) is { } found)
        {
            Track(track).Enqueue(found, loop, delay);
        }
    }

    public void Clear(int track = 0)
    {
        Track(track).Clear();
        posed = false;
    }

    /// <summary>Clears every track and returns to the pose in which the figure was drawn.</summary>
    public void Reset()
    {
        tracks.ForEach(track => track.Clear());
        (posed, stepped, fadeLeft) = (false, false, 0);
    }

    /// <summary>Moves the animations on by hand, with all their events.</summary>
    public void Advance(float seconds)
    {
        (posed, stepped, fadeLeft) = (false, true, fadeLeft - seconds);
        for (var i = 0; i < tracks.Count; i++)
        {
            tracks[i].Advance(seconds);
        }
    }

    /// <summary>Where a bone's pivot is now, in the world.</summary>
    public Vector2 BonePosition(string bone)
    {
        var index = (rig ?? throw new InvalidOperationException($"The skeleton of {Name} has no rig.")).BoneNamed(bone);
        return Transform.ToWorld(Vector2.Transform(rig.Bones[index].Pivot, Solved().Placements[index] * ArtToLocal));
    }

    // Its rig and what it plays are set as it is built, and it draws the pose they give.
    internal override bool DrawsUncreated => true;

    protected override void OnAnimate() => Advance((RealTime ? Time.RealDelta : Time.Delta) * TimeScale);

    protected override void OnDisable() => (stepped, fadeLeft, posed) = (false, 0, false);

    protected internal override void Draw(Painter painter)
    {
        if (rig == null)
        {
            return;
        }

        var (solved, tint, toWorld) = (Solved(), painter.Tint, ArtToLocal * Transform.Matrix);
        painter.Place(toWorld);
        var sharpness = painter.PixelsPerUnit;

        // Made ahead, each part that what it plays may show has its picture, as it may show by the time the figure is seen, hidden
        // or shrunk to nothing as it may stand now: one shrunk is made where it would stand at rest, which comes to the same
        // picture at the figure's sharpness.
        var ahead = painter.WaitsForNothing;
        var readies = !ahead && HoldsSharpness(sharpness) && !painter.IsExact && !painter.DrawsForLeaving;
        for (var i = 0; i < rig.Parts.Length; i++)
        {
            var part = rig.Parts[i];
            var (placement, alpha) = (solved.Placements[part.Bone], solved.Alphas[part.Bone]);
            var made = ahead && MayShow(i);
            if (made && placement.GetDeterminant() == 0)
            {
                placement = Matrix3x2.Identity;
            }

            if ((made || (solved.Shows(i) && alpha > 0)) && placement.GetDeterminant() != 0)
            {
                painter.Place(placement * toWorld);
                painter.Tint = tint.WithAlpha(tint.A * alpha);

                // At the figure's sharpness, not the part's: squashing and stretching must not draw it anew.
                painter.DrawSprite(part.Sprite, part.Box, new Rect(Vector2.Zero, part.Box.Size), sharpness / painter.PixelsPerUnit);
            }
            else if (readies && MayShow(i))
            {
                // A face that what plays switches to later, such as a wink or a laugh: made on the art thread with the others, rather
                // than each drawn and sent to the card in the frame that first shows it.
                part.Sprite.Ready(sharpness);
            }
        }
    }

    /// <summary>Whether the figure has been drawn at this sharpness for a few frames on end.</summary>
    bool HoldsSharpness(float sharpness)
    {
        if (sharpness != heldSharpness)
        {
            (heldSharpness, sharpnessHeldSince) = (sharpness, Rasters.Frame);
        }

        return Rasters.Frame - sharpnessHeldSince >= FramesHeldBeforeReadying;
    }

    internal void BeginFade()
    {
        // A pose that nobody has seen is nothing to fade from.
        if (stepped)
        {
            Solved().BeginFade();
            fadeLeft = CrossFade;
        }
    }

    internal void Begin(string animation)
    {
        Gathered().SkipFadeOfUnseen();
        posed = false;
        Log.Guard(Started, animation);
    }

    internal void Complete(string animation) => Log.Guard(Completed, animation);

    internal void Raise(string name) => Log.Guard(Raised, name);

    /// <summary>Whether the part is shown at rest, in a slot that nothing playing switches, or is one that what plays switches to.</summary>
    bool MayShow(int index)
    {
        var part = rig!.Parts[index];
        var switched = false;
        foreach (var track in tracks)
        {
            foreach (var curve in track.Animation?.Curves ?? [])
            {
                if (curve.Channel == Channel.Show && curve.Target == part.Slot)
                {
                    switched = true;
                    foreach (var key in curve.Keys)
                    {
                        if ((int)key.Value == index)
                        {
                            return true;
                        }
                    }
                }
            }
        }

        return part.ShownAtRest && !switched;
    }

    RigAnimation? Lookup(string animation)
    {
        var found = rig?.AnimationNamed(animation);
        if (found == null)
        {
            Content.ReportMissing($"the animation \"{animation}\" of rigs/{rig?.Name}");
        }

        return found;
    }

    SkeletonTrack Track(int index)
    {
        while (tracks.Count <= index)
        {
            tracks.Add(new SkeletonTrack(this));
        }

        return tracks[index];
    }

    Pose Gathered()
    {
        pose!.Rest();
        foreach (var track in tracks)
        {
            if (track.Animation != null)
            {
                pose.Add(track.Animation, track.Time);
            }
        }

        return pose;
    }

    Pose Solved()
    {
        if (!posed)
        {
            Gathered().Solve(fadeLeft > 0 && CrossFade > 0 ? Ease.OutSine.At(1 - fadeLeft / CrossFade) : 1);
            posed = true;
        }

        return pose!;
    }
}
