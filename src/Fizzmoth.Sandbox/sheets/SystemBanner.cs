/*
 * Builds a notification card on a layer of its own, slides it in, and takes it away after a tap or
 * a delay. Both ways out go through Leave, and the tweens hang on the root, so one Cancel stops
 * them together.
 */
using static Fizzmoth.Sandbox.SystemLook;

namespace Fizzmoth.Sandbox;

/// <summary>A notification dropping in at the top of the screen. It leaves by itself, or when it is tapped.</summary>
public static class SystemBanner
{
    const int AboveEverySheet = 30_000;
    const float Width = 1050;
    const float Height = 270;
    const float TextWidth = 760;
    const float SlideSeconds = 0.3f;
    const float StaySeconds = 5;

    /// <returns>The banner's object, which is destroyed when it has left.</returns>
    public static SceneObject Show(string title, string text, Sprite icon, AudioClip? sound = null, Action? tapped = null)
    {
        var root = Layer("SystemBanner", AboveEverySheet).With(new AudioSource { Clip = sound, PlayOnEnable = true });
        var card = Card("Notification").Sized(Width, Height).Anchored(Anchor.Top).Pivoted(Anchor.Top).Holding(
            Plate("Tile", Tint, 176, 176).At(-390, 0).Holding(Picture(icon, 152, 152)),
            Text(title, 44, Ink, TextWidth, 66).At(104, 58),
            Text(text, 36, Muted, TextWidth, 116).At(104, -34));
        bool leaving = false;

        // At 0 the card sits its full height above the screen's edge, at 1 it rests 16 below it.
        void Place(float shown) => card.Frame.AnchoredPosition = new Vector2(0, Maths.Lerp(Height, -16, shown));

        void Leave(Action? then)
        {
            // A tap during the slide out must not run the action again.
            if (!leaving)
            {
                leaving = true;
                Tween.Cancel(root);
                Tween.Value(root, 1f, 0f, SlideSeconds, Place).Ease(Ease.InCubic).RealTime().OnComplete(() => root.Destroy());
                then?.Invoke();
            }
        }

        // Placed before it is spawned, so that it does not flash up at its resting place.
        Place(0);
        root.Holding(card.Tappable(() => Leave(tapped))).Spawn().KeepAcrossScenes();
        Tween.Value(root, 0f, 1f, SlideSeconds, Place).Ease(Ease.OutCubic).RealTime();
        Tween.After(root, StaySeconds, () => Leave(null)).RealTime();
        return root;
    }
}
