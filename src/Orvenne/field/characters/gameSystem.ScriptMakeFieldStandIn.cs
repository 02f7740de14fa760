namespace Orvenne;

// The least of the field's character table that the make pass and the event triggers call, until the
// field is written: a character is stored with its creation values and marked active, a reset puts
// it back at its creation cell, a box reads as open once the field has opened it, the talk search
// finds the active character in the cell ahead, and map position and music requests are remembered.
public partial class gameSystem
{
    /// <summary>Makes field character num at cell (x, y) with its creation values.</summary>
    public void gchr_Chara(GameLib app, int num, int image_num, int muki, int char_type, int move_type, int x, int y,
        int char_hp, int char_str, int char_def1, int char_def2, int char_spd, int char_think, int char_dam, int char_eve, int char_alp, int char_ang)
    {
        if ((uint)num >= 229) return;
        app.gchr_flg[num] = 1;
        app.gchr_image_num[num] = (short)image_num;
        app.gchr_muki[num] = app.gchr_make_muki[num] = (sbyte)muki;
        app.gchr_char_type[num] = (sbyte)char_type;
        app.gchr_move_type[num] = (sbyte)move_type;
        app.gchr_x[num] = app.gchr_object_x[num] = app.gchr_make_x[num] = (short)(x * 60);
        app.gchr_y[num] = app.gchr_object_y[num] = app.gchr_make_y[num] = (short)(y * 60);
        app.gchr_hp[num] = (short)char_hp;
        app.gchr_para1[num] = char_hp;
        app.gchr_str[num] = (short)char_str;
        app.gchr_def[num] = (short)char_def1;
        app.gchr_spd[num] = (short)char_spd;
        app.gchr_eve[num] = (sbyte)char_eve;
        app.gchr_alpha[num] = (sbyte)char_alp;
        app.gchr_ang[num] = (sbyte)char_ang;
        app.map_rewrite_flg = true;
    }

    /// <summary>Returns field character num to its creation cell and facing.</summary>
    public void gchr_Reset(GameLib app, int num)
    {
        if ((uint)num >= 229) return;
        app.gchr_x[num] = app.gchr_object_x[num] = app.gchr_make_x[num];
        app.gchr_y[num] = app.gchr_object_y[num] = app.gchr_make_y[num];
        app.gchr_muki[num] = app.gchr_make_muki[num];
    }

    public partial class GameLib
    {
        /// <summary>Where the last talk search found its character (pixels).</summary>
        public short chr_eve_pos_x, chr_eve_pos_y;

        /// <summary>The map name and bit remembered across a warp (-1 none).</summary>
        public int worp_name_bk = -1, worp_bit_bk = -1;

        /// <summary>Map music requests made (until the field plays map music).</summary>
        public int standInMapBgmReq;
    }

    /// <summary>
    /// The field's talk search: the active character whose cell is the one in front of (x, y) in
    /// direction vec (0 down, 1 left, 2 right, 3 up); its index, or 0 when none.
    /// </summary>
    public int talk_chk_sub(GameLib app, int num, int x, int y, int vec, int mode, int ex, int ey)
    {
        int cx = x / 60 + vec switch { 1 => -1, 2 => 1, _ => 0 };
        int cy = y / 60 + vec switch { 0 => 1, 3 => -1, _ => 0 };
        for (int i = 0; i < 229; i++)
        {
            if (i == num || (app.gchr_flg[i] & 1) == 0) continue;
            if (app.gchr_x[i] / 60 != cx || app.gchr_y[i] / 60 != cy) continue;
            app.chr_eve_pos_x = (short)(cx * 60);
            app.chr_eve_pos_y = (short)(cy * 60);
            return i;
        }
        return 0;
    }


    /// <summary>Requests the current map's music: counted until the field plays map music.</summary>
    public void map_bgm_req_set(GameLib app) => app.standInMapBgmReq++;

    /// <summary>Whether box c of map m has been opened.</summary>
    public bool tbox_open_chk(GameLib app, int m, int c) => standInOpenedBoxes.Contains((m, c));
}
