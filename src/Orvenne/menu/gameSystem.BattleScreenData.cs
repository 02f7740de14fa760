namespace Orvenne;

// The battle screens' data that the UI gateway forwards to: the result numbers, the command mailbox,
// the action order for the order bar and the enemies' icons and elements.
public partial class gameSystem
{
    /// <summary>
    /// The result numbers: gold, gold bonus, experience, experience bonus, highest combo, skill points and
    /// their bonus; while the result shows learned skills (selPha 3), four more per member with skills left
    /// to show: the member's position, how many were shown, where its names start, the slide counter.
    /// </summary>
    public List<int> GetResultData(GameLib app)
    {
        var list = new List<int>
        {
            app.btl_get_gold, app.btl_get_gold_bonus, app.btl_get_exp, app.btl_get_exp_bonus,
            app.skl_combo_draw_num_max, app.btl_get_skill_point, app.btl_get_skill_point_bonus,
        };
        if (app.selPha != 3) return list;
        int before = 0;
        int members = app.btl_ply_max - app.btl_ply_kara_num;
        for (int p = 0; p < members && p < 6; p++)
        {
            int c = app.scr_hensu[1214 + p];
            if ((uint)c >= (uint)get_skill_max.Length) continue;
            int learned = get_skill_max[c], shown = get_skill_cnt[c];
            if (shown < learned) list.AddRange([p, shown, before, app.ResultSkillWinMove]);
            before += learned;
        }
        return list;
    }

    /// <summary>The battle command chosen on the command bar, taken only while none is pending.</summary>
    public void SetBtlCommandSel(GameLib app, int value)
    {
        if (app.BtlComSel != -1) return;
        app.BtlComSel = GDATA.GDAT.BtlCommandSlot(value);
    }

    /// <summary>
    /// The order bar's actors: the living slots of the queue's first btl_chr_max - btl_chr_death entries,
    /// last to first; while targets are chosen or hit (phases 4, 6 and 7) the targeted ones move to the
    /// end, in reverse, marked with 0x100.
    /// </summary>
    public List<int> GetActQueTblData(GameLib app)
    {
        var list = new List<int>();
        int n = Math.Min(app.btl_chr_max - app.btl_chr_death, app.btl_act_que_tbl.Length);
        for (int i = n - 1; i >= 0; i--)
        {
            int s = app.btl_act_que_tbl[i];
            if ((uint)s < BTL_SLOT_MAX && app.btl_chr_hp[s] > 0) list.Add(s);
        }
        if (app.btl_pha is not (4 or 6 or 7)) return list;
        var targets = new List<int>();
        for (int i = list.Count - 1; i >= 0; i--)
            if (IsTargetSetChr(app, list[i])) targets.Add(list[i]);
        foreach (int t in targets) list.Remove(t);
        foreach (int t in targets) list.Add(t | 0x100);
        return list;
    }

    /// <summary>Two values per enemy slot: its order-bar icon and its element byte.</summary>
    public List<int> GetEnemyParamList(GameLib app)
    {
        var list = new List<int>();
        for (int slot = app.btl_ply_max; slot < app.btl_chr_max; slot++)
        {
            int e = slot - app.btl_ply_max;
            list.Add(BtlActQueEmyIconGet(app, e));
            list.Add((uint)e < (uint)app.btl_emy_zoku.Length ? app.btl_emy_zoku[e] : 0);
        }
        return list;
    }

    /// <summary>The order bar's positions: always an empty list.</summary>
    public List<float> GetActQueTblList(GameLib app) => [];
}
