/*
 * Drives the damage queue frame by frame and checks both what is drawn and what the drawing pass
 * writes back: shown HP, hit count, animation records and the state of the request's row. Req
 * queues a number and uses up its start delay, Frame runs one pass and returns the digit pieces,
 * and Digits reads those as text. A test therefore calls Req first, and its next Frame is the one
 * in which the number appears. The constructor turns battle effects on at speed 1; tests of the
 * other mode switch them off before queuing.
 */
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;

namespace Orvenne.Tests.Battle.Draw2D;

/// <summary>
/// The damage numbers over a recording 2D layer: a hand-made battle of two members (slots 0, 1) and one enemy
/// (slot 4) whose down points are set by hand; each frame's pieces are the digits drawn (pattern 718 + digit, the
/// battle sheet's, or 1059 + digit, the number sheet's standing in).
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class DamageNumberTests : IDisposable
{
    private const int Enemy = 4;
    private readonly BattleRig _rig = new();
    private readonly DrawFixture _draw;

    private gameSystem Core => _rig.Core;
    private gameSystem.GameLib App => _rig.App;

    public DamageNumberTests()
    {
        _rig.Slots([10, 10], [10]);
        // The fixture shares the rig's core, so the pieces it returns come from the same battle
        // the tests change.
        _draw = new DrawFixture(core: Core);
        App.sys_save[SysSave.BattleEffects] = 1;
        _rig.Core.battle.ply_speed = 1;
        for (int s = 0; s < 13; s++) _rig.Core.battle.btl_chr_scale[s, 1] = 4;   // the party's heads: 50 above the down point
        Place(0, 300, 500);
        Place(Enemy, 600, 300);
    }

    public void Dispose() => _rig.Dispose();

    private void Place(int slot, int x, int y) => (_rig.Core.battle.btl_chr_down_x[slot], _rig.Core.battle.btl_chr_down_y[slot]) = ((short)x, (short)y);

    // A request, and the frame of its start delay (with effects on the queue gives each new number one).
    private int Req(long value, int target, int kind = 0, int time = 40)
    {
        // Losses are negative and recoveries positive. The attacker comes from the other side:
        // slot 0 strikes the enemy, and the enemy strikes a member. The queue must accept the
        // request, even for a target that the drawing pass will then refuse.
        Assert.True(Core.battle.BtlDamageReq(value, time, target == Enemy ? 0 : Enemy, target, kind, 0));
        // Read before any further request, while the newest row is still the last one below
        // dam_req_idx_max.
        int row = _rig.Core.battle.dam_req_idx_max - 1;
        // Column 4 holds the start delay. When it is 0 no frame is spent, so in both modes the
        // caller's next Frame is the first to show the number.
        if (_rig.Core.battle.req_dam_tbl[row]![4] > 0) Frame();
        return row;
    }

    /// <summary>One frame of the pass; the digits it drew.</summary>
    private List<DrawFixture.Piece> Frame()
    {
        // Clears the previous frame's draw requests, so the pieces read below belong to this pass
        // alone.
        Core.req_init();
        Core.battle.BtlDamageDraw();
        return _draw.Pieces().Where(p => IsDigit(p.Ptn)).ToList();
    }

    private static bool IsDigit(int ptn) => ptn is >= 718 and <= 727 or >= 1059 and <= 1068;

    /// <summary>
    /// Orders the pieces by X, so the text does not depend on the order of drawing. For example,
    /// patterns 719 and 720 from left to right give "12", as do 1060 and 1061.
    /// </summary>
    private static string Digits(List<DrawFixture.Piece> ps) =>
        string.Concat(ps.OrderBy(p => p.X).Select(p => (char)('0' + p.Ptn - (p.Ptn >= 1059 ? 1059 : 718))));

    [Fact]
    public void A_loss_shows_at_its_target_and_reaches_the_shown_HP_and_the_hit_count_once()
    {
        int hp = _rig.Core.battle.btl_chr_hp_write[Enemy];
        int row = Req(-12, Enemy);
        var first = Frame();
        Assert.Equal("12", Digits(first));
        Assert.All(first, p => Assert.InRange(p.X + p.W / 2, 600 - 50, 600 + 50));   // its stacking place shifts it a little
        Assert.Equal(hp - 12, _rig.Core.battle.btl_chr_hp_write[Enemy]);
        // The number stays up for these frames, and the loss must not be taken from the shown HP
        // or counted as a hit again.
        for (int i = 0; i < 10; i++) Frame();
        Assert.Equal(hp - 12, _rig.Core.battle.btl_chr_hp_write[Enemy]);
        Assert.Equal(1, _rig.Core.battle.skl_combo_draw_num_sub);
        Assert.True(_rig.Core.battle.skl_combo_num_flg);
        Assert.True(_rig.Core.battle.dam_bar_write_flg[Enemy]);
        // Column 3 turns to -1 when a row retires. Here the row is still live, so the HP and the
        // hit count were written while the number was showing, not at its end.
        Assert.NotEqual(-1, _rig.Core.battle.req_dam_tbl[row]![3]);
    }

    [Fact]
    public void A_member_falls_in_the_frame_the_blow_that_fells_it_shows_and_a_lesser_blow_only_flinches_it()
    {
        int member = 0;
        // A blow that leaves HP flinches the member and does not fell it.
        Req(-4, member);
        // Cleared after Req, so the records checked below come only from the frame in which the
        // number shows.
        Core.battle.btlAnimationRecord.Clear();
        Frame();
        Assert.Contains(Core.battle.btlAnimationRecord, r => r.Obj == member && r.Name == "Damage" && !r.Stop);
        Assert.DoesNotContain(Core.battle.btlAnimationRecord, r => r.Obj == member && r.Name == "Death");
        // Lets the first number run out, so that the second blow is seen by itself.
        for (int i = 0; i < 40; i++) Frame();
        // The felling blow: the fall starts as its number shows, long before the end of the action.
        Req(-_rig.Core.battle.btl_chr_hp_write[member] - 5, member);
        Core.battle.btlAnimationRecord.Clear();
        Frame();
        Assert.Equal(0, _rig.Core.battle.btl_chr_hp_write[member]);
        Assert.Contains(Core.battle.btlAnimationRecord, r => r.Obj == member && r.Name == "Death" && !r.Stop);
    }

    [Fact]
    public void A_request_for_a_target_already_at_0_HP_is_dropped_unshown()
    {
        // Only btl_chr_hp is emptied; btl_chr_hp_write keeps its value, so it is the former that
        // makes the pass drop the row.
        _rig.Core.battle.btl_chr_hp[Enemy] = 0;
        int row = Req(-30, Enemy);
        Assert.Empty(Frame());
        Assert.Equal(-1, _rig.Core.battle.req_dam_tbl[row]![3]);
        Assert.Equal(0, _rig.Core.battle.skl_combo_draw_num_sub);
    }

    [Theory]
    [InlineData(1, 29)]    // effects on: the 40 frames asked are cut to the whole number's 28
    [InlineData(0, 15)]    // effects off: twice as fast
    public void Rows_run_out_and_retire(int effects, int frames)
    {
        App.sys_save[SysSave.BattleEffects] = (sbyte)effects;
        int row = Req(-345, Enemy);
        int n = 0;
        // Counts the frames up to and including the one that retires the row: 28 + 1 = 29 with
        // effects, 28 / 2 + 1 = 15 without. The bound of 100 ends the loop if a row never retires.
        while (_rig.Core.battle.req_dam_tbl[row]![3] != -1 && n < 100) { Frame(); n++; }
        Assert.Equal(frames, n);
        Assert.Equal(0, _rig.Core.battle.req_dam_tbl[row]![7]);
        Assert.Empty(Frame());
    }

    /// <summary>
    /// Both places lie 4 from an edge of the 1136 wide screen, so five digits centred there would
    /// stick out.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(1132)]
    public void A_number_near_an_edge_moves_wholly_on_screen(int x)
    {
        Place(Enemy, x, 300);
        App.sys_save[SysSave.BattleEffects] = 0;   // drawn whole
        Req(-98765, Enemy);
        var ps = Frame();
        Assert.Equal("98765", Digits(ps));
        // The upper bound leaves room for the digit's own width, so its right edge is checked too.
        Assert.All(ps, p => Assert.InRange(p.X, 0, 1136 - p.W));
    }

    [Fact]
    public void Three_digits_bounce_as_one_four_hop_digit_by_digit_with_effects_on()
    {
        Req(-345, Enemy);
        List<DrawFixture.Piece> three = [];
        for (int i = 0; i < 4; i++) three = Frame();
        // A single Y among the digits means that they move as one.
        Assert.Single(three.Select(p => p.Y).Distinct());
        Assert.True(three[0].Y < 300 - 14);   // in the air

        // A fresh battle keeps the first number out of the way. It has none of the constructor's
        // settings, so effects, speed and the enemy's place are set again.
        var rig = new BattleRig();
        rig.Slots([10, 10], [10]);
        var draw = new DrawFixture(core: rig.Core);
        var app = rig.App;
        app.sys_save[SysSave.BattleEffects] = 1;
        rig.Core.battle.ply_speed = 1;
        (rig.Core.battle.btl_chr_down_x[Enemy], rig.Core.battle.btl_chr_down_y[Enemy]) = (600, 300);
        rig.Core.battle.BtlDamageReq(-3456, 40, 0, Enemy, 0, 0);
        List<DrawFixture.Piece> four = [];
        // This request bypasses Req, so one of the five frames goes to the start delay and four
        // show the number, as in the loop above.
        for (int i = 0; i < 5; i++)
        {
            rig.Core.req_init();
            rig.Core.battle.BtlDamageDraw();
            four = draw.Pieces().Where(p => IsDigit(p.Ptn)).ToList();
        }
        Assert.True(four.Select(p => p.Y).Distinct().Count() > 1, "each digit on its own hop");
        rig.Dispose();
    }

    /// <summary>
    /// Each row gives the case's name, the kind of damage, a change to the battle and the HP left
    /// from 10 after a loss of 50. The change is a delegate because the battle does not exist yet
    /// when the rows are built.
    /// </summary>
    public static TheoryData<string, int, Action<BattleSystem>?, int> Endure => new()
    {
        { "plain hit", 0, null, 0 },
        { "kind 8", 8, null, 1 },
        { "kind 36", 36, null, 1 },
        { "cannot fall", 0, a => a.btl_chr_flg[0] |= 0x80000, 1 },
        { "one-time endure", 0, a => { a.btl_chr_flg[0] |= 0x100000; a.kuisibariWriteFlg = true; }, 1 },
    };

    [Theory]
    [MemberData(nameof(Endure))]
    public void Some_losses_leave_1_HP(string why, int kind, Action<BattleSystem>? set, int left)
    {
        _rig.Core.battle.btl_chr_hp_write[0] = 10;
        // Must come before Req, which may already run a frame of the pass.
        set?.Invoke(_rig.Core.battle);
        Req(-50, 0, kind);
        Frame();
        Assert.True(left == _rig.Core.battle.btl_chr_hp_write[0], why);
        // The endure flag must be cleared by the blow it absorbs; the other cases leave it unset.
        if (left == 1 && _rig.Core.battle.kuisibariWriteFlg) Assert.Fail("the one-time endure is used up");
    }

    [Fact]
    public void Equipment_effect_85_leaves_1_HP_only_from_2_HP_or_more()
    {
        _rig.WithEffect(0, 85, 1, () =>
        {
            // From 2 HP the first loss of 50 stops at 1; the second finds only 1 HP, where the
            // effect no longer helps, and takes it to 0.
            _rig.Core.battle.btl_chr_hp_write[0] = 2;
            Req(-50, 0);
            Frame();
            Assert.Equal(1, _rig.Core.battle.btl_chr_hp_write[0]);
            Req(-50, 0);
            Frame();
            Assert.Equal(0, _rig.Core.battle.btl_chr_hp_write[0]);
        });
    }

    [Fact]
    public void A_recovery_above_the_maximum_stops_at_the_maximum_in_its_frame()
    {
        (_rig.Core.battle.btl_chr_hp_max[0], _rig.Core.battle.btl_chr_hp_write[0]) = (100, 90);
        Req(50, 0);
        // The number shows the full 50 asked for, though only 10 of it fits: 90 + 50 = 140 is cut
        // to 100.
        Assert.Equal("50", Digits(Frame()));
        Assert.Equal(100, _rig.Core.battle.btl_chr_hp_write[0]);
    }

    [Fact]
    public void Hits_combos_and_the_second_total_stay_within_their_limits()
    {
        _rig.Core.battle.skl_combo_draw_num_sub = 998;
        _rig.Core.battle.skl_combo_num = 997;
        Core.battle.BtlDamageHitCountUp(0, Enemy, 0);
        Core.battle.BtlDamageHitCountUp(0, Enemy, 0);
        Assert.Equal(999, _rig.Core.battle.skl_combo_draw_num_sub);
        // Adding 5 carries both counters past 999 (997 + 5 = 1002 for the combo), so both must
        // stop at the limit.
        Core.battle.BtlComboNumForDrawCtrlAdd(5, true);
        Assert.Equal((999, 999), (_rig.Core.battle.skl_combo_draw_num_sub, _rig.Core.battle.skl_combo_num));
        Core.battle.BtlDamageHitCountUp(0, Enemy, 26);   // a kind that is no hit
        _rig.Core.battle.btl_total_dam2 = 999_999_990;
        // 999,999,990 + 100 would be 1,000,000,090, so the total stops at nine nines.
        Core.battle.BtlTotalDamageUpdate(Enemy, 0, 100);
        Assert.Equal(999_999_999, _rig.Core.battle.btl_total_dam2);
        Core.battle.BtlTotalDamageUpdate(Enemy, 8, 100);   // kind 8 is not added
        Assert.Equal(999_999_999, _rig.Core.battle.btl_total_dam2);
    }
    [Fact]
    public void The_battle_sheets_digits_come_first_the_number_sheets_stand_in_and_without_both_nothing_is_drawn_and_logged_once()
    {
        // One request serves the whole test, as its number lives longer than the few frames drawn
        // below.
        Req(-47, Enemy);
        Core.req_init();
        Core.battle.BtlDamageDraw();
        Assert.Equal([718 + 4, 718 + 7], _draw.Pieces().Where(p => IsDigit(p.Ptn)).OrderBy(p => p.X).Select(p => p.Ptn));
        // all_idx maps a pattern to its sheet's slot; pointing the ten digits at an empty one
        // makes the pass fall back to the number sheet.
        for (int d = 0; d < 10; d++) App.all_idx[718 + d] = 30;   // a slot that holds no sheet
        Core.req_init();
        Core.battle.BtlDamageDraw();
        Assert.Equal([1059 + 4, 1059 + 7], _draw.Pieces().Where(p => IsDigit(p.Ptn)).OrderBy(p => p.X).Select(p => p.Ptn));
        for (int d = 0; d < 10; d++) App.all_idx[1059 + d] = 30;
        using var log = Orvenne.Engine.EngineLog.Capture();
        // Three frames without either sheet must draw nothing and still leave a single log line,
        // so the message is not repeated per frame.
        for (int f = 0; f < 3; f++) Assert.Empty(Frame());
        Assert.Single(log.Lines, l => l.Contains("battle digit patterns 718-727"));
    }
}
