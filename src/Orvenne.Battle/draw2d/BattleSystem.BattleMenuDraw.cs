namespace Orvenne.Battle;

// What the core itself draws while the battle waits for the player: the target grids, the retreat question and
// the button that ends automatic battle (a command button of the core's own kind).
public sealed partial class BattleSystem
{
    public const int TXT_RETREAT_ASK = 762, TXT_AUTO_CANCEL = 765, AUTO_CANCEL_KEY = 39, AUTO_CANCEL_ICON = 745, AUTO_CANCEL_BASE = 960;
    public const int RETREAT_ANSWER_KEY = 18;

    private readonly string[] retreatLines = new string[3];

    /// <summary>The core's pieces of the battle's menu drawing by phase: grids (6, 7), the retreat question (49), the auto-cancel button.</summary>
    public void BtlCoreMenuDraw()
    {
        switch (app.btl_pha)
        {
            case 6: BtlChrSelectDraw(); break;
            case 7: BtlEmySelectDraw(); break;
            case 49: BtlEscapeAskDraw(); break;
        }
        BtlAutoKaijyoButtonDraw();
    }

    /// <summary>The retreat question: the core's choice window with "Retreat from battle?" and the two answers on keys 18 and 19.</summary>
    public void BtlEscapeAskDraw()
    {
        retreatLines[0] = TEXT1.no[TXT_RETREAT_ASK];
        retreatLines[1] = TEXT1.no[TXT_RETREAT_ASK + 1];
        retreatLines[2] = TEXT1.no[TXT_RETREAT_ASK + 2];
        int keep = sys.font_size, keepOld = sys.old_font_size;
        // The answers' labels are drawn at the remembered size: both the same.
        sys.old_font_size = 20;
        ctx.set_font_type2(20);
        ctx.sel_window_draw_sub(5, 220, retreatLines, GDAT.esc_ask_str, null, 2, app.genFlg & 1, RETREAT_ANSWER_KEY, 0, 0xFFFFFF);
        (sys.font_size, sys.old_font_size) = (keep, keepOld);
    }

    /// <summary>The button that ends automatic battle, shown while it runs (and nothing covers the battle).</summary>
    public void BtlAutoKaijyoButtonDraw()
    {
        if (app.btl_auto_flg == 0 || !app.battle_flg || app.battle_end_flg != 0 || app.btl_auto_flg_keep == 0) return;
        if ((btl_moji_flg & 0x20400) != 0 || btlPhaEndChk == 4) return;
        if (app.btl_pha == 5 && moji_time != 0 && steal_msg_idx != steal_msg_draw_idx) return;
        bool right = app.sys_save[SysSave.ButtonsRight] != 0;
        int x = right ? 1048 + sys.screen_ofx : 25 - sys.screen_ofx, y = right ? 300 : 323;
        x -= GetIPhoneOfX(false);
        y -= 7;
        int keep = sys.font_size;
        ctx.set_font_type2(AUTO_CANCEL_FONT);
        BtlCommandButtonDraw(x, y, false, 100, AUTO_CANCEL_KEY, AUTO_CANCEL_ICON, TEXT1.no[TXT_AUTO_CANCEL], 0, AUTO_CANCEL_BASE, 0, AUTO_CANCEL_SCALE);
        sys.font_size = keep;
    }

    private const int AUTO_CANCEL_FONT = 16, AUTO_CANCEL_SCALE = 97, RETREAT_FONT = 20, RETREAT_WINDOW_FONT = 18;

    /// <summary>
    /// At the battle's start, renders the glyphs of what the core writes over the battle: the auto-cancel button's label
    /// at its size and at the size its press shrinks it to, and the retreat question's lines and answers at the sizes its
    /// window writes, so that the frame first showing one makes no face of a text size and renders no letter (the label
    /// first drawn at 16 px made that size's face in a fought frame: 17,000 B).
    /// </summary>
    public void BtlMenuGlyphsWarmUp()
    {
        int keep = sys.font_size;
        ctx.set_font_type2(AUTO_CANCEL_FONT);
        int label = sys.font_size;
        ctx.set_font_type2(RETREAT_FONT);
        int retreat = sys.font_size;
        ctx.set_font_type2(RETREAT_WINDOW_FONT);
        int window = sys.font_size;
        sys.font_size = keep;
        ctx.TextGlyphsWarmUp([label, LabelSize(label, AUTO_CANCEL_SCALE, PressedScale(AUTO_CANCEL_SCALE))], TEXT1.no[TXT_AUTO_CANCEL]);
        ctx.TextGlyphsWarmUp([retreat, window], string.Concat(TEXT1.no[TXT_RETREAT_ASK], TEXT1.no[TXT_RETREAT_ASK + 1],
            TEXT1.no[TXT_RETREAT_ASK + 2], string.Concat(GDAT.esc_ask_str)));
    }

    // A command button's plate pressed down: four fifths of its scale.
    private static int PressedScale(int scale) => scale * 80 / 100;

    // A command button's label shrinks with its button: by half of what the press takes off the scale.
    private static int LabelSize(int size, int scale, int pressed) => Math.Max(1, size * (100 - (scale - pressed) / 2) / 100);

    /// <summary>
    /// A command button: its base plate (when given) and its icon, both shrinking while pressed, on tap key
    /// <paramref name="key"/>, and its label under the icon; rgb other than 100 draws it greyed and unpressable.
    /// </summary>
    public void BtlCommandButtonDraw(int x, int y, bool act_flg, int rgb, int key, int btn_icon, string? str, int mjOfsy,
        int base_ptn, int act_base_ptn, int scale)
    {
        int iw = ctx.get_ptn_width(btn_icon), ih = ctx.get_ptn_height(btn_icon);
        int w = iw * scale / 100, h = ih * scale / 100;
        bool grey = rgb != 100;
        if (base_ptn > 0)
        {
            int bw = ctx.get_ptn_width(base_ptn) * scale / 100, bh = ctx.get_ptn_height(base_ptn) * scale / 100;
            float bx = x + w / 2 - bw / 2 - (bw * scale / 100 - bw) / 2, by = y + h / 2 - bh / 2 - (bh * scale / 100 - bh) / 2;
            ctx.draw_menu_icon_buttonF(base_ptn, bx, by, scale, key, 100, rgb, x, y, Math.Max(bw, w), Math.Max(bh, h), grey);
        }
        int c = ctx.draw_menu_icon_buttonF(btn_icon, x - (w * scale / 100 - w) / 2, y - (h * scale / 100 - h) / 2, scale,
            base_ptn > 0 ? 0 : key, 100, rgb, x, y, w, h, grey);
        if (base_ptn > 0 && !grey && ctx.IsKeyOshikomi(key)) c = PressedScale(scale);
        if (string.IsNullOrEmpty(str)) return;
        int keep = sys.font_size;
        // The label shrinks with its button.
        sys.font_size = LabelSize(sys.font_size, scale, c);
        ctx.__setColor(0xFFFFFF);
        ctx.drawString_sub(str, x + iw / 2 - ctx.get_str_width(str) / 2, y + mjOfsy - (int)app.zoom_ofsF[1] + 49, 0);
        sys.font_size = keep;
    }
}
