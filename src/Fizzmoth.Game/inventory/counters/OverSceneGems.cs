namespace Fizzmoth.Game.Inventory;

/// <summary>Marks the gem counter that a scene shows of its own: the map's in its top bar, a level's below its top panel.</summary>
public sealed class SceneGems : Component;

/// <summary>
/// Stands a popup's gem counter on the scene's own whenever it is shown, icon on icon, so that the amount shows once, nothing
/// beside the scene's counter is covered, and gems flying to the scene's counter land where the player is looking. In a scene
/// without a counter of its own it keeps the corner it was built in.
/// </summary>
public sealed class OverSceneGems : Component
{
    /// <summary>The popup counter's icon.</summary>
    public required SceneObject icon;

    /// <summary>What slides in when the counter is shown. At rest it covers this object exactly.</summary>
    public required SceneObject slide;

    Vector2? corner;

    public void Place()
    {
        corner ??= Frame.AnchoredPosition;
        Frame.AnchoredPosition = corner.Value;
        if (Scenes.FindComponent<SceneGems>(includeInactive: true)?.Owner.Find("Icon") is not { } own)
        {
            return;
        }

        // Where the icon stands once the slide has come to rest, wherever the slide is now.
        var slid = Transform.ToWorld(slide.Frame.AnchoredPosition) - Transform.ToWorld(Vector2.Zero);
        Transform.Position += own.Transform.Position - (icon.Transform.Position - slid);
    }

    protected override void OnEnable() => Place();
}
