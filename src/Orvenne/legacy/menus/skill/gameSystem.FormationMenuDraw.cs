namespace Orvenne;

// The formation menu's picture: the header, the base panel, the grid of cell panels with each member's
// walking figure (a smaller party's grid sits lower), the pointing hand in key-pad mode, the legend of
// the two columns' effects, the party panel, and the message over everything.
public partial class gameSystem
{
    /// <summary>Patterns: the header icon, the cell panels (column 0 and 1, highlighted 510 and 511), the hand, the legend icons.</summary>
    public const int NARABI_ICON = 114, NARABI_PANEL = 262, NARABI_PANEL_ACTIVE = 510, NARABI_HAND = 567, NARABI_LEGEND_ICON = 265;

    /// <summary>The top of the grid: a party of m sits (6 - m) panel offsets lower.</summary>
    public static int NarabiGridY(NarabiMenuLayoutData L, int m) => L.panel.y + (6 - m) * L.panel_ofs.y;

    /// <summary>How the menu draws cell <paramref name="pos"/>: its brightness, highlight and touch key (0 none).</summary>
    public (int Rgb, bool Active, int Key) NarabiCellState(GameLib app, int pos)
    {
        bool occupied = GetNarabiCharaID(app, pos) != -1;
        bool active = pos == app.selCurPos || (pos == battle.selPos && IsKeyPad(app));
        int key = battle.selGrp == 1 || app.dialogFlg != 0 || !occupied ? 0 : NARABI_CELL_KEY + pos;
        return (occupied ? 100 : 25, active, key);
    }

    public void menu_narabi_draw(GameLib app)
    {
        NarabiMenuLayoutData L = LayoutData.Get().m_narabiMenuLayoutData;
        int m = player_num_get(app, 0, -1);
        string help = battle.selPha == 1 ? TEXT1.no[4033] : battle.player_max == 1 ? TEXT1.no[4032] : TEXT1.no[4031];
        MenuHeaderDraw(app, TEXT1.no[4034], help, NARABI_ICON);
        MenuBaceDraw(app, -screen_ofx - 5, L.main.y, 2 * screen_ofx + 1146, L.main.height, 100);
        int gy = NarabiGridY(L, m);
        for (int r = 0; r <= m - 3; r++)
            for (int k = 0; k < 2; k++)
            {
                var (rgb, active, key) = NarabiCellState(app, 2 * r + k);
                drawPosArea(app, L.panel.x + r * L.panel_ofs.x + k * L.panel_margin.x, gy + r * L.panel_margin.y, k, key, active, 0, rgb);
            }
        bool pad = IsKeyPad(app);
        for (int r = 0; r <= m - 3; r++)
            for (int k = 0; k < 2; k++)
            {
                int pos = 2 * r + k;
                int fx = L.panel.x + L.chr_pos.x + r * L.panel_ofs.x + k * L.panel_margin.x, fy = gy + L.chr_pos.y + r * L.panel_margin.y;
                int c = GetNarabiCharaID(app, pos);
                if (c != -1) NarabiFigure(app, c, fx + 25, fy - 13, pos == app.selCurPos ? 3 : 2);
                if (!pad || pos != battle.selPos) continue;
                int hx = fx - 16 + (int)app.curMov;
                MPtn(app, NARABI_HAND, hx + 3, fy + 6, 100, 100, 50, 0);
                MPtn(app, NARABI_HAND, hx, fy + 3, 100, 100, 100, 100);
            }
        set_font_type2(18);
        __setColor(app, 0xFFFFFF, 255);
        for (int i = 0; i < 2; i++)
        {
            MPtn(app, NARABI_LEGEND_ICON + i, L.msg_icon.x, L.msg_icon.y + i * L.msg_margin_y, 100, 100, 100, 100);
            MText(app, GDAT.tairetu_kouka_msg.Str(i), L.msg_str.x, L.msg_str.y + i * L.msg_margin_y, 0);
        }
        party_stat_draw(app, -1, -1, 0, -1, 0, 0, 100, 0);
        if (battle.selGrp == 1) menu_dialog_draw(app, NARABI_OK_KEY, false, false);
    }

    // A member's walking figure facing 2 (3 while picked), stepping with the frame counter.
    private void NarabiFigure(GameLib app, int c, int x, int y, int facing)
    {
        int pat = chr_pat_get(app, c + 2, facing, app.sysTim / 2 % 40);
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Sprite, c, x, y, 100, 100, 100, 100, null, false, facing));
        gchr_draw_chr(app, 1, x, y, pat, 100, 100, 0, 0, 0, 1f, 1f, Vector4.One);
    }

    /// <summary>One cell panel: 262 + column (510 + column highlighted), mirrored for a type other than 0; a key covers it and the 24 pixels above.</summary>
    public void drawPosArea(GameLib app, int x, int y, int widPos, int key, bool activeFlg, int type, int rgb)
    {
        int ptn = (activeFlg ? NARABI_PANEL_ACTIVE : NARABI_PANEL) + widPos;
        sbyte keep = shared_data.sprite_hanten_flg;
        if (type != 0) shared_data.sprite_hanten_flg = 1;
        MPtn(app, ptn, x, y, 100, 100, 100, rgb);
        shared_data.sprite_hanten_flg = keep;
        if (key != 0) MKey(key, x, y - 24, get_ptn_width(app, NARABI_PANEL), get_ptn_height(app, NARABI_PANEL) + 24);
    }
}
