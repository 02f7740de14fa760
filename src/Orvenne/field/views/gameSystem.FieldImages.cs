using Orvenne.App;

namespace Orvenne;

// The field's pictures in their image slots: the character sheets, the field image set loaded when
// the field is entered or a battle ends, and the release of all field pictures on an application
// pause with their reload in four stages, one per frame, after it.
public partial class gameSystem
{
    public partial class FieldWork
    {
        /// <summary>The field's pictures were released on a pause and the upper-layer picture is to be reloaded.</summary>
        public bool map_parts_up2_flg, dialogSuspendWait;

        /// <summary>Reload calls since the last stage that reported done (a stuck stage passes after ten).</summary>
        public byte reset_cnt;
    }

    /// <summary>Whether the screen framework runs (then the core's own menu sheets are not needed).</summary>
    private static bool ScreenFrameworkActive => JkGUI.Driver.IsActive;

    /// <summary>Loads the four field character sheets (slots 1, 13, 18, 26); map_num is not read.</summary>
    public void map_chr_img_set(GameLib app, int map_num = 0)
    {
        image_ptn_set_name_png(app, "set", 1, null, -1, 2, 120);
        image_ptn_set_name_png(app, "set1", 13, null, -1, 21, 120);
        image_ptn_set_name_png(app, "set1", 18, null, -1, 46, 120);
        image_ptn_set_name_png(app, "set1", 26, null, -1, 47, 120);
    }

    /// <summary>Frees the four field character sheets (a battle starts).</summary>
    public void map_chr_img_free(GameLib app)
    {
        foreach (int s in (ReadOnlySpan<int>)[1, 13, 18, 26]) image_delete(app, s);
    }

    /// <summary>The field image set: mode 2 without a battle release only sets the font; mode 1 loads all but the font.</summary>
    public void FieldImageSet(GameLib app, int resetMode)
    {
        if (resetMode == 2 && !map_op_del_flg)
        {
            char_font_set(app, 96);
            return;
        }
        image_ptn_set_name_png(app, "set1", 39, null, -1, 25, 120);
        image_ptn_set_name_png(app, "set", 45, sys02_ptn, 1004, 18, 120);
        image_ptn_set_name_png(app, "set", 9, null, -1, 12, 120);
        image_ptn_set_name_png(app, "set", 17, null, -1, 8, 120);
        for (int i = 0; i <= 10; i++) image_set_tbl(i);
        map_chr_img_set(app, app.scr_hensu[ScrVar.Map]);
        if (resetMode != 1) char_font_set(app, 96);
    }

    /// <summary>Releases the field's pictures on an application pause.</summary>
    public void map_img_free(GameLib app)
    {
        bool ui = ScreenFrameworkActive;
        if (!ui) { image_delete(app, 61); image_delete(app, 34); }
        if (!map_op_del_flg) foreach (int s in (ReadOnlySpan<int>)[9, 17, 39]) image_delete(app, s);
        else if (!ui) image_delete(app, 44);
        image_delete(app, 63);
        if (app.gamPha == PHA_FIELD) app_image_delate(app);
        if (app.gamPha is PHA_FIELD or PHA_FIELD_MENU)
        {
            foreach (int s in (ReadOnlySpan<int>)[62, 1, 13, 18, 26, 12, 8, 49]) image_delete(app, s);
            app.Field.map_parts_up2_flg = true;
            foreach (int s in (ReadOnlySpan<int>)[51, 52, 50, 60]) image_delete(app, s);
            if (app.gamPha == PHA_FIELD_MENU)
            {
                foreach (int s in (ReadOnlySpan<int>)[2, 15, 16, 3, 10, 21, 20, 35, 36, 37, 38]) image_delete(app, s);
                image_delete(app, 27);
            }
        }
        foreach (int s in (ReadOnlySpan<int>)[59, 5, 6, 7]) image_delete(app, s);
        app.Message.bup10Obj = null;
        if (app.gamPha is 82 or 83) image_delete(app, 48);
    }

    /// <summary>One stage (map_img_set_cnt) of the reload after a pause; true when the stage is done.</summary>
    public bool map_img_set(GameLib app)
    {
        bool done = map_img_set_cnt switch
        {
            1 => true,
            2 => MapImageStageSystem(app),
            3 => MapImageStageField(app),
            4 => MapImageStageBustup(app),
            _ => false,
        };
        if (done)
        {
            app.Field.reset_cnt = 0;
            return true;
        }
        if (app.Field.reset_cnt is >= 9 and <= 254)
        {
            EngineLog.Warn($"field picture reload: stage {map_img_set_cnt} did not finish in ten calls and was passed");
            app.Field.reset_cnt = 0;
            return true;
        }
        app.Field.reset_cnt++;
        return false;
    }

    private bool MapImageStageSystem(GameLib app)
    {
        bool ui = ScreenFrameworkActive;
        if (!ui)
        {
            image_ptn_set_name_png(app, "set", 61, sys04_ptn, 1059, 20, 120);
            image_ptn_set_name_png(app, "set", 34, sys07_ptn, 1458, 25, 120);
        }
        if (app.sys_img_read)
        {
            if (!map_op_del_flg)
            {
                image_ptn_set_name_png(app, "set1", 39, null, -1, 25, 120);
                image_ptn_set_name_png(app, "set", 9, null, -1, 12, 120);
                image_ptn_set_name_png(app, "set", 17, null, -1, 8, 120);
            }
            else if (!ui) image_ptn_set_name_png(app, "set", 44, sys01_ptn, 666, 6, 120);
            image_ptn_set_name_png(app, "set", 63, sys06_ptn, 1418, 22, 120);
        }
        if (app.gamPha == PHA_FIELD) for (int i = 0; i <= 10; i++) image_set_tbl(i);
        app.Field.dialogSuspendWait = false;
        return true;
    }

    private bool MapImageStageField(GameLib app)
    {
        if (app.gamPha is PHA_FIELD or PHA_FIELD_MENU)
        {
            map_chr_img_set(app, app.scr_hensu[ScrVar.Map]);
            if (app.kakin_img_read) image_ptn_set_name_png(app, "set", 62, sys05_ptn, 1385, 21, 120);
            FieldImageSet(app, 0);
            gctrl_map_png_set(app, app.scr_hensu[ScrVar.Map], app.scr_hensu[ScrVar.Floor]);
            if (app.gamPha == PHA_FIELD_MENU)
            {
                image_ptn_set_name_png(app, "set", 2, null, -1, 26, 120);
                image_ptn_set_name_png(app, "set", 15, null, -1, 27, 120);
            }
        }
        if (battle.menuBupLoadFlg) image_ptn_set_name_png(app, "set", 59, st_bup_p_ptn, 1587, 13, 120);
        return true;
    }

    private bool MapImageStageBustup(GameLib app)
    {
        if (app.gamPha is 82 or 83) image_ptn_set_name_png(app, "set", 48, sys03_ptn, 1009, 36, 120);
        int b = app.bup_read_idx;
        if (b != -1)
        {
            int slot = app.Message.bup_read_img_idx + 5;
            if (b < 15)
            {
                var (ptn, first, pic) = get_bup_data_tbl(b);
                image_ptn_set_name_png(app, "set1", slot, ptn, first, pic, 120);
            }
            else image_ptn_set_name_png(app, "set1", slot, null, -1, b, 120);
        }
        return true;
    }

    /// <summary>Deletes the eleven system textures and asks for unreferenced resources to be released.</summary>
    public void app_image_delate(GameLib app)
    {
        for (int i = 0; i <= 10; i++)
        {
            if (shared_data.sys_tex_font[i] >= 0) deleteTexture(i + 74);
            shared_data.sys_tex_font[i] = -1;
        }
        ModelSlots.res_unload_req_flg = 1;
    }
}
