/*
 * Calls one callback on the components that override it, lowest update order first. Admit seats a
 * component in its sorted place, asking by reflection only once per type; Run then calls the seats
 * still valid and drops the others.
 */
using System.Reflection;

namespace Fizzmoth.Engine;

/// <summary>The running components that override one per-step callback, in the order in which they get it.</summary>
internal sealed class UpdateList(Callback callback)
{
    readonly Dictionary<Type, bool> overrides = [];
    readonly List<Seat> seats = [];

    public void Admit(Component component)
    {
        if (!Overrides(component.GetType()))
        {
            return;
        }

        var seat = new Seat(component, component.Enablings, component.UpdateOrder);
        int place = seats.Count;
        // Scanning from the back keeps equal orders in order of admission: a 5 admitted to 0, 5,
        // 10 goes in just before the 10.
        while (place > 0 && seats[place - 1].Order > seat.Order)
        {
            place--;
        }

        seats.Insert(place, seat);
    }

    public void Run()
    {
        int kept = 0;
        for (int i = 0; i < seats.Count; i++)
        {
            Seat seat = seats[i];
            // A changed Enablings makes the seat stale even if the component runs again, so a
            // readmitted one is not called twice.
            if (seat.Component.IsRunning && seat.Enabling == seat.Component.Enablings)
            {
                seats[kept++] = seat;
                seat.Component.Notify(callback);
            }
        }

        seats.RemoveRange(kept, seats.Count - kept);
    }

    public void Clear() => seats.Clear();

    bool Overrides(Type type)
    {
        if (!overrides.TryGetValue(type, out bool answer))
        {
            MethodInfo? method = type.GetMethod($"On{callback}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            overrides[type] = answer = method?.DeclaringType != typeof(Component);
        }

        return answer;
    }

    readonly record struct Seat(Component Component, int Enabling, int Order);
}
