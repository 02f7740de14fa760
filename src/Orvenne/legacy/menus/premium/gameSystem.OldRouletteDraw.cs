namespace Orvenne;

// The older roulette's drawing: the header and base panel, the eight prize panels (lit under the turning
// arrow or while the stopped prize blinks), the arrow and its hub with their shadows, the spins left and
// the start button.
public partial class gameSystem
{
    public const int ROULETTE_HUB_SLOT = 66, ROULETTE_ARROW_SLOT = 67, ROULETTE_BUTTON_PTN = 1452, ROULETTE_PANEL2_PTN = 1420;

    /// <summary>True when panel k is drawn lit this frame (the moving arrow over it, or the stopped prize blinking).</summary>
    private bool RoulettePanelLit(GameLib app, int k)
    {
        if (k == app.ActiveWinNo && app.RouletteArrowRotAdd == 0) return app.ActiveWinFlg;
        if (!app.RouletteMoveStartFlg) return false;
        int a = k == 0 && app.RouletteArrowRot >= 346 ? app.RouletteArrowRot - 360 : app.RouletteArrowRot;
        return a > GDAT.rlt_stop_arrow_tbl[k * 3 + 1] && a < GDAT.rlt_stop_arrow_tbl[k * 3 + 2];
    }

    public void RouletteDraw(GameLib app)
    {
        int ofx = screen_ofx;
        MenuHeaderDraw(app, TEXT1.no[473], TEXT1.no[474], 134);
        MenuBaceDraw(app, -ofx - 5, 80, 2 * ofx + 1146, 450, 100);
        for (int k = 0; k < GDAT.ROULETTE_PRIZES; k++) RoulettePanelDraw(app, k);

        if (app.RouletteMoveStartFlg)
        {
            if (app.RouletteArrowRot >= 360) app.RouletteArrowRot -= 360;
        }
        else if (app.dialogFlg == 0)
        {
            app.RouletteArrowRot = 0;
            app.ActiveWinFlg = false;
        }
        RouletteArrowDraw(app, ROULETTE_ARROW_SLOT, app.RouletteArrowRot);
        RouletteArrowDraw(app, ROULETTE_HUB_SLOT, 0);

        if (app.genCnt == 0)
        {
            setFont(0, 18);
            __setColor(app, 0xFFFFFF, 255);
            drawString_sub(app, RouletteSpinsLine(app), 568, 502, 5);
        }
        int w = get_ptn_width(app, ROULETTE_BUTTON_PTN), h = get_ptn_height(app, ROULETTE_BUTTON_PTN);
        int strength = 100;
        if (app.sys_save[SysSave.KeyPadMode] != 0) strength = 100 - (int)(31 * Math.Sin(Math.PI / 90 * (app.sysTim / 2 % 91)));
        if (GetRouletCount(app) <= 0 && !app.MoveRouletteFlg && !app.tubo_efe_set) strength = 25;
        int key = app.dialogFlg != 0 || app.genCnt != 0 ? 0 : ROULETTE_KEY;
        DrawStartButton(app, ROULETTE_BUTTON_PTN, 568 - w / 2, 640 - h * 3 / 2, key, 0, strength, 100);
        battle.draw_2d_req_draw_sub(0, 0);
    }

    private string? _rouletteSpinsLine, _rouletteSpinsHead;
    private int _rouletteSpinsLeft = -1;

    // "n spins left" (the count in full-width digits) or "no spins left", built again only when the count or the language changes.
    private string RouletteSpinsLine(GameLib app)
    {
        int left = GetRouletCount(app);
        if (left <= 0) return TEXT1.no[479];
        if (left != _rouletteSpinsLeft || !ReferenceEquals(_rouletteSpinsHead, TEXT1.no[477]) || _rouletteSpinsLine == null)
        {
            _rouletteSpinsHead = TEXT1.no[477];
            _rouletteSpinsLeft = left;
            _rouletteSpinsLine = TEXT1.no[477] + get_str_large_num(app, left, 1) + TEXT1.no[478];
        }
        return _rouletteSpinsLine;
    }

    private void RoulettePanelDraw(GameLib app, int k)
    {
        (int col, int row) = GDAT.RoulettePanel(k);
        int x = 254 * col + 190, y = 128 * row + 106;
        bool lit = RoulettePanelLit(app, k);
        if (lit && app.RouletteMoveStartFlg && (k != app.ActiveWinNo || app.RouletteArrowRotAdd != 0) && k != app.RouletteArrowIdxKeep)
        {
            snd_req_sub(app, 75, 1);
            app.RouletteArrowIdxKeep = k;
        }
        if (k == 2 && shared_data.all_img[KAKIN_IMAGE_SLOT] >= 0)
        {
            draw_ptn_sub(app, ROULETTE_PANEL2_PTN, x, y, 100, 100, 0);
            if (lit) window_draw(app, x, y, 250, 122, 0x1000000, 1, 100, 100);
            return;
        }
        window_draw(app, x, y, 250, 122, lit ? 0x800020 : 32, 1, 100, 100);
        int rgb = lit ? 0xFFFF00 : 0xFFFFFF;
        setFont(0, 22);
        __setColor(app, rgb, 255);
        drawString_sub(app, GDAT.roulette_odai_tbl.Str(k * 2), x + 125, y + 22, 5);
        drawString_sub(app, GDAT.roulette_odai_tbl.Str(k * 2 + 1), x + 125, y + 46, 5);
        setFont(0, 18);
        MenuLineImgDraw(app, x + 20, y + 57, 210, 2);
        window_draw(app, x + 12, y + 65, 226, 50, 16, 1, 100, 100);
        (int item, _) = GDAT.RoulettePrize(k);
        string name = GetItemName(app, item);
        int icon = get_item_icon(item), iw = get_ptn_width(app, icon) * 30 / 100, nw = get_str_width(name);
        int left = x + 125 - (iw + 4 + nw) / 2;
        draw_ptn_sub2(app, icon, left - 4, y + 70 + (20 - get_ptn_height(app, icon) * 30 / 100) / 2, 30, 30, 0, 100, 100);
        __setColor(app, 0xFFFFFF, 255);
        drawString_sub(app, name, left + iw + 4, y + 70, 0);
        drawString_sub(app, RoulettePrizeCountLine(app, k, item), x + 125, y + 94, 1);
    }

    /// <summary>Makes the spins line and the panels' count lines as the roulette opens, so that its first frame builds no text.</summary>
    public void RouletteTextsWarmUp(GameLib app)
    {
        MenuGlyphsWarmUp(18, RouletteSpinsLine(app));
        for (int k = 0; k < GDAT.ROULETTE_PRIZES; k++)
        {
            int item = GDAT.RoulettePrize(k).item;
            MenuGlyphsWarmUp(18, RoulettePrizeCountLine(app, k, item));
            // The panels' titles and prize names, read from their tables at their first use.
            MenuGlyphsWarmUp(22, GDAT.roulette_odai_tbl.Str(k * 2));
            MenuGlyphsWarmUp(22, GDAT.roulette_odai_tbl.Str(k * 2 + 1));
            MenuGlyphsWarmUp(18, GetItemName(app, item));
        }
    }

    private readonly string?[] _roulettePrizeLine = new string?[GDAT.ROULETTE_PRIZES], _roulettePrizeHead = new string?[GDAT.ROULETTE_PRIZES];
    private readonly int[] _roulettePrizeCount = new int[GDAT.ROULETTE_PRIZES];

    // A panel's count line, built again only when its count (the arena coins grow with the treasure held) or the language changes.
    private string RoulettePrizeCountLine(GameLib app, int k, int item)
    {
        int count = RoulettePrizeCount(app, k);
        string head = TEXT1.no[item == GDAT.ITEM_ARENA_COIN ? 475 : 476];
        if (_roulettePrizeLine[k] is { } line && count == _roulettePrizeCount[k] && ReferenceEquals(head, _roulettePrizeHead[k])) return line;
        _roulettePrizeHead[k] = head;
        _roulettePrizeCount[k] = count;
        return _roulettePrizeLine[k] = head.Fill("{0}", count.ToString());
    }

    /// <summary>
    /// A picture centred on the arrow's hub, rotated: first a half-strength black shadow 5 px down and right.
    /// Without the picture (no art package) the arrow is a row of squares from the hub and the hub a square.
    /// </summary>
    private void RouletteArrowDraw(GameLib app, int slot, int angle)
    {
        int tex = shared_data.all_img[slot];
        if (tex < 0)
        {
            RouletteArrowShape(slot == ROULETTE_ARROW_SLOT, angle, 5, 0x000000, 127);
            RouletteArrowShape(slot == ROULETTE_ARROW_SLOT, angle, 0, slot == ROULETTE_ARROW_SLOT ? 0xFFD040 : 0xFFFFFF, 255);
            return;
        }
        int w = tex_getWidth(tex), h = tex_getHeight(tex);
        float x = 568 - w / 2f, y = 295 - h / 2f;
        SprReqSubRGBF(tex, x + 5, y + 5, -1, 0, 0, 0, 0, 0, 1f, 1f, angle, 0, 0, 50, 0x000000);
        SprReqSubF(tex, x, y, -1, 0, 0, 0, 0, 0, 100, 100, angle, 0, 0, 100, 100);
    }

    private void RouletteArrowShape(bool arrow, int angle, int shadow, int rgb, int alpha)
    {
        float cx = 568 + shadow, cy = 295 + shadow;
        if (!arrow)
        {
            fillRect_halfRGB_f(cx - 12, cy - 12, 24, 24, rgb, alpha, 0);
            return;
        }
        double a = angle * Math.PI / 180;
        float dx = (float)-Math.Cos(a), dy = (float)-Math.Sin(a);
        for (int i = 0; i < 12; i++)
        {
            float r = 14 + i * 9, size = i == 11 ? 14 : 8;
            fillRect_halfRGB_f(cx + dx * r - size / 2, cy + dy * r - size / 2, size, size, rgb, alpha, 0);
        }
    }
}
