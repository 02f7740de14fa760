using System.Buffers.Binary;
using Orvenne.Engine.Storage;

namespace Orvenne;

// Records of the private storage folder by a name of the caller's, a numbered record written from an
// unsigned byte array, little-endian integers inside a byte buffer, and the general random generator's
// state. Named records are raw bytes, the file length the record length; names are plain file names of
// the folder only, and writes replace the file whole.
public partial class gameSystem
{
    /// <summary>
    /// Writes the first len bytes of data to the named record, over the file as it is (a longer file keeps
    /// its tail; len 0 leaves a file unchanged and creates a missing one empty): len, or -1.
    /// </summary>
    public int setRecordName(GameLib app, string name, sbyte[] data, int len) =>
        len < 0 || len > data.Length ? -1 : WriteNamedRecord(name, System.Runtime.InteropServices.MemoryMarshal.AsBytes(data.AsSpan()), len, overlay: true);

    /// <summary>
    /// Reads the named record and copies at most len of its bytes into data from index st on: the count
    /// copied (0 for an empty file), or -1 after five failed tries (a missing file, a bad name) with data untouched.
    /// </summary>
    public int getRecordName(GameLib app, string name, sbyte[] data, int len, int st)
    {
        if (!StorageFolder.IsValidName(name) || CHK_GSYS.Storage is not { } storage)
        {
            EngineLog.Warn($"record \"{name}\" refused: not a plain file name of the storage folder");
            return -1;
        }
        if (st < 0 || st > data.Length) return -1;
        for (int attempt = 1; attempt <= RecordAttempts; attempt++)
        {
            LastRecordAttempts = attempt;
            ReadResult r = storage.Read(name, limit: SLOT_RECORD_LEN);
            if (r.Status != ReadStatus.Ok) continue;
            int n = Math.Min(Math.Min(r.Data.Length, len), data.Length - st);
            if (n > 0) Buffer.BlockCopy(r.Data, 0, data, st, n);
            return Math.Max(n, 0);
        }
        return -1;
    }

    /// <summary>Writes the first len bytes of data as numbered record num of the record store: len, or -1.</summary>
    public int setRecordB(GameLib app, int num, byte[] data, int len)
    {
        if (len < 0 || len > data.Length) return -1;
        var copy = new sbyte[len];
        Buffer.BlockCopy(data, 0, copy, 0, len);
        return setRecord(num, copy, len);
    }

    public static short get_s_data_buff(byte[] buff, int pos) => BinaryPrimitives.ReadInt16LittleEndian(buff.AsSpan(pos, 2));

    public static void set_s_data_buff(int data, byte[] buff, int pos) => BinaryPrimitives.WriteInt16LittleEndian(buff.AsSpan(pos, 2), unchecked((short)data));

    public static int get_i_data_buff(byte[] buff, int pos) => BinaryPrimitives.ReadInt32LittleEndian(buff.AsSpan(pos, 4));

    public static void set_i_data_buff(int data, byte[] buff, int pos) => BinaryPrimitives.WriteInt32LittleEndian(buff.AsSpan(pos, 4), data);

    /// <summary>The state words x, y, z and w of the general random generator (generator 0) into ret[0..3].</summary>
    public void get_seed(GameLib app, long[] ret) =>
        (ret[0], ret[1], ret[2], ret[3]) = (app.srnd_x[0], app.srnd_y[0], app.srnd_z[0], app.srnd_w[0]);

    /// <summary>Does nothing.</summary>
    public static void java_string_field_get(string field_name, int static_flg, string data)
    {
    }
}
