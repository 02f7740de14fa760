using System.Runtime.InteropServices;
using Orvenne.Engine.Storage;

namespace Orvenne;

// The record store: record n is the plain file "savedata" + n in the private storage folder, with no
// header. Reads and writes make five attempts and report failure as -1. A write replaces the file
// atomically through the engine's writer (temporary file, flush to disk, rename), so a write that
// fails half-way leaves the previous record as it was, and the file always holds exactly the bytes written.
public partial class gameSystem
{
    /// <summary>Record number of the system record and its length.</summary>
    public const int SYSTEM_RECORD = 0, SYSTEM_RECORD_LEN = 356;

    /// <summary>Length of a save slot record (slots 0 to 9 are records 2 to 11, the quick save record 102).</summary>
    public const int SLOT_RECORD_LEN = 108002;

    /// <summary>Record numbers of the quick save, the premium-currency record and the roulette record.</summary>
    public const int QUICK_SAVE_RECORD = 102, KAKIN_RECORD = 103, ROULETTE_RECORD = 105;

    private const int RecordAttempts = 5;

    /// <summary>Test hook: wraps the stream a record is written through (a failing stream simulates a write cut short).</summary>
    internal static Func<Stream, Stream>? RecordStreamFilter { get; set; }

    /// <summary>Attempts the last record read or write made (1 to 5).</summary>
    internal static int LastRecordAttempts { get; private set; }

    /// <summary>File name of record <paramref name="num"/>.</summary>
    public static string RecordFileName(int num) =>
        (uint)num < (uint)RecordNames.Length ? RecordNames[num] ??= "savedata" + num : "savedata" + num;

    // The names of the records a game writes (every save names its record and its digest): made once.
    private static readonly string?[] RecordNames = new string?[128];

    /// <summary>
    /// A seeded run (--seed) repeats: it plays from the settings and counters of a first start, not from
    /// the stored system record, and leaves that record as it was, so a run with given keys behaves the
    /// same whatever the data folder holds (a stored battle counter or setting would change its course).
    /// Slot saves are read and written as usual.
    /// </summary>
    public static bool SystemRecordInMemory => FixedSeed != null;

    /// <summary>Reads the system record as <see cref="getRecord"/> does; -1 (none) in a seeded run.</summary>
    public static int ReadSystemRecord(sbyte[] data, int len) => SystemRecordInMemory ? -1 : getRecord(SYSTEM_RECORD, data, len);

    /// <summary>Writes the first <paramref name="len"/> bytes as record <paramref name="num"/>; len, or -1 after five failed attempts.</summary>
    public static int setRecord(int num, sbyte[] data, int len)
    {
        LastRecordAttempts = 0;
        if (len < 0 || len > data.Length || num < 0) return -1;
        if (num == SYSTEM_RECORD && SystemRecordInMemory) return len;
        string path;
        try
        {
            path = CHK_GSYS.Storage.PathOf(RecordFileName(num));
        }
        catch (ArgumentException)
        {
            return -1;
        }
        string? lastError = null;
        for (int attempt = 1; attempt <= RecordAttempts; attempt++)
        {
            LastRecordAttempts = attempt;
            lastError = WriteRecordFile(path, MemoryMarshal.AsBytes(data.AsSpan(0, len)));
            if (lastError == null) return len;
        }
        EngineLog.Warn($"record {num} could not be written after {RecordAttempts} attempts: {lastError}");
        return -1;
    }

    /// <summary>
    /// Reads record <paramref name="num"/>: copies min(file length, len) bytes to the start of
    /// <paramref name="data"/> and returns that count (0 for an empty file); -1 after five failed
    /// attempts, data untouched.
    /// </summary>
    public static int getRecord(int num, sbyte[] data, int len)
    {
        byte[]? bytes = ReadRecordFile(num);
        if (bytes == null) return -1;
        int n = Math.Min(Math.Min(bytes.Length, len), data.Length);
        if (n > 0) Buffer.BlockCopy(bytes, 0, data, 0, n);
        return Math.Max(n, 0);
    }

    /// <summary>
    /// Reads record <paramref name="num"/> only when it holds exactly <paramref name="len"/> bytes; true and
    /// the bytes in <paramref name="data"/> then, otherwise false with data untouched and the reason in
    /// <paramref name="why"/>.
    /// </summary>
    public static bool getRecordExact(int num, sbyte[] data, int len, out string why)
    {
        int n = ReadRecordInto(num, RecordReadBuffer);
        if (n < 0)
        {
            why = "missing or unreadable";
            return false;
        }
        if (n != len || len > data.Length)
        {
            // The read stops one byte past the record: a longer file is told by its own length.
            long size = n > len ? RecordLength(num) : n;
            why = $"{(size >= n ? size : n)} bytes instead of {len}";
            return false;
        }
        Buffer.BlockCopy(RecordReadBuffer, 0, data, 0, len);
        why = "";
        return true;
    }

    // Every save reads the record it replaces (once, for its check and its digest): into this buffer, one byte
    // longer than any record so that a longer file shows as longer. Reads happen on the game thread only.
    private static readonly byte[] RecordReadBuffer = new byte[SLOT_RECORD_LEN + 1];

    // Record num read as ReadRecordFile reads it, into buffer: its length, or -1 when missing or unreadable.
    private static int ReadRecordInto(int num, byte[] buffer)
    {
        LastRecordAttempts = 0;
        if (num < 0) return -1;
        string name = RecordFileName(num);
        for (int attempt = 1; attempt <= RecordAttempts; attempt++)
        {
            LastRecordAttempts = attempt;
            if (CHK_GSYS.Storage.ReadInto(name, buffer, out int n) == ReadStatus.Ok) return n;
        }
        return -1;
    }

    /// <summary>
    /// Length of the file of record <paramref name="num"/>, or -1 when it does not exist; a symbolic link is
    /// judged by the file it points to, as its reads are (-1 when that is missing).
    /// </summary>
    public static long RecordLength(int num) => StoredFileLength(RecordFileName(num));

    /// <summary>Length of the storage folder's file <paramref name="name"/> as <see cref="RecordLength"/> takes it.</summary>
    public static long StoredFileLength(string name)
    {
        try
        {
            var info = new FileInfo(CHK_GSYS.Storage.PathOf(name));
            if (info.LinkTarget != null)
            {
                if (info.ResolveLinkTarget(returnFinalTarget: true) is not FileInfo target) return -1;
                info = target;
            }
            return info.Exists ? info.Length : -1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return -1;
        }
    }

    /// <summary>Writes the system record of the work state; true on success.</summary>
    public static bool WriteSystemRecord(GameLib app) => setRecord(SYSTEM_RECORD, app.sys_save, SYSTEM_RECORD_LEN) == SYSTEM_RECORD_LEN;

    /// <summary>setRecord(id, array, size); pos is not used.</summary>
    public int data_idx_save(sbyte[] array, int id, int pos, int size) => setRecord(id, array, size);

    /// <summary>Packs size 16-bit entries into the staging buffer (low byte first) and writes 2 x size bytes as record id.</summary>
    public int data_idx_save_short(GameLib app, short[] array, int id, int pos, int size)
    {
        sbyte[] buf = app.any_buff;
        int n = Math.Min(size, Math.Min(array.Length - pos, buf.Length / 2));
        for (int i = 0; i < n; i++)
        {
            short s = array[pos + i];
            buf[2 * i] = (sbyte)s;
            buf[2 * i + 1] = (sbyte)(s >> 8);
        }
        return setRecord(id, buf, 2 * n);
    }

    /// <summary>Reads record id (at most size bytes) and fills the first n / 2 entries; returns n / 2 (0 for a missing record).</summary>
    public int data_idx_load_short(GameLib app, short[] array, int id, int size)
    {
        sbyte[] buf = app.any_buff;
        int n = getRecord(id, buf, Math.Min(size, buf.Length));
        if (n < 2) return 0;
        int count = Math.Min(n / 2, array.Length);
        for (int i = 0; i < count; i++) array[i] = (short)((buf[2 * i] & 0xFF) | (buf[2 * i + 1] << 8));
        return n / 2;
    }

    /// <summary>True when record 0 exists and holds at least one byte.</summary>
    public bool initRecordStore(GameLib app) => ReadSystemRecord(app.any_buff, SYSTEM_RECORD_LEN) > 0;

    /// <summary>Clears the three start-up flags; sets all three when no system record exists yet.</summary>
    public void _initRecordStore(GameLib app)
    {
        app.gamIniFlg = app.gamIniFlg2 = app.gamIniFlg3 = 0;
        if (!initRecordStore(app)) app.gamIniFlg = app.gamIniFlg2 = app.gamIniFlg3 = 1;
    }

    /// <summary>
    /// True when the quick save holds a whole slot record. An empty or damaged quick-save file does not
    /// count (Continue would otherwise load nothing), and is said in one line with its length.
    /// </summary>
    public bool quick_save_chk(GameLib app)
    {
        long n = RecordLength(QUICK_SAVE_RECORD);
        if (n < 0 || n == SLOT_RECORD_LEN) return n == SLOT_RECORD_LEN;
        EngineLog.Warn($"the quick save ({RecordFileName(QUICK_SAVE_RECORD)}) is {n} bytes instead of {SLOT_RECORD_LEN}; Continue is off");
        return false;
    }

    /// <summary>
    /// Writes the first <paramref name="len"/> bytes of <paramref name="data"/> to the file <paramref name="name"/>
    /// of the private storage folder: len, or -1 after five failed attempts, for a length beyond the data, or
    /// for a name that is not a plain file name of the folder (one log line). With <paramref name="overlay"/>
    /// the bytes are laid over the file as it is, so a longer file keeps its tail (and len 0 leaves a file
    /// unchanged, or creates a missing one empty); without it the file holds the bytes alone. The file is
    /// replaced whole (temporary file, then rename), so a write cut short leaves it as it was.
    /// </summary>
    public static int WriteNamedRecord(string name, ReadOnlySpan<byte> data, int len, bool overlay)
    {
        if (len < 0 || len > data.Length) return -1;
        if (!StorageFolder.IsValidName(name) || CHK_GSYS.Storage is not { } storage)
        {
            EngineLog.Warn($"record \"{name}\" refused: not a plain file name of the storage folder");
            return -1;
        }
        string path = storage.PathOf(name);
        ReadOnlySpan<byte> bytes = data[..len];
        string? lastError = null;
        for (int attempt = 1; attempt <= RecordAttempts; attempt++)
        {
            LastRecordAttempts = attempt;
            byte[]? merged = null;
            try
            {
                if (overlay && File.Exists(path))
                {
                    byte[] old = FileReader.ReadAll(path);
                    if (old.Length > len)
                    {
                        bytes.CopyTo(old);
                        merged = old;
                    }
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lastError = e.Message;
                continue;
            }
            lastError = WriteRecordFile(path, merged ?? bytes);
            if (lastError == null) return len;
        }
        EngineLog.Warn($"record {name} could not be written after {RecordAttempts} attempts: {lastError}");
        return -1;
    }

    private static byte[]? ReadRecordFile(int num)
    {
        LastRecordAttempts = 0;
        if (num < 0) return null;
        string name = RecordFileName(num);
        for (int attempt = 1; attempt <= RecordAttempts; attempt++)
        {
            LastRecordAttempts = attempt;
            // No record is longer than a save slot: a longer file reads as damaged, never whole.
            ReadResult r = CHK_GSYS.Storage.Read(name, limit: SLOT_RECORD_LEN);
            if (r.Status == ReadStatus.Ok) return r.Data;
        }
        return null;
    }

    // One write attempt through the engine's atomic writer: the previous record stays as it was
    // unless every byte reached the disk. Null on success, else the reason.
    private static string? WriteRecordFile(string path, ReadOnlySpan<byte> bytes)
    {
        if (RecordStreamFilter is not { } filter)
            return AtomicFile.TryWrite(path, bytes, out string? error) ? null : error;
        byte[] copy = bytes.ToArray();
        return AtomicFile.TryWrite(path, s =>
        {
            Stream w = filter(s);
            w.Write(copy);
            w.Flush();
        }, out string? filtered) ? null : filtered;
    }
}
