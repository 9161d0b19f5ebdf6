namespace Fizzmoth.Game.Inventory;

/// <summary>The label of some coins on their way to the counter.</summary>
public sealed class CoinsUI : Component
{
    public static SceneObject Build() =>
        Kit.Amount(Art.Get("rewards/coin"), "", TextStyle.Title).With(new CanvasGroup()).With(new CoinsUI());

    public void Set(int value) => GetInChildren<QuibText>(true)!.Set(QuibStringLib.getNumberString(value, true));
}
