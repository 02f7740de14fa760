using Orvenne.Battle;
using Orvenne.Platform;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Effects;

/// <summary>What a battle's start makes copies of ahead: every effect the battle's own rules then request, as many as at once.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class EffectReserveTests
{
    // The effect numbers waiting in the request buffer, with how many of each.
    private static Dictionary<int, int> Requested(gameSystem core)
    {
        var counts = new Dictionary<int, int>();
        foreach (short no in core.shared_data.efe_buff_data_efe_no)
            if (no >= 0) counts[no] = counts.GetValueOrDefault(no) + 1;
        return counts;
    }

    private static void AssertReserved(Dictionary<int, int> wanted, Dictionary<int, int> requested, string what)
    {
        Assert.NotEmpty(requested);
        foreach (var (no, n) in requested)
            Assert.True(wanted.GetValueOrDefault(no) >= n, $"{what}: effect {no} requested {n} times, {wanted.GetValueOrDefault(no)} made ahead");
    }

    [Fact]
    public void A_battle_start_makes_ahead_what_a_whole_side_falling_and_each_ailment_request()
    {
        using var rig = new BattleRig();
        rig.Slots([10, 10, 10, 10], [10, 10, 10, 10, 10]);
        var b = rig.Core.battle;
        b.BattleEffectsOn = true;
        rig.App.sys_save[SysSave.BattleEffects] = 1;
        var wanted = new Dictionary<int, int>();
        b.BtlEffectCopiesWanted(wanted);

        // A whole-side blow carries every enemy past its end: each one's damage number shows the overkill mark, at
        // either quality (each shows its own mark).
        foreach (int quality in new[] { 0, 1 })
        {
            rig.App.sys_save[SysSave.Quality] = (sbyte)quality;
            b.BtlEffectCopiesWanted(wanted);
            b.efe_all_reset();
            // Two hits on each: the second's mark comes while the first's shows.
            for (int s = 4; s < 9; s++)
            {
                b.over_kill_num[s] = 1;
                b.BtlDamageReqCtrl_O(s, -10, 0, 0, false, -1);
                b.BtlDamageReqCtrl_O(s, -10, 16, 0, false, -1);
            }
            // The frames until every number has shown its mark.
            for (int f = 0; f < 40; f++)
            {
                rig.Core.req_init();
                b.BtlDamageDraw();
            }
            var overkills = Requested(rig.Core);
            Assert.Equal(10, overkills.GetValueOrDefault(b.OverkillMarkEffect()));
            AssertReserved(wanted, overkills, $"the overkill marks at quality {quality}");
        }

        // A whole-side art fells every enemy at once: each one's end plays together.
        b.efe_all_reset();
        for (int s = 4; s < 9; s++) b.BtlDeathSet(s, 0);
        var fallen = Requested(rig.Core);
        Assert.Equal(5, fallen.GetValueOrDefault(6));
        AssertReserved(wanted, fallen, "the enemies' fall");

        // Each ailment (from a weapon's touch, an item, a skill) shows its mark as it lands.
        foreach (int flg in new[] { 11, 12, 14, 15, 17, 18, 19 })
        {
            b.efe_all_reset();
            b.BtlBadStatusSet(0, flg, 0, 100, 0, 0, 0, false, 0);
            AssertReserved(wanted, Requested(rig.Core), $"ailment {flg}");
        }
    }
    /// <summary>An art on a whole side of five (skill 13 reaches all five enemies) strikes each one's weak point at once.</summary>
    [Fact]
    public void An_art_on_every_target_has_a_weak_points_mark_made_ahead_for_each_one_it_strikes()
    {
        using var rig = new BattleRig();
        rig.Slots([10, 10, 10, 10], [10, 10, 10, 10, 10]);
        var b = rig.Core.battle;
        b.BattleEffectsOn = true;
        rig.App.sys_save[SysSave.BattleEffects] = 1;
        b.btl_emy_skill[0] = [13];
        var wanted = new Dictionary<int, int>();
        b.BtlEffectCopiesWanted(wanted);
        b.efe_all_reset();
        for (int s = 4; s < 9; s++) b.BtlDamageReqCtrl_O(s, 0, 0, 9, false, -1);
        for (int f = 0; f < 40; f++)
        {
            rig.Core.req_init();
            b.BtlDamageDraw();
        }
        var weak = Requested(rig.Core);
        Assert.Equal(5, weak.GetValueOrDefault(87));
        AssertReserved(wanted, weak, "the weak points' marks");
    }
}
