using System.Globalization;
using Orvenne.ITEMSTR;

namespace Orvenne;

// The battle screens' window into the battle: the command mailbox, the turn actor, speed and timer,
// the order bar's actors and the enemies' icons, the message lines and the combo, the result numbers
// and learned skill names, the formation values (fixed answers: the battle keeps no formation for the
// screens), and the use checks with their reasons. The list calls build new lists; the Fill forms
// refill a list the caller keeps, in the same contents and order, so a screen asking every frame
// allocates nothing.
public partial class gameSystem
{
    /// <summary>The target mark of an order-bar entry.</summary>
    public const int ACT_QUE_TARGET_MARK = 0x100;

    // ---- command bar ----

    /// <summary>The battle's command number of a command-bar button; 0 outside the table.</summary>
    public int GetBtlComChgIdx(int idx) => GDAT.BtlCommandSlot(idx);

    /// <summary>
    /// A command-bar button pressed: its command goes to the battle as the member's chosen action, taken only
    /// while none waits (the first choice stands); a button without a command chooses nothing.
    /// </summary>
    public void SetBtlCommandSel(GameLib app, int value)
    {
        if (BattleSystem.CommandOfButton(value) is { } command) battle.ChooseCommand(command);
    }

    public int GetBtlCommandSel(GameLib app) => battle.BtlComSel;
    public int GetBtlCommandCur(GameLib app) => battle.BtlComCur;
    public void BtlCommandMoveStatus(GameLib app, int value) => battle.isBtlCommandMove = value != 0;

    // ---- turn, speed and timer ----

    public int GetTurnActChrIdx(GameLib app) => battle.TurnActChrIdx;

    /// <summary>The battle speed option (0 normal).</summary>
    public int GetGameSpeed(GameLib app) => (int)(battle.ply_speed - 1);

    public int GetStatusTimer(GameLib app) => app.sysTim;

    // ---- action order and enemies ----

    /// <summary>The order bar's actors, as a new list (see <see cref="ActQueTblDataFill"/>).</summary>
    public List<int> GetActQueTblData(GameLib app)
    {
        var list = new List<int>(BattleSystem.BTL_SLOT_MAX);
        ActQueTblDataFill(app, list);
        return list;
    }

    /// <summary>
    /// The order bar's actors: the living slots of the queue's first btl_chr_max - btl_chr_death entries,
    /// last to first; while targets are chosen or hit (phases 4, 6 and 7) the targeted ones move to the
    /// end, in reverse, marked with 0x100.
    /// </summary>
    public void ActQueTblDataFill(GameLib app, List<int> list)
    {
        list.Clear();
        int n = Math.Min(battle.btl_chr_max - battle.btl_chr_death, battle.btl_act_que_tbl.Length);
        for (int i = n - 1; i >= 0; i--)
        {
            int s = battle.btl_act_que_tbl[i];
            if ((uint)s < BattleSystem.BTL_SLOT_MAX && battle.btl_chr_hp[s] > 0) list.Add(s);
        }
        if (!IsTargetPhase(app)) return;
        Span<int> targets = stackalloc int[BattleSystem.BTL_SLOT_MAX];
        int t = 0;
        for (int i = list.Count - 1; i >= 0 && t < targets.Length; i--)
            if (battle.IsTargetSetChr(list[i])) targets[t++] = list[i];
        for (int k = 0; k < t; k++) list.Remove(targets[k]);
        for (int k = 0; k < t; k++) list.Add(targets[k] | ACT_QUE_TARGET_MARK);
    }

    /// <summary>The battle phases in which targets are chosen or hit.</summary>
    public static bool IsTargetPhase(GameLib app) => app.btl_pha is 4 or 6 or 7;

    /// <summary>The order bar's positions: always an empty list.</summary>
    public List<float> GetActQueTblList(GameLib app) => [];

    public void SetActMovMax(GameLib app, int value) => battle.ActMovMax = value;

    /// <summary>Two values per enemy slot: its order-bar icon and its element byte (one list, written again at each call).</summary>
    public List<int> GetEnemyParamList(GameLib app)
    {
        var list = _enemyBarValues;
        list.Clear();
        for (int slot = battle.btl_ply_max; slot < battle.btl_chr_max; slot++)
        {
            int e = slot - battle.btl_ply_max;
            list.Add(battle.BtlActQueEmyIconGet(e));
            list.Add((uint)e < (uint)battle.btl_emy_zoku.Length ? battle.btl_emy_zoku[e] : 0);
        }
        return list;
    }

    private readonly List<int> _enemyBarValues = new(2 * Orvenne.Battle.BattleSystem.BTL_SLOT_MAX);

    /// <summary>Shows at once the order the acting combatant would get with the skill: the preview, every bar row at rest.</summary>
    public void BtlActWaitTest(GameLib app, int skillID)
    {
        battle.BtlActChgSkillWaitTempSet(skillID);
        battle.BtlActTblCopy();
    }

    // ---- messages and combo ----

    public List<bool> GetBtlMessageDisp(GameLib app) => [.. battle.BtlMessageDisp];
    public List<int> GetBtlMessageColor(GameLib app) => [.. battle.BtlMessageColor];
    public List<string> GetBtlMessage(GameLib app)
    {
        var list = new List<string>(battle.BtlMessage.Length);
        BtlMessageFill(app, list);
        return list;
    }
    public List<int> GetComboNumData(GameLib app) => [.. battle.ComboNumData];

    /// <summary>The two message lines into a kept list (an empty line for none).</summary>
    public void BtlMessageFill(GameLib app, List<string> list)
    {
        list.Clear();
        foreach (string? m in battle.BtlMessage) list.Add(m ?? "");
    }

    // ---- result screen ----

    /// <summary>The result numbers, as a new list (see <see cref="ResultDataFill"/>).</summary>
    public List<int> GetResultData(GameLib app)
    {
        var list = new List<int>(7);
        ResultDataFill(app, list);
        return list;
    }

    /// <summary>
    /// The result numbers: gold, gold bonus, experience, experience bonus, highest combo, skill points and
    /// their bonus; while the result shows learned skills (selPha 3), four more per member with skills left
    /// to show: the member's position, how many were shown, where its names start, the slide counter.
    /// </summary>
    public void ResultDataFill(GameLib app, List<int> list)
    {
        list.Clear();
        list.Add(battle.btl_get_gold);
        list.Add(battle.btl_get_gold_bonus);
        list.Add(battle.btl_get_exp);
        list.Add(battle.btl_get_exp_bonus);
        list.Add(battle.skl_combo_draw_num_max);
        list.Add(battle.btl_get_skill_point);
        list.Add(battle.btl_get_skill_point_bonus);
        if (battle.selPha != 3) return;
        int before = 0;
        int members = ResultMembers(app);
        for (int p = 0; p < members; p++)
        {
            int c = app.scr_hensu[FORMATION_VAR + p];
            if ((uint)c >= (uint)get_skill_max.Length) continue;
            int learned = get_skill_max[c], shown = get_skill_cnt[c];
            if (shown < learned)
            {
                list.Add(p);
                list.Add(shown);
                list.Add(before);
                list.Add(app.ResultSkillWinMove);
            }
            before += learned;
        }
    }

    // The party positions the result lists walk.
    private int ResultMembers(GameLib app) => Math.Clamp(battle.btl_ply_max - battle.btl_ply_kara_num, 0, 6);

    /// <summary>The names of the skills learned in the battle as the results show them, as a new list (see <see cref="ResultSkillNameFill"/>).</summary>
    public List<string> GetResultSkillName(GameLib app)
    {
        List<string> names = [];
        List<int> levels = [];
        ResultSkillNameFill(app, names, levels);
        for (int i = 0; i < names.Count; i++) names[i] = ResultSkillText(names[i], levels[i]);
        return names;
    }

    /// <summary>
    /// While the result shows learned skills (selPha 3): the names of the skills learned in the battle,
    /// member by member in party order and each member's learned-skill order, into <paramref name="names"/>; the
    /// first four break skills of each group carry the member's break level + 1 into <paramref name="levels"/>
    /// (shown after the name, <see cref="ResultSkillText"/>), the others 0. Both empty otherwise.
    /// </summary>
    public void ResultSkillNameFill(GameLib app, List<string> names, List<int> levels)
    {
        names.Clear();
        levels.Clear();
        if (battle.selPha != 3) return;
        int members = ResultMembers(app);
        for (int p = 0; p < members; p++)
        {
            int c = app.scr_hensu[FORMATION_VAR + p];
            if ((uint)c >= (uint)get_skill_list.Length || get_skill_list[c] is not int[] learned) continue;
            int count = Math.Min(get_skill_max[c], learned.Length);
            for (int i = 0; i < count; i++)
            {
                names.Add(ISTR.skill_name_tbl.Str(learned[i]));
                levels.Add(ResultSkillLevel(c, learned[i]));
            }
        }
    }

    // The break level a learned skill's name shows (0: none).
    private int ResultSkillLevel(int chr, int skillID)
    {
        if (skillID < GDAT.SKILL_BREAK_TOP || (skillID - GDAT.SKILL_BREAK_TOP) % 6 > 3) return 0;
        return battle.break_skill_lv_get(chr, skillID) + 1;
    }

    /// <summary>A learned skill's name as the results show it: with its break level after it ("{0} Lv {1}") when it has one.</summary>
    public static string ResultSkillText(string name, int level) =>
        level > 0 ? string.Concat(name, ResultSkillLevelText, level.ToString(CultureInfo.InvariantCulture)) : name;

    /// <summary>As <see cref="ResultSkillText"/>, written into <paramref name="destination"/> with no string made; false when it does not fit.</summary>
    public static bool TryWriteResultSkillText(Span<char> destination, string name, int level, out int written)
    {
        written = 0;
        if (!name.AsSpan().TryCopyTo(destination)) return false;
        int at = name.Length;
        if (level > 0)
        {
            // The number's own span formatting: the interpolated form's generic step would box it in code not yet optimised.
            if (!ResultSkillLevelText.AsSpan().TryCopyTo(destination[at..])) return false;
            at += ResultSkillLevelText.Length;
            if (!level.TryFormat(destination[at..], out int n, default, CultureInfo.InvariantCulture)) return false;
            at += n;
        }
        written = at;
        return true;
    }

    // What stands between a break skill's name and its level.
    private const string ResultSkillLevelText = " Lv ";

    // ---- formation values of the battle screens: fixed answers ----

    public int GetJinkeiNumber(GameLib app) => -1;
    public List<string> GetJinkeiSetumei(GameLib app) => [];
    public int GetEmyJinkeiNumber(GameLib app) => 0;
    public List<string> GetEmyJinkeiSetumei(GameLib app) => [];
    public void ChangeBattleJinkei(GameLib app, int jinkeiID) { }
    public int GetUseJingiChk(GameLib app, int chrID) => 0;

    // ---- skill and item use ----

    /// <summary>The skill or item chosen as the battle action, taken only while none is pending.</summary>
    public void SetSkillItemNum(GameLib app, int itemId)
    {
        if (battle.SelSkillItemNum == -1) battle.SelSkillItemNum = itemId;
    }

    /// <summary>Whether the item may be used now; the reason of a refusal is kept for the screens.</summary>
    public bool IsBtlItemUse(GameLib app, int itemId)
    {
        bool ok = battle.IsBtlItemUseOK(itemId);
        battle.skl_use_err_code_keep = battle.skl_use_err_code;
        battle.skl_use_err_code = 0;
        return ok;
    }

    /// <summary>Whether the kept reason is a lack of EP or BG.</summary>
    public bool IsBtlSkillErrMP(GameLib app) => GDAT.IsBtlSkillErrMP(battle.skl_use_err_code_keep);

    /// <summary>The text of the kept reason.</summary>
    public string GetLastUseErrorMessage(GameLib app) => GDAT.GetLastUseErrorMessage(battle.skl_use_err_code_keep);

    /// <summary>The battle item tab of an item: the first tab mask sharing a bit with its type, 0 when none.</summary>
    public int GetUseItemType(GameLib app, int itemID) => GDAT.BtlItemTab(itemID);

    /// <summary>The label of the drop counts.</summary>
    public string GetDropNumLabel(GameLib app) => TEXT1.no[6955];
}
