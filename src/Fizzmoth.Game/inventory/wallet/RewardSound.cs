namespace Fizzmoth.Game.Inventory;

/// <summary>Plays the sound of a credit, unless it comes before the sound player is there.</summary>
static class RewardSound
{
    public static void Play(Func<SFXReward, AudioClip> pick)
    {
        if (BaseManager.HasInstance)
        {
            BaseManager.Instance.CreatePlayAudioObject(pick(BaseManager.Instance.sfxReward));
        }
    }
}
