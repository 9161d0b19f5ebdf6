namespace Fizzmoth.Game.Levels;

/// <summary>The notepad page that tears off and flies away with a countdown's last number.</summary>
public sealed class FlyPageController : Component
{
    const float TearVolume = 0.2f;

    public SceneObject? NotepadPage;
    public required Animator PageFlyAnim;
    public required CopyText TextFields;
    public required QuibAudioSource audioSource;

    public void OnStartFlyEvent(float value) => OnTextChangeEvent($"{value}");

    public void OnTextChangeEvent(string count)
    {
        TextFields.ToText.Set(count);
        audioSource.PlayOneShot(BaseManager.Instance.sfxUI.pageTear, TearVolume);
        PageFlyAnim.Play("PageTearIdle");
        PageFlyAnim.SetTrigger("Fly");
    }
}
