/*
 * Checks how effect requests fill the battle's request buffer, and how the position helpers
 * correct a point for a cell or a combatant. The buffer tests run on a small effect table that the
 * constructor swaps in through the static asset reader; most requests go through Req into
 * effect_request_sub, the rest straight into efe_req, and the tests then read the slot arrays.
 * Reader, table and model slots are static, so Dispose must restore them, and the shared
 * collection keeps these tests from running in parallel with others that use the same state. The
 * position tests build a fresh rig each and compare coordinates.
 */
using System.Numerics;
using Orvenne.Battle;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Scene;
using Orvenne.Tests.App;
using Orvenne.App;

namespace Orvenne.Tests.Battle.Effects;

/// <summary>The request buffer's rules: slots, the three kinds of numbers, the once-per-turn list, delays and offsets.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class EffectBufferRulesTests : IDisposable
{
    /// <summary>
    /// Captured by the field initialiser, which runs before the constructor body replaces the
    /// reader, so Dispose can hand back the real one.
    /// </summary>
    private readonly Func<string, byte[]?> _read = PresentationAsset.Read;
    private readonly BattleRig _rig = new();
    private gameSystem G => _rig.Core;
    private gameSystem.GameLib App => _rig.App;
    /// <summary>
    /// The effect number held by each slot; -1 marks a free slot, which is why the tests filter on
    /// it.
    /// </summary>
    private short[] No => G.shared_data.efe_buff_data_efe_no;

    public EffectBufferRulesTests()
    {
        // Sequence 0: effect 40 after 20 hundredths, effect 41 once per turn after 10, effect 42 after 12 frames.
        // Effect 50 may stand at the centre bone; 51 keeps its foot point.
        var t = new EffectWorkTable();
        // The sign of a link's wait selects its unit: positive is hundredths of a second, negative
        // is frames. A negative efeID marks the once-per-turn link; the slot stores the number
        // without the sign.
        t.skills.Add(new SkillWorkData
        {
            anime_link = [new() { efeID = 40, wait = 20 }, new() { efeID = -41, wait = 10 }, new() { efeID = 42, wait = -12 }],
        });
        // Sixty entries, numbers 0 to 59, cover every effect the links and the position tests look
        // up.
        for (int i = 0; i < 60; i++) t.effects.Add(new EffectWorkData { posType = i == 50 ? EffectPosType.Center : EffectPosType.Foot });
        var bytes = t.ToJson();
        PresentationAsset.Read = n => n == EffectWorkTable.ResourceName ? bytes : null;
        // The table has to be dropped after the reader is replaced, so that the next use loads
        // these bytes and not a table read earlier.
        EffectWorkTable.Reset();
        _rig.Core.battle.btl_ply_max = 4;
        _rig.Core.battle.btl_chr_max = 7;
        G.battle.efe_all_reset();
        Array.Fill(G.shared_data.one_draw_efe_idx, (short)-1);
        Array.Fill(_rig.Core.battle.btlChrObjCenterBoneTransformIdx, (short)-1);
        // Starting both counters at zero lets the tests compare them with absolute counts.
        G.battle.req_efe_idx = G.battle.requestEfectCounter = 0;
    }

    public void Dispose()
    {
        // The reader goes back before the table is reset; in the other order a load in between
        // could bring the test table back.
        PresentationAsset.Read = _read;
        EffectWorkTable.Reset();
        // The offset test puts a model into this static table, which would otherwise outlive the
        // test.
        Array.Clear(ModelSlots.cobj3d_tbl);
        _rig.Dispose();
    }

    private int Req(int no, int mode = 0, int wait = 0, bool mo = true, int x = 0, int y = 0, int z = 0) =>
        G.battle.effect_request_sub(no, x, y, z, mode, wait, 1f, 0, default, default, 0, mo, 0);

    [Fact]
    public void The_200th_request_takes_slot_199_and_the_201st_is_dropped_uncounted()
    {
        // Fills slots 0 to 198: the even steps give 100 requests numbered 10, the odd ones 99
        // numbered 3000. With the 7 that follows, 101 of the 200 are at most 2999.
        for (int i = 0; i < 199; i++) G.battle.efe_req(i % 2 == 0 ? 10 : 3000, 0, 0, 0, 0, 0, 0, 1f, default, default, true);
        Assert.Equal(199, G.battle.efe_req(7, 0, 0, 0, 0, 0, 0, 1f, default, default, true));
        var before = (G.battle.req_efe_idx, G.battle.requestEfectCounter, G.shared_data.effect_req_cnt);
        Assert.Equal(-1, G.battle.efe_req(7, 0, 0, 0, 0, 0, 0, 1f, default, default, true));
        Assert.Equal(before, (G.battle.req_efe_idx, G.battle.requestEfectCounter, G.shared_data.effect_req_cnt));
        Assert.Equal(101, G.battle.req_efe_idx);            // only numbers up to 2999 count as running effects

        // Killing slot -1, the value a dropped request returns, must leave the request count as it
        // is.
        G.battle.efe_kill(-1);
        Assert.Equal(before.effect_req_cnt, G.shared_data.effect_req_cnt);
        G.battle.efe_kill(5);
        Assert.Equal(-1, No[5]);
        Assert.True(gameSystem.efe_request_end_flg[5]);
        Assert.Equal(5, G.battle.efe_req(8, 0, 0, 0, 0, 0, 0, 1f, default, default, true));   // the scan starts at slot 0 again
    }

    /// <summary>
    /// Numbers from 5100 up are sequences (5100 + index). Magnitudes from 4000 to 5099 are linked
    /// effects, stored less 4000, so 5099 gives 1099 and both 4000 and -4000 give 0. Smaller
    /// magnitudes are stored unchanged, sign included.
    /// </summary>
    [Theory]
    [InlineData(5100, new[] { 40, 41, 42 })]   // sequence 0
    [InlineData(5099, new[] { 1099 })]          // single linked effects
    [InlineData(-4000, new[] { 0 })]
    [InlineData(4000, new[] { 0 })]
    [InlineData(3999, new[] { 3999 })]          // plain effects
    [InlineData(-3999, new[] { -3999 })]
    public void A_number_is_a_sequence_a_linked_effect_or_a_plain_effect(int no, int[] stored)
    {
        Req(no);
        Assert.Equal(stored, No.Where(n => n != -1).Select(n => (int)n).ToArray());
        Assert.Equal(stored.Length, G.shared_data.effect_data_num);
    }

    [Fact]
    public void A_once_per_turn_link_needs_the_motion_flag_and_plays_once_a_turn()
    {
        Req(5100, mo: false);
        Assert.Equal(new short[] { 40, 42 }, No.Where(n => n != -1).ToArray());
        Assert.Equal(2, G.shared_data.effect_data_num);   // the skipped link is not counted

        G.battle.efe_all_reset();
        // A non-zero start makes the clearing visible: the request with mode 2 must set entry 1
        // back to 0.
        _rig.Core.battle.btl_req_wait_time[1] = 9;
        Req(5100, mode: 2);
        Assert.Equal(3, No.Count(n => n != -1));
        Assert.Equal(0, _rig.Core.battle.btl_req_wait_time[1]);
        Assert.True(G.battle.one_draw_efe_chk(41, 10));

        // Resetting the buffer frees the slots but keeps the once-per-turn list, so effect 41 is
        // still refused here.
        G.battle.efe_all_reset();
        Req(5100, mode: 2);
        Assert.Equal(new short[] { 40, 42 }, No.Where(n => n != -1).ToArray());
        Assert.Equal(3, G.shared_data.effect_data_num);   // the drawn link still counts

        // 17 pairs; an 18th is not kept.
        for (int i = 0; i < 20; i++) G.battle.one_draw_efe_no_set(100 + i, 0);
        // The pair (41, 10) from the sequence is already listed, so 100 to 115 fill the other 16
        // places and 116 is the first one refused. Each pair takes two entries, which makes index
        // 34 the first beyond the list.
        Assert.True(G.battle.one_draw_efe_chk(115, 0));
        Assert.False(G.battle.one_draw_efe_chk(116, 0));
        Assert.Equal(-1, G.shared_data.one_draw_efe_idx[34]);
    }

    /// <summary>
    /// In the buffer the signs are the reverse of a link's: negative is hundredths, positive is
    /// frames. At 60 frames a second the caller's 30 frames become 30 * 100 / 60 = 50 hundredths.
    /// </summary>
    [Fact]
    public void Link_delays_join_the_callers_frames_or_replace_them()
    {
        Req(5100, wait: 30);
        Assert.Equal(-70, gameSystem.efe_buff_data_mk_wait[0]);   // 30 frames = 50 hundredths, + 20
        Assert.Equal(12, gameSystem.efe_buff_data_mk_wait[2]);    // frames of the link, whatever the caller's
        Req(4045, wait: 30);
        Assert.Equal(-50, gameSystem.efe_buff_data_mk_wait[3]);
    }

    [Fact]
    public void The_extra_offset_goes_to_corrected_plain_requests_to_every_link_and_to_a_linked_effect()
    {
        // The offset is consumed by the first request that uses it, so it is set again before each
        // case that needs it.
        App.efe_ofs_pos[0] = 140;
        Req(51, x: 10);
        Assert.Equal(10, G.shared_data.efe_buff_data_x[0]);      // not corrected: the offset waits
        Assert.Equal(140, App.efe_ofs_pos[0]);

        Req(5100, x: 10);
        // Slot 0 still holds effect 51, so the three links take slots 1 to 3, each at 10 + 140 =
        // 150. The offset is cleared only after the last link has received it.
        Assert.Equal(new short[] { 150, 150, 150 }, G.shared_data.efe_buff_data_x[1..4]);
        Assert.Equal(0, App.efe_ofs_pos[0]);

        App.efe_ofs_pos[0] = 140;
        Req(4045, x: 10);
        Assert.Equal(150, G.shared_data.efe_buff_data_x[4]);
        Assert.Equal(0, App.efe_ofs_pos[0]);

        // A model with a centre bone: effect 50 stands there, plus the offset, which is then cleared.
        var scene = new SceneGraph(new GameClock(new ManualClockSource()));
        var chr = scene.Create("chr");
        scene.Create("hips", chr).Transform.LocalPosition = new Vector3(1.5f, 0.75f, -2f);
        ModelSlots.cobj3d_tbl[1] = chr;
        _rig.Core.battle.btlChrObjCenterBoneTransformIdx[1] = 1;
        App.efe_ofs_pos[0] = 140;
        Req(50, mode: 2, x: 10);
        // Positions are in hundredths of a scene unit: the bone's 1.5 becomes 150, plus 140 gives
        // 290. The request's own x of 10 is replaced by the bone's place, not added.
        Assert.Equal((290, 75, -200), (G.shared_data.efe_buff_data_x[5], G.shared_data.efe_buff_data_y[5], G.shared_data.efe_buff_data_z[5]));
        Assert.Equal(0, App.efe_ofs_pos[0]);
    }

    [Fact]
    public void A_request_keeps_its_points_and_a_copy_of_the_acting_object()
    {
        var who = new object();
        G.battle.BtlEffectRequestInit(who, 3, "atk", new Vector3(1, 2, 3), new Vector3(-1, 1, 1));
        int b = G.battle.efe_req(12, 100, 200, 300, 2, -40, 0, 1.5f, new Vector3(4, 0, 0), new Vector3(-4, 0, 0), false);
        // Overwriting the pending actor after the request shows that the slot holds its own values
        // and does not look them up later.
        G.battle.BtlEffectRequestInit(null, 0, null, default, Vector3.One);
        Assert.Same(who, G.kp_now_act_ply_obj[b]);
        Assert.Equal((3, "atk", new Vector3(-1, 1, 1)), (G.kp_now_act_ply_obj_idx[b], G.kp_now_ply_motion_name[b], G.kp_now_act_ply_scale[b]));
        Assert.Equal((new Vector3(4, 0, 0), new Vector3(-4, 0, 0)), (G.efe_buff_hatudou_pos[b], G.efe_buff_target_pos[b]));
        Assert.Equal((1.5f, (sbyte)0, (sbyte)2), (gameSystem.efe_buff_data_size[b], gameSystem.efe_buff_data_mo_flg[b], gameSystem.efe_buff_data_mode[b]));
        G.battle.efe_kill(b);
        // A freed slot returns to size 1, motion flag 1 and mode 0, so nothing of the old request
        // carries over to the next user of the slot.
        Assert.Equal((1f, (sbyte)1, (sbyte)0), (gameSystem.efe_buff_data_size[b], gameSystem.efe_buff_data_mo_flg[b], gameSystem.efe_buff_data_mode[b]));
    }
}

/// <summary>
/// Cells of both sides share one numbering: enemy cells follow the party's from 12, so enemy cell 6
/// is 18. The correction writes its result into the array it is given.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class EffectPositionTests
{
    [Theory]
    [InlineData(11, 13)]
    [InlineData(-1, 13)]
    public void An_unknown_correction_type_leaves_the_position(int type, int area)
    {
        using var rig = new BattleRig();
        int[] p = [12, 34, 56];
        rig.Core.battle.pos_mov_efe_set(type, area, p);
        Assert.Equal(new[] { 12, 34, 56 }, p);
    }

    /// <summary>
    /// Types 3 and 4 mirror each other: the place type 3 gives for an enemy cell is the one type 4
    /// gives for a party cell. Type 2 stands midway at x 0. The 1s passed in must all be
    /// overwritten, y with 0.
    /// </summary>
    [Theory]
    [InlineData(3, 13, 320, 470)]
    [InlineData(3, 2, -405, 550)]
    [InlineData(4, 13, -405, 550)]
    [InlineData(4, 2, 320, 470)]
    [InlineData(2, 5, 0, 550)]
    public void The_side_positions_depend_on_the_cells_side(int type, int area, int x, int z)
    {
        using var rig = new BattleRig();
        int[] p = [1, 1, 1];
        rig.Core.battle.pos_mov_efe_set(type, area, p);
        Assert.Equal(new[] { x, 0, z }, p);
    }

    [Fact]
    public void Row_and_cell_corrections_take_the_cells_of_the_side()
    {
        using var rig = new BattleRig();
        var (g, app) = (rig.Core, rig.App);
        g.battle.player_max = 4;
        int[] row = new int[3], first = new int[3], own = new int[3], p = new int[3];
        g.battle.pos_mov_efe_set(0, 6, row);       // party cell 6: its row starts at cell 4
        g.battle.pos_kiyun_pos_set(4, first);
        Assert.Equal(first, row);
        g.battle.pos_mov_efe_set(5, 6, p);
        Assert.Equal(first[0] - 35, p[0]);
        // The array still holds the type 5 result; the expected values come from the cell alone,
        // so a correction must start afresh and not add to what it finds.
        g.battle.pos_mov_efe_set(7, 6, p);
        g.battle.pos_kiyun_pos_set(6, own);
        Assert.Equal((own[0] + 35, own[2] + 125), (p[0], p[2]));
        g.battle.pos_mov_efe_set(10, 18, p);       // enemy cell 6
        g.battle.pos_kiyun_pos_set(18, own);
        Assert.Equal(own, p);
    }

    /// <summary>
    /// With btl_ply_max at 4, index 0 is a party member and index 5 an enemy, whose limits have
    /// opposite signs. The widths are large enough to reach the limit from x 3, and the height of 5
    /// is dropped to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 2000, 7f)]      // a party member: at most 7
    [InlineData(5, 3000, -7f)]     // a very wide enemy: at least -7
    public void One_step_in_front_stays_within_7(int idx, short width, float x)
    {
        using var rig = new BattleRig();
        rig.Core.battle.btl_ply_max = 4;
        rig.Core.battle.btl_chr_max = 7;
        rig.Core.battle.btl_chr_width[idx] = width;
        Assert.Equal(x, rig.Core.battle.btl_chr_ippo_temae_get(new Vector3(3, 5, 2), idx).X);
        Assert.Equal(0f, rig.Core.battle.btl_chr_ippo_temae_get(new Vector3(3, 5, 2), idx).Y);
    }
}
