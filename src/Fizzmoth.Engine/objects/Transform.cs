namespace Fizzmoth.Engine;

/// <summary>Where an object stands, relative to its parent and in the world. Rotations are degrees, anticlockwise.</summary>
public sealed class Transform
{
    Vector2 offset;
    Vector2 scale = Vector2.One;
    float rotation;
    Matrix3x2 world;
    bool stale = true;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Vector2 LocalPosition
    {
        get => offset + AnchorPoint;
        set => Offset = value - AnchorPoint;
    }

    public Vector2 LocalScale
    {
        get => scale;
        set => Change(ref scale, value);
    }

    public float LocalRotation
    {
        get => rotation;
        set => Change(ref rotation, value);
    }

    public Vector2 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => rotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Vector2 WorldScale => scale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>From this object's space to the world.</summary>
    public Matrix3x2 Matrix
    {
        get
        {
            if (stale)
            {
                world = Matrix3x2.CreateScale(scale);
                if (rotation != 0)
                {
                    world *= Matrix3x2.CreateRotation(rotation * Maths.DegreesToRadians);
                }

                world.Translation = LocalPosition;
                world *= Parent?.Matrix ?? Matrix3x2.Identity;
                stale = false;
            }

            return world;
        }
    }

    /// <summary>From the anchor for an object with a frame, otherwise from the parent's origin.</summary>
    internal Vector2 Offset
    {
        get => offset;
        set => Change(ref offset, value);
    }

    Transform? Parent => Owner.Parent?.Transform;

    Vector2 AnchorPoint => Owner.HasFrame ? Owner.Frame.AnchorPoint : Vector2.Zero;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, Matrix);

    /// <summary>Infinitely small objects, such as a popup about to grow, put every point at their origin.</summary>
    public Vector2 ToLocal(Vector2 point)
    {
        // Subtracting first keeps the precision far from the world's origin.
        Matrix3x2 linear = Matrix;
        Vector2 relative = point - linear.Translation;
        linear.Translation = Vector2.Zero;
        return Matrix3x2.Invert(linear, out Matrix3x2 inverse) ? Vector2.Transform(relative, inverse) : Vector2.Zero;
    }

    internal void Invalidate()
    {
        if (stale)
        {
            return;
        }

        stale = true;
        foreach (SceneObject child in Owner.ChildList)
        {
            child.Transform.Invalidate();
        }
    }

    internal void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            Invalidate();
        }
    }
}
