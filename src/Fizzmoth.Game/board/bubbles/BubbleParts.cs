/*
 * Turns a decoded bubble id into a tree of sprites and animators for BubbleLook to spawn under the
 * bubble. For chooses by modifier first: an unmodified bubble goes to Kind with its whole id,
 * while the others are built from their colour or kind, mostly as a blank ball with an icon on it.
 * The small builders at the end supply icons that beat, rock or flicker, each with its own
 * animator. Some names and child positions are relied on elsewhere, as BubbleLook triggers "Die"
 * on the frost and turns the first child of a changing bubble.
 */
namespace Fizzmoth.Game.Board;

/// <summary>Builds the pictures of the bubble kinds, at the size of a bubble of scale 1.</summary>
public static class BubbleParts
{
    /// <summary>Degrees that a changing bubble's star turns with each new colour.</summary>
    public const float ChangeTurn = 25;

    /// <summary>
    /// Shared by the flame and the ember of a burning ball, so that one can take the other's place.
    /// The fireball's flame is a tenth larger, 1.54.
    /// </summary>
    const float FlameScale = 1.4f;

    /// <summary>The picture of a decoded id, or null for a modifier that shows nothing.</summary>
    public static SceneObject? For(int id, int colorOrKind, int modifier) => modifier switch
    {
        Modifier.None => Kind(id),
        Modifier.ShipWheel => Kind(BubbleIds.SIX_BUBBLE_WHEEL).Sorted(BoardOrder.Layer, BoardOrder.Wheel),
        Modifier.CagedBird or Modifier.Rescuable => TheRingSquirrel(colorOrKind),
        Modifier.Plus => TheBlankBubble(colorOrKind, Beating("plus")),
        Modifier.Minus => TheBlankBubble(colorOrKind, Rocking("minus")),
        Modifier.Heart => TheBlankBubble(colorOrKind, Icon("heart")),
        Modifier.Frost => TheBubble(colorOrKind).Holding(Frosty()),
        Modifier.Reward => TheRewardBubble(),
        Modifier.SilverKey => TheBlankBubble(colorOrKind, Rocking("key-silver")),
        Modifier.GoldKey => TheBlankBubble(colorOrKind, Rocking("key-gold")),
        Modifier.Changing => TheChangingBubble(colorOrKind),
        Modifier.Scroller => TheBlankBubble(colorOrKind, MoverTemplates.HorizontalScroller()),
        11 or 13 => null,
        _ => TheBubble(colorOrKind),
    };

    /// <summary>What a fireball leaves of a bubble: a blaze, and on "Destroy" an ember that smoulders until it bursts.</summary>
    public static SceneObject BurningBall()
    {
        var flame = WorldSprite.Of("effects/flame").Scaled(FlameScale);
        // Starts hidden and is shown by the "Destroy" state. Its end time of 99 lies far beyond
        // that state's 2.2 seconds, so the ember does not vanish early.
        var ember = WorldSprite.Of("effects/ember").Scaled(FlameScale).Inactive();
        return new SceneObject("Fire").Holding(ember, flame).With(Sprays.Embers()).With(new Animator(
            Flicker(flame),
            new AnimatorState("Destroy", 2.2f).OnTrigger("Destroy")
                .Show(ember, 0, 99)
                .Scale(flame, (0, 1), (0.25f, 0.62f), (0.5f, 0.7f), (0.8f, 0.52f), (1.1f, 0.6f), (1.5f, 0.4f), (2.2f, 0.3f))
                .MoveY(flame, (0, 0), (0.25f, 0.2f))
                .Rotate(flame, 0, 7, -7, 6, -6, 7, -5, 0)
                .Scale(ember, 1, 0.94f, 0.97f, 0.88f, 0.92f, 0.82f)));
    }

    /// <summary>The coil that a snake winds round a bubble.</summary>
    public static SceneObject SnakePowerupEffect(bool mirrored)
    {
        // A negative width flips the coil, so that one drawing serves both winding directions.
        var coil = WorldSprite.Of("effects/snake-coil").Scaled(mirrored ? -1 : 1, 1);
        return new SceneObject("SnakeCoil").Holding(coil).With(new Animator(
            new AnimatorState("Wind", 0.25f).Scale(coil, (0, 0.2f), (0.25f, 1, Ease.OutBack)),
            new AnimatorState("Squeeze", SlowPops.SNAKE_DIE_DELAY).OnTrigger("Squeeze").ScaleX(coil, 1, 0.82f, 0.9f, 0.74f)));
    }

    /// <summary>
    /// Needs the whole id, because BubbleCode decodes CIRCULAR_LEVEL_CENTER to STONE and its own
    /// picture would be lost. It also needs its own case here: SpriteOf would look for index 28,
    /// past the end of the sprite set. Iron balls get a random speed so that their glints do not
    /// flash together.
    /// </summary>
    static SceneObject Kind(int id) => id switch
    {
        BubbleIds.IRON => IronBall(Rng.Effects.Range(0.1f, 1f)),
        BubbleIds.CIRCULAR_LEVEL_CENTER => IronBall(1),
        BubbleIds.THUNDER => Icon("thunder").Holding(Beating("thunder-bolt")),
        BubbleIds.MUSHROOM => Icon("mushroom").Holding(Rocking("mushroom-cap")),
        BubbleIds.FIREBALL => Fireball(),
        _ => TheBubble(id),
    };

    /// <summary>
    /// Also serves modifiers without a picture of their own. For then passes the colour or kind,
    /// since a whole id above 100 would run past the sprite set.
    /// </summary>
    static SceneObject TheBubble(int id) => WorldSprite.Of("TheBubble", BubbleHolder.SpriteOf(id));

    /// <summary>
    /// The colour must be from 1 to 10, the range of the blank sprites; anything else fails on the
    /// index.
    /// </summary>
    static SceneObject TheBlankBubble(int color, params SceneObject[] icons) =>
        WorldSprite.Of("TheBlankBubble", BubbleHolder.BlankBubbleSprites[color - 1]).Holding(icons);

    /// <summary>
    /// The star must stay the first child, because BubbleLook turns Children[0] by ChangeTurn on
    /// each new colour instead of building the picture again. The holder takes the turn and the
    /// icon inside it the beat, so the two do not disturb each other.
    /// </summary>
    static SceneObject TheChangingBubble(int color) =>
        TheBlankBubble(color, new SceneObject("Star").Rotated(ChangeTurn).Holding(Beating("star")));

    static SceneObject TheRingSquirrel(int color)
    {
        var names = BubbleHolder.ColorNames[..BubbleIds.ShotColors];
        // Only the first seven colours have a bird, so higher ones share the last: colour 10 gives
        // index 6, teal, while colour 3 gives 2, green. The ball itself keeps its real colour.
        var index = Math.Min(color, names.Length) - 1;
        var eyelids = Icon("cage/eyelids").Inactive();
        var bird = Icon("cage/bird-" + names[index]).Holding(eyelids);

        // Each colour fidgets at its own pace.
        var states = names.Select((name, pace) => new AnimatorState(name, 2.4f + pace * 0.2f).Loop()
            .Rotate(bird, 0, 9, -9, 0, 0, 0, 0)
            .MoveY(bird, 0, 0, 0, 0, 0.035f, -0.01f, 0)
            .Show(eyelids, 1.3f, 1.42f));
        // The names and the animator's states come from the same list in the same order, so one
        // index stands for the same colour in both. Both are set before the style is initialised
        // with that index.
        var style = new CageBirdStyleController { animationName = names, animController = new Animator([.. states]) };
        style.InitializedCageBird(index);
        return TheBlankBubble(color, Icon("cage/shade"), bird, Icon("cage/bars")).With(style.animController).With(style);
    }

    /// <summary>
    /// The ball is ivory whatever the bubble's colour. RewardBubble is handed both renderers, so
    /// ball and gift must each carry a sprite.
    /// </summary>
    static SceneObject TheRewardBubble()
    {
        var (ball, item) = (Icon("blank/ivory"), Icon("gift"));
        return ball.Holding(item).With(new RewardBubble
        {
            bubbleSpriteRenderer = ball.Require<SpriteRenderer>(),
            itemSpriteRenderer = item.Require<SpriteRenderer>(),
        });
    }

    /// <summary>
    /// BubbleLook.Thaw looks for a state called "Die" and sets the trigger of that name, so
    /// renaming either would stop the thaw. The frost is shown for the first 0.2 of that state's
    /// 0.3 seconds.
    /// </summary>
    static SceneObject Frosty()
    {
        var frost = Icon("frost");
        return new SceneObject("Frosty").At(-0.002f, 0.004f).Scaled(1.02f).Holding(frost).With(new Animator(
            new AnimatorState("Idle", 3).Loop().Rotate(frost, 0, 7, 0, -7, 0),
            new AnimatorState("Die", 0.3f).OnTrigger("Die").Scale(frost, 1, 1.35f).Rotate(frost, 0, -50).Show(frost, 0, 0.2f)));
    }

    static SceneObject IronBall(float speed)
    {
        // The glint has no size until 1.2 seconds into the cycle, peaks at 1.4 and is gone at 1.6,
        // so it flashes briefly once a round.
        var glint = WorldSprite.Of("effects/spark").At(-0.12f, 0.19f);
        return Icon("iron").Holding(glint).With(new Animator(
            new AnimatorState("Idle", 1.6f).Loop().Scale(glint, (0, 0), (1.2f, 0), (1.4f, 1), (1.6f, 0)).Rotate(glint, 0, 180))
        {
            Speed = speed,
        });
    }

    /// <summary>
    /// Burns with the same flicker as a burning ball, but has no "Destroy" state and so no ember.
    /// </summary>
    static SceneObject Fireball()
    {
        var flame = WorldSprite.Of("effects/flame").Scaled(FlameScale * 1.1f);
        return new SceneObject("Fireball").Holding(flame, Icon("fireball").Scaled(0.92f))
            .With(Sprays.Embers()).With(new Animator(Flicker(flame)));
    }

    /// <summary>
    /// Both tracks end on the values they start with, so the loop has no visible jump. Beating and
    /// Rocking keep to the same rule.
    /// </summary>
    static AnimatorState Flicker(SceneObject flame) =>
        new AnimatorState("Burn", 0.4f).Loop().ScaleY(flame, 1, 1.12f, 0.96f, 1.07f, 1).Rotate(flame, 0, 4, 0, -4, 0);

    /// <summary>
    /// The animator scales the icon it sits on, so a caller that wants to turn or place the icon
    /// separately should wrap it, as the changing star does.
    /// </summary>
    static SceneObject Beating(string art)
    {
        var icon = Icon(art);
        return icon.With(new Animator(new AnimatorState("Idle", 1.1f).Loop().Scale(icon, 1, 1.1f, 1)));
    }

    static SceneObject Rocking(string art)
    {
        var icon = Icon(art);
        return icon.With(new Animator(new AnimatorState("Idle", 1.8f).Loop().Rotate(icon, -7, 7, -7)));
    }

    /// <summary>
    /// Adds the folder, so callers pass the path below it: "cage/bars" becomes "bubbles/cage/bars".
    /// </summary>
    static SceneObject Icon(string art) => WorldSprite.Of("bubbles/" + art);
}
