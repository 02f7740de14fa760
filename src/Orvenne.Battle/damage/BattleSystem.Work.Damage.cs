namespace Orvenne.Battle;

// Action-wide state of the damage rules: the counter and follow-up marks the commit reads and sets,
// the actor's MP and BP at the start of the action, and the one-hit marks of the formula.
public sealed partial class BattleSystem
{
    // ---- commit and counters ----
    /// <summary>Rows of the queue already judged by the break check; 0 after every commit.</summary>
    public int brakeChkEndDamIdx;
    /// <summary>Equipment counters armed by the row in hand: any, after an attack, after a nullified hit; the magic-counter stance.</summary>
    public bool soubi_hangeki_flg, soubi_attack_hangeki_flg, soubi_dam_mukou_hangeki_flg;
    /// <summary>A forced counter check: counts like a hit for the counter.</summary>
    public bool kyouseiCounterCheckFlg;
    /// <summary>The one-time endure of btl_chr_flg 0x100000.</summary>
    public bool kuisibariFlg;
    /// <summary>The slot a ranged attack felled (-1 none), the follow-up targets and their count, a follow-up is due.</summary>
    public int keep_tuigeki_idx = -1, tuigeki_tag_keep_idx;
    public bool atk_tuigeki_flg;

    // ---- the action in hand ----
    /// <summary>The actor's shown MP, break stock and break gauge when the action began.</summary>
    public int btl_keep_sp, btl_keep_bp, btl_keep_bp_gauge;
    /// <summary>A near-death hit left the target 1 HP.</summary>
    public bool hinshi_hit_flg;
    /// <summary>Targets of the action before it was narrowed, the skill a weak-point follow-up came from, paste count, die index.</summary>
    public int tag_set_idx_max_kp, keepSkillIdx, pasteCount, atkCalcCount;
    // ---- the normal attack ----
    /// <summary>Hit number of the attack in hand; the next popup delay of its hits; the delay of drain heals.</summary>
    public int norAtkCount, keep_atk_wait, healWaitOfs;
    /// <summary>The damage dealt to the target in hand (positive).</summary>
    public long all_damage_point;
    /// <summary>The hit effect was drawn; the attacker is controlled by the enemy; this attack hits every enemy.</summary>
    public bool atk_hit_draw_flg, sennoFlg, nor_atk_all_flg;
    /// <summary>The slower-order effect was requested in this action.</summary>
    public bool chienEfeReqFlg;
    // ---- knock-outs ----
    /// <summary>A count-down death is running; the first death effect of each kind was requested.</summary>
    public bool countDownDeathFlg, deathEfeReqFlg, deathEfeReqFlgShou, isJakutenTuigekiAll, isJakutenTuigekiDamDown;
    /// <summary>The skill and target cell of a second cast earned by a kill.</summary>
    public int doubleMagicIdx = -1, doubleMagicTargetIdx = -1;
    /// <summary>The command of the previous action.</summary>
    public int old_btl_com_dat;
}
