namespace Fizzmoth.Engine;

/// <summary>Flies its object ballistically, on game time. Bodies meet nothing.</summary>
public sealed class Body : Component
{
    const float Gravity = 9.81f;

    // A force is given as it would act on a unit mass for a fiftieth of a second.
    const float SpeedPerForce = 0.02f;

    /// <summary>World units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; set; }

    public void Push(Vector2 force) => Velocity += force * SpeedPerForce;

    protected override void OnUpdate()
    {
        Velocity -= new Vector2(0, Gravity * Time.Delta);
        Transform.Position += Velocity * Time.Delta;
        Transform.LocalRotation += Spin * Time.Delta;
    }
}
