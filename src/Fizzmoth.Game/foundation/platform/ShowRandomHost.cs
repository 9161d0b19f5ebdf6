namespace Fizzmoth.Game.Foundation;

/// <summary>Shows one of its hosts, at one of its positions, each time it is enabled.</summary>
public sealed class ShowRandomHost : Component
{
    /// <summary>The object's children, when left empty.</summary>
    public List<SceneObject> hosts = [];

    public Vector2[] randomPositions = [];

    protected override void OnCreate()
    {
        if (hosts.Count == 0)
        {
            hosts.AddRange(Owner.Children);
        }
    }

    protected override void OnEnable()
    {
        HideAll();
        var host = QuibRandom.pickRandom(hosts);
        if (!host.Exists())
        {
            return;
        }
        host.Active = true;
        if (randomPositions.Length > 0)
        {
            Transform.LocalPosition = QuibRandom.pickRandom(randomPositions);
        }
    }

    protected override void OnDisable() => HideAll();

    void HideAll()
    {
        foreach (var host in hosts.Where(host => host.Exists()))
        {
            host.Active = false;
        }
    }
}
