using Newtonsoft.Json;

namespace Fizzmoth.Game.Backend;

/// <summary>A request or an answer that travels as JSON.</summary>
public abstract class RequestResponseObject
{
    public void FromJson(string json) => QuibJsonConvert.PopulateObject(json, this);

    public string ToJson() => QuibJsonConvert.SerializeObjectIgnoreNull(this, Formatting.Indented);
}
