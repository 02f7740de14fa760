using Orvenne.Shared;
namespace Orvenne.Battle;

// Building the party's battle slots (phase 76) from the characters' variables and equipment, their
// battle element and rows.
public sealed partial class BattleSystem
{
    /// <summary>The battle parameters of a formation place's character.</summary>
    public struct ChrParamData
    {
        public int atk, def, mnd, mvit, spd, hp, hp_max, ep, ep_max;
    }

    /// <summary>
    /// Builds the party slots: members in formation order, then empty slots up to four with area -1
    /// (they count as fallen). The next battle of a chain keeps the slots and recounts the fallen.
    /// With test set only the party's average level is recomputed.
    /// </summary>
    public void PhaBtlInitPlyMake(int test)
    {
        short[] v = app.scr_hensu;
        if (test == 0)
        {
            ctx.narabiErrChk();
            if (btl_mayose_next_btl_flg != 0)
            {
                int first = app.battle_flg ? btl_ply_max - btl_ply_kara_num : player_max, dead = 0;
                for (int s = Math.Max(0, first); s < btl_ply_max; s++)
                    if (btl_chr_hp[s] == 0) dead++;
                btl_ply_death = dead;
                btl_chr_max = btl_ply_max;
                btl_chr_death = dead;
            }
            else
            {
                int made = 0;
                for (int idx = 0; idx < 6 && made < BTL_PLY_SLOTS; idx++)
                {
                    int c = v[1214 + idx];
                    if ((uint)c >= 6) continue;
                    if (mayose_btl_chk <= 0) btl_chr_area[idx] = (short)(v[1225 + c] + 4 * v[699 + c]);
                    ChrParamData p = GetBtlChrParamData(idx, 0);
                    int slot = btl_chr_max;
                    BtlChrMake(0, p.hp_max, p.hp, p.ep_max, p.ep, p.atk, p.def, p.mnd, p.mvit, p.spd,
                        -1 - c, 0, v[1204 + c], 1, btl_chr_area[idx], v[945 + c], 0, 0);
                    for (int a = 0; a < 3; a++) btl_chr_scale[slot, a] = btl_chr_scale_kp[slot, a] = a < 2 ? 4f : 1f;
                    btl_ply_zoku[idx] = (sbyte)BtlChrInitZokuGet(idx);
                    made++;
                }
                btl_ply_max = BTL_PLY_SLOTS;
                btl_ply_kara_num = BTL_PLY_SLOTS - made;
                btl_ply_death = btl_chr_death = btl_ply_kara_num;
                btl_chr_max = BTL_PLY_SLOTS;
                for (int s = made; s < BTL_PLY_SLOTS; s++) btl_chr_area[s] = btl_chr_death_area[s] = -1;
            }
        }
        int sum = 0;
        for (int idx = 0; idx < 6; idx++)
        {
            int c = v[1214 + idx];
            if ((uint)c < 6) sum += v[945 + c] + 1;
        }
        int size = ctx.player_num_get(0, -1);
        btl_chr_lv_ave = size > 0 ? sum / size : 0;
        if (test == 0) app.gamPha = SharedCore.PHA_BTL_ENEMY_MAKE;
    }

    /// <summary>
    /// Attack, defence, mind (also magic defence), agility, HP and MP of the character at formation
    /// place idx in style styleIdx: base parameters capped at 999 (first game) or 9999, then the
    /// weapon's and armour's values and the equipment's percentage raises.
    /// </summary>
    public ChrParamData GetBtlChrParamData(int idx, int styleIdx)
    {
        var p = new ChrParamData();
        int c = (uint)idx < 6 ? app.scr_hensu[1214 + idx] : -1;
        if ((uint)c >= 6) return p;
        int cap = ctx.GetOrven1Flg() ? 999 : 9999;
        p.atk = Math.Min(ctx.chr_para_get(c, 11, styleIdx), cap);
        if (ctx.GetNowUseSoubiID(c, 0, styleIdx) >= 63)
        {
            int w = ctx.get_equ_wep_atk(c, 3, styleIdx);
            p.atk += w + w * ctx.soubi_kouka_chk(idx, 137, 3, -1) / 100;
        }
        p.def = Math.Min(ctx.chr_para_get(c, 12, styleIdx), cap);
        int armour = ctx.GetNowUseSoubiID(c, 1, styleIdx);
        if (armour >= 180)
        {
            int a = GDAT.amr_def_tbl.At(armour - 180);
            p.def += a + a * ctx.soubi_kouka_chk(idx, 138, 3, -1) / 100;
        }
        p.mnd = p.mvit = Math.Min(ctx.chr_para_get(c, 4, styleIdx), cap);
        int s = Math.Min(ctx.chr_para_get(c, 6, styleIdx), cap);
        p.spd = s + s * ctx.soubi_kouka_chk(idx, 140, 3, -1) / 100;
        p.hp_max = ctx.chr_para_get(c, 9, styleIdx);
        p.hp = ctx.chr_para_get(c, 7, styleIdx);
        p.ep_max = ctx.chr_para_get(c, 10, styleIdx);
        p.ep = app.scr_hensu[571 + c];
        return p;
    }

    /// <summary>The element of party slot idx at battle start (0 none): a doll's from its row, else the character's + 1 unless an effect removes it.</summary>
    public int BtlChrInitZokuGet(int idx)
    {
        if ((uint)idx >= BTL_PLY_SLOTS) return 0;
        if ((btl_chr_flg2[idx] & BtlFlg2.Doll) != 0) return GDAT.HitogataStatus(btl_hitogata_idx[idx], 0);
        if (ctx.soubi_kouka_chk(idx, 111, 0, -1) != 0) return 0;
        int c = app.scr_hensu[1214 + idx];
        return (uint)c < 6 ? GDAT.init_ply_data.At(c, 1) + 1 : 0;
    }

    /// <summary>Front (0) or back (1) row of every slot: party by the column variable, enemies by area above 15.</summary>
    public void BtlChrPosSet()
    {
        for (int i = 0; i < btl_ply_max && i < BTL_PLY_SLOTS; i++)
        {
            int c = app.scr_hensu[1214 + i];
            btl_chr_pos[i] = (uint)c < 6 ? app.scr_hensu[699 + c] : (short)0;
        }
        for (int k = 0; k < btl_emy_all_max && k < BTL_EMY_SLOTS; k++)
        {
            int s = btl_ply_max + k;
            if (s < BTL_SLOT_MAX) btl_chr_pos[s] = (short)(btl_chr_area[s] > 15 ? 1 : 0);
        }
    }

    /// <summary>The loading screen's blink colour: the colour table stepped every 2 frames.</summary>
    public int b_icade_col_par_get() => ctx.b_icade_col_par_get_sub(2, app.sysTim);
}
