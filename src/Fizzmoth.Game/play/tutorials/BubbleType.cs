namespace Fizzmoth.Game.Play;

/// <summary>The kinds of special bubble that help texts describe.</summary>
public enum BubbleType
{
    THUNDERBALL,
    BLACK_STONE,
    FROST_BUBBLE,
    STAR_BUBBLE,
    SKELETON_BUBBLE,
    STONE_BUBBLE,
    MUSHROOM,
    SMILEY_BUBBLE,
    HORIZONTAL_SCROLLER,
    SPIDER_BUBBLE,
    PIRATE_SHIPWHEEL,
}
