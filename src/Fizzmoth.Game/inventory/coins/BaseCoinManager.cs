/*
 * Holds a coin count in memory and stores it in Prefs. Add and Set go through Change, while
 * Subtract checks the funds itself; all of them end in Save, which stores the count and raises
 * NumCoinsChanged for the listeners. Initialize sets the key and the default before it loads,
 * whereas OnCreate loads with those held at the time.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>A stored count of coins. It shares nothing with the gems of <see cref="ItemManager"/>, and no screen of the game uses it.</summary>
public class BaseCoinManager : Component
{
    public const int INFINITE = 100000;

    public bool hasInfiniteCoins;

    int DEFAULT_STARTING_COINS = 10;
    string LOCAL_NUM_COINS_KEY = "";
    int numCoins;

    public event Action? NumCoinsChanged;

    public void Initialize(int defaultCoins, string ppKey)
    {
        (DEFAULT_STARTING_COINS, LOCAL_NUM_COINS_KEY) = (defaultCoins, ppKey);
        MyInitialize();
    }

    public void MyInitialize()
    {
        numCoins = Prefs.GetInt(LOCAL_NUM_COINS_KEY, DEFAULT_STARTING_COINS);
        NumCoinsChanged?.Invoke();
    }

    public void CheckCoins()
    {
        if (hasInfiniteCoins)
        {
            // Raised in memory without a Save, so this call leaves the stored count as it was.
            numCoins = INFINITE;
            NumCoinsChanged?.Invoke();
        }
    }

    public int GetCoins() => numCoins;

    public void Add(int value) => Change(value, numCoins + value, "Infinite coins: Not adding any coins");

    public void Set(int value) => Change(value, value, "Infinite coins: Not etting any coins");

    public bool Subtract(int value)
    {
        // Infinite coins pay for anything and nothing is taken. Otherwise too small a count
        // refuses, and an exact one is spent down to 0.
        if (hasInfiniteCoins || numCoins < value)
        {
            return hasInfiniteCoins;
        }

        numCoins -= value;
        Save();
        return true;
    }

    public virtual void Save()
    {
        Prefs.SetInt(LOCAL_NUM_COINS_KEY, numCoins);
        NumCoinsChanged?.Invoke();
    }

    protected override void OnCreate() => MyInitialize();

    /// <summary>
    /// With 10 coins, Add(5) passes 5 and 15, and Set(5) passes 5 and 5. The test is on the amount,
    /// not on the new count, and an amount of zero or less causes neither a save nor an event.
    /// </summary>
    void Change(int value, int newCount, string refusal)
    {
        if (hasInfiniteCoins)
        {
            QuibLog.Dbg(refusal);
        }
        else if (value > 0)
        {
            numCoins = newCount;
            Save();
        }
    }
}
