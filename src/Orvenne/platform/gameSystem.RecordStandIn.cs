using Orvenne.Engine;

namespace Orvenne;

// Least record store: record n is the file "savedata" + n in the private storage folder, written
// whole and atomically, up to five attempts.
public partial class gameSystem
{
    /// <summary>Record number of the system record and its length.</summary>
    public const int SYSTEM_RECORD = 0, SYSTEM_RECORD_LEN = 356;

    /// <summary>Writes the first <paramref name="len"/> bytes as record <paramref name="num"/>; len, or -1 after five failed attempts.</summary>
    public static int setRecord(int num, sbyte[] data, int len)
    {
        if (len < 0 || len > data.Length) return -1;
        byte[] copy = new byte[len];
        Buffer.BlockCopy(data, 0, copy, 0, len);
        string name = "savedata" + num;
        for (int attempt = 0; attempt < 5; attempt++)
        {
            try
            {
                if (CHK_GSYS.Storage.WriteAtomic(name, copy)) return len;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warn($"record {num}: {e.Message}");
            }
        }
        EngineLog.Warn($"record {num} could not be written after 5 attempts");
        return -1;
    }

    /// <summary>Writes the system record of the work state; true on success.</summary>
    public static bool WriteSystemRecord(GameLib app) => setRecord(SYSTEM_RECORD, app.sys_save, SYSTEM_RECORD_LEN) == SYSTEM_RECORD_LEN;
}
