namespace Fizzmoth.Game.Inventory;

/// <summary>Shows one set of objects once a boost is unlocked, and another until then.</summary>
public sealed class BoosterInfoUI : Component
{
    public BoostType myBoost;
    public SceneObject[] enableWithBoost = [];
    public SceneObject[] disableWithBoost = [];

    protected override void OnEnable()
    {
        var unlocked = UnlockManager.Instance.IsUnlocked(myBoost);
        enableWithBoost.SetActive(unlocked);
        disableWithBoost.SetActive(!unlocked);
    }
}
