/*
 * Assembles the offer from the inside out, and fills the fields of one LevelUpBoostVisibility
 * through out parameters as each part is made.
 */
namespace Fizzmoth.Game.Levels;

/// <summary>Builds the level-up button of the game scene.</summary>
public static class LevelUpPanel
{
    public static SceneObject Build()
    {
        // Created first because the calls below write into its fields.
        var panel = new LevelUpBoostVisibility { levelUpBtn = new LevelUpButton() };
        // Has no picture yet; LevelUpBoostVisibility.OnCreate sets the sprite.
        var icon = Kit.Icon(null, 140).At(0, 18).Out(out panel.levelUpIconImage);
        var sparkles = new SceneObject("Sparkles").As(out panel.particlesLevelup).Inactive().With(new ParticleEmitter
        {
            Sprites = [Art.Get("kit/sparkle")],
            Burst = 12,
            Rate = 5,
            Radius = 70,
            Speed = (30, 90),
            Size = (24, 48),
        });
        var button = Kit.PictureButton("LevelUp", Art.Get("kit/round_purple"), 160).Out(out panel.levelUpButtonBase).With(panel.levelUpBtn)
            .With(new Animator(new AnimatorState("Beckon", 1).Loop().MoveY(icon, 0, 12, 0)), out panel.levelupUnlocked)
            .Holding(icon, Kit.Text(ID_LEVEL_UP, TextStyle.LightSmall, 180, 50).At(0, -70));
        var content = Kit.Box("Offer", 170, 170, Kit.Glow(280), button, sparkles)
            .With(new TweenMe { showEffect = TweenMe.ShowEffect.Scale0to1, enableTweenType = Ease.OutBack }, out panel.content);
        // The component goes on the outer box, since it deactivates the inner one to hide the
        // offer. It is attached last, when its fields are filled.
        return Kit.Box("LevelUpPanel", 170, 170, content).WithSound(out panel.audioSource).With(panel);
    }
}
