using System.Globalization;
using System.Text;

namespace Orvenne.ScriptAssembler;

/// <summary>A fault in a script source: the message names the file and line.</summary>
public sealed class AssemblyException(string message) : Exception(message);

/// <summary>What a span of the assembled bytes holds, so that a disassembly can show it in the same form.</summary>
public enum SpanKind { Label, Code, Bytes, Words, Header, Text }

public readonly record struct Span(int Offset, int Length, SpanKind Kind);

/// <summary>One assembled script file: its bytes and the kind of each span.</summary>
public sealed record AssembledScript(string Name, byte[] Bytes, IReadOnlyList<Span> Spans);

/// <summary>
/// Assembles the text form of scripts (docs/script.md). One source gives the script of both
/// languages: message lines "|ja ..." and "|en ..." belong to one language, "| ..." to both.
/// </summary>
public static class Assembler
{
    public static readonly string[] Languages = ["ja", "en"];

    /// <summary>Every character a source uses in the message lines of a language (for the table).</summary>
    public static IEnumerable<int> Characters(string source, string lang)
    {
        foreach (string raw in source.Split('\n'))
        {
            if (TextLine(raw.TrimEnd('\r'), lang) is not { } text) continue;
            foreach (Rune r in text.EnumerateRunes()) yield return r.Value;
        }
    }

    /// <summary>Assembles a source for one language with a character table of that language.</summary>
    /// <remarks>
    /// Label names of <paramref name="shared"/> (those of the common script) may be used too; a name
    /// the source gives a label of its own replaces a shared one.
    /// </remarks>
    public static AssembledScript Assemble(string source, string file, string lang, CharTable table, IReadOnlyDictionary<string, int>? shared = null,
        ScriptSymbols? symbols = null)
    {
        symbols ??= ScriptSymbols.None;
        var lines = source.Split('\n').Select(l => l.TrimEnd('\r')).ToArray();
        var names = new Dictionary<string, int>(Opcodes.Predefined, StringComparer.Ordinal);
        foreach (var (k, v) in symbols.Qualified()) names[k] = v;
        var labels = LabelNames(source, file);
        if (shared != null)
            foreach (var (k, v) in shared) labels.TryAdd(k, v);
        Defines(lines, names, file);
        return Emit(lines, file, lang, table, names, labels, symbols);
    }

    /// <summary>The label names a source defines ("label N name").</summary>
    public static Dictionary<string, int> LabelNames(string source, string file)
    {
        var names = new Dictionary<string, int>(Opcodes.Predefined, StringComparer.Ordinal);
        var lines = source.Split('\n').Select(l => l.TrimEnd('\r')).ToArray();
        Defines(lines, names, file);
        var labels = new Dictionary<string, int>(StringComparer.Ordinal);
        var placed = new Dictionary<int, int>();
        for (int n = 0; n < lines.Length; n++)
        {
            string[] w = Words(lines[n]);
            if (w.Length == 0) continue;
            string where = $"{file}:{n + 1}";
            if (w[0] == "label")
            {
                if (w.Length is < 2 or > 3) throw new AssemblyException($"{where}: expected \"label N [name]\"");
                int id = Number(w[1], names, where);
                if (id is < 0 or > 199) throw new AssemblyException($"{where}: label {id} is outside 0..199");
                // The label table keeps the last mark of a number, so an earlier mark of the same number in one source
                // could never be jumped to.
                if (placed.TryGetValue(id, out int first)) throw new AssemblyException($"{where}: label {id} is already placed at line {first}");
                placed[id] = n + 1;
                if (w.Length == 3)
                {
                    if (labels.TryGetValue(w[2], out int old) && old != id) throw new AssemblyException($"{where}: label name {w[2]} already names label {old}");
                    labels[w[2]] = id;
                }
            }
        }
        return labels;
    }

    private static void Defines(string[] lines, Dictionary<string, int> names, string file)
    {
        for (int n = 0; n < lines.Length; n++)
        {
            string[] w = Words(lines[n]);
            if (w.Length == 0 || w[0] != "define") continue;
            string where = $"{file}:{n + 1}";
            if (w.Length != 3) throw new AssemblyException($"{where}: expected \"define NAME value\"");
            names[w[1]] = Number(w[2], names, where);
        }
    }

    private static AssembledScript Emit(string[] lines, string file, string lang, CharTable table, Dictionary<string, int> names, Dictionary<string, int> labels,
        ScriptSymbols symbols)
    {
        var bytes = new List<byte>();
        var spans = new List<Span>();
        var page = new ChoicePageCheck();
        for (int n = 0; n < lines.Length; n++)
        {
            string where = $"{file}:{n + 1}";
            string line = lines[n];
            int start = bytes.Count;
            string trimmed = line.TrimStart();
            if (trimmed.StartsWith('|'))
            {
                if (TextLine(line, lang) is not { } text) continue;
                if (EndsWithNumberEscape(text))
                    throw new AssemblyException($"{where}: a line may not end in a backslash and digits (it would read as a message header)");
                page.Line(text, where);
                EncodeText(text, table, bytes, where);
                bytes.Add(0);
                spans.Add(new Span(start, bytes.Count - start, SpanKind.Text));
                continue;
            }
            string[] w = Words(line);
            if (w.Length == 0 || w[0] == "define") continue;
            string[] ops = Operands(line, w[0]);
            switch (w[0])
            {
                case "label":
                    bytes.AddRange([0xFF, 0xFC, (byte)Number(w[1], names, where)]);
                    spans.Add(new Span(start, 3, SpanKind.Label));
                    continue;
                case "message":
                {
                    page.Reset();
                    if (w.Length != 2) throw new AssemblyException($"{where}: expected \"message N\" or \"message $name\"");
                    string h = w[1];
                    if (h.StartsWith('$'))
                    {
                        if (h.Length < 2 || h.Any(c => c is < '!' or > '~')) throw new AssemblyException($"{where}: a message name is printable ASCII without blanks");
                        bytes.AddRange(Encoding.ASCII.GetBytes(h));
                    }
                    else
                    {
                        int num = Number(h, names, where);
                        if (num is < 0 or > 99_999_999) throw new AssemblyException($"{where}: message number {num} is outside 0..99999999");
                        bytes.Add(0x5C);
                        bytes.AddRange(Encoding.ASCII.GetBytes(num.ToString(CultureInfo.InvariantCulture)));
                    }
                    bytes.Add(0);
                    spans.Add(new Span(start, bytes.Count - start, SpanKind.Header));
                    continue;
                }
                case "byte":
                    foreach (string o in ops)
                    {
                        int b = Number(o, names, where);
                        if (b is < 0 or > 255) throw new AssemblyException($"{where}: byte {b} is outside 0..255");
                        bytes.Add((byte)b);
                    }
                    spans.Add(new Span(start, bytes.Count - start, SpanKind.Bytes));
                    continue;
                case "word":
                    foreach (string o in ops)
                    {
                        if (o.StartsWith('@')) AddRef(bytes, o, labels, names, where);
                        else AddValue(bytes, Number(o, names, where), where);
                    }
                    spans.Add(new Span(start, bytes.Count - start, SpanKind.Words));
                    continue;
            }
            if (!Opcodes.ByName.TryGetValue(w[0], out Opcode? op)) throw new AssemblyException($"{where}: unknown instruction \"{w[0]}\"");
            if (ops.Length != op.Operands.Length)
                throw new AssemblyException($"{where}: {op.Mnemonic} takes {op.Operands.Length} operand(s), found {ops.Length}");
            bytes.Add((byte)op.Code);
            for (int i = 0; i < ops.Length; i++)
            {
                string o = ops[i];
                // A bare name in a variable or flag operand, alone or with an offset (QuestState+67): the
                // source's own names first, then the symbols.
                int plus = o.IndexOf('+', 1);
                string head = plus > 0 ? o[..plus].Trim() : o;
                if (!names.ContainsKey(head) && ScriptSymbols.KindOf(symbols, op.Mnemonic, i) is { } kind && kind.TryGetValue(head, out int sym))
                    o = sym.ToString(CultureInfo.InvariantCulture) + (plus > 0 ? o[plus..] : "");
                switch (op.Operands[i])
                {
                    case OperandKind.L:
                        if (!o.StartsWith('@')) throw new AssemblyException($"{where}: operand {i + 1} of {op.Mnemonic} must be a label (@n or @name)");
                        AddRef(bytes, o, labels, names, where);
                        break;
                    case OperandKind.V:
                        if (o.StartsWith('@')) AddRef(bytes, o, labels, names, where);
                        else AddValue(bytes, Number(o, names, where), where);
                        break;
                    default:
                        if (o.StartsWith('@')) throw new AssemblyException($"{where}: operand {i + 1} of {op.Mnemonic} is a plain number");
                        AddRaw(bytes, Number(o, names, where), where);
                        break;
                }
            }
            spans.Add(new Span(start, bytes.Count - start, SpanKind.Code));
        }
        return new AssembledScript(file, [.. bytes], spans);
    }

    /// <summary>The text of a message line for a language, or null when the line is not for it.</summary>
    internal static string? TextLine(string line, string lang)
    {
        string t = line.TrimStart();
        if (!t.StartsWith('|')) return null;
        t = t[1..];
        foreach (string l in Languages)
        {
            if (t.StartsWith(l, StringComparison.Ordinal) && (t.Length == l.Length || t[l.Length] == ' '))
                return l == lang ? Strip(t[l.Length..]) : null;
        }
        return Strip(t);
    }

    private static bool EndsWithNumberEscape(string text)
    {
        int i = text.Length;
        while (i > 0 && char.IsAsciiDigit(text[i - 1])) i--;
        return i < text.Length && i > 0 && text[i - 1] == '\\';
    }

    private static string Strip(string t) => t.StartsWith(' ') ? t[1..] : t;

    private static void EncodeText(string text, CharTable table, List<byte> bytes, string where)
    {
        foreach (Rune r in text.EnumerateRunes())
        {
            if (!CharTable.NeedsPair(r.Value))
            {
                bytes.Add((byte)r.Value);
                continue;
            }
            if (r.Value > 0xFFFF) throw new AssemblyException($"{where}: character U+{r.Value:X} is beyond the 16-bit table");
            if (!table.TryEncode(r.Value, out byte a, out byte b)) throw new AssemblyException($"{where}: character U+{r.Value:X4} is not in the character table");
            bytes.Add(a);
            bytes.Add(b);
        }
    }

    private static void AddRef(List<byte> bytes, string op, Dictionary<string, int> labels, Dictionary<string, int> names, string where)
    {
        string l = op[1..];
        int id = labels.TryGetValue(l, out int named) ? named : Number(l, names, where);
        if (id is < 0 or > 199) throw new AssemblyException($"{where}: label {id} is outside 0..199");
        bytes.Add(0xFC);
        bytes.Add((byte)id);
    }

    /// <summary>A plain value: its low byte must not read as the start of a label reference (FC..FE).</summary>
    private static void AddValue(List<byte> bytes, int v, string where)
    {
        if (v is < -32768 or > 65535) throw new AssemblyException($"{where}: value {v} does not fit 16 bits");
        int u = v & 0xFFFF;
        if ((u & 0xFF) is >= 0xFC and <= 0xFE)
            throw new AssemblyException($"{where}: value {v} cannot be a plain operand (its first byte would read as a label reference); keep it in a cell");
        bytes.Add((byte)u);
        bytes.Add((byte)(u >> 8));
    }

    private static void AddRaw(List<byte> bytes, int v, string where)
    {
        if (v is < -32768 or > 65535) throw new AssemblyException($"{where}: value {v} does not fit 16 bits");
        bytes.Add((byte)v);
        bytes.Add((byte)(v >> 8));
    }

    internal static int Number(string s, Dictionary<string, int> names, string where)
    {
        if (names.TryGetValue(s, out int v)) return v;
        // A sum: a name or number plus an offset (flag.QuestState+67).
        int plus = s.IndexOf('+', 1);
        if (plus > 0) return Number(s[..plus].Trim(), names, where) + Number(s[(plus + 1)..].Trim(), names, where);
        bool neg = s.StartsWith('-');
        string t = neg ? s[1..] : s;
        bool ok = t.StartsWith("0x", StringComparison.OrdinalIgnoreCase)
            ? int.TryParse(t[2..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out v)
            : int.TryParse(t, NumberStyles.None, CultureInfo.InvariantCulture, out v);
        if (!ok) throw new AssemblyException($"{where}: \"{s}\" is not a number or a defined name");
        return neg ? -v : v;
    }

    private static string StripComment(string line)
    {
        int c = line.IndexOf('#');
        return c >= 0 ? line[..c] : line;
    }

    private static string[] Words(string line)
    {
        if (line.TrimStart().StartsWith('|')) return [];
        return StripComment(line).Split([' ', '\t', ','], StringSplitOptions.RemoveEmptyEntries);
    }

    private static string[] Operands(string line, string head)
    {
        string rest = StripComment(line).Trim();
        rest = rest[head.Length..].Trim();
        if (rest.Length == 0) return [];
        return rest.Split(',').Select(s => s.Trim()).ToArray() is var a && a.Any(x => x.Length == 0)
            ? throw new AssemblyException($"empty operand in \"{line.Trim()}\"")
            : a;
    }
}

/// <summary>
/// A choice page holds its rows only: the window draws the rows as bars over the field and shows the
/// page before them (the question) in the message window, so a question line on the choice page
/// itself would be drawn where a row goes. The question ends its own page with \B.
/// </summary>
internal sealed class ChoicePageCheck
{
    private bool _text;

    public void Reset() => _text = false;

    public void Line(string text, string where)
    {
        int at = 0;
        while (at < text.Length)
        {
            int end = NextPageEnd(text, at, out bool choice);
            string part = text[at..(end < 0 ? text.Length : end)];
            if (HasVisibleText(part)) _text = true;
            if (end < 0) return;
            if (choice && _text)
                throw new AssemblyException($"{where}: a choice page holds only its rows; end the question with \\B on a page of its own");
            _text = false;
            at = end + 2;
        }
    }

    // The index of the next page-ending escape (\B \b \K \k \N \E \F, or the choice window \U) from at, or -1.
    private static int NextPageEnd(string text, int at, out bool choice)
    {
        choice = false;
        for (int i = at; i + 1 < text.Length; i++)
        {
            if (text[i] == '%')
            {
                int close = text.IndexOf('%', i + 1);
                if (close < 0) return -1;
                i = close;
                continue;
            }
            if (text[i] != '\\') continue;
            char c = text[i + 1];
            if (c is 'B' or 'b' or 'K' or 'k' or 'N' or 'E' or 'F' or 'U')
            {
                choice = c == 'U';
                return i;
            }
            i++;
        }
        return -1;
    }

    // Text the window shows: what is left without commands, choice rows and escapes (a row preselected by \S and its digit).
    private static bool HasVisibleText(string part)
    {
        bool inRow = false;
        for (int i = 0; i < part.Length; i++)
        {
            char c = part[i];
            if (c == '%')
            {
                int close = part.IndexOf('%', i + 1);
                if (close < 0) return false;
                i = close;
                continue;
            }
            if (c == '\\' && i + 1 < part.Length)
            {
                if (part[i + 1] == 'P') inRow = !inRow;
                // \S and its digit preselect a row.
                if (part[i + 1] == 'S' && i + 2 < part.Length && char.IsAsciiDigit(part[i + 2])) i++;
                i++;
                continue;
            }
            if (!inRow && !char.IsWhiteSpace(c)) return true;
        }
        return false;
    }
}
