/*
 * Runs as an init, control and draw trio sharing selAsk (0 retry, 1 give up) and q_active. Init
 * must come first, since control counts calls in genCnt and opens the question from that count.
 * Draw shows nothing until control has set q_active, and it requests the touch keys that control
 * reads as releases.
 */
using Orvenne.GTEXT1;

namespace Orvenne;

// The game-over screen until the game-over rules are written: "Retry" restores the battle's start
// and fights it again, "Give up" returns to the title.
public partial class gameSystem
{
    public void PhaBtlGameOverInit(GameLib app)
    {
        app.gamPha = PHA_BTL_GAMEOVER;
        app.genCnt = 0;
        app.q_active = app.q_active2 = 0;
        app.gameOverErrMsgTime = 0;
        app.selAsk = 0;
    }

    public void PhaBtlGameOverCtrl(GameLib app)
    {
        app.genCnt++;
        // With genCnt starting at 0, calls 1 to 5 return here, so input counts from the sixth.
        if (app.genCnt < 6) return;
        app.q_active = 1;
        // With two rows, up and down both just flip the choice between 0 and 1.
        if ((app.joyCnt & 0x9) != 0) { app.selAsk ^= 1; snd_req_sub(app, 26, 1); }
        bool pick = (app.joyTrg & KeyDecide) != 0;
        // A tap selects its row and confirms at once, overriding the cursor.
        if (Released(app, 14)) { app.selAsk = 0; pick = true; }
        if (Released(app, 15)) { app.selAsk = 1; pick = true; }
        if (!pick) return;
        snd_req_sub(app, 27, 1);
        if (app.selAsk == 0) BtlRetry(app);
        else app.gamPha = PHA_TITLE_RESET;
    }

    public void PhaBtlGameOverDraw(GameLib app)
    {
        if (app.q_active == 0) return;
        __setColor(app, 0xFFFFFF);
        drawStringCenter(TEXT1.no[710], 568, 180);
        for (int i = 0; i < 2; i++)
        {
            int y = 305 + 82 * i;
            window_draw(app, 168, y, 800, 36, i == app.selAsk ? 0x800020 : 32, 1, 100, 100);
            __setColor(app, i == app.selAsk ? 0xFFFF00 : 0xFFFFFF);
            drawStringCenter(i == 0 ? GTEXT2.TEXT2.no[2858] : GTEXT2.TEXT2.no[2863], 568, y + 8);
            // Key 14 + i covers the window of row i, matching the keys control tests.
            sys_key_req(14 + i, 168, y, 800, 36, 1, 2, true);
        }
    }

    /// <summary>Restores every script flag and variable from the battle's start and fights the battle again.</summary>
    public void BtlRetry(GameLib app)
    {
        // The length is the live array's, so a shorter saved array would throw.
        Array.Copy(app.mem_flg_btl, app.scr_flg, app.scr_flg.Length);
        Array.Copy(app.mem_hensu_btl, app.scr_hensu, app.scr_hensu.Length);
        app.scr_btl_field = app.mem_scr_btl_field;
        app.gamPha = PHA_BTL_RETRY_INIT;
        bgm_stop(app);
        app.btl_retry_flg = 1;
        if (app.mayose_btl_flg)
        {
            // Must precede the call below, which copies this kept value into btl_auto_flg.
            app.btl_auto_flg_keep = 0;
            BtlAutoChangeChk(app);
            app.mayose_btl_retry_flg = true;
            app.mayose_btl_chk_keep = app.mayose_btl_chk;
        }
        app.skl_combo_num = app.skl_combo_draw_num_sub = 0;
        app.btl_get_exp = app.btl_get_gold = app.btl_get_exp_bonus = app.btl_get_gold_bonus = app.btl_get_skill_point_bonus = 0;
        app.get_item_cnt = 0;
        app.efe_draw_flg = 0;
    }
}
