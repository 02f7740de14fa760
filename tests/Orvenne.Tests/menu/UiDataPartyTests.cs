/*
 * Runs the core's party queries on small prepared parties and compares the lists they return,
 * position by position, with the game variables and tables they draw on. GetCharParamList takes a
 * character, a source and a save slot: source 0 reads the running game, or the battle state while
 * battle_flg is set, and source 1 reads the summary held in sav_tmp_dat. Each test builds its own
 * fixture, writes the variables it needs and only then asks, since the answers depend on that
 * state. The tests share a collection because text language and other core state are static.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;
using Orvenne.Tests.Party;
using Orvenne.Tests.Text;
using Orvenne.Text;
using static Orvenne.gameSystem;
using static Orvenne.Shared.SharedCore;

namespace Orvenne.Tests.Menu;

/// <summary>The party calls of the UI data interface: the parameters by position in their three sources, equipment, the preview, skill lists.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class UiDataPartyTests
{
    /// <summary>
    /// Character 1 is used so that a wrong per-character offset shows: its level lies at LEVEL_VAR
    /// + 1, but its remaining experience starts at NEXT_EXP_VAR + 2.
    /// </summary>
    [Fact]
    public void Outside_battle_the_first_game_has_no_SP_and_the_level_cap_clears_the_experience()
    {
        using var f = PartyFixture.NewGame(firstGame: true).Party(0, 1, 2);
        var p = f.G.GetCharParamList(f.App, 1, 0, -1);
        Assert.Equal(CHAR_PARAM_LEN, p.Count);
        // Minus one means "no SP here", which differs from an SP of 0. The maximum is still filled
        // in, so a reader must check the current value and not the maximum.
        Assert.Equal(-1, p[PARAM_SP]);
        Assert.Equal(SP_MAX, p[PARAM_MAXSP]);
        Assert.Equal(f.Para(1, 9), p[PARAM_MAXHP]);
        Assert.Equal(f.Hp(1), p[PARAM_HP]);
        // Levels are stored from zero, so a stored 98 is a shown 99.
        Assert.Equal(f.V[GDAT.LEVEL_VAR + 1] + 1, p[PARAM_LEVEL]);
        Assert.True(p[PARAM_NEXTEXP] > 0);
        // Only the experience still needed is stored. The earned part is the full step minus that
        // remainder, which is why the two positions must be read together.
        Assert.Equal(p[PARAM_NEXTEXP] - f.G.sint_get(f.App, f.V, GDAT.NEXT_EXP_VAR + 2), p[PARAM_EXP]);
        Assert.Equal(0, p[PARAM_JOB]);

        f.V[GDAT.LEVEL_VAR + 1] = 98;                        // shown level 99
        p = f.G.GetCharParamList(f.App, 1, 0, -1);
        Assert.Equal((99, 0, 0), (p[PARAM_LEVEL], p[PARAM_EXP], p[PARAM_NEXTEXP]));
    }

    [Fact]
    public void The_second_game_has_SP_and_clears_the_experience_only_at_999()
    {
        using var f = PartyFixture.NewGame(firstGame: false).Party(0, 1);
        // SP comes from the break gauge variable of the character, here 37 for character 0.
        f.V[BREAK_GAUGE_VAR + 0] = 37;
        f.V[GDAT.LEVEL_VAR] = 98;                            // shown level 99: not the cap here
        var p = f.G.GetCharParamList(f.App, 0, 0, -1);
        Assert.Equal((37, 1, 99), (p[PARAM_SP], p[PARAM_JOB], p[PARAM_LEVEL]));
        Assert.True(p[PARAM_NEXTEXP] > 0);
        // Stored 998 is shown as 999, the cap of this game; only now do both experience positions
        // drop to zero, as they do at 99 in the first game.
        f.V[GDAT.LEVEL_VAR] = 998;
        p = f.G.GetCharParamList(f.App, 0, 0, -1);
        Assert.Equal((999, 0, 0), (p[PARAM_LEVEL], p[PARAM_EXP], p[PARAM_NEXTEXP]));
    }

    [Fact]
    public void A_save_summary_without_the_member_gives_zero_points_and_the_live_level()
    {
        using var f = PartyFixture.NewGame(firstGame: true).Party(0, 1);
        // Builds the summary of slot 3 by hand. Its values lie in columns indexed by party place
        // and not by character, so the place has to be found first through the member list at 113
        // to 118, where -1 marks an empty place.
        short[] s = f.App.sav_tmp_dat[3] = new short[SAVE_ROW_LEN];
        s[0] = 1;
        s[5] = 1;                                           // a second-game save
        for (int i = 0; i < 6; i++) s[113 + i] = -1;
        s[113 + 2] = 4;                                     // character 4 in place 2
        (s[24 + 2], s[89 + 2], s[32 + 2], s[48 + 2], s[97 + 2], s[56 + 2], s[105 + 2], s[127 + 2]) = (-31072, 1, 40, 200, 2, 60, 77, 3);
        // Hit points are split over two 16-bit entries, and the low one must be read as unsigned:
        // -31072 is 34464, and 34464 + 1 * 65536 = 100,000. The maximum is 200 + 2 * 65536 =
        // 131,272. Job 1 comes from the save's own game kind, although the running game is the
        // first one.
        var p = f.G.GetCharParamList(f.App, 4, 1, 3);
        Assert.Equal([100_000, 40, 77, 131_272, 60, 3, 1],
            [p[PARAM_HP], p[PARAM_MP], p[PARAM_SP], p[PARAM_MAXHP], p[PARAM_MAXMP], p[PARAM_CP], p[PARAM_JOB]]);

        p = f.G.GetCharParamList(f.App, 1, 1, 3);           // character 1 is not in that save
        Assert.All(new[] { PARAM_HP, PARAM_MP, PARAM_SP, PARAM_MAXHP, PARAM_MAXMP, PARAM_CP, PARAM_JOB, PARAM_STATUS }, k => Assert.Equal(0, p[k]));
        // Level and strength still come from the running game for a member the save lacks, so
        // zeros in the point positions don't mean that the whole list is blank.
        Assert.Equal(f.V[GDAT.LEVEL_VAR + 1] + 1, p[PARAM_LEVEL]);
        Assert.Equal(f.Para(1, 2), p[PARAM_STR]);
    }

    [Fact]
    public void In_battle_one_status_gives_one_bit_with_its_turns_and_a_rank_2_rise_its_high_icon()
    {
        using var rig = new BattleRig();
        rig.Slots([10, 10], [10]);
        var (g, a) = (rig.Core, rig.App);
        // This flag makes source 0 read the battle slots instead of the party variables, as the HP
        // check below shows.
        a.battle_flg = true;
        g.battle.btl_chr_stat[1] = GDAT.stat_darw_list[2];
        int counter = GDAT.sta_ijyou_tim_flg_tbl[2];
        g.battle.BtlStatusCounterSet(1, counter, 5, 8);
        g.battle.btl_chr_stat_counter[1]![counter] = 2;
        var p = g.GetCharParamList(a, 1, 0, -1);
        // The mask 0x1F0 keeps bits 4 to 8, the five ailment icons. Ailment index 2 must give bit
        // 4 + 2, so 64, and none of its neighbours; its turns then stand at the same index from
        // PARAM_STATUS_VALUE.
        Assert.Equal(1 << (4 + 2), p[PARAM_STATUS] & 0x1F0);
        Assert.Equal(3, p[PARAM_STATUS_VALUE + 2]);
        Assert.Equal(g.battle.btl_chr_hp_write[1], p[PARAM_HP]);

        g.battle.btl_chr_stat[0] = GDAT.stat_up_flg_list[4];        // magic defence raised by 30 %: rank 2
        g.battle.btl_chr_add_mdef[0] = 30;
        g.battle.BtlStatusCounterSet(0, GDAT.sta_dowm_tim_flg_tbl[4], 4, 4);
        p = g.GetCharParamList(a, 0, 0, -1);
        // A rise uses one of two bits depending on its strength: index 4 gives bit 14 at 30 % and
        // bit 4 at 15 %. The turn count stays at index 4 for the strong rise, so the extra ten
        // applies to the icon bit only.
        Assert.Equal(1 << 14, p[PARAM_STATUS2]);
        Assert.Equal(4, p[PARAM_STATUS2_VALUE + 4]);
        g.battle.btl_chr_add_mdef[0] = 15;                          // rank 1
        Assert.Equal(1 << 4, g.GetCharParamList(a, 0, 0, -1)[PARAM_STATUS2]);
        a.battle_flg = false;
    }

    /// <summary>
    /// A preview has to work out the stats as if the item were worn. Slots, stock and attack are
    /// therefore recorded first and read again after the previews, so that a change left behind by
    /// one of them shows up.
    /// </summary>
    [Fact]
    public void Equipment_previews_leave_the_slots_and_the_stock_as_they_were()
    {
        using var f = PartyFixture.NewGame(firstGame: true).Party(0, 1, 2);
        var (g, a) = (f.G, f.App);
        int[] slots = [.. GDAT.soubi_idx_tbl.Select(v => (int)f.V[v + 0])];
        foreach (int item in new[] { 65, 70, 181, 230 }) g.item_set(a, item, 2, false);
        // Taken after the items are added, so the baseline already holds those pairs. The spread
        // copies the values, whereas the queries in the closing checks read the live state again.
        int[] stock = [.. Enumerable.Range(0, 339).Select(i => g.item_get(a, i, false))];
        int atkBefore = g.get_equ_wep_atk(a, 0, 0, 0);
        foreach (int item in new[] { 65, 70, 181, 230, 5 })
        {
            var d = g.GetSoubiAddStatus(a, 0, item, 0, 3);
            // Item 5 gives no stat change at all: the result is the default record, not an
            // exception.
            if (item == 5) Assert.Equal(default, d);
            // The preview is a difference, not a total. The new attack is the weapon's own value,
            // plus the 3 passed as last argument, plus the character's parameter 11; the attack
            // with the present weapon is then taken off.
            if (item == 65) Assert.Equal(GDAT.GetWeaponAttack(65) + 3 + g.chr_para_get(a, 0, 11, 0) - atkBefore, d.ATK);
        }
        Assert.Equal(slots, GDAT.soubi_idx_tbl.Select(v => (int)f.V[v + 0]));
        Assert.Equal(stock, Enumerable.Range(0, 339).Select(i => g.item_get(a, i, false)));
        Assert.Equal(atkBefore, g.get_equ_wep_atk(a, 0, 0, 0));
    }

    [Fact]
    public void Skill_tabs_map_onto_the_core_tabs_and_an_unknown_tab_is_empty()
    {
        using var f = PartyFixture.NewGame(firstGame: true).Party(0, 1);
        // The screen counts these tabs one lower than the core does: 2 asks for core tab 3 and 6
        // for core tab 7. Numbers outside the range, 8 and -1 here, give an empty list, so callers
        // need no null check.
        Assert.Equal(f.G.GetCharaMagicSkillList(f.App, 0, 3, false), f.G.GetHaveSkillList(f.App, 2, 0, false));
        Assert.Equal(f.G.GetCharaMagicSkillList(f.App, 0, 7, false), f.G.GetHaveSkillList(f.App, 6, 0, false));
        Assert.Empty(f.G.GetHaveSkillList(f.App, 8, 0, false));
        Assert.Empty(f.G.GetHaveSkillList(f.App, -1, 0, false));
    }

    [Theory]
    [InlineData(false, false, 0)]   // no art anywhere: the fire tab
    [InlineData(true, false, 2)]    // Jenim's own element, wind
    [InlineData(false, true, 7)]    // only a compound art: the first tab that holds one
    [InlineData(true, true, 2)]     // his own element before any other
    public void The_battles_Energi_list_opens_on_the_members_own_element_or_the_first_tab_with_an_art(bool wind, bool compound, int tab)
    {
        using var f = PartyFixture.NewGame(firstGame: false).Party(0, 3);
        var (g, a) = (f.G, f.App);
        // Learns the first skill of a group by setting its flag. Group 3 feeds screen tab 2, and
        // group 6 is the compound art expected under tab 7, so group numbers and tab numbers must
        // not be mixed.
        if (wind) g.SetCharaSkillFlag(a, 3, g.GetCharaSkillListStart(a, 3, 3), true);
        if (compound) g.SetCharaSkillFlag(a, 3, g.GetCharaSkillListStart(a, 3, 6), true);
        g.AceEquSkillPassiveSet(a, 3);
        // Confirms that the setup took effect, so that the opening tab below is decided by the art
        // and not by a flag that was never set.
        Assert.Equal(wind, g.GetHaveSkillList(a, 2, 3, true).Count > 0);
        Assert.Equal(tab, g.BattleEnergiOpeningTab(a, 3));
    }

    [Fact]
    public void The_equipment_list_and_a_name_outside_the_table_in_either_language()
    {
        using var f = PartyFixture.NewGame(firstGame: true).Party(0, 1);
        var (g, a) = (f.G, f.App);
        f.V[GDAT.soubi_idx_tbl[SLOT_WEP] + 0] = 63;
        f.V[GDAT.soubi_idx_tbl[SLOT_AMR] + 0] = -1;
        var e = g.GetCharEquipList(a, 0);
        Assert.Equal(CHAR_EQUIP_LEN, e.Count);
        // The list is flat, with four entries to a slot: the weapon's item and attack are entries
        // 0 and 1, and the armour's begin at 4. An empty slot keeps its place with item -1 and
        // value 0, so later slots don't shift.
        Assert.Equal((63, GDAT.GetWeaponAttack(63), -1, 0), (e[0], e[1], e[4], e[5]));
        // An item without an effect is listed with -1, not with the table's 0.
        Assert.Equal(GDAT.GetEFE(63) == 0 ? -1 : GDAT.GetEFE(63), e[3]);

        // The name for an index outside the table comes from the text bank, so it needs the bank's
        // content and follows the chosen language.
        TextBankFilling.Resources = TextBankFixture.Content;
        try
        {
            TEXT1.SetLanguageEn1();
            Assert.Equal("Unnamed", g.GetCharName(a, 99));
            TEXT1.SetLanguageJp1();
            Assert.Equal("名称未設定", g.GetCharName(a, 99));
        }
        finally
        {
            // The language is static and outlives this test, so it is set back even when a check
            // fails.
            TEXT1.SetLanguageJp1();
        }
        Assert.Equal(a.ply_name_tbl[1], g.GetCharName(a, 1));
        Assert.Equal([0, 1], g.GetPartyMemberList(a));
    }
}
