using System.Collections.Concurrent;

namespace Fizzmoth.Engine;

/// <summary>The bones, parts and animations of a figure, shared by every <see cref="Skeleton"/> that shows it.</summary>
public sealed class Rig
{
    // A rig asked for on two threads at once is read once; one that fails to read is tried again when next asked for.
    static readonly ConcurrentDictionary<string, Lazy<Rig>> loaded = [];

    readonly Dictionary<string, RigAnimation> animations;

    internal Rig(string name, Rect bounds, Bone[] bones, RigPart[] parts, RigAnimation[] animations)
    {
        (Name, Bounds, Bones, Parts) = (name, bounds, bones, parts);
        Animations = Array.ConvertAll(animations, animation => animation.Name);
        this.animations = animations.ToDictionary(animation => animation.Name);
    }

    /// <summary>The names of all the rigs that ship.</summary>
    public static IEnumerable<string> Names =>
        Content.List("rigs", "*.rig").Where(path => !path.Contains("/families/")).Select(path => Path.GetFileNameWithoutExtension(path));

    public string Name { get; }

    /// <summary>Of the figure at rest, in art units around its origin.</summary>
    public Rect Bounds { get; }

    public IReadOnlyList<string> Animations { get; }

    internal Bone[] Bones { get; }

    internal RigPart[] Parts { get; }

    public static Rig Get(string name)
    {
        var reading = loaded.GetOrAdd(name, missing => new Lazy<Rig>(() => new RigReader(Content.ReadText).Read(missing)));
        try
        {
            return reading.Value;
        }
        catch
        {
            loaded.TryRemove(new KeyValuePair<string, Lazy<Rig>>(name, reading));
            throw;
        }
    }

    public static Rig? Find(string name) => Content.Exists($"rigs/{name}.rig") ? Get(name) : null;

    public bool Has(string animation) => animations.ContainsKey(animation);

    /// <summary>In seconds; 0 for a name the rig lacks.</summary>
    public float Duration(string animation) => AnimationNamed(animation)?.Duration ?? 0;

    /// <summary>Has its parts drawn off the main thread, ahead of need. With no window it does nothing.</summary>
    public void Prepare() => Array.ForEach(Parts, part => part.Sprite.Prepare());

    internal RigAnimation? AnimationNamed(string name) => animations.GetValueOrDefault(name);

    internal int BoneNamed(string name)
    {
        for (var i = 0; i < Bones.Length; i++)
        {
            if (Bones[i].Name == name)
            {
                return i;
            }
        }

        throw new ArgumentException($"The rig {Name} has no bone \"{name}\".");
    }
}
