namespace Orvenne;

// The older screens' phase switches: the save menu opened from the roulette check, the way back to
// the field from the treasure box, and the arena screen, which runs the older arena menu.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>The save menu's sub cursor (-1: none).</summary>
        public int selCurSubPos;
    }

    /// <summary>Opens the save menu when the premium shop's one-time flag is set; otherwise touches nothing.</summary>
    public void Roulette_chk_ctrl(GameLib app)
    {
        if (app.sys_save[SYS_FIRST_KAKIN] == 0) return;
        changeSaveCharMsg(app);
        changeSaveCharHyo(app);
        RouletteSave(app);
        shared_data.key_spr_not_draw = 1;
    }

    /// <summary>Opens the save menu over the field, keeping the cursors and the player's place for the return.</summary>
    public void RouletteSave(GameLib app)
    {
        app.selOpt = app.selSys;
        battle.selUse = battle.selGrp;
        app.selSubMnu = app.selAsk;

        app.kakin_jump_flg = 2;
        app.selMnu = 0;
        app.selSys = 1;
        not_flip_cnt = 2;

        int p = app.plyIdx;
        if ((uint)p < (uint)app.Field.gchr_object_x.Length)
        {
            app.scr_hensu[ScrVar.EventStartX] = app.Field.gchr_object_x[p];
            app.scr_hensu[ScrVar.EventStartY] = app.Field.gchr_object_y[p];
            app.scr_hensu[ScrVar.MakeFacing] = app.Field.gchr_muki[p];
        }

        app.mnuFlg = MenuFlags.MenuStack | MenuFlags.TopMenu;
        battle.player_max = player_num_get(app, 0, -1);
        MapNameEffectClear(app);

        app.itemIdx = app.itemIdxSta = 0;
        app.show_chr = 0;
        battle.selGrp = 0;
        app.selCurPos = 0;
        app.selCurSubPos = -1;
        app.Menu.item_use_mode = 0;
        battle.use_item_num = -1;

        menu_save_init(app);
        app.sftKeyChg = 0;
    }

    /// <summary>Back to the field from the treasure box: the player held 5 frames, the keys 3.</summary>
    public void takaraEnd(GameLib app)
    {
        shared_data.key_spr_not_draw = 0;
        app.sftKeyChg2 = 4;
        app.msgIcon = -1;
        app.sftKeyChg = 1;
        not_flip_cnt = 1;
        app.gamPha = app.bk_gamPha;
        app.genCnt = app.selMnu = battle.selGrp = app.selSys = app.Field.selEqu = 0;
        app.Message.ply_next_pos_wait = 5;
        image_delete(app, 48);
        syuukaku_time_err_chk(app);
        app.joy = app.joyTrg = 0;
        app.joy_wait = 3;
    }

    public void tougijyou_ctrl(GameLib app) => menu_arena_ctrl(app);

    public void tougijyou_draw(GameLib app) => menu_arena_draw(app);
}
