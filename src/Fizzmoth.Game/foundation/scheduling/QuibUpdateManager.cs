namespace Fizzmoth.Game.Foundation;

/// <summary>Calls each registered updater whenever more than its own interval has passed. Late runs are not made up.</summary>
public sealed class QuibUpdateManager : QuibSingleton<QuibUpdateManager>
{
    const int MAX_SIZE = 1000;
    const int OverflowSeat = 0;

    QuibUpdateItem[] arr = EmptySeats();

    public void Initialize() => arr = EmptySeats();

    /// <returns>The seat, or null when there is no manager to register with.</returns>
    public static int? Register(IUpdate updater, float delay = 1, bool ignoreTimeScale = true) =>
        HasInstance ? Instance.RegisterMe(updater, delay, ignoreTimeScale) : null;

    /// <returns>Always null, for the caller to store over its seat.</returns>
    public static int? DeRegister(int? index)
    {
        if (index is { } seat && HasInstance)
        {
            Instance.arr[seat].isActive = false;
        }
        return null;
    }

    public int RegisterMe(IUpdate updater, float delay = 1, bool ignoreTimeScale = true)
    {
        var index = GetEmptySeat();
        arr[index].Initialize(updater, delay, ignoreTimeScale);
        return index;
    }

    protected override void OnUpdate()
    {
        foreach (var seat in arr)
        {
            if (seat.isActive && QuibTime.getTime(seat.ignoreTimeScale) - seat.lastUpdateTime > seat.delay)
            {
                Log.Guard(static updater => updater?.QuibUpdate(), seat.toUpdate);
                seat.lastUpdateTime = QuibTime.getTime(seat.ignoreTimeScale);
            }
        }
    }

    static QuibUpdateItem[] EmptySeats() => [.. Enumerable.Range(0, MAX_SIZE).Select(_ => new QuibUpdateItem())];

    int GetEmptySeat()
    {
        var index = Array.FindIndex(arr, OverflowSeat + 1, seat => !seat.isActive);
        if (index >= 0)
        {
            return index;
        }
        QuibLog.Error("Max limit exceeded for QuibUpdateManager : " + MAX_SIZE);
        return OverflowSeat;
    }
}
