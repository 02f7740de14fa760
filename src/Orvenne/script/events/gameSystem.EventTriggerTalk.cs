namespace Orvenne;

// The talk check with the talk position record, and the warp a message asks for when it goes on to
// its next page.
public partial class gameSystem
{
    /// <summary>
    /// The field's talk search for character num at (x, y) facing vec; for the first two characters a
    /// hit (result above 0, mode not 99) records where it was found as their talk position.
    /// </summary>
    public int talk_chk(GameLib app, int num, int x, int y, int vec, int mode)
    {
        int r = talk_chk_sub(app, num, x, y, vec, mode, -1, -1);
        if (num is 0 or 1 && mode != 99 && r > 0)
        {
            app.Field.chr_eve_pos_fall_x[num] = app.Field.chr_eve_pos_x;
            app.Field.chr_eve_pos_fall_y[num] = app.Field.chr_eve_pos_y;
        }
        return r;
    }

    /// <summary>
    /// The message warp: to another map (or any map while flag 1448 is set) through the save place in
    /// variable 421, else within the map to the warp position with its entry effect and music.
    /// </summary>
    public void mes_worp_chk(GameLib app)
    {
        if (app.Script.mes_worp_flg == 0) return;
        if (app.Script.worpMap != 207 && app.Script.worpMap != app.mapNum || app.scr_flg[ScrFlg.WarpTalkLock] != 0)
        {
            set_map_pos(app, app.scr_hensu[ScrVar.SavePlace]);
            app.scr_hensu[ScrVar.EndRequest] = 6;
            if (app.scr_flg[ScrFlg.BannerDelay] == 0) app.map_name_cancel = 1;
            app.Field.worp_name_bk = app.Field.worp_bit_bk = -1;
        }
        else
        {
            chara_worp(app, app.Script.worpPosX, app.Script.worpPosY, app.Script.worpMuki);
            switch (app.scr_flg[ScrFlg.MessageWarpState])
            {
                case 4:
                    efe_set(app, 13, 80, 0, 0, 0);
                    app.scr_flg[ScrFlg.MessageWarpState] = 0;
                    break;
                case 2:
                    efe_set(app, 11, 8, 568, 320, 0);
                    app.scr_flg[ScrFlg.MessageWarpState] = 0;
                    break;
            }
            if (app.scr_hensu[ScrVar.MusicRequest] != -1) map_bgm_req_set(app);
        }
        app.Script.mes_worp_flg = 0;
    }
}
