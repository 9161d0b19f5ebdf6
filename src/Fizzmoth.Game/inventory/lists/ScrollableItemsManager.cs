namespace Fizzmoth.Game.Inventory;

/// <summary>Fills the scroll view on its object with a row for each entry.</summary>
public sealed class ScrollableItemsManager : Component
{
    public readonly List<ScrollableItemUI> spawnedItems = [];

    public required Template itemTemplate;
    public required Template headerItemTemplate;

    ScrollView myScrollBar => Require<ScrollView>();

    /// <summary>Replaces the rows, headers included.</summary>
    public void _Show(IReadOnlyList<ScrollableItem> items)
    {
        spawnedItems.ForEach(row => row.Owner.Destroy());
        spawnedItems.Clear();
        foreach (var item in items)
        {
            AddRow(item.isHeader ? headerItemTemplate : itemTemplate);
        }

        Show(items);
    }

    /// <summary>Uses the rows that there are, and adds normal ones.</summary>
    public void Show(IReadOnlyList<ScrollableItem> items)
    {
        Spawn(items.Count - spawnedItems.Count);
        foreach (var (i, row) in spawnedItems.Index())
        {
            row.Owner.Active = i < items.Count;
            if (row.Owner.Active)
            {
                row.Set(items[i]);
            }
        }

        myScrollBar.Position = 0;
    }

    public void Spawn(int count)
    {
        for (var i = 0; i < count; i++)
        {
            AddRow(itemTemplate);
        }
    }

    void AddRow(Template template) => spawnedItems.Add(template.Spawn(myScrollBar.Content.Owner).Require<ScrollableItemUI>());
}
