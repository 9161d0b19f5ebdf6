/*
 * Compares Sha256 with the platform's SHA-256. Padding takes at least nine bytes of a 64-byte
 * block, so 55 bytes still fit one block and 56 need two, as with 119 and 120.
 */
using System.Security.Cryptography;

namespace Fizzmoth.Engine.Tests;

public sealed class Sha256Tests
{
    [Theory]
    [InlineData(0), InlineData(1), InlineData(55), InlineData(56), InlineData(63), InlineData(64), InlineData(65), InlineData(119)]
    [InlineData(120), InlineData(128), InlineData(1000), InlineData(100_003)]
    public void Its_digest_is_the_systems_at_every_length_about_the_block_and_its_padding(int length)
    {
        var data = new byte[length];
        // Seeded by the length, so each run hashes the same bytes.
        new Random(length).NextBytes(data);
        Assert.Equal(SHA256.HashData(data), Sha256.HashData(data));
    }
}
