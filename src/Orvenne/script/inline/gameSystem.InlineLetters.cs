namespace Orvenne;

// Shared helpers of the inline letter commands: which passes act, the once-per-message gates and
// the argument reader that walks a command's list value by value.
public partial class gameSystem
{
    public partial class ScriptWork
    {
        /// <summary>1 once an emotion command has run; cleared only when a choice is decided.</summary>
        public int scr_emo_req_flg;

        /// <summary>The map's own music is requested again when the script ends.</summary>
        public bool map_bgm_req_flg;

        /// <summary>1 while the fairy companion's exit runs.</summary>
        public int fairy_end_flg;
    }

    /// <summary>Set-up, silent and full passes (draw limit 65,534 or more); never a typing pass.</summary>
    private static bool LtActing(MarkupPen p) => p.limit >= PUT_SILENT;

    /// <summary>Full and typing passes (the draw limit is not 65,534).</summary>
    private static bool LtDrawing(MarkupPen p) => p.limit != PUT_SILENT;

    /// <summary>
    /// The once-per-message gate of a command family: open while bit (counter mod 32) of the mask is
    /// clear; passing it sets the bit and counts the command, so a later pass over the same page that
    /// meets the same command finds its bit set.
    /// </summary>
    private static bool LtOnce(ref int cnt, ref int mask)
    {
        int bit = 1 << (cnt & 31);
        if ((mask & bit) != 0) return false;
        mask |= bit;
        cnt++;
        return true;
    }

    /// <summary>Whether the command at i has its list opening at i + 2.</summary>
    private static bool LtHasList(ReadOnlySpan<char> s, int i) => i + 2 < s.Length && s[i + 2] == '(';

    /// <summary>
    /// Reads one value at k up to a character of end. k moves past the terminator; without one the value
    /// is the default and k moves to the end of the string (the command swallows what follows).
    /// </summary>
    private static int LtNum(GameLib app, ReadOnlySpan<char> s, ref int k, string end, int def)
    {
        int v = str_num_get(app, s, k, end, def);
        k = app.Message.str_end_cod != '\0' ? app.Message.str_num_idx : s.Length;
        return v;
    }

    /// <summary>Two decimal digits at at and at + 1 (a missing or non-digit character counts 0).</summary>
    private static int LtDigits2(ReadOnlySpan<char> s, int at) => MkDigit(s, at) * 10 + MkDigit(s, at + 1);
}
