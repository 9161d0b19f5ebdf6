namespace Fizzmoth.Game.Inventory;

/// <summary>Hides its object from players who have switched the background creatures off.</summary>
public sealed class AnimalSettingVisibility : Component
{
    protected override void OnFirstFrame() => Owner.Active = QuibSetting.Instance.userSetting.animalOn;
}
