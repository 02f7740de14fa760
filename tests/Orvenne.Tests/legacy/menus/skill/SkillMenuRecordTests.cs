/*
 * Checks the records behind the skill menu (tabs, rows, texts, key masks and the current list) and
 * then the composed screen that uses them. The record tests set learned skills, battle state or EP
 * first and then ask for a record, since the answers depend on that state. GetCharaSkillListData
 * takes the form (0 for the menu, 1 for battle), then the member and the tab. The last tests run
 * the menu itself through menu_exec and the fixture's steps, and look at the member, tab and menu
 * index that remain.
 */
using Orvenne.GDATA;
using Orvenne.Legacy;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Legacy.Menus.Skill;

/// <summary>The skill menu's records: tabs (greyed, battle form), rows of a tab, texts, key data, the use error.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class SkillMenuRecordTests : IDisposable
{
    private readonly SkillMenusFixture _f = new();
    private gameSystem G => _f.G;
    private gameSystem.GameLib App => _f.App;

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_tab_without_a_learned_skill_is_greyed_and_still_lists_its_whole_range()
    {
        int fire = G.GetCharaSkillListStart(App, 0, 0);
        // The second skill of the range is learned, not the first, so that the battle row below
        // shows index 0 with ID fire + 1 and the two cannot be confused.
        G.SetCharaSkillFlag(App, 0, fire + 1, true);
        var tabs = G.GetSkillMenuTabData(App, 0, 0);
        Assert.Equal(7, tabs.Length);
        Assert.Equal(100, tabs[0].rgb);
        Assert.Equal(25, tabs[3].rgb);
        int wind = G.GetCharaSkillListLength(App, 0, 3);
        // Guards the next checks: with an empty range, the menu form and the battle form would
        // both have no rows.
        Assert.True(wind > 0);
        var menu = G.GetCharaSkillListData(App, 0, 0, 3);
        Assert.Equal(wind, menu.Length);
        Assert.Equal(G.GetCharaSkillListStart(App, 0, 3), menu[0].itemID);
        // The same tab in battle form has no rows, because no skill of it is learned.
        Assert.Equal(0, G.GetCharaSkillListData(App, 1, 0, 3).Length);
        // In battle only the learned skill is a row.
        var battle = G.GetCharaSkillListData(App, 1, 0, 0);
        Assert.Equal(1, battle.Length);
        Assert.Equal((1, 0, fire + 1, -1), (battle[0].mode, battle[0].index, battle[0].itemID, battle[0].soubiID));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 6)]
    public void The_individual_tab_holds_nothing_in_the_first_game_and_six_skills_in_the_second(bool firstGame, int length)
    {
        using var f = new SkillMenusFixture(firstGame);
        Assert.Equal(length, f.G.GetCharaSkillListData(f.App, 0, 2, gameSystem.SKILL_TAB_INDIVIDUAL).Length);
        // Form 1 yields a single tab. Its icon is 107 plus the character ID of App.show_chr, not
        // of the member 2 passed in.
        var one = f.G.GetSkillMenuTabData(f.App, 1, 2);
        Assert.Equal((1, gameSystem.TabItemData.MODE_NAME, 1195), (one.Length, one[0].mode, one[0].nameID));
        Assert.Equal(107 + f.G.GetCharaID(f.App, f.App.show_chr), one[0].iconID);
    }

    [Fact]
    public void Battle_tabs_follow_the_usable_elements_and_add_compound_last_once_one_is_mastered()
    {
        App.battle_flg = true;
        App.show_chr = 1;
        // The count of 2 says how many entries of the member's element row are in use; the tabs
        // keep their order, 4 before 0.
        App.chrUseZokuNum[1] = 2;
        (App.chrUseZokuTbl[1, 0], App.chrUseZokuTbl[1, 1]) = (4, 0);
        var tabs = G.GetSkillMenuTabData(App, 0, 1);
        Assert.Equal([4, 0], Enumerable.Range(0, tabs.Length).Select(i => tabs[i].index));
        // Sets the learned flag of skill 205 for member 1. Flags are packed 16 to a word, 27 words
        // to a member: 205 / 16 is word 12 and 205 % 16 is bit 13, so the word is 763 + 27 + 12 =
        // 802.
        _f.V[763 + 27 * 1 + 205 / 16] |= (short)(1 << (205 % 16));
        Assert.True(G.IsFukugouSkillMaster(App, 1));
        tabs = G.GetSkillMenuTabData(App, 0, 1);
        // The compound tab has index 6 and follows the element tabs.
        Assert.Equal([4, 0, 6], Enumerable.Range(0, tabs.Length).Select(i => tabs[i].index));
        Assert.All(Enumerable.Range(0, tabs.Length), i => Assert.Equal(100, tabs[i].rgb));
        // In battle there are no character keys; out of it keys 34-37.
        Assert.Equal(-1L, G.GetSkillMenuKeyData(App, 3).CHARA_KEY);
        App.battle_flg = false;
        var keys = G.GetSkillMenuKeyData(App, 7);
        // 0x3C00000000 has bits 34 to 37 set and 0x4000000000 has bit 38; each offset goes with
        // its mask, and the 7 is the tab count passed in.
        Assert.Equal((0x3C00000000L, 20, 0x4000000000L, 24, 7), (keys.CHARA_KEY, keys.CHARA_KEY_OFFSET, keys.DRAG_KEY, keys.DRAG_KEY_OFFSET, keys.TAB_MAX));
    }

    [Fact]
    public void Names_icons_and_the_empty_tab_texts()
    {
        Assert.Equal(("Energi Arts", 151), (G.GetSkillTabName(App, 9), G.GetSkillTabIcon(App, 9)));
        Assert.Equal(("Fire", 130, "Individual"), (G.GetSkillTabName(App, 0), G.GetSkillTabIcon(App, 0), G.GetSkillTabName(App, 7)));
        // The name of tab 1, Water, is put into both lines.
        Assert.Equal(["By learning Water,", "a list of Water will be displayed."], G.GetSkillListEmptyText(App, 1));
        var h = G.GetSkillMenuHeaderData(App);
        Assert.Equal((159, "Energi Arts"), (h.iconID, h.title));
    }

    [Fact]
    public void The_use_error_tells_too_little_EP_from_a_skill_that_cannot_be_used_now()
    {
        int skill = G.GetCharaSkillListStart(App, 0, 0) + 2;
        App.show_chr = 0;
        int cost = G.GetSkillShouhi(App, 0, skill);
        // A skill with no cost could not be one point short, so the next step would mean nothing.
        Assert.True(cost > 0);
        // One point short gives the EP message. Exactly the cost is enough, so the second call
        // gets past that check and reports the other reason.
        _f.G.battle.btl_chr_sp_write[0] = cost - 1;
        Assert.Equal("EP is insufficient.", G.GetSkillUseErrorMsg(App, skill));
        _f.G.battle.btl_chr_sp_write[0] = cost;
        Assert.Equal("This cannot be used at present.", G.GetSkillUseErrorMsg(App, skill));
    }

    [Fact]
    public void The_current_list_is_the_tab_with_a_fresh_scroll_and_the_battle_copy_is_18_shorter()
    {
        G.set_skill_list(App, 0, 1);
        Assert.Equal(G.GetCharaSkillListLength(App, 0, 1), G.listData.Length);
        Assert.Equal(0, G.scrollData.idx);
        // Kept now, because the next set_skill_list sets up a new scroll.
        int h = G.scrollData.clip_size;
        Assert.Equal(G.GetCharaSkillListStart(App, 0, 1), G.GetSelectSkillID());
        App.battle_flg = true;
        G.set_skill_list(App, 0, 1);
        Assert.Equal(h - 18, G.scrollData.clip_size);
        // No skill is learned, so the battle list is empty and there is no selected ID.
        Assert.Equal(-1, G.GetSelectSkillID());
    }

    [Fact]
    public void Leaving_frees_the_icons_asks_for_the_portrait_and_hands_the_member_back()
    {
        // Registers a menu with empty control and draw steps, so that what changes comes from the
        // return handler alone.
        G.add_menu(_ => { }, _ => { }, G.menu_skill_ret, false, null, null);
        App.show_chr = 2;
        // Differs from show_chr, so that the handing back of member 2 can be seen.
        App.selTab = 0;
        G.menu_exec(App, gameSystem.MENU_FUNC_RET);
        Assert.Equal(0, App.delegate_idx);
        Assert.Equal(2, App.selTab);
        Assert.Equal(G.GetCharaID(App, 2) | 0xA0, G.menu_stat_img_set_flg);
    }

    /// <summary>
    /// Evaluated on each use from the calls recorded so far, so clearing the calls also clears
    /// this.
    /// </summary>
    private IEnumerable<int> Keys => _f.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Key).Select(c => c.Id);

    [Fact]
    public void The_character_window_registers_its_keys_only_outside_a_dialog_and_draws_no_button_for_no_party()
    {
        var keys = G.GetSkillMenuKeyData(App, 7);
        G.skill_chara_win_draw(App, "Ash", keys, false, 0, 0);
        // One key per party place, the same 34 to 37 as the bits of CHARA_KEY.
        Assert.Equal([34, 35, 36, 37], Keys);
        Assert.Equal(4, _f.Patterns(486).Count() + _f.Patterns(487).Count() + _f.Patterns(488).Count() + _f.Patterns(489).Count());
        _f.Calls.Clear();
        G.skill_chara_win_draw(App, "Ash", keys, true, 0, 0);
        Assert.Empty(Keys);
        // The last argument is the first key: -1 registers none, while 30 registers 30 to 33.
        G.menu_chara_win_draw(App, "", 0, 0, 0, true, -1);
        Assert.Empty(Keys);
        G.menu_chara_win_draw(App, "", 0, 0, 0, true, 30);
        Assert.Equal([30, 31, 32, 33], Keys);
        // A party whose one entry is -1 has no member, so the window and its text remain without
        // buttons.
        using var none = new SkillMenusFixture(true, -1);
        none.G.skill_chara_win_draw(none.App, "-", none.G.GetSkillMenuKeyData(none.App, 7), false, 0, 0);
        Assert.Equal(1, none.Calls.Count(c => c.Kind == gameSystem.MenuDrawKind.Window));
        Assert.Single(none.Texts);
        Assert.DoesNotContain(none.Calls, c => c.Kind == gameSystem.MenuDrawKind.Pattern && c.Id >= 486);
    }

    [Fact]
    public void The_composed_screen_changes_element_and_member_and_leaves_through_the_skill_menus_return()
    {
        var screen = SkillMenuScreen.Open(G, App, false);
        Assert.Equal((0, 0, 7), (screen.TabID, App.show_chr, screen.Tabs.Length));
        _f.Step(trg: gameSystem.MENU_KEY_RIGHT);
        Assert.Equal(1, screen.TabID);
        Assert.Equal(G.GetCharaSkillListLength(App, 0, 1), G.listData.Length);
        _f.Step(cnt: gameSystem.MENU_KEY_DOWN);
        Assert.Equal(1, G.scrollData.idx);
        // Key 36 is the third character key, 36 - 34 = 2, so member 2 is shown; the tab stays at 1
        // and is not reset.
        _f.Step(old: SkillMenusFixture.Bit(36));
        Assert.Equal((2, 1), (App.show_chr, screen.TabID));
        G.menu_exec(App, gameSystem.MENU_FUNC_DRAW);
        // The list must now be that of member 2, seen by the name of the first skill in its tab 1.
        Assert.Contains(_f.Texts, t => t.Text == G.GetSkillName(App, G.GetCharaSkillListStart(App, 2, 1)));
        Assert.NotEmpty(_f.Patterns(34));
        _f.Step(old: gameSystem.MENU_KEY_BACK);
        // Back removes the menu and hands the member on through selTab, as in the return test
        // above.
        Assert.Equal((0, 2), (App.delegate_idx, App.selTab));
    }
}
