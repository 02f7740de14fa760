using Orvenne.Shared;
namespace Orvenne.Battle;

// Target selection: a cursor cell over the enemy side (phase 7) or the party side (phase 6), moved by
// the keys or a tap, keeps the pending action's target list current, previews the turn order, and
// commits the action or backs out.
public sealed partial class BattleSystem
{
    private const long EnemyTapKeys = 0x7FFC000000, PartyTapKeys = 0x403FC000;
    private const int PartyRegionKey = 30, EnemyRegionKey = 38;

    // The range of the pending action for the cursor rules.
    private int BtlPendingRange()
    {
        int actor = btl_act_que_tbl[0];
        return btl_com_dat switch
        {
            1 => BtlNormalAttackRangeGet(actor),
            2 or 9 => skillTargetGet(selectSkillIdx, actor),
            3 => BtlGetItemTarget(actor, BtlPendingItem()),
            _ => 0,
        };
    }

    /// <summary>The item of the pending item action.</summary>
    public int BtlPendingItem() => app.have_item_list[Math.Clamp(app.itemIdx, 0, app.have_item_list.Length - 1)];

    private bool IsSingleLargeEnemy(SharedWork app) => monster_dat_tbl[0] is { Length: > 1 } r && r[1] == 2;

    /// <summary>Whether moving the cursor for this range plays the cursor sound and rebuilds the list.</summary>
    public bool IsBtlTagCurSePlay(int range) =>
        range <= 21 && (app.btl_pha != 7 || btl_chr_size[Math.Clamp(btl_ply_max, 0, BTL_SLOT_MAX - 1)] != 2);

    /// <summary>Whether the cursor may move for the skill (not for fixed shapes and whole sides).</summary>
    public bool IsBtlCursorMoveSkill(int skill) =>
        skillTargetGet(skill, btl_act_que_tbl[0]) is not (3 or 4 or 5 or 6 or 8 or 12 or 14 or 17 or 21 or 22);

    /// <summary>A selection confirms itself or the menu chart is shown: nothing to do.</summary>
    public int BtlChartSet(int mode) => 0;

    // The shared key-pad rule: a repeated direction moves the position or the row of the cursor cell.
    private void BtlTargetCursorMove(bool enemy, int range, bool skillOrItem)
    {
        long k = app.joyCnt;
        int local = enemy ? area_check - 12 : area_check;
        if (local < 0) local = 0;
        int p = local % 4, r = local / 4;
        int d;
        if (!enemy) d = (k & 0x81) != 0 ? -1 : 1;
        else if (range is >= 10 and <= 12) d = (k & 0x48) != 0 ? -1 : 1;
        else d = (k & 0x41) != 0 ? -1 : 1;
        bool moveP;
        if (skillOrItem && range is 7 or 8) moveP = true;
        else if (skillOrItem && range is >= 10 and <= 12) moveP = false;
        else moveP = (k & 0x9) != 0;
        int pn = enemy ? 3 : Math.Max(1, player_max), rn = enemy ? 3 : 2;
        int start = area_check, steps = moveP ? pn : rn;
        bool rebuild = IsBtlTagCurSePlay(range);
        // The cursor passes over the cells its range would find nobody in: a cell without a target
        // would leave no target to show or take. With nobody elsewhere in that direction it stays.
        for (int i = 1; ; i++)
        {
            if (moveP) p = ((p + d) % pn + pn) % pn;
            else r = ((r + d) % rn + rn) % rn;
            area_check = p + 4 * r + (enemy ? 12 : 0);
            if (!rebuild) return;
            if (BtlTargetListFor(area_check) > 0) break;
            if (i >= steps)
            {
                area_check = start;
                BtlTargetCursorCtrl();
                return;
            }
        }
        if (area_check == start) return;
        ctx.snd_req_sub(26, 1);
        BtlTargetCursorCtrl();
    }

    /// <summary>The party cell nearest the last tap among the drawing's anchors (0 without anchors).</summary>
    public int GetTapNearChrArea() =>
        TapNearest(btlChrTapPosData, btlChrTapAreaData, btlChrTapAreaDataMax, 0);

    /// <summary>The enemy cell nearest the last tap among the drawing's anchors (12 without anchors).</summary>
    public int GetTapNearEmyArea() =>
        TapNearest(btlEmyTapPosData, btlEmyTapAreaData, btlEmyTapAreaDataMax, 12);

    private static int TapNearest(System.Numerics.Vector2[] pos, int[] area, int n, int none)
    {
        int best = none;
        double dist = 999;
        for (int i = 0; i < n && i < pos.Length && i < area.Length; i++)
        {
            double dx = pos[i].X - SharedCore.last_tap_x, dy = pos[i].Y - SharedCore.last_tap_y, d = Math.Sqrt(dx * dx + dy * dy);
            if (d >= dist) continue;
            dist = d;
            best = area[i];
        }
        return best;
    }

    // The shared tap rule; true when the tap confirms.
    private bool BtlTargetTap(bool enemy)
    {
        int cell = -1;
        if (enemy)
        {
            for (int c = 12; c <= 23 && cell < 0; c++)
                if (SharedCore.Released(app, 26 + c - 12)) cell = c;
            if (cell < 0 && SharedCore.Released(app, EnemyRegionKey)) cell = GetTapNearEmyArea();
        }
        else
        {
            for (int c = 0; c <= 7 && cell < 0; c++)
                if (SharedCore.Released(app, 14 + c)) cell = c;
            if (cell < 0 && SharedCore.Released(app, PartyRegionKey)) cell = GetTapNearChrArea();
        }
        if (cell < 0) return false;
        switch (BtlAtkRangeTyepGet())
        {
            case 2: cell = cell / 4 * 4; break;
            case 1: cell = enemy ? (cell - 12) % 4 + 12 : cell % 4; break;
        }
        int who = enemy ? BtlEmyAreaIdxGet(cell) : BtlAreaChrGet(cell);
        if (who >= 0) selUse = enemy ? who - btl_ply_max : who;
        int range = BtlPendingRange();
        if (cell == area_check || IsBtlAtkRangeTypeZen() || IsBtlAtkAreaKoteiType()
            || (enemy && IsSingleLargeEnemy(app) && range is not (>= 10 and <= 12))) return true;
        if (cell != area_check) ctx.snd_req_sub(26, 1);
        area_check = cell;
        app.joy_wait = 4;
        BtlTargetCursorCtrl();
        return false;
    }

    // Step 3 of both sides: with the keys active they rule (step 4); else a tap; else the list follows the cursor.
    private bool BtlTargetInput(bool enemy)
    {
        app.sftKeyChg = 2;
        if ((app.joyCnt & 0x8C9) != 0) return false;
        if ((app.joyOldOffTrg & (enemy ? EnemyTapKeys : PartyTapKeys)) == 0)
        {
            BtlTargetCursorCtrl();
            return false;
        }
        bool confirm = BtlTargetTap(enemy);
        app.joy_wait = 4;
        return confirm;
    }

    /// <summary>Rebuilds the target list for the cell under the cursor.</summary>
    public void BtlTargetCursorCtrl()
    {
        BtlTargetListFor(area_check);
        if (app.btl_pha == 6 && IsBtlShoukanAction() && (btl_moji_flg & 0x2000) == 0)
            BtlMessageReq(TEXT1.no[1064], TEXT1.no[1065], 1);
    }

    // The target list of the pending action aimed at a cell; returns its length.
    private int BtlTargetListFor(int cell)
    {
        BtlTargetReset();
        int actor = btl_act_que_tbl[0];
        int range = btl_com_dat switch
        {
            2 or 9 => skillTargetGet(selectSkillIdx, actor),
            3 => BtlGetItemTarget(actor, BtlPendingItem()),
            _ => 0,
        };
        BtlTargetSetRange(cell, range, false);
        return tag_set_idx_max;
    }

    // Back out of a selection into the list it came from, or reopen the list of a semi-auto action.
    private void BtlTargetBackToList()
    {
        int id = app.scr_hensu[1214 + Math.Clamp((int)btl_act_que_tbl[0], 0, BTL_SLOT_MAX - 1)];
        if (SemiAutoFlg)
        {
            if (selBtl == BattleCommand.Item) BtlListOpen(BattleCommand.Item, 0, app.have_item_list[0]);
            else
            {
                int s = (uint)id < 8 ? app.scr_hensu[1164 + id] : -1;
                BtlListOpen(selBtl, s >= 0 ? BtlSkillTabOf(s) : selBtl == BattleCommand.Magic ? ctx.BattleEnergiOpeningTab(id) : 6, s);
            }
        }
        else BtlListActive();
    }

    // Commit: the records shared by both sides.
    private void BtlTargetCommitStart(int actor)
    {
        btl_keep_sp = btl_chr_sp_write[actor];
        btl_keep_bp = btl_chr_bp_write[actor];
        BtlEmyKeepActionClear();
    }

    private void BtlTargetCommitSkill(int actor)
    {
        int skill = btl_chr_skill[actor];
        BtlChrCommandKeep(new BattleAction(selBtl, actor, area_check, skill));
        SemAutoDataSet(actor, selBtl, skill, 0);
        btl_chr_skill_tag[actor] = (sbyte)area_check;
        app.btl_pha = 5;
        btlPhaEndChk = 0;
    }

    private void BtlTargetCommitItem(int actor)
    {
        int item = BtlPendingItem();
        BtlItemUseDataSet(app.itemIdx, GDAT.GetEFE(item) != 35 ? 1 : 0, area_check);
        SemAutoDataSet(actor, BattleCommand.Item, item, 0);
        ctx.AddItemUseCount(item, 1);
    }

    /// <summary>Phase 7: the target on the enemy side.</summary>
    public void BtlEmySelectCtrl()
    {
        int actor = btl_act_que_tbl[0];
        if (tap_key_select && app.sys_save[SysSave.AlwaysChooseTarget] == 0) BtlChartSet(0);
        // 2. Back
        if ((app.joyOldOffTrg & 0x100) != 0)
        {
            int partner = btl_renkei_target;
            BtlSelectChrCtrlRet();
            if (partner != -1) return;
            if (selBtl == BattleCommand.Attack) BtlCommandBarActive(true);
            else BtlTargetBackToList();
            return;
        }
        // 3. Input
        int before = area_check;
        bool tapped = BtlTargetInput(true);
        // 4.
        bool decide = (app.joyTrg & SharedCore.KeyDecide) != 0;
        bool confirm = decide || tapped || (!tap_key_select && !bcombo_ply_flg2);
        if (!confirm)
        {
            if ((app.joyCnt & 0xC9) != 0 && IsBtlCursorMoveSkill(selectSkillIdx) && !IsSingleLargeEnemy(app))
            {
                if (area_check < 12) area_check = 12;
                if (selUse < 0) selUse = 0;
                BtlTargetCursorMove(true, BtlPendingRange(), btl_com_dat != 1);
            }
        }
        else
        {
            // 5.
            int e = BtlEmyAreaIdxGet(area_check);
            if (tag_set_idx_max == 0 || (e >= 0 && !IsBtlEmySkillKoukaOk(e))) tap_key_select = true;
            else
            {
                TargetAreaEfectInvalid();
                if (decide || tapped) ctx.snd_req_sub(27, 1);
                app.sftKeyChg = 0;
                app.btl_pha = 5;
                btlPhaEndChk = 0;
                BtlTargetCommitStart(actor);
                switch (selBtl)
                {
                    case BattleCommand.Magic or BattleCommand.Skill: BtlTargetCommitSkill(actor); break;
                    case BattleCommand.Item: BtlTargetCommitItem(actor); break;
                    default:
                        BtlNormalAttackDataSet(actor, area_check);
                        SemAutoDataSet(actor, BattleCommand.Attack, 0, 0);
                        break;
                }
                BtlListClose();
                return;
            }
        }
        // 6.
        if (area_check != before) BtlTargetPreview();
    }

    private void BtlTargetPreview()
    {
        if (btl_com_dat == 3) BtlActChgItemTempSet(BtlPendingItem());
        else if (btl_com_dat == 1) BtlActChgNorAttackTempSet();
        else BtlActChgSkillTempSet(selectSkillIdx);
    }

    /// <summary>Phase 6: the target on the party side.</summary>
    public void BtlChrSelectCtrl()
    {
        int actor = btl_act_que_tbl[0];
        // 1. A blocking message waits for a key.
        if ((btl_moji_flg & 0x2000) != 0)
        {
            if (app.joyTrg != 0)
            {
                app.sftKeyChg = btlCountTime = 0;
                app.joyTrg = 0;
                moji_time = 1;
                BtlMessageClear();
                sys.not_flip_cnt = 1;
            }
            return;
        }
        // 2. Back
        if ((app.joyOldOffTrg & 0x100) != 0)
        {
            BtlSelectChrCtrlRet();
            BtlTargetBackToList();
            SemiAutoFlg = false;
            return;
        }
        // 3. Input
        int before = area_check;
        bool tapped = BtlTargetInput(false);
        // 4.
        bool skill = btl_com_dat is 2 or 9, item = btl_com_dat == 3;
        int b = skill ? GDAT.SkillCol(selectSkillIdx, GDAT.SKL_RANGE) : item ? BtlGetItemTarget(actor, BtlPendingItem()) : -1;
        bool noChoice = b is 1 or 2 or 16 || (b == 17 && app.sys_save[SysSave.AlwaysChooseTarget] == 0);
        bool decide = (app.joyTrg & SharedCore.KeyDecide) != 0;
        bool confirm = decide || tapped || noChoice || (!tap_key_select && !bcombo_ply_flg2);
        if (!confirm)
        {
            int range = item ? b : skillTargetGet(selectSkillIdx, actor);
            if ((app.joyCnt & 0xC9) != 0 && range is not (3 or 4 or 5 or 6 or 8 or 12 or 14 or 17 or 21 or 22))
            {
                if (selUse < 0) selUse = 0;
                if (area_check < 0) area_check = 0;
                BtlTargetCursorMove(false, range, skill || item);
            }
        }
        else if (BtlChrSelectCommit(actor, b, noChoice, decide || tapped)) return;
        // 6.
        if (area_check != before)
        {
            if (item) BtlActChgItemTempSet(BtlPendingItem());
            else BtlActChgSkillTempSet(selectSkillIdx);
        }
        ctx.sys_key_req(PartyRegionKey, 620 - sys.screen_ofx, 150 - sys.screen_ofy, 320, 390, 1, 2, true);
    }

    // Step 5 of the party side; true when the action was committed.
    private bool BtlChrSelectCommit(int actor, int b, bool noChoice, bool active)
    {
        app.joy_wait = 4;
        bool item = btl_com_dat == 3;
        if (tag_set_idx_max == 0 && !IsBtlShoukanAction())
        {
            tap_key_select = true;
            return false;
        }
        int dat = item ? BtlPendingItem() : selectSkillIdx;
        if (BtlAreaChrGet(area_check) >= 0 && !IsBtlAllTargetKoukaEffective(dat))
        {
            bool summon = item ? (GDAT.btlItemDataTbl.At(dat, 2) & 0x100) != 0 : GDAT.SkillCol(dat, GDAT.SKL_EFE1) == 321 && b != 2;
            if (summon) BtlBlockingMessage(TEXT1.no[1058], TEXT1.no[1059], 70);
            return false;
        }
        TargetAreaEfectInvalid();
        if (!noChoice && (tap_key_select || bcombo_ply_flg2) && active) ctx.snd_req_sub(27, 1);
        if (IsBtlNonMeUseSkill(selectSkillIdx) && tag_set_idx_max == 0)
        {
            BtlBlockingMessage(TEXT1.no[1060], TEXT1.no[1061], 90);
            return false;
        }
        app.sftKeyChg = app.sftKeyChg2 = 0;
        BtlTargetCommitStart(actor);
        if (selBtl is BattleCommand.Magic or BattleCommand.Skill)
        {
            int s = btl_chr_skill[actor];
            if (GDAT.SkillCol(s, GDAT.SKL_KIND) == 10 && btl_renkei_target == -1)
            {
                btl_renkei_target = BtlAreaChrGet(area_check);
                tap_key_select = false;
                BtlSkillUseInit(s);
                return true;
            }
            BtlTargetCommitSkill(actor);
            BtlListClose();
            return true;
        }
        if (item)
        {
            BtlTargetCommitItem(actor);
            BtlListClose();
        }
        return true;
    }

    private void BtlBlockingMessage(string? a, string? b, int time)
    {
        btl_moji_flg |= 0x2000;
        btlCountTime = 70;
        app.joyTrg = 0;
        BtlMessageReq(a, b, time);
    }

    /// <summary>Backs out of either selection.</summary>
    public void BtlSelectChrCtrlRet()
    {
        int actor = btl_act_que_tbl[0];
        ctx.snd_req_sub(27, 1);
        if (selBtl is BattleCommand.Attack or BattleCommand.Item) BtlActOrderTblSet(true);
        else if (btl_renkei_target == -1) BtlActChgSkillWaitTempSet(selectSkillIdx);
        BtlPhasePop();
        if (ret_btl_pha_idx == 0 && !isActOver) app.sftKeyChg = app.sftKeyChg2 = 0;
        TargetAreaEfectInvalid();
        BtlMessageClear();
        int partner = btl_renkei_target;
        if ((uint)partner < BTL_SLOT_MAX)
        {
            BtlFastTargetSet(0);
            TargetAreaEfectRset(0);
            selUse = partner;
            area_check = btl_chr_area[partner];
        }
        else
        {
            btl_chr_flg[actor] &= ~BtlFlg.Prepared;
            selectSkillIdx = 0;
            selUse = 0;
            btl_tag_set_tbl[0] = -1;
            tap_key_select = false;
            sys.not_flip_cnt = 1;
        }
        btl_renkei_target = -1;
    }

    /// <summary>How bright the party selection shows a slot: 25 when the action would not take it, else 100.</summary>
    public int BtlChrSelectGetRGB(int chrIdx)
    {
        bool item = btl_com_dat == 3;
        int dat = item ? BtlPendingItem() : selectSkillIdx;
        if (!IsBtlOneTargetKoukaEffective(dat, chrIdx) || !IsBtlTargetSetOk(chrIdx)) return 25;
        int members = BtlPlayerMaxGet();
        if (!item) return GDAT.SkillCol(dat, GDAT.SKL_EFE1) == 321 ? (chrIdx >= members ? 100 : 25) : 100;
        return (GDAT.btlItemDataTbl.At(dat, 2) & 0x100) != 0 && chrIdx < members ? 25 : 100;
    }

    /// <summary>Whether the pending skill or item would find any target at the slot's cell.</summary>
    public bool IsKyouseiKeyOn(int chrIdx)
    {
        if ((uint)chrIdx >= BTL_SLOT_MAX || GDAT.SkillCol(selectSkillIdx, GDAT.SKL_RANGE) <= 2) return false;
        int n = tag_set_idx_max;
        Array.Copy(btl_tag_set_tbl, btl_tag_set_tbl_keep, btl_tag_set_tbl_keep.Length);
        BtlTargetReset();
        int actor = btl_act_que_tbl[0];
        int range = btl_com_dat == 3 ? BtlGetItemTarget(actor, BtlPendingItem()) : skillTargetGet(selectSkillIdx, actor);
        BtlTargetSetRange(btl_chr_area[chrIdx], range, false);
        bool any = tag_set_idx_max > 0;
        BtlTargetReset();
        Array.Copy(btl_tag_set_tbl_keep, btl_tag_set_tbl, btl_tag_set_tbl_keep.Length);
        tag_set_idx_max = n;
        return any;
    }
}
