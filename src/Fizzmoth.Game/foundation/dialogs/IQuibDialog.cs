namespace Fizzmoth.Game.Foundation;

/// <summary>A dialog that reports the player's choice as the label of the button, or as the empty text when it was just closed.</summary>
public interface IQuibDialog
{
    void SubscribeClosed(Action<string> subscriber);
}
