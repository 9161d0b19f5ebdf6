namespace Fizzmoth.Game.Foundation;

/// <summary>What every message dialog shows.</summary>
sealed record DialogContent(string Title, string Text, bool ShowClose, Sprite? Icon);
