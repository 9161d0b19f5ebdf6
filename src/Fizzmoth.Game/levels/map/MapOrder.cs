namespace Fizzmoth.Game.Levels;

/// <summary>Drawing orders on the map. The pieces themselves lie below zero, and the HUD above all of these.</summary>
static class MapOrder
{
    public const int RushShade = 0;

    /// <summary>The first of the four orders that a reward box's parts take.</summary>
    public const int Box = 1;

    public const int OverBox = 5;
    public const int PlayerIcon = 8;
    public const int Effects = 10;
}
