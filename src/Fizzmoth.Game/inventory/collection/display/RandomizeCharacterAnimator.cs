/*
 * Plays an animation picked at random and books its own next run two to four seconds ahead, until
 * OnDisable cancels it.
 */
namespace Fizzmoth.Game.Inventory;

/// <summary>Has a figure change to another of its idle animations every few seconds.</summary>
public sealed class RandomizeCharacterAnimator : Component
{
    /// <summary>
    /// "Normal" fills two of the four entries, which makes it likelier to be drawn.
    /// </summary>
    public string[] animations = ["Walk", "Win", "Normal", "Normal"];

    int? randomizeTween;

    public void RandomizeAnim()
    {
        // Without this, a call while a switch is pending would start a second chain beside the
        // first.
        CancelSwitch();
        Require<Animator>().Play(Rng.Effects.Pick(animations));
        randomizeTween = Tween.After(Owner, Rng.Effects.Range(2f, 4f), RandomizeAnim).RealTime().Id;
    }

    protected override void OnEnable() => RandomizeAnim();

    protected override void OnDisable() => CancelSwitch();

    void CancelSwitch()
    {
        if (randomizeTween is { } id)
        {
            Tween.Cancel(id);
        }
    }
}
