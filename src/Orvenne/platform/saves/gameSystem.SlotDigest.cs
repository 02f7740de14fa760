using System.Runtime.InteropServices;
using Orvenne.Engine.Storage;

namespace Orvenne;

// A slot record carries no check of its own, so the game keeps one beside it, as the data packages keep
// theirs: "savedata<N>_hs" holds the SHA-256 digest of the bytes the game wrote, and the digest of the
// record that stood before. The digest file is written first and the record second, so a write cut short
// at any point leaves a record that one of the two digests names. A record whose bytes neither digest
// names was not written by the game (or was damaged on the disk) and is refused. Every record written with
// its digest says so itself (a bit of its world byte), so a record so marked whose digest file is gone is
// refused as well. A record with no digest file and no mark was saved before digests were kept: it is
// checked by its values alone, and its next save writes its digest.
public partial class gameSystem
{
    private const int SlotDigestLength = 32, SlotDigestFileLength = 2 * SlotDigestLength;

    /// <summary>File name of the digest kept beside record <paramref name="record"/>.</summary>
    public static string SlotDigestName(int record) =>
        (uint)record < (uint)DigestNames.Length ? DigestNames[record] ??= RecordFileName(record) + "_hs" : RecordFileName(record) + "_hs";

    private static readonly string?[] DigestNames = new string?[128];

    private static void SlotDigestOf(ReadOnlySpan<byte> record, Span<byte> digest) => Sha256.HashData(record, digest);

    // The digest file as read or about to be written, one byte longer so that a longer file shows as longer
    // (every save reads and writes one; the game thread only).
    private static readonly byte[] SlotDigestFile = new byte[SlotDigestFileLength + 1];

    /// <summary>
    /// Why the bytes of record <paramref name="record"/> in <paramref name="buf"/> are not the ones the game
    /// wrote, or null when one of the kept digests names them or when the record has no digest file and no
    /// mark of one (a save from before digests, checked by its values alone).
    /// </summary>
    public static string? SlotDigestFault(int record, sbyte[] buf, int len)
    {
        Span<byte> now = stackalloc byte[SlotDigestLength];
        return SlotDigestFault(record, buf, len, now);
    }

    // The same, with the digest of the bytes left in now.
    private static string? SlotDigestFault(int record, sbyte[] buf, int len, Span<byte> now)
    {
        SlotDigestOf(MemoryMarshal.AsBytes(buf.AsSpan(0, len)), now);
        ReadStatus r = CHK_GSYS.Storage.ReadInto(SlotDigestName(record), SlotDigestFile, out int n);
        if (r == ReadStatus.Missing)
            return SlotWrittenWithDigest(buf, len) ? $"its digest {SlotDigestName(record)} is missing, and the record says it was written with one" : null;
        if (r != ReadStatus.Ok) return $"its digest {SlotDigestName(record)} cannot be read";
        if (n != SlotDigestFileLength) return $"its digest {SlotDigestName(record)} is {n} bytes, not {SlotDigestFileLength}";
        var kept = SlotDigestFile.AsSpan(0, SlotDigestFileLength);
        return kept[..SlotDigestLength].SequenceEqual(now) || kept[SlotDigestLength..].SequenceEqual(now)
            ? null : "its bytes are not the ones the game wrote (the digest beside it differs)";
    }

    /// <summary>True when record <paramref name="record"/> has a digest file beside it.</summary>
    public static bool HasSlotDigest(int record) => CHK_GSYS.Storage.Exists(SlotDigestName(record));

    /// <summary>
    /// Writes a slot record with its digest: the record is marked as written with one, then the digest file is
    /// written (the new record's digest and <paramref name="replaced"/>, the digest of the record it replaces
    /// as the check before the save read it, or nothing when that record was missing or not sound), then the
    /// record. The record's length, or -1 when either write failed; a failed digest write leaves the record
    /// as it was.
    /// </summary>
    public static int WriteSlotRecord(int record, sbyte[] data, int len, ReadOnlySpan<byte> replaced)
    {
        if (len < 0 || len > data.Length || replaced.Length is not (0 or SlotDigestLength)) return -1;
        if (len > SLOT_WORLD_BYTE) data[SLOT_WORLD_BYTE] |= SLOT_DIGEST_MARK;
        Span<byte> file = stackalloc byte[SlotDigestFileLength];
        SlotDigestOf(MemoryMarshal.AsBytes(data.AsSpan(0, len)), file[..SlotDigestLength]);
        file[SlotDigestLength..].Clear();
        replaced.CopyTo(file[SlotDigestLength..]);
        if (WriteNamedRecord(SlotDigestName(record), file, file.Length, false) != file.Length)
        {
            EngineLog.Warn($"record {record}: its digest could not be written, so the record was left as it was");
            return -1;
        }
        return setRecord(record, data, len);
    }

    /// <summary>
    /// The digest of slot record bytes <paramref name="buf"/> of record <paramref name="record"/> when they are
    /// sound (a kept digest names them, or the record has none yet) into <paramref name="digest"/>; false otherwise,
    /// with the reason in <paramref name="fault"/>.
    /// </summary>
    public static bool SoundSlotDigest(int record, sbyte[] buf, int len, Span<byte> digest, out string? fault)
    {
        fault = SlotDigestFault(record, buf, len, digest);
        return fault == null;
    }
}
