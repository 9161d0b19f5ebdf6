/*
 * Puts the lookup of the current mode on the main camera, then tells listeners. This runs when a
 * mode is chosen and again after each scene load.
 */
namespace Fizzmoth.Game.Presentation;

/// <summary>Shows every scene's camera through the lookup of the player's colour-blind mode.</summary>
public sealed class ColorBlindController : QuibSingletonSafe<ColorBlindController>
{
    public bool useMainCamera = true;
    public ColorLookup?[] gradingLuts = ColorBlindModes.Lookups();

    public event Action? _OnColorModeChange;

    public void OnColorblindModeChange()
    {
        // Mode 0 has a null entry, and an index past the end also gives null, so either leaves the
        // camera without a lookup.
        Camera.Main.Lookup = useMainCamera ? gradingLuts.ElementAtOrDefault(ColorBlindModes.Current) : null;
        _OnColorModeChange?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Scenes.Loaded -= OnSceneLoaded;
    }

    void OnSceneLoaded(Scene scene) => OnColorblindModeChange();
}
