/*
 * Turns the player's keys and taps into the acting member's command by moving btl_pha from phase
 * to phase. Phase 2 reads the command list, pushes itself on ret_btl_pha and jumps through
 * GDAT.btl_pha_tbl; phases 8 and 9 pick from btlListEntries, and phases 6 and 7 share one target
 * selection. Back pops the pushed phase, while a confirmed target empties the stack and starts the
 * action. btl_com_dat carries the kind of action between these steps (1 attack, 2 or 9 skill, 3
 * item), so it must be set before target selection runs.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT1;

namespace Orvenne;

// The party's commands until the command screens and their rules are written. The plain battle view
// draws the command list and the targets and registers their touch keys; these handlers read the
// keys: up and down move the command cursor, decide (or a tap on a command) takes it; in target
// selection the arrows move among the targets, decide (or a tap on one) confirms and back returns.
public partial class gameSystem
{
    public const int BTL_COMMANDS = 9;
    /// <summary>The learnt skills or held items the list of phases 8 and 9 shows, and its cursor.</summary>
    public readonly short[] btlListEntries = new short[64];
    /// <summary>
    /// Only the first btlListCount entries are valid; those behind them may be left from an earlier
    /// list. The cursor indexes the valid ones, and the row keys address them in pages of 8.
    /// </summary>
    public int btlListCount, btlListCursor;

    private const long KeyUp = 0x1, KeyDown = 0x8, KeyRight = 0x40, KeyLeft = 0x80, KeyBackBits = 0x100 | 0x200 | 0x400;

    private static bool BtlBack(GameLib app) => (app.joyTrg & KeyBackBits) != 0;

    private void BtlPhasePush(GameLib app)
    {
        // A full stack skips the save, which keeps the index inside the array.
        if (app.ret_btl_pha_idx < app.ret_btl_pha.Length) app.ret_btl_pha[app.ret_btl_pha_idx++] = app.btl_pha;
    }

    private void BtlPhasePop(GameLib app)
    {
        // With nothing pushed, back leads to phase 2, the command list.
        app.btl_pha = app.ret_btl_pha_idx > 0 ? app.ret_btl_pha[--app.ret_btl_pha_idx] : 2;
    }

    /// <summary>Phase 2 with a party actor: the command list.</summary>
    public void BtlPlyCommandCtrl(GameLib app)
    {
        int actor = app.btl_act_que_tbl[0];
        if (BtlAutoChangeChk(app)) return;
        app.btl_com_dat = 8;
        // The mask drops the action bits 0x1, 0x2, 0x4 and 0x8 that the handlers here set on an
        // actor, so an earlier action does not leak into this one. Bit 0x40, which command 4 sets
        // together with 0x1, is in the mask and survives.
        app.btl_chr_flg[actor] &= 0x3FD36840;
        // -1 means no enemy is remembered yet. com_set_selUse counts from the first enemy, so
        // btl_ply_max is taken off the slot number.
        if (app.com_set_selUse == -1)
        {
            int s = BtlEmyFastAreaTargetGet(app);
            app.com_set_selUse = s - app.btl_ply_max;
            app.com_set_area_check = app.btl_chr_area[s];
        }
        if (app.btl_auto_flg != 0)
        {
            BtlStandInAutoAttack(app);
            return;
        }
        // Three sources in order of rank: a command left in BtlComSel, which is consumed here,
        // then a released touch key (the lowest number wins), then decide on the cursor's command.
        int cmd = -1;
        if (app.BtlComSel >= 0)
        {
            cmd = app.BtlComSel;
            app.BtlComSel = -1;
        }
        for (int n = 0; n < BTL_COMMANDS && cmd < 0; n++)
            if ((app.joyOldOffTrg & GDAT.BtlSlotKeyBit(n)) != 0) cmd = n;
        if (cmd < 0 && (app.joyTrg & KeyDecide) != 0) cmd = app.selBtlBk;
        if (cmd < 0)
        {
            // Adding BTL_COMMANDS - 1 steps back without going negative: from 0 it gives 8 % 9 =
            // 8, the last command.
            if ((app.joyCnt & KeyUp) != 0) { app.selBtlBk = (app.selBtlBk + BTL_COMMANDS - 1) % BTL_COMMANDS; snd_req_sub(app, 26, 1); }
            else if ((app.joyCnt & KeyDown) != 0) { app.selBtlBk = (app.selBtlBk + 1) % BTL_COMMANDS; snd_req_sub(app, 26, 1); }
            return;
        }
        // Command 8 steps the speed 1, 2, 3 and back to 1, and costs no turn: the phase and the
        // cursor stay. The old speed is saved before the change so that both values are at hand
        // for a ratio.
        if (cmd == 8)
        {
            snd_req_sub(app, 27, 1);
            app.old_ply_speed = app.ply_speed;
            app.ply_speed = app.ply_speed + 1 > 3 ? 1 : app.ply_speed + 1;
            return;
        }
        app.show_chr = actor;
        // Command 7 is carried out as command 0, and the cursor moves to 0 with it.
        app.selBtl = app.selBtlBk = cmd == 7 ? 0 : cmd;
        if (IsBtlSelectCommandErr(app, app.selBtl)) return;
        BtlMessageClear(app);
        snd_req_sub(app, 27, 1);
        switch (app.selBtl)
        {
            case 0:
                app.btl_com_dat = 1;
                app.area_check = 0;
                BtlFastTargetSet(app, 1);
                app.btlTagRange = -1;
                // When this comes out false, BtlStandInSelect confirms the preset target on its
                // first call, without waiting for a key.
                app.tap_key_select = BtlLivingCountGet(app, 4) > 1 || app.sys_save[88] != 0;
                break;
            case 1 or 2:
                BtlStandInListSkills(app, actor);
                break;
            case 3:
                BtlStandInListItems(app);
                break;
            case 4:
                app.btl_chr_flg[actor] |= 0x41;
                BtlMessageReq(app, BtlChrNameGet(app, actor), "", STAND_IN_ACTION_TIME);
                app.selectSkillIdx = 0;
                app.btl_com_dat = 0;
                break;
            case 6:
                // Leaves before the push below, so the phase stays at the command list.
                app.btl_auto_flg_keep = 1;
                return;
        }
        // The current phase must be pushed before btl_pha is overwritten, or back would have
        // nowhere to return to. Command 5 has no case above because the escape phases do its work.
        BtlPhasePush(app);
        app.btl_pha = GDAT.btl_pha_tbl[app.selBtl];
    }

    /// <summary>Refuses a command the actor cannot take now (sealed skills, escape from a scripted battle), with its message.</summary>
    public bool IsBtlSelectCommandErr(GameLib app, int selCom)
    {
        // A null first line means the command is allowed. Only 1, 2 and 5 can be refused; the
        // cursor then stays on the refused command and the caller leaves the phase alone.
        string? a = null, b = null;
        if (selCom is 1 or 2 && IsBtlSkillLock(app)) (a, b) = selCom == 1 ? (TEXT1.no[672], TEXT1.no[673]) : (TEXT1.no[674], TEXT1.no[675]);
        else if (selCom == 5 && !app.normalBtlMode) (a, b) = (TEXT1.no[676], TEXT1.no[677]);
        if (a == null) return false;
        snd_req_sub(app, 27, 1);
        app.btl_moji_flg |= 0x1000000;
        BtlMessageReq(app, a, b, 60);
        app.selBtl = app.selBtlBk = selCom;
        return true;
    }

    // Automatic battle: a normal attack on the remembered enemy.
    private void BtlStandInAutoAttack(GameLib app)
    {
        app.btl_com_dat = 1;
        BtlFastTargetSet(app, 1);
        // selUse counts from the first enemy, so btl_ply_max turns it into a slot. The attack
        // wants a cell, hence the lookup in btl_chr_area.
        int target = BtlChangeDeathTarget(app, app.selUse + app.btl_ply_max, 0, false);
        BtlNormalAttackDataSet(app, app.btl_act_que_tbl[0], app.btl_chr_area[target]);
    }

    /// <summary>Starts a normal attack of slot idx on the enemy cell area.</summary>
    public void BtlNormalAttackDataSet(GameLib app, int idx, int area)
    {
        // Party slots find their character number in scr_hensu from 1214 on; other slots get -1.
        int c = idx < BTL_PLY_SLOTS ? app.scr_hensu[1214 + idx] : -1;
        app.btlCountTime = startBtlCountTime = IsBtlRealMember(app, idx) ? NorAtkWaitOf(c) + 5 : 38;
        // Only the running count is cut to 6 when effects are not drawn; startBtlCountTime keeps
        // the full wait.
        if (!IsBtlEffectDrawOk(app)) app.btlCountTime = 6;
        BtlNormalAttackChkFlgClear(app);
        app.btl_com_dat = 1;
        app.btlAction = idx < app.btl_ply_max ? 1 : 4;
        app.selectSkillIdx = 0;
        BtlTargetReset(app);
        BtlTargetSetRange(app, area, BtlNormalAttackRangeGet(app, idx), false);
        // The first slot marked by the range becomes the main target; if the range marked nobody,
        // the target is looked up from the cell itself.
        app.Attack_Target = app.tag_set_idx_max > 0 ? app.btl_tag_set_tbl[0] : BtlEmyAreaIdxGet(app, area);
        app.btl_chr_flg[idx] |= 0x2;
        app.btl_pha = 4;
        BtlNormalAttackTargetsRoll(app, idx, area);
    }

    /// <summary>
    /// Lists the learnt, non-passive skills below SKILL_ENEMY_TOP. A character number outside 0 to
    /// 5 gives an empty list, which the list phase leaves on decide or back.
    /// </summary>
    private void BtlStandInListSkills(GameLib app, int actor)
    {
        int c = app.scr_hensu[1214 + actor];
        btlListCount = 0;
        btlListCursor = 0;
        for (int s = 0; s < GDAT.SKILL_ENEMY_TOP && btlListCount < btlListEntries.Length; s++)
            if ((uint)c < 6 && GDAT.IsSkillLearnt(app.scr_hensu, c, s) && !GDAT.IsPassiveSkill(s)) btlListEntries[btlListCount++] = (short)s;
    }

    /// <summary>
    /// Lists items 0 to 62 that are usable in battle and held at least once, in item order.
    /// </summary>
    private void BtlStandInListItems(GameLib app)
    {
        btlListCount = 0;
        btlListCursor = 0;
        for (int i = 0; i < 63 && btlListCount < btlListEntries.Length; i++)
            if (GDAT.IsBtlUsableItem(i) && item_get(app, i, false) > 0) btlListEntries[btlListCount++] = (short)i;
    }

    /// <summary>Phases 8 and 9: the skill or item list; decide picks, back returns to the commands.</summary>
    public void BtlSelectItemAndSkillCtrl(GameLib app)
    {
        // Decide on an empty list counts as back, so no entry is read from it.
        if (BtlBack(app) || btlListCount == 0 && (app.joyTrg & KeyDecide) != 0)
        {
            snd_req_sub(app, 27, 1);
            BtlPhasePop(app);
            return;
        }
        int picked = -1;
        // A row key counts from the top of the cursor's page. With the cursor on 13 the page
        // starts at 8, so row 3 picks entry 11; rows past the end of the list are ignored.
        for (int r = 0; r < 8; r++)
            if (Released(app, 30 + r) && btlListCursor / 8 * 8 + r < btlListCount) picked = btlListCursor / 8 * 8 + r;
        if (picked < 0 && (app.joyTrg & KeyDecide) != 0) picked = btlListCursor;
        if (picked < 0)
        {
            if ((app.joyCnt & KeyUp) != 0 && btlListCount > 0) btlListCursor = (btlListCursor + btlListCount - 1) % btlListCount;
            if ((app.joyCnt & KeyDown) != 0 && btlListCount > 0) btlListCursor = (btlListCursor + 1) % btlListCount;
            return;
        }
        int actor = app.btl_act_que_tbl[0], e = btlListEntries[picked];
        snd_req_sub(app, 27, 1);
        BtlPhasePush(app);
        if (app.btl_pha == 9)
        {
            if (app.btl_chr_sp[actor] < GDAT.SkillCol(e, GDAT.SKL_COST))
            {
                // Too little MP: the push made above is undone and the list stays open, so the
                // stack does not grow with each failed try.
                app.ret_btl_pha_idx--;
                return;
            }
            app.selectSkillIdx = e;
            app.btl_com_dat = BtlSkillModeGet(app, e);
            app.btlAction = 3;
            // Healing and support skills go to the party selection, phase 6; the others go to the
            // enemies, phase 7.
            bool party = GDAT.IsHealSkill(e) || GDAT.IsSupportTypeSkill(e);
            BtlFastTargetSet(app, party ? 0 : 1);
            app.btl_pha = party ? 6 : 7;
        }
        else
        {
            app.use_item_num = e;
            app.btl_com_dat = 3;
            app.btlAction = 2;
            BtlFastTargetSet(app, GDAT.GetEFE(e) == 35 ? 1 : 0, BtlGetItemTarget(app, actor, e));
            app.btl_pha = GDAT.GetEFE(e) == 35 ? 7 : 6;
        }
        app.tap_key_select = true;
    }

    // The chosen skill is prepared on the actor and goes off at once: its activation runs from phase 2.
    private void BtlStandInSkillPrepare(GameLib app, int actor)
    {
        // Bit 0x4 marks a prepared skill; BtlDamageCommit takes it off at the end of the action.
        // The target is stored as a cell, not a slot.
        app.btl_chr_flg[actor] |= 0x4;
        app.btl_chr_skill[actor] = (short)app.selectSkillIdx;
        app.btl_chr_skill_tag[actor] = (sbyte)app.area_check;
        app.BtlSkillActionDataSetFlg = false;
        app.btlCountTime = 30;
        app.btl_pha = 2;
    }

    /// <summary>Phase 7: choosing the enemy target.</summary>
    public void BtlEmySelectCtrl(GameLib app) => BtlStandInSelect(app, true);

    /// <summary>Phase 6: choosing the party target.</summary>
    public void BtlChrSelectCtrl(GameLib app) => BtlStandInSelect(app, false);

    private void BtlStandInSelect(GameLib app, bool enemy)
    {
        if (BtlBack(app))
        {
            snd_req_sub(app, 27, 1);
            BtlTargetReset(app);
            BtlPhasePop(app);
            return;
        }
        // The candidates are the slots from first up to, but not including, end.
        int first = enemy ? app.btl_ply_max : 0, end = enemy ? Math.Min(app.btl_chr_max, BTL_SLOT_MAX) : app.btl_ply_max;
        int cur = BtlSideOccupant(app, app.area_check);
        if ((uint)cur >= BTL_SLOT_MAX || !IsBtlTargetSetOk(app, cur))
        {
            // The cursor stands on nobody the action can take (a fallen target): the first that it can.
            for (int s = first; s < end; s++)
                if (app.btl_chr_area[s] >= 0 && IsBtlTargetSetOk(app, s)) { cur = s; app.area_check = app.btl_chr_area[s]; break; }
        }
        // Without tap_key_select the target is confirmed at once.
        bool confirm = !app.tap_key_select || (app.joyTrg & KeyDecide) != 0;
        for (int s = first; s < end; s++)
        {
            int cell = app.btl_chr_area[s];
            // Party cells map to keys from 14 and enemy cells, which start at 12, to keys from 26.
            // A tap on another target only moves the cursor there; a tap on the current one
            // confirms, which is why cur is compared before it is changed.
            if (cell < 0 || !Released(app, enemy ? 26 + cell - 12 : 14 + cell)) continue;
            confirm |= s == cur;
            app.area_check = cell;
            cur = s;
        }
        int step = (app.joyCnt & (KeyUp | KeyLeft)) != 0 ? -1 : (app.joyCnt & (KeyDown | KeyRight)) != 0 ? 1 : 0;
        if (step != 0 && !confirm)
        {
            int n = end - first;
            for (int t = 1; t <= n; t++)
            {
                // Wraps within the side in both directions. With first 4 and end 8, stepping -1
                // from slot 4 gives (-1 % 4 + 4) % 4 = 3, so slot 7. Max keeps a cur of -1 from
                // starting below the side.
                int s = first + ((Math.Max(cur, first) - first + step * t) % n + n) % n;
                if (app.btl_chr_area[s] < 0 || !IsBtlTargetSetOk(app, s)) continue;
                app.area_check = app.btl_chr_area[s];
                snd_req_sub(app, 26, 1);
                break;
            }
        }
        BtlTargetReset(app);
        // The marks are rebuilt on each call, since the cursor or the action's range may have
        // changed.
        int range = app.btl_com_dat switch
        {
            1 => BtlNormalAttackRangeGet(app, app.btl_act_que_tbl[0]),
            2 or 9 => skillTargetGet(app, app.selectSkillIdx, app.btl_act_que_tbl[0]),
            3 => BtlGetItemTarget(app, app.btl_act_que_tbl[0], app.use_item_num),
            _ => 0,
        };
        BtlTargetSetRange(app, app.area_check, range, false);
        // A confirmation that marked nobody is ignored and the selection stays open.
        if (!confirm || app.tag_set_idx_max == 0) return;
        int actor = app.btl_act_que_tbl[0];
        app.Attack_Target = app.btl_tag_set_tbl[0];
        if (enemy) { app.com_set_selUse = app.Attack_Target - app.btl_ply_max; app.com_set_area_check = app.area_check; }
        // The choice is final, so the return path is emptied.
        app.ret_btl_pha_idx = 0;
        if (app.btl_com_dat == 1) BtlNormalAttackDataSet(app, actor, app.area_check);
        else if (app.btl_com_dat is 2 or 9) BtlStandInSkillPrepare(app, actor);
        else app.btl_pha = 4;
    }

    /// <summary>Phase 49: the escape question (decide runs, back returns).</summary>
    public void BtlPlyEscapeAskCtrl(GameLib app)
    {
        if (BtlBack(app)) { snd_req_sub(app, 27, 1); BtlPhasePop(app); return; }
        if ((app.joyTrg & KeyDecide) == 0 && !Released(app, 15 + 5)) return;
        snd_req_sub(app, 27, 1);
        app.btl_com_dat = 6;
        app.ret_btl_pha_idx = 0;
        app.btl_pha = 12;
        // Phase 12 rolls only when it finds the count at 0.
        app.btlCountTime = 0;
    }

    /// <summary>Phase 12: the escape attempt; it succeeds by the party's agility against the enemies'.</summary>
    public void BtlPlyEscapeCtrl(GameLib app)
    {
        int actor = app.btl_act_que_tbl[0];
        // The first call rolls and sets the count to 70; later calls only count down and then act
        // on the stored result, so there is one roll per attempt.
        if (app.btlCountTime == 0)
        {
            int party = 0, pn = 0, emy = 0, en = 0;
            for (int s = 0; s < app.btl_chr_max && s < BTL_SLOT_MAX; s++)
            {
                if (app.btl_chr_hp[s] <= 0) continue;
                if (s < app.btl_ply_max) { party += app.btl_chr_agl[s]; pn++; }
                else { emy += app.btl_chr_agl[s]; en++; }
            }
            int avg = en == 0 ? 0 : emy / en;
            // With an enemy average of 20 the limit is 20 + 10 + 10 = 40, and a party average of
            // 30 escapes on remainders below 30. An average at or above the limit cannot fail. Max
            // keeps the divisor above 0.
            int limit = Math.Max(1, avg + avg / 2 + 10);
            bool ok = en == 0 || srnd(app) % limit < (pn == 0 ? 0 : party / pn);
            app.btl_ranaway_flg = ok;
            if (ok) BtlMessageReq(app, get_chr_name(app, app.scr_hensu[1214 + actor]) + (BtlPlayerMaxGet(app) != 1 ? TEXT1.no[678] : TEXT1.no[679]), TEXT1.no[680], 60);
            else BtlMessageReq(app, TEXT1.no[681], TEXT1.no[682], 60);
            app.btlCountTime = 70;
            return;
        }
        app.btlCountTime = BtlCountDown(app, app.btlCountTime);
        if (app.btlCountTime > 0) return;
        if (app.btl_ranaway_flg)
        {
            app.btl_chr_flg[actor] |= 0x8;
            app.btl_pha = 16;
        }
        else
        {
            // A failed escape ends the action through phase 5.
            app.btl_pha = 5;
            app.btlPhaEndChk = 0;
        }
    }
}
