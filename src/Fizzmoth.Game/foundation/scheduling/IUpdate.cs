namespace Fizzmoth.Game.Foundation;

/// <summary>Periodic work that holds a seat in the <see cref="QuibUpdateManager"/>.</summary>
public interface IUpdate
{
    void QuibUpdate();
}
