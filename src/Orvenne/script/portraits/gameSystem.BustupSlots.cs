using Orvenne.Patterns;

namespace Orvenne;

// The three portrait slots beside the message window: slot 0 centre, 1 left, 2 right. A slot shows
// the picture of one bust-up number (1-15), loaded into image slot 5 + slot, and its body pattern
// stands on a line 40 pixels below the bottom of the screen.
public partial class gameSystem
{
    public const int BUP_SLOT_MAX = 3, BUP_NUM_MAX = 15, BUP_IMG_SLOT = 5, BUP_FIRST_PTN = 1644, BUP_PTN_STEP = 54;

    /// <summary>
    /// Shows, clears or configures portraits: number 99 sets the default slot of automatically placed
    /// portraits; number 0 clears slot pos (pos 3: every slot but no_clr_pos); 1-15 shows that bust-up
    /// in slot pos (0-2) and makes it the speaking slot. Anything else only asks for a redraw.
    /// </summary>
    public void bup_set(GameLib app, int num, int pos, int no_clr_pos)
    {
        if (num == 99)
        {
            defBustupPosion = pos;
            return;
        }
        app.map_rewrite_flg = true;
        if (num == 0)
        {
            if (pos == 3)
            {
                msg_name_last = -1;
                for (int s = 0; s < BUP_SLOT_MAX; s++)
                    if (s != no_clr_pos) bup_clr(app, s, 0);
            }
            else if (pos != no_clr_pos) bup_clr(app, pos, 0);
            return;
        }
        if (num < 1 || num > BUP_NUM_MAX || (uint)pos >= BUP_SLOT_MAX || num > bup_num_tbl.Length)
        {
            EngineLog.Info($"portrait {num} in slot {pos} ignored (portraits 1-{BUP_NUM_MAX}, slots 0-2)");
            return;
        }
        short[] row = bup_num_tbl[num - 1];
        short oldNum = app.bupNum[pos];
        app.bupNum[pos] = row[0];
        app.bupChr[pos] = row[2];
        app.Message.bup_active_pos = (short)pos;
        if (app.bupImg[pos] != num)
        {
            if (oldNum != row[0]) bup_load_picture(app, num, pos);
            app.bupImg[pos] = (sbyte)num;
            app.bupCnt[pos] = 0;
        }
        app.bupOldNum[pos] = (sbyte)num;
        app.bupPosX[pos] = (short)(bup_pos_tbl[pos] + row[3] - get_ptn_width(app, row[0]) / 2);
        app.bupPosY[pos] = (short)(row[4] + screen_ofy - get_ptn_height(app, row[0]) + 640);
        app.Message.cptDrw |= OverlayParts.Portraits;
        m_IsBupKeep = true;
    }

    /// <summary>Loads the picture of bust-up num into the image slot of portrait slot pos.</summary>
    private void bup_load_picture(GameLib app, int num, int pos)
    {
        int img = BUP_IMG_SLOT + pos;
        image_delete(app, img);
        app.Message.bup10Obj = null;
        var (ptn, first, pic) = get_bup_data_tbl(num - 1);
        image_ptn_set_file_png(app, BupFileNames[pic], img, ptn, first, 120, 0);
        app.img_type_tbl[img] = 1;
        app.bup_read_idx = num - 1;
        app.Message.bup_read_img_idx = (short)pos;
        if (shared_data.all_img[img] < 0)
            EngineLog.Warn($"portrait {num} (set1_{pic:000}) could not be loaded: slot {pos} shows nothing");
    }

    /// <summary>Empties slot pos and frees its picture; mode 0 also drops it as the speaking slot.</summary>
    public void bup_clr(GameLib app, int pos, int mode)
    {
        if ((uint)pos >= BUP_SLOT_MAX) return;
        image_delete(app, BUP_IMG_SLOT + pos);
        app.bupNum[pos] = 0;
        app.bupChr[pos] = 30;
        app.bupOldNum[pos] = 0;
        app.bupImg[pos] = 0;
        app.bupOpt1Num[pos] = app.bupOpt1PosX[pos] = app.bupOpt1PosY[pos] = -1;
        app.bupOpt2Num[pos] = app.bupOpt2PosX[pos] = app.bupOpt2PosY[pos] = -1;
        if (mode == 0 && pos == app.Message.bup_active_pos) app.Message.bup_active_pos = -1;
        if (app.bupNum[0] == 0 && app.bupNum[1] == 0 && app.bupNum[2] == 0) app.Message.cptDrw &= ~OverlayParts.Portraits;
    }

    /// <summary>Empties every slot and its expression (the pictures stay loaded).</summary>
    public void bup_init(GameLib app)
    {
        for (int s = 0; s < BUP_SLOT_MAX; s++)
        {
            app.bupNum[s] = 0;
            app.bupImg[s] = 0;
            app.bupOldNum[s] = 0;
            app.bupChr[s] = 30;
            app.face_type[s] = app.mouth_type[s] = app.tere_type[s] = 0;
            app.face_sub_type[s] = app.mouth_sub_type[s] = 0;
        }
        app.Message.bup_active_num = 99;
        app.Message.bup_active_pos = -1;
    }

    /// <summary>The rectangles, first global pattern and picture number of bust-up number k + 1 (k 0-14).</summary>
    public (short[] Ptn, int FirstPtn, int Picture) get_bup_data_tbl(int k) =>
        (SystemPatterns.bup00_ptn, BUP_FIRST_PTN + BUP_PTN_STEP * k, k);

    /// <summary>True while a script holds control or a message waits, and some slot shows a portrait.</summary>
    public bool bup_disp_chk(GameLib app) =>
        (Scr_lock_chk(app) || app.Script.scr_msg_wait != 0) && (app.bupNum[0] != 0 || app.bupNum[1] != 0 || app.bupNum[2] != 0);

    /// <summary>Called after a skipped message: no portrait is kept for restoring, so nothing to do.</summary>
    public void Bup_skip_reset(GameLib app) { }
}
