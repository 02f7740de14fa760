using Orvenne.Shared;
using Orvenne.MENUSTR;
using Orvenne.App;

namespace Orvenne.Battle;

// Enemies joining a running battle: a call for an ally (effect 49), a split into two (47) and a union
// of two enemies of one kind into a stronger one (48). The newcomer is made in a free enemy slot,
// placed on the grid, queued, registered in the book and announced.
public sealed partial class BattleSystem
{
    /// <summary>Tries before the union's partner search falls back to a scan in enemy order.</summary>
    public const int UNION_PARTNER_DRAWS = 99;

    /// <summary>Fills the union row with monster mon_no: its 6 base values, then its 15 status values.</summary>
    public void BtlEmyNakamaYobuDataSet(int mon_no) => MonsterJoinRow(mon_no, monster_dat_tbl_uni);

    // Monster mon_no's row as a newcomer takes it: its 6 base values, then its 15 status values.
    private void MonsterJoinRow(int mon_no, int[] u)
    {
        short[] mon = GDAT.monster_dat_tbl2.Row(mon_no);
        for (int k = 0; k < 6; k++) u[k] = k < mon.Length ? mon[k] : 0;
        int[] st = MonsterStatusRow(mon_no);
        for (int k = 0; k < 15; k++) u[6 + k] = k < st.Length ? st[k] : 0;
    }

    // Monster mon_no's row of the status table (the first row for a number past the table).
    private int[] MonsterStatusRow(int mon_no)
    {
        int[][] stat = monster_dat_tbl_stat ?? [];
        return (uint)mon_no < (uint)stat.Length ? stat[mon_no] : stat.Length > 0 ? stat[0] : [];
    }

    /// <summary>
    /// The monster an enemy's call (effect 49), split (47) or union (48) skill brings in: the enemy's own kind (-1) for a
    /// call or split that copies it, else the monster number; null for any other skill.
    /// </summary>
    public int? BtlJoinMonster(int ak, int skill)
    {
        int code = GDAT.SkillCol(skill, GDAT.SKL_EFE1);
        if (code == 48) return GDAT.FirstRowLookup(GDAT.uni_mon_idx_tbl, btl_emy_no[ak]);
        if (code is not (47 or 49)) return null;
        return GDAT.SkillCol(skill, GDAT.SKL_POWER) switch
        {
            0 => -1,
            2 => GDAT.FirstRowLookup(GDAT.y_mon_idx_tbl, btl_emy_no[ak]),
            _ => 0,
        };
    }

    // The row a newcomer is made from, copied: the rows it is copied from change as it is made.
    private int[] joinRow = new int[21];

    private int[] JoinRowOf(int[] from)
    {
        if (joinRow.Length != from.Length) joinRow = new int[from.Length];
        Array.Copy(from, joinRow, from.Length);
        return joinRow;
    }

    /// <summary>The line announcing a newcomer of a call (effect 49), split (47) or union (48).</summary>
    private static int JoinText(int code) => code switch { 47 => 1004, 48 => 1002, _ => 998 };

    /// <summary>The base scale of the union row's monster: 4.0 for scale codes 9, 2, 3, 4 or image 25, else 3.6.</summary>
    public float BtlEmyUnionDefaultSizeGet(int mode)
    {
        int[] u = monster_dat_tbl_uni;
        return u[2] is 9 or 2 or 3 or 4 || u[0] % 256 == 25 ? 4.0f : 3.6f;
    }

    /// <summary>A call (effect 49) or split (47) of the actor: a new enemy in the first free enemy slot.</summary>
    public void BtlNakamaYobuCtrl()
    {
        int code = SelSkl(GDAT.SKL_EFE1);
        if (code is not (47 or 49)) return;
        int a = btl_act_que_tbl[0], ak = BtlEmyIdx(a);
        if (ak < 0) return;
        int source = SelSkl(GDAT.SKL_POWER);
        int monNo, size;
        if (source == 0)
        {
            monNo = btl_emy_no[ak];
            size = btl_chr_size[a];
        }
        else if (source == 2)
        {
            monNo = GDAT.FirstRowLookup(GDAT.y_mon_idx_tbl, btl_emy_no[ak]);
            BtlEmyNakamaYobuDataSet(monNo);
            size = monster_dat_tbl_uni[1];
        }
        else
        {
            monNo = 0;
            size = btl_chr_size[a];
        }
        int area = IsBtlEmyCanPlaced(size, 1, false) ? BtlEmySetAreaGet(size, 1, btl_emy_max) : -1;
        int s = area < 0 ? -1 : BtlEmyFreeSlotGet();
        if (s < 0)
        {
            BtlJoinFailed(code == 47);
            return;
        }
        int k = s - btl_ply_max;
        int[] r = JoinRowOf(source == 0 ? monster_dat_tbl[ak]! : monster_dat_tbl_uni);
        if (source != 0)
        {
            float sc = BtlEmyUnionDefaultSizeGet(0) * r[2] / 100f;
            SetScale(app, s, sc, sc, 1f);
            SetColour(app, s, 1f, 1f, 1f);
            btl_chr_flg2[s] &= ~(BtlFlg2.Rapid | BtlFlg2.Grand | BtlFlg2.MayFlee | BtlFlg2.ExplodesOnFall);
        }
        else
        {
            for (int i = 0; i < 3; i++)
            {
                btl_chr_scale[s, i] = btl_chr_scale[a, i];
                btl_chr_scale_kp[s, i] = btl_chr_scale_kp[a, i];
                btl_chr_col[s, i] = btl_chr_col[a, i];
            }
            // The variant marks of the slot go first, so the copied Grand mark survives a caller
            // without the other marks (a copy inherits the caller's Grand mark).
            int f = btl_chr_flg2[a];
            btl_chr_flg2[s] &= ~(BtlFlg2.Rapid | BtlFlg2.Grand | BtlFlg2.MayFlee | BtlFlg2.ExplodesOnFall);
            btl_chr_flg2[s] |= f & BtlFlg2.Grand;
            if ((f & BtlFlg2.Rapid) != 0) btl_chr_flg2[s] |= BtlFlg2.Rapid;
            else if ((f & BtlFlg2.MayFlee) != 0) btl_chr_flg2[s] |= BtlFlg2.MayFlee;
            else if ((f & BtlFlg2.ExplodesOnFall) != 0) btl_chr_flg2[s] |= BtlFlg2.ExplodesOnFall;
        }
        string name = source != 0 ? ctx.get_pname_chg(BtlMonsterName(monNo)) : btl_emy_name[ak] ?? "";
        int number = source != 0 ? monNo : btl_emy_no[ak];
        int think = source != 0 ? r[18] : btl_emy_thk[ak];
        BtlJoinMake(s, r, size, area, number, name, think, source != 0 ? -1 : ak, source != 0);
        if (IsBtlObjLoaded(k + 6))
        {
            int place = area - 12;
            Vector3 to = new(BtlEmyPositionDataGet(s, place, 0, size), BtlEmyPositionDataGet(s, place, 1, size), BtlEmyPositionDataGet(s, place, 2, size));
            BtlObjPositionChgReq(s, to, 16, 0);
        }
        BtlJoinFinish(s);
        BtlMessageClear();
        BtlMessageReq(BtlEmyNameGet(s, 0), TEXT1.no[JoinText(code)], 90);
        btlCountTime = 90;
        btl_moji_flg |= 2;
        if (code == 47) btl_moji_flg &= ~2;
        if (code == 47 || source == 2)
        {
            startBtlCountTime = 90;
            other_flg |= BtlOtherFlg.EnemyJoined;
        }
    }

    /// <summary>A union (effect 48): the actor and a living partner of its kind become one stronger enemy in the actor's slot.</summary>
    public void BtlUnionSklCtrl()
    {
        if (SelSkl(GDAT.SKL_EFE1) != 48) return;
        int a = btl_act_que_tbl[0], ak = BtlEmyIdx(a);
        if (ak < 0) return;
        int monNo = GDAT.FirstRowLookup(GDAT.uni_mon_idx_tbl, btl_emy_no[ak]);
        BtlEmyNakamaYobuDataSet(monNo);
        int size = monster_dat_tbl_uni[1];
        int partner = BtlUnionPartnerGet(a);
        int area = partner < 0 ? -1 : BtlUnionAreaGet(a);
        if (area < 0)
        {
            btl_moji_flg |= 1;
            BtlMessageReq(TEXT1.no[1003], "", 60);
            return;
        }
        BtlDeathSet(a, 2);
        BtlDeathSet(partner, 2);
        btl_union_target[0] = a;
        btl_union_target[1] = partner;
        int s = a;
        int[] r = JoinRowOf(monster_dat_tbl_uni);
        float sc = BtlEmyUnionDefaultSizeGet(0) * r[2] / 100f;
        SetScale(app, s, sc, sc, 1f);
        SetColour(app, s, 1f, 1f, 1f);
        btl_chr_flg2[s] &= ~(BtlFlg2.Rapid | BtlFlg2.Grand | BtlFlg2.MayFlee | BtlFlg2.ExplodesOnFall);
        BtlJoinMake(s, r, size, area, monNo, ctx.get_pname_chg(BtlMonsterName(monNo)), r[18], -1, true);
        BtlActEndTimeSet(s, false, true);
        btl_chr_flg[partner] |= BtlFlg.ShadowHidden;
        btldeathTime = 10;
        BtlJoinFinish(s);
        BtlTargetReset();
        BtlTargetSet(s, false);
        BtlMessageClear();
        BtlMessageReq(BtlEmyNameGet(s, 0), TEXT1.no[JoinText(48)], 90);
        btlCountTime = 90;
        startBtlCountTime = 90;
        btl_moji_flg |= 2;
        other_flg |= BtlOtherFlg.EnemyJoined;
    }

    // A living enemy of the actor's kind: random draws among the first (living count) enemies, then a
    // scan in enemy order; -1 when there is none.
    private int BtlUnionPartnerGet(int a)
    {
        int no = btl_emy_no[a - btl_ply_max];
        bool Fits(int k)
        {
            int s = k + btl_ply_max;
            return (uint)k < BTL_EMY_SLOTS && s < BTL_SLOT_MAX && s != a && btl_emy_no[k] == no && btl_chr_hp[s] >= 1;
        }
        int living = BtlLivingCountGet(4);
        for (int t = 0; t < UNION_PARTNER_DRAWS && living > 0; t++)
        {
            int k = ctx.srnd() % living;
            if (Fits(k)) return k + btl_ply_max;
        }
        for (int k = 0; k < BTL_EMY_SLOTS; k++)
            if (Fits(k)) return k + btl_ply_max;
        return -1;
    }

    // The union's cell: left of an actor in column 2; else the actor's cell when its right neighbour is free, else the left one; -1 when neither.
    private int BtlUnionAreaGet(int a)
    {
        int cell = btl_chr_area[a];
        if (cell < 12) return -1;
        if (BtlCellColumn(cell) == 2) return cell - 1;
        if (BtlCellColumn(cell) < 3 && IsBtlEmyAreaFree(cell + 1, 0, -1, false)) return cell;
        if (BtlCellColumn(cell) > 0 && IsBtlEmyAreaFree(cell - 1, 0, -1, false)) return cell - 1;
        return -1;
    }

    // The first enemy slot (nine at most) whose HP is 0 or less; -1 when all hold living enemies.
    private int BtlEmyFreeSlotGet()
    {
        for (int s = btl_ply_max; s < btl_ply_max + BTL_EMY_SLOTS && s < BTL_SLOT_MAX; s++)
            if (btl_chr_hp[s] <= 0) return s;
        return -1;
    }

    // A call or split with no room: the message, and a split ends the action.
    private void BtlJoinFailed(bool split)
    {
        btl_moji_flg |= 1;
        BtlMessageReq(TEXT1.no[999], "", 60);
        if (!split) return;
        attack_hit_flg = false;
        app.btl_pha = 32;
        btl_moji_flg &= ~1;
        BtlMessageReq(TEXT1.no[1000], "", 60);
    }

    private void SetScale(SharedWork app, int s, float x, float y, float z)
    {
        btl_chr_scale[s, 0] = btl_chr_scale_kp[s, 0] = x;
        btl_chr_scale[s, 1] = btl_chr_scale_kp[s, 1] = y;
        btl_chr_scale[s, 2] = btl_chr_scale_kp[s, 2] = z;
    }

    private void SetColour(SharedWork app, int s, float r, float g, float b)
    {
        btl_chr_col[s, 0] = r;
        btl_chr_col[s, 1] = g;
        btl_chr_col[s, 2] = b;
    }

    private static bool IsBtlObjLoaded(int obj) => (uint)obj < (uint)ModelSlots.isCobj3dLoad.Length && ModelSlots.isCobj3dLoad[obj];

    // The common steps 1-7 for a new enemy in slot s from monster row r.
    private void BtlJoinMake(int s, int[] r, int size, int area, int number, string name, int think, int copyOf, bool broughtIn)
    {
        int k = s - btl_ply_max;
        btl_emy_max++;
        if (btl_chr_death + BtlLivingCountGet(0) - btl_ply_max >= 1)
        {
            btl_chr_death--;
            btl_emy_all_max--;
            btl_chr_max--;
        }
        int q = btl_chr_max;
        if (IsBtlObjLoaded(k + 6)) ObjKeepDataDestroy(k + 6);
        bool arena = app.scr_flg[ScrFlg.Arena] != 0;
        long hpFactor = arena ? 150 : 100, arenaFactor = arena ? 100 + 8 * app.scr_hensu[ScrVar.ArenaRound] : 100;
        long hp = (long)r[6] * hpFactor >= 9_999_999_900 ? 99_999_999 : (long)r[6] * hpFactor / 100;
        int keepMax = btl_chr_max;
        btl_chr_max = s;
        BtlChrMake(1, (int)Math.Min(hp, int.MaxValue), (int)Math.Min(hp, int.MaxValue), r[7], r[7], BtlMath.SatInt(r[8] * arenaFactor / 100), r[9],
            BtlMath.SatInt(r[10] * arenaFactor / 100), r[11], r[12], r[0], 0, 0, size, area, r[3], 0, 0);
        btl_chr_max = keepMax;
        BtlEmyAreaDataSet(area, s, size);
        BtlEmyDropEfectMoveChk(s);
        btl_emy_no[k] = (short)number;
        btl_emy_name[k] = name;
        ctx.mon_zukan_set(number);
        btl_chr_vector[s] = 0;
        btl_chr_turn[s] = 0;
        btl_emy_skl_tbl_no[k] = 0;
        btl_act_que_time_cnt[s] = btlChrAverageSpd * 40;
        int pos = q - btl_chr_death;
        if ((uint)pos < BTL_SLOT_MAX) btl_act_que_tbl[pos] = (short)s;
        btl_chr_pos[s] = (short)(area <= 15 ? 0 : 1);
        Array.Clear(steal_end_chk[k]!);
        Array.Clear(btl_emy_ev_cnt[k]!);
        Array.Clear(btl_emy_ev_chk[k]!);
        btl_emy_thk[k] = (short)think;
        btl_emy_tag_thk[k] = (sbyte)GDAT.BtlEmyTargetPolicyDraw(think, SrndF);
        btl_emy_zoku[k] = (sbyte)r[4];
        BtlEmySkillSet(k, r[19] - 1);
        if (copyOf >= 0) BtlEmyDataCopy(k, copyOf, 0);
        else BtlEmyDataCopy(k, 0, 1);
        BtlEmyKeepActionSet(s, false, false);
        if (broughtIn && IsBtlDefaultHantenEmy(r[0] < 0 ? -1 : r[0] % 256)) btl_chr_scale[s, 0] = -btl_chr_scale[s, 0];
        btl_chr_alpha[s] = 100;
        g3d_col_set_chr_sub(s);
        M_postScale(BtlChrObjIdxGet(s), btl_chr_scale[s, 0], btl_chr_scale[s, 1], btl_chr_scale[s, 2]);
        btl_chr_max = q;
    }

    // Common step 8.
    private void BtlJoinFinish(int s)
    {
        btl_chr_max = Math.Max(btl_chr_max, s) + 1;
        BtlChrCenterBoneTransformIdxSet(s);
        BtlJyouchuuKoukaChk(s, 0);
    }
}
