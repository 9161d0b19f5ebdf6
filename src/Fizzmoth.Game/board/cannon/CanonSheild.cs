/*
 * Show grows the shield from nothing to full size, and Hide swells it to double while fading it
 * out, then switches the owner off. Both begin with Restage, so a call halfway through the other
 * takes over from it. Meanwhile the muzzle and the glow copy the horn's rotation.
 */
namespace Fizzmoth.Game.Board;

/// <summary>The dome that stands round the horn while the endless mode's shield is up.</summary>
public class CanonSheild : Component
{
    const float TweenTime = 0.25f;
    const int ArrivingOrder = 3;
    const int LeavingOrder = 2;

    public required Canon canon;

    /// <summary>A second horn that glows over the real one while the shield stands.</summary>
    public required SceneObject dummyCanon;

    public required SortingGroup canonMuzzleSheild;
    public required SpriteRenderer[] sheildParts;

    public void Show()
    {
        Restage(ArrivingOrder);
        // Hide leaves the parts transparent, so they need their colour back before the next
        // growth.
        Array.ForEach(sheildParts, part => part.Color = Color.White);
        Transform.LocalScale = Vector2.Zero;
        Owner.Active = true;
        Tween.Scale(Owner, Vector2.One, TweenTime).Ease(Ease.OutBack).OnComplete(() =>
        {
            canonMuzzleSheild.Order = BoardOrder.Behind;
            dummyCanon.Active = true;
        });
    }

    public void Hide()
    {
        Restage(LeavingOrder);
        Tween.Scale(Owner, new Vector2(2), TweenTime).Ease(Ease.OutBack).OnComplete(() => Owner.Active = false);
        Tween.Value(Owner, Color.White, Color.White.WithAlpha(0), TweenTime, color => Array.ForEach(sheildParts, part => part.Color = color));
    }

    protected override void OnUpdate() => canonMuzzleSheild.Transform.Rotation = dummyCanon.Transform.Rotation = canon.Transform.Rotation;

    void Restage(int muzzleOrder)
    {
        // Otherwise a Hide still running would switch off a shield just shown again.
        Tween.Cancel(Owner);
        canonMuzzleSheild.Order = muzzleOrder;
        dummyCanon.Active = false;
    }
}
