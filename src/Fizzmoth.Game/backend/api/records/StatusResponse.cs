using Newtonsoft.Json;

namespace Fizzmoth.Game.Backend;

/// <summary>An answer of the web API, which says for itself whether the request succeeded.</summary>
public abstract class StatusResponse
{
    const int BeforeTheRest = -2;

    [JsonProperty(Order = BeforeTheRest)]
    public int Status { get; set; }

    [JsonProperty(Order = BeforeTheRest)]
    public string? ErrorMessage { get; set; }

    [JsonIgnore]
    public bool IsSuccess => Status == 0 && string.IsNullOrEmpty(ErrorMessage);

    /// <summary>A text that cannot be read to its end makes the answer a failure.</summary>
    public void FromJson(string json)
    {
        try
        {
            JsonConvert.PopulateObject(json, this);
        }
        catch (Exception failure) when (failure is JsonException or FormatException or OverflowException or ArgumentException)
        {
            ErrorMessage = "Unreadable answer: " + failure.Message;
        }
    }

    public string ToJson() => QuibJsonConvert.SerializeObjectIgnoreNull(this, Formatting.Indented);
}
