using Orvenne.ITEMSTR;
using Orvenne.App;

namespace Orvenne;

// The older monster book's drawing: header, the model pane (the model through a 3D pass, or "Now
// Loading..." while its wait runs), the data pane (element, HP, experience, gold, three drops), the
// next-habitat button and the list of habitats and monsters. The data pane's lines are made once per
// monster shown, so that a frame of the open book makes no new strings.
public partial class gameSystem
{
    public const int ZUKAN_HEADER_ICON = 127, ZUKAN_NEXT_ICON = 154, ZUKAN_NEXT_LABEL = 1282, ZUKAN_NEW_MARK = 575,
        ZUKAN_DROP_ICON = 576, ZUKAN_STAR = 279, ZUKAN_LINE_PTN = 252, ZUKAN_HEAD_ICON = 139;

    /// <summary>The monster whose HP the book shows as "∞".</summary>
    public const int ZUKAN_ENDLESS_HP_MONSTER = 376;

    // The data pane's lines of the monster last shown, and what they were made for.
    private readonly string[] zukanDataLines = new string[7];
    private (int Id, int Difficulty, bool Ja, int Row) zukanDataKey = (int.MinValue, 0, false, 0);

    public void menu_zukan_draw(GameLib app)
    {
        // The book's map (opened from the book) shows the warp menu's world map in the book's place.
        if (app.zukan_jump_flg != 0)
        {
            menu_world_map_draw(app, 0, 0, 0);
            return;
        }
        ZukanMenuLayoutData L = LayoutData.Get().zukanMenuData;
        int id = ZukanRowValue(app, app.itemIdx);
        MenuHeaderDraw(app, TEXT1.no[6831], TEXT1.no[6832], ZUKAN_HEADER_ICON);
        MenuBaceDraw(app, L.img_win_x, L.img_win_y, L.img_win_w, L.img_win_h, 100);
        zukan_model_draw(app, id, L.img_win_x, L.img_win_y, L.img_win_w, L.img_win_h);
        MenuBaceDraw(app, L.data_win_x, L.data_win_y, L.data_win_w, L.data_win_h, 100);
        zukan_data_draw(app, id, L.data_win_x, L.data_win_y);
        MenuSoftButtonDraw(app, ZUKAN_NEXT_ICON, ZUKAN_NEXT_LABEL, 0, ZUKAN_NEXT_KEY, 100, false, false);
        set_font_type2(18);
        MenuBaceDraw(app, L.drag_x, L.drag_y, L.drag_w, L.drag_h, 100);
        zukan_scroll_list_draw(app, true, ZUKAN_FIRST_ROW_KEY);
        MenuLineImgDraw(app, L.drag_x, L.drag_y - 2, L.drag_w, 1);
        MenuLineImgDraw(app, L.drag_x, L.drag_y + L.drag_h - 4, L.drag_w, 1);
    }

    /// <summary>The model pane: the model once loaded, "Now Loading..." while it waits, the undiscovered text for any other row; nothing for a heading.</summary>
    public void zukan_model_draw(GameLib app, int zukanID, int main_x, int main_y, int main_w, int main_h)
    {
        int cx = main_x + main_w / 2, cy = main_y + main_h / 2;
        if (zukanID < -1) return;
        bool registered = IsZukanDataFlg(app, zukanID);
        if (registered && app.genCnt == 0)
        {
            req_flush(1, false, 0);
            g3d_req_init(app, 0, 0, 1136, 640, 0.3f, 1000f, true);
            draw3d_camera(app, _cam, _rot, _up, field_of_view);
            g3d_set_ortho_size(app, screen_ofy / 100f + 3f);
            var obj = ModelSlots.Object3D(BattleSystem.BTL_EMY_OBJ);
            obj?.SetActive(true);
            if (obj != null)
            {
                if (app.Menu.camLayerChgCount > 0)
                {
                    g3d_move_to_layer(app, obj, cam_layer - 1);
                    app.Menu.camLayerChgCount--;
                }
                g3d_req(app, obj);
            }
            req_flush(1, false, 0);
            g2d_req_init(1, -1);
            return;
        }
        __setColor(app, 0xFFFFFF);
        if (registered)
        {
            ModelSlots.Object3D(BattleSystem.BTL_EMY_OBJ)?.SetActive(false);
            ZukanMenuLayoutData L = LayoutData.Get().zukanMenuData;
            MWin(app, cx - L.load_win_w / 2, cy - L.load_win_h / 2, L.load_win_w, L.load_win_h, 16, 1, 100, 100);
            __setColor(app, 0xFFFFFF);
            MText(app, japan ? TEXT1.no[6834] : TEXT1.no[6835], cx, cy - font_size / 2, 1);
            return;
        }
        setFont(0, 18);
        MText(app, TEXT1.no[6833], cx, cy - font_size / 2, 1);
    }

    /// <summary>The data pane's lines of the cursor's monster (question marks for any other row), the drop rows and the seven dividers.</summary>
    public void zukan_data_draw(GameLib app, int zukanID, int main_x, int main_y)
    {
        ZukanMenuLayoutData L = LayoutData.Get().zukanMenuData;
        setFont(0, 16);
        __setColor(app, 0xFFFFFF);
        int b = main_x + L.data_str_x, c = main_y + L.data_str_y, m = L.data_str_margin_y;
        int d = main_x + L.takara_pos_x, e = main_y + L.takara_pos_y, m2 = L.takara_pos_margin_y;
        string[] lines = ZukanDataLines(app, zukanID);
        for (int n = 0; n < 4; n++) MText(app, lines[n], b, c + n * m, 0);
        for (int i = 0; i < 3; i++)
        {
            int y = e + i * m2;
            MPtn(app, ZUKAN_DROP_ICON + i, d, y, 100, 100, 100, 100);
            for (int k = 0; k <= i; k++) MPtn(app, ZUKAN_STAR, d + 31 + 12 * k, y + 2, 100, 100, 100, 100);
            __setColor(app, 0xFFFFFF);
            MText(app, lines[4 + i], d + 84, y + 8, 0);
        }
        int w = get_ptn_width(app, ZUKAN_LINE_PTN);
        int sx = w == 0 ? 0 : L.data_line_len * 100 / w;
        for (int n = 0; n < 7; n++)
            MPtn(app, ZUKAN_LINE_PTN, main_x + L.data_line_x, main_y + L.data_line_y + n * L.data_line_margin_y, sx, 100, 100, 100);
    }

    /// <summary>The data pane's seven lines (four figures, three drops) for a row: made again only when the monster, the difficulty or the language changes.</summary>
    public string[] ZukanDataLines(GameLib app, int zukanID)
    {
        bool known = IsZukanDataFlg(app, zukanID);
        int[] row = battle.monster_dat_tbl[0] ?? [];
        int figures = HashCode.Combine(row.At(3), row.At(4), row.At(6), row.At(9), row.At(13), row.At(14), row.At(15), HashCode.Combine(row.At(16), row.At(17)));
        var key = (known ? zukanID : -1, (int)app.scr_flg[ScrFlg.Difficulty], japan, known ? figures : 0);
        if (key == zukanDataKey && zukanDataLines[0] != null) return zukanDataLines;
        zukanDataKey = key;
        string[] t = zukanDataLines;
        if (!known)
        {
            for (int n = 0; n < 4; n++) t[n] = TEXT1.no[6849 + n];
            for (int i = 0; i < 3; i++) t[4 + i] = TEXT1.no[6853];
            return t;
        }
        long hp = row.At(6);
        if (row.At(9) != -1) hp = hp * GetBtlEmyParamLvTbl(app, 0, 0)[0] / 100;
        hp = hp >= 100_000_000 ? 99_999_999 : Math.Max(1, hp);
        t[0] = TEXT1.no[6836] + GDAT.zokuNameTbl.Str(row.At(4));
        t[1] = TEXT1.no[6837] + (zukanID == ZUKAN_ENDLESS_HP_MONSTER ? TEXT1.no[6838] : get_str_large_numL(app, hp, 1));
        long exp = ZukanLevelScaled(app, row.At(3), row.At(13)), gold = ZukanLevelScaled(app, row.At(3), row.At(14));
        t[2] = exp == 0 ? TEXT1.no[6840] + TEXT1.no[6841] : TEXT1.no[6839] + get_str_large_num(app, (int)Math.Min(exp, int.MaxValue), 1);
        t[3] = gold == 0 ? TEXT1.no[6843] + TEXT1.no[6844] : TEXT1.no[6842] + get_str_large_num(app, (int)Math.Min(gold, int.MaxValue), 1);
        for (int i = 0; i < 3; i++)
        {
            int item = row.At(15 + i, -1);
            if (item == -1)
            {
                t[4 + i] = TEXT1.no[6845];
                continue;
            }
            string s = TEXT1.no[6846] + ISTR.item_nam_tbl.Str(item);
            if (i > 0 && item is >= 63 and <= 227)
                s += TEXT1.no[6847] + get_str_large_numL(app, GDAT.lv_hoshou_tbl.At(i), 1) + TEXT1.no[6848];
            t[4 + i] = s;
        }
        return t;
    }

    // Experience or gold: base level x value / 100 (1 when that comes out 0 of a value that is not), then the
    // harder difficulties' bonus.
    private static long ZukanLevelScaled(GameLib app, int level, int value)
    {
        long v = (long)level * value / 100;
        if (v == 0 && value != 0) v = 1;
        int d = app.scr_flg[ScrFlg.Difficulty];
        if (d == 3) v = v * 150 / 100;
        else if (d == 2) v = v * 125 / 100;
        return v;
    }

    // The heading labels of the rows, made once per row build (a heading's unlock cannot change while the book is open).
    private readonly string?[] zukanHeadNames = new string?[580];
    private int zukanHeadNamesFor = -1;

    // The headings' names, made as the rows are built so that the book's first frame (and a heading scrolled into view)
    // builds no text.
    private void ZukanTextsWarmUp(GameLib app)
    {
        for (int r = 0; r < app.have_item_list_max; r++)
            if (ZukanRowValue(app, r) <= -2) ZukanHeadName(app, r);
    }

    // The data pane's lines of the cursor's monster, made as its data is loaded.
    private void ZukanDataWarmUp(GameLib app, int m)
    {
        foreach (string line in ZukanDataLines(app, m)) MenuGlyphsWarmUp(16, line);
    }

    private string ZukanHeadName(GameLib app, int r)
    {
        if (zukanHeadNamesFor != zukan_build_count)
        {
            Array.Clear(zukanHeadNames);
            zukanHeadNamesFor = zukan_build_count;
        }
        if ((uint)r >= (uint)zukanHeadNames.Length) return TEXT1.no[6854];
        int id = ZukanRowValue(app, r);
        return zukanHeadNames[r] ??= IsZuaknMapNameDraw(app, id, r) ? GetZukanMapName(app, id) : TEXT1.no[6854];
    }

    /// <summary>The list: visible rows clipped to the drag rectangle, grey windows past the last row, drag area 0, the scroll bar.</summary>
    public void zukan_scroll_list_draw(GameLib app, bool activeFlag, int keyID)
    {
        ZukanMenuLayoutData L = LayoutData.Get().zukanMenuData;
        setClipPush();
        setClip(L.drag_x, L.drag_y, L.drag_w, L.drag_h);
        app.itemIdxSta = Math.Max(0, scroll_btn_margin_y == 0 ? 0 : scroll_pos_y / scroll_btn_margin_y);
        int lines = GetScrollDispMax(app);
        for (int i = 0; i < lines; i++)
        {
            int r = app.itemIdxSta + i, y = L.list_y - scroll_pos_y + r * scroll_btn_margin_y;
            if (r >= app.have_item_list_max)
            {
                MWin(app, L.list_x, y, L.list_w, scroll_btn_h, 32, 1, 25, 100);
                continue;
            }
            if (ZukanRowValue(app, r) <= -2)
            {
                zukan_map_button_draw(app, ZukanHeadName(app, r), L.list_x, y, L.list_w);
                continue;
            }
            var data = new ButtonData(L.list_x, y, activeFlag && r == app.itemIdx, keyID == -1 ? 0 : keyID + i, 100, L.drag_y, L.drag_y + L.drag_h);
            zukan_button_draw(app, GetZukanIcon(app, r), GetZukanName(app, r), app.shop_price_list[r] != 0, data);
        }
        setClipPop();
        drag_area_set_sub(0, L.drag_x, L.drag_y, L.drag_w, L.drag_h, L.drag_x, L.drag_y, L.drag_w, L.drag_h, 0, 0, 0, 0, 0, 0, 0, 0);
        DrawScrollListBar(app, L.bar_x, L.bar_y, L.bar_h, scroll_pos_y, scroll_clip_size, scroll_list_size);
    }

    /// <summary>One monster row: its window (sunk while pressed), element icon or "?", name (smaller from 13 letters) and the new mark.</summary>
    public void zukan_button_draw(GameLib app, int iconID, string? name, bool newFlag, ButtonData data)
    {
        ZukanMenuLayoutData L = LayoutData.Get().zukanMenuData;
        int s = button_draw(app, L.list_w, L.list_h, 32, data, 0xFFFFFF);
        int x = data.win_x + s, y = data.win_y + s;
        int keepCol = shared_data.now_col;
        if (data.keyID != 0) MenuDrawRecorder?.Invoke(new(MenuDrawKind.Key, data.keyID, data.win_x + s, data.win_y + s, L.list_w, L.list_h, 100, 100));
        if (iconID == -1)
        {
            setFont(0, 16);
            MText(app, TEXT1.no[6856], x + 27, y + 17, 4);
        }
        else MPtn(app, iconID, x + 19, y + 9, 50, 50, 100, 100);
        setFont(0, 16);
        string shown = string.IsNullOrEmpty(name) ? TEXT1.no[6857] : name;
        if (shown.Length >= 13) setFont(0, 14);
        __setColor(app, keepCol & 0xFFFFFF);
        MText(app, shown, x + L.btn_name_x, y + L.list_h / 2 - font_size / 2, 4);
        setFont(0, 16);
        if (newFlag) MPtn(app, ZUKAN_NEW_MARK, x + L.ptn_x, y + L.ptn_y, 100, 100, 100, 100);
    }
}
