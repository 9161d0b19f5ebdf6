/*
 * Forwards the texts and callbacks unchanged to the phone's dialog service and returns nothing, so
 * the answer reaches the caller only through the callbacks.
 */
namespace Fizzmoth.Game.Foundation;

/// <summary>Opens the platform's own two-button dialog.</summary>
public static class QuibDialogUtility
{
    public static void ShowDialog(
        string title,
        string message,
        string positiveButtonTxt,
        string destructiveButtonTxt,
        Action? positiveButtonCallback,
        Action? destructiveButtonCallback) =>
        Phone.Dialogs.Show(title, message, positiveButtonTxt, destructiveButtonTxt, positiveButtonCallback, destructiveButtonCallback);
}
