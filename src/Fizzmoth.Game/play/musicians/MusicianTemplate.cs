namespace Fizzmoth.Game.Play;

/// <summary>Builds a musician, who hops in from the wings and stands left of the cannon.</summary>
public static class MusicianTemplate
{
    public static readonly IReadOnlyList<CharacterTheme> Themes = [.. Enum.GetValues<CharacterTheme>().Where(theme => theme.IsSpecific())];

    const int Order = -6;

    /// <summary>A boost bubble is made this much larger in the hand.</summary>
    const float HandMagnification = 3.2f;

    static readonly Vector2 Place = new(-1.22f, -3.08f);

    public static SceneObject Build(CharacterTheme theme)
    {
        var figure = new CharacterItem { moveMe = true, startPosition = Place with { X = -3.7f }, endPosition = Place, powerupBone = "hand" };

        // The loaded bubble follows the hand, so the hand holds still where it leaves the bubble in the horn's coil.
        figure.powerupPlace = new SceneObject("Hand").At(CannonStage.LoadedPlace - CannonMagazine.HandOffset - Place)
            .With(new _TweenPosition())
            .Holding(new SceneObject("Boost").At(CannonMagazine.HandOffset).Scaled(1 / HandMagnification));
        figure.shadow = new SceneObject("Shadow").At(0.04f, 0).Scaled(1.3f, 0.3f).Inactive()
            .With(new SpriteRenderer { Sprite = Art.Get("kit/glow"), Color = Palette.Ink.WithAlpha(0.35f) });
        return new SceneObject("Musician").Sorted(Order).WithSound(out figure.audioSource).With(figure).Holding(
            figure.shadow,
            new SceneObject("Figure").Scaled(0.9f).With(new Skeleton($"musician-{(int)theme}"), out figure.skeleton),
            figure.powerupPlace);
    }
}
