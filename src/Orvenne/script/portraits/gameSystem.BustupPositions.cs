namespace Orvenne;

// Sides handed out to automatically placed portraits. Slot 0 (centre) is never chosen
// automatically: the first portrait of a scene goes to the default slot, later new characters to
// the side opposite the first one, and each character keeps its side until the positions are cleared.
public partial class gameSystem
{
    private bool BupChrInTable(int chrNum) => (uint)chrNum < (uint)charBusupPosion.Length;

    /// <summary>The slot for bust-up number chrNum, -1 when none (with make false, only a slot already showing it).</summary>
    public int getBustupPosition(GameLib app, int chrNum, bool make)
    {
        BupPosionReady();
        int free = -1, usable = -1;
        for (int s = 2; s >= 1; s--)
        {
            if (app.bupImg[s] == chrNum)
            {
                setUpdateBustupPosition(chrNum, s);
                return s;
            }
            if (app.bupImg[s] != 0) continue;
            if (free < 0) free = s;
            if (usable < 0 && isUseCharBustupPosition(chrNum, s)) usable = s;
        }
        if (!make) return -1;
        if (usable >= 0)
        {
            int kept = BupChrInTable(chrNum) ? charBusupPosion[chrNum] : -1;
            if (kept != -1)
            {
                setUpdateBustupPosition(chrNum, kept);
                return kept;
            }
        }
        else if (free >= 0)
        {
            setUpdateBustupPosition(chrNum, free);
            return free;
        }
        return getUpdateBustupPosition(chrNum);
    }

    /// <summary>
    /// Decodes the three-character position code at str[idx]: a position character and a two-digit
    /// bust-up number (chr). A digit is that position (3 all slots); "w" withdraws the bust-up (chr
    /// becomes 0 when a slot shows it, so the caller clears that slot); "x" and later letters place
    /// it automatically, plus 0, 0 or 7 for x, y, z (in name mode 1 the code 100 + that offset, and
    /// 200 for "w"). pos is -1 when there is nothing to do.
    /// </summary>
    public void changeBustupPosition(GameLib app, ReadOnlySpan<char> str, int idx, out int pos, out int chr, int mode)
    {
        pos = chr = -1;
        if (idx < 0 || idx + 2 >= str.Length || !char.IsAsciiDigit(str[idx + 1]) || !char.IsAsciiDigit(str[idx + 2])) return;
        int n = (str[idx + 1] - '0') * 10 + (str[idx + 2] - '0');
        chr = n;
        char p = str[idx];
        if (char.IsAsciiDigit(p))
        {
            if (p == '3' && mode == 0 && n == 0 && updateBustupPosion != -1) clearUpdateBustupPosition();
            pos = p - '0';
        }
        else if (p == 'w')
        {
            int a;
            if (mode == 0)
            {
                a = getBustupPosition(app, n, false);
                if (a == -1) return;
            }
            else a = 200;
            clearCharBustupPosition(n);
            if ((uint)a < BUP_SLOT_MAX && app.bupImg[a] == n) chr = 0;
            pos = a;
        }
        else if (p >= 'x')
        {
            int e = (p - 'x') % 3 == 2 ? 7 : 0;
            if (mode == 1) pos = e + 100;
            else
            {
                int s = getBustupPosition(app, n, true);
                if (s >= 0) pos = s + e;
            }
        }
    }

    /// <summary>Forgets every remembered side.</summary>
    public void clearUpdateBustupPosition()
    {
        BupPosionReady();
        for (int k = 0; k < charBusupPosion.Length; k++) clearCharBustupPosition(k);
        updateBustupPosion = -1;
        firstBustupPosion = -1;
    }

    public void clearCharBustupPosition(int chrNum)
    {
        BupPosionReady();
        if (BupChrInTable(chrNum)) charBusupPosion[chrNum] = -1;
    }

    /// <summary>Remembers pos for chrNum; a side (1 or 2) also becomes the last, and the first when none was.</summary>
    public void setUpdateBustupPosition(int chrNum, int pos)
    {
        BupPosionReady();
        if (BupChrInTable(chrNum)) charBusupPosion[chrNum] = pos;
        if (pos >= 1)
        {
            if (firstBustupPosion == -1) firstBustupPosion = pos;
            updateBustupPosion = pos;
        }
    }

    /// <summary>The remembered side of chrNum, else the default slot for the first portrait or the side opposite the first.</summary>
    public int getUpdateBustupPosition(int chrNum)
    {
        BupPosionReady();
        int pos = BupChrInTable(chrNum) ? charBusupPosion[chrNum] : -1;
        if (pos == -1) pos = updateBustupPosion < 1 ? defBustupPosion : firstBustupPosion == 2 ? 1 : 2;
        if (pos != -1) setUpdateBustupPosition(chrNum, pos);
        return pos;
    }

    /// <summary>True when pos is chrNum's own remembered side or nobody has pos remembered.</summary>
    public bool isUseCharBustupPosition(int chrNum, int pos)
    {
        BupPosionReady();
        if (BupChrInTable(chrNum) && charBusupPosion[chrNum] == pos) return true;
        return Array.IndexOf(charBusupPosion, pos) < 0;
    }

    /// <summary>The slot showing bust-up chrNum: slots 2 then 1 for chk_pos -1, else only chk_pos; -1 when not there.</summary>
    public int chkBustupChr(GameLib app, int chrNum, int chk_pos)
    {
        if (chk_pos == -1)
        {
            for (int s = 2; s >= 1; s--)
                if (app.bupImg[s] == chrNum) return s;
            return -1;
        }
        return (uint)chk_pos < BUP_SLOT_MAX && app.bupImg[chk_pos] == chrNum ? chk_pos : -1;
    }
}
