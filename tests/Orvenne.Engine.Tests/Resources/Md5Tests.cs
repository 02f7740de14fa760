using System.Security.Cryptography;
using System.Text;
using Orvenne.Engine.Resources;

namespace Orvenne.Engine.Tests.Resources;

public class Md5Tests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "c3fcd3d76192e4007dfb496cca67e13b")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", "d174ab98d277d9f5a5611c2c9f419d9f")]
    [InlineData("12345678901234567890123456789012345678901234567890123456789012345678901234567890", "57edf4a22be3c955ac49da2e2107b67a")]
    public void Known_digests(string text, string hex) =>
        Assert.Equal(hex, Convert.ToHexStringLower(Md5.Hash(Encoding.ASCII.GetBytes(text))));

    // Lengths around the padding's edges (55/56 bytes leave room for the length or not, 64 is a whole
    // block) and a package-sized body, fed whole, from a stream and in uneven pieces.
    [Theory]
    [InlineData(55)]
    [InlineData(56)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(119)]
    [InlineData(120)]
    [InlineData(300_001)]
    public void Any_length_and_any_split_give_the_platform_digest(int length)
    {
        byte[] data = new byte[length];
        new Random(length).NextBytes(data);
        byte[] expected = MD5.HashData(data);
        Assert.Equal(expected, Md5.Hash(data));
        Assert.Equal(expected, Md5.Hash(new MemoryStream(data)));

        var md5 = new Md5();
        var rng = new Random(7);
        for (int at = 0; at < length;)
        {
            int n = Math.Min(length - at, rng.Next(0, 100));
            md5.Append(data.AsSpan(at, n));
            at += n;
        }
        Assert.Equal(expected, md5.Finish());
        // Finish starts a new digest: the next one does not carry the last one's bytes.
        md5.Append("abc"u8);
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Convert.ToHexStringLower(md5.Finish()));
    }
}
