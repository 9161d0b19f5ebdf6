/*
 * Gathers in one object the parts that CannonStage.Build has made, with no behaviour of its own.
 * An initializer must set the required members; the four vectors may be left out and are then
 * zero.
 */
namespace Fizzmoth.Game.Play;

/// <summary>The cannon and everything that stands around it on the stage.</summary>
public sealed class CannonRefs
{
    public required Canon canon;
    public required ArrowController _shootArrow;
    public required BubbleSwitcher switcher;
    public required BonusBubbleEffect bonusBubbleEffect;

    public required Transform loadedPosition;
    public required Transform waitingPosition;
    public required Transform bonusWaitingPosition;

    public required BoxArea upperTouchArea;
    public required BoxArea lowerTouchArea;
    public required BoxArea swapBubbleArea;

    public required Label txtRemainingBubble;
    public required SceneObject infiniteicon;
    public required SceneObject bottomBalls;
    public required SceneObject subTextRoot;
    /// <summary>
    /// Build passes its BallChange method here, so each call makes a new text, which destroys
    /// itself after 1.1 seconds.
    /// </summary>
    public required Template subBubbleTextPrefab;

    public Vector2 SWAP_BUBBLE_MANIPULATE_LOAD;
    public Vector2 SWAP_BUBBLE_MANIPULATE_WAIT;
    public Vector2 LOAD_BUBBLE_MANIPULATE_LOAD;
    public Vector2 LOAD_BUBBLE_MANIPULATE_WAIT;
}
