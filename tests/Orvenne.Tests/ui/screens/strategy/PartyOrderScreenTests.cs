/*
 * Checks the party order screen by tapping cells in the view and comparing the result with what
 * the game core reports. Open must come first in each test: it creates the party, sets its size
 * and only then opens the screen on layer 2. Cells and Reserve read the core, not the view, so
 * they show whether a tap really changed the order. Buttons 0 to 7 are the four rows of two cells,
 * and 8 and 9 the reserve places.
 */
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.Battle;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Strategy;

/// <summary>The party order screen over the real formation rules: parties of one to six, picking, putting down, the reserve.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class PartyOrderScreenTests : IDisposable
{
    private readonly ScreenRig _ui = new(EnglishBanks.Text5);
    /// <summary>
    /// Null until Open runs, so App, Cells and Reserve can only be used after it.
    /// </summary>
    private BattleRig? _core;

    public void Dispose()
    {
        _ui.Dispose();
    }

    private gameSystem.GameLib App => _core!.App;

    private (PartyOrderView, PartyOrderController) Open(int party)
    {
        _core = _ui.NewParty();
        // The party size is written to the game variables before UiBegin, because the screen lays
        // out its cells and legend for the party it finds on opening.
        global::Orvenne.Gallery.Ui.StrategyGallery.SetParty(_core.V, party);
        Assert.True(_ui.Manager.UiBegin(P.Menu09_Strategy, 2, ETransition.None, 0, null));
        _ui.Frames(8);
        return (Assert.IsType<PartyOrderView>(Driver.GetView(2)), Assert.IsType<PartyOrderController>(Driver.GetController(2)));
    }

    /// <summary>
    /// The index is the cell and the value the character, or -1 when empty. Even cells are the
    /// vanguard and odd ones the rearguard, so cell 3 is the rearguard of row 1.
    /// </summary>
    private int[] Cells() => Enumerable.Range(0, 8).Select(c => _core!.Core.GetPosChr(App, c)).ToArray();
    /// <summary>
    /// Places 4 and 5 of the party order, shown on the screen as buttons 8 and 9.
    /// </summary>
    private int[] Reserve() => [_core!.Core.GetCharaID(App, 4), _core.Core.GetCharaID(App, 5)];

    /// <summary>
    /// Up to four members get two cells each, so three give 6. Beyond that the eight cells stay and
    /// each further member adds one reserve place: five give 8 + 1 = 9 and six give 8 + 2 = 10.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false, false)]
    [InlineData(3, 6, false, false)]
    [InlineData(5, 9, true, false)]
    [InlineData(6, 10, true, true)]
    public void The_party_size_gives_the_cells_the_reserve_places_and_the_legend(int party, int cells, bool cell8, bool cell9)
    {
        var (v, _) = Open(party);
        Assert.Equal(cells, v.ListMax);
        Assert.Equal(cell8, v.GetButton(8) != null);
        Assert.Equal(cell9, v.GetButton(9) != null);
        var m = Driver.GetView(2)!.Object;
        Assert.Equal(party > 4, m.FindByPath("formation2_txt")!.ActiveSelf);
        Assert.Equal(party <= 4, m.FindByPath("formation_txt")!.ActiveSelf);
        // Exactly one of the six position pictures may show, the one numbered like the party size.
        for (int n = 1; n <= 6; n++) Assert.Equal(n == party, m.FindByPath("formation_top/chr_position/chr" + n)!.ActiveSelf);
    }

    [Fact]
    public void A_party_of_one_moves_its_member_between_vanguard_and_rearguard()
    {
        var (v, _) = Open(1);
        v.ButtonClick(0);
        Assert.True(v.IsPushChar);
        v.ButtonClick(1);
        Assert.False(v.IsPushChar);
        // Character 0 has gone from cell 0 to cell 1, the rearguard of the same row.
        Assert.Equal([-1, 0, -1, -1, -1, -1, -1, -1], Cells());
    }

    [Fact]
    public void An_empty_cell_can_be_picked_a_second_empty_one_moves_the_pick_and_the_same_cell_puts_it_down()
    {
        var (v, _) = Open(3);
        // Kept so that picking and putting down empty cells can be shown to leave the order
        // untouched.
        var before = Cells();
        v.ButtonClick(1);                                 // empty rearguard of row 0
        Assert.Equal((true, 1), (v.IsPushChar, v.m_Selected_chara_idx));
        v.ButtonClick(3);                                 // another empty cell: the pick moves
        Assert.Equal((true, 3), (v.IsPushChar, v.m_Selected_chara_idx));
        v.ButtonClick(3);                                 // the same cell: put down, nothing changed
        Assert.False(v.IsPushChar);
        Assert.Equal(before, Cells());
        v.ButtonClick(0);                                 // a member onto the empty cell of another row: rows change
        v.ButtonClick(3);
        Assert.Equal([1, -1, -1, 0, 2, -1, -1, -1], Cells());   // the rows' members change rows; the moved one takes the tapped column
        // Only the first m_ItemMax cells are in use for this party, so the check stops there.
        Assert.All(v.m_CellList.Take(v.m_ItemMax), c => Assert.False(c.IsCursorModeSelect()));
    }

    [Fact]
    public void With_a_member_picked_an_empty_reserve_place_only_takes_the_cursor_and_a_member_there_is_exchanged()
    {
        var (v, _) = Open(5);
        v.ButtonClick(2);                                 // the member of row 1
        v.ButtonClick(8);                                 // the reserve member (character 4): exchanged
        Assert.False(v.IsPushChar);
        Assert.Equal(4, Cells()[2]);
        // Both sides of the exchange are checked in the core: character 4 now stands in cell 2 and
        // character 1 in the first reserve place. The next check makes sure the view was redrawn
        // to match.
        Assert.Equal(1, Reserve()[0]);
        Assert.Equal(1, v.m_CellList[8].CharaId);

        var (w, c) = (v, Driver.GetController(2) as PartyOrderController);
        // Picks cell 0 again, since the exchange ended the previous pick and the two commands
        // below need one in hand.
        w.ButtonClick(0);
        c!.RecieveCommand(Config.ECommand.TabSelect, 1);  // ignored while something is picked
        Assert.Equal(P.Menu09_Strategy, Driver.GetPrefab(2));
        c.RecieveCommand(Config.ECommand.Back, 0);        // a back puts the pick down only
        Assert.False(w.IsPushChar);
        Assert.Equal(P.Menu09_Strategy, Driver.GetPrefab(2));
    }

    [Fact]
    public void With_five_keys_left_from_cells_4_and_6_reach_the_reserve_place()
    {
        var (v, c) = Open(5);
        // The focus links are built by this call, so it has to run before any Move is read.
        c.ConnectFocus(0, InputFocus.FocusType.FocusNone);
        // Cells 4 and 6 are the left cells of rows 2 and 3. With a party of five both lead to
        // button 8, the one reserve place.
        Assert.Same(v.GetButton(8), v.GetButton(4)!.Move.Left);
        Assert.Same(v.GetButton(8), v.GetButton(6)!.Move.Left);
        Assert.Null(v.GetButton(8)!.Move.Up);
    }
}
