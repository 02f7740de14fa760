/*
 * Checks small movement helpers by writing field state into a fixture's map, calling one helper
 * and reading the state back. xUnit builds a new instance for each case, so every case starts with
 * character 0 at (120, 60) as the player. The step count per cell is static and outlives the
 * instance, so the constructor sets it to 6 and Dispose puts the earlier value back.
 */
using Orvenne.Script;
using Orvenne.Tests.Field;

namespace Orvenne.Tests.Legacy.Field;

/// <summary>The older field's ice step check, follower trail, moving-character query and pending next position.</summary>
[Collection(FieldStaticsCollection.Name)]
public sealed class FieldMoveHelperTests : IDisposable
{
    private readonly FieldFixture _f = new(10, 6);
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the value from before it
    /// is set to 6.
    /// </summary>
    private readonly short _cellSteps = gameSystem.cel_move_cnt;
    private gameSystem G => _f.G;
    private gameSystem.GameLib A => _f.A;

    public FieldMoveHelperTests()
    {
        _f.Put(0, 120, 60, kind: 0);
        A.plyIdx = 0;
        gameSystem.cel_move_cnt = 6;
    }

    public void Dispose() => gameSystem.cel_move_cnt = _cellSteps;

    [Theory]
    [InlineData(6, 3)]      // up-left: the left side is a wall, the straight part is left
    [InlineData(5, 1)]      // down-left: the same wall
    [InlineData(7, 7)]      // up-right: the right side is free, the diagonal stays
    [InlineData(4, 4)]
    [InlineData(2, 2)]      // a straight step is not probed
    public void A_diagonal_step_on_ice_keeps_only_its_straight_part_when_the_side_is_blocked(int code, int expected)
    {
        // Cells are 60 pixels, so the player at (120, 60) stands in cell (2, 1) and this wall is
        // directly to its left.
        _f.Cell(1, 1, 1);
        Assert.Equal(expected, G.ice_yuka_mov_chk(A, code));
        // With no steps per cell the code comes back unchanged, even for 6 and 5 beside the wall.
        gameSystem.cel_move_cnt = 0;
        Assert.Equal(code, G.ice_yuka_mov_chk(A, code));
    }

    [Fact]
    public void The_follower_trail_moves_only_behind_a_moving_leader_and_empty_places_stay()
    {
        A.scr_flg[ScrFlg.FairyLeave] = 1;
        Array.Fill(A.Field.fairy_narabi, (short)-1);
        A.Field.fairy_narabi[0] = 1;
        A.Field.fairy_x[1] = 999;
        // The trail starts filled with the leader's own position, so the first call sees no
        // movement.
        Array.Fill(A.Field.fairy_log_x, (short)120);
        Array.Fill(A.Field.fairy_log_y, (short)60);
        G.fairy_move_chk(A);                            // standing where the trail's newest entry is
        Assert.Equal(120, A.Field.fairy_log_x[1]);
        // One step more than the offset brings the first moved position, 120 + 6 = 126, to the
        // entry the follower reads.
        for (int step = 1; step <= gameSystem.fairy_move_ofs + 1; step++)
        {
            A.Field.gchr_x[0] = (short)(120 + step * 6);
            G.fairy_move_chk(A);
        }
        Assert.Equal(A.Field.gchr_x[0], A.Field.fairy_log_x[0]);
        Assert.Equal(A.Field.fairy_log_x[gameSystem.fairy_move_ofs], A.Field.fairy_x[0]);
        Assert.Equal(126, A.Field.fairy_x[0]);               // ten steps behind the leader
        Assert.Equal(999, A.Field.fairy_x[1]);               // an empty place keeps its position
        // With the flag off, a leader that moves 6 pixels adds nothing to the trail.
        A.scr_flg[ScrFlg.FairyLeave] = 0;
        short before = A.Field.fairy_log_x[0];
        A.Field.gchr_x[0] += 6;
        G.fairy_move_chk(A);
        Assert.Equal(before, A.Field.fairy_log_x[0]);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(gameSystem.MOVE_SLOTS, false)]
    [InlineData(3, true)]
    public void A_moving_character_slot_is_asked_inside_the_table_only(int slot, bool expected)
    {
        // Slots -1 and MOVE_SLOTS must answer false rather than throw.
        Array.Fill(G.gameLibWork.Field.MoveChr, -1);
        G.gameLibWork.Field.MoveChr[3] = 7;
        Assert.Equal(expected, G.IsOriginMoveChr(slot, 7));
    }

    [Fact]
    public void The_pending_next_position_is_set_moved_and_cleared_with_its_shown_copy()
    {
        G.ply_next_pos_set2(A, 300, 240, 5);
        G.ply_next_pos_add(A, 60, -60);
        Assert.Equal((360, 180, 360, 180, 5), (A.Field.ply_next_pos_x, A.Field.ply_next_pos_y, A.Field.ply_next_pos_disp_x, A.Field.ply_next_pos_disp_y, A.Field.ply_next_talk_id));
        A.Field.ply_next_pos_key = 9;
        G.ply_next_pos_init2(A);
        Assert.Equal((-1, -1, -1, -1, -1, 0L), (A.Field.ply_next_pos_x, A.Field.ply_next_pos_y, A.Field.ply_next_pos_disp_x, A.Field.ply_next_pos_disp_y, A.Field.ply_next_talk_id, A.Field.ply_next_pos_key));
    }
}
