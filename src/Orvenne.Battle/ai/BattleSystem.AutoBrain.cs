/*
 * Picks and starts a party slot's command without the player. auto_brain_set draws a kind and
 * calls that kind's method: true means a command was started, false asks for another draw, and
 * null, which only the attacking arts return, ends the call with nothing started. The methods pass
 * their choice through shared fields: app.have_item_list holds candidate skill or item numbers,
 * bh_item_list holds positions in it, and app.itemIdx, selectSkillIdx and Attack_Target carry the
 * pick. The list must therefore be filled before the evaluation helpers search it, and left
 * unchanged until the command start, which reads it by position.
 */
using Orvenne.Shared;
namespace Orvenne.Battle;

// Automatic battle: a party member's tactic weighs four behaviours (normal attack, attacking arts,
// supporting arts, items); a drawn behaviour is turned into a concrete command with the evaluation
// helpers and started. A behaviour that finds nothing to do is drawn again; after 30 retries the
// member attacks (or defends when it never attacks).
public sealed partial class BattleSystem
{
    /// <summary>
    /// The values drawn from sys.CustomListNarabi are matched against these. koudou_ply_chk runs
    /// its skill checks for kinds 1 to 4 only, so arts and support are checked there, while a kind
    /// outside that range passes, except -1.
    /// </summary>
    public const int AUTO_KIND_ATTACK = 0, AUTO_KIND_ARTS = 3, AUTO_KIND_SUPPORT = 4, AUTO_KIND_ITEMS = 5, AUTO_KIND_DEFEND = 99;
    private const int AUTO_DRAWS = 100, AUTO_RETRIES = 30, AUTO_DOLL_REDRAWS = 100;

    /// <summary>The behaviour kind a tactic draws: weights 3 - frequency of the four entries; refused kinds are drawn again, 100 draws at most.</summary>
    public int BtlAutoKindDraw(int chr_idx, int c)
    {
        Span<int> w = stackalloc int[4];
        int sum = 0;
        bool allNever = true;
        for (int k = 0; k < 4; k++)
        {
            int f = ctx.GetCharaSakusen(c, k);
            w[k] = 3 - f;
            sum += w[k];
            allNever &= f == 3;
        }
        // Returns before a random number is consumed.
        if (allNever) return AUTO_KIND_ATTACK;
        // Drawing below a multiple of the weight sum keeps the shares exact. Frequencies 0, 1, 2,
        // 3 give weights 3, 2, 1, 0, so sum 6, unit 16 and span 96: r 0-47 picks the first entry,
        // 48-79 the second, 80-95 the third. A sum of 0 is replaced by 1 to avoid dividing by
        // zero.
        int n = sum == 0 ? 1 : sum, unit = 100 / n, span = unit * n;
        for (int d = 0; d < AUTO_DRAWS; d++)
        {
            int r = (int)((uint)ctx.srnd() % (uint)Math.Max(1, span)), run = 0, kind = AUTO_KIND_ATTACK;
            for (int k = 0; k < 4; k++)
            {
                // An entry of weight 0 leaves run unchanged, so it can never be the first to pass
                // r.
                run += w[k] * unit;
                if (run > r) { kind = sys.CustomListNarabi[k]; break; }
            }
            if (kind == AUTO_KIND_ARTS && IsBtlSkillLock()) continue;
            if (kind == AUTO_KIND_ITEMS && (IsBtlItemLock() || BtlHitogataRinsetuCountGet(chr_idx, 24) != 0)) continue;
            return kind;
        }
        // Reached when all 100 draws were refused, for instance when arts alone have weight and
        // skills are locked. Attack is returned even if its own frequency is 3.
        return AUTO_KIND_ATTACK;
    }

    /// <summary>Chooses and starts the automatic command of party slot chr_idx.</summary>
    public void auto_brain_set(int chr_idx)
    {
        if ((uint)chr_idx >= BTL_PLY_SLOTS) return;
        selectSkillIdx = k_skl_idx = 0;
        BtlTargetReset();
        // 2. The default enemy
        int e = btl_ply_max;
        // The first cell in order that holds an enemy wins. If none does, e stays btl_ply_max, the
        // first slot after the party.
        for (int cell = 12; cell <= 23; cell++)
        {
            int o = BtlEmyAreaIdxGet(cell);
            if (o >= btl_ply_max) { e = o; break; }
        }
        e = BtlChangeDeathTarget(e, 0, false);
        bool doll = (btl_chr_flg2[chr_idx] & BtlFlg2.Doll) != 0;
        // A doll uses its own slot number to look up the tactic; other members use the character
        // number stored for their slot.
        int c = doll ? chr_idx : app.scr_hensu[1214 + chr_idx];
        int retries = 0, dollDraws = 0;
        while (true)
        {
            // The arts read their enemy from Attack_Target, while a support or item search can
            // leave -1 or a party slot in it, so each pass starts from the default enemy again.
            Attack_Target = e;
            int kind = BtlAutoKindDraw(chr_idx, c);
            // Dolls count draws and other members count failures, so a doll is forced on its 101st
            // pass and a member on the 31st. The forced kinds, attack and defend, return true
            // every time, which is what guarantees that the loop ends.
            if (doll && ++dollDraws > AUTO_DOLL_REDRAWS) kind = AUTO_KIND_ATTACK;
            else if (!doll && retries >= AUTO_RETRIES) kind = ctx.GetCharaSakusen(c, 0) == 3 ? AUTO_KIND_DEFEND : AUTO_KIND_ATTACK;
            // A failed behaviour leaves its list and position behind, so they are cleared before
            // the next one runs.
            isShouhiErr = false;
            app.have_item_list_max = 0;
            app.itemIdx = 0;
            bool? done = kind switch
            {
                AUTO_KIND_ARTS => BtlAutoArts(chr_idx),
                AUTO_KIND_SUPPORT => BtlAutoSupport(chr_idx),
                AUTO_KIND_ITEMS => BtlAutoItems(chr_idx),
                AUTO_KIND_DEFEND => BtlAutoDefend(),
                _ => BtlAutoNormalAttack(chr_idx),
            };
            if (done != false) return;   // started, or stopped without a command (the next frame asks again)
            selectSkillIdx = k_skl_idx = 0;
            Attack_Target = e;
            if (!doll) retries++;
        }
    }

    private bool BtlAutoDefend()
    {
        BtlActionDefense();
        app.btl_pha = 5;
        btlPhaEndChk = 0;
        return true;
    }

    private bool BtlAutoNormalAttack(int chr_idx)
    {
        btl_com_dat = 1;
        area_check = 0;
        BtlFastTargetSet(1);
        // selUse counts from the first enemy, so btl_ply_max is added to get a battle slot.
        Attack_Target = BtlChangeDeathTarget(selUse + btl_ply_max, 0, false);
        // The unsigned comparison also catches a negative slot; cell 12 then stands in for the
        // target's cell.
        BtlNormalAttackDataSet(chr_idx, (uint)Attack_Target < BTL_SLOT_MAX ? btl_chr_area[Attack_Target] : 12);
        return true;
    }

    private void BtlAutoUseSkill(int chr_idx, int pos, int target, int cell)
    {
        // The kept command stores the skill number, but BtlSkillUseDataSet takes the list
        // position, so pos must still point at the chosen skill here.
        int skill = app.have_item_list[pos];
        BtlChrCommandKeep(new BattleAction(BattleCommand.Skill, chr_idx, cell, skill));
        BtlSkillUseDataSet(pos, cell);
        app.btl_pha = 5;
        btlPhaEndChk = 0;
    }

    // Attacking arts; null when the call ends without a command, false for a failure (retry).
    private bool? BtlAutoArts(int chr_idx)
    {
        BtlAutoUseSkillListSet(chr_idx, 12, false);
        if (app.have_item_list_max == 0) return false;
        // One time in five (80-99) a status skill is tried first. With no such skill listed, the
        // code goes on to the ordinary arts below.
        if (ctx.srnd() % 100 >= 80)
        {
            have_skill_list_data_get(11, 11);
            if (bh_item_list_max > 0)
            {
                selectSkillIdx = -1;
                int t = skill_all_up_kouka_tag_chk2();
                // No enemy suits a listed status skill: the whole behaviour fails and a new kind
                // is drawn, without trying the ordinary arts.
                if (t == -1) return false;
                Attack_Target = t;
                selectSkillIdx = app.have_item_list[app.itemIdx];
                // Null makes auto_brain_set return at once, without counting a retry or resetting
                // selectSkillIdx.
                if (!koudou_ply_chk(AUTO_KIND_ARTS, t, chr_idx, 0)) return null;
                selUse = t;
                BtlTargetSet(t, false);
                BtlAutoUseSkill(chr_idx, app.itemIdx, t, btl_chr_area[t]);
                return true;
            }
        }
        have_skill_list_data_get(0, 10);
        if (bh_item_list_max == 0) return false;
        bh_item_list_sort(chr_idx);
        int n = bh_item_list_max;
        for (int i = 0; i < n; i++)
        {
            // Strongest first, each art but the last is passed over one time in five. With three
            // arts that all pass the check, they are chosen 80 %, 16 % and 4 % of the time. The
            // last is never passed over, so a usable one there is not lost to chance.
            if (i < n - 1 && ctx.srnd() % 100 >= 80) continue;
            int pos = app.bh_item_list[i];
            // Must be set before koudou_ply_chk, which reads the skill from this field and not
            // from an argument.
            selectSkillIdx = app.have_item_list[pos];
            int t = Attack_Target;
            if (t != -1 && koudou_ply_chk(AUTO_KIND_ARTS, t, chr_idx, 0) && GDAT.SkillCol(selectSkillIdx, GDAT.SKL_EFE1) != 24)
            {
                selUse = t - btl_ply_max;
                int r = skillTargetGet(selectSkillIdx, chr_idx);
                int cell = (uint)t < BTL_SLOT_MAX ? btl_chr_area[t] : 12;
                // Only ranges 7 to 20 are re-aimed to hit more slots; the others stay on the
                // target's own cell.
                if (r is >= 7 and <= 20) cell = BtlAutoBestCell(r, cell);
                BtlAutoUseSkill(chr_idx, pos, t, cell);
                return true;
            }
            selectSkillIdx = -1;
        }
        return false;
    }

    // The enemy cell where the range hits the most slots (the lowest on ties); the target's cell when none hits.
    private int BtlAutoBestCell(int r, int fallback)
    {
        int best = fallback, most = 0;
        for (int cell = 12; cell <= 23; cell++)
        {
            // Clears the previous trial so that tag_set_idx_max counts this cell alone. With 1, 3
            // and 3 hits on cells 12, 13 and 14, cell 13 is kept.
            BtlTargetReset();
            BtlTargetSetRange(cell, r, false);
            if (tag_set_idx_max > most) { most = tag_set_idx_max; best = cell; }
        }
        BtlTargetReset();
        return best;
    }

    private bool? BtlAutoSupport(int chr_idx)
    {
        BtlAutoUseSkillListSet(chr_idx, 12, true);
        if (app.have_item_list_max == 0) return false;
        // Serves only as a test that a skill of these types exists; the searches below go through
        // the whole work list.
        have_skill_list_data_get(12, 13);
        if (bh_item_list_max == 0) return false;
        selectSkillIdx = -1;
        // a. The member most in need at or below 50 %
        int t = hp_down_chr_get(50, -1);
        if (t >= 0)
        {
            int pos = -1;
            // With two or more members at or below 40 %, a heal from the all-member table is
            // preferred, and the single heal is the fallback. A member with 200 maximum HP counts
            // from 80 down; fallen members do not count.
            if (hp_down_chr_get(40, 0) >= 2) pos = best_heel_skill_get(t, 1, chr_idx);
            if (pos < 0) pos = best_heel_skill_get(t, 0, chr_idx);
            // Once a heal is found its result is final: if the use is refused, false leads to a
            // new draw and not to the revival step.
            if (pos >= 0) return BtlAutoSupportUse(chr_idx, pos, t);
        }
        // b. A fallen member
        t = hp_down_chr_get(0, -1);
        if (t >= 0)
        {
            int pos = -1;
            // Two or more fallen members call for an all-member revival first. In both tables the
            // earliest listed skill wins.
            if (hp_down_chr_get(0, 0) >= 2)
                foreach (short s in GDAT.zen_revival_skl_tbl)
                    if (pos < 0) pos = ctx.have_item_list_idx_get(s, true);
            if (pos < 0)
                foreach (short s in GDAT.revival_skl_tbl)
                {
                    int at = ctx.have_item_list_idx_get(s, true);
                    if (at < 0 || pos >= 0) continue;
                    if (GDAT.SkillCol(s, GDAT.SKL_RANGE) != 17 || IsBtlAreaRinsetu(btl_chr_area[chr_idx], btl_chr_area[t])) pos = at;
                }
            if (pos >= 0) return BtlAutoSupportUse(chr_idx, pos, t);
        }
        // c. A status cure
        if (stat_abnormal_chr_get(1, chr_idx) == 1)
        {
            if (app.itemIdx == -1) return false;
            return BtlAutoSupportUse(chr_idx, app.itemIdx, Attack_Target);
        }
        // d. In a non-ordinary battle the single heal once more
        if (!normalBtlMode && (t = hp_down_chr_get(50, -1)) >= 0)
        {
            int pos = best_heel_skill_get(t, 0, chr_idx);
            if (pos >= 0) return BtlAutoSupportUse(chr_idx, pos, t);
        }
        // e. A support skill
        t = skill_all_up_kouka_tag_chk(0);
        if (t == -1) return false;
        return BtlAutoSupportUse(chr_idx, app.itemIdx, t);
    }

    private bool BtlAutoSupportUse(int chr_idx, int pos, int t)
    {
        // The unsigned casts turn -1 into a huge value, so a missing position or target is refused
        // here too.
        if ((uint)pos >= (uint)app.have_item_list_max || (uint)t >= BTL_SLOT_MAX) return false;
        Attack_Target = t;
        selectSkillIdx = app.have_item_list[pos];
        if (!koudou_ply_chk(AUTO_KIND_SUPPORT, t, chr_idx, 0)) return false;
        int range = GDAT.SkillCol(selectSkillIdx, GDAT.SKL_RANGE);
        // A range 17 skill is centred on its user. This comes after the check, which still needs
        // the chosen member.
        if (range == 17) Attack_Target = t = chr_idx;
        int c = btl_chr_area[t];
        // Rounds down to the first cell of a group of four, for example cell 6 to 4.
        if (SkillTargetCheckAreaTblIdxGet(range) is 2 or 3) c = c / 4 * 4;
        selUse = t;
        BtlTargetSet(t, false);
        BtlAutoUseSkill(chr_idx, pos, t, c);
        return true;
    }

    private bool BtlAutoItems(int chr_idx)
    {
        app.have_item_list_max = 0;
        BtlItemListSet(63, 1, 33);
        app.itemIdx = -1;
        if (app.have_item_list_max == 0) return false;
        int item = -1, t;
        // The steps run in order of priority, and each is skipped once item is set, so t stays the
        // member that item was chosen for.
        if ((t = hp_down_chr_get(50, -1)) >= 0) item = best_heel_item_get(t, 50, 0);
        // In item mode app.itemIdx comes back as an item number, not a position; it is converted
        // further down.
        if (item < 0 && stat_abnormal_chr_get(0, chr_idx) == 1)
        {
            if (app.itemIdx == -1) return false;
            item = app.itemIdx;
            t = Attack_Target;
        }
        if (item < 0 && (t = sp_down_chr_get(25, -1)) >= 0) item = best_heel_item_get(t, 25, 1);
        if (item < 0 && !normalBtlMode && (t = hp_down_chr_get(50, -1)) >= 0) item = best_heel_item_get(t, 50, 0);
        if (item < 0 && (t = hp_down_chr_get(0, -1)) >= 0)
            foreach (short r in GDAT.revival_item_tbl)
                if (item < 0 && ctx.get_have_item_num(r, 0) > 0) item = r;
        if (item < 0 || (uint)t >= BTL_SLOT_MAX) return false;
        Attack_Target = t;
        // The item start reads the item by its position in the work list (an all-member item outside the list is added to it).
        int pos = ctx.have_item_list_idx_get(item, true);
        if (pos < 0 && app.have_item_list_max < app.have_item_list.Length)
        {
            pos = app.have_item_list_max;
            app.have_item_list[pos] = (short)item;
            app.have_item_list_max++;
        }
        // Only a full work list gets here, since the missing item could not be added.
        if (pos < 0) return false;
        app.itemIdx = pos;
        selUse = t;
        BtlTargetSet(t, false);
        BtlItemUseDataSet(app.itemIdx, 1, btl_chr_area[t]);
        itemIdxKeep = app.itemIdx;
        if (isActOver) app.sftKeyChg = 0;
        return true;
    }

    /// <summary>Fills the work list with the member's usable arts of the support kind asked (its elements' mastered skills, then its own list).</summary>
    public void BtlAutoUseSkillListSet(int chr_idx, int sklType, bool isSupport)
    {
        app.have_item_list_max = 0;
        // Slots beyond the present members get an empty list, so both arts behaviours fail for
        // them.
        if ((uint)chr_idx >= (uint)BtlPresentMembers()) return;
        int c = app.scr_hensu[1214 + chr_idx], n = 0;
        // Shared filter for both sources: drops passive skills and those of the other kind, and
        // ignores whatever no longer fits.
        void Add(int s)
        {
            if (GDAT.IsPassiveSkill(s) || GDAT.IsSupportTypeSkill(s) != isSupport || n >= app.have_item_list.Length) return;
            app.have_item_list[n++] = (short)s;
        }
        if (sklType == 12)
            for (int z = 0; z < 6 && z < GDAT.skl_start_tbl.Length && z < GDAT.skl_max_tbl.Length; z++)
            {
                if (!ctx.IsChrUseZokusei(c, z)) continue;
                for (int s = GDAT.skl_start_tbl[z]; s < GDAT.skl_start_tbl[z] + GDAT.skl_max_tbl[z]; s++)
                    if (IsSkillMasterZoku(c, s)) Add(s);
            }
        int start = ctx.GetCharaSkillListStart(c, 6), len = ctx.GetCharaSkillListLength(c, 6);
        for (int s = start; s < start + len; s++)
            if (ctx.IsSkillMaster(c, s)) Add(s);
        app.have_item_list_max = (short)n;
    }

    /// <summary>bh_item_list: the positions of listed skills of types type_min to type_max, from the last entry to the first.</summary>
    public void have_skill_list_data_get(int type_min, int type_max)
    {
        int n = 0;
        for (int i = app.have_item_list_max - 1; i >= 0; i--)
        {
            int s = app.have_item_list[i], type = GDAT.SkillCol(s, GDAT.SKL_KIND);
            if (type < type_min || type > type_max) continue;
            // The support and status searches look only through these two tables, so a type 13 or
            // 11 skill outside them would make the list look usable when no search could pick it.
            if (type == 13 && Array.IndexOf(GDAT.sup_skill_tbl, (short)s) < 0) continue;
            if (type == 11 && Array.IndexOf(GDAT.stat_skill_tbl, (short)s) < 0) continue;
            if (n < app.bh_item_list.Length) app.bh_item_list[n++] = (short)i;
        }
        bh_item_list_max = n;
    }

    /// <summary>Appends to the work list the held battle items below no_max whose effect kind lies in efe_min to efe_max.</summary>
    public void BtlItemListSet(int no_max, int efe_min, int efe_max)
    {
        // Starts after the entries already listed, so a caller wanting a fresh list must zero
        // have_item_list_max first. The clamp keeps the stored count within the held list.
        int count = Math.Clamp((int)app.scr_hensu[SharedCore.HELD_LIST_COUNT_VAR], 0, SharedCore.HELD_LIST_MAX), n = app.have_item_list_max;
        for (int i = 0; i < count && n < app.have_item_list.Length; i++)
        {
            int item = app.scr_hensu[SharedCore.HELD_LIST_VAR + i];
            if (item < 0 || item >= no_max || ctx.item_get(item, false) < 1 || !GDAT.IsBtlUsableItem(item)) continue;
            int efe = GDAT.GetEFE(item);
            if (efe < efe_min || efe > efe_max) continue;
            app.have_item_list[n++] = (short)item;
        }
        app.have_item_list_max = (short)n;
    }
}
