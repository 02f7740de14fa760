using Orvenne.App;
using Orvenne.Script;

namespace Orvenne;

// The bar layout of a choice: the rows as full-width bars over a darkened field, the shop's menu rows
// and money window, the inn's gold plate and the quest offer; and the question page drawn again above
// the rows.
public partial class gameSystem
{
    public const int MSG_GOLD_PTN = 97, MSG_COIN_PTN = 99, MSG_ROW_KEY = 14;

    /// <summary>Draws the bar layout; moves the rows' first y and pitch for the quest offer and the drop under the question.</summary>
    private void MsgBarLayoutDraw(GameLib app, int x, ref int u, ref int pitch, bool swap)
    {
        bool shop = app.Message.scr_msg_shop_msg_flg != 0, inn = app.Script.yad_plate_flg == 1, tbox = app.Script.scr_tbox_msg_flg != 0;
        bool quest = app.Message.mes_quest_data_draw != 0;
        if (shop) MsgMoneyWindowDraw(app, app.scr_hensu[ScrVar.ShopKind] == 3);
        else if (!inn)
        {
            if (tbox || quest) back_mesh_draw(app, 229, 100);
            else
            {
                back_mesh_draw_h(app, 2 * screen_ofy + 480, 229, 100);
                scr_msg_window_draw(app, -screen_ofx, screen_ofy + MSG_BASE_Y);
            }
        }
        if (quest)
        {
            if (app.Message.mes_quest_data_draw == 1)
            {
                map_set_quest_list(app, app.scr_hensu[ScrVar.MessageQuest] - 1);
                app.Message.mes_quest_data_draw = 2;
            }
            map_quest_draw(app, app.scr_hensu[ScrVar.MessageQuest] - 1, 1, 0);
            u += 312;
            pitch -= 20;
        }
        if (inn)
        {
            MdWindow(app, 848, 5 - screen_ofy, 210, 50, 16, 1);
            MdPtn(app, MSG_GOLD_PTN, 868, 14 - screen_ofy);
            MsgMoneyDraw(app, sint_get(app, app.scr_hensu, 469), 17 - screen_ofy, 0);
        }
        int sizeBefore = font_size, fontBefore = old_font_size;
        setFont(0, 20);
        if (!app.msgDrawFlg && !quest) u += 48;

        int rows = app.Message.uin_cnt_copy / 2;
        if (!tbox && rows >= 1)
        {
            bool menu = shop && app.scr_hensu[ScrVar.ShopKind] is 0 or 1;
            for (int i = 0; i < rows; i++)
            {
                bool hl = i == app.Message.sel_idx && app.sys_save[SysSave.KeyPadMode] != 0;
                if (menu) MsgShopMenuRowDraw(app, i, rows, hl);
                else MsgBarRowDraw(app, i, u, pitch, sizeBefore, swap, hl);
            }
        }
        setFont(0, fontBefore);
        if (!shop && !inn && !tbox && !quest)
        {
            drawTextScrMsg(app, sel_scr_msg, sel_a_msg, x, app.Message.msg_locate_old_y - 1, MSG_LINE_PITCH);
            app.Message.scr_win_msg_flg = 0;
        }
        shared_data.sys_window_flg |= SysWindow.Window;
    }

    /// <summary>One bar of the shop's top menu (buy, sell, leave, ...), its label centred with an outline.</summary>
    private void MsgShopMenuRowDraw(GameLib app, int i, int rows, bool hl)
    {
        int y = 280 - rows * 36 + i * 88;
        MdBar(app, 0, y, 1136, 36, hl ? 32 | 1 << 23 : 32, 100, MSG_ROW_KEY + i);
        int entry = (app.scr_hensu[ScrVar.BarTextSet] != 0 ? 350 : 344) + i;
        int rgb = hl ? 0xFFFF00 : 0xFFFFFF;
        __setColor(app, rgb, 255);
        app.huti_col = 0;
        app.huti_alpha = 255;
        string label = TEXT1.no[entry] ?? "";
        MdLog('T', 5, 568, y + (36 - font_size) / 2, font_size, 0, rgb, label);
        drawString_sub_key(app, label, 568, y + (36 - font_size) / 2, 5, MSG_ROW_KEY + i, false);
    }

    /// <summary>One full-width bar behind a choice row, with the row's touch area over the whole width.</summary>
    private void MsgBarRowDraw(GameLib app, int i, int u, int pitch, int size, bool swap, bool hl)
    {
        int r = swap && i <= 1 ? 1 - i : i;
        int y = u + pitch * r - (36 - size) / 2;
        bool off = i < 8 && app.scr_hensu[5882 + i] != 0;
        int mode = off ? 1 << 18 : 32;
        if (hl) mode |= 1 << 23;
        MdBar(app, 40, y, 1056, 36, mode, off ? 50 : 100, MSG_ROW_KEY + i);
        if (app.Script.rireki_disp_flg || i == 0 && MsgQuestRowGreyed(app)) return;
        sys_key_req(MSG_ROW_KEY + i, 0, y - 4, 1136, 44, 1, 2, true);
    }

    /// <summary>The money window of a shop: guild coins in the guild's shop (kind 3), gold otherwise.</summary>
    private void MsgMoneyWindowDraw(GameLib app, bool coins)
    {
        if (coins)
        {
            MdWindow(app, 848, 5 - screen_ofy, 210, 50, 16, 2);
            MdPtn(app, MSG_COIN_PTN, 868, 14 - screen_ofy);
            MsgMoneyDraw(app, sint_get(app, app.scr_hensu, 416), 17 - screen_ofy, 0);
        }
        else
        {
            MdWindow(app, 848, -screen_ofy, 210, 50, 16, 2);
            MdPtn(app, MSG_GOLD_PTN, 868, 9 - screen_ofy);
            MsgMoneyDraw(app, sint_get(app, app.scr_hensu, 469), 12 - screen_ofy, 2);
        }
    }

    /// <summary>A money amount right-aligned at x 1022 in font 22 with the small digits; the font then becomes 18.</summary>
    private void MsgMoneyDraw(GameLib app, long value, int y, int extraStep)
    {
        setFont(0, 22);
        __setColor(app, 0xFFFFFF, 255);
        MdLog('T', 0, 1022, y, font_size, 0, 0xFFFFFF, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        draw_kazu_str_sub(app, value, 0, 1022, y, 0, 0, font_size / 2 + extraStep, 0);
        setFont(0, 18);
    }

    /// <summary>The dark backdrop above the message window, on a layer of its own above what was drawn so far.</summary>
    public void back_mesh_draw_h(GameLib app, int height, int alpha, int alphaOfs)
    {
        req_flush(1, false, 0);
        g2d_req_init(layer_zoom[Math.Clamp(cam_layer, 1, 11)], -1);
        if (app.backMeshAlphaLockTime > 0)
        {
            app.backMeshAlphaLockTime--;
            alpha = 229;
        }
        int a = alpha * alphaOfs / 100;
        MdFill(-screen_ofx, -screen_ofy, 2 * screen_ofx + 1136, height, (a & 0xFF) << 24);
    }

    /// <summary>A saved page drawn whole without running its commands (the question above a choice).</summary>
    public void drawTextScrMsg(GameLib app, MessageLines lines, MessageLines plain, int x, int y, int pitch)
    {
        short keep = app.Message.uin_cnt_max;
        app.Message.uin_cnt_max = 0;
        int adj = 0;
        for (int i = 0; i < 10 && i < lines.Length; i++)
        {
            if (lines.IsNullOrEmpty(i)) continue;
            app.Message.cur_msg_len = (short)MsgLineWidth(i < plain.Length ? plain.Span(i) : default, lines.Span(i));
            if (font_size != 24) adj = font_size - 24;
            _code_drawLine(app, lines, i, 0, 0, x, y + i * (pitch + adj), 0, PUT_NO_COMMANDS, 0, 0, 0, 0, 100, true);
        }
        app.Message.uin_cnt_max = keep;
    }
}
