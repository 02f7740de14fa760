/*
 * Checks the formation menu by stepping its control with keys and touches, then reading the stored
 * rows and columns, the selection state and the recorded draw calls. xUnit builds a new instance
 * for each test, so each starts from the constructor's layout of six members. Cells count two to a
 * row, cell = row * 2 + column, and a touch on a cell is key bit 14 + cell. In battle, selPos is
 * the cursor's cell and selPha is 1 while a member is picked; App.selCurPos holds the picked cell,
 * or -1. Menu tests call menu_narabi_init before the first step.
 */
using Orvenne.Platform;
using Orvenne.Menu;
using Orvenne.Tests.App;
using static Orvenne.Tests.Legacy.Menus.Skill.SkillMenusFixture;

namespace Orvenne.Tests.Legacy.Menus.Skill;

/// <summary>The formation menu: the grid by party size, picking and swapping rows, the cursor's rows, the one-member message, cells and the hand.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class FormationMenuTests : IDisposable
{
    private readonly SkillMenusFixture _f = new(true, 0, 1, 2, 3, 4, 5);
    private gameSystem G => _f.G;
    private gameSystem.GameLib App => _f.App;

    private const long Decide = gameSystem.MENU_KEY_DECIDE, Up = gameSystem.MENU_KEY_UP, Down = gameSystem.MENU_KEY_DOWN;

    /// <summary>
    /// Member 5, for example, gets column 1 and row 2, which is cell 5. Row 3 (cells 6 and 7) stays
    /// free as a target for moves. Pad mode starts off, so a test that needs the hand turns it on.
    /// </summary>
    public FormationMenuTests()
    {
        // Six members two to a row: 0 1 / 2 3 / 4 5, the last row empty.
        for (int c = 0; c < 6; c++) _f.Cell(c, c % 2, c / 2);
        _f.G.battle.player_max = 6;
        App.sys_save[SysSave.KeyPadMode] = 0;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Row and Col read the stored formation variables, one per member, so they show what a swap
    /// wrote and not what was drawn.
    /// </summary>
    private int Row(int c) => _f.V[gameSystem.FORMATION_ROW_VAR + c];
    private int Col(int c) => _f.V[gameSystem.FORMATION_COL_VAR + c];

    [Fact]
    public void Six_members_get_four_rows_and_four_members_two_rows_sitting_lower()
    {
        G.menu_narabi_draw(App);
        // Four rows of two panels; a panel may use any of these four patterns, so their counts are
        // added up.
        Assert.Equal(8, _f.Patterns(262).Count() + _f.Patterns(263).Count() + _f.Patterns(510).Count() + _f.Patterns(511).Count());
        float top6 = _f.Calls.Where(c => c.Id is 262 or 263).Min(c => c.Y);
        using var four = new SkillMenusFixture(true, 0, 1, 2, 3);
        for (int c = 0; c < 4; c++) four.Cell(c, c % 2, c / 2);
        four.G.menu_narabi_draw(four.App);
        Assert.Equal(4, four.Calls.Count(c => c.Kind == gameSystem.MenuDrawKind.Pattern && c.Id is 262 or 263));
        var L = LayoutData.Get().m_narabiMenuLayoutData;
        // The smaller grid has two rows fewer and starts two panel offsets lower.
        Assert.Equal(2 * L.panel_ofs.y, four.Calls.Where(c => c.Id is 262 or 263 && c.Kind == gameSystem.MenuDrawKind.Pattern).Min(c => c.Y) - top6);
        Assert.Equal(4, four.Calls.Count(c => c.Kind == gameSystem.MenuDrawKind.Sprite));
    }

    [Fact]
    public void A_pick_and_a_cell_of_its_own_row_change_nothing_and_an_empty_row_takes_the_member()
    {
        G.menu_narabi_init(App);
        Assert.Equal(0, _f.G.battle.selPos);
        _f.Step(trg: Decide);
        // The first decide only picks: the phase goes to 1 and cell 0 is remembered.
        Assert.Equal((1, 0, 27), (_f.G.battle.selPha, App.selCurPos, _f.Sound));
        // Cell 1 lies in row 0 like the picked cell 0, so the pick is dropped and no member moves.
        _f.Step(old: Bit(14 + 1));
        Assert.Equal((0, -1), (_f.G.battle.selPha, App.selCurPos));
        Assert.Equal((0, 0, 0, 1), (Row(0), Row(1), Col(0), Col(1)));
        // Member 3 (cell 3) to the empty cell 6: it takes row 3 and keeps its column.
        _f.Step(old: Bit(14 + 3));
        Assert.Equal(1, _f.G.battle.selPha);
        _f.Step(old: Bit(14 + 6));
        // Cell 6 is row 3, column 0, but the member keeps column 1. It ends in cell 3 * 2 + 1 = 7,
        // and the cursor follows it there.
        Assert.Equal((3, 1, 0), (Row(3), Col(3), _f.G.battle.selPha));
        Assert.Equal(7, _f.G.battle.selPos);
        // Two members trade rows: member 0 (row 0) and member 4 (row 2).
        _f.G.battle.selPos = 0;
        _f.Step(trg: Decide);
        // Cell 4 is row 2, column 0; the two members exchange rows and no cell is empty afterwards
        // because of it.
        _f.Step(old: Bit(14 + 4));
        Assert.Equal((2, 0), (Row(0), Row(4)));
    }

    [Fact]
    public void The_cursor_moves_by_rows_and_wraps()
    {
        G.menu_narabi_init(App);
        _f.Step(trg: Up);
        // Up from row 0 wraps to row 3, the last; Down then wraps back to cell 0, and a further
        // Down adds two cells, one row.
        Assert.Equal((3, 26), (_f.G.battle.selPos / 2, _f.Sound));
        _f.Step(trg: Down);
        Assert.Equal(0, _f.G.battle.selPos);
        _f.Step(trg: Down);
        Assert.Equal(2, _f.G.battle.selPos);
    }

    [Fact]
    public void One_member_brings_the_message_and_back_goes_one_level_at_a_time()
    {
        // With one member there is nobody to swap with, so decide opens the message (selGrp 1)
        // instead of starting a pick, and makes no sound.
        _f.G.battle.player_max = 1;
        G.menu_narabi_init(App);
        _f.Step(trg: Decide);
        Assert.Equal((1, 0), (_f.G.battle.selGrp, _f.G.battle.selPha));
        Assert.Equal(-1, _f.Sound);
        Assert.Equal("To move, you need two or more party members.", App.diaStr);
        // The conditional gives 25 just when Rgb is 100, so this checks that cell 0 stays bright
        // but has no key while the message is up.
        Assert.Equal((25, false, 0), (G.NarabiCellState(App, 0).Rgb == 100 ? 25 : 0, false, G.NarabiCellState(App, 0).Key));
        G.menu_exec(App, gameSystem.MENU_FUNC_RET);
        // The first back closes the message and the menu stays registered; below, one back drops
        // the pick and the next leaves the menu.
        Assert.Equal((0, 1), (_f.G.battle.selGrp, App.delegate_idx));
        _f.G.battle.player_max = 6;
        _f.Step(trg: Decide);
        G.menu_exec(App, gameSystem.MENU_FUNC_RET);
        Assert.Equal((0, -1, 1), (_f.G.battle.selPha, App.selCurPos, App.delegate_idx));
        G.menu_exec(App, gameSystem.MENU_FUNC_RET);
        Assert.Equal(0, App.delegate_idx);
    }

    [Fact]
    public void Empty_cells_are_greyed_without_a_key_and_the_hand_shows_only_in_key_pad_mode()
    {
        G.menu_narabi_init(App);
        // The state is brightness, cursor mark and key. A held cell's key is 14 + cell, so cell 1
        // has 15; the empty cell 6 has 0, no key.
        Assert.Equal((25, false, 0), G.NarabiCellState(App, 6));
        Assert.Equal((100, false, 15), G.NarabiCellState(App, 1));
        G.menu_narabi_draw(App);
        Assert.Empty(_f.Patterns(567));
        Assert.Empty(_f.Patterns(510));
        App.sys_save[SysSave.KeyPadMode] = 1;
        // Cleared so that the counts below belong to the pad mode draw alone.
        _f.Calls.Clear();
        G.menu_narabi_draw(App);
        Assert.Equal(2, _f.Patterns(567).Count());
        Assert.Single(_f.Patterns(510));
        Assert.Equal((100, true, 14), G.NarabiCellState(App, 0));
    }

    [Fact]
    public void Position_queries()
    {
        // Member 2 takes cell 3 (row 1, column 1) and member 3 leaves it for cell 6, so cell 3
        // must now answer 2, and cell 7 is empty.
        _f.Cell(2, 1, 1);
        _f.Cell(3, 0, 3);
        Assert.Equal(2, G.getPositionChr(App, 3));
        Assert.Equal(-1, G.getPositionChr(App, 7));
        Assert.Equal(1, G.GetNarabiPosChr(App, 1));
        // Cells run from 0 to 7, so 8 is past the end and gives -1.
        Assert.Equal(-1, G.GetNarabiPosChr(App, 8));
        _f.Cell(0, -1, -1);
        Assert.Equal((1, 1), (G.GetNarabiPosX(App, 0), G.GetNarabiChangeCharaPos(App, 0)));
        Assert.Equal(0, G.GetPlayerNotSubscribedNum(App));
        // The call with -1 must pass without an exception. The next sends member 1 to cell 5,
        // which is row 2, column 1.
        G.PositionChange(App, -1, 4);
        G.PositionChange(App, 1, 5);
        Assert.Equal((2, 1), (Row(1), Col(1)));
    }
}
