namespace Orvenne.Battle;

// The command starts the player's input and the automatic party share: a normal attack, a defence,
// a prepared skill and an item use, with the command record they leave.
public sealed partial class BattleSystem
{
    /// <summary>Keeps the committed action (slot, command, aimed cell, skill or item) in row actOverSetIdx of the command record.</summary>
    public void BtlChrCommandKeep(BattleAction action) => main_koudou_data[Math.Clamp(actOverSetIdx, 0, 3)] = action;

    /// <summary>Starts a normal attack of slot act_chr_idx aimed at cell area, with the allies who join it.</summary>
    public void BtlNormalAttackDataSet(int act_chr_idx, int area)
    {
        int a = act_chr_idx;
        int wait = IsBtlRealMember(a) ? NorAtkWaitOf(app.scr_hensu[1214 + a]) + 5 : 38;
        btlCountTime = startBtlCountTime = wait;
        if (!IsBtlEffectDrawOk()) btlCountTime = 6;
        BtlNormalAttackChkFlgClear();
        btl_com_dat = 1;
        btlAction = 1;
        selectSkillIdx = 0;
        selBtl = BattleCommand.Attack;
        app.btl_pha = 4;
        if ((uint)a < BTL_SLOT_MAX) btl_chr_flg[a] |= BtlFlg.NormalAttacking;
        nor_atk_all_flg = ctx.srnd() % 100 < ctx.soubi_kouka_chk(a, 12, 1, -1);
        BtlTargetReset();
        BtlTargetSetRange(area, BtlNormalAttackRangeGet(a), false);
        if (app.sys_save[SysSave.BattleEffects] > 0) BtlPlyAnimationSet(a, 9);
        if (tag_set_idx_max == 0)
        {
            attack_hit_flg = false;
            app.btl_pha = 32;
            skill_act_flg = isSkillActionMiss = true;
            BtlMessageReq2(TEXT1.no[814], 110);
            return;
        }
        BtlNormalAttackTargetsRoll(a, area);
        BtlTuigekiChk(a, btl_tag_set_tbl[0]);
    }

    /// <summary>Starts a defence for the slot at the head of the queue.</summary>
    public void BtlActionDefense()
    {
        int actor = btl_act_que_tbl[0];
        if ((uint)actor >= BTL_SLOT_MAX) return;
        btl_chr_flg[actor] |= BtlFlg.DefendBits;
        main_koudou_data[0] = main_koudou_data[0] with { Command = BattleCommand.Defend };
        BtlPlyAnimationSet(actor, 33);
        int e = ctx.soubi_kouka_chk(actor, 136, 0, -1);
        if (e == 0) return;
        for (int s = 0; s < btl_ply_max && s < BTL_PLY_SLOTS; s++)
        {
            if (btl_chr_hp_write[s] < 1 || (btl_chr_flg2[s] & BtlFlg2.Doll) != 0) continue;
            BtlDamageReqCtrl(s, (long)btl_chr_hp_max[s] * e / 100, 0, 28, 12 * s, false, -1);
        }
        BtlItemKoukaMesageSet(app.kouka_hatudou_soubi, 1);
    }

    /// <summary>Prepares skill have_item_list[s_idx] aimed at cell area; it goes off when the actor next heads the queue.</summary>
    public void BtlSkillUseDataSet(int s_idx, int area)
    {
        int actor = btl_act_que_tbl[0];
        int skill = app.have_item_list[Math.Clamp(s_idx, 0, app.have_item_list.Length - 1)];
        btl_com_dat = 2;
        selectSkillIdx = k_skl_idx = skill;
        if ((uint)actor >= BTL_SLOT_MAX) return;
        btl_chr_flg[actor] |= BtlFlg.Prepared;
        btl_chr_skill[actor] = (short)skill;
        btl_chr_skill_tag[actor] = (sbyte)area;
    }

    /// <summary>Starts using item have_item_list[i_idx] on cell area: the item is spent and its target list built.</summary>
    public void BtlItemUseDataSet(int i_idx, int mode, int area)
    {
        int actor = btl_act_que_tbl[0];
        int item = app.have_item_list[Math.Clamp(i_idx, 0, app.have_item_list.Length - 1)];
        bool effects = IsBtlEffectDrawOk();
        BtlChrCommandKeep(new BattleAction(BattleCommand.Item, actor, area, item));
        if (effects)
        {
            ctx.snd_req_sub(35, 1);
            BtlPlyAnimationSet(actor, 10);
        }
        btl_com_dat = 3;
        btlAction = 2;
        app.btl_pha = 4;
        use_item_num = item;
        BtlMessageReq(ctx.GetItemName(item), "", -1);
        moji_time = 40;
        ctx.item_add(item, -1, false);
        if (item <= 62 && ctx.get_have_item_num(item, 0) == 0)
        {
            // The rebuilt list no longer holds the spent item: its entry keeps it for the action.
            ctx.have_item_list_reset();
            app.have_item_list[Math.Clamp(i_idx, 0, app.have_item_list.Length - 1)] = (short)item;
        }
        int[] row = GDAT.btlItemDataTbl.Row(item);
        int k = row.At(2);
        if (mode == 1)
        {
            btl_damage_point = -1;
            if ((k & 0x2000000B) != 0)
            {
                btl_damage_point = row.At(3);
                if ((k & 0x3) != 0) btl_damage_point += btl_damage_point * ctx.soubi_kouka_chk(actor, 292, 0, -1) / 100;
            }
        }
        BtlTargetReset();
        BtlTargetSetRange(area, BtlGetItemTarget(actor, item), false);
        BtlEffectWaitSet(area);
        if (effects)
        {
            skl_effect_on = true;
            ambient_light_chg_tim = 20;
            sys.not_flip_cnt = 1;
        }
        else btlCountTime = 0;
        if ((k & 0x400) != 0 && row.At(3) == 28) BtlItemAttackDamageSet(item, row.At(3), row.At(4, 1));
        else if ((k & 0x20) != 0) BtlItemMultiAttckDamageSet(item, row.At(3), row.At(4, 1));
    }
}
