using Orvenne.Shared;
using Orvenne.App;

namespace Orvenne.Battle;

// The battle's phase bodies: field 13 -> 32 -> 49 -> 33 -> 52 -> 75 (one party member per frame)
// -> 76 -> 77 -> 78 -> 34 (the battle) -> 47 -> 37 -> 71 -> field. 49 is also the re-entry of a
// retry and of the next battle of a chain; 38 and 39 are the game-over screen.
public sealed partial class BattleSystem
{
    /// <summary>
    /// Keeps the six-place party order and formation and trims both to their first four places:
    /// the battle sees at most four members.
    /// </summary>
    public void PartyDataBackup()
    {
        short[] v = app.scr_hensu;
        for (int i = 0; i < 6; i++)
        {
            app.HenPlayer_back[i] = v[430 + i];
            app.HenTairetu_back[i] = v[1214 + i];
            v[430 + i] = -1;
            v[1214 + i] = -1;
        }
        for (int i = 0; i < 4; i++)
        {
            v[430 + i] = app.HenPlayer_back[i];
            v[1214 + i] = app.HenTairetu_back[i];
        }
    }

    /// <summary>Writes the kept six-place party order and formation back.</summary>
    public void PartyDataRestore()
    {
        for (int i = 0; i < 6; i++)
        {
            app.scr_hensu[430 + i] = app.HenPlayer_back[i];
            app.scr_hensu[1214 + i] = app.HenTairetu_back[i];
        }
    }

    /// <summary>
    /// Phase 32 in full: the chain fields reset, the party trimmed, the battle begun, the field's route
    /// reset. A battle is refused (the field goes on) while the enemy status table is unusable.
    /// </summary>
    public void PhaBtlStart()
    {
        if (monster_dat_tbl_stat == null)
        {
            Orvenne.Engine.EngineLog.Warn($"battle not started: {emyStatusError ?? "the enemy status table is not loaded"}");
            app.gamPha = SharedCore.PHA_FIELD;
            return;
        }
        btl_mayose_next_btl_flg = 0;
        app.mayose_btl_num = 0;
        mayose_btl_chk_keep = 0;
        mayose_btl_flg = false;
        mayose_btl_retry_flg = false;
        PartyDataBackup();
        // The field is gone from the screen once its encounter has run: its pictures leave the device
        // before the battle's map, models and pictures are read (not after them, beside them).
        ctx.RequestSceneChangeCollection();
        PhaBtlInit();
        ctx.route_ctrl_init(1);
        sys.zoom_tx = sys.zoom_ty = -1;
        app.mini_map_alpha = 255;
        app.map_name_pha = 0;
        app.map_name_cnt = 0;
    }

    public void PhaBtlInit()
    {
        BtlPlyObjLayerAllOff();
        sys.shared_data.key_spr_not_draw = 1;
        sys.shared_data.sys_window_flg |= SysWindow.Window;
        player_move_flg = 0;
        keepRandTblIdx = -1;
        player_max = ctx.tairetu_num_get();
        ctx.SetChrUseZokuTbl();
        BtlRetryInit();
        foreach (int set in (ReadOnlySpan<int>)[12, 8, 49, 39, 45, 62, 9, 17]) ctx.image_delete(set);
        sys.map_op_del_flg = true;
        // A zoomed field is drawn at its own size in the battle; the way back restores the zoom.
        if (sys.layer_zoom[1] != 1f)
        {
            app.bk_layer_zoom = sys.layer_zoom[1];
            sys.layer_zoom[1] = 1f;
        }
        shadowOffBtlFlg = app.scr_hensu[ScrVar.BattleGroup] == 999;
        def_chr_obj_num = app.sys_save[SysSave.PartyObjectCount];
        app.gamPha = SharedCore.PHA_BTL_RETRY_INIT;
        m_IsNextDamageUP = false;
    }

    /// <summary>Phase 49: frees the previous battle unless this is a retry or the next battle of a chain.</summary>
    public void PhaBtlRetryInit()
    {
        if (cameraClearSetFlg) ctx.FillScreenBlack();
        for (int i = 0; i < isGetItemEfeLoad.Length; i++)
        {
            isGetItemEfeLoad[i] = false;
            getItemEfeObj[i] = null;
        }
        if (app.mayose_btl_num != 0 && next_btl_efe_delete_wait()) return;
        jidou_muki = 255;
        if (app.scr_hensu[ScrVar.MenuLock] == 0) app.scr_hensu[ScrVar.MenuLock] = 2;
        app.scr_flg[ScrFlg.ScreenCover] = 0;
        if (btl_retry_flg == 0 && btl_mayose_next_btl_flg == 0) BtlImageAndObjectInit();
        app.gamPha = SharedCore.PHA_BTL_INIT_IMG;
    }

    /// <summary>Phase 33: the battle speed and the battle map (a change of map costs one more frame).</summary>
    public void PhaBtlInitImg()
    {
        if (btl_retry_flg == 0 && btl_mayose_next_btl_flg == 0)
        {
            ply_speed = old_ply_speed = app.sys_save[SysSave.BattleSpeed] + 1;
            int mapNo = ctx.BtlMapIdxGet();
            if (mapNo != app.keep_btl_field && btlMapLoaded)
            {
                btlMapLoaded = false;
                return;
            }
            app.keep_btl_field = (short)mapNo;
            if (!btlMapLoaded) Btl3DMapLoad(mapNo, keepRandTblIdx);
            BtlEffectSceneSet();
            SetTargetAreaEfect();
        }
        BtlSheetSet();
        app.gamPha = SharedCore.PHA_BTL_INIT_DATA;
    }

    /// <summary>Phase 52: the battle reset, the party's positions, the chain bookkeeping.</summary>
    public void PhaBtlInitData()
    {
        short[] v = app.scr_hensu;
        newcomersAtHand = false;
        BtlInit();
        ReserveGetSkillLists();
        if (!mayose_btl_flg)
        {
            int row = 0;
            for (int place = 0; place < 6 && row < 4; place++)
            {
                int c = v[1214 + place];
                if ((uint)c >= 6) continue;
                int cell = v[1225 + c] + 4 * v[699 + c];
                for (int a = 0; a < 3; a++) btl_chr_pos_dat[row, a] = GetBtlchrPosData(cell, a);
                btl_chr_pos_dat[row, 2] += (4 - player_max) * 0.3f;
                for (int a = 0; a < 3; a++) btl_chr_pos_dat[row, 3 + a] = GDAT.btl_chr_angle_data[a];
                row++;
            }
        }
        if (v[ScrVar.BattleGroup] == 300)
        {
            v[ScrVar.BattleGroup] = v[ScrVar.LureGroup];
            normalBtlMode = true;
            mayose_btl_flg = true;
            app.mayose_btl_num = v[ScrVar.LureGroup] < 999 ? 3 : 1;
            mayose_btl_chk = 0;
        }
        else if (app.scr_flg[ScrFlg.Arena] == 2)
        {
            if (!mayose_btl_flg || btl_retry_flg != 0)
            {
                v[ScrVar.LureGroup] = v[ScrVar.BattleGroup];
                app.mayose_btl_num = 3;
                mayose_btl_flg = true;
                mayose_btl_chk = 0;
            }
            else
            {
                mayose_btl_chk++;
            }
        }
        else if (mayose_btl_flg)
        {
            if (ctx.BtlPlayerMonsterGroup() >= 0) normalBtlMode = true;
            mayose_btl_chk++;
        }
        else
        {
            mayose_btl_chk = 0;
        }
        SharedCore.game_btl_flg = true;
        ply_fbx_load_idx = BtlNextFormationPlace(-1);
        app.gamPha = SharedCore.PHA_BTL_LOAD;
    }

    /// <summary>The next formation place after place that holds a character (6 when none).</summary>
    public int BtlNextFormationPlace(int place)
    {
        for (int p = place + 1; p < 6; p++)
            if ((uint)app.scr_hensu[1214 + p] < 6) return p;
        return 6;
    }

    /// <summary>Phase 75: loads one party member's model per frame, then goes on to the party slots.</summary>
    public void PhaBtlLoad()
    {
        ctx.FillScreenBlack();
        if (ply_fbx_load_idx < 6)
        {
            int c = app.scr_hensu[1214 + ply_fbx_load_idx];
            BtlPlyObjLoad(ply_fbx_load_idx, (uint)c < 6 && btlPlyModelLoaded[c] ? 1 : 2);
            ply_fbx_load_idx = BtlNextFormationPlace(ply_fbx_load_idx);
            if (ply_fbx_load_idx < 6)
            {
                ctx.draw_now_loading(app.sysTim, 100);
                return;
            }
        }
        app.gamPha = SharedCore.PHA_BTL_PLAYER_MAKE;
        ply_fbx_load_idx = 0;
        if (app.mayose_btl_num == 0 && btl_retry_flg == 0) ctx.ImageEffectOff();
        isBtlChrTextureLow = app.sys_save[SysSave.Quality] == 0;
        ctx.draw_now_loading(app.sysTim, 100);
    }

    /// <summary>Phase 78: positions, the turn order set-up, the start effects, an instant win, music, the first order.</summary>
    public void PhaBtlInitData2()
    {
        if (mayose_btl_chk < 1) BtlChrPosSet();
        BtlChrAlphaReset();
        BtlChrPositionReset();
        BtlAutoChangeChk();
        BtlActQueInit();
        PhaBtlInitKoukaChk();
        // A group that fields nobody (its row missing from the tables) is over at once: the end of
        // action finds no enemy standing.
        if (btl_emy_all_max == 0)
        {
            app.btl_pha = 5;
            btlPhaEndChk = 0;
        }
        else if (btl_short_cut_num > 9)
        {
            BtlInitEveryTurn();
            for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
            {
                BtlDeathSet(s, 1);
                btl_chr_flg[s] &= ~BtlFlg.FadingOut;
            }
            btldeathTime = 0;
            app.btl_pha = 5;
            btlPhaEndChk = 0;
            BtlMessageClear();
            takara_num = 0;
            btl_start_mov_wait = 0;
        }
        else
        {
            btl_start_mov_wait = 0;
        }
        BtlCameraSet(0);
        int bgm = 1;
        short[,] bos = GDAT.btl_bgm_bos_tbl;
        for (int i = 0; i < bos.GetLength(0); i++)
            if (bos[i, 0] == app.scr_hensu[ScrVar.BattleGroup])
            {
                bgm = bos[i, 1];
                break;
            }
        keep_bgm_no = bgm;
        ctx.bgm_req(bgm, 0);
        // A lost battle changes the music in one of its frames, and a continue on the spot changes it back: both tunes
        // are held ready (the defeat's read now), each kept loaded while the other plays, until the battle is left.
        ctx.bgm_prepare(bgm);
        ctx.bgm_prepare(DefeatTune);
        // A lure's next battle follows the results without the battle's end: what they booked is written now.
        ctx.KakinSavePending();
        ctx.AchievementsAhead();
        for (int s = 0; s < btl_ply_max; s++)
            if (IsBtlPlayer(s) && btl_chr_hp[s] == 0) BtlDeathSet(s, 3);
        if (mayose_btl_chk < 1) BtlLightInit();
        app.gamPha = SharedCore.PHA_BTL_MAIN;
        btl_retry_flg = 0;
        btl_mayose_next_btl_flg = 0;
        app.now_loading_type = 0;
        sys.not_flip_cnt = 1;
        BtlActQueCtrl(false, true);
        BtlActOrderTblSet(true);
        BtlActTblCopy();
        BtlEmyKeepActionSetAll();
    }

    /// <summary>Phase 34, every frame: the state machine, the drawing, the end check, one random draw.</summary>
    public void PhaBtlMain()
    {
        btl_main_ctrl();
        btl_main_draw();
        ctx.game_end_chk();
        ctx.srnd();
    }

    /// <summary>Phase 47's body: the battle's presentation is put away; then phase 37.</summary>
    public void PhaBtlEndInit()
    {
        app.gamPha = SharedCore.PHA_BTL_END_CTRL;
        ctx.FillScreenBlack();
        SharedCore.game_btl_flg = false;
        ctx.draw_now_loading(app.sysTim, 100);
        ctx.ImageEffectSet();
        BtlChrObjVisibleCamera(0);
        BtlObjReleaseAtEnd();
    }

    /// <summary>
    /// Phase 37: sound off, HP and MP put back into range (a fallen member leaves with 1 HP), the party
    /// lists restored, the lure fee and the battle speed kept; then the return to the field.
    /// </summary>
    public void PhaBtlEndCtrl()
    {
        short[] v = app.scr_hensu;
        ctx.snd_stop(1);
        ctx.bgm_prepared_drop();
        ctx.KakinSavePending();
        ctx.AchievementsWritePending();
        result_start_flg = false;
        if (v[ScrVar.MessageGame] != 0)
        {
            v[ScrVar.MessageGame] = 1;
            ctx.bgm_stop();
        }
        else
        {
            app.sftKeyChg = 1;
            app.sftKeyChg2 = 4;
            ctx.map_bgm_req_set();
            app.joy_wait = 12;
        }
        for (int s = 0; s < btl_ply_max && s < BTL_PLY_SLOTS; s++)
        {
            if (!IsBtlPlayer(s)) continue;
            int c = v[1214 + s];
            if ((uint)c >= 6) continue;
            int hp = ctx.chr_para_get(c, 7, 0), hpMax = ctx.chr_para_get(c, 9, 0);
            if (hp > hpMax) hp = hpMax;
            if (hp < 1) hp = 1;
            sys.sint_set2(app, v, 555 + c, 1276 + c, hp);
            int mpMax = ctx.chr_para_get(c, 10, 0);
            if (v[571 + c] > mpMax) v[571 + c] = (short)mpMax;
        }
        for (int j = 0; j < 4; j++)
        {
            v[430 + j] = app.keep_chr_narabi[j];
            v[1214 + j] = app.keep_chr_tairetu[j];
        }
        BtlImageAndObjectInit();
        PartyDataRestore();
        // The secret shop's full EP recovery at the end of every battle.
        if (ctx.CheatValueGet(6) != 0)
            for (int place = 0; place < 6; place++)
            {
                int c = ctx.GetCharaID(place);
                if (c != -1) v[SharedCore.CUR_MP_VAR + c] = (short)ctx.chr_para_get(c, 10, 0);
            }
        app.gamPha = SharedCore.PHA_BTL_RETURN;
        BtlEffectSceneRelease();
        app.genCnt = 5;
        app.battle_end_flg = 0;
        btl_result_flg = false;
        SyousaiSel = 0;
        app.battle_flg = false;
        if (app.scr_flg[ScrFlg.Arena] != 0 || app.scr_flg[ScrFlg.LureBattle] != 0)
        {
            app.game_q_save_flg = 1;
            app.scr_flg[ScrFlg.LureBattle] = 0;
        }
        if (mayose_btl_flg && v[ScrVar.LureGroup] > 998) ctx.kakin_point_add(-10, true);
        app.sys_save[SysSave.BattleSpeed] = (sbyte)Math.Clamp((int)ply_speed - 1, 0, 2);
        ctx.FillScreenBlack();
        ctx.draw_now_loading(app.sysTim, 100);
    }

    /// <summary>
    /// Starts a lure battle from the lure screen. Index 1 fights the map's lure group; index 0 (paid)
    /// fights the special enemy placed on the map. Without such an enemy there is nothing to fight and
    /// nothing is charged: the battle is refused and false returned. Any other index (-1: the screen
    /// called no battle) calls none.
    /// </summary>
    public bool MayoseBattleSet(int index)
    {
        short[] v = app.scr_hensu;
        int group;
        if (index == 1)
        {
            group = ctx.GetMayoseGroup(ctx.GetMonsterGroup());
        }
        else if (index == 0)
        {
            int lv = ctx.haichi_metal_idx();
            if (lv < 0) return false;
            group = 999 + lv;
        }
        else return false;
        if (group < 0) return false;
        sys.shared_data.key_spr_not_draw = 0;
        v[ScrVar.MessageGame] = 1;
        v[ScrVar.MessageGameKind] = 0;
        app.scr_flg[ScrFlg.LureBattle] = 1;
        v[ScrVar.LureGroup] = (short)group;
        return true;
    }

    /// <summary>The world position of a party cell on one axis, its depth raised for a party of fewer than four.</summary>
    public float GetBtlchrPosData(int cell, int axis)
    {
        float[] row = GDAT.btl_chr_pos_dat_sub.Row(cell);
        float v = axis < row.Length ? row[axis] : 0f;
        return axis == 2 ? v + (4 - player_max) * 1.8f : v;
    }
}
