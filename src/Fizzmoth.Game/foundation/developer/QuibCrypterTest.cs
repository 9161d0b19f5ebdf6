namespace Fizzmoth.Game.Foundation;

/// <summary>Enciphers one text and deciphers three, into the log: the way to read the block of a support mail.</summary>
public sealed class QuibCrypterTest : Component
{
    public string toDecode1 = "";
    public string toDecode2 = "";
    public string toDecode3 = "";
    public string toEncode = "";

    protected override void OnFirstFrame()
    {
        QuibCrypter.Initialize();
        if (toEncode != "")
        {
            Log.Write(QuibCrypter.Encrypt(toEncode, ""));
        }
        foreach (var cipherText in (string[])[toDecode1, toDecode2, toDecode3])
        {
            Log.Write(QuibCrypter.Decrypt(cipherText, ""));
        }
    }
}
