namespace Fizzmoth.Engine;

/// <summary>One keyed property of an animator state. It notes the value it finds, to key from it and to put it back.</summary>
internal sealed class AnimatorTrack(Keyframe[] keys, Func<float> read, Action<float> write, Func<float, float, float> combine)
{
    float rest;
    float applied;

    public void NoteRest() => rest = read();

    public void Apply(float time) => write(applied = combine(rest, Keyframe.Sample(keys, time)));

    public void Restore() => write(rest);

    public void Reapply() => write(applied);
}
