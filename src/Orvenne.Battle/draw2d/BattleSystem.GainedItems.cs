namespace Orvenne.Battle;

// The box of the items a chest (or a fallen box enemy) gave: it opens from a narrow line over its opening
// frames, then lists each item with its icon and count and waits for a tap or the decide key.
public sealed partial class BattleSystem
{
    public const int TXT_GAINED_ITEMS = 796, TXT_ITEM_TIMES = 797, GAINED_RULE_PTN = 252, NEXT_PAGE_PTN = 409;

    /// <summary>Draws the gained-items box (phase 5 with btlPhaEndChk 4).</summary>
    public void BtlGetItemDraw()
    {
        int n = Math.Clamp(takara_get_set_idx, 0, takara_get_item_idx.Length / 2), t = Math.Max(0, takara_win_anime_time);
        int full = 35 * n + 63;
        int w = Math.Max(0, 600 - 10 * t), h = Math.Max(0, full - full * t / 60);
        ctx.window_draw(568 - w / 2, 320 - h / 2, w, h, 16, 2, 100, 100);
        if (t > 0) return;   // the box is still opening
        // What the box holds stays 3 pixels inside its frame.
        ctx.setClipPush();
        ctx.setClip(568 - w / 2 + 3, 320 - h / 2 + 3, w - 6, h - 6);
        int keep = sys.font_size;
        ctx.set_font_type2(22);
        ctx.__setColor(0xFFFF00);
        ctx.drawStringCenter(TEXT1.no[TXT_GAINED_ITEMS], 568, 330 - full / 2);
        int rw = app.all_ptn[GAINED_RULE_PTN * 4 + 2];
        ctx.draw_ptn_sub(GAINED_RULE_PTN, 443, 355 - full / 2, rw > 0 ? 250 * 100 / rw : 100, 100, 0);
        ctx.set_font_type2(18);
        ctx.__setColor(0xFFFFFF);
        for (int i = 0, y = 370 - full / 2; i < n; i++, y += 35)
        {
            int item = takara_get_item_idx[2 * i], count = takara_get_item_idx[2 * i + 1];
            if (item < 0) continue;
            string line = ctx.GetItemName(item) + TEXT1.no[TXT_ITEM_TIMES] + count;
            int tw = ctx.get_str_width(line);
            ctx.item_icon_draw(ctx.get_item_icon(item), 568 - (tw + 48) / 2, y, 50, 0xFFFFFF, -1);
            ctx.drawString_sub(line, 616 - (tw + 48) / 2, y + 10, 0);
        }
        sys.font_size = keep;
        ctx.setClipPop();
        ctx.sys_key_req(14, 0, 64, sys.screen_width, sys.screen_height - 64, 1, 2, true);
        ctx.draw_ptn_sub(NEXT_PAGE_PTN, 838, 35 * n - full / 2 + 323 + (int)app.curMov, 100, 100, 0);
    }
}
