/*
 * Calls the small lookups and setters behind the character menus directly, on a game built by
 * SkillMenusFixture, without running a menu step. A test seeds script variables (_f.V), flags or
 * battle fields, calls a rule, and reads its return value or the have_item_list buffer the rule
 * fills. xunit creates a new instance, and so a new fixture, for every case, and Dispose undoes
 * the fixture's global changes. Those globals are static, which is why the class sits in the
 * core-state collection.
 */
using Orvenne.GDATA;
using Orvenne.JkGUI;
using Orvenne.Tests.App;
using Orvenne.Ui.Widgets;

namespace Orvenne.Tests.Legacy.Menus.Skill;

/// <summary>The small rules the character menus read: quest row, name change set-up, magic lists, elements, accessories, book numbers, passives, warps.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class SkillRuleTests : IDisposable
{
    private readonly SkillMenusFixture _f = new();
    private gameSystem G => _f.G;
    private gameSystem.GameLib App => _f.App;

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_quest_list_opens_on_the_first_quest_under_way_else_the_first_in_state_2()
    {
        // A quest's state is the flag at 400 plus its number, and the result is a position in
        // have_item_list, not a quest number. With states 3, 2, 2 the first state 2 is position 1;
        // once quest 31 is in state 1 it wins from position 2, although quest 30 stands earlier
        // with state 2.
        short[] quests = [12, 30, 31];
        quests.CopyTo(App.have_item_list, 0);
        App.have_item_list_max = 3;
        (App.scr_flg[400 + 12], App.scr_flg[400 + 30], App.scr_flg[400 + 31]) = (3, 2, 2);
        Assert.Equal(1, G.get_top_quest_no(App));
        App.scr_flg[400 + 31] = 1;
        Assert.Equal(2, G.get_top_quest_no(App));
        App.have_item_list_max = 0;
        Assert.Equal(-1, G.get_top_quest_no(App));
    }

    [Fact]
    public void The_name_change_outside_Japanese_uses_the_own_keyboard_and_leaves_an_open_field_alone()
    {
        // Comparing the instance before and after shows that the set-up neither opens nor replaces
        // the platform text field.
        var before = TextInput.m_instance;
        App.selSys = 0;
        G.name_chg_init(App, 1);
        Assert.Equal((1, (short)1, false, 0), (App.selSys, App.nameInputMode, App.nameErr, _f.G.battle.selPos));
        Assert.Same(before, TextInput.m_instance);
    }

    [Theory]
    [InlineData(1, 0, 14)]
    [InlineData(2, 15, 29)]
    [InlineData(6, 180, 210)]
    public void The_mastered_magic_of_an_element_comes_from_its_own_range(int element, int first, int last)
    {
        // Mastered skills are bits, 16 to a variable and 27 variables to a character from 763.
        // Skill 29 of character 2 is bit 13 of variable 763 + 54 + 1 = 818.
        void Master(int s) => _f.V[763 + 27 * 2 + s / 16] |= (short)(1 << (s % 16));
        // Both ends of the range and the neighbours just outside are mastered, so a bound off by
        // one shows up as an extra or a missing id. Element 1 starts at 0 and has no lower
        // neighbour.
        foreach (int s in new[] { first - 1, first, last, last + 1 }) if (s >= 0) Master(s);
        G.magic_list_set(App, 2, element, true);
        var got = App.have_item_list.Take(App.have_item_list_max).Select(s => (int)s).ToList();
        Assert.Equal([first, last], got);
        // A passive skill of the range is listed only with isAllSet.
        int passive = Enumerable.Range(first, last - first + 1).FirstOrDefault(GDAT.IsPassiveSkill, -1);
        // A range without a passive skill has nothing more to check.
        if (passive < 0) return;
        Master(passive);
        G.magic_list_set(App, 2, element, false);
        Assert.DoesNotContain((short)passive, App.have_item_list.Take(App.have_item_list_max));
        G.magic_list_set(App, 2, element, true);
        Assert.Contains((short)passive, App.have_item_list.Take(App.have_item_list_max));
    }

    [Fact]
    public void Element_bits_and_indexes()
    {
        // Element numbers count from 1, so 6 gives bit 5, which is 32. 33 comes back to 1, as a
        // 32-bit shift by 32 does in C#.
        Assert.Equal((1, 32, 1), (gameSystem.GetZokuBit(1), gameSystem.GetZokuBit(6), gameSystem.GetZokuBit(33)));
        // The way back gives the lowest set bit (3 gives 0), and -1 for a bit beyond the six
        // elements, such as 64.
        Assert.Equal((5, -1, 0), (gameSystem.GetZokuIdx(32), gameSystem.GetZokuIdx(64), gameSystem.GetZokuIdx(3)));
    }

    [Fact]
    public void An_element_is_open_through_the_characters_own_slots_read_from_0()
    {
        // Eighteen variables are three slots for each of six characters, with -1 for empty. They
        // are emptied first so that only the slot set below can open an element.
        for (int i = 0; i < 18; i++) _f.V[1004 + i] = -1;
        _f.V[gameSystem.ACE2_VAR + 4] = -1;
        // Slot 1 of character 4 holds index 2, while the query takes a bit: 1 << 2 = 4 is open and
        // 2 is not.
        _f.V[1004 + 3 * 4 + 1] = 2;
        Assert.True(G.IsUseZokusei(App, 4, 4));
        Assert.False(G.IsUseZokusei(App, 4, 2));
        // Character 0's slot no longer opens the element to others.
        _f.V[1004] = 0;
        _f.V[gameSystem.ACE2_VAR + 3] = -1;
        Assert.True(G.IsUseZokusei(App, 0, 1));
        Assert.False(G.IsUseZokusei(App, 3, 1));
    }

    [Theory]
    [InlineData(0, 691)]
    [InlineData(1, 4345)]
    [InlineData(2, 4345)]
    public void The_accessory_setter_writes_the_first_slot_for_0_and_the_second_for_any_other(int acc, int var)
    {
        // Each slot is a run of variables indexed by character, so character 2 lands at 693 or
        // 4347.
        G.SetCharaAce(App, 2, acc, 230);
        Assert.Equal(230, _f.V[var + 2]);
    }

    [Fact]
    public void Book_numbers_and_the_personal_data_index_by_game()
    {
        Assert.Equal([0, 3, 3, 8], new[] { 0, 3, 4, 10 }.Select(i => G.zukan_no_get(App, i)));
        Assert.Equal(2, G.GetPersonalDataTblIdx(App, 2));
        // The second fixture takes over the static game system, so the first game's checks come
        // before it. In the second game these book numbers equal the ids, and personal data 2
        // moves to 8.
        using var second = new SkillMenusFixture(false);
        Assert.Equal([244, 250], new[] { 244, 250 }.Select(i => second.G.zukan_no_get(second.App, i)));
        Assert.Equal(8, second.G.GetPersonalDataTblIdx(second.App, 2));
    }

    [Fact]
    public void Passive_parameters_count_fighters_only_in_battle_and_the_warp_table_is_empty()
    {
        int passive = Enumerable.Range(0, 180).First(GDAT.IsPassiveSkill);
        _f.V[763 + 27 * 3 + passive / 16] |= (short)(1 << (passive % 16));
        int p1 = GDAT.SkillCol(passive, GDAT.SKL_PARA1);
        Assert.Equal(p1, G.PassiveParamGet(App, 3, passive, false));
        // With three fighters counted, character 3, the fourth of the party, is outside the
        // battle. Its passive then gives 0 unless the last argument is true.
        App.battle_flg = true;
        (_f.G.battle.btl_ply_max, _f.G.battle.btl_ply_kara_num) = (3, 0);
        Assert.Equal(0, G.PassiveParamGet(App, 3, passive, false));
        Assert.Equal(p1, G.PassiveParamGet(App, 3, passive, true));
        Assert.Equal(0, G.PassiveParamGet2(App, 3, passive, false));
        Assert.Equal(GDAT.SkillCol(passive, GDAT.SKL_PARA2), G.PassiveParamGet3(App, 3, passive, true));
        Assert.Equal((-1, -1), (G.RuraMapChgChk(App, 5), G.RuraMapChgChk(App, -1)));
        Assert.False(G.IsHaveItem(App, 250));
    }
}
