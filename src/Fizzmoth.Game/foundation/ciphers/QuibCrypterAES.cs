/*
 * Converts between text and Base64 with the key and vector held by QuibCrypter, which must be
 * loaded before the one-argument methods are called. Failures leave here as exceptions, and
 * QuibCrypter.Attempt turns them into defaults.
 */
using System.Security.Cryptography;
using System.Text;

namespace Fizzmoth.Game.Foundation;

/// <summary>AES-256 in CBC mode with PKCS7 padding: UTF-8 text in, Base64 out.</summary>
public static class QuibCrypterAES
{
    public static string Encrypt(string plainText) =>
        Convert.ToBase64String(EncryptStringToBytes_Aes(plainText, QuibCrypter.key, QuibCrypter.vector));

    public static string Decrypt(string cipherText) =>
        DecryptStringFromBytes_Aes(Convert.FromBase64String(cipherText), QuibCrypter.key, QuibCrypter.vector);

    public static byte[] EncryptStringToBytes_Aes(string plainText, byte[] Key, byte[] IV)
    {
        Require(plainText?.Length, nameof(plainText));
        using var aes = Prepare(Key, IV);
        // Padding fills the last 16-byte block and adds a whole one when the text already fits: 5
        // bytes become 16, or 24 Base64 characters, and 16 bytes become 32, or 44 characters.
        return aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText!), IV);
    }

    public static string DecryptStringFromBytes_Aes(byte[] cipherText, byte[] Key, byte[] IV)
    {
        Require(cipherText?.Length, nameof(cipherText));
        using var aes = Prepare(Key, IV);
        using var reader = new StreamReader(new MemoryStream(aes.DecryptCbc(cipherText!, IV)));
        return reader.ReadToEnd();
    }

    static Aes Prepare(byte[] Key, byte[] IV)
    {
        Require(Key?.Length, nameof(Key));
        Require(IV?.Length, nameof(IV));
        var aes = Aes.Create();
        aes.Key = Key!;
        return aes;
    }

    /// <summary>
    /// Takes a nullable length so that one test rejects both a null argument and an empty one.
    /// </summary>
    static void Require(int? length, string argument)
    {
        if (length is null or 0)
        {
            throw new ArgumentNullException(argument);
        }
    }
}
