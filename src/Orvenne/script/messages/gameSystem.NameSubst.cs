using System.Text;
using Orvenne.Ui.Widgets;

namespace Orvenne;

/// <summary>Party name markers ("%P" and a digit) in texts, and the ten name registers of messages.</summary>
public partial class gameSystem
{
    /// <summary>Name registers 0 to 9 ("" when nothing is stored), made with the core (not when the first page closes).</summary>
    public readonly string[] m_SMINC_Name = NewRegisters();
    /// <summary>How many registers the appending writes have filled: the next append goes to this one.</summary>
    public int m_SMINC_Count;
    /// <summary>Set when a message page has closed: the next append starts again at register 0.</summary>
    public bool m_SMINC_IsReset;

    /// <summary>The text with its party name markers replaced by the names in force.</summary>
    public string get_pname_chg(string text) => PartyNameChange(pname_chg_str, text, gameLibWork.ply_name_tbl);

    /// <summary>The text with its party name markers replaced by the names stored with a save slot.</summary>
    public string get_sav_pname_chg(string text, int slot)
    {
        string?[]? names = (uint)slot < (uint)gameLibWork.sav_tmp_dat_name.Length ? gameLibWork.sav_tmp_dat_name[slot] : null;
        return SavedPartyNameChange(fStr3, text, names);
    }

    /// <summary>
    /// Replaces "%P" and a digit d by names[d] (d 0 to 7) or by one "%" (d 8 or 9). Processing starts
    /// at the first "%P" followed by a digit (or, when that one has none, at the next "%P"); after a
    /// digit, a "%" is kept as written, so a marker written right after a digit stays. A text without
    /// a marker is returned as it is, without a copy.
    /// </summary>
    public static string PartyNameChange(StringBuilder sb, string text, string?[] names)
    {
        if (string.IsNullOrEmpty(text) || text.IndexOf('%') < 0) return text ?? "";
        int start = text.IndexOf("%P", StringComparison.Ordinal);
        if (start < 0) return text;
        if (start + 2 >= text.Length || !char.IsAsciiDigit(text[start + 2]))
        {
            start = text.IndexOf("%P", start + 2, StringComparison.Ordinal);
            if (start < 0) return text;
        }
        sb.Clear();
        sb.Append(text, 0, start);
        bool digit = false;
        int i = start;
        while (i < text.Length)
        {
            char c = text[i];
            if (char.IsAsciiDigit(c))
            {
                sb.Append(c);
                digit = true;
                i++;
                continue;
            }
            if (c == '%')
            {
                if (digit)
                {
                    sb.Append(c);
                    i++;
                    continue;
                }
                if (i + 1 >= text.Length)
                {
                    i++; // a final "%" is dropped
                    continue;
                }
                if (text[i + 1] == 'P' && i + 2 < text.Length && char.IsAsciiDigit(text[i + 2]))
                {
                    int d = text[i + 2] - '0';
                    if (d <= 7) sb.Append(d < names.Length ? names[d] ?? "" : "");
                    else sb.Append('%');
                    i += 3;
                    digit = false;
                    continue;
                }
                if (text[i + 1] == 'P')
                {
                    // "%P" without a digit stays as written.
                    sb.Append('%').Append('P');
                    i += 2;
                    digit = false;
                    continue;
                }
            }
            sb.Append(c);
            digit = false;
            i++;
        }
        return sb.ToString();
    }

    /// <summary>Replaces every "%P" and digit by the stored names; no start rule and no digit rule.</summary>
    public static string SavedPartyNameChange(FastString fs, string text, string?[]? names)
    {
        if (string.IsNullOrEmpty(text)) return "";
        fs.Clear();
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '%' && i + 2 < text.Length && text[i + 1] == 'P' && char.IsAsciiDigit(text[i + 2]))
            {
                int d = text[i + 2] - '0';
                if (d <= 7) fs.Append(names != null && d < names.Length ? names[d] ?? "" : "");
                else fs.Append('%');
                i += 3;
                continue;
            }
            fs.Append(c);
            i++;
        }
        return fs.ToString();
    }

    public void SMINC_Init() => SMINC_Clear();

    public void SMINC_Clear()
    {
        for (int i = 0; i < m_SMINC_Name.Length; i++) m_SMINC_Name[i] = "";
        m_SMINC_IsReset = false;
        m_SMINC_Count = 0;
    }

    /// <summary>idx -1 appends (dropped once all ten are filled); 0 to 9 writes that register; others do nothing.</summary>
    public void SMINC_SetName(string name, int idx)
    {
        if (idx == -1)
        {
            if (m_SMINC_Count >= 10) return;
            idx = m_SMINC_Count++;
        }
        if ((uint)idx >= 10u) return;
        m_SMINC_Name[idx] = name ?? "";
    }

    public string SMINC_GetName(int idx) =>
        (uint)idx < 10u ? m_SMINC_Name[idx] ?? "" : "";

    public void SMINC_CheckReset()
    {
        if (!m_SMINC_IsReset) return;
        m_SMINC_IsReset = false;
        m_SMINC_Count = 0;
    }

    public void SMINC_ActiveReset() => m_SMINC_IsReset = true;

    private static string[] NewRegisters()
    {
        var r = new string[10];
        Array.Fill(r, "");
        return r;
    }
}
