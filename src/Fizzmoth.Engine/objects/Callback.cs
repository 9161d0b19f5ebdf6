/*
 * Selects the method that Component.Notify calls; Pause and Resume share OnPause.
 */
namespace Fizzmoth.Engine;

internal enum Callback
{
    Create,
    Enable,
    FirstFrame,
    Update,
    Animate,
    LateUpdate,
    Disable,
    Destroy,
    Pause,
    Resume,
    Quit,
}
