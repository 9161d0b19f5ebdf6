namespace Fizzmoth.Game.Foundation;

/// <summary>Scrambles a text by exclusive or with a repeating key. It hides from a glance, and no more.</summary>
public static class QuibCrypterSym
{
    static string? key;

    public static void Initialize()
    {
        QuibLog.Dbg("Initializing the crypter");
        var settings = CipherSettings.Load();
        key = settings.scramblerHead + settings.scramblerTail;
    }

    public static void Check()
    {
        if (key is null)
        {
            Initialize();
        }
    }

    public static string EncryptDecrypt(string? value)
    {
        Check();
        return string.Concat((value ?? "").Select((character, i) => (char)(character ^ key![i % key.Length])));
    }

    public static string Encrypt(string? value) => EncryptDecrypt(value);

    public static string Decrypt(string? value) => EncryptDecrypt(value);
}
