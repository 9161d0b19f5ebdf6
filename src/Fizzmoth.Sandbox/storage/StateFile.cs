using Newtonsoft.Json;

namespace Fizzmoth.Sandbox;

/// <summary>
/// A record kept as one JSON file. One that cannot be read starts afresh, and a damaged one is kept beside it. A record read
/// sees every save made before it, also those written behind.
/// </summary>
/// <param name="writtenBehind">
/// Whether a save is written on a worker, in order with every other write of <see cref="WriteBehind"/>, rather than before it
/// returns: for a record saved during play, whose loss to a kill in the moment after would cost nothing.
/// </param>
public sealed class StateFile<T>(string path, bool writtenBehind = false)
    where T : class, new()
{
    public T Value { get; } = Read(path);

    /// <summary>Replaces the file whole or not at all, with the record as it is now.</summary>
    public void Save()
    {
        string text = JsonConvert.SerializeObject(Value, Formatting.Indented);
        if (writtenBehind)
        {
            WriteBehind.Queue(() => Write(text));
        }
        else
        {
            // After what was written behind before it, so that the files change in the order that the saves came.
            WriteBehind.Finish();
            Write(text);
        }
    }

    void Write(string text)
    {
        try
        {
            OwnerOnly.CreateFolder(Path.GetDirectoryName(path)!);
            OwnerOnly.WriteText(path + ".part", text);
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
        WriteBehind.Finish();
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
        WriteBehind.Finish();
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
