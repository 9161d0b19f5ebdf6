/*
 * Holds the cues of the story, each of which plays a state on the clip's own animator and then
 * sets the figures' moods, some after a delay. StoryClip binds the cues as events of those states,
 * so a cue starts the state whose event fires the next: AnimStart, DragonAppear, DragonReached,
 * ActivateSmoke, BabyCaptured. ActivateSmoke alone plays no state and only fades figures. State
 * names are plain strings and must match those in StoryClip.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Conducts the story clip. The clip's animation calls these operations at its key moments.</summary>
public sealed class PlayClip : Component
{
    public required Animator morth;
    public required Animator drago;
    public required Animator mobby;
    public required Animator genie;
    public required Animator monkey;
    public required Animator birdBlue;
    public required Animator birdRed;
    public required SceneObject trappedAnimals;

    Animator myAnim => Require<Animator>();

    public void AnimStart()
    {
        Log.Write("---- anim Start ----");
        myAnim.Play("BabyBirdsHappy");
        Play("Happy", mobby, monkey);
        Play("Idle", genie);
        Play("Fly_Down", birdBlue, birdRed);
    }

    public void DragonAppear()
    {
        Log.Write("----  DragonAppear ----");
        myAnim.Play("DragonAppear");
        Play("Entry", morth);
        Play("Idle", drago);
        Tween.After(Owner, 0.5f, () => Play("Idle", mobby, monkey, genie));
    }

    public void DragonReached()
    {
        Log.Write("----  DragonReached ----");
        myAnim.Play("DragonReached");
        Play("Idle", morth);
        // The sadness spreads: monkey at once, mobby after 0.5 seconds, genie after 1. At 1.5
        // seconds morth and drago turn happy.
        Play("Sad", monkey);
        Tween.After(Owner, 0.5f, () => Play("Sad", mobby));
        Tween.After(Owner, 1, () => Play("Sad", genie));
        Tween.After(Owner, 1.5f, () => Play("Happy", morth, drago));
    }

    public void ActivateSmoke()
    {
        Log.Write("----  ActivateSmoke ----");
        foreach (var figure in new[] { mobby, genie, monkey, birdBlue })
        {
            AlphaAll(figure.Owner, 1, 0, 1, 0);
        }

        // The red bird is not caged: it fades to half in 0.5 seconds, and the second tween,
        // delayed by as much, brings it back to full.
        AlphaAll(birdRed.Owner, 1, 0.5f, 0.5f, 0);
        AlphaAll(birdRed.Owner, 0.5f, 1, 0.5f, 0.5f);
        AlphaAll(trappedAnimals, 0, 1, 0.5f, 0.95f);
    }

    public void BabyCaptured()
    {
        Log.Write("----  BabyCaptured ----");
        myAnim.Play("BabyCaptured");
    }

    /// <summary>
    /// Collects the drawables once, before the tween starts, so parts added during the fade are
    /// left out. Each step writes white with the new alpha, which replaces any tint a part had.
    /// </summary>
    public void AlphaAll(SceneObject parent, float from, float to, float t, float delay)
    {
        var parts = parent.GetAllInChildren<Drawable>(true);
        Tween.Value(Owner, from, to, t, alpha =>
        {
            foreach (var part in parts)
            {
                part.Color = Color.White.WithAlpha(alpha);
            }
        }).Delay(delay);
    }

    protected override void OnCreate() => trappedAnimals.Active = false;

    static void Play(string state, params ReadOnlySpan<Animator> figures)
    {
        foreach (var figure in figures)
        {
            figure.Play(state);
        }
    }
}
