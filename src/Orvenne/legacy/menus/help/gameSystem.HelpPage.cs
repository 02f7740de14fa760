using System.Text;

namespace Orvenne;

// The lines of an open help page, in their small markup: "#nnn" pictures (the hundreds digit picks the
// second sheet), "$v$" a column at v + 551 (else 463), an at sign and a digit a colour, then "*" a line
// centred at 567, "&" a centred line whose "%Cd" pieces change colour, or plain text. Malformed markup
// is drawn as text; nothing a line holds can throw.
public partial class gameSystem
{
    /// <summary>The markup's colours.</summary>
    public static readonly int[] HelpColorTbl = [0xDB5D00, 0x00A345, 0xCF00B4, 0x0087DD, 0x4BECFF, 0x4BECFF];

    private readonly StringBuilder _helpPiece = new();

    /// <summary>The visible lines of the open page, clipped to the page band, and its scroll bar.</summary>
    public void help_list_draw(GameLib app, int main_x, int main_y, int main_w, int main_h)
    {
        HelpMenuLayoutData L = LayoutData.Get().m_helpMenuData;
        int pitch = scroll_btn_margin_y;
        app.itemIdxSta = Math.Max(0, pitch == 0 ? 0 : scroll_pos_y / pitch);
        int bandY = main_y + L.help_drag_area_y - 10;
        drag_area_set_sub(0, -screen_ofx, bandY, 2 * screen_ofx + 1136, L.help_drag_area_h + 20,
            -screen_ofx, bandY, 2 * screen_ofx + 1136, L.help_drag_area_h + 20, 0, 0, 0, 0, 0, 0, 0, 0);
        setClipPush();
        setClip(0, main_y + L.help_drag_area_y, 1136, main_h);
        int selected = Math.Clamp(battle.selPos, 0, HELP_TOPICS - 1);
        string[] page = (uint)selected < (uint)help_text.Length ? help_text[selected] ?? [] : [];
        int d = GetScrollDispMax(app);
        for (int k = 0; k <= d; k++)
        {
            int c = app.itemIdxSta + k;
            if (c >= page.Length) break;
            int y = L.help_str_start_y + pitch * c - scroll_pos_y;
            string line = page[c] ?? "";
            if (line.Length == 0) continue;
            __setColor(app, 0xFFFFFF);
            HelpLineDraw(app, line, y);
        }
        set_font_type2(18);
        setClipPop();
        DrawScrollListBar(app, main_x + L.help_bar_pos_x, main_y + L.help_bar_pos_y, L.help_bar_pos_h, scroll_pos_y, scroll_clip_size, scroll_list_size);
    }

    /// <summary>Draws one page line at <paramref name="y"/> by its markup.</summary>
    public void HelpLineDraw(GameLib app, string line, int y)
    {
        int p = 0;
        int per = help_ptn.Length / 4;
        while (p + 3 < line.Length && line[p] == '#' && Digits(line, p + 1, 3, out int n))
        {
            int row = n % 100;
            int ptn = GDAT.help_ptn_tbl.At(row, 0, -1);
            if (ptn >= 0) MPtn(app, ptn + n / 100 * per, GDAT.help_ptn_tbl.At(row, 1, 0), y + GDAT.help_ptn_tbl.At(row, 2, 0), 100, 100, 100, 100);
            p += 4;
        }
        int x = 463;
        if (p < line.Length && line[p] == '$')
        {
            int end = line.IndexOf('$', p + 1);
            if (end < 0) end = line.Length;
            if (int.TryParse(line.AsSpan(p + 1, end - p - 1), out int v) && v is > -100000 and < 100000) x = v + 551;
            p = Math.Min(line.Length, end + 1);
        }
        if (p + 1 < line.Length && line[p] == '@' && line[p + 1] is >= '0' and <= '9')
        {
            int c = line[p + 1] - '0';
            if (c < HelpColorTbl.Length) __setColor(app, HelpColorTbl[c]);
            p += 2;
        }
        if (p >= line.Length) return;
        if (line[p] == '*')
        {
            MText(app, get_pname_chg(line[(p + 1)..]), 567, y, 1);
            return;
        }
        if (line[p] == '&')
        {
            HelpColourLineDraw(app, line, p + 1, y);
            return;
        }
        MText(app, get_pname_chg(line[p..]), x, y, 0);
    }

    // A centred line whose "%Cd" marks change the colour between its pieces.
    private void HelpColourLineDraw(GameLib app, string line, int p, int y)
    {
        del_help_com_str(app, line);
        int w = (short)str_getWidth(get_pname_chg(fStr.ToString()));
        int x = 567 - w / 2;
        _helpPiece.Clear();
        while (p < line.Length)
        {
            if (line[p] == '%' && p + 1 < line.Length && line[p + 1] == 'C')
            {
                x += HelpPieceDraw(app, x, y);
                if (p + 2 < line.Length && line[p + 2] - '0' is int c and >= 0 and < 6) __setColor(app, HelpColorTbl[c]);
                p += 3;
                continue;
            }
            _helpPiece.Append(line[p++]);
        }
        HelpPieceDraw(app, x, y);
    }

    private int HelpPieceDraw(GameLib app, int x, int y)
    {
        if (_helpPiece.Length == 0) return 0;
        string s = get_pname_chg(_helpPiece.ToString());
        _helpPiece.Clear();
        MText(app, s, x, y, 0);
        return str_getWidth(s);
    }

    private static bool Digits(string s, int at, int count, out int n)
    {
        n = 0;
        for (int i = at; i < at + count; i++)
        {
            if (i >= s.Length || s[i] is < '0' or > '9') return false;
            n = n * 10 + (s[i] - '0');
        }
        return true;
    }
}
