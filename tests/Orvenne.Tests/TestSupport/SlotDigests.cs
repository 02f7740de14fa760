using System.Security.Cryptography;

namespace Orvenne.Tests.TestSupport;

/// <summary>
/// For tests that change a slot's file by hand to stand for a state the game writes: writes the digest the
/// game would keep beside it, so the load judges the slot by its values and not as a file changed outside.
/// </summary>
internal static class SlotDigests
{
    public static void Reseal(string slotPath)
    {
        var digest = new byte[64];
        SHA256.HashData(File.ReadAllBytes(slotPath)).CopyTo(digest, 0);
        File.WriteAllBytes(slotPath + "_hs", digest);
    }
}
