namespace Fizzmoth.Game.Board;

/// <summary>The snake itself: particles that all travel the path it eats, at one speed.</summary>
public class Vosk_PathToVGraph : QuibSingletonScene<Vosk_PathToVGraph>
{
    /// <summary>World units a second.</summary>
    public float travelSpeed = 1;

    public required ParticleEmitter[] particleSys;

    Vector2[] wayPoints = [];
    float totalDisctance;

    /// <summary>Sends the particles along a path, from an emitter that rides on <paramref name="t"/> for at most <paramref name="sec"/>.</summary>
    public void StartFollowingPath(Vector2[] path, SceneObject t, float sec)
    {
        wayPoints = path;
        UpdateParticleSystem();
        Run(FollowTransform(t, sec));
    }

    public void UpdateParticleSystem()
    {
        totalDisctance = wayPoints.Zip(wayPoints.Skip(1), Vector2.Distance).Sum();
        foreach (var emitter in particleSys)
        {
            emitter.Lifetime = totalDisctance / travelSpeed;
            emitter.VelocityOverLife = VelocityAt;
            emitter.Play();
        }
    }

    Vector2 VelocityAt(float life)
    {
        var ahead = life * totalDisctance;
        for (var index = 1; index < wayPoints.Length; index++)
        {
            var segment = wayPoints[index] - wayPoints[index - 1];
            ahead -= segment.Length();
            if (ahead < 0)
            {
                return Maths.Normalize(segment) * travelSpeed;
            }
        }

        return Vector2.Zero;
    }

    IEnumerator<Wait> FollowTransform(SceneObject t, float sec)
    {
        var shown = Owner.Children[0];
        shown.Active = true;
        for (; t.Exists() && sec > 0; sec -= Time.Delta)
        {
            Transform.Position = t.Transform.Position;
            yield return Wait.Step;
        }

        shown.Active = false;
    }
}
