/*
 * Holds the AES key and vector that QuibCrypterAES reads, and wraps its two conversions so that a
 * failed one yields a string instead of an exception. Encrypt and Decrypt both pass through
 * Attempt, which loads the key material on first use, converts, and falls back to the caller's
 * default.
 */
namespace Fizzmoth.Game.Foundation;

/// <summary>Enciphers texts with the build's AES key. A failure is logged and answered with the caller's default.</summary>
public static class QuibCrypter
{
    static bool isInitialized;

    internal static byte[] key { get; private set; } = [];

    internal static byte[] vector { get; private set; } = [];

    public static void Initialize()
    {
        var settings = CipherSettings.Load();
        // Overwrites single bytes by index: a patch of 3 to 200 puts 200 at index 3. An index
        // outside the table throws.
        foreach (var (position, value) in settings.keyPatch)
        {
            settings.keyTable[position] = value;
        }
        key = settings.keyTable;
        vector = settings.vector;
        QuibLog.Dbg("Initializing the QuibCrypter");
        // Set last, so that a load that throws is tried again at the next call.
        isInitialized = true;
    }

    public static void Check()
    {
        if (!isInitialized)
        {
            Initialize();
        }
    }

    public static string Encrypt(string? value, string defaultValue) => Attempt(nameof(Encrypt), QuibCrypterAES.Encrypt, value, defaultValue);

    public static string Decrypt(string? value, string defaultValue) => Attempt(nameof(Decrypt), QuibCrypterAES.Decrypt, value, defaultValue);

    static string Attempt(string operation, Func<string, string> convert, string? value, string defaultValue)
    {
        // The key is loaded inside the try, so a failed load also ends in the default.
        try
        {
            Check();
            return string.IsNullOrEmpty(value) ? defaultValue : convert(value);
        }
        catch (Exception exception)
        {
            QuibLog.Error($"QuibCrypter.{operation} Error : {exception.Message}");
            return defaultValue;
        }
    }
}
