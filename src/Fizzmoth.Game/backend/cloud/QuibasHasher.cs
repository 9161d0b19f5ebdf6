/*
 * Computes SHA-256 and HMAC-SHA256 over UTF-8 text, as raw bytes where one result keys the next
 * and as lowercase hex where it is written out.
 */
using System.Security.Cryptography;
using System.Text;

namespace Fizzmoth.Game.Backend;

/// <summary>The hashes with which a request to the cloud provider is signed.</summary>
public static class QuibasHasher
{
    public static byte[] HmacSHA256(string data, byte[] key) => HmacSHA256(Encoding.UTF8.GetBytes(data), key);

    public static byte[] HmacSHA256(byte[] data, byte[] key) => HMACSHA256.HashData(key, data);

    public static byte[] HashSHA256(string data) => SHA256.HashData(Encoding.UTF8.GetBytes(data));

    public static string HmacAmazon(string data, byte[] key) => Convert.ToHexStringLower(HmacSHA256(data, key));

    public static string HashAmazon(string data) => Convert.ToHexStringLower(HashSHA256(data));

    /// <summary>
    /// Each MAC is the key of the next, from date through region and service to "aws4_request", so
    /// reordering the array changes the key.
    /// </summary>
    public static byte[] GetSignatureKey(string key, string dateStamp, string regionName, string serviceName) =>
        new[] { dateStamp, regionName, serviceName, "aws4_request" }
            .Aggregate(Encoding.UTF8.GetBytes("AWS4" + key), (derived, part) => HmacSHA256(part, derived));
}
