using System.Globalization;
using System.Text;

namespace Orvenne.ScriptAssembler;

/// <summary>
/// The two-byte character codes of one language. Script text holds printable ASCII as single bytes;
/// every other character is a pair (first, second) with first in 0x80 or 0x8A..0xFB and second in
/// 0x81..0x89. The message reader takes exactly such pairs as one character, and no pair can be
/// mistaken for a single byte, a label marker, a message header or a code start. The table resource
/// lists "code&lt;TAB&gt;character" in hexadecimal, code = second * 256 + first.
/// </summary>
public sealed class CharTable
{
    public const int SecondMin = 0x81, SecondMax = 0x89;
    private static readonly int[] FirstBytes = [0x80, .. Enumerable.Range(0x8A, 0xFB - 0x8A + 1)];

    /// <summary>How many characters one table can hold.</summary>
    public static int Capacity => FirstBytes.Length * (SecondMax - SecondMin + 1);

    private readonly Dictionary<int, int> _codes = [];
    private readonly Dictionary<int, int> _chars = [];

    /// <summary>Builds the table for the characters used (ordered by code point, so the result does not depend on file order).</summary>
    public static CharTable Build(IEnumerable<int> codePoints) => Build(codePoints, []);

    /// <summary>
    /// Builds a table whose first codes are the characters of <paramref name="shared"/> and the codes
    /// after them those of <paramref name="own"/> that <paramref name="shared"/> lacks (each group
    /// ordered by code point): two tables built with the same shared characters give every one of
    /// them the same code, so a script that uses only those reads alike through either table.
    /// </summary>
    public static CharTable Build(IEnumerable<int> shared, IEnumerable<int> own)
    {
        var t = new CharTable();
        int[] first = shared.Where(NeedsPair).Distinct().Order().ToArray();
        var firstSet = first.ToHashSet();
        int[] list = [.. first, .. own.Where(c => NeedsPair(c) && !firstSet.Contains(c)).Distinct().Order()];
        if (list.Length > Capacity) throw new AssemblyException($"{list.Length} different characters; a table holds at most {Capacity}");
        for (int i = 0; i < list.Length; i++)
        {
            int firstByte = FirstBytes[i / 9], second = SecondMin + i % 9;
            int code = second * 256 + firstByte;
            t._codes[list[i]] = code;
            t._chars[code] = list[i];
        }
        return t;
    }

    /// <summary>Reads a table resource back.</summary>
    public static CharTable Parse(string text)
    {
        var t = new CharTable();
        string[] tok = text.Split(['\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i + 1 < tok.Length; i += 2)
        {
            int code = int.Parse(tok[i], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            int ch = int.Parse(tok[i + 1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            t._codes[ch] = code;
            t._chars[code] = ch;
        }
        return t;
    }

    /// <summary>Whether a character is written as a pair (anything but printable ASCII).</summary>
    public static bool NeedsPair(int codePoint) => codePoint is < 0x20 or > 0x7E;

    public int Count => _codes.Count;

    public bool TryEncode(int codePoint, out byte first, out byte second)
    {
        first = second = 0;
        if (!_codes.TryGetValue(codePoint, out int code)) return false;
        first = (byte)(code & 0xFF);
        second = (byte)(code >> 8);
        return true;
    }

    public bool TryDecode(byte first, byte second, out int codePoint) => _chars.TryGetValue(second * 256 + first, out codePoint);

    /// <summary>The table resource: one "code TAB character" line per entry, in code order.</summary>
    public string ToText()
    {
        var sb = new StringBuilder();
        foreach (var (code, ch) in _chars.OrderBy(kv => kv.Key))
            sb.Append(code.ToString("X4", CultureInfo.InvariantCulture)).Append('\t').Append(ch.ToString("X4", CultureInfo.InvariantCulture)).Append('\n');
        return sb.ToString();
    }
}
