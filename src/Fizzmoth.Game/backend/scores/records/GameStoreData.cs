using Newtonsoft.Json;

namespace Fizzmoth.Game.Backend;

/// <summary>A snapshot of the wallet and the boosts. It is uploaded, but never restored.</summary>
public sealed class GameStoreData
{
    public long Gems { get; set; }
    public long Life { get; set; }
    public long Spin { get; set; }
    public Dictionary<BoostType, int>? Boosts { get; set; }

    public void Initialize()
    {
        var wallet = ItemManager.Instance;
        (Gems, Life, Spin) = (wallet.Gems, wallet.Lifes, wallet.Spins);
        Boosts = BoostManager.HasInstance ? new(BoostManager.Instance.boostPurchased) : null;
    }

    public string ToJson(Formatting formatting) => QuibJsonConvert.SerializeObjectIgnoreNull(this, formatting);
}
