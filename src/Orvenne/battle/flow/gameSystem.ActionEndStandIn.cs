namespace Orvenne;

// The end of an action until its rules are written: a battle with no enemy standing is won, one with
// no party member standing is lost; otherwise the actor is charged its wait and the next actor is
// found.
public partial class gameSystem
{
    public const int BTL_WON_FRAMES = 400;

    public void BtlPhaEnd(GameLib app)
    {
        int actor = app.btl_act_que_tbl[0];
        bool enemies = false, party = false;
        for (int s = 0; s < app.btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            if (app.btl_chr_hp[s] <= 0 || (app.btl_chr_stat[s] & 0x10000) != 0 || app.btl_chr_area[s] < 0) continue;
            if (s < app.btl_ply_max) party = true;
            else if ((app.btl_chr_flg[s] & 0x20000) == 0) enemies = true;
        }
        if (!enemies)
        {
            app.btlWinFlg = true;
            app.btlCountTime = BTL_WON_FRAMES;
            app.btl_auto_flg_keep = 0;
            BtlAutoChangeChk(app);
            app.btl_pha = 27;
            return;
        }
        if (!party)
        {
            app.zenmetu_flg = true;
            app.btl_auto_flg_keep = 0;
            BtlAutoChangeChk(app);
            app.battle_end_flg = 1;
            app.btlCountTime = 0;
            app.btlWinFlg = false;
            app.battle_flg = false;
            app.btl_pha = 28;
            return;
        }
        if ((app.btl_chr_flg[actor] & 0x1) == 0) BtlActEndTimeSet(app, actor, true, (app.btl_com_dat is 2 or 9));
        else BtlActEndTimeSet(app, actor, true, false);
        int k = BtlEmyIdx(app, actor);
        if (k >= 0 && app.btl_chr_hp[actor] > 0) BtlEmyKeepActionSet(app, actor, false, false);
        app.btl_chr_turn[actor]++;
        app.btl_all_trun++;
        app.act_chr_flg = false;
        app.command_ini_wait_time = 0;
        BtlNextTernInit(app);
        BtlTargetReset(app);
        BtlActQueCtrl(app, true, false);
        BtlActOrderTblSet(app, false);
        app.btl_pha = 1;
    }
}
