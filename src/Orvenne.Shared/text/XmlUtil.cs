using System.Text;
using Orvenne.Engine.Storage;

namespace Orvenne.Text;

/// <summary>
/// Loads the text override files: one JSON object per bank whose members name bank entries
/// ("no0", "no1", ..., "___FUNC___", "___DATE___") and give their texts. The files live in the
/// private storage folder and are addressed by plain file name only. Every failure is thrown to the
/// caller (the start-up language selection), which then falls back to the Japanese filling.
/// </summary>
public static class XmlUtil
{
    /// <summary>Largest override file accepted; a larger one fails like an unreadable file.</summary>
    public static long MaxFileBytes { get; set; } = 8L * 1024 * 1024;

    public static void LoadText1FromJsonObject(string fileName) => Load(fileName, GTEXT1.TEXT1.no);
    public static void LoadText2FromJsonObject(string fileName) => Load(fileName, GTEXT2.TEXT2.no);
    public static void LoadText3FromJsonObject(string fileName) => Load(fileName, GTEXT3.TEXT3.no);
    public static void LoadText4FromJsonObject(string fileName) => Load(fileName, GTEXT4.TEXT4.no);
    public static void LoadText5FromJsonObject(string fileName) => Load(fileName, GTEXT5.TEXT5.no);
    public static void LoadText6FromJsonObject(string fileName) => Load(fileName, GTEXT6.TEXT6.no);

    private static void Load(string fileName, TextEntries bank) => Load(GameFiles.Storage, fileName, bank);

    /// <summary>
    /// Sets the entries the file names. A member whose name is no entry of the bank is skipped; a
    /// value that is not a string leaves its entry without text; when a name occurs twice the first
    /// value holds. Entries the file does not name are left as they are.
    /// </summary>
    public static void Load(StorageFolder storage, string fileName, TextEntries bank)
    {
        string text = ReadText(storage, fileName);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        int cut = 0;
        RawJsonObjectReader.Read(text, (name, value) =>
        {
            if (!seen.Add(name)) return;
            if (value != null && value.Length > MaxEntryLength)
            {
                value = CutText(value, MaxEntryLength);
                cut++;
            }
            bank.TrySet(name, value);
        });
        if (cut > 0) Orvenne.Engine.EngineLog.Warn($"{fileName}: {cut} texts longer than {MaxEntryLength} characters were cut to that length");
    }

    /// <summary>
    /// The longest text an entry takes from an override (the longest shipped text is under 300): every text
    /// is laid out and drawn, so a huge one would take the frame rate with it.
    /// </summary>
    public const int MaxEntryLength = 1000;

    // The first characters of the text as the player sees them, at most max UTF-16 units, never half a character.
    private static string CutText(string text, int max)
    {
        var e = System.Globalization.StringInfo.GetTextElementEnumerator(text);
        int end = 0;
        while (e.MoveNext())
        {
            int next = e.ElementIndex + ((string)e.Current).Length;
            if (next > max) break;
            end = next;
        }
        return text[..end];
    }

    private static string ReadText(StorageFolder storage, string fileName)
    {
        if (!StorageFolder.IsValidName(fileName))
            throw new TextOverrideException($"\"{fileName}\" is not a plain file name");
        try
        {
            var info = new FileInfo(storage.PathOf(fileName));
            if (!info.Exists) throw new TextOverrideException($"{fileName} is missing");
            if (info.Length > MaxFileBytes)
                throw new TextOverrideException($"{fileName} is larger than {MaxFileBytes} bytes");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TextOverrideException($"{fileName}: {e.Message}", e);
        }
        ReadResult r = storage.Read(fileName);
        if (!r.Ok) throw new TextOverrideException($"{fileName} cannot be read ({r.Status}{(r.Error != null ? ": " + r.Error : "")})");
        if (r.Data.Length > MaxFileBytes) throw new TextOverrideException($"{fileName} is larger than {MaxFileBytes} bytes");
        return Decode(r.Data);
    }

    /// <summary>UTF-8 text; a byte-order mark (UTF-8 or UTF-16) is recognised and skipped.</summary>
    private static string Decode(byte[] data)
    {
        ReadOnlySpan<byte> b = data;
        if (b.Length >= 3 && b[0] == 0xEF && b[1] == 0xBB && b[2] == 0xBF) return Encoding.UTF8.GetString(b[3..]);
        if (b.Length >= 2 && b[0] == 0xFF && b[1] == 0xFE) return Encoding.Unicode.GetString(b[2..]);
        if (b.Length >= 2 && b[0] == 0xFE && b[1] == 0xFF) return Encoding.BigEndianUnicode.GetString(b[2..]);
        return Encoding.UTF8.GetString(b);
    }
}
