namespace Fizzmoth.Game.Foundation;

/// <summary>The key material of the two ciphers. It is delivered beside the game, never with its source, and is never logged.</summary>
public sealed class CipherSettings
{
    /// <summary>32 bytes: the AES key, but for the bytes that <see cref="keyPatch"/> replaces.</summary>
    public byte[] keyTable = [];

    public Dictionary<int, byte> keyPatch = [];

    /// <summary>16 bytes.</summary>
    public byte[] vector = [];

    public string scramblerHead = "";
    public string scramblerTail = "";

    public static CipherSettings Load() => SettingsFile.Load<CipherSettings>("cipher");
}
