/*
 * Checks the battle formation: reading and changing places, rebuilding the party list, tactics
 * values and the repair of bad places. Character c has its column in V[699 + c] and its row in
 * V[1225 + c], and a grid position is row * 2 + column. A move between rows must also reach the
 * order at V[1214] and the party list at V[430], so the tests read these back as well.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.Party.Order;

[Collection(CoreStateCollection.Name)]
public sealed class FormationTests
{
    // Members 0-3 in rows 0-3; columns 0, 1, 0, 1 (positions 0, 3, 4, 7).
    private static PartyFixture Grid()
    {
        var f = PartyFixture.NewGame(firstGame: true).Party(0, 1, 2, 3, 4);
        for (int c = 0; c < 4; c++)
        {
            f.V[699 + c] = (short)(c % 2);
            f.V[1225 + c] = (short)c;
        }
        // Without a row and column, member 4 is found at position 8, the first waiting place.
        f.V[699 + 4] = f.V[1225 + 4] = -1;
        return f;
    }

    [Fact]
    public void Positions_read_the_grid_and_the_waiting_places()
    {
        using var f = Grid();
        Assert.Equal([0, -1, -1, 1, 2, -1, -1, 3, 4, -1], Enumerable.Range(0, 10).Select(p => f.G.GetNarabiCharaID(f.App, p)));
        f.G.SetNarabiPos(f.App, 1, 5);
        // Position 5 splits into row 5 / 2 = 2 and column 5 % 2 = 1.
        Assert.Equal((1, 2), (f.V[699 + 1], f.V[1225 + 1]));
        f.V[1216] = -1;
        f.V[1217] = 2;
        Assert.Equal(3, f.G.leader_num_get(f.App));   // battle rows {0, 1, -1, 2}
    }

    [Fact]
    public void Moving_into_another_row_exchanges_the_two_rows_members()
    {
        using var f = Grid();
        Assert.True(f.G.ChangeNarabiPos(f.App, 0, 5));   // nobody at 5: the row-2 member (at 4) comes to 0
        Assert.Equal((1, 2), (f.V[699 + 0], f.V[1225 + 0]));
        // The displaced member takes over the row but keeps its own column 0.
        Assert.Equal((0, 0), (f.V[699 + 2], f.V[1225 + 2]));
        Assert.Equal([2, 1, 0, 3], f.V[1214..1218]);
        Assert.Equal([2, 1, 0, 3], f.V[430..434]);
    }

    [Fact]
    public void Swapping_inside_a_row_changes_only_the_column()
    {
        using var f = Grid();
        Assert.True(f.G.ChangeNarabiPos(f.App, 0, 1));
        Assert.Equal((1, 0), (f.V[699 + 0], f.V[1225 + 0]));
        Assert.Equal([0, 1, 2, 3], f.V[1214..1218]);
        f.V[1225 + 0] = -1;
        Assert.False(f.G.ChangeNarabiPos(f.App, 1, 2));   // both positions empty
    }

    [Fact]
    public void Party_list_is_rebuilt_from_the_formation_without_gaps_or_strangers()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        // The gap is closed and 7, which is no party character, is dropped, leaving 3 and 1.
        short[] order = [3, -1, 1, 7, -1, -1];
        order.CopyTo(f.V, 1214);
        f.V[1222] = 1;
        // 99 is a marker that shows whether the followers were rewritten.
        Array.Fill(f.App.Field.fairy_narabi, (short)99);
        f.G.hen_player_reset(f.App);
        Assert.Equal([3, 1, -1, -1, -1, -1], f.V[430..436]);
        Assert.Equal(1, f.V[1222]);
        Assert.Equal(99, f.App.Field.fairy_narabi[0]);   // the leader stays: the followers are not rebuilt

        f.V[1222] = 5;   // a leader who left: the first member leads and the followers are rebuilt behind it
        f.G.hen_player_reset(f.App);
        Assert.Equal(3, f.V[1222]);
        Assert.Equal([1, -1, -1, -1, -1, -1], f.App.Field.fairy_narabi);
    }

    [Fact]
    public void Tactics_values_come_from_the_type_or_the_custom_columns()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        f.G.SetCharaSakusen(f.App, 2, 2);
        Assert.Equal([1, 0, 3, 3], Enumerable.Range(0, 4).Select(r => f.G.GetCharaSakusen(f.App, 2, r)));
        f.G.SetCharaSakusen(f.App, 2, 0);
        // Custom values lie in columns of six, one entry per character, and the rows use columns
        // 0, 3, 4 and 5. Row 1 of character 2 is therefore V[4874 + 6 * 3 + 2].
        int[] cols = [0, 3, 4, 5];
        for (int r = 0; r < 4; r++) f.V[4874 + 6 * cols[r] + 2] = (short)(3 - r);
        Assert.Equal([3, 2, 1, 0], Enumerable.Range(0, 4).Select(r => f.G.GetCharaSakusen(f.App, 2, r)));
        f.G.SetCharaSakusenIdxValue(f.App, 2, 1, 0);
        Assert.Equal(0, f.V[4874 + 6 * 3 + 2]);
    }

    [Fact]
    public void Repairs_after_a_load_and_before_a_battle()
    {
        using var f = Grid();
        // The grid has rows 0-3 and columns 0-1, so rows 4 and 6 and column 3 are invalid; a bad
        // row becomes -1.
        f.V[1225 + 5] = 4;
        f.V[699 + 1] = 3;
        f.V[1225 + 1] = 6;
        f.G.narabiErrChkMain(f.App);
        Assert.Equal((-1, -1), (f.V[1225 + 5], f.V[1225 + 1]));
        // The first repair cleared this row, so it is spoiled again for the second one.
        f.V[1225 + 1] = 6;
        f.G.narabiErrChk(f.App);
        Assert.Equal((1, -1), (f.V[699 + 1], f.V[1225 + 1]));
    }
}
