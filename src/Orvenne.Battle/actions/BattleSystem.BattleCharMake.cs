using Orvenne.Shared;
using Orvenne.Ui.Widgets;

namespace Orvenne.Battle;

// Making a combatant: the next battle slot takes a party member or an enemy (scaled by its level
// rates, its model loaded), every value clamped; a test make only computes the values. Also the
// enemy helpers the set-up, the enemy turn and joining enemies share.
public sealed partial class BattleSystem
{
    /// <summary>The values a combatant would be made with (what a test make computes).</summary>
    public readonly record struct BtlChrMakeResult(int HpMax, int Hp, int SpMax, int Sp, int Str, int Def, int Mnd, int Mdef, int Agl, int Lv);

    /// <summary>
    /// Fills slot btl_chr_max (chr_flg 0 a party member, else an enemy) and counts it. With test set
    /// only the values are computed and returned; slot 0 receives them only outside a battle.
    /// img packs the image number (bits 0-7) and colour (8-15), negative for none; ptn and flg are not read.
    /// </summary>
    public BtlChrMakeResult BtlChrMake(int chr_flg, int hpmax, int hp, int spmax, int sp, int str, int def, int mnd, int mdef, int agl,
        int img, int ptn, int stat, int size, int area, int lv, int flg, int test)
    {
        bool enemy = chr_flg != 0;
        int s = btl_chr_max;
        if (test == 0)
        {
            if (enemy) btl_emy_all_max++;
            else btl_ply_max++;
        }
        if (enemy)
        {
            if (lv < 0) lv = 1;
            int[] r = ctx.GetBtlEmyParamLvTbl(Math.Min(s, BTL_SLOT_MAX - 1), lv);
            if (def != -1)
            {
                hpmax = BtlMath.SatInt((long)hpmax * r[0] / 100);
                def = BtlMath.SatInt((long)def * r[2] / 100);
            }
            str = BtlMath.SatInt((long)str * r[1] / 100);
            mnd = BtlMath.SatInt((long)mnd * r[3] / 100);
            mdef = BtlMath.SatInt((long)mdef * r[4] / 100);
            agl = BtlMath.SatInt((long)agl * r[5] / 100);
            hp = hpmax;
        }
        hpmax = Math.Clamp(hpmax, 1, 99_999_999);
        hp = Math.Clamp(hp, 1, 99_999_999);
        str = Math.Clamp(str, 1, 32000);
        mnd = Math.Clamp(mnd, 1, 32000);
        mdef = Math.Clamp(mdef, 1, 32000);
        agl = Math.Clamp(agl, 1, 32000);
        def = def == 0 ? 1 : Math.Min(def, 32000);
        spmax = Math.Min(spmax, 32000);
        sp = Math.Min(sp, 32000);
        if (test != 0)
        {
            var result = new BtlChrMakeResult(hpmax, hp, spmax, sp, str, def, mnd, mdef, agl, lv);
            if (!app.battle_flg)
            {
                btl_chr_hp_max[0] = hpmax;
                btl_chr_atk[0] = (short)str;
                btl_chr_def[0] = (short)def;
                btl_chr_mnd[0] = (short)mnd;
                btl_chr_mdef[0] = (short)mdef;
                btl_chr_agl[0] = (short)agl;
                btl_chr_lv[0] = (short)lv;
            }
            return result;
        }
        if (s >= BTL_SLOT_MAX) return new BtlChrMakeResult(hpmax, hp, spmax, sp, str, def, mnd, mdef, agl, lv);
        if (!enemy) agl = BtlPlyAglBonus(s, agl);
        btl_chr_img_no[s] = (short)(img < 0 ? -1 : img & 0xFF);
        btl_chr_col_no[s] = (short)((img >> 8) & 0xFF);
        BtlChangeParameterClear(s, enemy);
        btl_chr_hp_max[s] = hpmax;
        btl_chr_hp[s] = btl_chr_hp_write[s] = hp;
        btl_chr_sp_max[s] = spmax;
        btl_chr_sp[s] = btl_chr_sp_write[s] = sp;
        btl_chr_atk[s] = btl_chr_atk_keep[s] = (short)str;
        btl_chr_def[s] = btl_chr_def_keep[s] = (short)def;
        btl_chr_mnd[s] = btl_chr_mnd_keep[s] = (short)mnd;
        btl_chr_mdef[s] = btl_chr_mdef_keep[s] = (short)mdef;
        // The equipment bonuses may pass 32,000; the 16-bit value saturates instead of wrapping negative.
        btl_chr_agl[s] = btl_chr_agl_keep[s] = (short)Math.Clamp(agl, 1, short.MaxValue);
        btl_chr_size[s] = (short)size;
        btl_chr_area[s] = (short)area;
        btl_chr_lv[s] = (short)lv;
        btl_chr_stat[s] = BtlMath.Wrap16(stat);
        btl_chr_dam_ofx[s] = btl_chr_dam_ofy[s] = 0;
        if (!enemy)
        {
            btl_chr_width[s] = 28;
            btl_chr_height[s] = 58;
            btl_chr_pos_ofs_x[s] = 0;
            int c = s < BTL_PLY_SLOTS ? app.scr_hensu[1214 + s] : -1;
            if ((uint)c < 8)
            {
                btl_chr_bp_write[s] = app.scr_hensu[SharedCore.BREAK_STOCK_VAR + c];
                btl_chr_bp_gauge_write[s] = app.scr_hensu[SharedCore.BREAK_GAUGE_VAR + c];
            }
        }
        // The model once the slot's place, size and variant flags are known; its gauge box from the loaded model.
        if (enemy && img >= 0 && btl_short_cut_num <= 9) BtlEmyObjLoad(img & 0xFF, (img >> 8) & 0xFF, s - btl_ply_max, area);
        if (enemy && BtlEmyHpOfsGet(s) is var (w, h, x))
        {
            btl_chr_width[s] = (short)BtlMath.Finite(w * Math.Abs(btl_chr_scale[s, 0]));
            btl_chr_height[s] = (short)BtlMath.Finite(h);
            btl_chr_pos_ofs_x[s] = (short)BtlMath.Finite(x);
            if (btl_chr_img_no[s] == 77)
            {
                btl_chr_dam_ofx[s] = 10;
                btl_chr_dam_ofy[s] = -80;
            }
        }
        btl_chr_max++;
        return new BtlChrMakeResult(hpmax, hp, spmax, sp, str, def, mnd, mdef, agl, lv);
    }

    // A member's agility after the clamp: + the effect 210 share of another member standing in cell
    // 5, then + its own effect 209 share (computed on the raised value; not clamped again).
    private int BtlPlyAglBonus(int s, int agl)
    {
        int place = -1;
        for (int p = 0; p < 6; p++)
            if ((uint)ctx.GetCharaID(p) < 8 && ctx.soubi_kouka_chk(p, 210, 3, -1) != 0) { place = p; break; }
        if (place >= 0 && place != s)
        {
            int c = ctx.GetCharaID(place);
            if (app.scr_hensu[1225 + c] + 4 * app.scr_hensu[699 + c] == 5)
                agl += (int)((long)agl * ctx.soubi_kouka_chk(place, 210, 3, -1) / 100);
        }
        agl += (int)((long)agl * ctx.soubi_kouka_chk(s, 209, 3, -1) / 100);
        return agl;
    }

    /// <summary>Fills enemy chr_idx's five skills from row tbl_idx of the monster skill table and counts the valid ones.</summary>
    public void BtlEmySkillSet(int chr_idx, int tbl_idx)
    {
        if ((uint)chr_idx >= BTL_EMY_SLOTS) return;
        bool first = ctx.GetOrven1Flg();
        int names = ctx.GetSkillNameLength();
        short[] row = GDAT.monster_skill_tbl.Row(tbl_idx);
        short[] dst = btl_emy_skill[chr_idx]!;
        int count = 0;
        for (int k = 0; k < 5; k++)
        {
            int n = MonsterSkill(row, k, first, names);
            if (n < names) count++;
            else n = first ? 247 : 280;
            dst[k] = (short)n;
        }
        btl_emy_have_skill_max[chr_idx] = (short)count;
    }

    // Entry k of a monster skill table row as a skill number (names or more: no skill).
    private static int MonsterSkill(short[] row, int k, bool first, int names)
    {
        int v = k < row.Length ? row[k] : -1;
        return v < 0 ? (first ? 246 : 279) - v : v < names ? v % 15 + GDAT.skl_start_tbl.At(v / 15) : v;
    }

    /// <summary>Copies elements 0-20 of monster row tag (mode 0) or of the union row (mode not 0) into row idx.</summary>
    public void BtlEmyDataCopy(int idx, int tag, int mode)
    {
        if ((uint)idx >= BTL_EMY_SLOTS) return;
        int[] src = mode != 0 ? monster_dat_tbl_uni : (uint)tag < BTL_EMY_SLOTS ? monster_dat_tbl[tag]! : monster_dat_tbl_uni;
        Array.Copy(src, monster_dat_tbl[idx]!, Math.Min(21, Math.Min(src.Length, monster_dat_tbl[idx]!.Length)));
    }

    /// <summary>Whether a model is drawn mirrored by default.</summary>
    public static bool IsBtlDefaultHantenEmy(int model_no) => GDAT.IsBtlDefaultHantenEmy(model_no);

    /// <summary>
    /// Coordinate pos (0 x, 1 y, 2 z, 3 narrow x) of cell area for a unit of size class size, as it stands on the stage:
    /// a grid place's depth spread by <see cref="GDAT.EmyStageDepth"/> (not for class 2, alone on the whole grid), a place
    /// its class has no row for on the cell's own place; the model's correction is added for an enemy slot (not
    /// summoned) and pos 0-2.
    /// </summary>
    public float BtlEmyPositionDataGet(int emy_idx, int area, int pos, int size)
    {
        if (pos == 3 || pos == 0 && GDAT.IsNarrowScreen(sys.screen_ofx, sys.screen_ofy)) return GDAT.BtlEmyPositionDataGet(area, 0, size, true, null);
        if ((uint)pos > 2) return 0;
        float v = GDAT.BtlEmyPositionDataGet(area, pos, size, false, null);
        if (pos == 2 && area <= 11 && GDAT.SizeClassNormal(size) != 2) v = GDAT.EmyStageDepth(v);
        if (emy_idx >= 0 && emy_idx < BTL_SLOT_MAX && (btl_chr_flg2[emy_idx] & BtlFlg2.Doll) == 0)
            v += GDAT.EmyPosHosei(btl_chr_img_no[emy_idx]).ElementAtOrDefault(pos);
        return v;
    }

    /// <summary>
    /// The lasting effects at battle start: a member's effect 443 raises defence and magic defence for
    /// 99 turns; an enemy takes double action, reflections and marks from its data word, a Grand enemy
    /// two random resistances (the same again in a retried battle), and the resistance marks shown.
    /// </summary>
    public void BtlJyouchuuKoukaChk(int idx, int mode)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        int k = BtlEmyIdx(idx);
        if (k < 0)
        {
            int n = ctx.soubi_kouka_chk(idx, 443, 0, -1);
            if (n == 0) return;
            BtlStatFlgSet(idx, (BtlStat.DefUp | BtlStat.DefDown), 1);
            BtlStatusChangeCtrl(idx, n, 0, 2, 99, 99, 13, 30, 1, 1);
            BtlStatFlgSet(idx, (BtlStat.MdefUp | BtlStat.MdefDown), 1);
            BtlStatusChangeCtrl(idx, n, 14, 4, 99, 99, 15, 30, 1, 1);
            if (idx < BTL_PLY_SLOTS) chrAmrBuruwakuFlg[idx] = true;
            return;
        }
        int f = monster_dat_tbl[k]![20];
        if ((f & 0x10) != 0) btl_chr_flg2[idx] |= BtlFlg2.ActsTwice;
        if ((f & 0x20) != 0)
        {
            btl_chr_flg[idx] |= BtlFlg.EnergiReflect;
            BtlStatusCounterSet(idx, 8, 99, 99);
        }
        if ((f & 0x40) != 0)
        {
            btl_chr_flg[idx] |= BtlFlg.PhysicalReflect;
            BtlStatusCounterSet(idx, 8, 99, 99);
        }
        if ((f & 0x100000) != 0) btl_chr_flg3[idx] |= BtlFlg3.HitsTwice;
        if ((btl_chr_flg2[idx] & BtlFlg2.Grand) != 0)
        {
            int kp = mayose_btl_flg ? Math.Clamp(mayose_btl_chk, 0, 2) : 0;
            bool retry = btl_retry_flg != 0 || (mayose_btl_retry_flg && mayose_btl_chk_keep >= mayose_btl_chk);
            if (retry) btl_chr_flg3[idx] = kp_btl_chr_flg3[idx, kp];
            else
            {
                int[] list = GDAT.big_emy_set_taisei_list;
                for (int d = 0; d < 2; d++) btl_chr_flg3[idx] |= list[ctx.srnd() % list.Length];
                kp_btl_chr_flg3[idx, kp] = btl_chr_flg3[idx];
            }
        }
        for (int i = 0; i < GDAT.mon_taisei_set.Length && i < GDAT.stat_taisei_darw_list.Length; i++)
            if ((GDAT.mon_taisei_set[i] & f) != 0) btl_chr_flg3[idx] |= GDAT.stat_taisei_darw_list[i];
    }

    /// <summary>The display name of an enemy slot ("Grand", "Rapid", the box name of a closed box); empty for the party side.</summary>
    public string BtlEmyNameGet(int idx, int mode)
    {
        int k = BtlEmyIdx(idx);
        if (k < 0) return "";
        int no = btl_emy_no[k];
        string name = no is >= 999 and <= 1003 && btl_chr_agl[idx] == 0
            ? MENUSTR.MSTR.hako_name_tbl.ElementAtOrDefault(no - 999) ?? ""
            : btl_emy_name[k] ?? "";
        bool grand = (btl_chr_flg2[idx] & BtlFlg2.Grand) != 0, rapid = (btl_chr_flg2[idx] & BtlFlg2.Rapid) != 0;
        // Without a title in front the name is the stored one, not a copy of it; with one, the joined name is kept.
        if (!grand && !rapid) return name;
        return texts.Join(grand ? GTEXT1.TEXT1.no[800] : "", rapid ? GTEXT1.TEXT1.no[801] : "", name);
    }

    /// <summary>
    /// Whether an enemy cell can take a unit: nobody there (or, with hpChkFlg, a fallen occupant);
    /// with a size class given also a summoned occupant or one of another size. Party cells never.
    /// </summary>
    public bool IsBtlEmyAreaFree(int area, int mode, int size, bool hpChkFlg)
    {
        int c = area - 12;
        if (c < 0 || c > 11) return false;
        int s = area_emy_idx_tbl[c];
        if (s < btl_ply_max || s >= BTL_SLOT_MAX) return true;
        if (hpChkFlg && btl_chr_hp[s] < 1) return true;
        if (size == -1) return false;
        int k = s - btl_ply_max;
        return (btl_chr_flg2[s] & BtlFlg2.Doll) != 0 || (k < BTL_EMY_SLOTS && monster_dat_tbl[k]![1] != size);
    }

    /// <summary>Empties both battle message lines, their timers and the skill-message mark.</summary>
    public void BtlMessageClear()
    {
        btl_msg_log_tbl = btl_msg_log_tbl2 = "";
        btl_msg_log_time = btl_msg_log_time2 = 0;
        btl_skl_msg_flg = false;
    }
}
