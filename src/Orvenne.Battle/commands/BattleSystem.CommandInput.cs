using Orvenne.Shared;
namespace Orvenne.Battle;

// The party's command input: the action chosen on the command bar (or by the command keys, and by
// the keys in key-pad mode) sends the battle to target selection, to the skill or item list, to the
// escape question, or straight to the action; the list phases, the escape question and the escape
// attempt follow.
public sealed partial class BattleSystem
{
    /// <summary>The commands with a key of their own, the game speed's included (key indexes 1 to 9).</summary>
    public const int BTL_COMMANDS = 9;

    private const long SpeedKey = 0x800000, BackKeys = 0x300;

    /// <summary>The action chosen on the command bar, waiting for the command input to take it (the turn's start drops one left over).</summary>
    public BattleAction? ChosenAction { get; set; }

    /// <summary>The command of the waiting action, -1 when none waits.</summary>
    public int BtlComSel => ChosenAction is { } a ? (int)a.Command : -1;

    /// <summary>Hands the battle an action chosen on a screen; taken only while none waits (the first choice stands).</summary>
    public void ChooseAction(BattleAction action) => ChosenAction ??= action;

    /// <summary>Hands the battle a command for the member whose turn it is.</summary>
    public void ChooseCommand(BattleCommand command) => ChooseAction(BattleAction.Of(command, btl_act_que_tbl[0]));

    /// <summary>The command of a command-bar button (0-9; attack for one outside them), null for the button without one.</summary>
    public static BattleCommand? CommandOfButton(int button) => GDAT.BtlCommandSlot(button) is >= 0 and var c ? (BattleCommand)c : null;


    private void BtlPhasePush()
    {
        if (ret_btl_pha_idx < ret_btl_pha.Length) ret_btl_pha[ret_btl_pha_idx++] = app.btl_pha;
    }

    private void BtlPhasePop()
    {
        if (ret_btl_pha_idx > 0) app.btl_pha = ret_btl_pha[--ret_btl_pha_idx];
        else app.btl_pha = 2;
    }

    /// <summary>The list tab of a skill by its number: 0 fire, 1 water, 3 earth, 2 wind, 4 light, 5 dark, 7 special, 6 unique.</summary>
    public static int BtlSkillTabOf(int s) => s switch
    {
        >= 0 and <= 29 => 0,
        >= 30 and <= 59 => 1,
        >= 60 and <= 89 => 3,
        >= 90 and <= 119 => 2,
        >= 120 and <= 149 => 4,
        >= 150 and <= 179 => 5,
        >= 180 and <= 210 => 7,
        >= 211 and <= 246 => 6,
        _ => 0,
    };

    // Whether a remembered skill stays preselected for the command: magic takes tabs 0-5 and 7, skill the unique ones.
    private static bool SkillFitsCommand(int s, BattleCommand cmd) =>
        s >= 0 && (cmd == BattleCommand.Magic ? BtlSkillTabOf(s) != 6 && s <= 210 : s is >= 211 and <= 246);

    /// <summary>Phase 2 with a party actor: the command input.</summary>
    public void BtlPlyCommandCtrl()
    {
        btl_held_dirs &= KeysPressedNow();
        int actor = btl_act_que_tbl[0];
        int id = IsBtlPlayer(actor) ? app.scr_hensu[1214 + actor] : actor;
        // 1. The bar's slide-in counters
        if (IsBtlCommandDraw())
        {
            if (btl_menu_move_time2 > 4) btl_menu_move_time2--;
            else
            {
                if (btl_menu_move_time > 0) btl_menu_move_time--;
                if (btl_menu_move_time2 > 0) btl_menu_move_time2--;
            }
        }
        else btl_menu_move_time = btl_menu_move_time2 = 0;
        // 2.
        if (app.menu_chart_mode != -1 || BtlAutoChangeChk()) return;
        // 3. An error message holds the input.
        if ((btl_moji_flg & 0x1000000) != 0)
        {
            btlCountTime = BtlCountDown(btlCountTime);
            if (app.joyTrg != 0)
            {
                btlCountTime = 0;
                app.joyTrg = 0;
                moji_time = 1;
                BtlMessageClear();
            }
            if (btlCountTime > 0) return;
        }
        // 4.
        btl_com_dat = 8;
        btl_chr_flg[actor] &= BtlFlg.KeptAtCommand;
        // 5.
        if (com_set_selUse == -1)
        {
            int s = BtlEmyFastAreaTargetGet();
            com_set_selUse = s - btl_ply_max;
            com_set_area_check = (uint)s < BTL_SLOT_MAX ? btl_chr_area[s] : 12;
        }
        // 6. Forced attack
        if (IsBtlBerserkerMode(actor) || (btl_chr_flg2[actor] & BtlFlg2.Doll) != 0 || isNorAtkTuigeki)
        {
            area_check = 0;
            btl_com_dat = 1;
            isNorAtkTuigeki = false;
            BtlFastTargetSet(1);
            Attack_Target = BtlChangeDeathTarget(selUse + btl_ply_max, 0, false);
            BtlNormalAttackDataSet(actor, (uint)Attack_Target < BTL_SLOT_MAX ? btl_chr_area[Attack_Target] : 12);
            if (isNorAtkTuigeki) other_flg |= BtlOtherFlg.SkillWaitCounts;
            return;
        }
        // 7. The command bar
        if (app.btl_auto_flg == 0 && BtlCommandBarOpen()) return;
        // 8. The action chosen on the bar for this member is taken; without one, in key-pad mode the bar shows
        // the pad's cursor on the command keys' grid, else the member's last command.
        BtlComCur = -1;
        BattleAction? chosen = ChosenAction is { } c && c.Actor == actor ? c : null;
        ChosenAction = null;
        if (chosen == null && SharedCore.IsKeyPad(app))
            BtlComCur = app.hard_key_now is >= 1 and <= BTL_COMMANDS ? GetBtlIdxChg(app.hard_key_now - 1) : GetBtlIdxChg((int)selBtlBk);
        long keys = CommandKeysNow();
        // 9.
        if (app.btl_auto_flg != 0)
        {
            auto_brain_set(actor);
            return;
        }
        // 10. The bar's slide-in holds back only its buttons (they take no taps until it ends): a command key
        // pressed meanwhile is taken, as it was before the bar existed.
        // 11. Game speed
        if (chosen is { Command: >= BattleCommand.Speed } || (keys & SpeedKey) != 0 || ctx.Input_GetButtonDown(9))
        {
            ctx.snd_req_sub(27, 1);
            old_ply_speed = ply_speed;
            ply_speed += 1f;
            if (ply_speed > 3f) ply_speed = 1f;
            BtlChrAutoMotionSpdReset();
            BtlLoopEffectSpeedReset();
        }
        // 12. A command: the bar's action or the one the keys chose
        if (CommandAction(chosen, keys, actor) is { } action)
        {
            app.show_chr = actor;
            selBtl = selBtlBk = action.Command;
            bool semi = action.Command == BattleCommand.SemiAuto;
            if (semi)
            {
                selBtl = (uint)id < 8 ? (BattleCommand)app.scr_hensu[1156 + id] : BattleCommand.Attack;
                if (selBtl is < BattleCommand.Attack or > BattleCommand.Defend) selBtl = BattleCommand.Attack;
                ctx.hard_key_move((int)selBtl + 1);
            }
            if (IsBtlSelectCommandErr(selBtl)) return;
            SemiAutoFlg = semi;
            btlCountTime = 0;
            selBtlBk = selBtl;
            BtlMessageClear();
            if (!bcombo_ply_flg2) ctx.snd_req_sub(27, 1);
            BtlCommandCarryOut(action with { Command = selBtl }, id);
            return;
        }
        // 13. The key cursor; a direction key still held from before the turn (the player was walking
        // when the battle began) moves it only once it has been let go and pressed again.
        if (SharedCore.IsKeyPad(app) && (app.joyCnt & 0xC9 & ~btl_held_dirs) != 0)
        {
            long repeat = app.joyCnt;
            app.joyCnt &= ~btl_held_dirs;
            ctx.hard_key_ctrl(true);
            app.joyCnt = repeat;
            selBtlBk = (BattleCommand)(app.hard_key_now - 1);
        }
    }

    // The key word of this frame's command keys: the released ones, and in key-pad mode the decide key on
    // the highlighted command (key index n + 1 stands for command n, index 9 for the game speed).
    private long CommandKeysNow()
    {
        long keys = app.joyOldOffTrg;
        if (SharedCore.IsKeyPad(app) && (app.joyTrg & SharedCore.KeyDecide) != 0 && (uint)app.hard_key_now < (uint)SharedCore.sc_key_tbl.Length)
            keys |= SharedCore.sc_key_tbl[app.hard_key_now];
        return keys;
    }

    // The command action of this frame: the bar's (the game speed is none) or the one of the lowest command
    // key; with both in one frame the lower command number is taken.
    private static BattleAction? CommandAction(BattleAction? chosen, long keys, int actor)
    {
        int keyed = GDAT.BtlCommandOfKeys(keys);
        if (chosen is { Command: >= BattleCommand.Attack and < BattleCommand.Speed } bar && (keyed < 0 || (int)bar.Command <= keyed)) return bar;
        return keyed >= 0 ? BattleAction.Of((BattleCommand)keyed, actor) : null;
    }

    private void BtlCommandEnter(BattleCommand cmd)
    {
        BtlPhasePush();
        if (app.btl_auto_flg_keep == 0) app.btl_pha = GDAT.btl_pha_tbl[(int)cmd];
    }

    private void BtlCommandCarryOut(BattleAction action, int id)
    {
        int actor = action.Actor;
        BattleCommand cmd = action.Command;
        switch (cmd)
        {
            case BattleCommand.Attack:
                BtlCommandBarActive(false);
                btl_com_dat = 1;
                area_check = 0;
                BtlFastTargetSet(1);
                btlTagRange = -1;
                TargetAreaEfectRset(1);
                if (BtlLivingCountGet(4) > 1 || app.sys_save[SysSave.AlwaysChooseTarget] != 0) tap_key_select = true;
                else sys.not_flip_cnt = 1;
                BtlCommandEnter(cmd);
                return;
            case BattleCommand.Magic or BattleCommand.Skill:
            {
                SelSkillItemNum = SelectSkillNum = -1;
                BtlCommandBarSleep();
                int skill = -1;
                if (SemiAutoFlg)
                {
                    bool keep = true, set = false;
                    BtlSemiAutoSkillSet(actor, ref keep, ref set);
                    if (set) return;
                    int stored = (uint)id < 8 ? app.scr_hensu[1164 + id] : -1;
                    if (SkillFitsCommand(stored, cmd)) skill = stored;
                }
                else if (app.sys_save[SysSave.ListCursorMemory] != 0 && (uint)id < 8)
                {
                    int last = cmd == BattleCommand.Magic ? app.scr_hensu[972 + id] : app.scr_hensu[980 + id];
                    if (SkillFitsCommand(last, cmd))
                    {
                        skill = last;
                        BtlActChgSkillWaitTempSet(skill);
                        BtlActTblCopy();
                    }
                }
                int tab = skill >= 0 ? BtlSkillTabOf(skill) : cmd == BattleCommand.Magic ? ctx.BattleEnergiOpeningTab(id) : 6;
                int keepSel = selectSkillIdx;
                selectSkillIdx = skill;
                ctx.menu_skill_init(0);
                selectSkillIdx = keepSel;
                BtlListOpen(cmd, tab, skill);
                BtlCommandEnter(cmd);
                return;
            }
            case BattleCommand.Item:
            {
                player_max = ctx.player_num_get(0, -1);
                SelSkillItemNum = -1;
                BtlCommandBarSleep();
                int item = -1;
                if (SemiAutoFlg)
                {
                    bool keep = true, set = false;
                    BtlSemiAutoItemSet(actor, ref keep, ref set);
                    if (set) return;
                    item = (uint)id < 8 ? app.scr_hensu[1164 + id] : -1;
                }
                else if (app.sys_save[SysSave.ListCursorMemory] != 0) item = app.scr_hensu[ScrVar.LastBattleItem];
                BtlListOpen(cmd, 0, item);
                BtlCommandEnter(cmd);
                return;
            }
            case BattleCommand.Defend:
                BtlCommandBarActive(false);
                BtlActionDefense();
                SemAutoDataSet(actor, BattleCommand.Defend, 0, 0);
                app.btl_pha = 32;
                return;
            case BattleCommand.Escape:
                BtlCommandBarActive(false);
                app.genFlg = 0;
                btl_com_dat = 6;
                app.dialogAniTime = 0;
                BtlCommandEnter(cmd);
                return;
            case BattleCommand.Auto:
                BtlCommandBarActive(false);
                selBtlBk = BattleCommand.Attack;
                app.btl_auto_flg = 0;
                app.btl_auto_flg_keep = 1;
                return;
        }
    }

    /// <summary>Refuses a command the actor cannot take now (sealed skills, escape from a scripted battle), with its message.</summary>
    public bool IsBtlSelectCommandErr(BattleCommand selCom)
    {
        string? a = null, b = null;
        if (selCom is BattleCommand.Magic or BattleCommand.Skill && IsBtlSkillLock()) (a, b) = selCom == BattleCommand.Magic ? (TEXT1.no[672], TEXT1.no[673]) : (TEXT1.no[674], TEXT1.no[675]);
        else if (selCom == BattleCommand.Escape && !normalBtlMode) (a, b) = (TEXT1.no[676], TEXT1.no[677]);
        if (a == null) return false;
        ctx.snd_req_sub(27, 1);
        btl_moji_flg |= 0x1000000;
        btlCountTime = 60;
        BtlMessageReq(a, b, 60);
        selBtl = selBtlBk = selCom;
        return true;
    }

    /// <summary>Phases 8 and 9: the item or skill list runs; the back key returns to the commands.</summary>
    public void BtlSelectItemAndSkillCtrl()
    {
        bool dialog = ctx.DialogRunning;
        app.sftKeyChg = dialog ? 0 : 2;
        int actor = btl_act_que_tbl[0];
        // The back key: the soft key's release, or the keyboard's Esc (a press).
        bool back = ((app.joyOldOffTrg | app.joyTrg) & BackKeys) != 0;
        // While the key cursor is in the list the press is the list screen's: its back button steps the cursor
        // back to the tab bar (and from there the next press leaves the list here).
        if (back && isBattleItemSkillListSelect && !dialog) ctx.PressMenuSoftKeyButton();
        if (back && !isBattleItemSkillListSelect)
        {
            ctx.snd_req_sub(27, 1);
            if (!dialog)
            {
                ctx.JkGUISoftkeyOff();
                BtlListClose();
                BtlCommandBarWake();
            }
            BtlActOrderTblSet(true);
            BtlActTblCopy();
            btl_chr_flg[actor] &= ~BtlFlg.Prepared;
            selectSkillIdx = 0;
            BtlPhasePop();
            app.sftKeyChg = app.sftKeyChg2 = 0;
            sys.not_flip_cnt = 1;
            return;
        }
        bool items = app.btl_pha == 8;
        if (items) ctx.menu_item_ctrl();
        else ctx.menu_skill_ctrl();
        if (app.btl_pha is not (6 or 7)) return;
        sys.not_flip_cnt = 1;
        if (items) app.scr_hensu[ScrVar.LastBattleItem] = app.have_item_list[Math.Clamp(app.itemIdx, 0, app.have_item_list.Length - 1)];
        else BtlSkillCursorSave(actor, btl_chr_skill[actor]);
    }

    /// <summary>Phase 49: the question whether to run away.</summary>
    public void BtlPlyEscapeAskCtrl()
    {
        app.sftKeyChg = 2;
        int answer = -1;
        if ((app.joyCnt & 0x8C9) != 0)
        {
            if ((app.joyTrg & SharedCore.KeyDecide) != 0) answer = app.genFlg;
        }
        else if ((app.joyOldOffTrg & 0xC0000) != 0)
        {
            int tapped = (app.joyOldOffTrg & 0x80000) != 0 ? 1 : 0;
            if (tapped != app.genFlg)
            {
                app.genFlg = tapped;
                if (sys.touch_mode == 0) ctx.snd_req_sub(26, 1);
                else answer = tapped;
            }
            else answer = tapped;
        }
        if (answer == 0 || (app.joyTrg & BackKeys) != 0)
        {
            BtlCommandBarActive(true);
            ctx.snd_req_sub(27, 1);
            if (SharedCore.backKeyOnFlg == 0) app.selSys = 0;
            BtlPhasePop();
            app.sftKeyChg = app.sftKeyChg2 = 0;
            sys.not_flip_cnt = 1;
            selBtlBk = BattleCommand.Escape;
            return;
        }
        if (answer == 1)
        {
            ctx.snd_req_sub(27, 1);
            app.btl_pha = 12;
            return;
        }
        // Left/Right, and Up/Down for the two answers stacked in rows, move to the other answer.
        if ((app.joyCnt & 0xC9) != 0)
        {
            app.genFlg ^= 1;
            ctx.snd_req_sub(26, 1);
        }
    }

    /// <summary>The escape limit: avg + avg / 2 + 10 of the enemies' average agility, at least 1.</summary>
    public int BtlEscapeLimit()
    {
        long sum = 0;
        for (int s = btl_ply_max; s < btl_chr_max && s < BTL_SLOT_MAX; s++) sum += btl_chr_agl[s] + btl_chr_add_agl[s];
        int avg = btl_emy_max == 0 ? 0 : (int)(sum / btl_emy_max);
        return Math.Max(1, avg + avg / 2 + 10);
    }

    /// <summary>Phase 12: the escape attempt, its message and the wait that follows.</summary>
    public void BtlPlyEscapeCtrl()
    {
        int actor = btl_act_que_tbl[0];
        if ((btl_chr_flg[actor] & (BtlFlg.Escaped | BtlFlg.EscapeFailed)) == 0)
        {
            int r = (int)((uint)ctx.srnd() % (uint)BtlEscapeLimit()) + 1;
            bool ok = (btl_chr_agl[actor] + btl_chr_add_agl[actor] > r || SupportEscapeFlg) && normalBtlMode || btlStallEnd;
            if (ok)
            {
                btl_emy_max = get_item_cnt = app.mayose_btl_num = 0;
                btl_get_exp = btl_get_gold = btl_get_skill_point = btl_get_skill_point_bonus = btl_get_gold_bonus = btl_get_exp_bonus = 0;
                for (int i = 0; i < btl_chr_max && i < BTL_SLOT_MAX; i++)
                {
                    int s = btl_act_que_tbl[i];
                    if ((uint)s >= BTL_SLOT_MAX) continue;
                    btl_chr_flg[s] = 0;
                    btl_chr_flg2[s] &= BtlFlg2.KeptAtRevival;
                    if (i < btl_ply_max && btl_chr_hp[i] > 0)
                    {
                        btl_chr_vector[i] = 1;
                        BtlPlyAnimationSet(i, 19);
                    }
                }
                BtlMessageReq(texts.Join(ctx.get_chr_name(app.scr_hensu[1214 + actor]), TEXT1.no[BtlPlayerMaxGet() != 1 ? 678 : 679], TEXT1.no[680]), "", 60);
                efe_all_reset();
                app.battle_flg = false;
                app.battle_end_flg = 1;
                btl_chr_flg[actor] |= BtlFlg.Escaped;
            }
            else
            {
                btl_chr_flg[actor] |= BtlFlg.EscapeFailed;
                BtlMessageReq(TEXT1.no[681], TEXT1.no[682], 60);
            }
            app.sftKeyChg = app.sftKeyChg2 = 0;
            if (ok) btlCountTime = moji_time = 48;
            else btlCountTime = moji_time - 1;
            return;
        }
        btlCountTime = BtlCountDown(btlCountTime);
        if (btlCountTime > 0) return;
        btlCountTime = 0;
        if ((btl_chr_flg[actor] & BtlFlg.Escaped) != 0)
        {
            app.btl_pha = 16;
            return;
        }
        app.btl_pha = 5;
        btlPhaEndChk = 0;
        btl_chr_flg[actor] &= ~(BtlFlg.Prepared | BtlFlg.EscapeFailed);
    }
}
