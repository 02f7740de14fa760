/*
 * Checks how the field code treats multi-level crossings, the cell rectangles in MLCDataTbl where
 * a character can be on a deck or below it. The constructor lists two overlapping crossings, and
 * tests replace or clear that table before calling the lookup, walk, drawing and landing code. The
 * player's deck state sits both in m_IsMultiLevelCrossing and in script variable 5997, so the
 * tests compare the two together.
 */
namespace Orvenne.Tests.Field.Characters;

[Collection(FieldStaticsCollection.Name)]
public class CrossingTests
{
    private readonly FieldFixture _f = new();
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    public CrossingTests()
    {
        G.MLCDataTbl = [new gameSystem.MLCData(5, 5, 1, 1) { height = 4 }, new gameSystem.MLCData(5, 5, 2, 2) { height = 9 }];
    }

    [Fact]
    public void The_crossing_under_a_box_corner_by_corner_then_the_head()
    {
        Assert.Same(G.MLCDataTbl![0], G.GetMLCData(241, 241, false));   // only the bottom-right pixel touches
        Assert.Null(G.GetMLCData(240, 240, false));
        Assert.Same(G.MLCDataTbl[0], G.GetMLCData(300, 300, false));   // overlapping rectangles: the first listed
        // With only the one-cell rectangle left, y runs from 300 to 359: a box at 400 misses it,
        // while 400 - 45 = 355 falls inside.
        G.MLCDataTbl = [G.MLCDataTbl[0]];
        Assert.Null(G.GetMLCData(300, 400, false));
        Assert.Same(G.MLCDataTbl[0], G.GetMLCData(300, 400, true));    // 45 pixels up reaches the rectangle
    }

    [Fact]
    public void The_players_deck_walk_ends_once_no_crossing_is_under_its_box()
    {
        _f.Put(0, 300, 300);
        G.m_IsMultiLevelCrossing = true;
        A.scr_hensu[5997] = 4;
        G.UpdateMultiLevelCrossing();
        Assert.True(G.m_IsMultiLevelCrossing);
        (A.Field.gchr_x[0], A.Field.gchr_y[0]) = (300, 450);  // its head still over the rectangle: the walk ends all the same
        G.UpdateMultiLevelCrossing();
        Assert.Equal((false, 0), (G.m_IsMultiLevelCrossing, (int)A.scr_hensu[5997]));
    }

    [Fact]
    public void Levels_of_figures_and_followers_on_a_crossing()
    {
        _f.Put(0, 300, 300, level: 4);
        Assert.True(G.IsFairyMultiLevelCrossing(true));
        Assert.False(G.IsFairyMultiLevelCrossing(false));
        Array.Fill(A.Field.gchr_height[0]!, (sbyte)2);
        Assert.True(G.IsFairyMultiLevelCrossing(false));
        _f.Put(0, 0, 0);
        // The player now stands away from the crossing and every follower slot is empty, so only
        // slot 2 can change the answer.
        Array.Fill(A.Field.fairy_narabi, (short)-1);
        (A.Field.fairy_x[2], A.Field.fairy_y[2], A.Field.fairy_h[2]) = (300, 300, 5);
        Assert.False(G.IsFairyMultiLevelCrossing(true));   // an empty follower slot is ignored
        A.Field.fairy_narabi[2] = 3;
        Assert.True(G.IsFairyMultiLevelCrossing(true));
    }

    [Fact]
    public void A_map_without_crossings_never_draws_their_layers()
    {
        _f.Put(0, 0, 0);
        A.scr_flg[1661] = 1;
        A.map_rewrite_flg = true;
        G.gctrl_scr_map_write(A, 0, 0, 1);
        Assert.True(G.m_IsDrawMapMLC);
        // The first draw left the flag true, so the false below must come from the second call.
        G.MLCDataTbl = null;
        G.gctrl_scr_map_write(A, 0, 0, 1);
        Assert.False(G.m_IsDrawMapMLC);
    }

    [Fact]
    public void Stepping_diagonally_onto_a_crossing_deck_puts_the_player_on_it()
    {
        G.MLCDataTbl = [new gameSystem.MLCData(6, 5, 1, 1) { height = 3 }];
        _f.Cell(5, 5, 0, 2);
        _f.Cell(6, 5, 0, 3);
        A.Field.map_dat_heightMLC[6]![5] = 2;
        _f.Put(0, 300, 300, level: 2);
        A.Field.gchr_move_muki[0] = 4;
        // The box's right edge, 306 + 59 = 365, enters cell 6, whose deck height 2 equals the
        // player's level.
        Assert.Equal(1, G.land_hit_chk(A, 0, 306, 300, 1));
        Assert.Equal((true, 2, 2), (G.m_IsMultiLevelCrossing, G.m_HeiMultiLevelCrossing, (int)A.scr_hensu[5997]));
    }
}
