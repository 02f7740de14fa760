/*
 * Drives the tactics menu with key steps and direct calls, then checks the cursor, the stored
 * settings, the sound and the message. The constructor resets all six characters before it opens
 * the menu, so a test begins on the first member with row 0 under the cursor. battle.selPos is the
 * row (0 for the strategy type, 1 to 6 for the action weights), App.selTab is the member, and
 * battle.selGrp is 1 while the message is up. The type is stored at 4868 plus the character and
 * the weights from 4874, and the tests seed or read those variables directly.
 */
using Orvenne.Tests.App;
using static Orvenne.Tests.Legacy.Menus.Skill.SkillMenusFixture;

namespace Orvenne.Tests.Legacy.Menus.Skill;

/// <summary>The tactics menu: its wraps, the row-to-column rule, the locked rows of a preset member, taps, members, the weight total.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class TacticsMenuTests : IDisposable
{
    private readonly SkillMenusFixture _f = new();
    private gameSystem G => _f.G;
    private gameSystem.GameLib App => _f.App;

    private const long Left = gameSystem.MENU_KEY_LEFT, Right = gameSystem.MENU_KEY_RIGHT, Up = gameSystem.MENU_KEY_UP;

    public TacticsMenuTests()
    {
        for (int c = 0; c < 6; c++) G.SetCharaSakusen(App, c, 0);
        G.menu_sakusen_init(App);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Weights are stored column by column, six characters to a column: character 2, column 3 is
    /// 4874 + 2 + 18 = 4894.
    /// </summary>
    private int Column(int c, int k) => _f.V[4874 + c + 6 * k];

    [Fact]
    public void The_strategy_type_and_the_frequencies_wrap_at_both_ends()
    {
        Assert.Equal(0, G.GetCharaSakusenType(App, 0));
        _f.Step(trg: Left);
        Assert.Equal((4, "Custom", 26), (G.GetCharaSakusenType(App, 0), G.SakusenRowValue(App, 0, 0), _f.Sound));
        _f.Step(trg: Right);
        Assert.Equal("Balanced", G.SakusenRowValue(App, 0, 0));
        _f.G.battle.selPos = 1;
        // Right lowers a stored weight and Left raises it. From 0, which reads Frequent, Right
        // therefore wraps to the far end, Never, and Left wraps back.
        _f.V[4874 + 0] = 0;
        _f.Step(trg: Right);
        Assert.Equal("× Never", G.SakusenRowValue(App, 0, 1));
        _f.Step(trg: Left);
        Assert.Equal("◎ Frequent", G.SakusenRowValue(App, 0, 1));
    }

    [Fact]
    public void Each_row_edits_the_storage_column_its_label_names()
    {
        Assert.Equal("Energi Arts (Attack)", G.GetSakusenNameList(App)[4]);
        Assert.Equal("Break Skills (Attack)", G.GetSakusenNameList(App)[2]);
        // Equal weights in all columns make the one that an edit touches stand out.
        for (int k = 0; k < 6; k++) _f.V[4874 + 6 * k] = 1;
        // Row 4 edits column 3 and row 2 edits column 1, so the column is not simply the row less
        // one.
        _f.G.battle.selPos = 4;
        _f.Step(trg: Left);
        // The battle's attack-arts weight (action 1, column 3) reads the change.
        Assert.Equal(2, G.GetCharaSakusen(App, 0, 1));
        Assert.Equal([1, 1, 1, 2, 1, 1], Enumerable.Range(0, 6).Select(k => Column(0, k)));
        _f.G.battle.selPos = 2;
        _f.Step(trg: Left);
        Assert.Equal([1, 2, 1, 2, 1, 1], Enumerable.Range(0, 6).Select(k => Column(0, k)));
        // Actions 0 to 3 show only the first edit, through action 1. Column 1, changed by the
        // second edit, is not among the columns they read.
        Assert.Equal([1, 2, 1, 1], Enumerable.Range(0, 4).Select(i => G.GetCharaSakusen(App, 0, i)));
        // A preset member shows the preset table's entry of the row's column.
        G.SetCharaSakusen(App, 1, 3);
        Assert.Equal(["△ Low", "× Never", "× Never", "△ Low", "◎ Frequent", "◎ Frequent"], Enumerable.Range(1, 6).Select(r => G.SakusenRowValue(App, 1, r)));
    }

    [Fact]
    public void A_preset_member_keeps_row_0_and_every_way_onto_an_action_row_brings_the_message()
    {
        G.SetCharaSakusen(App, 0, 2);
        // A row has three keys: 14, 25 and 34 plus the row number, for the row itself, its left
        // arrow and its right arrow. Row 3 is tried through each of them.
        foreach (long tap in new[] { Bit(14 + 3), Bit(25 + 3), Bit(34 + 3) })
        {
            _f.Step(old: tap);
            Assert.Equal((1, 0, 27), (_f.G.battle.selGrp, _f.G.battle.selPos, _f.Sound));
            Assert.Equal("Individual settings can be set when the strategy type is Custom.", App.diaStr);
            // The state is the shade followed by the row's three keys. Under the message even row
            // 0 is dim and its keys are 0.
            Assert.Equal((25, 0, 0, 0), G.SakusenRowState(App, 3));
            Assert.Equal((25, 0, 0, 0), G.SakusenRowState(App, 0));
            // The message must be closed before the next tap, which has to start from group 0
            // again.
            _f.Step(trg: gameSystem.MENU_KEY_DECIDE);
            Assert.Equal(0, _f.G.battle.selGrp);
        }
        // Up from row 0 would wrap to row 6, an action row, so it is stopped as well.
        _f.Step(cnt: Up);
        Assert.Equal((1, 0), (_f.G.battle.selGrp, _f.G.battle.selPos));
        _f.Step(trg: gameSystem.MENU_KEY_DECIDE);
        _f.Step(trg: Right);
        Assert.Equal(1, G.GetCharaSakusenType(App, 0));
        // With the message gone row 3 has its keys back (14 + 3, 25 + 3, 34 + 3) but stays dim, as
        // the type is still a preset one.
        Assert.Equal((25, 17, 28, 37), G.SakusenRowState(App, 3));
        Assert.Equal((100, 14, 25, 34), G.SakusenRowState(App, 0));
    }

    [Fact]
    public void An_arrow_on_another_row_takes_the_cursor_and_on_the_current_row_steps_the_value()
    {
        _f.V[4874 + 6 * 2] = 1;
        // The cursor is on row 0, so this first tap only moves it to row 3 and the weight stays 1.
        // The same tap again raises it to 2.
        _f.Step(old: Bit(25 + 3));
        Assert.Equal((3, 1), (_f.G.battle.selPos, Column(0, 2)));
        _f.Step(old: Bit(25 + 3));
        Assert.Equal((3, 2), (_f.G.battle.selPos, Column(0, 2)));
        _f.Step(old: Bit(34 + 3));
        Assert.Equal(1, Column(0, 2));
        // Up wraps from row 0 to the last row.
        _f.G.battle.selPos = 0;
        _f.Step(trg: Up);
        Assert.Equal(6, _f.G.battle.selPos);
    }

    [Fact]
    public void LB_on_the_first_member_goes_to_the_last_and_the_cursor_returns_to_row_0()
    {
        _f.G.battle.selPos = 3;
        // The party has four members, so one step back from tab 0 wraps to tab 3.
        G.SakusenMemberStep(App, -1);
        Assert.Equal((3, 0, 26), (App.selTab, _f.G.battle.selPos, _f.Sound));
        _f.G.battle.selPos = 2;
        G.SakusenMemberStep(App, 1);
        Assert.Equal((0, 0), (App.selTab, _f.G.battle.selPos));
    }

    [Fact]
    public void In_a_party_of_six_tabs_4_and_5_have_keys_of_their_own()
    {
        using var f = new SkillMenusFixture(true, 0, 1, 2, 3, 4, 5);
        f.G.menu_sakusen_init(f.App);
        // Tabs 4 and 5 cannot simply continue at 25 and 26, because the left arrows of the rows
        // begin at 25. They use 41 and 42.
        Assert.Equal([21, 22, 23, 24, 41, 42], Enumerable.Range(0, 6).Select(t => gameSystem.SakusenTabKey(21, t)));
        f.Step(old: Bit(42));
        Assert.Equal((5, 0), (f.App.selTab, f.G.battle.selPos));
        f.G.SetCharaSakusen(f.App, 5, 0);
        int before = f.G.GetCharaSakusenType(f.App, 5);
        // Key 25 must act as the left arrow of row 0, not as a fifth tab: the type goes back one,
        // written as + 4 modulo 5, and the tab stays 5.
        f.Step(old: Bit(25));
        Assert.Equal(((before + 4) % 5, 5), (f.G.GetCharaSakusenType(f.App, 5), f.App.selTab));
    }

    [Fact]
    public void The_weight_total_and_a_negative_stored_type()
    {
        // A higher stored value means a lower weight: all 0 totals 12, while all 3 (Never) still
        // totals 1, not 0.
        for (int k = 0; k < 6; k++) _f.V[4874 + 2 + 6 * k] = 3;
        Assert.Equal(1, G.GetSakusenTypeTblTotalValue(App, 2));
        for (int k = 0; k < 6; k++) _f.V[4874 + 2 + 6 * k] = 0;
        Assert.Equal(12, G.GetSakusenTypeTblTotalValue(App, 2));
        // Reading a negative type also repairs it: the getter answers 0 and writes 0 back to the
        // variable.
        _f.V[4868 + 2] = -1;
        Assert.Equal(0, G.GetCharaSakusenType(App, 2));
        Assert.Equal(0, _f.V[4868 + 2]);
        Assert.Equal([G.sakusen_name_tbl[0], G.sakusen_name_tbl[4]], new[] { G.GetCharaSakusenText(App, 2), G.GetSakusenType(App, 4) });
    }

    [Fact]
    public void While_the_message_is_shown_no_arrow_or_tab_registers_a_key()
    {
        G.menu_sakusen_draw(App);
        var keys = _f.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Key).Select(c => c.Id).ToList();
        Assert.Equal([21, 22, 23, 24], keys.Where(k => k is >= 21 and <= 24 or >= 41 and <= 42));
        // Seven rows with two arrows each make 14 keys.
        Assert.Equal(14, keys.Count(k => k is >= 25 and <= 31 or >= 34 and <= 40));
        _f.G.battle.selGrp = 1;
        // The recorder keeps adding to its list, so the first draw's keys must go before the
        // second draw is checked.
        _f.Calls.Clear();
        G.menu_sakusen_draw(App);
        Assert.DoesNotContain(_f.Calls, c => c.Kind == gameSystem.MenuDrawKind.Key);
        Assert.All(_f.Patterns(256).Concat(_f.Patterns(257)), c => Assert.Equal(25, c.Rgb));
    }

    [Fact]
    public void Back_pops_the_menu()
    {
        _f.Step(old: gameSystem.MENU_KEY_BACK);
        Assert.Equal((0, 27), (App.delegate_idx, _f.Sound));
    }
}
