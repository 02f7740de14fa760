/*
 * Adds one combatant at slot btl_chr_max of the per-slot arrays in app, or in a test run
 * overwrites slot 0's main values and leaves the counts alone. Enemy values are scaled first and
 * limited afterwards, so the limits hold for the scaled results. When the slots are full, a normal
 * call returns before it changes anything.
 */
namespace Orvenne;

// Making a combatant, until the battle character rules are written: the slot is filled from the
// values given, enemies scaled by their parameter rates, everything clamped; no model is loaded and
// no equipment bonus is applied. With test set only slot 0's values are computed.
public partial class gameSystem
{
    public void BtlChrMake(GameLib app, int chr_flg, int hpmax, int hp, int spmax, int sp, int str, int def, int mnd, int mdef, int agl,
        int img, int ptn, int stat, int size, int area, int lv, int flg, int test)
    {
        bool enemy = chr_flg != 0;
        int s = test != 0 ? 0 : app.btl_chr_max;
        if (s >= BTL_SLOT_MAX) return;
        if (test == 0)
        {
            if (enemy) app.btl_emy_all_max++;
            else app.btl_ply_max++;
        }
        if (enemy)
        {
            if (lv < 0) lv = 1;
            int[] r = GetBtlEmyParamLvTbl(app, s, lv);
            // A def of -1 keeps both hpmax and def unscaled, while -2 scales hpmax but keeps def;
            // the other values are scaled either way.
            if (def != -1)
            {
                // Rates are percentages: 1000 at 150 gives 1500, fractions dropped. The product is
                // taken as long because a large hpmax would overflow int.
                hpmax = (int)((long)hpmax * r[0] / 100);
                if (def != -2) def = (int)((long)def * r[2] / 100);
            }
            str = (int)((long)str * r[1] / 100);
            mnd = (int)((long)mnd * r[3] / 100);
            mdef = (int)((long)mdef * r[4] / 100);
            agl = (int)((long)agl * r[5] / 100);
            // An enemy starts at full scaled hit points; the hp argument is ignored.
            hp = hpmax;
        }
        hpmax = Math.Clamp(hpmax, 1, 99_999_999);
        hp = Math.Clamp(hp, 1, 99_999_999);
        str = Math.Clamp(str, 1, 32000);
        mnd = Math.Clamp(mnd, 1, 32000);
        mdef = Math.Clamp(mdef, 1, 32000);
        agl = Math.Clamp(agl, 1, 32000);
        // Only zero is raised to 1, so negative values such as -1 and -2 survive into the stored
        // def.
        def = def == 0 ? 1 : Math.Min(def, 32000);
        spmax = Math.Min(spmax, 32000);
        sp = Math.Min(sp, 32000);
        if (test != 0)
        {
            app.btl_chr_hp_max[0] = hpmax;
            app.btl_chr_atk[0] = (short)str;
            app.btl_chr_def[0] = (short)def;
            app.btl_chr_mnd[0] = (short)mnd;
            app.btl_chr_mdef[0] = (short)mdef;
            app.btl_chr_agl[0] = (short)agl;
            app.btl_chr_lv[0] = (short)lv;
            return;
        }
        // The low byte goes to img_no and the next to col_no: 0x0203 stores 3 and 2, while -1
        // stores -1 and 255.
        app.btl_chr_img_no[s] = (short)(img < 0 ? -1 : img & 0xFF);
        app.btl_chr_col_no[s] = (short)((img >> 8) & 0xFF);
        BtlChangeParameterClear(app, s, enemy);
        app.btl_chr_hp_max[s] = hpmax;
        app.btl_chr_hp[s] = app.btl_chr_hp_write[s] = hp;
        app.btl_chr_sp_max[s] = spmax;
        app.btl_chr_sp[s] = app.btl_chr_sp_write[s] = sp;
        app.btl_chr_atk[s] = app.btl_chr_atk_keep[s] = (short)str;
        app.btl_chr_def[s] = app.btl_chr_def_keep[s] = (short)def;
        app.btl_chr_mnd[s] = app.btl_chr_mnd_keep[s] = (short)mnd;
        app.btl_chr_mdef[s] = app.btl_chr_mdef_keep[s] = (short)mdef;
        app.btl_chr_agl[s] = app.btl_chr_agl_keep[s] = (short)agl;
        app.btl_chr_size[s] = (short)size;
        app.btl_chr_area[s] = (short)area;
        app.btl_chr_lv[s] = (short)lv;
        app.btl_chr_stat[s] = (short)stat;
        app.btl_chr_dam_ofx[s] = app.btl_chr_dam_ofy[s] = 0;
        if (!enemy)
        {
            app.btl_chr_width[s] = 28;
            app.btl_chr_height[s] = 58;
            app.btl_chr_pos_ofs_x[s] = 0;
            int c = app.scr_hensu[1214 + Math.Min(s, 5)];
            // An entry outside 0-5 leaves both bp values of the slot as they were.
            if ((uint)c < 6)
            {
                app.btl_chr_bp_write[s] = app.scr_hensu[1100 + c];
                app.btl_chr_bp_gauge_write[s] = app.scr_hensu[988 + c];
            }
        }
        else
        {
            app.btl_chr_width[s] = 60;
            app.btl_chr_height[s] = 80;
            app.btl_chr_pos_ofs_x[s] = 0;
        }
        // Raised last, so the next call takes the following slot.
        app.btl_chr_max++;
    }
}
