using Orvenne.GDATA;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;
using static Orvenne.gameSystem;
using static Orvenne.Battle.BattleSystem;

namespace Orvenne.Tests.Battle.Draw2D;

/// <summary>
/// The target grids over a recording 2D layer: a hand-made battle of two members (slots 0, 1) and one enemy (slot
/// 4 in cell 12). The grid window's top-left corner piece (pattern 636) and bottom-left piece (641) give its place
/// and height; the registered touch keys are read back from the key table.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class TargetGridTests : IDisposable
{
    private const int WinCorner = 636, WinBottomCorner = 641, WinCornerSize = 30;
    private readonly BattleRig _rig = new();
    private readonly DrawFixture _draw;

    private gameSystem Core => _rig.Core;
    private gameSystem.GameLib App => _rig.App;

    public TargetGridTests()
    {
        _rig.Slots([10, 10], [10]);
        _draw = new DrawFixture(core: Core);
        _rig.Core.battle.btl_act_que_tbl[0] = 0;
        _rig.Core.battle.btl_com_dat = 1;
        _rig.Core.battle.player_max = 4;
    }

    public void Dispose()
    {
        Core.kadomaruFlg = false;
        _rig.Dispose();
    }

    private List<DrawFixture.Piece> Party()
    {
        App.btl_pha = 6;
        Core.req_init();
        Core.sys_key_req(-1, -1, -1, -1, -1, 0, 0, false);
        Core.battle.BtlChrSelectDraw();
        return _draw.Pieces();
    }

    private List<DrawFixture.Piece> Enemies()
    {
        App.btl_pha = 7;
        Core.req_init();
        Core.sys_key_req(-1, -1, -1, -1, -1, 0, 0, false);
        Core.battle.BtlEmySelectDraw();
        return _draw.Pieces();
    }

    private static bool KeyOn(int k) => sys_button_key[k, 0] != -1 && sys_button_key[k, 2] > 0;

    [Theory]
    [InlineData(2, 300, 186)]
    [InlineData(4, 144, 342)]
    public void The_party_window_takes_the_rows_of_the_party(int rows, int top, int height)
    {
        _rig.Core.battle.player_max = rows;
        var ps = Party();
        var g = PartyGridFrame;
        var corner = Assert.Single(ps, p => p.Ptn == WinCorner);
        Assert.Equal(g.X(0), corner.X, 1f);
        Assert.Equal(g.Y(top), corner.Y, 1f);
        // The window shrinks from the top: its bottom stays on the same row above the HUD whatever the party's size.
        Assert.Equal(g.Y(top) + GridFrame.L(height) - WinCornerSize, Assert.Single(ps, p => p.Ptn == WinBottomCorner).Y, 1f);
        Assert.Equal(GRID_SCREEN_BOTTOM, g.Y(top) + GridFrame.L(height), 1f);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    public void The_grids_stand_in_the_gap_between_the_sides_wherever_the_buttons_are(int buttonsRight, bool rounded)
    {
        App.sys_save[SysSave.ButtonsRight] = (sbyte)buttonsRight;
        Core.kadomaruFlg = rounded;
        // Both windows are centred on the gap's middle: the party's 196 wide, the enemies' 276 (at the grid's size).
        Assert.Equal(GRID_GAP_MIDDLE - GridFrame.L(196) / 2f, Assert.Single(Party(), p => p.Ptn == WinCorner).X, 1f);
        Assert.Equal(GRID_GAP_MIDDLE - GridFrame.L(276) / 2f, Assert.Single(Enemies(), p => p.Ptn == WinCorner).X, 1f);
        // The faces and icons are drawn at the grid's size (the fixture's cell pattern is 10 wide).
        Assert.All(Party().Where(p => p.Ptn == CELL_EMPTY_PTN), p => Assert.Equal(10 * GRID_SCALE / 100f, p.W, 0.01f));
    }

    [Fact]
    public void Empty_party_cells_show_the_summoning_mark_only_for_a_command_that_brings_an_ally()
    {
        var attack = Party();
        Assert.DoesNotContain(attack, p => p.Ptn == CELL_SUMMON_PTN);
        Assert.Equal(6, attack.Count(p => p.Ptn == CELL_EMPTY_PTN));   // 8 cells of four rows, two members
        // An item whose row says it summons an ally (lent for the test).
        int[] row = GDAT.btlItemDataTbl[1];
        int keep = row[2];
        try
        {
            row[2] |= 0x100;
            _rig.Core.battle.btl_com_dat = 3;
            App.itemIdx = 0;
            App.have_item_list[0] = 1;
            var summoning = Party();
            Assert.Equal(6, summoning.Count(p => p.Ptn == CELL_SUMMON_PTN));
            Assert.DoesNotContain(summoning, p => p.Ptn == CELL_EMPTY_PTN);
        }
        finally { row[2] = keep; }
    }

    [Fact]
    public void A_member_shows_the_face_of_the_game_played()
    {
        int chr = App.scr_hensu[1214];
        Assert.Contains(Party(), p => p.Ptn == FACE_PTN_FIRST + chr);
        App.orven1_flg = false;
        Assert.Contains(Party(), p => p.Ptn == FACE_PTN_SECOND + chr);
    }

    [Fact]
    public void A_single_large_enemy_has_one_tap_key_and_one_aiming_frame_and_ordinary_enemies_a_key_per_cell()
    {
        _rig.Core.battle.btlTagRange = 0;
        _rig.Core.battle.area_check = 12;
        Enemies();
        Assert.All(Enumerable.Range(0, 12).Where(i => i % 4 < 3), i => Assert.True(KeyOn(ENEMY_CELL_KEY + i)));
        Assert.True(KeyOn(FIELD_TAP_KEY));
        _rig.Core.battle.monster_dat_tbl[0]![1] = 2;
        _rig.Core.battle.btl_chr_size[_rig.Core.battle.btl_ply_max] = 2;
        var ps = Enemies();
        Assert.True(KeyOn(ENEMY_CELL_KEY));
        Assert.All(Enumerable.Range(1, 11), i => Assert.False(KeyOn(ENEMY_CELL_KEY + i)));
        Assert.Contains(ps, p => p.Ptn == 953);
        Assert.Equal(1, _rig.Core.battle.selAreaPtnID.Count(v => v >= 0));
        Assert.Equal(1, ps.Count(p => p.Ptn == 938));   // the one frame's top-left piece (active frame)
    }

    [Fact]
    public void Aiming_frames_cover_the_cells_of_the_range_and_mark_them_for_the_field()
    {
        _rig.Core.battle.btlTagRange = 22;
        _rig.Core.battle.area_check = 12;
        var ps = Enemies();
        Assert.Equal(9, ps.Count(p => p.Ptn == 938));
        Assert.Equal(0, _rig.Core.battle.selAreaPtnID[0]);
        Assert.Equal(8, _rig.Core.battle.selAreaPtnID.Count(v => v == 1));
        // A cross (range 13) aimed at the middle cell of the front line's second place.
        _rig.Core.battle.btlTagRange = 13;
        _rig.Core.battle.area_check = 12 + 1;
        ps = Enemies();
        int[] expect = [1, 0, 2, 5];   // the aimed cell, the places beside it, the cell behind (no cell in front of the front line)
        Assert.Equal(0, _rig.Core.battle.selAreaPtnID[1]);
        Assert.Equal(expect.Order(), Enumerable.Range(0, 12).Where(i => _rig.Core.battle.selAreaPtnID[i] >= 0).Order());
        Assert.Equal(expect.Length, ps.Count(p => p.Ptn == 938));
    }
}
