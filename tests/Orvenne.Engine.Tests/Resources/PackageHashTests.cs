/*
 * Compares PackageHash with the platform's MD5 and checks when a companion file is accepted,
 * rewriting the companion step by step beside one unchanged package.
 */
using System.Security.Cryptography;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Tests.Storage;

namespace Orvenne.Engine.Tests.Resources;

public class PackageHashTests
{
    [Fact]
    public void CompanionMatchesOnlyTheDigestOfThePackage()
    {
        using var dir = new TempDir();
        byte[] pkg = DataPackage.Build([new("bgm_01", new byte[100_000])]);
        string p = dir.File("data00.bin"), hs = dir.File("data00_hs.bin");
        File.WriteAllBytes(p, pkg);
        Assert.Equal(MD5.HashData(pkg), PackageHash.Compute(p));

        Assert.False(PackageHash.Matches(p, hs)); // no companion yet
        File.WriteAllBytes(hs, MD5.HashData(pkg));
        Assert.True(PackageHash.Matches(p, hs));
        File.WriteAllBytes(hs, [.. MD5.HashData(pkg), 0xAA]); // only the first 16 bytes count
        Assert.True(PackageHash.Matches(p, hs));
        File.WriteAllBytes(hs, MD5.HashData(pkg)[..15]);
        Assert.False(PackageHash.Matches(p, hs));
        // Changes the array in memory, not the file on disk, so the companion now holds a
        // well-formed digest of a different package.
        pkg[^1] ^= 1;
        File.WriteAllBytes(hs, MD5.HashData(pkg));
        Assert.False(PackageHash.Matches(p, hs));
        // "data01.bin" was not written: a missing package gives false, not an exception.
        Assert.False(PackageHash.Matches(dir.File("data01.bin"), hs));
    }
}
