namespace Fizzmoth.Platform;

/// <summary>The public side of a signed-in account; the picture's address is empty when there is none.</summary>
public sealed record GameServicePlayer(string PictureUrl);
