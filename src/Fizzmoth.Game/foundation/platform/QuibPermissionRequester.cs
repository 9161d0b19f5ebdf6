namespace Fizzmoth.Game.Foundation;

/// <summary>The permission to use external storage. The game neither holds it nor asks for it, so whoever needs it goes on without.</summary>
public sealed class QuibPermissionRequester : QuibSingleton<QuibPermissionRequester>
{
    Action? photoShareCallback;

    /// <summary>Nothing in the game grants it; tools and tests do, to reach what depends on it.</summary>
    public bool IsGranted { get; set; }

    public bool HasExtPermission() => IsGranted;

    public bool HasDeclinedExtPermForever() => false;

    public bool CanPromptForExtPermission(bool photoShareMode) => false;

    public void RequestExtPermForPhoto(Action? callback)
    {
        photoShareCallback = callback;
        CallbackForPhoto();
    }

    public void CallbackForPhoto() => photoShareCallback?.Invoke();
}
