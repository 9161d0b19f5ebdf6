namespace Fizzmoth.Game.Foundation;

/// <summary>The first scene: the loader with its progress bar, and the lasting objects that the boot itself needs.</summary>
static class PreloaderScene
{
    public static IEnumerable<SceneObject> Build() =>
    [
        new SceneObject("QuibReachability").With(new QuibReachability()),
        // PENDING(Kit): the loader, the curtain, dialogs and toasts
        // PENDING(LanguagePopup): its builder
    ];
}
