namespace Fizzmoth.Game.Foundation;

/// <summary>The permission to use external storage. The game neither holds it nor asks for it, so whoever needs it goes on without.</summary>
public sealed class QuibPermissionRequester : QuibSingleton<QuibPermissionRequester>
{
    Action? photoShareCallback;

    public bool HasExtPermission() => false;

    public bool HasDeclinedExtPermForever() => false;

    public bool CanPromptForExtPermission(bool photoShareMode) => false;

    public void RequestExtPermForPhoto(Action? callback)
    {
        photoShareCallback = callback;
        CallbackForPhoto();
    }

    public void CallbackForPhoto() => photoShareCallback?.Invoke();
}
