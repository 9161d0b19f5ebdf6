using System.Security.Cryptography;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fizzmoth.Sandbox;

/// <summary>Makes key material for a profile when the build came without any.</summary>
static class CipherKeys
{
    public static void Provide()
    {
        if (SettingsFile.OverridesFolder is not { } folder)
        {
            return;
        }

        string path = Path.Combine(folder, "cipher.json");
        if (File.Exists(path) || !string.IsNullOrEmpty((string?)SettingsFile.Load<JObject>("cipher")["keyTable"]))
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
