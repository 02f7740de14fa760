namespace Orvenne.Ui.Widgets;

/// <summary>
/// The reusable text builder of the core and the screens: a text is built by clearing and appending into a
/// growable buffer, and the string is made only when asked for, then kept until the next change. Appending
/// strings, characters and numbers allocates nothing once the buffer is large enough; the buffer never shrinks.
/// </summary>
public class FastString
{
    private string m_stringGenerated = "";
    private bool m_isStringGenerated;
    private char[] m_buffer;
    private int m_bufferPos;
    private int m_charsCapacity;
    private List<char>? m_replacement;
    private object? m_valueControl;
    private int m_valueControlInt = int.MinValue;

    public FastString(int initialCapacity)
    {
        m_buffer = new char[initialCapacity];
        m_charsCapacity = initialCapacity;
    }

    /// <summary>The buffer's length.</summary>
    public int Capacity => m_charsCapacity;

    /// <summary>Characters in the text.</summary>
    public int Length => m_bufferPos;

    /// <summary>The text; made once per change and then the same string object.</summary>
    public override string ToString()
    {
        if (!m_isStringGenerated)
        {
            m_stringGenerated = new string(m_buffer, 0, m_bufferPos);
            m_isStringGenerated = true;
        }
        return m_stringGenerated;
    }

    /// <summary>Entry i of the buffer (also past the text's end, up to the capacity).</summary>
    public char getChar(int i) => m_buffer[i];

    /// <summary>True when the value differs from the one last given (which it then becomes).</summary>
    public bool IsModified(int newControlValue)
    {
        if (newControlValue == m_valueControlInt) return false;
        m_valueControlInt = newControlValue;
        return true;
    }

    public bool IsModified(object? newControlValue)
    {
        if (Equals(newControlValue, m_valueControl)) return false;
        m_valueControl = newControlValue;
        return true;
    }

    public FastString Clear()
    {
        m_bufferPos = 0;
        m_isStringGenerated = false;
        return this;
    }

    /// <summary>The text becomes <paramref name="str"/>, which is also kept as the result.</summary>
    public void Set(string str)
    {
        Clear();
        Append(str);
        m_stringGenerated = str;
        m_isStringGenerated = true;
    }

    public void Set(object str) => Set(str.ToString()!);

    /// <summary>The text becomes the texts of the two values in turn.</summary>
    public void Set<T1, T2>(T1 str1, T2 str2)
    {
        Clear();
        Append(str1!.ToString()!);
        Append(str2!.ToString()!);
    }

    public FastString Append(string value)
    {
        ReallocateIFN(value.Length);
        value.CopyTo(0, m_buffer, m_bufferPos, value.Length);
        m_bufferPos += value.Length;
        m_isStringGenerated = false;
        return this;
    }

    public FastString Append(object value) => Append(value.ToString()!);

    public FastString Append(char value)
    {
        ReallocateIFN(1);
        m_buffer[m_bufferPos++] = value;
        m_isStringGenerated = false;
        return this;
    }

    /// <summary>The number in decimal, written straight into the buffer.</summary>
    public FastString Append(int value)
    {
        ReallocateIFN(16);
        long v = value;
        if (v < 0)
        {
            m_buffer[m_bufferPos++] = '-';
            v = -v;
        }
        int start = m_bufferPos;
        do
        {
            m_buffer[m_bufferPos++] = (char)('0' + (int)(v % 10));
            v /= 10;
        } while (v != 0);
        Array.Reverse(m_buffer, start, m_bufferPos - start);
        m_isStringGenerated = false;
        return this;
    }

    /// <summary>Every occurrence of <paramref name="oldStr"/> (left to right, not overlapping) becomes <paramref name="newStr"/>.</summary>
    public FastString Replace(string oldStr, string? newStr)
    {
        if (m_bufferPos == 0) return this;
        if (string.IsNullOrEmpty(oldStr)) throw new ArgumentException("nothing to replace", nameof(oldStr));
        m_replacement ??= new List<char>();
        int i = 0;
        while (i < m_bufferPos)
        {
            if (MatchesAt(i, oldStr))
            {
                if (!string.IsNullOrEmpty(newStr))
                    foreach (char c in newStr) m_replacement.Add(c);
                i += oldStr.Length;
            }
            else m_replacement.Add(m_buffer[i++]);
        }
        ReallocateIFN(m_replacement.Count - m_bufferPos);
        m_replacement.CopyTo(m_buffer);
        m_bufferPos = m_replacement.Count;
        m_replacement.Clear();
        m_isStringGenerated = false;
        return this;
    }

    private bool MatchesAt(int i, string s)
    {
        if (i + s.Length > m_bufferPos) return false;
        for (int k = 0; k < s.Length; k++)
            if (m_buffer[i + k] != s[k]) return false;
        return true;
    }

    /// <summary>Room for <paramref name="nbCharsToAdd"/> more characters: a larger buffer (at least double) when they do not fit.</summary>
    public void ReallocateIFN(int nbCharsToAdd)
    {
        if (m_bufferPos + nbCharsToAdd <= m_charsCapacity) return;
        m_charsCapacity = Math.Max(m_charsCapacity + nbCharsToAdd, m_charsCapacity * 2);
        var grown = new char[m_charsCapacity];
        m_buffer.CopyTo(grown, 0);
        m_buffer = grown;
    }
}
