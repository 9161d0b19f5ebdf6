namespace Fizzmoth.Engine;

/// <summary>A rig at one moment: where each bone is, and which part each slot shows.</summary>
internal sealed class Pose(Rig rig)
{
    public const int NoPart = -1;

    readonly BonePose[] bones = new BonePose[rig.Bones.Length];
    readonly BonePose[] fadingFrom = new BonePose[rig.Bones.Length];
    readonly int[] slots = new int[rig.Parts.Length];

    /// <summary>From the art's coordinates to the figure's, for each bone, as of the last <see cref="Solve"/>.</summary>
    public Matrix3x2[] Placements { get; } = new Matrix3x2[rig.Bones.Length];

    public float[] Alphas { get; } = new float[rig.Bones.Length];

    public bool Shows(int part) => slots[rig.Parts[part].Slot] == part;

    public void Rest()
    {
        Array.Fill(bones, BonePose.Rest);
        Array.Fill(slots, NoPart);
        for (var part = 0; part < rig.Parts.Length; part++)
        {
            if (rig.Parts[part].ShownAtRest)
            {
                slots[rig.Parts[part].Slot] = part;
            }
        }
    }

    public void Add(RigAnimation animation, float time)
    {
        var progress = time / animation.Duration;
        foreach (var curve in animation.Curves)
        {
            if (curve.Channel == Channel.Show)
            {
                slots[curve.Target] = curve.PartAt(progress);
            }
            else
            {
                bones[curve.Target].Add(curve.Channel, curve.ValueAt(progress));
            }
        }
    }

    /// <summary>Keeps the bones as they are now, for <see cref="Solve"/> to fade from.</summary>
    public void BeginFade() => bones.CopyTo(fadingFrom, 0);

    /// <summary>What an animation grows or fades in from nothing must not show first, as it would in a fade from full size.</summary>
    public void SkipFadeOfUnseen()
    {
        for (var i = 0; i < bones.Length; i++)
        {
            if (bones[i].Alpha == 0 || bones[i].Scale == Vector2.Zero)
            {
                fadingFrom[i] = bones[i];
            }
        }
    }

    public void Solve(float faded)
    {
        for (var i = 0; i < bones.Length; i++)
        {
            if (faded < 1)
            {
                bones[i] = BonePose.Blend(fadingFrom[i], bones[i], faded);
            }

            var bone = rig.Bones[i];
            var placement = bones[i].About(bone.Pivot);
            Placements[i] = bone.Parent < 0 ? placement : placement * Placements[bone.Parent];
            Alphas[i] = bone.Parent < 0 ? bones[i].Alpha : bones[i].Alpha * Alphas[bone.Parent];
        }
    }
}
