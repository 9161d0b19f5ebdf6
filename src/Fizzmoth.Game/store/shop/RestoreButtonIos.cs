/*
 * Passes a click on to BillingManager.RestorePurchases, and destroys its owner at creation on
 * other platforms, so that no dead button remains there.
 */
namespace Fizzmoth.Game.Store;

/// <summary>Restores earlier purchases; only iOS has it.</summary>
public sealed class RestoreButtonIos : QuibButtonInteractable
{
    public override void OnClick()
    {
        base.OnClick();
        BillingManager.RestorePurchases();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Phone.Device.Platform != PlatformKind.IPhonePlayer)
        {
            Owner.Destroy();
        }
    }
}
