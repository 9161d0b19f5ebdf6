/*
 * Puts the component for friends' pins on one object and the star flight on a child of it. Trophy
 * and Arrival are passed as templates and not called here, so MoveMeToTourney builds a new star or
 * burst when it needs one.
 */
namespace Fizzmoth.Game.Backend;

/// <summary>Builds what the backend adds to the world map: the friends' pins, and the flight of newly won stars.</summary>
public static class MapFriendsBuilder
{
    /// <summary>
    /// The flight reads the position of starCount again at each step, so that transform must
    /// outlive it.
    /// </summary>
    public static SceneObject Build(Transform starCount) => new SceneObject("MapFriends")
        .With(new QuibasFriendsMap { friendTemplate = FriendWidgets.Pin })
        .Holding(new SceneObject("StarFlight").Scaled(0.36f).With(new MoveMeToTourney
        {
            Destination = starCount,
            ToSpawn = Trophy,
            Vfx = Arrival,
            Delay = 0.25f,
            Manipulate = new Vector2(-1.6f, 4.5f),
        }));

    static SceneObject Trophy() => Kit.Box("Trophy", 0, 0, Kit.Glow(130), Kit.Icon(Icons.Star, 60))
        .On(Layers.Hud with { sortingOrder = Layers.Hud.sortingOrder + 1 })
        .WithSound(out _, AudioClip.Get("ui/trophy"));

    /// <summary>
    /// The 0.3 seconds match EffectLife in MoveMeToTourney, after which the burst is destroyed; a
    /// longer animation would be cut off.
    /// </summary>
    static SceneObject Arrival()
    {
        var flash = Kit.Box("Flash", 0, 0, Kit.Glow(340), Kit.Icon(Art.Get("kit/sparkle"), 240)).With(new CanvasGroup(), out var group);
        return Kit.Box("Arrival", 0, 0, flash)
            .With(new Animator(new AnimatorState("Flash", 0.3f).Scale(flash, 0.4f, 1.2f).Rotate(flash, 0, 50).Fade(group, 1, 1, 0)));
    }
}
