namespace Fizzmoth.Game.Foundation;

/// <summary>Builds the toast banner. It lies over the dialogs and takes no clicks.</summary>
static class ToastScreen
{
    public static SceneObject Build()
    {
        var banner = Kit.Plate("Toast", "kit/panel_dark", 940, 190).Pinned(Anchor.Bottom, 0, 620)
            .With(new CanvasGroup { BlocksPointer = false }, out var group)
            .Holding(Kit.Text("", TextStyle.Light, 850, 136).Out(out QuibText text));
        return Kit.Screen("QuibToast", Layers.Toast, banner).With(new QuibToast { textUI = text, canvasGroup = group });
    }
}
