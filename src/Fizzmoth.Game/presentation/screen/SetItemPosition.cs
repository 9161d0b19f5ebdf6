namespace Fizzmoth.Game.Presentation;

/// <summary>Raises the gem shop's highlight to the row that the player is most likely to buy.</summary>
public sealed class SetItemPosition : Component
{
    public static float YOf(string sku) => sku switch
    {
        "GemSmall" or "GemMedium" => 262,
        "GemLarge" => 75,
        "GemExtraExtraLarge" => -340,
        _ => -110,
    };

    public float GetY() => YOf(BuyDialog.GetProbableGoldSku());

    protected override void OnEnable() => Frame.OffsetMin = Frame.OffsetMin with { Y = GetY() };
}
