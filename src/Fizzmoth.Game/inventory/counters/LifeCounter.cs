/*
 * Rewrites the text when enabled and on each LifeChanged, and has the spawner celebrate a gain.
 * The text is left empty during infinite life.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Keeps the text of its object on the number of lives, and celebrates when they rise.</summary>
public sealed class LifeCounter : Component
{
    public TemplateSpawner? spawner;
    public bool showTotal;

    int currentLife;

    protected override void OnEnable()
    {
        Set();
        ItemManager.LifeChanged += LifeChanged;
    }

    protected override void OnDisable() => ItemManager.LifeChanged -= LifeChanged;

    void Set()
    {
        if (ItemManager.HasInstance)
        {
            currentLife = ItemManager.Instance.GetLife();
            var lives = showTotal ? $"{currentLife}/{ItemManager.CapOfLife}" : $"{currentLife}";
            Get<QuibText>()?.Set(ItemManager.Instance.HasInfiniteLife ? "" : lives);
        }
    }

    void LifeChanged()
    {
        // currentLife still holds the count last shown, which is why Set, which overwrites it,
        // comes at the end.
        var gained = ItemManager.Lifes - currentLife;
        if (gained > 0 && spawner is not null)
        {
            // One life gained gives 2, raised to 3; three give 6; five or more give 10.
            spawner.maxLife = Math.Clamp(2 * gained, 3, 10);
            spawner.Spawn();
        }

        Set();
    }
}
