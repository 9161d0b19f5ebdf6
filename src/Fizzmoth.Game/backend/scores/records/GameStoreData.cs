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
        (Gems, Life, Spin) = (ItemManager.Gems, ItemManager.Lifes, ItemManager.Spins);
        Boosts = BoostManager.HasInstance ? new(BoostManager.Instance.Owned) : null;
    }

    public string ToJson(Formatting formatting) => QuibJsonConvert.SerializeObjectIgnoreNull(this, formatting);
}
