namespace Fizzmoth.Tools;

/// <summary>One picture: what a game of its own shows, a moment after <paramref name="Arrange"/> has run.</summary>
/// <param name="Name">The picture's file name: "lives-shop".</param>
public sealed record GalleryEntry(string Name, Action<HeadlessGame> Arrange)
{
    /// <summary>Starts from the home screen; otherwise from an empty stage with the phone's services.</summary>
    public bool Booted { get; init; } = true;

    /// <summary>Runs before the game starts, to store the prefs of the player who is pictured.</summary>
    public Action? Before { get; init; }

    /// <summary>Seconds from <see cref="Arrange"/> to the picture.</summary>
    public float Settle { get; init; } = 1;
}
