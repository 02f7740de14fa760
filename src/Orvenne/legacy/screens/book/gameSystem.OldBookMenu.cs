using Orvenne.App;

namespace Orvenne;

// The older monster book's control: a list of habitats and monsters beside the monster's model and data.
// The cursor skips the habitat headings; the next-habitat button jumps to the first monster of the next
// habitat. The model of the cursor's monster is loaded on the fifth frame without a cursor change, so
// that scrolling through the list loads nothing.
public partial class gameSystem
{
    public const int ZUKAN_ROW_KEYS = 11, ZUKAN_FIRST_ROW_KEY = 14, ZUKAN_NEXT_KEY = 29, ZUKAN_NEXT_SOFT_KEY = 102;

    /// <summary>Frames without a cursor change before the model loads.</summary>
    public const int ZUKAN_MODEL_WAIT = 5;

    /// <summary>The 3D object slot of the book's model (slot 0 of the book's models).</summary>
    public const int ZUKAN_MODEL_SLOT = 0;

    /// <summary>A book order entry that names no monster.</summary>
    public const int ZUKAN_NO_MONSTER = 9999;

    /// <summary>The light row the book lights its model with.</summary>
    public const int ZUKAN_LIGHT_ROW = 18;

    public void menu_zukan_init(GameLib app)
    {
        battle.menuZukanFlg = true;
        app.itemIdx = app.itemIdxSta = 0;
        app.have_item_list_max = 0;
        app.genCnt = app.selAsk = battle.selGrp = app.selOdr = app.selSubMnu = 0;
        int s = clock.UtcNow.Second % 10;
        app.genCnt2 = s == 0 ? 9 : s - 1;
        Array.Fill(battle.now_monster_group_tbl, (short)-1);
        zukan_data_touroku(app);
        const float Rad = 0.017453292f;
        float[,] cam = GDAT.zukan_cam_tbl;
        _cam = new Vector3(cam[0, 0], cam[0, 1], cam[0, 2]);
        _rot = new Vector3(cam[0, 3], cam[0, 4], cam[0, 5]);
        zukan_rot_rad = _rot * Rad;
        field_of_view = cam[0, 6];
        add_menu(menu_zukan_ctrl, menu_zukan_draw, menu_zukan_ret, false, null, null);
        ModelSlots.Object3D(BattleSystem.BTL_EMY_OBJ)?.SetActive(false);
        app.itemIdx = 1;
        int m = ZukanRowValue(app, 1);
        if (m >= 0 && m != ZUKAN_NO_MONSTER)
        {
            ZukanCursorMonster(app, m);
            app.genCnt = ZUKAN_MODEL_WAIT;
        }
        if (app.sys_save[SysSave.Quality] != 0) ZukanLightSet(app);
    }

    /// <summary>The camera's turn in radians, as the book's opening converts it.</summary>
    public Vector3 zukan_rot_rad;

    private static int ZukanRowValue(GameLib app, int r) =>
        (uint)r < (uint)app.have_item_list_max && r < app.have_item_list.Length ? app.have_item_list[r] : -1;

    // The monster of the cursor into slot 0 of the group, its data into enemy row 0, its row viewed.
    private void ZukanCursorMonster(GameLib app, int m)
    {
        battle.now_monster_group_tbl[0] = (short)m;
        BtlEmySet(app);
        if (!IsZukanViewed(app, m)) SetZukanViewed(app, m);
        ZukanDataWarmUp(app, m);
    }

    private void ZukanLightSet(GameLib app)
    {
        float[] d = GDAT.btl_d_light_tbl[Math.Min(ZUKAN_LIGHT_ROW, GDAT.btl_d_light_tbl.Length - 1)];
        float[] a = GDAT.btlAmbientLightTbl[Math.Min(ZUKAN_LIGHT_ROW, GDAT.btlAmbientLightTbl.Length - 1)];
        var l = app.d_light ??= app.FirstLight;
        const float Rad = 0.017453292f;
        l.enabled = true;
        (l.rotX, l.rotY, l.rotZ) = (d[1] * Rad, d[2] * Rad, d[3] * Rad);
        l.cullingMask = 0xFFFF;
        l.intensity = d[4];
        (l.r, l.g, l.b, l.a) = (d[9] / 255f, d[10] / 255f, d[11] / 255f, 1f);
        zukan_ambient = new Vector3(a[0], a[1], a[2]) / 255f;
    }

    /// <summary>The ambient colour the book lights its model with.</summary>
    public Vector3 zukan_ambient = Vector3.One;

    public void menu_zukan_ctrl(GameLib app)
    {
        int before = app.itemIdx, rows = app.have_item_list_max;
        if (get_tap_key(app, ((1L << ZUKAN_ROW_KEYS) - 1) << ZUKAN_FIRST_ROW_KEY, 0, out int k))
        {
            int r = app.itemIdxSta + k;
            if (r != app.itemIdx && r < rows && ZukanRowValue(app, r) >= -1)
            {
                OnSoundCur(app);
                app.itemIdx = r;
            }
        }
        else if (OnTap(app, 1L << ZUKAN_NEXT_KEY, ZUKAN_NEXT_SOFT_KEY))
        {
            OnSoundOK(app);
            ZukanNextHabitat(app);
        }
        else if (OnCancel(app))
        {
            OnSoundOK(app);
            menu_zukan_ret(app);
            return;
        }
        else if ((app.joyCnt & (KEY_UP | KEY_DOWN)) != 0 && rows > 0) ZukanCursorStep(app, (app.joyCnt & KEY_UP) != 0);
        else UpdateScrollPos(app);
        ZukanAfterInput(app, before);
    }

    // Up or down, past a heading; the list wraps round at both ends.
    private void ZukanCursorStep(GameLib app, bool up)
    {
        int rows = app.have_item_list_max, r;
        if (up)
        {
            r = app.itemIdx == 0 ? rows - 1 : app.itemIdx - 1;
            if (ZukanRowValue(app, r) <= -2 && --r < 0) r = rows - 1;
        }
        else
        {
            r = app.itemIdx + 1 >= rows ? 0 : app.itemIdx + 1;
            if (ZukanRowValue(app, r) <= -2) r = Math.Min(r + 1, rows - 1);
        }
        if (r == app.itemIdx)
        {
            UpdateScrollPos(app);
            return;
        }
        OnSoundCur(app);
        app.itemIdx = r;
        ZukanRowVisible(app, r);
        if (r > 0 && ZukanRowValue(app, r - 1) <= -2) ZukanRowVisible(app, r - 1);
    }

    /// <summary>Scrolls just enough to show row r whole; the glide stops either way.</summary>
    public void ZukanRowVisible(GameLib app, int r)
    {
        int d = scroll_btn_margin_y * (r - scroll_offset);
        if (d < scroll_pos_y || scroll_pos_y + scroll_clip_size < d + scroll_btn_h)
        {
            scroll_pos_y = d < scroll_pos_y ? d : d + scroll_btn_h - scroll_clip_size;
            scroll_sta_y = -1;
            scroll_pos_y_bk = 0;
        }
        scroll_spd_y = 0;
    }

    // The row after the next heading (row 1 when none follows), that heading at the top of the list.
    private void ZukanNextHabitat(GameLib app)
    {
        int rows = app.have_item_list_max, c = 1;
        for (int r = app.itemIdx + 1; r < rows; r++)
        {
            if (ZukanRowValue(app, r) > -2) continue;
            c = r + 1;
            break;
        }
        app.itemIdx = Math.Min(c, Math.Max(0, rows - 1));
        scroll_pos_y = Math.Clamp(scroll_btn_margin_y * (app.itemIdx - 1 - scroll_offset), 0, Math.Max(0, scroll_list_size - scroll_clip_size));
        scroll_pos_y_bk = 0;
        scroll_spd_y = 0;
        scroll_sta_y = -1;
    }

    // A changed row: the model goes and its wait starts (none for a row without a monster); the wait counts down
    // and the model loads when it ends.
    private void ZukanAfterInput(GameLib app, int before)
    {
        if (app.itemIdx != before)
        {
            zukan_mon_img_del(app, ZUKAN_MODEL_SLOT);
            ModelSlots.Object3D(BattleSystem.BTL_EMY_OBJ + ZUKAN_MODEL_SLOT)?.SetActive(false);
            app.genCnt = ZUKAN_MODEL_WAIT;
            int m = ZukanRowValue(app, app.itemIdx);
            if (m < 0 || m == ZUKAN_NO_MONSTER) app.genCnt = 0;
            else ZukanCursorMonster(app, m);
        }
        if (app.genCnt == 0 || --app.genCnt != 0) return;
        ZukanModelLoad(app);
    }

    /// <summary>
    /// Loads the model of enemy row 0 (its image number; the low byte names the model's scale and camera rows).
    /// A negative image number names no model: none is loaded and the pane stays empty.
    /// </summary>
    public void ZukanModelLoad(GameLib app)
    {
        int[] row = battle.monster_dat_tbl[0] ?? [];
        int img = row.Length > 0 ? row[0] : -1;
        int k = img < 0 ? -1 : img & 255;
        if (k < 0 || k >= GDAT.mon_zukan_scale_tbl.GetLength(0) || k >= GDAT.zukan_mon_cam_tbl.GetLength(0))
        {
            Orvenne.Engine.EngineLog.Info($"book: monster {battle.now_monster_group_tbl[0]} names no model (image {img}); none is shown");
            return;
        }
        zukan_mon_img_get(app, img, ZUKAN_MODEL_SLOT, GDAT.mon_zukan_scale_tbl[k, 0], GDAT.mon_zukan_scale_tbl[k, 1], 1f, false);
        _cam.X = GDAT.zukan_mon_cam_tbl[k, 0];
        _cam.Y = GDAT.zukan_mon_cam_tbl[k, 1];
        int m = battle.now_monster_group_tbl[0];
        if ((row.At(20) & 0x4000) != 0 || m is >= 999 and <= 1003) battle.BtlObjAnimationSet(BattleSystem.BTL_EMY_OBJ, GDAT.emy_anime_name_tbl[8]);
        app.Menu.camLayerChgCount = 5;
    }

    public void menu_zukan_ret(GameLib app)
    {
        if (app.efe_draw_flg != 0)
        {
            menu_ret_snd_cancel_flg = true;
            return;
        }
        app.genCnt = 0;
        app.sftKeyChg2 = 0;
        zukan_mon_img_del(app, ZUKAN_MODEL_SLOT);
        ModelSlots.Object3D(BattleSystem.BTL_EMY_OBJ + ZUKAN_MODEL_SLOT)?.SetActive(false);
        app.selMnu = 4;
        battle.menuZukanFlg = false;
        kill_menu(app);
    }
}
