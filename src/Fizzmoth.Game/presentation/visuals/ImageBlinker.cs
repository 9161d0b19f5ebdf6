/*
 * Registers with the update manager while enabled, and each tick shows the next picture, wrapping
 * round at the end.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Flips through its pictures on real time.</summary>
public class ImageBlinker : QuibImage, IUpdate
{
    public const float BLINK_TIME = 0.5f;

    public Sprite[] images = [];
    public float blinkTime = BLINK_TIME;

    int count;
    int? updateId;

    public void UpdateBlinkTime(float time)
    {
        blinkTime = time;
        // Overwriting the id first would leave the old registration with nothing to remove it by.
        QuibUpdateManager.DeRegister(updateId);
        updateId = QuibUpdateManager.Register(this, time, true);
    }

    public void CopyFrom(ImageBlinker other) => (images, blinkTime) = (other.images, other.blinkTime);

    /// <summary>
    /// Max keeps the remainder from dividing by zero when there are no pictures; with three, the
    /// count runs 1, 2, 0.
    /// </summary>
    public int IncrementCount() => count = (count + 1) % Math.Max(1, images.Length);

    public void QuibUpdate()
    {
        if (images.Length > 0)
        {
            Set(images[IncrementCount()]);
        }
    }

    protected override void OnEnable()
    {
        count = 0;
        UpdateBlinkTime(blinkTime);
    }

    protected override void OnDisable()
    {
        updateId = QuibUpdateManager.DeRegister(updateId);
    }
}
