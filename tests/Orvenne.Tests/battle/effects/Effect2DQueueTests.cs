/*
 * Checks the queue that holds back 2D effects and the wait times that stagger effects over several
 * targets. draw_2d_req writes a row of number, x, y, z, wait and flag; a draw_2d_req_draw_sub pass
 * lowers the waits and starts the rows whose wait is over. requestEfectCounter2D is the number of
 * rows still waiting. The queue tests call Rows and then draw_2d_req_init before they queue
 * anything.
 */
using Orvenne.Platform;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Effects;

/// <summary>The queue of delayed 2D effects and the staggering of damage numbers over several targets.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class Effect2DQueueTests
{
    private static void Rows(gameSystem.GameLib app)
    {
        for (int i = 0; i < app.draw_2d_req_efe_tbl.Length; i++) app.draw_2d_req_efe_tbl[i] ??= new int[6];
    }

    [Fact]
    public void The_101st_request_is_dropped_and_a_due_row_starts_once_its_wait_is_over()
    {
        using var s = new EffectScene();
        var core = s.Core;
        var app = core.gameLibWork;
        Rows(app);
        core.battle.draw_2d_req_init();
        // The x of 100 + i marks the request, so the 101st would show as 200. Only the first has a
        // wait of 2; the rest stay queued throughout.
        for (int i = 0; i < 101; i++) core.battle.draw_2d_req(199, 100 + i, 200, 0, i == 0 ? 2 : 50, false);
        Assert.Equal(100, core.battle.requestEfectCounter2D);
        Assert.DoesNotContain(app.draw_2d_req_efe_tbl, r => r![1] == 200);   // x 200 was the 101st
        core.battle.draw_2d_req_draw_sub(3, 0);
        core.battle.draw_2d_req_draw_sub(3, 0);
        Assert.Equal(100, core.battle.requestEfectCounter2D);
        // Two passes took the wait from 2 to 0, and this third one starts the row and frees it by
        // setting its number to -1.
        core.battle.draw_2d_req_draw_sub(3, 1);
        Assert.Equal(99, core.battle.requestEfectCounter2D);
        Assert.Equal(-1, app.draw_2d_req_efe_tbl[0]![0]);
        Assert.Equal("efe_2d0", core.battle.efe_2d_name);   // named when the pass asks
        core.battle.draw_2d_req_init();
        Assert.All(app.draw_2d_req_efe_tbl, r => Assert.Equal([-1, -1, -1, -1, 0, 1], r!));
        Assert.Equal(0, core.battle.requestEfectCounter2D);
    }

    [Fact]
    public void A_linked_set_queues_each_effect_with_its_delay_and_its_absolute_number()
    {
        using var s = new EffectScene();
        var core = s.Core;
        var app = core.gameLibWork;
        Rows(app);
        core.battle.draw_2d_req_init();
        // Takes the first set with at least one link, so the comparison below is not empty.
        int set = Array.FindIndex(Orvenne.GDATA.GDAT.anime_link_tbl, r => r.Length >= 3 && r[0] != -1);
        short[] links = Orvenne.GDATA.GDAT.anime_link_tbl[set];
        int n = 0;
        while (2 * n + 1 < links.Length && links[2 * n] != -1) n++;
        // Numbers from 5100 stand for linked sets, the rest being the index into anime_link_tbl.
        core.battle.draw_2d_req(5100 + set, 10, 20, 0, 0, true);
        Assert.Equal(n, core.battle.requestEfectCounter2D);
        Assert.Equal(n, core.battle.req_efe_idx);
        for (int i = 0; i < n; i++)
            Assert.Equal([Math.Abs((int)links[2 * i]), 10, 20, 0, links[2 * i + 1], 1], app.draw_2d_req_efe_tbl[i]!);
    }

    [Fact]
    public void Equal_targets_share_one_delay_and_the_next_target_waits_10_frames_more_only_with_effects_shown()
    {
        using var s = new EffectScene();
        var core = s.Core;
        var app = core.gameLibWork;
        // Target 5 gets 0, 7 gets 10 and 8 gets 20: the repeated 5 and the -1 add no delay.
        short[] list = [5, 5, 7, -1, 5, 8];
        Array.Copy(list, core.battle.btl_tag_set_tbl, list.Length);
        core.battle.tag_set_idx_max = list.Length;
        // The 99 shows whether an entry was written; with effects switched off none may change.
        Array.Fill(core.battle.btl_req_wait_time, (short)99);
        app.sys_save[SysSave.BattleEffects] = 0;
        core.battle.BtlEffectWaitSet(0);
        Assert.All(core.battle.btl_req_wait_time, w => Assert.Equal(99, w));
        app.sys_save[SysSave.BattleEffects] = 1;
        core.battle.BtlEffectWaitSet(0);
        Assert.Equal((0, 10, 20), (core.battle.btl_req_wait_time[5], core.battle.btl_req_wait_time[7], core.battle.btl_req_wait_time[8]));
    }
}
