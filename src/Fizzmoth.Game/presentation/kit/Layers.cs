namespace Fizzmoth.Game.Presentation;

/// <summary>Where each kind of screen is drawn, from back to front.</summary>
public static class Layers
{
    public static readonly SortOrder Hud = new("Default", 25);

    /// <summary>A scene's own popups. A level lifts its HUD to order 8, over these.</summary>
    public static readonly SortOrder Popup = new("UI", 5);

    /// <summary>The shops and the settings, which open over any scene's popups.</summary>
    public static readonly SortOrder SharedPopup = new("UI", 20);

    /// <summary>Popups that open from a shared one.</summary>
    public static readonly SortOrder OverPopup = new("UI", 30);

    public static readonly SortOrder Dialog = new("UI", 100);

    /// <summary>Flying rewards. <see cref="TopBar"/> lifts the counters just above them.</summary>
    public static readonly SortOrder Gifts = new("UI", 102);

    public static readonly SortOrder Toast = new("UI", 110);

    public static readonly SortOrder Curtain = new("Transition", 0);

    /// <summary>What stands in for the phone's own sheets, over everything.</summary>
    public static readonly SortOrder Sheet = new("QuibBlockableCanvas", 1000);

    /// <summary>Tells the engine the order of the sorting layers.</summary>
    public static void Define() => SortingLayers.Define("Animals", "Default", "ParticleEffects", "UI", "Transition", "QuibBlockableCanvas");
}
