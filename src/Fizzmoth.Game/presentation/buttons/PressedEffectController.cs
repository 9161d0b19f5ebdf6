/*
 * On the first frame it gives the selectable a sprite-swap transition and adds a pointer area to
 * its own object, whose events switch disableObjects: a press or a click hides them and a release
 * shows them.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Swaps a control's sprite while it is pressed, and hides its decorations from then on.</summary>
public sealed class PressedEffectController : Component
{
    public SceneObject[] disableObjects = [];
    public Sprite? normalSprite;
    public Sprite? pressedSprite;
    public Control? selectable;

    public void OnPointerEnterDelegate() => disableObjects.SetActive(false);

    public void OnPointerExitDelegate() => disableObjects.SetActive(true);

    protected override void OnFirstFrame()
    {
        // Without a selectable nothing is wired, so disableObjects do not react to the pointer
        // area either.
        if (selectable is null)
        {
            Log.Write("Error not able to intract with it");
            return;
        }

        selectable.Transition = Transition.SpriteSwap;
        selectable.NormalSprite = normalSprite;
        selectable.PressedSprite = pressedSprite;

        var relay = Owner.Add(new PointerArea());
        relay.Clicked += _ => disableObjects.SetActive(false);
        relay.Pressed += _ => disableObjects.SetActive(false);
        relay.Released += _ => disableObjects.SetActive(true);
    }
}
