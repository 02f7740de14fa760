/*
 * Rebuilds source text from assembled bytes, appending one line per item to a StringBuilder.
 * Disassemble walks the spans in list order and picks a form by span kind, or hands the whole
 * array to Code when there are none. Code decodes instructions and label markers, Text decodes
 * message characters through the CharTable, and Operand prints the 16-bit values for both
 * instructions and word lists.
 */
using System.Globalization;
using System.Text;

namespace Orvenne.ScriptAssembler;

/// <summary>
/// Turns script bytes back into the text form. With the spans of an assembly each span keeps its
/// form (instructions, byte and word lists, message headers and lines); without them every byte is
/// read as instructions and label markers, and a byte that is no opcode becomes a "byte" line.
/// Assembling the result gives the same bytes.
/// </summary>
public static class Disassembler
{
    public static string Disassemble(byte[] bytes, CharTable table, IReadOnlyList<Span>? spans = null)
    {
        var sb = new StringBuilder();
        if (spans == null)
        {
            Code(bytes, 0, bytes.Length, sb);
            return sb.ToString();
        }
        foreach (Span s in spans)
        {
            switch (s.Kind)
            {
                case SpanKind.Label or SpanKind.Code:
                    Code(bytes, s.Offset, s.Offset + s.Length, sb);
                    break;
                case SpanKind.Bytes:
                    sb.Append("byte ").AppendJoin(", ", bytes.Skip(s.Offset).Take(s.Length).Select(b => b.ToString(CultureInfo.InvariantCulture))).Append('\n');
                    break;
                case SpanKind.Words:
                    sb.Append("word ");
                    for (int i = s.Offset; i + 1 < s.Offset + s.Length; i += 2)
                        sb.Append(i == s.Offset ? "" : ", ").Append(Operand(bytes, i, bytes[i] == 0xFC ? OperandKind.L : OperandKind.R));
                    sb.Append('\n');
                    break;
                case SpanKind.Header:
                {
                    // The last byte of the span is left out of the header text, and one leading
                    // backslash is dropped.
                    string h = Encoding.ASCII.GetString(bytes, s.Offset, s.Length - 1);
                    sb.Append("message ").Append(h.StartsWith('\\') ? h[1..] : h).Append('\n');
                    break;
                }
                case SpanKind.Text:
                    sb.Append("| ").Append(Text(bytes, s.Offset, s.Offset + s.Length - 1, table)).Append('\n');
                    break;
            }
        }
        return sb.ToString();
    }

    /// <summary>Message text between two positions: single bytes and table pairs.</summary>
    public static string Text(byte[] bytes, int from, int to, CharTable table)
    {
        var sb = new StringBuilder();
        for (int i = from; i < to; i++)
        {
            byte b = bytes[i];
            // Both bytes must lie before the end and the table must know the pair; otherwise the
            // byte is written as a single character.
            if (i + 1 < to && b is >= 0x40 and <= 0xFB && bytes[i + 1] is >= CharTable.SecondMin and <= CharTable.SecondMax
                && table.TryDecode(b, bytes[i + 1], out int cp))
            {
                sb.Append(char.ConvertFromUtf32(cp));
                i++;
                continue;
            }
            sb.Append((char)b);
        }
        return sb.ToString();
    }

    private static void Code(byte[] bytes, int from, int to, StringBuilder sb)
    {
        int i = from;
        while (i < to)
        {
            byte op = bytes[i];
            // Tested before the opcode lookup, so FF FC 0A gives "label 10" whatever the table
            // holds for 0xFF.
            if (op == 0xFF && i + 2 < to && bytes[i + 1] == 0xFC)
            {
                sb.Append("label ").Append(bytes[i + 2]).Append('\n');
                i += 3;
                continue;
            }
            // Each operand takes two bytes, so a two-operand instruction needs five. If fewer
            // remain, only the opcode byte becomes a "byte" line and decoding resumes at the next
            // one.
            if (!Opcodes.ByCode.TryGetValue(op, out Opcode? o) || i + 1 + 2 * o.Operands.Length > to)
            {
                sb.Append("byte ").Append(op).Append('\n');
                i++;
                continue;
            }
            sb.Append(o.Mnemonic);
            for (int k = 0; k < o.Operands.Length; k++)
                sb.Append(k == 0 ? " " : ", ").Append(Operand(bytes, i + 1 + 2 * k, o.Operands[k]));
            sb.Append('\n');
            i += 1 + 2 * o.Operands.Length;
        }
    }

    private static string Operand(byte[] bytes, int at, OperandKind kind)
    {
        int b0 = bytes[at], b1 = bytes[at + 1];
        if (kind != OperandKind.R && b0 is >= 0xFC and <= 0xFE)
            return "@" + ((b0 - 0xFC) * 256 + b1).ToString(CultureInfo.InvariantCulture);
        return (b0 | (b1 << 8)).ToString(CultureInfo.InvariantCulture);
    }
}
