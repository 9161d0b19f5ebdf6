/*
 * Tweens the panel in with its button and speech bubble hidden, then reveals both and starts the
 * text. Show begins this and calls UpdateInfo once; later calls come from clicks on the button.
 * When the texts run out, UpdateInfo calls Close, which destroys the object after the closing
 * tween.
 */
namespace Fizzmoth.Game.Play;

/// <summary>A panel that types out the tip about bouncing off the wall, line by line, and then removes itself.</summary>
public sealed class GameUpdateUI : Component
{
    public required PlaneTweener tweenMe;
    public required Animator animCtrl;
    public required QuibButtonInteractable nextButton;
    public required AnimatedText animatedText;
    public required SceneObject speechBubble;

    int txtIndex = -1;

    public void Show()
    {
        Initialize();
        tweenMe.Show(() =>
        {
            nextButton.Owner.Active = true;
            speechBubble.Active = true;
            UpdateInfo();
        });
    }

    public void UpdateInfo()
    {
        // False keeps the panel open, with the animator told the index that the call left in
        // txtIndex; true leads on to closing.
        if (!animatedText.UpdateText(ref txtIndex))
        {
            animCtrl.SetInt("update", txtIndex);
            animCtrl.SetTrigger("change");
            return;
        }

        speechBubble.Active = false;
        nextButton.GetInChildren<QuibText>()?.Set(TextStrings.Get(ID_EXIT));
        Close();
    }

    public void Close() => tweenMe.Close(() => Owner.Destroy());

    void Initialize()
    {
        nextButton.Owner.Active = false;
        nextButton.AddOnClick(UpdateInfo);
        animatedText.Initialize([TextStrings.Get(ID_TUTORIAL_REBOUND_DESCRIPTION), TextStrings.Get(ID_TUTORIAL_REBOUND_TITLE)]);
    }
}
