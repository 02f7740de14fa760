namespace Orvenne;

// Every value read from a record is untrusted. The system record is checked byte by byte against the
// value sets of its options, pad assignment and markers; a slot's current set against the ranges its
// summary and its load use as indexes. A record that fails is damaged: the system record is kept
// aside once as "savedata0.damaged" and replaced by the defaults, a slot shows as empty and does not load.
public partial class gameSystem
{
    /// <summary>The file the last damaged system record is kept in.</summary>
    public const string DAMAGED_SYSTEM_RECORD = "savedata0.damaged";

    /// <summary>Party positions hold a character number 0 to 7, or -1 for an empty position.</summary>
    private const int SlotPartyFirst = 1214, SlotCharacterMax = 7;

    /// <summary>
    /// True when <paramref name="s"/> (of <paramref name="length"/> bytes read) is a whole system record
    /// whose bytes all lie in their value sets; otherwise false with the first fault in <paramref name="why"/>.
    /// </summary>
    public static bool SystemRecordValid(sbyte[] s, int length, out string why)
    {
        why = "";
        if (length != SYSTEM_RECORD_LEN) { why = $"{length} bytes instead of {SYSTEM_RECORD_LEN}"; return false; }
        if (s[0] != 1) { why = $"byte 0 is {s[0]}, not the written marker 1"; return false; }
        for (int item = 0; item < GDAT.OPTION_ITEM_MAX; item++)
        {
            int b = GDAT.OptionRecordByte(item);
            int n = GDAT.OptionValueCount(item);
            if (b < 0 || n <= 1) continue;
            if (s[b] < 0 || s[b] >= n) { why = $"byte {b} (option {item}) is {s[b]}, outside 0-{n - 1}"; return false; }
        }
        foreach (int b in (ReadOnlySpan<int>)[17, 19, 31, 101, 199])
            if (s[b] is not (0 or 1)) { why = $"byte {b} is {s[b]}, not 0 or 1"; return false; }
        if (s[4] is < 0 or > 99) { why = $"byte 4 (last slot) is {s[4]}"; return false; }
        for (int b = 102; b <= 108; b++)
            if (s[b] is < 4 or > 11) { why = $"byte {b} (pad button) is {s[b]}, outside 4-11"; return false; }
        return true;
    }

    /// <summary>
    /// Keeps a damaged system record aside (atomically, as <see cref="DAMAGED_SYSTEM_RECORD"/>) and logs
    /// it in one line; the caller goes on with the defaults, which replace it at the next write.
    /// </summary>
    public static void KeepDamagedSystemRecord(string why)
    {
        bool kept = KeepRecordAside(SYSTEM_RECORD, out string? error);
        EngineLog.Warn($"system record damaged ({why}): {(kept ? "kept as " + DAMAGED_SYSTEM_RECORD : "not kept aside (" + error + ")")}, the defaults replace it");
    }

    /// <summary>The file a damaged record <paramref name="num"/> is kept in: its own name with ".damaged".</summary>
    public static string DamagedRecordName(int num) => RecordFileName(num) + ".damaged";

    /// <summary>
    /// Copies record <paramref name="num"/>'s file as it stands, read whole (never cut short), to
    /// <see cref="DamagedRecordName"/>; whether it was kept, with the reason in <paramref name="error"/> when not.
    /// </summary>
    public static bool KeepRecordAside(int num, out string? error)
    {
        byte[] bytes;
        try
        {
            bytes = Engine.Storage.FileReader.ReadAll(CHK_GSYS.Storage.PathOf(RecordFileName(num)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
        return KeepRecordAside(num, bytes, out error);
    }

    /// <summary>
    /// Keeps <paramref name="asRead"/>, the bytes of record <paramref name="num"/> as its caller has just read
    /// them, as <see cref="DamagedRecordName"/>: written atomically, an older copy replaced. False with the
    /// reason when the copy could not be written (nothing is logged: the caller says what it does instead).
    /// </summary>
    public static bool KeepRecordAside(int num, ReadOnlySpan<byte> asRead, out string? error) =>
        Engine.Storage.AtomicFile.TryWrite(CHK_GSYS.Storage.PathOf(DamagedRecordName(num)), asRead, out error);

    /// <summary>
    /// True when the current set of a slot (its flags and variables) holds only values its summary and
    /// its load can use and a save writes: party positions -1 or a character 0 to 7, the player's field
    /// slot 0 or 1, the save place and the map not negative, and not every value 0 (a slot of zeros).
    /// </summary>
    public static bool SlotValuesValid(sbyte[] f, short[] v, out string why)
    {
        why = "";
        if (f.AsSpan().IndexOfAnyExcept((sbyte)0) < 0 && v.AsSpan().IndexOfAnyExcept((short)0) < 0)
        {
            why = "its game holds nothing but zeros";
            return false;
        }
        for (int j = 0; j < 6; j++)
        {
            int c = v[SlotPartyFirst + j];
            if (c is < -1 or > SlotCharacterMax) { why = $"party position {j} holds {c}"; return false; }
        }
        if (v[ScrVar.PlayerSlot] is not (0 or 1)) { why = $"the player's field slot (variable {ScrVar.PlayerSlot}) is {v[ScrVar.PlayerSlot]}, not 0 or 1"; return false; }
        if (v[460] < 0 || v[461] < 0) { why = $"map {v[460]}-{v[461]}"; return false; }
        return true;
    }

    /// <summary>The block of the current set of a slot record by its kind (and world byte).</summary>
    public static int CurrentBlock(sbyte[] buf)
    {
        int kind = buf[SLOT_KIND_BYTE];
        return kind == 0 ? 0 : kind == 2 ? (SlotWorld(buf) == 1 ? 2 : 3) : 1;
    }

    /// <summary>Unpacks only the current set of a slot record into the given arrays.</summary>
    public static void UnpackCurrentSet(sbyte[] buf, sbyte[] flags, short[] vars)
    {
        int at = SLOT_BLOCK_LEN * CurrentBlock(buf);
        Buffer.BlockCopy(buf, at, flags, 0, SLOT_FLAG_LEN);
        data_move_byte2short(vars, buf, 0, at + SLOT_FLAG_LEN, SLOT_VAR_COUNT);
    }
}
