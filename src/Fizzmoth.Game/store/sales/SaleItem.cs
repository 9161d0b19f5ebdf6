/*
 * Shows a row's bonus percentage, tweening from the value last set to the new one, and hides
 * itself when the value is not positive or no sale runs.
 */
namespace Fizzmoth.Game.Store;

/// <summary>The badge on a shop row that counts up to its bonus during a sale.</summary>
public sealed class SaleItem : Component
{
    public QuibText text = null!;

    int oldValue;
    int? tweenId;

    public void SetSale(int value)
    {
        if (value <= 0 || !SaleManager.Instance.IsIAPSaleOn())
        {
            Owner.Active = false;
            return;
        }

        // A badge out of sight counts from zero, a visible one from its last target.
        if (!Owner.ActiveInHierarchy)
        {
            oldValue = 0;
            Write(0);
        }

        Owner.Active = true;
        Tween.Cancel(tweenId);
        // One second per 25 points, at most half a second: 0 to 10 takes 0.4 seconds, 0 to 20 is
        // cut to 0.5, and a fall takes none.
        tweenId = Tween.Value(Owner, (float)oldValue, value, Math.Clamp((value - oldValue) / 25f, 0, 0.5f), Write).RealTime().Id;
        oldValue = value;
    }

    void Write(float percent) => text.Set(QuibStringLib.getNumberString((int)percent, useK: true) + "%", false);
}
