/*
 * Tests the adapter that presents party and battle data to the UI. The party tests build a fixture
 * and the battle tests a rig, and each publishes its core through the shared Glb.Wk.game_system
 * before creating the adapter that reads it. The battle tests then alter the core's tables
 * directly and call the adapter again, checking that its order-bar icons and target list follow
 * the change.
 */
using Orvenne.GDATA;
using Orvenne.JkGUI;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;
using Orvenne.Tests.Party;

namespace Orvenne.Tests.Ui.Widgets.Adapters;

/// <summary>The character adapter: the party snapshot and its sheets, the leader, the turn-order bar's icons and the target slots.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class CharAdapterTests : IDisposable
{
    /// <summary>
    /// The core is shared static state, so it is cleared lest a later test see a disposed one.
    /// </summary>
    public void Dispose() => Glb.Wk.game_system = null;

    [Fact]
    public void A_party_of_three_and_a_sheet_outside_it()
    {
        using var f = PartyFixture.NewGame(firstGame: true).Party(2, 0, 4);
        Glb.Wk.game_system = f.G;
        var chars = new Info.Char(0, -1);
        Assert.Equal(3, chars.MemberMax);
        // The list has six places whatever the party size, with -1 in the unused ones.
        Assert.Equal([2, 0, 4, -1, -1, -1], chars.MemberList);
        // Position 2 holds character 4, and both lookups return the same sheet object.
        Assert.Same(chars.GetCharInfo(4, 0, -1), chars.GetPartyMemberInfo(2, 0, -1));
        // Position 3 is empty. It yields a separate sheet that also reads character 0, so the
        // number alone does not tell it from character 0's real sheet.
        var outside = chars.GetPartyMemberInfo(3, 0, -1);
        Assert.Equal(0, outside.ChrNo);
        Assert.NotSame(chars.GetCharInfo(0, 0, -1), outside);
        Assert.Equal((1, 0), (chars.GetPartyMemberIndex(0), chars.GetPartyMemberIndex(5)));
        Assert.Equal(f.App.ply_name_tbl[4], chars.GetCharInfo(4, 0, -1).Name);
    }

    [Fact]
    public void The_leader_moves_only_to_another_member()
    {
        using var f = PartyFixture.NewGame(firstGame: true).Party(2, 0, 4);
        Glb.Wk.game_system = f.G;
        f.V[ScrVar.Leader] = 0;
        // The 7 is a marker: it survives as long as the leader is not really changed. Position 1
        // is the current leader and leaves it, while position 2, character 4, replaces it with 4 +
        // 85 = 89.
        f.App.image_ptn[1] = 7;
        var chars = new Info.Char(0, -1);
        Assert.Equal(1, chars.GetPartyTopIndex());
        chars.SetPartyTopIndex(1);
        Assert.Equal((0, 7), ((int)f.V[ScrVar.Leader], (int)f.App.image_ptn[1]));
        chars.SetPartyTopIndex(2);
        Assert.Equal((4, 4 + 85), ((int)f.V[ScrVar.Leader], (int)f.App.image_ptn[1]));
        chars.SetPartyTopIndex(3);                          // outside the party: nothing
        Assert.Equal(4, f.V[ScrVar.Leader]);
    }

    [Fact]
    public void A_battle_refresh_reloads_the_values_and_leaves_the_equipment()
    {
        using var f = PartyFixture.NewGame(firstGame: true).Party(0, 1);
        Glb.Wk.game_system = f.G;
        var chars = new Info.Char(0, -1);
        var sheet = chars.GetCharInfo(0, 0, -1);
        int wep = sheet.EquipWep;
        // Picks a weapon different from the one worn, so that a reload of the equipment would be
        // noticed.
        f.V[GDAT.soubi_idx_tbl[gameSystem.SLOT_WEP]] = (short)(wep == 63 ? 64 : 63);
        f.G.sint_set2(f.App, f.V, gameSystem.CUR_HP_VAR, gameSystem.CUR_HP_HIGH_VAR, 5);
        // Refreshing with -1 takes over the new HP of 5 but keeps the old weapon; refreshing with
        // 0 brings the weapon up to date too.
        chars.CharRefresh(-1);
        Assert.Equal((5, wep), (sheet.HP, sheet.EquipWep));
        chars.CharRefresh(0);
        Assert.NotEqual(wep, sheet.EquipWep);
    }

    // A battle of three members and four enemies whose order bar holds one combatant per slot.
    private static BattleRig Bar(out Info.Char chars)
    {
        var rig = new BattleRig();
        rig.Slots([10, 10, 10], [10, 10, 10, 10]);
        var a = rig.App;
        rig.Core.battle.btl_chr_max = 8;
        short[] order = [0, 4, 1, 5, 2, 6, 7, 0, 4, 1, 5, 2, 6];
        order.CopyTo(rig.Core.battle.btl_act_order_tbl, 0);
        rig.Core.battle.BtlActTblCopy();
        // Enemies occupy slots 4 to 7 and get elements 1 to 4, so slot 7 has element 4.
        for (int k = 0; k < 4; k++) rig.Core.battle.btl_emy_zoku[k] = (sbyte)(k + 1);
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        Glb.Wk.game_system = rig.Core;
        chars = new Info.Char(-2, -1);
        return rig;
    }

    [Fact]
    public void Fallen_slots_leave_the_bar_and_enemies_carry_their_elements()
    {
        using var rig = Bar(out var chars);
        var a = rig.App;
        Assert.Equal(13, chars.GetQueData().Length);
        rig.Core.battle.btl_chr_hp[6] = 0;                                 // slot 6 stands in bar slots 5 and 12
        var q = chars.GetQueData();
        // The 13 entries lose the two of slot 6 and close up, so later icons move forward: slot 7
        // now stands at index 5 with element 4.
        Assert.Equal(11, q.Length);
        Assert.Equal([0, -1, 1, -1, 2, -1, 0, -1, 1, -1, 2], q.Select(e => e.chrIconID));
        Assert.Equal([0, 1, 0, 2, 0, 4, 0, 1, 0, 2, 0], q.Select(e => e.zoku));
        Assert.All(q.Where(e => e.chrIconID >= 0), e => Assert.Equal(-1, e.monIconID));
        // While the length is unchanged the same array is reused, so a result held from an earlier
        // call is overwritten by the next one.
        Assert.Same(q, chars.GetQueData());                   // refilled in place
    }

    [Fact]
    public void Sliding_icons_take_their_offsets_from_the_bar_table()
    {
        using var rig = Bar(out var chars);
        var a = rig.App;
        (rig.Core.battle.keep_act_order_tbl[0, 1], rig.Core.battle.keep_act_order_tbl[0, 3]) = (3, 1);      // wrapping at step 3
        // Halfway through its six steps, a wrapping icon is offset by half a slot instead of by
        // the distance between slots.
        Assert.Equal((0.5f, true), (chars.GetQueData()[0].ofsX, chars.GetQueData()[0].isTurnChg));
        rig.Core.battle.keep_act_order_tbl[2, 2] = 5;                                          // moving from slot 5 to slot 2
        // Moving from slot 5 to slot 2 covers 3 slots, and the offset is what remains: 3 * (1 -
        // step / 6), so 1.5 at step 3.
        foreach (var (step, ofs) in new[] { (0, 3f), (3, 1.5f), (6, 0f) })
        {
            rig.Core.battle.keep_act_order_tbl[2, 1] = (short)step;
            var e = chars.GetQueData()[2];
            Assert.Equal((ofs, false), (e.ofsX, e.isTurnChg));
        }
    }

    [Fact]
    public void Targets_are_marked_only_while_chosen_and_the_bar_is_still()
    {
        using var rig = Bar(out var chars);
        var (g, a) = (rig.Core, rig.App);
        g.battle.BtlTargetReset();
        g.battle.BtlTargetSet(5, false);
        g.battle.BtlTargetSet(0, false);                           // the actor is never marked
        a.btl_pha = 2;
        Assert.All(chars.GetQueData(), e => Assert.False(e.isTarget));
        Assert.Empty(chars.GetTargetData());
        a.btl_pha = 7;
        // The list gives bar positions, not combatant numbers, and each target once. Slot 0 was
        // set as a target too but is left out as the actor.
        Assert.Equal([3], chars.GetTargetData());              // slot 5 stands first in bar slot 3 (again in 10)
        var q = chars.GetQueData();
        // The icons, by contrast, flag each occurrence of both chosen combatants, including slot
        // 0: bar positions 0, 3, 7 and 10.
        Assert.Equal(Enumerable.Range(0, 13).Select(i => g.battle.btl_act_order_tbl[i] is 5 or 0), q.Select(e => e.isTarget));
        g.battle.keep_act_order_tbl[4, 2] = 1;                        // an icon slides
        Assert.Empty(chars.GetTargetData());
    }
}
