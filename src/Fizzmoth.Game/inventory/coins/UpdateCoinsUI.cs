/*
 * Rolls a text to the current coin count. OnCreate fetches the manager and the starting count, and
 * OnEnable catches up and subscribes until OnDisable. A hidden label thus misses changes, and
 * rolls to the new count when it is shown again.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>A text that rolls to the coin count whenever that changes.</summary>
public sealed class UpdateCoinsUI : Component
{
    const float SCORE_ANIM_TIME = 1;

    public QuibText? uiText;

    CoinManager? coinManager;
    int currentCoins;

    public void SetValue(int value)
    {
        Tween.Cancel(Owner);
        Tween.Value(Owner, currentCoins, value, SCORE_ANIM_TIME, (float shown) => uiText?.Set(QuibStringLib.getNumberString((int)shown, true)));
        // Holds the target, not the number on screen. If 25 arrives during a roll from 10 to 20,
        // the next roll starts at 20.
        currentCoins = value;
    }

    protected override void OnCreate()
    {
        uiText ??= Get<QuibText>();
        if (uiText is null)
        {
            QuibLog.Error(Name + " : uiText is null in UpdateCoinsUI.");
        }

        coinManager = CoinManager.Instance;
        currentCoins = coinManager?.GetCoins() ?? 0;
    }

    protected override void OnEnable()
    {
        if (coinManager is null)
        {
            QuibLog.Error("CoinManager is null in UpdateCoinsUI.");
            return;
        }

        HandleNumCoinsChanged();
        coinManager.NumCoinsChanged += HandleNumCoinsChanged;
    }

    protected override void OnDisable() => coinManager?.NumCoinsChanged -= HandleNumCoinsChanged;

    void HandleNumCoinsChanged() => SetValue(coinManager!.GetCoins());
}
