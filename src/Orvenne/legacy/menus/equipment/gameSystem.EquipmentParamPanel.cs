namespace Orvenne;

// The parameter panel beside the slot list: the member's face and nine figures, and while the list is
// open the change the highlighted entry would make to each (an up, down or equal mark and the amount).
// The change is read by putting the entry into the slot without touching the stock, reading the figures
// and putting the remembered piece back; the putting back is in a finally, so a fault in between never
// leaves the tried piece worn. The new figures are kept per highlighted entry, slot, style and member
// and read again only when one of them changes (or the list is opened anew).
public partial class gameSystem
{
    /// <summary>The nine label patterns: maximum HP and MP, ATK, DEF, STR, VIT, INT, MVIT, SPD.</summary>
    public static readonly int[] SoubiParamLabels = [1331, 1332, 1334, 1335, 1336, 1337, 1339, 1240, 1340];

    public const int SOUBI_FACE_PTN = 1593, SOUBI_MARK_UP = 1140, SOUBI_MARK_DOWN = 1154, SOUBI_MARK_SAME = 1166;

    private readonly int[] _soubiOld = new int[9], _soubiNew = new int[9];
    private (int idx, int item, bool remove, int slot, int style, int chr, int gen) _soubiTrialKey = (-1, 0, false, 0, 0, 0, -1);
    private int _soubiTrialGen;

    /// <summary>Called by tests to make the trial fail between putting the entry in and taking it out.</summary>
    internal Action? SoubiTrialProbe;

    /// <summary>Forgets the kept change figures (a new list, or equipment changed outside the panel).</summary>
    public void SoubiTrialReset() => _soubiTrialGen++;

    /// <summary>The panel for character <paramref name="chr"/> in a style; the change figures while the slot list is open and not empty.</summary>
    public void soubi_param_draw(GameLib app, int chr, int styleIdx)
    {
        ChrStatusLayoutData L = LayoutData.Get().m_soubiMenuData.chrStatusLayoutData;
        int x = L.chr_main_x, y = L.chr_main_y, mx = L.stat_str_margin_x, my = L.stat_str_margin_y;
        MWin(app, x, y, L.chr_main_w, L.chr_main_h, 16, 1, 100, 100);
        int fx = x + L.chr_face_x, fy = y + L.chr_face_y;
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Pattern, SOUBI_FACE_PTN + chr, fx, fy, 100, 100, 100, 100, null, false, 140 << 16 | 70));
        draw_ptn_clip(app, SOUBI_FACE_PTN + chr, fx, fy, 100, 100, 0, 100, 100, fx, fy, 140, 70);
        SoubiFigures(app, chr, styleIdx, _soubiOld);
        for (int i = 0; i < 9; i++)
        {
            int cx = x + mx * (i / 2), cy = y + my * (i % 2);
            MPtn(app, SoubiParamLabels[i], cx + L.stat_str_x, cy + L.stat_str_y, 50, 50, 100, 100);
            MNum(app, _soubiOld[i], 1, cx + L.stat_num_x, cy + L.stat_num_y, 50, 0, 9, 0, 255);
        }
        if (app.show_equ_sel == 0 || listData.Length == 0) return;
        int idx = Math.Clamp(scrollData.idx, 0, listData.Length - 1);
        ListItemData row = listData[idx];
        var key = (idx, row.itemID, row.removeFlag, app.Field.selEqu, styleIdx, chr, _soubiTrialGen);
        if (key != _soubiTrialKey)
        {
            SoubiTrial(app, chr, styleIdx, row);
            _soubiTrialKey = key;
        }
        for (int i = 0; i < 9; i++)
        {
            int cx = x + mx * (i / 2), cy = y + my * (i % 2), o = _soubiOld[i], n = _soubiNew[i];
            int mark = n > o ? SOUBI_MARK_UP : n < o ? SOUBI_MARK_DOWN : SOUBI_MARK_SAME;
            MPtn(app, mark, cx + L.stat_num_x - 39, cy + 17 + L.stat_num_y, 50, 50, 100, 100);
            MNum(app, Math.Abs((long)n - o), 1, cx + L.stat_num_x + 1, cy + 17 + L.stat_num_y, 50, n > o ? 2 : n < o ? 1 : 0, MENU_DIGITS, 0, 255);
        }
    }

    // The nine figures as the panel shows them now.
    private void SoubiFigures(GameLib app, int chr, int styleIdx, int[] into)
    {
        into[0] = chr_para_get(app, chr, 9, styleIdx);
        into[1] = chr_para_get(app, chr, 10, styleIdx);
        into[2] = get_equ_wep_atk(app, chr, 0, styleIdx);
        into[3] = SoubiPanelDef(app, chr, styleIdx);
        for (int m = 2; m <= 6; m++) into[m + 2] = chr_para_get(app, chr, m, styleIdx);
    }

    private int SoubiPanelDef(GameLib app, int chr, int styleIdx)
    {
        int a = GetNowUseSoubiID(app, chr, 1, styleIdx);
        return chr_para_get(app, chr, 12, 0) + (a is >= 180 and <= 227 ? GDAT.GetArmorDefence(a) : 0);
    }

    // Puts the entry into the slot (stock untouched, current HP and EP not cut), reads the new figures and always puts the piece back.
    private void SoubiTrial(GameLib app, int chr, int styleIdx, ListItemData row)
    {
        int slot = Math.Clamp(app.Field.selEqu, 0, 3);
        int var = GetSoubiIdxHensu(app, chr, slot, styleIdx);
        if (!IsPartyChr(chr) || var < 0 || var >= app.scr_hensu.Length)
        {
            Array.Copy(_soubiOld, _soubiNew, 9);
            return;
        }
        int kept = app.scr_hensu[var];
        int back = kept < 0 ? SOUBI_EMPTY_CODE : kept;
        try
        {
            item_soubi_sub(app, slot, row.removeFlag ? SOUBI_EMPTY_CODE : row.itemID, chr, -1, 1, 1, 0, styleIdx);
            SoubiTrialProbe?.Invoke();
            _soubiNew[0] = chr_para_get(app, chr, 9, styleIdx);
            _soubiNew[1] = chr_para_get(app, chr, 10, styleIdx);
            _soubiNew[2] = get_equ_wep_atk(app, chr, 0, styleIdx);
            _soubiNew[3] = SoubiPanelDef(app, chr, styleIdx);
            int cap = GetOrven1Flg(app) ? 999 : 9999;
            for (int p = 0; p < 5; p++)
            {
                short[] bases = GDAT.stat_hen_idx[p];
                long sum = 0;
                foreach (short b in bases) sum += VarOr0(app, (long)b + chr);
                _soubiNew[4 + p] = (int)Math.Min(sum, cap);
            }
        }
        finally
        {
            item_soubi_sub(app, slot, back, chr, -1, 1, 1, 0, styleIdx);
        }
    }
}
