namespace Fizzmoth.Tools.Sounds;

/// <summary>How to make one file of the audio folder.</summary>
sealed record Recipe(string Name, Func<Recording> Make);
