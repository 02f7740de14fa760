/*
 * Checks what a skill costs, how long its user waits and which skills a list offers. Fighter
 * replaces rows of the equipment effect table, and an effect starts to count once its item is
 * written into a character's slot at V[4345 + c]. Marks on f.G.battle change the results too, and
 * some are used up by a single query, so the order of the calls matters.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Party.Skills;

[Collection(CoreStateCollection.Name)]
public sealed class SkillCostTests
{
    // Skill 0 (Fire Bomb): rank 2, cost 4, fire, magic, wait 40. Skill 2 (Fire Weapon): cost 7, wait 50.
    private static PartyFixture Fighter(params (int item, short[] row)[] effects)
    {
        var f = PartyFixture.NewGame(firstGame: true).Party(0, 1);
        // The effect table starts at item 63, so item 240 is row 177; a row begins with the effect
        // number and its parameter.
        foreach (var (item, row) in effects) f.SwapRow(GDAT.soubi_kouka_tbl, item - 63, row);
        return f;
    }

    [Fact]
    public void Arena_rank_2_doubles_and_percentages_below_nothing_cost_one()
    {
        using var f = Fighter((240, [74, -150]));
        // Item 240 is not worn yet, so this is the plain cost.
        Assert.Equal(4, f.G.GetSkillShouhi(f.App, 0, 0));
        f.App.scr_flg[142] = 1;
        f.V[270] = 2;
        Assert.Equal(8, f.G.GetSkillShouhi(f.App, 0, 0));
        f.App.scr_flg[142] = 0;

        // 4 less 150 % is 4 - 6 = -2, which is raised to 1.
        f.V[4345 + 0] = 240;   // -150 %: the cost falls below 0 and becomes 1
        Assert.Equal(1, f.G.GetSkillShouhi(f.App, 0, 0));
        // The free skill is looked up in the data, so the test does not depend on a fixed number.
        int free = Enumerable.Range(0, 180).First(s => GDAT.SkillCol(s, GDAT.SKL_COST) == 0);
        Assert.Equal(0, f.G.GetSkillShouhi(f.App, 0, free));   // a free skill stays free
    }

    [Fact]
    public void A_flat_amount_joins_only_skills_that_cost_something_and_the_shadow_makes_one_query_free()
    {
        using var f = Fighter((240, [76, 5]));
        f.V[4345 + 0] = 240;
        Assert.Equal(4 + 5, f.G.GetSkillShouhi(f.App, 0, 0));
        int free = Enumerable.Range(0, 180).First(s => GDAT.SkillCol(s, GDAT.SKL_COST) == 0);
        Assert.Equal(0, f.G.GetSkillShouhi(f.App, 0, free));
        // The first query uses the mark up, so the same question costs 7 + 5 = 12 right after.
        f.G.battle.first_turn_shadow_flg = true;
        Assert.Equal(0, f.G.GetSkillShouhi(f.App, 0, 2));
        Assert.Equal(7 + 5, f.G.GetSkillShouhi(f.App, 0, 2));
        f.App.battle_flg = true;
        // With four player places, place 5 belongs to an enemy.
        f.G.battle.btl_ply_max = 4;
        Assert.Equal(0, f.G.GetSkillShouhi(f.App, 5, 2));   // enemies pay nothing
    }

    [Fact]
    public void Waits_follow_the_magic_cut_the_zero_wait_effect_and_the_battle_marks()
    {
        using var f = Fighter((241, [47, 1]));
        Assert.Equal(40, f.G.SkillHandouGet(f.App, 0, 0, 0, true));
        f.V[4345 + 0] = 253;                                         // magic wait cut by 50 %
        Assert.Equal(20, f.G.SkillHandouGet(f.App, 0, 0, 0, true));
        f.App.battle_flg = true;
        f.G.battle.btl_ply_max = 4;
        // 40 is doubled to 80 and then halved by the ring, which gives 40 again.
        f.G.battle.btl_chr_stat[0] = 0x8000;                              // doubled before the cut
        Assert.Equal(40, f.G.SkillHandouGet(f.App, 0, 0, 0, true));
        f.G.battle.MaeAtkChk = true;
        Assert.Equal(15, f.G.SkillHandouGet(f.App, 0, 0, 0, true));
        // The query that gave 15 has also cleared its mark.
        Assert.False(f.G.battle.MaeAtkChk);
        f.G.battle.isGyousiWaitZero = true;
        Assert.Equal(0, f.G.SkillHandouGet(f.App, 0, 0, 0, true));
        // Cleared by hand, so that the next 0 can come only from effect 47.
        f.G.battle.isGyousiWaitZero = false;
        f.V[4345 + 0] = 241;                                         // a magic skill with effect 47 waits nothing
        Assert.Equal(0, f.G.SkillHandouGet(f.App, 0, 0, 0, true));
    }

    [Fact]
    public void An_unplaced_character_waits_by_its_own_style_0_equipment_without_reading_battle_slots()
    {
        using var f = Fighter();
        f.V[4345 + 4] = 253;                                         // character 4 has no formation place
        // This mark is a trap: a result of 40 would show that place 0 was read for a character who
        // has none.
        f.G.battle.btl_chr_stat[0] = 0x8000;
        Assert.Equal(20, f.G.GetSkillWait(f.App, 0, 4));
        Assert.Equal(20, f.G.GetSkillData(f.App, 0, 4, true).wait);
        Assert.Equal(40, f.G.SkillHandouGet(f.App, -1, 0, 0, true));  // a place alone: the row's wait
    }

    [Fact]
    public void The_battle_list_of_an_element_tab_stops_at_the_first_skill_out_of_rank()
    {
        using var f = Fighter();
        foreach (int s in new[] { 0, 1, 2, 5 }) f.G.SetCharaSkillFlag(f.App, 0, s, true);   // ranks 2, 6 (passive), 12, 25
        // Rank 2 fits and the passive skill is left out; rank 12 is above 11 and ends the list.
        // With fire 30 both 12 and 25 fit.
        f.V[1028 + 0] = 10;                                                                   // fire 10: rank 11
        f.G.SetChrUseZokuTbl(f.App);
        Assert.Equal([0], f.G.GetCharaMagicSkillList(f.App, 0, 0, true));
        f.V[1028 + 0] = 30;
        Assert.Equal([0, 2, 5], f.G.GetCharaMagicSkillList(f.App, 0, 0, true));
        // Outside battle the tab shows its 15 skills whether learned or not.
        Assert.Equal(Enumerable.Range(0, 15), f.G.GetCharaMagicSkillList(f.App, 0, 0, false));
        f.G.SetCharaSkillFlag(f.App, 0, 30, true);
        Assert.Empty(f.G.GetCharaMagicSkillList(f.App, 0, 1, true));   // water is not one of its elements
    }

    [Fact]
    public void Skill_icons_by_element_set_and_break_skill_owner()
    {
        using var f = Fighter();
        // Skill 223 borrows the icon of item 140.
        Assert.Equal(GDAT.GetItemIcon(140), f.G.get_skill_icon(223));
        Assert.Equal(130, f.G.get_skill_icon(0));
        Assert.Equal(169, f.G.get_skill_icon(400));
    }

    [Fact]
    public void Effect_search_in_a_skill_list()
    {
        using var f = Fighter();
        short[] skills = [0, 2, 8];   // 2 and 8 carry effect 7 with parameters 15 and 30
        // The item list holds skill numbers here, and only the first have_item_list_max entries
        // count.
        skills.CopyTo(f.App.have_item_list, 0);
        f.App.have_item_list_max = 3;
        // The answer is an index into the list, not a skill number: effect 7 is first met at index
        // 1, asking for parameter 30 moves on to index 2, and an absent effect gives -1.
        Assert.Equal((1, 2, -1), (f.G.HaveSkillListFlgChk(f.App, 7), f.G.HaveSkillListFlgChk(f.App, 7, 30), f.G.HaveSkillListFlgChk(f.App, 99)));
    }
}
