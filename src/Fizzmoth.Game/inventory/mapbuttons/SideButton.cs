using static Fizzmoth.Game.Foundation.Constants;

namespace Fizzmoth.Game.Inventory;

/// <summary>Builds the faces of the buttons down the sides of the map.</summary>
public static class SideButton
{
    const float Size = 164;

    /// <summary>A picture on a medallion, which has a <see cref="LockedLook"/>. Its parts are "Halo" (hidden), "Face" and "Icon".</summary>
    public static SceneObject Build(string name, Sprite? icon)
    {
        var padlock = Kit.Icon(Icons.Lock, 66).Named("Padlock").At(52, -50).Inactive();
        return Kit.Box(
            name, Size, Size + 14,
            Kit.Icon(Art.Get("rewards/sunburst"), 216).Named("Halo").Inactive(),
            Kit.Box("Face", Size, Size, Kit.Picture("Medallion", Art.Get("rewards/medallion"), Size, Size), Kit.Icon(icon, 124).At(0, 6)),
            padlock).Pressable().With(new LockedLook { padlock = padlock });
    }

    /// <summary>A dark strip across the foot of a button, for a countdown.</summary>
    public static SceneObject Strip(QuibText text) => Kit.Plate("Strip", "kit/pill", Size, 50).At(0, -70).Holding(
        Kit.Box("Text", Size - 24, 44)
            .With(new Label { FontSize = 34, Color = Color.White, OutlineColor = Palette.Ink, Wrap = false }).With(text));

    /// <summary>A hop and a shake that call for a tap. It rests until it is enabled.</summary>
    public static Animator Wiggle(SceneObject face) => new(new AnimatorState("Wiggle", 1.6f).Loop()
        .Rotate(face, 0, 11, -11, 8, -5, 0, 0, 0, 0, 0, 0)
        .Scale(face, 1, 1.14f, 1.1f, 1, 1, 1))
    { Enabled = false };

    /// <summary>Starts a wiggle, or stops it and straightens its object.</summary>
    public static void SetWiggling(this Animator wiggle, bool wiggling)
    {
        wiggle.Enabled = wiggling;
        if (!wiggling)
        {
            (wiggle.Transform.LocalScale, wiggle.Transform.LocalRotation) = (Vector2.One, 0);
        }
    }

    public static void ReportClick(string trackerLabel, string buttonName)
    {
        QuibGoogleAnalytics.Instance.SendEventHit(Analytics.Buttons.CATEGORY, Analytics.MapButtons.ACTION, trackerLabel);
        QuibFirebaseAnalytics.SendButtonHit(buttonName, Firebase.ViewedCategoryValues.MAP_BUTTON);
    }
}
