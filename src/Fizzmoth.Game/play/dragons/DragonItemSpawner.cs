namespace Fizzmoth.Game.Play;

/// <summary>Makes the dragon of one theme from its template, and holds the path along which the birds attack it.</summary>
public sealed class DragonItemSpawner : Component
{
    public const string Folder = "Enemies/";

    public EnemyTheme me;
    public DragonItem? item;

    /// <summary>Where a bird takes its run-up, where it strikes, and where it leaves.</summary>
    public IReadOnlyList<Transform> dragonPath = [];

    public string GetPath() => Folder + me;

    public DragonItem Spawn() => item = item.OrNull() ?? Templates.Spawn(GetPath(), Owner).Require<DragonItem>();

    public void Free() => item.OrNull()?.Owner.Destroy();
}
