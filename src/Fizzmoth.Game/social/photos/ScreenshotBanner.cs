namespace Fizzmoth.Game.Social;

/// <summary>The mark on a shared picture: one of several badges, or a plain one in the edition that may show none.</summary>
public sealed class ScreenshotBanner : Component
{
    public Sprite? plain;
    public required IReadOnlyList<Sprite> badges;

    protected override void OnEnable() =>
        Require<Image>().Sprite = plain is not null && QuibLibSetting.IsAmazonUndergroundRuntime() ? plain : Rng.Effects.Pick(badges);
}
