using Orvenne.Battle;
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.ITEMSTR;
using Orvenne.Tests.App;
using Orvenne.Text;

namespace Orvenne.Tests.Battle.Draw2D;

/// <summary>The lines of the skills an enemy's think entries give it, and of a skill refused when its turn comes.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class EnemySkillLineTests : IDisposable
{
    private readonly BattleRig _rig = new(englishText: true);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_battles_start_joins_the_skills_an_enemys_think_entries_give_it_and_each_skills_refusal()
    {
        _rig.Slots([10, 10], [10]);
        var b = _rig.Core.battle;
        b.btl_emy_name[0] = "Slime";
        int enemy = b.btl_ply_max;
        string Name(int s) => _rig.Core.GetSkillName(_rig.App, s);
        // Named arts no member has learnt (their lines are not the members' too).
        var arts = Enumerable.Range(1, GDAT.SKILL_BREAK_TOP - 1).Where(s => b.BtlSkillModeGet(s) == 2 && GDAT.SkillCol(s, GDAT.SKL_EFE2) is not (65 or 300)
            && Name(s).Length > 0 && !Enumerable.Range(0, b.btl_ply_max).Any(m => _rig.Core.IsSkillMaster(_rig.App, _rig.V[1214 + m], s))).ToArray();
        (int own, int given, int eventSkill) = (arts[0], arts[1], arts[2]);
        b.btl_emy_skill[0] = [(short)own, -120, -120, -120, -120];
        // Think row 0 swapped for one whose first entry gives an art directly and whose second is an event's art.
        const int E = BattleSystem.THINK_ENTRY_VALUES;
        short[] think = new short[2 + 2 * E];
        think.AsSpan().Fill(0);
        (think[1 + 2], think[1 + 4]) = (BattleSystem.THK_CODE_SKILL, (short)given);
        (think[1 + E + 2], think[1 + E + 4]) = (BattleSystem.THK_CODE_EVENT_SKILL, (short)eventSkill);
        think[^1] = -1;
        _rig.Swap(GDAT.btl_emy_thk_tbl, 0, think);
        b.btl_emy_thk[0] = 0;
        Assert.Equal([own, given, eventSkill], b.EnemySkills(0));
        b.BtlMessagesAhead();

        foreach (int s in new[] { given, eventSkill })
        {
            b.btl_act_que_tbl[0] = (short)enemy;
            b.btl_chr_skill[enemy] = (short)s;
            b.BtlSkillActionDataSetFlg = false;
            long before = GC.GetAllocatedBytesForCurrentThread();
            b.BtlSkillActionInit();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(bytes == 0, $"skill {s}: {bytes} B");
            Assert.Equal(TEXT1.no[988] + _rig.Core.get_pname_chg(Name(s)) + TEXT1.no[989], b.btl_msg_log_tbl);
        }
        // A skill that cannot be used when its turn comes says so by its name: joined ahead for every skill of the battle.
        Assert.NotEmpty(TEXT1.no[995]);
        foreach (int s in new[] { own, given, eventSkill })
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            string line = b.texts.Join(Name(s), TEXT1.no[995]);
            Assert.True(GC.GetAllocatedBytesForCurrentThread() == before, $"skill {s}'s refusal");
            Assert.Equal(Name(s) + TEXT1.no[995], line);
        }
    }

    /// <summary>
    /// An enemy whose union finds no partner beside it splits instead (the split is not among its skills): the battle's
    /// start takes the split as one of its skills and joins its lines.
    /// </summary>
    [Fact]
    public void A_union_with_no_partner_splits_with_its_lines_joined_at_the_battles_start()
    {
        _rig.Slots([10, 10], [10]);
        var b = _rig.Core.battle;
        b.btl_emy_name[0] = "Slime";
        int enemy = b.btl_ply_max;
        int union = Enumerable.Range(1, GDAT.skill_data_tbl.Length - 1).First(s => GDAT.SkillCol(s, GDAT.SKL_EFE1) == 48);
        b.btl_emy_skill[0] = [(short)union, -120, -120, -120, -120];
        // Alone, its union turns into the split.
        (b.btl_act_que_tbl[0], b.btlAction, b.selectSkillIdx) = ((short)enemy, 3, union);
        b.BtlEmyActonChk(enemy, true);
        int split = b.selectSkillIdx;
        Assert.NotEqual(union, split);
        Assert.Equal(47, GDAT.SkillCol(split, GDAT.SKL_EFE1));
        Assert.Contains(split, b.EnemySkills(0));
        string[] keep = ISTR.enemy_skill_name_tbl, names = (string[])keep.Clone();
        names[split - GDAT.SKILL_ENEMY_TOP] = "Split";
        ISTR.enemy_skill_name_tbl = names;
        try
        {
            b.BtlMessagesAhead();
            long before = GC.GetAllocatedBytesForCurrentThread();
            string line = b.texts.Join("Split", TEXT1.no[995]);
            Assert.True(GC.GetAllocatedBytesForCurrentThread() == before, "the split's refusal was not joined ahead");
            Assert.Equal("Split" + TEXT1.no[995], line);
        }
        finally
        {
            ISTR.enemy_skill_name_tbl = keep;
        }
    }
}
