using Orvenne.Engine.Resources;

namespace Orvenne;

// The character table of the script texts, uni: two-byte code (second byte x 256 + first byte) to
// UTF-16 character. Its files, "moji_hash" in Japanese play and "emoji_hash" otherwise, each with
// the second game's variant "og2_" + name, are text: hexadecimal numbers separated by tabs and line
// breaks, taken in pairs (code, character) across the whole file, with an optional byte-order mark.
// A file is parsed into a table of its own before it replaces uni, so uni never mixes two files;
// a fault ends the parse with one log line, and the pairs before it are kept.
public partial class gameSystem
{
    public const string CHAR_TABLE_JA = "moji_hash", CHAR_TABLE_EN = "emoji_hash", CHAR_TABLE_SECOND_GAME = "og2_";

    /// <summary>Why a character table file stopped being read.</summary>
    public enum CharTableFault { None, NotHexadecimal, RepeatedKey, KeyWithoutValue }

    /// <summary>Reloads uni for the display language and the game in play (the second game's variant unless a first-game flag is set).</summary>
    public void sjis_tbl_set()
    {
        string name = japan ? CHAR_TABLE_JA : CHAR_TABLE_EN;
        bool second = !GetOrven1Flg(gameLibWork);
        int n = 0;
        byte[] buf = sysFile.fread_buff(name, ref n, japan, second ? 1 : 0);
        // An empty table that ships is whole: the language's scripts hold one-byte characters only.
        bool shipped = n > 0 || sysFile.fread(name) != null || (second && sysFile.fread(CHAR_TABLE_SECOND_GAME + name) != null);
        CharTableInstall(n > 0 ? sysFile.fread_name : name, buf.AsSpan(0, n), shipped);
    }

    /// <summary>
    /// Loads uni from a given resource store (tools and tests) by the same choice as
    /// <see cref="sjis_tbl_set"/>; the number of pairs read.
    /// </summary>
    public int scr_char_table_load(ResourceStore store, bool japanese)
    {
        string name = japanese ? CHAR_TABLE_JA : CHAR_TABLE_EN;
        if (!GetOrven1Flg(gameLibWork) && store.BuiltinExists(CHAR_TABLE_SECOND_GAME + name)) name = CHAR_TABLE_SECOND_GAME + name;
        byte[]? data = store.BuiltinExists(name) ? store.LoadBuiltin(name) : null;
        return CharTableInstall(name, data ?? [], data != null);
    }

    private readonly Dictionary<int, char> _charTableRead = [];

    private int CharTableInstall(string file, ReadOnlySpan<byte> data, bool shipped)
    {
        uni.Clear();
        if (data.Length == 0)
        {
            if (!shipped) EngineLog.WarnOnce($"character table {file}: missing or empty; script text shows its one-byte characters only");
            return 0;
        }
        _charTableRead.Clear();
        var (fault, offset) = ReadCharacterTable(data, _charTableRead);
        if (fault != CharTableFault.None)
            EngineLog.WarnOnce($"character table {file}: {FaultText(fault)} at byte {offset}; the {_charTableRead.Count} pairs before it are used");
        foreach (var (code, ch) in _charTableRead) uni[code] = ch;
        return uni.Count;
    }

    private static string FaultText(CharTableFault fault) => fault switch
    {
        CharTableFault.NotHexadecimal => "a token that is not a hexadecimal number",
        CharTableFault.RepeatedKey => "a code given twice",
        _ => "a code without its character at the end of the file",
    };

    /// <summary>
    /// Parses a character table file into <paramref name="table"/> (which should be empty): a
    /// byte-order mark is skipped only when the file is longer than two bytes; runs of tabs, line
    /// feeds and carriage returns separate the tokens; the tokens pair up as (code, character), the
    /// character's low 16 bits stored. The first fault ends the parse: its kind and the byte offset
    /// of its token; the pairs before it stay in the table.
    /// </summary>
    public static (CharTableFault Fault, int Offset) ReadCharacterTable(ReadOnlySpan<byte> data, Dictionary<int, char> table)
    {
        int n = data.Length;
        int i = n > 2 && data[0] == 0xEF && data[1] == 0xBB && data[2] == 0xBF ? 3 : 0;
        bool atValue = false;
        int key = 0, keyAt = 0;
        while (i < n)
        {
            byte b = data[i];
            if (b is 0x09 or 0x0A or 0x0D)
            {
                i++;
                continue;
            }
            int start = i;
            long v = 0;
            bool hex = true;
            for (; i < n && data[i] is not (0x09 or 0x0A or 0x0D); i++)
            {
                int d = HexDigit(data[i]);
                if (d < 0 || v > 0xFFFFFFFL) hex = false;
                else v = (v << 4) | (long)d;
            }
            if (!hex) return (CharTableFault.NotHexadecimal, start);
            if (!atValue)
            {
                key = unchecked((int)v);
                keyAt = start;
                if (table.ContainsKey(key)) return (CharTableFault.RepeatedKey, start);
            }
            else
            {
                table[key] = (char)(v & 0xFFFF);
            }
            atValue = !atValue;
        }
        return atValue ? (CharTableFault.KeyWithoutValue, keyAt) : (CharTableFault.None, n);
    }

    private static int HexDigit(byte c) => c switch
    {
        >= (byte)'0' and <= (byte)'9' => c - '0',
        >= (byte)'A' and <= (byte)'F' => c - 'A' + 10,
        >= (byte)'a' and <= (byte)'f' => c - 'a' + 10,
        _ => -1,
    };
}
