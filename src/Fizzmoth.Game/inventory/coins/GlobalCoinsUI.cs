/*
 * Shows coins as labels that fly to the counter, and adds them to CoinManager shortly before they
 * land. AddCoins schedules one flight, or a second one for sale coins, and Fly then starts all the
 * tweens and timers of a flight together, ordered by their delays alone. The count therefore
 * changes during the animation and not when AddCoins returns.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Flies coins to their counter, and credits them as they get there.</summary>
public sealed class GlobalCoinsUI : QuibSingletonSafe<GlobalCoinsUI>
{
    static readonly Vector2 SaleOffset = new(0, -0.5f);

    public Template? coinsUITemplate = CoinsUI.Build;
    public required Transform finalPosition;
    public Transform? finalBackupPosition;
    public required Transform defaultPosition;
    public float alphaCoinsTime = 0.5f;

    public static void AddCurrency(int value) => CoinManager.Instance.Add(value);

    /// <summary>
    /// Uses a flight of 2 seconds that spawns at once, with the sale coins 1.25 seconds behind.
    /// </summary>
    public void AddCoinsDefault(int value, int saleCoins, float animationStartDelay, bool ignoreTimeScale) =>
        AddCoins(defaultPosition.Position, value, saleCoins, animationStartDelay, 2, 0, 1.25f, ignoreTimeScale);

    public void AddCoins(
        Vector2 spawnPosition,
        int value,
        int saleCoins,
        float animationStartDelay,
        float animationTime,
        float spawnDelay,
        float saleAddSpawnDelay,
        bool ignoreTimeScale)
    {
        // A refused value also drops the sale coins that came with it.
        if (value <= 0)
        {
            QuibLog.Error(Name + " : asking me to add zero coins at: " + new System.Diagnostics.StackTrace());
            return;
        }

        FlyAfter(spawnDelay, spawnPosition, value);
        if (saleCoins > 0)
        {
            FlyAfter(spawnDelay + saleAddSpawnDelay, spawnPosition + SaleOffset, saleCoins);
        }

        void FlyAfter(float delay, Vector2 from, int coins) =>
            Tween.After(Owner, delay, () => Fly(from, coins, animationStartDelay, animationTime, ignoreTimeScale)).RealTime(ignoreTimeScale);
    }

    void Fly(Vector2 from, int coins, float startDelay, float seconds, bool realTime)
    {
        if (coinsUITemplate is null)
        {
            return;
        }

        // The backup counter wins while it is visible; when it is null or inactive, the coins go
        // to finalPosition.
        var goal = finalBackupPosition is { Owner.ActiveInHierarchy: true } ? finalBackupPosition : finalPosition;
        // The label becomes a child of the goal, so moving it to local zero brings it onto the
        // counter.
        var label = coinsUITemplate.Spawn(from, goal.Owner);
        label.Require<CoinsUI>().Set(coins);
        var group = label.Require<CanvasGroup>();
        group.Alpha = 0;

        // The flight waits until the label has faded in: with a delay of 0.2 and a fade of 0.5 it
        // starts at 0.5.
        var start = MathF.Max(startDelay, alphaCoinsTime);
        Tween.Value(label, 0f, 1f, alphaCoinsTime, (float alpha) => group.Alpha = alpha).RealTime(realTime);
        Tween.MoveLocal(label, Vector2.Zero, seconds).Ease(Ease.OutExpo).Delay(start).RealTime(realTime);
        // The fade-out begins halfway. With a start of 0.5 and a flight of 2 seconds it begins at
        // 1.5, the coins are credited at 2.1 and the label goes at 2.3.
        Tween.Value(label, 1f, 0f, MathF.Max(seconds / 2, alphaCoinsTime), (float alpha) => group.Alpha = alpha)
            .Delay(start + (seconds / 2)).RealTime(realTime);
        // This timer belongs to the component's owner and not to the label, so the credit does not
        // hang on the label's life.
        Tween.After(Owner, start + (0.8f * seconds), () => AddCurrency(coins)).RealTime(realTime);
        Tween.After(label, start + (0.9f * seconds), () => label.Destroy()).RealTime(realTime);
    }
}
