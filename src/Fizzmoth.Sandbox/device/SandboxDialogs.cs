/*
 * Shows the positive choice as the sheet's main button and the destructive one as a plain button;
 * where a callback is null, the button is still there but calls nothing.
 */
namespace Fizzmoth.Sandbox;

/// <summary>The phone's alert, as a sheet.</summary>
sealed class SandboxDialogs : INativeDialogs
{
    public void Show(string title, string message, string positive, string destructive, Action? onPositive, Action? onDestructive) =>
        new SystemSheet("AlertSheet", title).Text(message)
            .MainButton(positive, () => onPositive?.Invoke())
            .Button(destructive, () => onDestructive?.Invoke())
            .Show();
}
