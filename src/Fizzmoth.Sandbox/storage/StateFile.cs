using Newtonsoft.Json;

namespace Fizzmoth.Sandbox;

/// <summary>A record kept as one JSON file. One that cannot be read starts afresh, and a damaged one is kept beside it.</summary>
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
        try
        {
            return DamagedFile.SetAside(path);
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
        catch (JsonException)
        {
            // Saving over it would lose what a mended file could still give back.
            Log.Write($"{path} is damaged and starts afresh: {SetAside(path)}.");
            return new T();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Write($"{path} cannot be read and starts afresh.");
            return new T();
        }
    }

    static string SetAside(string path)
    {
        try
        {
            return $"it is kept as {DamagedFile.SetAside(path)}";
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be moved aside ({failure.Message})";
        }
    }
}
