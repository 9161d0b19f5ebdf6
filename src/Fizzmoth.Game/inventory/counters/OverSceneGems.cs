namespace Fizzmoth.Game.Inventory;

/// <summary>
/// Lays a popup's gem counter over the one in view whenever it is shown, in its size and with the amount in the same place, so that
/// the amount shows once, nothing beside that counter is covered, and gems flying to the scene's counter land where the player is
/// looking. The scene's own counter comes first, then that of a popup beneath; with neither in view it keeps the corner and the
/// form it was built with.
/// </summary>
public sealed class OverSceneGems : Component
{
    /// <summary>The popup's counter, with its parts "Icon" and "Text".</summary>
    public required SceneObject counter;

    /// <summary>What slides in when the counter is shown. At rest it covers this object exactly.</summary>
    public required SceneObject slide;

    (Vector2 Corner, Vector2 Size, Vector2 TextMin, Vector2 TextMax)? built;

    Frame Text => counter.Find("Text")!.Frame;

    public void Place()
    {
        built ??= (Frame.AnchoredPosition, counter.Frame.Size, Text.OffsetMin, Text.OffsetMax);
        var (corner, size, textMin, textMax) = built.Value;
        var own = InView();
        if (own?.Find("Text")?.Frame is { } ownText)
        {
            (size, textMin, textMax) = (own.Frame.Size, ownText.OffsetMin, ownText.OffsetMax);
        }

        (Frame.AnchoredPosition, counter.Frame.Size) = (corner, size);
        Text.SetOffsets(textMin, textMax);
        if (own?.Find("Icon") is { } ownIcon && own.Parent is { } bar)
        {
            // Both icons are taken where they stand at rest: the slide may be out, and the scene's counter may be sinking under
            // the press that opened the popup.
            var theirs = bar.Transform.ToWorld(own.Transform.LocalPosition + ownIcon.Transform.LocalPosition);
            var slideAtRest = slide.Transform.LocalPosition - slide.Frame.AnchoredPosition;
            var mine = Transform.ToWorld(slideAtRest + counter.Transform.LocalPosition + counter.Find("Icon")!.Transform.LocalPosition);
            Transform.Position += theirs - mine;
        }
    }

    protected override void OnEnable() => Place();

    /// <summary>
    /// The scene's counter, or else that of a popup beneath. A level shows its own only for a moment, below its top panel, which
    /// is where the host of a tall popup such as the shop stands, so it does not count while it is hidden.
    /// </summary>
    SceneObject? InView() =>
        Scenes.FindComponent<SceneGems>()?.Owner
        ?? Scenes.FindComponents<GemCounter>().Select(amount => amount.Owner.Parent).FirstOrDefault(other => other is not null && other != counter);
}
