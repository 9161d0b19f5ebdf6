/*
 * Plain data that the manager fills on registration and reuses once isActive is false.
 */
namespace Fizzmoth.Game.Foundation;

/// <summary>One seat of the <see cref="QuibUpdateManager"/>.</summary>
public sealed class QuibUpdateItem
{
    public bool isActive;
    public IUpdate? toUpdate;
    public float delay;
    public bool ignoreTimeScale;
    public float lastUpdateTime;

    public void Initialize(IUpdate updater, float delay = 1, bool ignoreTimeScale = true)
    {
        isActive = true;
        toUpdate = updater;
        this.delay = delay;
        this.ignoreTimeScale = ignoreTimeScale;
        // Makes the elapsed time huge, so the first update pass after registration already finds
        // the seat due.
        lastUpdateTime = float.MinValue;
    }
}
