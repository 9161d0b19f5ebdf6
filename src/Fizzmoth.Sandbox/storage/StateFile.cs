using Newtonsoft.Json;

namespace Fizzmoth.Sandbox;

/// <summary>A record kept as one JSON file. One that cannot be read starts afresh.</summary>
public sealed class StateFile<T>(string path)
    where T : class, new()
{
    public T Value { get; } = Read(path);

    /// <summary>Replaces the file whole or not at all.</summary>
    public void Save()
    {
        try
        {
            OwnerOnly.CreateFolder(Path.GetDirectoryName(path)!);
            OwnerOnly.WriteText(path + ".part", JsonConvert.SerializeObject(Value, Formatting.Indented));
            File.Move(path + ".part", path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Report(failure);
        }
    }

    /// <summary>Moves the file out of the way, under a name of its own, for a damaged record that must not be written over.</summary>
    /// <returns>The new name.</returns>
    public string SetAside()
    {
        string aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.ChangeExtension(path, $"damaged-{number}.json"))
            .First(candidate => !File.Exists(candidate));
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Write($"{path} cannot be set aside: {failure.Message}");
            return path;
        }
    }

    static T Read(string path)
    {
        try
        {
            var skippingNulls = new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore };
            return (File.Exists(path) ? JsonConvert.DeserializeObject<T>(File.ReadAllText(path), skippingNulls) : null) ?? new T();
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Write($"{path} cannot be read and starts afresh.");
            return new T();
        }
    }
}
