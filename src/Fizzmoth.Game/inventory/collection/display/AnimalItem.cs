namespace Fizzmoth.Game.Inventory;

/// <summary>One of the background creatures, which hides itself from a player who has not unlocked it or does not want it.</summary>
public sealed class AnimalItem : Component
{
    public Animals me;
    public bool unlockedOnly;
    public bool respectAnimalSetting = true;

    Image? img;

    public string GetName() => me.GetName();

    protected override void OnCreate()
    {
        img = Get<Image>();
        if (me == Animals.None)
        {
            QuibLog.Error(Name + " is wrong. ");
        }
    }

    protected override void OnEnable()
    {
        var locked = unlockedOnly && UnlockManager.HasInstance && !UnlockManager.Instance.IsUnlocked(me);
        var unwanted = respectAnimalSetting && QuibSetting.HasUserSetting() && !QuibSetting.Instance.userSetting.animalOn;
        if (locked || unwanted)
        {
            Owner.Active = false;
        }

        if (SpriteLoader.HasInstance)
        {
            img?.Sprite = SpriteLoader.Instance.GetAnimalIcon(me);
        }
    }
}
