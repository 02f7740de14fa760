using Orvenne.Battle;
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.ITEMSTR;
using Orvenne.MENUSTR;
using Orvenne.Tests.App;
using Orvenne.Text;

namespace Orvenne.Tests.Battle.Draw2D;

/// <summary>The battle's lines made of parts: joined once, and at the battle's start for what its combatants can say.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class MessageJoinTests : IDisposable
{
    private readonly BattleRig _rig = new(englishText: true);

    public void Dispose() => _rig.Dispose();

    [Theory]
    // parts -> the line; "=n" marks a line that is part n itself, not a copy
    [InlineData("Fire", "", "", "", "=0")]
    [InlineData("", "", "Fire", "", "=2")]
    [InlineData("", "", "", "", "=0")]
    [InlineData("Used ", "Fire", "!", "", "Used Fire!")]
    [InlineData("Leon", " used ", "Fire", "!", "Leon used Fire!")]
    [InlineData("", "Slime", "", " fled.", "Slime fled.")]
    public void Parts_join_once_and_a_single_part_is_handed_back_as_it_is(string a, string b, string c, string d, string line)
    {
        var joins = new BattleTextJoins();
        string[] parts = [a, b, c, d];
        string first = joins.Join(a, b, c, d);
        if (line.StartsWith('='))
        {
            Assert.Same(parts[line[1] - '0'], first);
            return;
        }
        Assert.Equal(line, first);
        // The same texts held by other strings find the kept line.
        string[] copies = [.. parts.Select(p => new string(p.AsSpan()))];
        long before = GC.GetAllocatedBytesForCurrentThread();
        string again = joins.Join(copies[0], copies[1], copies[2], copies[3]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(first, again);
        Assert.Equal(1, joins.Count);
    }

    [Fact]
    public void Past_its_bound_the_kept_lines_are_let_go_and_joined_again()
    {
        var joins = new BattleTextJoins();
        string first = joins.Join("a", "0");
        for (int i = 1; i < BattleTextJoins.MaxLines; i++) joins.Join("a", i.ToString());
        Assert.Same(first, joins.Join("a", "0"));
        joins.Join("b", "0");
        Assert.Equal(1, joins.Count);
        Assert.Equal("a0", joins.Join("a", "0"));
    }

    /// <summary>
    /// An enemy's skills, its flight and a titled enemy's name: the battle's start joins their lines, so the frames that
    /// show them make none, and each line reads as the announcement of its kind around the skill's name.
    /// </summary>
    [Fact]
    public void The_battles_start_joins_an_enemys_announcements_and_its_flight()
    {
        _rig.Slots([10, 10], [10, 10]);
        var b = _rig.Core.battle;
        (b.btl_emy_name[0], b.btl_emy_name[1]) = ("Slime", "Bat");
        int enemy = b.btl_ply_max;
        int art = Enumerable.Range(1, GDAT.SKILL_BREAK_TOP - 1).First(s => b.BtlSkillModeGet(s) == 2 && GDAT.SkillCol(s, GDAT.SKL_EFE2) is not (65 or 300));
        int skill = Enumerable.Range(GDAT.SKILL_ENEMY_TOP, 200).First(s => b.BtlSkillModeGet(s) is not (1 or 2) && GDAT.SkillCol(s, GDAT.SKL_EFE2) is not (65 or 300));
        // A skill that names its user (none of the table's does today): a plain skill's row with that effect.
        const int namesUser = 300;
        short[] row = [.. GDAT.skill_data_tbl[skill]];
        row[GDAT.SKL_EFE2] = 65;
        _rig.Swap(GDAT.skill_data_tbl, namesUser, row);
        short[] skills = [(short)art, (short)GDAT.SKILL_BREAK_TOP, (short)skill, (short)namesUser];
        b.btl_emy_skill[0] = skills;
        b.btl_chr_flg2[enemy + 1] |= BtlFlg2.Grand;
        b.BtlMessagesAhead();
        Assert.All(new[] { 986, 988, 990, 991, 798, 800 }, t => Assert.NotEmpty(TEXT1.no[t]));

        string Name(int s) => _rig.Core.get_pname_chg(_rig.Core.GetSkillName(_rig.App, s));
        string Announced(int s, bool cheer)
        {
            b.isOuenMode = cheer;
            b.btl_act_que_tbl[0] = (short)enemy;
            b.btl_chr_skill[enemy] = (short)s;
            b.BtlSkillActionDataSetFlg = false;
            long before = GC.GetAllocatedBytesForCurrentThread();
            b.BtlSkillActionInit();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(bytes == 0, $"skill {s}{(cheer ? " in a cheer" : "")}: {bytes} B");
            return b.btl_msg_log_tbl;
        }
        Announced(art, false);   // the set-up's own first steps
        Assert.Equal(TEXT1.no[988] + Name(art) + TEXT1.no[989], Announced(art, false));
        Assert.Equal(TEXT1.no[990] + Name(GDAT.SKILL_BREAK_TOP) + TEXT1.no[992], Announced(GDAT.SKILL_BREAK_TOP, false));
        Assert.Equal(TEXT1.no[991] + Name(skill) + TEXT1.no[992], Announced(skill, false));
        Assert.Equal(b.BtlChrNameGet(enemy) + TEXT1.no[986] + Name(namesUser) + TEXT1.no[987], Announced(namesUser, false));
        Assert.Equal(_rig.Core.GetSkillName(_rig.App, skill) + TEXT1.no[985], Announced(skill, true));

        // The flight of either enemy, the second one with its title.
        foreach (int e in new[] { enemy, enemy + 1 })
        {
            b.btlAction = 5;
            long before = GC.GetAllocatedBytesForCurrentThread();
            b.BtlEmyActonChk(e, true);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal((e == enemy ? "" : TEXT1.no[800]) + b.btl_emy_name[e - enemy] + TEXT1.no[798], b.btl_msg_log_tbl);
        }
        Assert.Same(b.BtlEmyNameGet(enemy + 1, 0), b.BtlEmyNameGet(enemy + 1, 0));
    }

    /// <summary>
    /// The enemies an enemy's call and union bring in, another monster of the table each: the battle's start joins their
    /// announcement and what they say of their own skills, so their coming and their first skill join no line.
    /// </summary>
    [Fact]
    public void The_battles_start_joins_the_lines_of_the_enemies_a_call_or_a_union_brings_in()
    {
        var b = _rig.Core.battle;
        int Skill(int effect, int power) => Enumerable.Range(1, GDAT.skill_data_tbl.Length - 1)
            .First(s => GDAT.SkillCol(s, GDAT.SKL_EFE1) == effect && (power < 0 || GDAT.SkillCol(s, GDAT.SKL_POWER) == power));
        int call = Skill(49, 2), union = Skill(48, -1);
        // A merging monster that also calls another of its kind: the union makes a monster of another number.
        short[] pair = GDAT.uni_mon_idx_tbl.First(r => GDAT.y_mon_idx_tbl.Any(y => y[0] == r[0]));
        string[] keep = MSTR.monster_name_tbl, names = (string[])keep.Clone();
        (names[pair[0]], names[pair[1]]) = ("Gel", "Great Gel");
        MSTR.monster_name_tbl = names;
        try
        {
            Newcomers(b, call, union, pair);
        }
        finally
        {
            MSTR.monster_name_tbl = keep;
        }
    }

    private void Newcomers(BattleSystem b, int call, int union, short[] pair)
    {
        foreach (var (skill, newcomer, text) in new[] { (call, GDAT.FirstRowLookup(GDAT.y_mon_idx_tbl, pair[0]), 998), (union, pair[1], 1002) })
        {
            _rig.Slots([10, 10], [10, 10]);
            int enemy = b.btl_ply_max;
            for (int k = 0; k < 2; k++)
            {
                b.btl_emy_no[k] = pair[0];
                b.btl_emy_name[k] = BattleSystem.BtlMonsterName(pair[0]);
                b.btl_emy_skill[k] = [(short)call, (short)union, -120, -120, -120];
            }
            b.btl_chr_flg2[enemy] |= BtlFlg2.Grand;
            b.BtlMessagesAhead();
            int kept = b.texts.Count;
            // The union's actor stands beside a free cell, its partner on its left.
            int actor = skill == call ? enemy : enemy + 1;
            (b.btl_act_que_tbl[0], b.btl_com_dat, b.selectSkillIdx) = ((short)actor, 2, skill);
            if (skill == call) b.BtlNakamaYobuCtrl();
            else b.BtlUnionSklCtrl();
            string name = _rig.Core.get_pname_chg(BattleSystem.BtlMonsterName(newcomer));
            Assert.NotEmpty(name);
            Assert.Equal(name + TEXT1.no[text], b.btl_msg_log_tbl);
            Assert.True(kept == b.texts.Count, $"skill {skill} joined its announcement in the frame");
            // The newcomer's own skills, as an enemy's skill is announced: a call's stands in the first free slot, a union's in
            // the actor's.
            int joined = skill == call ? 2 : 1;
            Assert.Equal(name, b.btl_emy_name[joined]);
            foreach (short s in b.btl_emy_skill[joined]!)
                if (s >= 0 && s < _rig.Core.GetSkillNameLength()) b.texts.Join(name, TEXT1.no[663], _rig.Core.get_pname_chg(_rig.Core.GetSkillName(_rig.App, s)));
            Assert.Equal(kept, b.texts.Count);
        }
    }

    /// <summary>
    /// A member's equipment that heals the party at a defence names itself in a line: joined at the battle's start, so the
    /// defences show that one line and make none.
    /// </summary>
    [Fact]
    public void The_equipment_a_defence_sets_off_is_named_by_a_line_joined_at_the_battles_start()
    {
        _rig.Slots([10, 10], [10]);
        var b = _rig.Core.battle;
        _rig.App.sys_save[Orvenne.Platform.SysSave.BattleEffects] = 1;
        string[] keep = ISTR.item_nam_tbl, names = (string[])keep.Clone();
        names[63] = "Mending Blade";
        ISTR.item_nam_tbl = names;
        try
        {
            _rig.WithEffect(0, 136, 10, () => DefendTwice(b));
        }
        finally
        {
            ISTR.item_nam_tbl = keep;
        }
    }

    private static void DefendTwice(BattleSystem b)
    {
        b.BtlMessagesAhead();
        int kept = b.texts.Count;
        string? first = null;
        for (int defence = 0; defence < 2; defence++)
        {
            b.btl_act_que_tbl[0] = 0;
            b.btl_msg_log_tbl2 = "";
            b.BtlActionDefense();
            Assert.Equal("Mending Blade" + TEXT1.no[812], b.btl_msg_log_tbl2);
            first ??= b.btl_msg_log_tbl2;
            Assert.Same(first, b.btl_msg_log_tbl2);
        }
        Assert.Equal(kept, b.texts.Count);
    }

    /// <summary>
    /// What a member or an enemy can be shown with outside its skills (its wait, flinch, sleep, a summoned one's master,
    /// the party's retreat, an enemy's flight and its box's end) and the target line's sides with their ranges' words:
    /// joined at the battle's start, so showing them makes nothing.
    /// </summary>
    [Fact]
    public void The_battles_start_joins_what_its_combatants_and_the_target_line_can_show()
    {
        _rig.Slots([10, 10], [10]);
        for (int m = 0; m < 6; m++) _rig.App.ply_name_tbl[m] = "Member" + m;
        var b = _rig.Core.battle;
        b.btl_emy_name[0] = "Slime";
        int enemy = b.btl_ply_max;
        b.BtlMessagesAhead();
        string Member(int s) => _rig.Core.get_chr_name(_rig.App, _rig.V[1214 + s]);
        (string, string, string)[] lines =
        [
            (b.BtlChrNameGet(0), TEXT1.no[665], TEXT1.no[666]), (b.BtlChrNameGet(1), TEXT1.no[668], ""), (b.BtlChrNameGet(enemy), TEXT1.no[669], ""),
            (Member(1), TEXT1.no[670], ""), (b.BtlEmyNameGet(enemy, 0), TEXT1.no[671], ""), (b.BtlChrNameGet(0), TEXT1.no[697], ""),
            (Member(0), TEXT1.no[678], TEXT1.no[680]), (b.BtlEmyNameGet(enemy, 0), TEXT1.no[798], ""), (b.BtlEmyNameGet(enemy, 0), TEXT1.no[667], ""),
        ];
        foreach (var (name, text, more) in lines)
        {
            Assert.True(name.Length > 0, $"empty name before {text}");
            long before = GC.GetAllocatedBytesForCurrentThread();
            string line = b.texts.Join(name, text, more);
            Assert.True(GC.GetAllocatedBytesForCurrentThread() == before, $"{name}{text}{more}");
            Assert.Equal(name + text + more, line);
        }
        b.btl_act_que_tbl[0] = 0;
        b.btl_com_dat = 2;
        foreach (int pha in new[] { 6, 7 })
            foreach (int range in new[] { 3, 5, 7, 10, 17, 21, 22 })
            {
                (_rig.App.btl_pha, b.btlTagRange) = (pha, range);
                long before = GC.GetAllocatedBytesForCurrentThread();
                b.BtlSkillTargetNameDraw(0);
                Assert.True(GC.GetAllocatedBytesForCurrentThread() == before, $"phase {pha}, range {range}");
                Assert.StartsWith(TEXT1.no[pha == 7 ? BattleSystem.TXT_ENEMIES : BattleSystem.TXT_ALLIES], b.BtlMessage[0]);
            }
    }
}
