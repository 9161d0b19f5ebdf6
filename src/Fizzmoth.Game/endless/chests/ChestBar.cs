/*
 * Shows how many keys a chest holds against the number it needs, and animates new keys flying in.
 * ShowKeys sets the count outright, while MoveKeysToDestination launches keys one by one and each
 * landing adds one. Both end in UpdateKeyUI, which stores the count and redraws the bar, text,
 * shine and chest from it.
 */
namespace Fizzmoth.Game.Endless;

/// <summary>One chest of the pre-play popup, and the bar that its keys fill.</summary>
public sealed class ChestBar : Component
{
    const float KEY_MOVE_DELAY = 0.1f;
    const float KEY_TRAVEL_TIME = 0.8f;
    const float DELAY_IN_BETWEEN_SPAWN = 0.25f;

    public required bool isSilverKey;
    public required Skeleton chest;
    public required Template keyObj;
    public required SceneObject movingObjParent;
    public ProgressBar_Controller bar = null!;
    public QuibText text = null!;
    public SceneObject shine = null!;
    public TweenScale keyDest = null!;

    int keyCount;

    /// <summary>Shows that many keys; any that are still on their way are counted in it.</summary>
    public void ShowKeys(int count)
    {
        // Stopped first, or a running SendKeys would go on launching keys after the new count is
        // set.
        StopSequences();
        foreach (var key in movingObjParent.GetAllInChildren<MoveMeManipulated>(true))
        {
            // Cleared before the key goes, so that its landing cannot add to a count that already
            // includes it.
            key.OnReachDestination = null;
            key.Owner.Destroy();
        }

        UpdateKeyUI(count);
    }

    public void MoveKeysToDestination(int count, Vector2 start) => Run(SendKeys(count, start));

    IEnumerator<Wait> SendKeys(int count, Vector2 start)
    {
        for (var i = 0; i < count; i++)
        {
            var key = keyObj.Spawn(movingObjParent).Require<MoveMeManipulated>();
            (key.delay, key.travelTime, key.Transform.Position) = (KEY_MOVE_DELAY, KEY_TRAVEL_TIME, start);
            key.Show(keyDest.Transform.Position, () =>
            {
                keyDest.StartTween();
                // The count is read on landing, since several keys are in the air at once: 0.8 s
                // of travel, launched 0.25 s apart.
                UpdateKeyUI(keyCount + 1);
            });
            yield return Wait.Seconds(DELAY_IN_BETWEEN_SPAWN);
        }
    }

    void UpdateKeyUI(int current)
    {
        keyCount = current;
        var max = NItemManager.KeysToOpen(isSilverKey);
        var isFull = shine.Active = current >= max;
        // The cast keeps the fraction: 3 keys of 6 give 0.5, where whole-number division would
        // give 0.
        bar.CurValue = (float)current / max;
        text.Set(isFull ? TextStrings.Get(ID_OPEN) : $"{current}/{max}");
        chest.Reset();
        if (isFull)
        {
            chest.Play("Idle", loop: true);
        }
    }
}
