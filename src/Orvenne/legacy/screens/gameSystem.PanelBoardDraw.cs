using Orvenne.Legacy;
using Orvenne.MENUSTR;

namespace Orvenne;

// The panel-mission board's drawing, from its state alone: the background and header fading in, the
// board sliding down from above, the description, the tab column, the nine challenge panels, the
// completion panel, and on top the message or the reward effect.
public partial class gameSystem
{
    public const int PANEL_HEADER_ICON = 428, PANEL_BOX = 475, PANEL_BOX_CUR = 476, PANEL_MARK_CLEAR = 279, PANEL_MARK_OPEN = 425, PANEL_STAMP = 519;
    private const int PanelGrey = 0x777777;

    // Text kinds of the board's cache.
    private const int PtReward = 1, PtProgress = 2, PtOdai = 3, PtHint = 4, PtGroup = 5;

    /// <summary>The board's fade: the background opacity and the board's vertical offset.</summary>
    public (int alpha, int dy) PanelMissionFade(GameLib app)
    {
        int f1 = app.menuFadeTime, f2 = app.menuFadeTime2, H = screen_ofy + 640;
        if (f1 + f2 >= 1) return ((8 - f2) * 100 / 8, -(int)PanelSlide(H, f1));
        if (f1 + f2 < 0) return (-f2 * 100 / 8, -(int)PanelSlide(H, f1 + 8));
        return (100, 0);
    }

    // H raised to t / 8 (0 at t = 0); a power, so that t = 8 gives H itself and the board starts exactly one screen up.
    private static double PanelSlide(double h, int t) => t == 0 ? 0 : Math.Pow(h, t / 8.0);

    public void PanelMissionDraw(GameLib app)
    {
        var l = LayoutData.Get().panelMissionLayoutData;
        var (alpha, dy) = PanelMissionFade(app);
        draw_menu_back_alpha(app, alpha);
        MenuHeaderDraw(app, TEXT1.no[440], TEXT1.no[441], PANEL_HEADER_ICON);
        __setColor(app, 0xFFFFFF);
        setFont(0, 18);
        int dyStr = l.description_str.y + dy;
        if (battle.selGrp == 1) MText(app, TEXT1.no[442], 568, dyStr, 5);
        else if (battle.selPos == 9) MText(app, TEXT1.no[443], 568, dyStr, 5);
        else
        {
            int n = app.selTab * 10 + battle.selPos;
            MText(app, PanelText(PtHint, n, 0), 568, dyStr, 5);
            MText(app, PanelText(PtHint, n, 1), 568, dyStr + 26, 5);
        }
        int rgb = IsKeyPad(app) && battle.selGrp == 1 ? icade_col_par_get() : 100;
        MenuTabDraw(app, 33, PanelMissionTabMax(app), 24, dy, rgb);
        bool keys = battle.selGrp is not (2 or 3);
        for (int k = 0; k < 9; k++) PanelDraw(app, l, k, dy, keys);
        CompletePanelDraw(app, l.complete_win.EdgeX, l.complete_win.EdgeY + dy, l.complete_win.width, l.complete_win.height, 0x200, app.selTab * 10, 14, 100, 255);
        setFont(0, 18);
        if (battle.selGrp == 3) menu_dialog_draw(app, PANEL_MSG_KEY, true, false);
        else if (battle.selGrp == 2)
        {
            int before = battle.req_efe_idx;
            battle.draw_2d_req_draw_sub(cam_layer + 1, 0);
            // The board counted the effect when it was asked for; the started effect does not count twice.
            if (battle.req_efe_idx > before) battle.req_efe_idx = before;
            req_flush(1, false, 0);
            g2d_req_init(layer_zoom[cam_layer], -1);
        }
    }

    private void PanelDraw(GameLib app, PanelMissionLayoutData l, int k, int dy, bool keys)
    {
        int n = app.selTab * 10 + k;
        bool got = PanelMissionRewardReceived(app, n), sel = battle.selGrp != 1 && k == battle.selPos;
        int x = l.panel.EdgeX + l.panel_margin_x * (k % 3), y = l.panel.EdgeY + dy + l.panel_margin_y * (k / 3);
        int col = got ? PanelGrey : sel ? 0xFFFF00 : 0xFFFFFF;
        __setColor(app, col, 255);
        int s = RWinCur(app, x, y, l.panel.width, l.panel.height, sel ? 0x800200 : 0x200, 2, got ? 25 : 100, 100, keys ? 14 + k : 0);
        x += s;
        y += s;
        MenuLineImgDraw(app, x + l.line_pos.x, y + l.line_pos.y, l.line_len, 1);
        setFont(0, 18);
        __setColor(app, col, 255);
        string o1 = PanelText(PtOdai, n, 0), o2 = PanelText(PtOdai, n, 1);
        int oy = y + l.panel_odai.y + (o2.Length == 0 ? 12 : 0), type = sel && !got ? 5 : 1;
        MText(app, o1, x + l.panel.width / 2, oy, type);
        MText(app, o2, x + l.panel.width / 2, oy + l.odai_margin_y, type);
        RPtnSub(app, sel ? PANEL_BOX_CUR : PANEL_BOX, x + l.reward.EdgeX, y + l.reward.EdgeY, l.reward.width, l.reward.height);
        PanelRewardLines(app, n, n, x + l.reward.EdgeX + l.reward_str.x, y + l.reward.EdgeY + l.reward_str.y, l.reward_str_margin_y, got, 255, 100);
        if (got) MPtn(app, PANEL_STAMP, x + 3, y + 3, 100, 100, 100, 100);
    }

    /// <summary>The completion panel of the group whose first mission is panelIdxSta.</summary>
    public void CompletePanelDraw(GameLib app, int x, int y, int w, int h, int type, int panelIdxSta, int key, int ptnAlpha, int strAlpha)
    {
        var l = LayoutData.Get().panelMissionLayoutData;
        int m = panelIdxSta + 9;
        bool got = PanelMissionRewardReceived(app, m), sel = battle.selPos == 9 && battle.selGrp != 1;
        int col = got ? PanelGrey : sel ? 0xFFFF00 : 0xFFFFFF;
        __setColor(app, col, strAlpha);
        int s = RWinCur(app, x, y, w, h, type + (sel ? 0x800000 : 0), 2, got ? 25 : 100, ptnAlpha, battle.selGrp is 2 or 3 ? 0 : key + 9);
        x += s;
        y += s;
        setFont(0, 18);
        __setColor(app, col, strAlpha);
        int t = sel && !got ? 5 : 1;
        MText(app, PanelText(PtGroup, app.selTab, 0), x + w / 2, y + l.progress_str.y, t);
        MText(app, TEXT1.no[454], x + w / 2, y + l.progress_str.y + l.progress_margin, t);
        MenuLineImgDraw(app, x + l.c_line_pos.x, y + l.c_line_pos.y, l.c_line_len, 1);
        RPtnSub(app, battle.selPos == 9 ? PANEL_BOX_CUR : PANEL_BOX, x + l.c_reward.EdgeX, y + l.c_reward.EdgeY, l.c_reward.width, l.c_reward.height);
        PanelRewardLines(app, m, -1 - panelIdxSta, x + l.c_reward.EdgeX + l.c_reward_str.x, y + l.c_reward.EdgeY + l.c_reward_str.y,
            l.c_reward_str_margin_y, got, strAlpha, ptnAlpha);
        if (got) MPtn(app, PANEL_STAMP, x + 3, y + 3, 100, 100, ptnAlpha, 100);
    }

    // The reward line and the progress line with its mark; progressOf < 0 is a completion panel (its group's finished count).
    private void PanelRewardLines(GameLib app, int n, int progressOf, int rx, int ry, int margin, bool got, int strAlpha, int ptnAlpha)
    {
        setFont(0, 16);
        __setColor(app, got ? PanelGrey : 0xFFFFFF, strAlpha);
        int t = got ? 1 : 5;
        MText(app, PanelText(PtReward, n, 0), rx, ry, t);
        string prog = PanelText(PtProgress, n, progressOf < 0 ? 1 : 0);
        MText(app, prog, rx, ry + margin, t);
        int mark = PanelMissionClearChk(app, n) ? PANEL_MARK_CLEAR : PANEL_MARK_OPEN;
        MPtn(app, mark, rx - str_getWidth(prog) / 2 - get_ptn_width(app, mark), ry + margin - 4, 100, 100, ptnAlpha, 100);
    }

    private readonly TextCache PanelTexts = new();

    /// <summary>
    /// Makes every text the board shows on its open tabs (the missions' challenges, hints, rewards and progress, the
    /// completion panels' headings) when the board opens, so that its frames find them made.
    /// </summary>
    public void PanelBoardTexts(GameLib app)
    {
        int tabs = PanelMissionTabMax(app);
        for (int tab = 0; tab < tabs; tab++)
        {
            PanelText(PtGroup, tab, 0);
            // Nine challenge panels and the completion panel (k = 9), which shows its group's finished count.
            for (int k = 0; k < 10; k++)
            {
                int n = tab * 10 + k;
                for (int line = 0; line < 2 && k < 9; line++)
                {
                    PanelText(PtOdai, n, line);
                    PanelText(PtHint, n, line);
                }
                PanelText(PtReward, n, 0);
                PanelText(PtProgress, n, k == 9 ? 1 : 0);
            }
        }
    }

    // The board's texts, built once per mission, value and language.
    private string PanelText(int kind, int n, int line)
    {
        var app = gameLibWork;
        long v = kind == PtProgress
            ? (long)(line == 1 ? app.scr_hensu[PANEL_MISSION_VAR + n] : PanelMissionCounter(app, n)) << 16 | (ushort)PanelReward(n, 2)
            : line;
        long key = (long)n << 40 | (v & 0xFFFFFFFFFF);
        if (PanelTexts.Find((kind, key, japan)) is { } s) return s;
        string text = kind switch
        {
            PtReward => (n % 10 == 9 ? TEXT1.no[455] : TEXT1.no[444]) + ResultItemName(PanelReward(n, 0)) + (n % 10 == 9 ? TEXT1.no[456] : TEXT1.no[445]) + PanelReward(n, 1),
            PtProgress => (n % 10 == 9 ? TEXT1.no[457] : TEXT1.no[446]) + get_str_large_num(app, (int)(v >> 16), 1) + (n % 10 == 9 ? TEXT1.no[458] : TEXT1.no[447])
                + get_str_large_num(app, PanelReward(n, 2), 1),
            PtOdai => get_pname_chg(MSTR.panelMissionStr.Length > 2 * n + line ? MSTR.panelMissionStr[2 * n + line] : ""),
            PtHint => get_pname_chg(MSTR.panelMissionHintStr.Length > 2 * n + line ? MSTR.panelMissionHintStr[2 * n + line] : ""),
            _ => TEXT1.no[453].Replace("{0}", TEXT1.no[448 + Math.Clamp(n, 0, 4)], StringComparison.Ordinal),
        };
        return PanelTexts.Put((kind, key, japan), text);
    }
}
