/*
 * Checks the small figures drawn for a skill: EP cost, wait, range diagram, explanation and
 * element ranks. Each test calls one drawing method with a layout or position, then compares the
 * recorded patterns, numbers and texts with coordinates worked out by hand. The fixture keeps
 * adding to its call list, so tests that draw more than once clear it between draws. Skills are
 * chosen by kind from the game's table, and ranks are written straight into the script variables.
 */
using Orvenne.GDATA;
using Orvenne.Menu;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Legacy.Menus.Skill;

/// <summary>The figures of a skill row, both wait figures, the explanation and element-rank windows, the target diagram.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class SkillFigureTests : IDisposable
{
    private readonly SkillMenusFixture _f = new();
    private gameSystem G => _f.G;
    private gameSystem.GameLib App => _f.App;

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Searches skill IDs 0 to 179 and throws if no skill is of the kind, which would fail the
    /// tests of this class at type initialisation.
    /// </summary>
    private static int First(Func<int, bool> kind) => Enumerable.Range(0, 180).First(kind);

    private static readonly int Passive = First(GDAT.IsPassiveSkill), Support = First(GDAT.IsSupportTypeSkill), Attack = First(GDAT.IsDamageTypeSkill);

    /// <summary>
    /// The digits are 11 apart, so three digits put the last one at 200 + 2 * 11 = 222. The 200 is
    /// window 100 + offset 20 + num_pos 80. A cost of 0 is still drawn, as one digit.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 200)]
    [InlineData(7, 1, 200)]
    [InlineData(120, 3, 222)]
    public void The_EP_cost_runs_left_from_its_last_digit(int mp, int digits, int lastX)
    {
        var L = new SkillMpLayoutData { win = new LayRect(100, 50, 0, 0), icon_pos = new LayPoint(0, 0), icon_scale = 50, num_pos = new LayPoint(80, 8) };
        G.skill_mp_draw(App, L, new gameSystem.SkillData(0, Attack, mp, 0, true), 20, 0, 100);
        var n = Assert.Single(_f.Numbers);
        Assert.Equal((lastX, 58f, mp.ToString(), 0), (n.X, n.Y, n.Text, n.Id));
        Assert.Equal(digits, n.Text!.Length);
        // The icon sits at the window corner plus the offset: 100 + 20 across and 50 down.
        Assert.Equal((120f, 50f), (_f.Patterns(34).Single().X, _f.Patterns(34).Single().Y));
    }

    /// <summary>
    /// The window is at 0, 0 so that the expected positions come from the offsets alone. Each read
    /// builds a new layout, so no test can change another's.
    /// </summary>
    private static SkillWaitLayoutData Wait => new()
    {
        win = new LayRect(0, 0, 0, 0), icon_pos = new LayPoint(-40, 0), icon_scale = 50, num_pos = new LayPoint(100, 10),
        ptn_pos = new LayPoint(2, 0), ptn_scale = 50, plus_pos = new LayPoint(-4, 0), plus_scale = 50, minus_pos = new LayPoint(22, 0),
    };

    [Fact]
    public void A_negative_rebound_shows_the_minus_sign_and_its_digits_and_a_passive_skill_three_dashes()
    {
        G.skill_wait_draw(App, Wait, new gameSystem.SkillData(0, Attack, 3, -3, true), 0, 0, 25);
        Assert.Single(_f.Patterns(1219));
        Assert.Empty(_f.Patterns(1218));
        var n = Assert.Single(_f.Numbers);
        // The sign is its own pattern, 1219, so the number holds the bare digit; it stands in the
        // middle of the places 100, 111 and 122.
        Assert.Equal((111f, "3", 5), (n.X, n.Text, n.Id));
        Assert.Equal(124f, _f.Patterns(1372).Single().X);
        _f.Calls.Clear();
        G.skill_wait_draw(App, Wait, new gameSystem.SkillData(0, Passive, 0, 5, true), 0, 0, 100);
        // The dashes fill the three places from right to left, 11 apart. The wait of 5 given here
        // is ignored, yet icon 33 is still drawn.
        Assert.Equal([122f, 111f, 100f], _f.Patterns(1367).Select(c => c.X));
        Assert.Empty(_f.Numbers);
        Assert.Empty(_f.Patterns(1218).Concat(_f.Patterns(1219)).Concat(_f.Patterns(1372)));
        Assert.Single(_f.Patterns(33));
    }

    [Fact]
    public void The_range_figure_is_empty_for_a_passive_skill_and_a_support_diagram_sits_higher()
    {
        var L = new SkillRangeLayoutData { win = new LayRect(300, 100, 0, 0), add = new LayPoint(0, 11) };
        G.skill_range_draw(App, L, new gameSystem.SkillData(0, Passive, 0, 0, true), 0, 0, 100);
        // Nothing may be drawn here, and so the list needs no clearing before the support diagram
        // is counted.
        Assert.Empty(_f.Calls);
        G.skill_range_draw(App, L, new gameSystem.SkillData(0, Support, 0, 0, true), 0, 0, 100);
        Assert.Equal(12, _f.Calls.Count);
        float supportTop = _f.Calls.Min(c => c.Y);
        _f.Calls.Clear();
        G.skill_range_draw(App, L, new gameSystem.SkillData(0, Attack, 0, 0, true), 0, 0, 25);
        Assert.Equal(4, _f.Calls.Count);
        // The attack diagram's top lies lower by 11, the layout's add.y.
        Assert.Equal(11f, _f.Calls.Min(c => c.Y) - supportTop);
        Assert.All(_f.Calls, c => Assert.Equal(25, c.Rgb));
    }

    /// <summary>
    /// For ranges 8 and 21 the cell follows the user's column, 0 or 4. Ranges 5 and 13 are tried in
    /// column 1 alone, where they give 4 and 5.
    /// </summary>
    [Theory]
    [InlineData(8, 0, 0)]
    [InlineData(8, 1, 4)]
    [InlineData(21, 0, 0)]
    [InlineData(21, 1, 4)]
    [InlineData(5, 1, 4)]
    [InlineData(13, 1, 5)]
    public void The_users_line_is_the_base_cell_of_ranges_8_and_21(int range, int column, int cell)
    {
        _f.Cell(2, column, 0);
        Assert.Equal(cell, G.SkillTargetKijyunAreaGet(App, range, 2));
    }

    /// <summary>
    /// This overload takes a skill ID and reads the wait from the skill table, so the test has to
    /// swap the row to choose the wait.
    /// </summary>
    [Fact]
    public void Both_wait_figures_place_their_icon_by_the_wait_and_a_passive_skill_shows_six_dashes()
    {
        var row = GDAT.skill_data_tbl[Attack];
        // The third digit of 100 pushes the icon 10 to the left, from 480 to 470. The two
        // characters of -5 take the same room as 99, but its icon is 1167.
        foreach (var (wait, iconX) in new[] { (99, 480f), (100, 470f), (-5, 480f) })
        {
            // The row is an array shared by reference, so a clone is changed and the table's own
            // row keeps its values.
            var copy = (short[])row.Clone();
            copy[GDAT.SKL_WAIT] = (short)wait;
            _f.P.SwapRow(GDAT.skill_data_tbl, Attack, copy);
            _f.Calls.Clear();
            G.skill_wait_draw(App, Attack, 0, 500, 40, 0, 100);
            var icon = _f.Calls.First(c => c.Kind == gameSystem.MenuDrawKind.Pattern);
            Assert.Equal((wait < 0 ? 1167 : 1166, iconX, 50f), (icon.Id, icon.X, icon.W));
            // Unlike the SkillData overload, this one writes the minus sign as part of the number.
            Assert.Equal(wait.ToString(), _f.Numbers.Single().Text);
            Assert.Equal(510f, _f.Patterns(1192).Single().X);
        }
        _f.Calls.Clear();
        G.skill_wait_draw(App, Passive, 0, 500, 40, 0, 100);
        Assert.Equal(6, _f.Patterns(1367).Count());
        Assert.Equal(513f, _f.Patterns(1367).First().X);
        Assert.Empty(_f.Patterns(1166).Concat(_f.Patterns(1167)));
    }

    [Fact]
    public void An_unlearned_skill_reads_question_marks_twice_in_the_menu_and_its_texts_in_battle()
    {
        // No skill has been learned in the new fixture, so every row of this menu list is
        // unlearned.
        var list = G.GetCharaSkillListData(App, 0, 0, 0);
        var scroll = new gameSystem.ScrollData(list.Length, LayoutData.Get().m_skillMenuData.listData);
        G.skill_description_draw(App, 0, list, scroll);
        Assert.Equal(2, _f.Texts.Count(t => t.Text == "??????????"));
        _f.Calls.Clear();
        var battle = new gameSystem.ListData(1);
        // The battle row names the same skill, so the different text comes from the mode and the
        // list form, not from another skill.
        battle.Add(new gameSystem.ListItemData(1, 0, list[0].itemID));
        G.skill_description_draw(App, 1, battle, scroll);
        Assert.DoesNotContain(_f.Texts, t => t.Text == "??????????");
        Assert.Contains(_f.Texts, t => t.Text == G.GetSkillDescription(App, list[0].itemID)[0]);
        _f.Calls.Clear();
        // An empty list has no row to explain and gives the general hint instead.
        G.skill_description_draw(App, 0, new gameSystem.ListData(0), scroll);
        Assert.Equal("Learn Energi Arts to display an explanation.", _f.Texts.Single().Text);
    }

    [Fact]
    public void A_rank_0_element_shows_rank_1_greyed_and_from_rank_98_the_next_reads_dashes()
    {
        // Ranks and experience lie in blocks of 8 per element, with the member as the offset
        // inside: element 2 of member 1 is 8 * 2 + 1.
        _f.V[gameSystem.SKILL_LV_VAR + 8 * 2 + 1] = 0;
        _f.V[gameSystem.SKILL_LV_VAR + 8 * 5 + 1] = 98;
        _f.V[gameSystem.SKILL_LV_VAR + 8 * 0 + 1] = 3;
        _f.V[gameSystem.SKILL_EXP_VAR + 8 * 0 + 1] = 7;
        G.skill_sub_win_draw(App, 1);
        var icons = _f.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Pattern && GDAT.zokuIconTbl.Contains((short)c.Id)).ToList();
        Assert.Equal(6, icons.Count);
        // Element 2 has rank 0 and is greyed; the ranked element 0 is bright.
        Assert.Equal(25, icons[2].Rgb);
        Assert.Equal(100, icons[0].Rgb);
        var texts = _f.Texts.Select(t => t.Text).ToList();
        // Each cell: rank, "NEXT", the experience still needed.
        Assert.Equal(["4", "NEXT", (GDAT.ply_next_skill_lv[3] - 7).ToString()], texts.Skip(0).Take(3));
        // With three texts to a cell, element 2 starts at 6 and element 5 at 15. The rank shown is
        // the stored one plus 1, so 3 reads 4, 0 reads 1 and 98 reads 99.
        Assert.Equal(["1", "NEXT"], texts.Skip(6).Take(2));
        Assert.Equal(["99", "NEXT", "---"], texts.Skip(15).Take(3));
        Assert.Single(_f.Patterns(1593 + 1));
    }
}
