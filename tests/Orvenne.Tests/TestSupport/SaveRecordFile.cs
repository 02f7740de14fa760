namespace Orvenne.Tests.TestSupport;

/// <summary>
/// The current set (the flags and variables of the game the record was saved in) of a slot record on disk, read and
/// written back as the game's own packing lays it out, the record's digest renewed.
/// </summary>
internal static class SaveRecordFile
{
    /// <summary>The current set of the record at <paramref name="path"/>.</summary>
    public static (short[] V, sbyte[] F) Read(string path)
    {
        var rec = (sbyte[])(Array)File.ReadAllBytes(path);
        var (v, f) = (new short[gameSystem.SLOT_VAR_COUNT], new sbyte[gameSystem.SLOT_FLAG_LEN]);
        gameSystem.UnpackCurrentSet(rec, f, v);
        return (v, f);
    }

    /// <summary>Changes the current set of the record at <paramref name="path"/> in place and reseals it.</summary>
    public static void Change(string path, Action<short[], sbyte[]> change)
    {
        var rec = (sbyte[])(Array)File.ReadAllBytes(path);
        var (v, f) = Read(path);
        change(v, f);
        int at = gameSystem.CurrentBlock(rec) * gameSystem.SLOT_BLOCK_LEN;
        Buffer.BlockCopy(f, 0, rec, at, gameSystem.SLOT_FLAG_LEN);
        gameSystem.data_move_short2byte(rec, v, at + gameSystem.SLOT_FLAG_LEN, 0, gameSystem.SLOT_VAR_COUNT);
        File.WriteAllBytes(path, (byte[])(Array)rec);
        SlotDigests.Reseal(path);
    }
}
