/*
 * Checks Sha256 against fixed digests of short texts and against the platform's SHA-256 for
 * lengths around the block edges. HashData fills a buffer of DigestLength bytes that the caller
 * provides.
 */
using System.Text;
using Orvenne.Engine.Storage;

namespace Orvenne.Engine.Tests.Storage;

public class Sha256Tests
{
    /// <summary>
    /// The empty text and "abc" fit into one padded block; the 56-character text leaves no room for
    /// the length and needs a second.
    /// </summary>
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void Known_digests(string text, string hex)
    {
        var digest = new byte[Sha256.DigestLength];
        Sha256.HashData(Encoding.ASCII.GetBytes(text), digest);
        Assert.Equal(hex, Convert.ToHexStringLower(digest));
    }

    // Lengths around the padding's edges (55/56 bytes leave room for the length or not, 64 is a whole
    // block) and a save-sized record.
    [Theory]
    [InlineData(1)]
    [InlineData(55)]
    [InlineData(56)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(119)]
    [InlineData(120)]
    [InlineData(12_345)]
    public void Any_length_gives_the_platform_digest(int length)
    {
        byte[] data = new byte[length];
        // Seeded with the length, so a failing row gives the same bytes when run again. The
        // lengths 119 and 120 repeat the 55/56 edge one block later, as 64 + 55 and 64 + 56.
        new Random(length).NextBytes(data);
        var digest = new byte[Sha256.DigestLength];
        Sha256.HashData(data, digest);
        Assert.Equal(System.Security.Cryptography.SHA256.HashData(data), digest);
    }
}
