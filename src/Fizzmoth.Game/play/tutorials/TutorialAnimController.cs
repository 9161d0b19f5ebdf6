/*
 * Clears the animator's play flag, swaps both texts, then sets the cancel-aim index before the
 * flag goes up again.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Turns the lesson on aiming into the one on cancelling an aim.</summary>
public sealed class TutorialAnimController : Component
{
    public Animator animCtrl = null!;
    public required QuibText headerTxt;
    public required QuibText descriptionTxt;

    public void ChangedTutorial() => Run(Change());

    IEnumerator<Wait> Change()
    {
        yield return Wait.Step;
        animCtrl.SetBool(NewBallHelper.AnimPlayBool, false);
        headerTxt.Set(TextStrings.Get(ID_CANCEL_AIM_TITLE));
        descriptionTxt.Set(TextStrings.Get(ID_CANCEL_AIM_DESCRIPTION));
        // Gives the animator a step with the flag down; lowered and raised within one step, it
        // could pass unseen.
        yield return Wait.Step;
        animCtrl.SetInt(NewBallHelper.AnimTutorialIndex, Lesson.CancelAimIndex);
        animCtrl.SetBool(NewBallHelper.AnimPlayBool, true);
    }
}
