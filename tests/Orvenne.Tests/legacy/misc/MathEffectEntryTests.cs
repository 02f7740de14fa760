/*
 * Checks the core's integer and fixed-point maths, its oscillators, the battle effect request
 * buffer and one save setting. The maths and time oscillator are static and depend only on their
 * arguments. The effect and setting tests write to the core that the class's tests share, so they
 * set their starting state first. Being in one xUnit collection keeps these tests from running in
 * parallel with others that use the same statics.
 */
using System.Numerics;
using Orvenne.Platform;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Legacy;

[Collection(CoreStateCollection.Name)]
public class MathEffectEntryTests
{
    private static readonly gameSystem Core = CoreStateCollection.NewCore();

    [Fact]
    public void Integer_and_fixed_point_helpers()
    {
        // Results carry 12 fractional bits, so 1/2 gives 4096/2 = 2048; a zero divisor gives 0
        // instead of throwing.
        Assert.Equal([2048, -2048, 0], new[] { (1, 2), (-1, 2), (5, 0) }.Select(p => gameSystem.fix_div(p.Item1, p.Item2)));
        // The root is rounded down (15 gives 3), and a negative input comes back unchanged.
        Assert.Equal([3L, 4, 1, -5, 0], new long[] { 15, 16, 1, -5, 0 }.Select(gameSystem.get_sqrt));
        Assert.Equal(5, gameSystem.get_distance(0, 0, 3, 4));
        Assert.Equal(56568, gameSystem.get_distance(0, 0, 40000, 40000));   // the squares do not overflow 32 bits
        Assert.Equal(65536, gameSystem.cos_get(0));
        foreach (int ang in new[] { 120, 180, 270, 330 }) Assert.Equal(gameSystem.sin_get(450 - ang), gameSystem.cos_get(ang));
        Assert.Equal(gameSystem.sin_get(330), gameSystem.cos_get(120));
        // The sign is not counted, and 0 has one digit. long.MinValue is the edge case because its
        // absolute value does not fit in a long.
        Assert.Equal([4, 1, 1, 19], new[] { -1000L, 9, 0, long.MinValue }.Select(gameSystem.kazu_keta_get));
    }

    [Fact]
    public void The_oscillators_swing_between_their_bounds()
    {
        var app = Core.gameLibWork;
        for (app.sysTim = 0; app.sysTim < 400; app.sysTim += 7)
        {
            Assert.Equal(300, Core.ping_pong_num_get(app, 300, 200, 0));
            Assert.InRange(Core.ping_pong_num_get(app, 300, 200, 2), 99, 300);
        }
        app.sysTim = 0;
        // The time oscillator rises from num to max and back once every spd seconds.
        Assert.Equal([20, 160, 300, 160, 20], new[] { 0.0, 0.75, 1.5, 2.25, 3.0 }.Select(s => gameSystem.PingPongAt(s, 300, 20, 3)));
        // A period of 0 gives the lower bound at once instead of dividing by it.
        Assert.Equal(20, gameSystem.PingPongAt(1.0, 300, 20, 0));
    }

    [Fact]
    public void An_unwatched_request_moves_its_count_and_a_full_buffer_clears_everything_at_the_next_check()
    {
        Core.battle.efe_all_reset();
        Core.battle.req_efe_idx = Core.battle.req_efe_idx2 = Core.battle.requestEfectCounter = 0;
        int slot = Core.effect_request3(10, 0, 0, 0, 0, 0, 1f, Vector3.Zero, Vector3.Zero, 0, 0);
        Assert.True(slot >= 0);
        // An unwatched request advances only req_efe_idx2.
        Assert.Equal((0, 1), (Core.battle.req_efe_idx, Core.battle.req_efe_idx2));
        // Starts at 1 because the request above already holds one place.
        for (int i = 1; i < BattleSystem.EFE_BUFF_MAX; i++) Core.battle.efe_req(10, 0, 0, 0, 0, 0, 0, 1f, Vector3.Zero, Vector3.Zero, false);
        int before = Core.battle.req_efe_idx, before2 = Core.battle.req_efe_idx2;
        // A full buffer refuses the request and leaves both counts alone. It only raises the
        // static efe_clear_flg; the clearing waits for EfeAllClearChk.
        Assert.Equal(-1, Core.effect_request3(10, 0, 0, 0, 0, 0, 1f, Vector3.Zero, Vector3.Zero, 0, 0));
        Assert.Equal((before, before2), (Core.battle.req_efe_idx, Core.battle.req_efe_idx2));
        Assert.True(BattleSystem.efe_clear_flg);
        Core.EfeAllClearChk();
        Assert.Equal((0, 0, 0, false), (Core.battle.req_efe_idx, Core.battle.req_efe_idx2, Core.battle.requestEfectCounter, BattleSystem.efe_clear_flg));
        Assert.True(Core.effect_request3(10, 0, 0, 0, 0, 0, 1f, Vector3.Zero, Vector3.Zero, 0, 0) >= 0);
        Core.battle.efe_all_reset();
        Core.battle.req_efe_idx = Core.battle.req_efe_idx2 = Core.battle.requestEfectCounter = 0;
    }

    [Fact]
    public void The_light_effect_setting_is_byte_22_at_0()
    {
        var app = Core.gameLibWork;
        app.sys_save[SysSave.BattleEffects] = 0;
        // The stored value works in reverse: 0 means light effects are on.
        Assert.True(Core.IsBtlEffectLight(app));
        app.sys_save[SysSave.BattleEffects] = 1;
        Assert.False(Core.IsBtlEffectLight(app));
    }
}
