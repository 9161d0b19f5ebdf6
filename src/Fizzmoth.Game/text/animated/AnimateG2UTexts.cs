/*
 * Enabling the object starts a loop: Set types the selected text in and holds it, then Clear
 * erases it, moves the index on and calls Set again. Each step is started by the completion of the
 * one before, so cancelling the owner's tweens on disable ends the loop. rowIds needs at least one
 * id.
 */
namespace Fizzmoth.Game.Text;

/// <summary>A label that cycles through texts of the table for ever, typing each in and erasing it again.</summary>
public sealed class AnimateG2UTexts : QuibText
{
    const float StartDelay = 0.25f;
    const float HoldSeconds = 2.5f;
    const float EraseSeconds = 0.5f;

    public bool startRandomIndex;
    public required IReadOnlyList<Localization.rowIds> rowIds;

    int selectedIndex;

    public void Set()
    {
        var text = TextStrings.Get(rowIds[selectedIndex]);
        // Eight letters take 0.8 + 0.5 = 1.3 seconds; from fifteen letters on the time stays at 2.
        TweenLength(text, text.Length, Typing.Seconds(text), () => Tween.After(Owner, HoldSeconds, Clear));
    }

    public void Clear() => TweenLength(Get(), 0, EraseSeconds, () =>
    {
        selectedIndex = (selectedIndex + 1) % rowIds.Count;
        Set();
    });

    public void TweenLength(string value, int to, float time, Action onComplete)
    {
        Tween.Value(Owner, Get().Length, to, time, Show).OnComplete(onComplete);

        void Show(float length)
        {
            if ((int)length <= value.Length)
            {
                Set(Typing.Beginning(value, (int)length));
            }
        }
    }

    protected override void OnEnable()
    {
        Set("");
        selectedIndex = startRandomIndex ? Rng.Effects.Range(0, rowIds.Count) : 0;
        Tween.After(Owner, StartDelay, Set);
    }

    protected override void OnDisable() => Tween.Cancel(Owner);
}
