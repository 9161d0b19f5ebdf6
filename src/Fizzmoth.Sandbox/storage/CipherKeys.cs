using System.Security.Cryptography;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Sandbox;

/// <summary>Makes key material for a profile when the build came without any.</summary>
static class CipherKeys
{
    const string CipherSettingsName = "cipher";

    /// <summary>
    /// When the keys are first read, which only a feature or two does: the randomness that makes them loads the system's cryptography
    /// library, some megabytes resident from then on.
    /// </summary>
    public static void ProvideWhenRead() => SettingsFile.MakeBeforeFirstLoad(CipherSettingsName, Provide);

    static void Provide()
    {
        if (SettingsFile.OverridesFolder is not { } folder)
        {
            return;
        }

        string path = Path.Combine(folder, CipherSettingsName + ".json");
        if (File.Exists(path) || !string.IsNullOrEmpty((string?)SettingsFile.Load<JObject>(CipherSettingsName)["keyTable"]))
        {
            return;
        }

        var keys = new
        {
            keyTable = RandomNumberGenerator.GetBytes(32),
            vector = RandomNumberGenerator.GetBytes(16),
            scramblerHead = RandomNumberGenerator.GetHexString(16),
            scramblerTail = RandomNumberGenerator.GetHexString(16),
        };
        OwnerOnly.CreateFolder(folder);
        using var file = new StreamWriter(path, OwnerOnly.Creating(FileMode.CreateNew));
        file.Write(JsonConvert.SerializeObject(keys, Formatting.Indented));
    }
}
