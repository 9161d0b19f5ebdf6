namespace Fizzmoth.Game.Play;

/// <summary>Builds the calls that flash over the level: the one to get ready, and those for a combo, a win and a loss.</summary>
public static class BannerScreen
{
    public static SceneObject Build(out Animator ready, out TextEffects effects)
    {
        return Kit.Screen("Banners", Layers.Hud, ReadyCall().At(0, -130).Out(out ready), Banners.Build(out effects));
    }

    static SceneObject ReadyCall()
    {
        var rays = Kit.Rays(820);
        var words = Kit.Text(ID_SCREENSHOT2, TextStyle.Banner, 980, 260);
        var call = Kit.Box("ReadyCall", 980, 260, rays, words).Inactive();
        var play = new AnimatorState("Call", 1.3f)
            .Scale(words, (0, 0), (0.3f, 1, Ease.OutBack), (1.05f, 1.06f), (1.3f, 0, Ease.InBack))
            .Rotate(words, (0, 14), (0.35f, 3, Ease.OutBack))
            .Scale(rays, (0, 0), (0.3f, 1), (1.05f, 1), (1.3f, 0))
            .Event(1.3f, () => call.Active = false);
        return call.With(new Animator(play));
    }
}
