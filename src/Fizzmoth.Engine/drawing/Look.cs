namespace Fizzmoth.Engine;

/// <summary>How a drawable's picture is laid on the frame.</summary>
public enum Look
{
    Normal,
    Grey,

    /// <summary>Only the shape, filled with the drawable's colour.</summary>
    Silhouette,

    /// <summary>Adds its light to what is behind it.</summary>
    Glow,
}
