/*
 * Turns the monster group table into enemy slots in successive passes. PhaBtlInitEmyMake settles
 * the table and data rows, BtlEmyPlace gives each enemy its area, scale and variants,
 * BtlEmyShortCutScore works out the instant-win score, and BtlEmyMakeSlots builds the slots. The
 * order matters: placing lowers btl_short_cut_num, the score reads it, and the slot pass reads the
 * score. The party must be in place first, since enemy slots start at btl_ply_max. Retries and
 * replayed chain battles reuse kept variants instead of drawing new ones.
 */
using Orvenne.Shared;
namespace Orvenne.Battle;

// Building the enemy slots (phase 77): the group, the data rows, the areas, the "Grand" and "Rapid"
// variants, the instant-win score, the records that replay a chain, and the slots themselves.
public sealed partial class BattleSystem
{
    // Monster number of each data row, in the order BtlEmySet filled them.
    private readonly short[] emyRowMonster = new short[9];

    /// <summary>
    /// Forms the encounter and builds its enemy slots. With test set only the values of each enemy are
    /// computed (into slot 0) and nothing else changes.
    /// </summary>
    public void PhaBtlInitEmyMake(int test)
    {
        short[] v = app.scr_hensu;
        int group = v[ScrVar.BattleGroup];
        bool retry = btl_retry_flg != 0, chain = mayose_btl_flg;
        // A retried chain replays battles up to mayose_btl_chk_keep: with 1 kept, battles 0 and 1
        // are restored and battle 2 is formed afresh.
        bool chainReplay = mayose_btl_retry_flg && mayose_btl_chk_keep >= mayose_btl_chk;
        int pos = chain ? Math.Clamp(mayose_btl_chk, 0, 2) : 0;
        int n = 0;
        if (test == 0)
        {
            // A replayed chain battle restores its own column of the keep table, a plain retry
            // leaves the table as it stands, and any other start forms a new group.
            if (chainReplay)
                for (int k = 0; k < 9; k++) now_monster_group_tbl[k] = now_monster_group_keep_tbl[k, pos];
            else if (!retry)
            {
                BtlEmyDatainit();
                BtlEmyGroupSet(group);
            }
            ctx.BtlEmySet();
            BtlEmyNameSet(group);
            BtlEmyAreaDataDeleteAll();
            btl_emy_max_lv = 0;
            emy_heni_flg = big_emy_flg = false;
            // Packs the used entries to the front so that they line up with the data rows: a table
            // of 5, -1, 7 gives rows 0 and 1 and n = 2.
            for (int k = 0; k < 9; k++)
                if (now_monster_group_tbl[k] >= 0) emyRowMonster[n++] = now_monster_group_tbl[k];
            int j = BtlEmyPlace(group, retry, chain, chainReplay, pos, n);
            BtlEmyShortCutScore(j, chain);
        }
        else
        {
            for (int k = 0; k < 9; k++)
                if (now_monster_group_tbl[k] >= 0) emyRowMonster[n++] = now_monster_group_tbl[k];
        }
        BtlEmyMakeSlots(group, n, test);
        BtlChrCenterBoneTransformIdxSet(-1);
        BtlFallLineRead();
        if (test == 0) BtlStageFigureSet();
        if (test == 0) app.gamPha = SharedCore.PHA_BTL_INIT_DATA2;
    }

    // Areas, scales and variants of the group's enemies; the number placed.
    private int BtlEmyPlace(int group, bool retry, bool chain, bool chainReplay, int pos, int n)
    {
        // k walks the table with its gaps, while j counts placed enemies and picks both data row
        // and slot: with a party of 4, j = 2 is slot 6.
        int j = 0;
        bool replay = retry || chainReplay;
        bool variants = normalBtlMode && ctx.StoryHensuChk(1);
        int difficulty = app.scr_flg[ScrFlg.Difficulty];
        for (int k = 0; k < 9; k++)
        {
            int m = now_monster_group_tbl[k];
            // Stored before empty entries are skipped, so a replay gets the same gaps back.
            if (chain) now_monster_group_keep_tbl[k, pos] = (short)m;
            if (m < 0 || j >= 9) continue;
            int[] row = monster_dat_tbl[j]!;
            int size = row[1], s = btl_ply_max + j, area;
            bool fresh = false;
            if (group < FIXED_GROUP_FIRST)
            {
                if (retry) area = chain ? kp_mon_set_area_tbl[j, pos] : mon_set_area_tbl[j];
                else if (chainReplay) area = kp_mon_set_area_tbl[j, pos];
                else
                {
                    // The kept variant flags are only set to true further down, so without this an
                    // earlier battle's variants would carry over.
                    kp_mon_set_area_tbl[j, pos] = -1;
                    kp_big_emy_flg[j, pos] = kp_idaten_emy_flg[j, pos] = kp_kachin_emy_flg[j, pos] = false;
                    area = BtlEmySetAreaGet(size, j, n);
                    fresh = true;
                }
                if (area < 0) continue;
            }
            else
            {
                area = GetEmyChgArea(k);
            }
            mon_set_area_tbl[j] = (short)area;
            if (fresh) kp_mon_set_area_tbl[j, pos] = (short)area;
            BtlEmyAreaDataSet(area, s, size);
            float scale = GDAT.BtlEmyDefaultSize(size) * row[2] / 100f;
            btl_chr_scale[s, 0] = btl_chr_scale[s, 1] = scale;
            btl_chr_scale[s, 2] = 1f;
            int mon = emyRowMonster[j];
            if (variants && mon is < 999 or > 1003)
            {
                // Below difficulty 3 a draw of 70 hits (70 % 35 = 0) and 71 misses; from 3 on the
                // divisor is 30. Once one enemy is Grand no further draw is made, so a group has
                // at most one, whereas several can be Rapid.
                bool grand = replay ? kp_big_emy_flg[j, pos] : !big_emy_flg && ctx.srnd() % (difficulty < 3 ? 35 : 30) < 1;
                if (grand && !big_emy_flg)
                {
                    big_emy_flg = emy_heni_flg = true;
                    kp_big_emy_flg[j, pos] = true;
                    btl_chr_flg2[s] |= BtlFlg2.Grand;
                    btl_short_cut_num -= 10;
                    float f = size is >= 1 and <= 4 ? 1.05f : 1.1f;
                    btl_chr_scale[s, 0] *= f;
                    btl_chr_scale[s, 1] *= f;
                }
                bool rapid = replay ? kp_idaten_emy_flg[j, pos] : ctx.srnd() % (difficulty < 3 ? 25 : 20) < 1;
                if (rapid)
                {
                    btl_chr_flg2[s] |= BtlFlg2.Rapid;
                    btl_short_cut_num -= 5;
                    kp_idaten_emy_flg[j, pos] = true;
                    emy_heni_flg = true;
                }
            }
            // Copied after the Grand enlargement, because BtlEmyScaleOfsGet measures later changes
            // against it: kept 1.05 and now 1.25 give 1.2.
            for (int a = 0; a < 3; a++) btl_chr_scale_kp[s, a] = btl_chr_scale[s, a];
            btl_emy_max_lv = Math.Max(btl_emy_max_lv, btl_emy_lv[j]);
            j++;
        }
        return j;
    }

    // The instant-win score: the party's margin over the strongest enemy, less the variant penalties.
    private void BtlEmyShortCutScore(int placed, bool chain)
    {
        takara_num = 0;
        btl_emy_max_lv = GDAT.EmyLvForShortCut(btl_emy_max_lv, app.scr_flg[ScrFlg.Difficulty]);
        // Average level 30 against an adjusted 25, with 3 party members, 2 enemies and one Rapid
        // (-5), gives 5 + 1 - 5 = 1.
        int score = btl_chr_lv_ave - btl_emy_max_lv + btl_ply_max - placed + btl_short_cut_num;
        bool allowed = normalBtlMode && (app.sys_save[SysSave.InstantWin] & 1) != 0 && !chain;
        btl_short_cut_num = btl_short_cut_num_keep = allowed ? score : 0;
    }

    private void BtlEmyMakeSlots(int group, int n, int test)
    {
        // Drops the areas claimed while placing, since the final area chosen below can differ;
        // each slot then claims its own.
        BtlEmyAreaDataDeleteAll();
        bool arena = app.scr_flg[ScrFlg.Arena] != 0 && group != 999;
        // Percentages for Scaled: arena round 5 gives 140. Strong enemies replace the arena value,
        // and 2,000,000 percent means 20,000 times the row's figure.
        long v = arena ? 100 + 8L * app.scr_hensu[ScrVar.ArenaRound] : 100;
        bool strong = app.scr_flg[ScrFlg.StrongEnemies] != 0;
        long mHp = strong ? 2_000_000 : v, mMp = strong ? 1_000_000 : v, mAtk = strong ? 100_000 : v, mDef = strong ? 10_000 : v;
        for (int k = 0; k < 9; k++)
        {
            if (now_monster_group_tbl[k] < 0) continue;
            // This loop does not raise btl_chr_max itself, so j moves on only as BtlChrMake adds
            // slots; s is therefore read before that call.
            int j = test != 0 ? 0 : btl_chr_max - btl_ply_max;
            if (j < 0 || j >= 9 || mon_set_area_tbl[j] < 0) continue;
            int[] row = monster_dat_tbl[j]!;
            int size = row[1], mon = emyRowMonster[j];
            int area = n <= 1 && k == 0 && size != 9 && group != 999 ? BtlEmySingleArea(size) : size == 2 ? 17 : mon_set_area_tbl[j];
            int s = btl_chr_max;
            if (test == 0)
            {
                ctx.mon_zukan_set(mon);
                if (GDAT.IsBtlDefaultHantenEmy(GDAT.MonsterModelNo(row[0])) && s < BTL_SLOT_MAX)
                {
                    // Mirrors the enemy on the first axis. The kept scale flips too, so that
                    // BtlEmyScaleOfsGet still gives 1 for an unchanged enemy.
                    btl_chr_scale[s, 0] = -btl_chr_scale[s, 0];
                    btl_chr_scale_kp[s, 0] = -btl_chr_scale_kp[s, 0];
                }
            }
            // The -1 in row[9] passes unscaled, as 10,000 percent would turn it into -100.
            BtlChrMake(1, Scaled(row[6], mHp), Scaled(row[6], mHp), Scaled(row[7], mMp), Scaled(row[7], mMp),
                Scaled(row[8], mAtk), row[9] == -1 ? -1 : Scaled(row[9], mDef), Scaled(row[10], mAtk), Scaled(row[11], mDef), Scaled(row[12], mMp),
                row[0], 0, 0, size, area, row[3], 0, test);
            if (test != 0 || s >= BTL_SLOT_MAX) continue;
            steal_end_chk[j]![3] = true;
            BtlEmyAreaDataSet(area, s, size);
            if (row[19] != 0) BtlEmySkillSet(j, row[19] - 1);
            btl_emy_no[j] = (short)mon;
            if ((row[20] & 0x100) != 0)
            {
                if (mon is < 999 or > 1003) BtlEmyTakaraItemSet(j, size);
                // Agility is saved before it is zeroed. BtlActionEscapeEmy compares takara_num
                // with btl_emy_max to see whether only such enemies are left.
                takara_spd[j] = btl_chr_agl[s];
                btl_chr_agl[s] = 0;
                takara_num++;
                emy_taru_iwa_flg = true;
            }
            else if ((row[20] & 0x4000) != 0 && btl_short_cut_num <= 9)
            {
                // Battles that do not allow instant win have a score of 0 and so reach this too.
                BtlEmyAnimationReq(j, 8, 0, 0, 0);
            }
            btl_emy_thk[j] = (short)row[18];
            btl_emy_tag_thk[j] = (sbyte)GDAT.BtlEmyTargetPolicyDraw(row[18], SrndF);
            btl_emy_zoku[j] = (sbyte)row[4];
            BtlJyouchuuKoukaChk(s, 0);
            btl_emy_max++;
        }
    }

    /// <summary>value x percent / 100 in 64 bits, saturated to the 32-bit range (the slot then clamps it).</summary>
    public static int Scaled(int value, long percent) => (int)Math.Clamp(value * percent / 100, int.MinValue, int.MaxValue);

    /// <summary>
    /// Created on first use and then reused, so table walks do not allocate a delegate per draw;
    /// ctx is read at each call.
    /// </summary>
    private Func<int>? _srndF;
    /// <summary>The general generator as a draw function for the table walks.</summary>
    public Func<int> SrndF => _srndF ??= () => ctx.srnd();
}
