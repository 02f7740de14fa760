namespace Orvenne.Engine.Resources;

/// <summary>MD5 digests of package files, read as a stream (a package is never held whole for hashing).</summary>
public static class PackageHash
{
    public const int DigestLength = Md5.DigestLength;

    /// <summary>The MD5 digest of the file, or null (one log line) when it cannot be read.</summary>
    public static byte[]? Compute(string path)
    {
        try
        {
            using var fs = Storage.FileReader.Open(path);
            return Md5.Hash(fs);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warn($"hash of {Path.GetFileName(path)}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// True when both files exist and the digest of <paramref name="package"/> equals the first 16 bytes of
    /// <paramref name="companion"/> (the dataNN_hs.bin file). A companion shorter than 16 bytes never matches.
    /// </summary>
    public static bool Matches(string package, string companion)
    {
        if (!File.Exists(package) || !File.Exists(companion)) return false;
        byte[] expected;
        try
        {
            expected = Storage.FileReader.ReadAll(companion, 4096);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warn($"hash file {Path.GetFileName(companion)}: {e.Message}");
            return false;
        }
        if (expected.Length < DigestLength) return false;
        byte[]? actual = Compute(package);
        return actual != null && actual.AsSpan().SequenceEqual(expected.AsSpan(0, DigestLength));
    }
}
