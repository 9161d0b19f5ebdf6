/*
 * Names the shared sprites in one place, so that screens need not repeat art paths. Each property
 * asks Art again whenever it is read and keeps nothing itself, and a mistyped path shows only when
 * that property is used.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>The small pictures that many screens share. Those from <see cref="Gear"/> on are white, for buttons.</summary>
public static class Icons
{
    public static Sprite Gem => Art.Get("icons/gem");

    public static Sprite Heart => Art.Get("icons/heart");

    public static Sprite Star => Art.Get("icons/star");

    /// <summary>
    /// Kit.Stars builds its arch from this one and hands the images to its caller.
    /// </summary>
    public static Sprite StarEmpty => Art.Get("icons/star_empty");

    public static Sprite Lock => Art.Get("icons/lock");

    public static Sprite Video => Art.Get("icons/video");

    public static Sprite Clock => Art.Get("icons/clock");

    /// <summary>
    /// This and Cross come from the kit folder; the others are in icons.
    /// </summary>
    public static Sprite Tick => Art.Get("kit/tick");

    public static Sprite Cross => Art.Get("kit/cross");

    /// <summary>
    /// Kit.RoundButton draws its icon at 0.6 of the button's size, so 78 units on the usual 130.
    /// </summary>
    public static Sprite Gear => Art.Get("icons/gear");

    public static Sprite Music => Art.Get("icons/music");

    public static Sprite Sound => Art.Get("icons/sound");

    public static Sprite Globe => Art.Get("icons/globe");

    public static Sprite Mail => Art.Get("icons/mail");

    public static Sprite Help => Art.Get("icons/help");

    public static Sprite Info => Art.Get("icons/info");

    public static Sprite Restart => Art.Get("icons/restart");

    public static Sprite Home => Art.Get("icons/home");

    public static Sprite Back => Art.Get("icons/back");

    public static Sprite Exit => Art.Get("icons/exit");

    public static Sprite Play => Art.Get("icons/play");

    public static Sprite Pause => Art.Get("icons/pause");

    public static Sprite Aim => Art.Get("icons/aim");

    public static Sprite Eye => Art.Get("icons/eye");

    public static Sprite Menu => Art.Get("icons/menu");

    public static Sprite Bell => Art.Get("icons/bell");

    public static Sprite Share => Art.Get("icons/share");

    public static Sprite Friends => Art.Get("icons/friends");

    public static Sprite Trophy => Art.Get("icons/trophy");

    public static Sprite Rate => Art.Get("icons/rate");
}
