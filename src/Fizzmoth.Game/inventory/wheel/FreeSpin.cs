namespace Fizzmoth.Game.Inventory;

/// <summary>The daily free spin, and the ladder of prices that it sets back to its first rung.</summary>
public static class FreeSpin
{
    public const string MY_EVENT_KEY = "SpinWheelEvent";
    public const string BUY_INDEX_KEY = "SpinWheelUI.buyIndex";

    const float MY_EVENT_HOURS = 24;

    public static bool IsDue => QuibEventManager.Instance.IsReady(MY_EVENT_KEY, true);

    public static TimeSpan TimeRemaining => QuibEventManager.Instance.GetTimeRemaining(MY_EVENT_KEY);

    /// <summary>How many spins were bought since the last free one.</summary>
    public static int buyIndex
    {
        get => Math.Clamp(Prefs.GetInt(BUY_INDEX_KEY, 0), 0, AppConfig.SPIN_WHEEL_COST.Length - 1);
        set => Prefs.SetInt(BUY_INDEX_KEY, value);
    }

    /// <summary>A free spin that falls due while one is held is lost.</summary>
    public static void CheckAddSpin()
    {
        if (IsDue)
        {
            QuibEventManager.Instance.ResetRegisterEventHours(MY_EVENT_KEY, MY_EVENT_HOURS);
            buyIndex = 0;
            ItemManager.Instance.AddSpin(1, true);
        }
    }
}
