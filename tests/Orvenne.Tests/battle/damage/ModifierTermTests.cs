using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Damage;

/// <summary>
/// Terms of the modifier sum that an attacking member's equipment adds, a row each with its condition: a physical
/// hit of 1,000 from member 0 in row 0 (+15 %) on enemy slot 4 is 1,150 with none of them.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class ModifierTermTests
{
    [Theory]
    [InlineData(143, "", 1250)]
    [InlineData(116, "", 1250)]           // summed over the party
    [InlineData(263, "", 1250)]           // the attacker stands in row 0
    [InlineData(271, "", 1150)]           // only in row 1
    [InlineData(145, "", 1350)]           // x 2 living members
    [InlineData(145, "one down", 1250)]
    [InlineData(171, "", 1150)]           // only on the attacker's first turn
    [InlineData(171, "first turn", 1250)]
    [InlineData(172, "first turn", 1250)]
    [InlineData(293, "full HP", 1250)]    // only at full HP
    [InlineData(293, "", 1150)]
    [InlineData(190, "", 1150)]           // only on an enemy whose monster row has 0x400
    [InlineData(190, "0x400 enemy", 1250)]
    [InlineData(199, "", 1150)]           // the target's own effect: an enemy has none
    public void An_equipment_term_adds_its_value_under_its_condition(int code, string state, long expected)
    {
        using var rig = new BattleRig();
        rig.Slots([10, 10], [10]);
        var b = rig.Core.battle;
        rig.App.sys_save[22] = 1;
        b.btl_act_que_tbl[0] = 0;
        b.selectSkillIdx = 0;
        b.btl_com_dat = 0;
        b.btl_chr_hp_write[0] = b.btl_chr_hp_max[0] - 1;
        b.btl_chr_turn[0] = 2;
        switch (state)
        {
            case "one down": b.btl_chr_hp[1] = b.btl_chr_hp_write[1] = 0; break;
            case "first turn": b.btl_chr_turn[0] = 1; break;
            case "full HP": b.btl_chr_hp_write[0] = b.btl_chr_hp_max[0]; break;
            case "0x400 enemy": b.monster_dat_tbl[0]![20] |= 0x400; break;
        }
        Assert.Equal(1150, b.BtlDamageChangeKoukaChk(0, 4, 1000, 0));
        rig.Effect(0, code, 10);
        Assert.Equal(expected, b.BtlDamageChangeKoukaChk(0, 4, 1000, 0));
    }

    [Theory]
    [InlineData(51, "command 9", 0, 100)]
    [InlineData(51, "", 0, 0)]             // only for command 9
    [InlineData(381, "full MP", 0, 100)]   // the MP at the commitment is the maximum
    [InlineData(381, "", 0, 0)]
    [InlineData(370, "position 1", 0, 100)]
    [InlineData(370, "", 0, 0)]
    [InlineData(382, "", 1, 100)]          // another living member's
    [InlineData(382, "other at 1 HP", 1, 100)]
    [InlineData(382, "one down", 1, 0)]
    [InlineData(382, "", 0, 0)]            // not the attacker's own
    [InlineData(176, "target ailing", 0, 100)]
    [InlineData(176, "", 0, 0)]
    [InlineData(202, "", 0, 100)]
    [InlineData(333, "", 0, 0)]            // counts only beside 334
    [InlineData(333, "with 334", 0, 100)]
    [InlineData(175, "target ailing", 0, 100)]
    [InlineData(175, "", 0, 0)]
    public void A_term_of_a_member_adds_its_value_to_the_hit_under_its_condition(int code, string state, int holder, long added)
    {
        using var rig = new BattleRig();
        rig.Slots([10, 10], [10]);
        var b = rig.Core.battle;
        rig.App.sys_save[22] = 1;
        b.btl_act_que_tbl[0] = 0;
        b.selectSkillIdx = 0;
        b.btl_com_dat = 0;
        b.btl_keep_sp = b.btl_chr_sp_max[0] - 1;
        switch (state)
        {
            case "command 9": b.btl_com_dat = 9; break;
            case "full MP": b.btl_keep_sp = b.btl_chr_sp_max[0]; break;
            case "position 1": b.btl_chr_pos[0] = 1; break;
            case "one down": b.btl_chr_hp[1] = b.btl_chr_hp_write[1] = 0; break;
            case "other at 1 HP": b.btl_chr_hp[1] = b.btl_chr_hp_write[1] = 1; break;
            case "target ailing": b.btl_chr_stat[4] |= 0x800; break;
            case "with 334": rig.Effect(0, 334, 10); break;
        }
        long without = b.BtlDamageChangeKoukaChk(0, 4, 1000, 0);
        rig.Effect(holder, code, 10);
        Assert.Equal(without + added, b.BtlDamageChangeKoukaChk(0, 4, 1000, 0));
    }

    [Theory]
    // what the hit, the skill's element bits, its code in column 8 (parameter 10) and the member's effect (10) add
    [InlineData("magic", 0x1, 0, 97, 100)]
    [InlineData("magic, party", 0x1, 0, 112, 100)]     // the party's sum, for the first element bit only
    [InlineData("magic, party", 0x2, 0, 112, 0)]
    [InlineData("magic", 0x2, 0, 98, 100)]
    [InlineData("magic", 0x4, 0, 99, 100)]
    [InlineData("magic", 0x8, 0, 100, 100)]
    [InlineData("magic", 0x20, 0, 101, 100)]           // 0x20 before 0x10
    [InlineData("magic", 0x10, 0, 101, 0)]
    [InlineData("magic", 0x10, 0, 102, 100)]
    [InlineData("magic", 0x20, 0, 102, 0)]
    [InlineData("magic", 0, 0, 110, 200)]              // no element: once for the magic, once for the skill
    [InlineData("", 0, 0, 110, 100)]
    [InlineData("magic", 0x1, 0, 110, 0)]
    [InlineData("", 0x1, 0, 103, 100)]
    [InlineData("", 0x2, 0, 104, 100)]
    [InlineData("", 0x4, 0, 105, 100)]
    [InlineData("", 0x8, 0, 106, 100)]
    [InlineData("", 0x20, 0, 107, 100)]
    [InlineData("", 0x10, 0, 107, 0)]
    [InlineData("", 0x10, 0, 108, 100)]
    [InlineData("", 0x3, 0, 109, 200)]                 // for each element bit
    [InlineData("", 0, 0, 109, 0)]
    [InlineData("magic", 0, 0, 141, 100)]
    [InlineData("magic, break", 0, 0, 141, 0)]
    [InlineData("magic, first turn", 0, 0, 173, 100)]
    [InlineData("magic", 0, 0, 173, 0)]
    [InlineData("magic", 0, 0, 28, 100)]
    [InlineData("magic, item", 0, 0, 28, 0)]
    [InlineData("", 0x1, 0, 322, 100)]
    [InlineData("", 0x2, 0, 322, 0)]
    [InlineData("", 0x2, 0, 323, 100)]
    [InlineData("", 0x4, 0, 323, 100)]
    [InlineData("", 0x3, 0, 323, 0)]                   // 0x1 takes 322 in its place
    [InlineData("attack, element 1", 0, 0, 205, 100)]
    [InlineData("attack, element 2", 0, 0, 205, 0)]
    [InlineData("attack, element 2", 0, 0, 206, 100)]
    [InlineData("attack, element 3", 0, 0, 207, 100)]
    [InlineData("", 0, 272, 0, 100)]                   // on an enemy of no element
    [InlineData("element 1", 0, 272, 0, 0)]
    [InlineData("element 1", 0, 464, 0, 100)]
    [InlineData("element 2", 0, 464, 0, 0)]
    [InlineData("element 2", 0, 417, 0, 100)]
    [InlineData("combo 2", 0, 360, 0, 100)]            // the combo reaches column 12 (2)
    [InlineData("combo 1", 0, 360, 0, 0)]
    [InlineData("hits 3", 0, 425, 0, 100)]             // the hits equal column 11 (3)
    [InlineData("hits 2", 0, 425, 0, 0)]
    [InlineData("first turn", 0, 480, 0, 100)]
    [InlineData("turn 2", 0, 480, 0, 0)]
    [InlineData("turn 2", 0, 427, 0, 100)]
    [InlineData("first turn", 0, 427, 0, 0)]
    public void A_skill_term_adds_its_value_by_the_element_bits_and_codes_of_the_skill(string state, int zoku, int code, int effect, long added)
    {
        using var rig = new BattleRig();
        rig.Slots([10, 10], [10]);
        var b = rig.Core.battle;
        rig.App.sys_save[22] = 1;
        int skill = state.Contains("break") ? 211 : 10;
        short[] row = new short[GDAT.skill_data_tbl[skill].Length];
        row[GDAT.SKL_ZOKU] = (short)zoku;
        row[GDAT.SKL_PARA1] = 10;
        row[GDAT.SKL_PARA2] = 3;
        row[GDAT.SKL_MOD] = 2;
        rig.Swap(GDAT.skill_data_tbl, skill, row);
        b.btl_act_que_tbl[0] = 0;
        b.selectSkillIdx = skill;
        b.btl_com_dat = state.Contains("item") ? 3 : state.Contains("attack") ? 0 : 2;
        b.btl_chr_turn[0] = (short)(state.Contains("first turn") ? 1 : 2);
        foreach (string s in state.Split(", "))
        {
            string[] w = s.Split(' ');
            int n = w.Length == 2 && int.TryParse(w[1], out int x) ? x : 0;
            switch (w[0])
            {
                case "element": b.btl_emy_zoku[0] = (sbyte)n; break;
                case "combo": b.skl_combo_draw_num = n; break;
                case "hits": b.SkillHitNum = n; break;
            }
        }
        int atkType = state.Contains("magic") ? 1 : 0;
        int hits = b.SkillHitNum;
        long without = b.BtlDamageChangeKoukaChk(0, 4, 1000, atkType);
        b.SkillHitNum = hits;
        row[GDAT.SKL_EFE1] = (short)code;
        if (effect != 0) rig.Effect(state.Contains("party") ? 1 : 0, effect, 10);
        Assert.Equal(without + added, b.BtlDamageChangeKoukaChk(0, 4, 1000, atkType));
        if (code == 425) Assert.Equal(0, b.SkillHitNum);
    }

    [Theory]
    // attacker, target, what stands before both hits and the change made before the second (each "E slot code" an effect
    // of 10 of the member at that slot, "c8 N" / "c9 N" the skill's column 8 / 9 with column 10 at 10, or a state
    // below): what the second hit of 1,000 adds to the first
    [InlineData(4, 0, "", "E 0 58", 100)]                  // the target member's own terms
    [InlineData(4, 0, "", "E 0 57", 100)]
    [InlineData(4, 0, "def30 mdef30", "E 0 377", -100)]    // only with both first parts at 30
    [InlineData(4, 0, "def30", "E 0 377", 0)]
    [InlineData(4, 0, "mdef30", "E 0 377", 0)]
    [InlineData(4, 2, "doll", "E 0 154", -100)]            // a summoned unit: its creator's
    [InlineData(4, 0, "", "ailing17", 200)]                // a member with ailment 0x20000
    [InlineData(4, 0, "", "doll", -100)]                   // a summoned unit beside the member: its table's 10 %
    [InlineData(4, 0, "", "doll far", 0)]
    [InlineData(0, 5, "", "E 0 190", 0)]                   // the second enemy: no 0x400 mark
    [InlineData(0, 5, "", "mark400", 100)]                 // its own terms count as the first enemy's
    [InlineData(0, 4, "two cells", "E 0 330", 200)]        // x the cells the enemy takes
    [InlineData(0, 4, "", "E 0 330", 0)]                   // not on one cell
    [InlineData(0, 4, "three cells", "E 0 330", 300)]
    [InlineData(0, 4, "two cells", "c8 362", 200)]
    [InlineData(0, 4, "", "c8 362", 0)]
    [InlineData(4, 0, "two cells", "E 0 331", -100)]       // an attacker of two cells: the target's 331
    [InlineData(4, 0, "", "E 0 331", 0)]
    [InlineData(0, 4, "target-full", "c8 451", 100)]       // the later codes of the second list
    [InlineData(0, 4, "full-HP", "c8 380", 100)]
    [InlineData(0, 4, "", "c8 380", 0)]
    [InlineData(0, 4, "full-HP full-MP", "c8 354", 100)]
    [InlineData(0, 4, "full-HP", "c8 354", 0)]             // 354 wants both
    [InlineData(0, 4, "full-MP", "c8 354", 0)]
    [InlineData(0, 4, "doll", "c9 350", 100)]              // x the summoned units with HP
    [InlineData(0, 4, "", "c9 350", 0)]
    public void A_term_of_the_targets_side_or_of_the_second_code_list_adds_its_value_under_its_condition(int attacker, int target, string before, string change, long added)
    {
        using var rig = new BattleRig();
        rig.Slots([10, 10], [10, 10]);
        var b = rig.Core.battle;
        rig.App.sys_save[22] = 1;
        bool skill = (before + change).Contains('c');
        short[] row = new short[GDAT.skill_data_tbl[10].Length];
        row[GDAT.SKL_PARA1] = 10;
        rig.Swap(GDAT.skill_data_tbl, 10, row);
        b.btl_act_que_tbl[0] = (short)attacker;
        b.selectSkillIdx = 10;
        b.btl_com_dat = skill ? 2 : 0;
        b.btl_chr_turn[attacker] = 2;
        b.btl_chr_hp_write[attacker] = b.btl_chr_hp_max[attacker] - 1;
        b.btl_chr_hp[target] = b.btl_chr_hp_max[target] - 1;
        b.btl_keep_sp = b.btl_chr_sp_max[attacker] - 1;
        void Apply(string what)
        {
            string[] w = what.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int i = 0; i < w.Length; i++)
                switch (w[i])
                {
                    case "E": rig.Effect(int.Parse(w[i + 1]), int.Parse(w[i + 2]), 10); i += 2; break;
                    case "c8": row[GDAT.SKL_EFE1] = short.Parse(w[++i]); break;
                    case "c9": row[GDAT.SKL_EFE2] = short.Parse(w[++i]); break;
                    case "def30": b.btl_chr_add_def[target] = 30; break;
                    case "mdef30": b.btl_chr_add_mdef[target] = 30; break;
                    case "ailing17": b.btl_chr_stat[target] |= BtlStat.Ailment17; break;
                    case "mark400": b.monster_dat_tbl[1]![20] |= 0x400; rig.Effect(0, 190, 10); break;
                    case "full-HP": b.btl_chr_hp_write[attacker] = b.btl_chr_hp_max[attacker]; break;
                    case "full-MP": b.btl_keep_sp = b.btl_chr_sp_max[attacker]; break;
                    case "target-full": b.btl_chr_hp[target] = b.btl_chr_hp_max[target]; break;
                    case "two" or "three":
                        for (int n = w[i] == "two" ? 1 : 2, c = 0; n > 0 && c < 12; c++)
                            if (b.area_emy_idx_tbl[c] != 4) { b.area_emy_idx_tbl[c] = 4; n--; }
                        i++;
                        break;
                    case "doll":
                        bool far = i + 1 < w.Length && w[i + 1] == "far";
                        int cell = b.btl_chr_area[0];
                        int beside = GDAT.areaRinsetuChkTbl[cell][0];
                        int away = Enumerable.Range(0, 12).First(a => a != cell && !BattleSystem.IsBtlAreaRinsetu(cell, a));
                        b.btl_chr_hp[2] = b.btl_chr_hp_write[2] = b.btl_chr_hp_max[2] = 100;
                        b.btl_chr_flg2[2] |= BtlFlg2.Doll;
                        (b.btl_master_idx[2], b.btl_hitogata_idx[2], b.btl_chr_area[2]) = ((short)0, (short)1, (short)(far ? away : beside));
                        if (far) i++;
                        break;
                    default: throw new ArgumentException(w[i]);
                }
        }
        Apply(before);
        long without = b.BtlDamageChangeKoukaChk(attacker, target, 1000, 0);
        Apply(change);
        Assert.Equal(without + added, b.BtlDamageChangeKoukaChk(attacker, target, 1000, 0));
    }
}
