namespace Orvenne;

// Helpers of the older battle result and command code: whether the level-up and learnt-skill
// presentation has finished, the learnt-skill lists, the element level count, SP changes in battle
// with their point effects, the side of a slot, the order preview for a style and the skill lists
// of the automatic actions.
public partial class gameSystem
{
    /// <summary>Skills one member can learn in a battle.</summary>
    public const int BTL_GET_SKILL_MAX = 60;

    /// <summary>The 2D effect of one gained SP point.</summary>
    public const int SP_POINT_EFFECT = 483;

    /// <summary>
    /// With time -1: 1 while an effect runs or a member below the party count has a level-up animation
    /// or count pending; otherwise 1 when a member's first animation row is at time. 0 without members.
    /// </summary>
    public int BtlResultLvUpEndChk(GameLib app, int time)
    {
        int n = Math.Min(battle.BtlPartyCountGet(), app.lvup_ani[0]?.Length ?? 0);
        if (n <= 0) return 0;
        if (time != -1)
        {
            for (int m = 0; m < n; m++)
                if (app.lvup_ani[0]![m] == time) return 1;
            return 0;
        }
        if (battle.req_efe_idx > 0) return 1;
        for (int r = 0; r < 4; r++)
            for (int m = 0; m < n; m++)
                if (app.lvup_ani[r]![m] > 0 || app.lvup_cnt[r]![m] > 0) return 1;
        return 0;
    }

    /// <summary>Skills the member learnt in this battle (entries before the first 0).</summary>
    public int BtlGetSkillValue(GameLib app, int member)
    {
        short[]? list = (uint)member < (uint)battle.btl_get_skill.Length ? battle.btl_get_skill[member] : null;
        int n = 0;
        while (list != null && n < list.Length && n < BTL_GET_SKILL_MAX && list[n] != 0) n++;
        return n;
    }

    /// <summary>The first skill the member learnt other than old (any with -1); 0 when there is none.</summary>
    public int BtlGetSkillID(GameLib app, int member, int old)
    {
        int n = BtlGetSkillValue(app, member);
        for (int i = 0; i < n; i++)
        {
            int s = battle.btl_get_skill[member]![i];
            if (old == -1 || s != old) return s;
        }
        return 0;
    }

    /// <summary>Mode 0: 1 when a member learnt a skill in this battle; other modes: members whose learnt skills have all been shown.</summary>
    public int BtlResultSkillGetChk(GameLib app, int mode)
    {
        int members = Math.Min(battle.BtlPartyCountGet(), app.get_skill_tbl_idx.Length), n = 0;
        for (int m = 0; m < members; m++)
        {
            int learnt = BtlGetSkillValue(app, m);
            if (mode == 0 && learnt > 0) return 1;
            if (mode != 0 && app.get_skill_tbl_idx[m] >= learnt) n++;
        }
        return n;
    }

    /// <summary>The learnt-skill message: the skill's name and " learned!".</summary>
    public string GetSkillSyutokuName(GameLib app, int member, int number, string skillName) => skillName + TEXT1.no[821];

    /// <summary>The highest level (99) is reached.</summary>
    public static bool IsChrLvMax(int lv) => lv >= 99;

    /// <summary>
    /// How many element levels character chr's points reach in element zoku, counting on from count;
    /// on reaching the top level the points are spent (set to 0).
    /// </summary>
    public int magic_lv_up_chk(GameLib app, int chr, int zoku, int count, int mode)
    {
        int k = chr + 8 * zoku;
        if ((uint)k > 79) return count;
        int p = app.scr_hensu[587 + k], lv = app.scr_hensu[1028 + k];
        int[] need = GDAT.ply_next_skill_lv;
        while (true)
        {
            int at = lv + count;
            if ((uint)at >= (uint)need.Length || need[at] > p) return count;
            if (at + 1 >= 99) return SpendElementPoints(app, k, count);
            count++;
            if (lv + count + 1 >= 99) return SpendElementPoints(app, k, count);
        }
    }

    private static int SpendElementPoints(GameLib app, int k, int count)
    {
        app.scr_hensu[587 + k] = 0;
        return count;
    }

    /// <summary>Adds to the SP gauge and points of a party slot's character and shows them, with an effect per point gained.</summary>
    public void BtlSpAdd(GameLib app, int idx, int gaugeAdd, int pointAdd)
    {
        if ((uint)idx >= BattleSystem.BTL_PLY_SLOTS) return;
        int old = battle.btl_chr_bp_write[idx], c = app.scr_hensu[1214 + idx];
        ChrSpGaugeAdd(app, c, gaugeAdd);
        ChrSpAdd(app, c, pointAdd);
        battle.btl_chr_bp_write[idx] = battle.ChrBpStockVar(c);
        battle.btl_chr_bp_gauge_write[idx] = battle.ChrBpGaugeVar(c);
        BtlSpPointEffects(app, idx, old);
    }

    /// <summary>Sets the SP gauge and points of a party slot's character and shows them (an effect per point gained unless the battle ends).</summary>
    public void BtlSpSet(GameLib app, int idx, int gauge, int points)
    {
        if ((uint)idx >= BattleSystem.BTL_PLY_SLOTS) return;
        int old = battle.btl_chr_bp_write[idx], c = app.scr_hensu[1214 + idx];
        battle.btl_chr_bp_write[idx] = battle.ChrBpStockVar(c) = BtlMath.Wrap16(points);
        battle.btl_chr_bp_gauge_write[idx] = battle.ChrBpGaugeVar(c) = BtlMath.Wrap16(gauge);
        if (app.battle_end_flg == 0) BtlSpPointEffects(app, idx, old);
    }

    // One point effect per point gained since old, 11 pixels apart along the member's panel.
    private void BtlSpPointEffects(GameLib app, int idx, int old)
    {
        int gained = battle.btl_chr_bp_write[idx] - old;
        if (!battle.IsBtlEffectDrawOk() || gained <= 0) return;
        bool animate = app.sys_save[SysSave.BattleEffects] >= 1;
        int baseX = screen_ofx + idx % 4 * 218 - battle.BtlPartyCountGet() * 109 + 615;
        for (int j = 0; j < gained; j++)
        {
            if (animate) battle.draw_2d_req(SP_POINT_EFFECT, baseX + 11 * (old + j), screen_ofy + 600, 15 * j, 0, true);
            battle.req_efe_idx++;
        }
    }

    /// <summary>Whether the slot is on the party's side.</summary>
    public bool IsBtlChr(GameLib app, int idx) => idx < battle.btl_ply_max;

    /// <summary>Whether the slot is an enemy's.</summary>
    public bool IsBtlEnemy(GameLib app, int idx) => idx >= battle.btl_ply_max;

    /// <summary>
    /// The action-order preview from the current state: what a prediction changes is kept and put
    /// back, and the members' styles are kept. The style is not read.
    /// </summary>
    public void BtlActChgStyleTempSet(GameLib app, int style)
    {
        battle.BtlOrderPreviewKeep();
        for (int m = 0; m < battle.player_max && m < battle.keepNowStyle.Length; m++) battle.keepNowStyle[m] = app.btl_now_style_idx[m];
        battle.BtlActOrderTblSet(true);
        battle.ActMoveChgChk();
        battle.BtlOrderPreviewRestore();
    }

    /// <summary>The candidate skills of an automatic action: mode 0 type 13, mode 1 damage types sorted by power for the member, mode 2 type 11.</summary>
    public void have_skill_list_data_get_sub(GameLib app, int action, int mode, int member)
    {
        switch (mode)
        {
            case 0: battle.have_skill_list_data_get(13, 13); break;
            case 1:
                battle.have_skill_list_data_get(0, 10);
                battle.bh_item_list_sort(member);
                break;
            case 2: battle.have_skill_list_data_get(11, 11); break;
        }
    }

    /// <summary>Does nothing.</summary>
    public void ButuriSkillMasterChk(GameLib app, int member, int mode) { }

    /// <summary>Always 0.</summary>
    public int rp_dat_set(GameLib app, int member, int rank, int number) => 0;
}
