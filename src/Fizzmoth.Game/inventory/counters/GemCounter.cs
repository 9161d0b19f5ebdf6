/*
 * Shows the balance at once when enabled, and rolls to the new one on each GemsChanged until it is
 * disabled.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Shows the gems, and rolls to each new balance.</summary>
public sealed class GemCounter : QuibText
{
    int origValue;

    /// <summary>
    /// A gain of 200 gives 2, and gains of 300 or more give 3. Losses are negative, so they clamp
    /// to 0.5.
    /// </summary>
    public static float GetTime(int oldVal, int newVal) => Math.Clamp((newVal - oldVal) / 100f, 0.5f, 3);

    protected override void OnEnable()
    {
        Tween.Cancel(Owner);
        Set($"{origValue = ItemManager.Gems}");
        ItemManager.GemsChanged += RefreshCounter;
    }

    protected override void OnDisable() => ItemManager.GemsChanged -= RefreshCounter;

    void RefreshCounter()
    {
        if (origValue == ItemManager.Gems)
        {
            return;
        }

        Tween.Cancel(Owner);
        Tween.Value(Owner, origValue, ItemManager.Gems, GetTime(origValue, ItemManager.Gems), value => Set($"{(int)value}")).RealTime();
        // Holds the target and not the number on screen, so a change in mid-roll starts from the
        // previous balance.
        origValue = ItemManager.Gems;
    }
}
