namespace Fizzmoth.Game.Inventory;

/// <summary>A bar of boost counters that stays in view for as long as any reward is on its way to it.</summary>
public sealed class GiftBoostBar : TweenMe
{
    int awaited;

    public void Raise()
    {
        if (awaited++ == 0)
        {
            Show();
        }
    }

    public void Lower()
    {
        if (--awaited == 0)
        {
            CloseDisable();
        }
    }
}
