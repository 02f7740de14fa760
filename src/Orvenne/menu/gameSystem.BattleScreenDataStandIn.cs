namespace Orvenne;

// The least of the battle screens' data interface that the UI gateway forwards to, until that interface
// is written: the result numbers and the command mailbox follow its rules; the order bar lists nothing yet.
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

    public List<int> GetActQueTblData(GameLib app) => [];

    public List<float> GetActQueTblList(GameLib app) => [];

    /// <summary>Two values per enemy slot: its order-bar icon (none yet) and its element byte.</summary>
    public List<int> GetEnemyParamList(GameLib app)
    {
        var list = new List<int>();
        for (int slot = app.btl_ply_max; slot < app.btl_chr_max; slot++)
        {
            int e = slot - app.btl_ply_max;
            list.Add(0);
            list.Add((uint)e < (uint)app.btl_emy_zoku.Length ? app.btl_emy_zoku[e] : 0);
        }
        return list;
    }
}
