namespace Orvenne;

/// <summary>Small text helpers of the script interpreter, the message reader and the menus.</summary>
public partial class gameSystem
{
    /// <summary>
    /// Script bytes to text. A byte 0x40-0xFB followed by a byte of 0x81 or above is one two-byte
    /// character, stored second byte first: the code (second × 256 + first) is looked up in the
    /// character table <c>uni</c> (a code missing from it is dropped). Any other byte stands for itself.
    /// </summary>
    public string sjis_to_unicode(byte[] bytes, int start, int length) => SjisToUnicode(uni, bytes, start, length);

    /// <summary>
    /// The one character of <see cref="sjis_to_unicode"/> for a single byte or a two-byte pair at
    /// <paramref name="start"/>, without a string: -1 when it gives none (a pair the table lacks, or a read
    /// outside the bytes).
    /// </summary>
    public int SjisCharAt(byte[] bytes, int start, int length)
    {
        if (bytes == null || start < 0 || length <= 0 || start >= bytes.Length) return -1;
        int b1 = bytes[start];
        if (length >= 2 && start + 1 < bytes.Length && b1 >= 0x40 && b1 <= 0xFB && bytes[start + 1] >= 0x81)
            return uni.TryGetValue(bytes[start + 1] * 256 + b1, out char c) ? c : -1;
        return b1;
    }

    /// <summary>The decoding of <see cref="sjis_to_unicode"/> against a given character table.</summary>
    public static string SjisToUnicode(Dictionary<int, char> table, byte[] bytes, int start, int length)
    {
        if (bytes == null || start < 0 || length <= 0 || start >= bytes.Length) return "";
        int room = (int)Math.Min(length, (long)bytes.Length - start);
        char[]? rented = room > 256 ? System.Buffers.ArrayPool<char>.Shared.Rent(room) : null;
        Span<char> chars = rented != null ? rented : stackalloc char[room];
        string text = new(chars[..SjisToUnicode(table, bytes, start, length, chars)]);
        if (rented != null) System.Buffers.ArrayPool<char>.Shared.Return(rented);
        return text;
    }

    /// <summary>
    /// The decoding of <see cref="SjisToUnicode(Dictionary{int, char}, byte[], int, int)"/> into
    /// <paramref name="dest"/>, which has room for at least <paramref name="length"/> characters; the count written.
    /// </summary>
    public static int SjisToUnicode(Dictionary<int, char> table, byte[] bytes, int start, int length, Span<char> dest)
    {
        if (bytes == null || start < 0 || length <= 0 || start >= bytes.Length) return 0;
        int end = (int)Math.Min((long)start + length, bytes.Length);
        int n = 0;
        int i = start;
        while (i < end)
        {
            int b1 = bytes[i];
            if (i + 1 < end && b1 >= 0x40 && b1 <= 0xFB && bytes[i + 1] >= 0x81)
            {
                if (table.TryGetValue(bytes[i + 1] * 256 + b1, out char c)) dest[n++] = c;
                i += 2;
                continue;
            }
            dest[n++] = (char)b1;
            i++;
        }
        return n;
    }

    /// <summary>
    /// Reads a number from <paramref name="str"/> at <paramref name="idx"/> up to a terminator: "." or a
    /// character of <paramref name="end"/> (a "." only counts when <paramref name="end"/> is not empty).
    /// A leading "+" is skipped; a leading apostrophe or "0x" makes it hexadecimal. After a "." the
    /// fraction's digits go to <c>str_num_dec</c> and its divisor to <c>str_num_car</c>. Without a
    /// terminator, or when the text cannot be converted, <paramref name="def_ret"/> is returned.
    /// </summary>
    public static int str_num_get(GameLib app, ReadOnlySpan<char> str, int idx, string end, int def_ret)
    {
        end ??= "";
        if (idx < 0) idx = 0;
        if (idx < str.Length && str[idx] == '+') idx++;
        app.Message.str_end_cod = '\0';
        app.Message.str_num_dec = 0;
        app.Message.str_num_car = 10;
        int radix = 10;
        int scan = idx;
        if (scan < str.Length && str[scan] == '\'')
        {
            radix = 16;
            app.Message.str_num_car = 16;
            scan++;
        }
        bool inFraction = false;
        int intPart = 0;
        for (int i = scan; i < str.Length; i++)
        {
            char c = str[i];
            bool isPoint = c == '.' && end.Length > 0;
            if (!isPoint && end.IndexOf(c) < 0) continue;
            if (isPoint && !inFraction)
            {
                intPart = Convert(str, idx, i, ref radix, def_ret);
                app.Message.str_num_car = radix;
                app.Message.str_num_dec = 1;
                inFraction = true;
                idx = i + 1;
                continue;
            }
            if (isPoint) continue; // a second point inside the fraction is part of the digits
            int result;
            if (inFraction)
            {
                int digits = i - idx;
                int fracRadix = radix;
                app.Message.str_num_dec = Convert(str, idx, i, ref fracRadix, 0);
                long car = radix;
                for (int d = 1; d < digits && car <= int.MaxValue / radix; d++) car *= radix;
                app.Message.str_num_car = (int)car;
                result = intPart;
            }
            else
            {
                result = Convert(str, idx, i, ref radix, def_ret);
                app.Message.str_num_car = radix;
            }
            app.Message.str_num_idx = i + 1;
            app.Message.str_end_cod = c;
            return result;
        }
        return def_ret;
    }

    /// <summary>Converts str[from..to): hexadecimal for "0x" or radix 16 (other characters count 0), else signed decimal.</summary>
    private static int Convert(ReadOnlySpan<char> str, int from, int to, ref int radix, int def_ret)
    {
        ReadOnlySpan<char> s = str.Slice(from, to - from);
        if (radix == 16 || s.StartsWith("0x"))
        {
            radix = 16;
            long v = 0;
            foreach (char c in s)
            {
                int d = c switch
                {
                    >= '0' and <= '9' => c - '0',
                    >= 'A' and <= 'F' => c - 'A' + 10,
                    >= 'a' and <= 'f' => c - 'a' + 10,
                    _ => 0,
                };
                v = unchecked((v << 4) + d) & 0xFFFFFFFFL;
            }
            return unchecked((int)v);
        }
        return int.TryParse(s, System.Globalization.NumberStyles.AllowLeadingSign,
            System.Globalization.CultureInfo.InvariantCulture, out int r) ? r : def_ret;
    }

    /// <summary>Stores the text that <see cref="StrCmp"/> compares with.</summary>
    public static void StrCmpSet(GameLib app, string text)
    {
        app.cmpChkStr.Clear().Append(text);
        app.Message.cmpChkStrCapacity = app.cmpChkStr.Capacity;
    }

    /// <summary>Whether <paramref name="text"/> equals the stored text exactly (case matters).</summary>
    public static bool StrCmp(GameLib app, string text)
    {
        app.cmpChkStr2.Clear();
        if (app.cmpChkStr2.Capacity < app.Message.cmpChkStrCapacity) app.cmpChkStr2.Capacity = app.Message.cmpChkStrCapacity;
        app.cmpChkStr2.Append(text);
        return app.cmpChkStr.Equals(app.cmpChkStr2);
    }

    /// <summary>
    /// Moves the text of a top message out of a message line: the rest of the line after the first
    /// ")" that follows the first "T(" goes into the first empty top-message string.
    /// </summary>
    public static void del_msg_com(GameLib app, string msg)
    {
        if (string.IsNullOrEmpty(msg)) return;
        int t = msg.IndexOf("T(", StringComparison.Ordinal);
        if (t < 0) return;
        int close = msg.IndexOf(')', t + 2);
        if (close < 0) return;
        int slot = -1;
        for (int i = 0; i < app.top_msg.Length; i++)
        {
            if (string.IsNullOrEmpty(app.top_msg[i]))
            {
                slot = i;
                break;
            }
        }
        if (slot < 0) return;
        app.top_msg[slot] = msg[(close + 1)..];
    }

    /// <summary>The line cut after the first ")" behind the first "%T" (or just before "%T" when none follows).</summary>
    public static string del_msg_str(GameLib app, string msg)
    {
        if (string.IsNullOrEmpty(msg)) return msg ?? "";
        int t = msg.IndexOf("%T", StringComparison.Ordinal);
        if (t < 0) return msg;
        int close = msg.IndexOf(')', t + 2);
        return close < 0 ? msg[..t] : msg[..(close + 1)];
    }

    /// <summary>
    /// The absolute value of <paramref name="data"/> in full-width digits, padded with full-width
    /// zeros to at least <paramref name="zketa"/> digits, with the full-width minus for a negative value.
    /// </summary>
    public static string get_str_large_num(GameLib app, int data, int zketa)
    {
        // Room for the widest digit at every place (at least the ten an int can have) and the minus.
        int widest = 0;
        foreach (string? d in GDAT.num_str_large) widest = Math.Max(widest, d?.Length ?? 0);
        int room = Math.Max(10, zketa) * widest + (GTEXT1.TEXT1.no[396]?.Length ?? 0);
        Span<char> into = room <= 256 ? stackalloc char[room] : new char[room];
        return new string(into[..get_str_large_num(data, into, zketa)]);
    }

    /// <summary>
    /// <see cref="get_str_large_num(GameLib, int, int)"/> written into <paramref name="into"/> (no string made; what
    /// does not fit is left out); returns the characters written.
    /// </summary>
    public static int get_str_large_num(int data, Span<char> into, int zketa = 0)
    {
        string[] digits = GDAT.num_str_large;
        Span<byte> rev = stackalloc byte[10];
        long v = Math.Abs((long)data);
        int count = 0;
        do
        {
            rev[count++] = (byte)(v % 10);
            v /= 10;
        } while (v > 0);
        int n = 0;
        if (data < 0) n = LargeAppend(into, n, GTEXT1.TEXT1.no[396]);
        for (int pad = count; pad < zketa; pad++) n = LargeAppend(into, n, digits.Length > 0 ? digits[0] : null);
        while (count > 0)
        {
            int d = rev[--count];
            n = LargeAppend(into, n, d < digits.Length ? digits[d] : null);
        }
        return n;
    }

    private static int LargeAppend(Span<char> into, int n, string? text)
    {
        if (text == null || n + text.Length > into.Length) return n;
        text.CopyTo(into[n..]);
        return n + text.Length;
    }

    /// <summary>
    /// The decimal text of <paramref name="num"/>; with <paramref name="keta"/> 1 to 7 padded with
    /// zeros to that many characters (the minus sign counting in the width).
    /// </summary>
    public static string NumKeta(GameLib app, int num, int keta)
    {
        if (keta < 1 || keta > 7) return num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        long pow = 1;
        for (int i = 0; i < keta; i++) pow *= 10;
        if (num >= 0) return (num + pow).ToString(System.Globalization.CultureInfo.InvariantCulture)[1..];
        return "-" + (pow / 10 - num).ToString(System.Globalization.CultureInfo.InvariantCulture)[1..];
    }
}
