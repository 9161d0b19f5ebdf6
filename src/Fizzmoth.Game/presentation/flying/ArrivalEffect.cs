namespace Fizzmoth.Game.Presentation;

/// <summary>What a flying item leaves behind where it lands.</summary>
static class ArrivalEffect
{
    const float Life = 3;

    public static void Leave(Template? effect, Transform at) =>
        effect?.Invoke().At(at.Position).With(new SelfDestroy { life = Life }).Spawn().Active = true;
}
