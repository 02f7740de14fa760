/*
 * Checks what the tactics, formation and statue screens ask of the core, by driving the screen
 * objects and reading the result back through the core or its script variables. Each test starts
 * from a new first-game fixture whose party is characters 0 to 3. The screen objects take no core
 * argument, so the constructor publishes the fixture's core in Glb.Wk.game_system before a test
 * creates them. Dispose puts the static language and core settings back for the tests that follow.
 */
using Orvenne.GTEXT1;
using Orvenne.JkGUI;
using Orvenne.Tests.App;
using Orvenne.Tests.Party;
using Orvenne.Tests.Text;
using Orvenne.Text;

namespace Orvenne.Tests.Menu;

/// <summary>The strategy screens' calls and adapters: tactics and their wraps, the whole-party tactic, the reserve, the statue's levels.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class FormationCallsTests : IDisposable
{
    private readonly PartyFixture _f = PartyFixture.NewGame(firstGame: true).Party(0, 1, 2, 3);
    private gameSystem G => _f.G;
    private gameSystem.GameLib App => _f.App;

    public FormationCallsTests()
    {
        Glb.Wk.game_system = G;
        TextBankFilling.Resources = TextBankFixture.Content;
        TEXT1.SetLanguageEn1();
    }

    /// <summary>
    /// These settings are static and outlive the instance. The japan flag is put back here because
    /// the statue test turns it off.
    /// </summary>
    public void Dispose()
    {
        TEXT1.SetLanguageJp1();
        gameSystem.japan = true;
        Glb.Wk.game_system = null;
        _f.Dispose();
    }

    [Fact]
    public void Tactics_and_custom_ranks_wrap_at_both_ends()
    {
        var s = new Info.Sakusen();
        G.SetCharaSakusen(App, 1, 4);
        // The screen's second argument is a step, not a tactic number: 4 + 1 wraps to 0, and 0 - 1
        // wraps back to 4.
        s.SetCharaSakusen(1, 1);
        Assert.Equal(0, s.GetCharaSakusenNo(1));
        s.SetCharaSakusen(1, -1);
        Assert.Equal(4, s.GetCharaSakusenNo(1));
        G.SetCharaSakusenIdxValue(App, 1, 2, 3);
        // Custom values wrap within 0 to 3, so 3 + 1 gives 0 and 0 - 1 gives 3.
        s.SetSakusenCustomValue(1, 2, 1);
        Assert.Equal(0, s.GetSakusenCustomValue(1, 2));
        s.SetSakusenCustomValue(1, 2, -1);
        Assert.Equal(3, s.GetSakusenCustomValue(1, 2));
        G.SetCharaSakusen(App, 1, 0);
        Assert.Equal(3, s.GetSakusenRank(1, 2));              // the custom tactic reads the custom value
        G.SetCharaSakusen(App, 1, 2);
        // Tactic 2 ignores the stored custom 3: its rank comes from table row 2, at the column
        // that CustomListNarabi gives for list row 2.
        Assert.Equal(gameSystem.sakusen_type_tbl[2][G.CustomListNarabi[2]], s.GetSakusenRank(1, 2));
    }

    [Fact]
    public void One_tactic_for_the_party_of_four_and_tactic_2s_lines()
    {
        G.SetCharaSakusen(App, 4, 1);                          // outside the party: left alone
        new Info.SakusenCustom();
        Assert.Equal(0, G.GetSakusenChangeIndex(App));
        G.SetSakusenChangeIndex(App, 2);
        var dialog = new Info.SakusenDialog();
        Assert.Equal(2, dialog.changeIndex);
        Assert.Equal(
        [
            TEXT1.no[7049] + TEXT1.no[7046], TEXT1.no[7052] + TEXT1.no[7045], TEXT1.no[7053] + TEXT1.no[7048], TEXT1.no[7054] + TEXT1.no[7048],
        ], dialog.dialogTextTbl);
        dialog.SetSakusen();
        Assert.All(Enumerable.Range(0, 4), c => Assert.Equal(2, G.GetCharaSakusen(App, c)));
        Assert.Equal(1, G.GetCharaSakusen(App, 4));
        var s = new Info.Sakusen();                            // a fresh list screen clears the mark
        Assert.False(s.IsSakusenDialog());
        dialog.SetSakusen();
        Assert.True(s.IsSakusenAllChange());
        s.SakuseAllChangeFlgOff();
        Assert.False(G.IsSakusenDialog(App));
        // Index 0 is the custom tactic, whose ranks differ by character, so each line ends in
        // dashes instead of a rank.
        G.SetSakusenChangeIndex(App, 0);
        Assert.All(new Info.SakusenDialog().dialogTextTbl, l => Assert.EndsWith("‐‐‐", l));
    }

    [Fact]
    public void Moving_a_member_into_an_empty_reserve_place_takes_it_out_of_the_formation()
    {
        var t = new Info.Tairetu();
        Assert.Equal(8, t.GetPanelMax());
        Assert.Equal(Enumerable.Repeat(1, 8), t.CellDateList);
        Assert.Equal([-1, -1], t.HikaeList);
        // The reserve starts after the four formation places, so reserve place 0 is party index 4:
        // character 1 lands there and index 1 becomes -1.
        t.ChangePositionHikae(1, 0, 0);
        Assert.Equal((-1, 1), (G.GetCharaID(App, 1), G.GetCharaID(App, 4)));
        t.Refresh(false);
        Assert.DoesNotContain(1, t.NarabiList);
        Assert.Equal([1, -1], t.HikaeList);
        // Reserve place 1 is index 4 + 1 = 5, and the character is written to both the formation
        // and the party list.
        t.SetPosChrHikae(1, 5);
        Assert.Equal((5, 5), ((int)App.scr_hensu[gameSystem.FORMATION_VAR + 5], (int)App.scr_hensu[gameSystem.PARTY_LIST_VAR + 5]));
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_formation_page_opens_with_six_members(int members, bool open)
    {
        _f.Party([.. Enumerable.Range(0, members)]);
        Assert.Equal(open, new Info.Tairetu().CheckMenuJinkeiOpen());
        var j = new Info.Jinkei();
        Assert.Equal((0, 0, 0), (j.JinkeiMax, j.JinkeiNameList.Count, j.JinkeiNoList.Count));
        Assert.Empty(j.GetCellDate(1));
    }

    [Fact]
    public void The_statue_offers_five_levels_once_its_gauge_is_full_and_names_the_currency()
    {
        var m = new Info.Mayose();
        int idx = G.GetMayoseIdx(App);
        // One point below the full gauge of 100, only the three middle levels are offered.
        App.scr_hensu[gameSystem.MAYOSE_GAUGE_VAR + idx] = 99;
        Assert.Equal([1, 2, 3], m.GetMayoseLvTbl());
        App.scr_hensu[gameSystem.MAYOSE_GAUGE_VAR + idx] = 100;
        Assert.Equal([0, 1, 2, 3, 4], m.GetMayoseLvTbl());
        m.SetMayoseLv(3);
        Assert.Equal(3, App.scr_hensu[gameSystem.MAYOSE_LV_VAR + idx]);
        gameSystem.japan = false;
        Assert.Equal("Insufficient Vedezo Voziv.", m.ErrMessage());
    }
}
