namespace Fizzmoth.Game.Inventory;

/// <summary>Flips through the stills of a dragon.</summary>
public sealed class DragonImageBlinker : ResourceImageBlinker
{
    public EnemyTheme me;

    protected override void OnEnable()
    {
        folderPath = $"Dragons/{me}/Images/Idle/";
        base.OnEnable();
    }
}
