namespace Fizzmoth.Game.Inventory;

/// <summary>The instruments whose notes the bubbles play.</summary>
public enum InstrumentTheme
{
    None = 0,
    Piano = 1,
    Guitar = 2,
    Tabla = 3,
    Harp = 4,
    Congo = 5,
    Violin = 6,
}
