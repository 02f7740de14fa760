/*
 * Checks healing skills used from the menu, outside battle, and the skill rank figures.
 * menuUseHealSkill answers 0 when somebody gained HP and the cost was paid, 1 when nobody gained
 * any, and 2 when the caster's MP is too low; only the first changes HP or MP. The Rig helper
 * starts a party at full HP, so each test lowers just the members it wants healed.
 */
using Orvenne.GTEXT1;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;

namespace Orvenne.Tests.Features;

[Collection(CoreStateCollection.Name)]
public class MenuHealSkillTests
{
    private const int Heal = 120, HealingWind = 184;

    /// <summary>
    /// One HP value is spread over two entries of V, so it is read and written through the paired
    /// calls; setting one entry alone would leave half of the old value.
    /// </summary>
    private static int Hp(BattleRig rig, int c) => rig.Core.sint_get2(rig.App, rig.V, 555 + c, 1276 + c);
    private static void SetHp(BattleRig rig, int c, int hp) => rig.Core.sint_set2(rig.App, rig.V, 555 + c, 1276 + c, hp);
    private static int MaxHp(BattleRig rig, int c) => rig.Core.chr_para_get(rig.App, c, 9, 0);

    private static BattleRig Rig(params int[] party)
    {
        var rig = new BattleRig();
        rig.Party(party);
        foreach (int c in party) SetHp(rig, c, MaxHp(rig, c));
        return rig;
    }

    [Fact]
    public void The_caster_is_a_character_id_and_pays_exactly_the_cost_when_someone_gained_hp()
    {
        using var rig = Rig(0, 1, 4);   // character 4 stands at party position 2
        int cost = rig.Core.GetSkillShouhi(rig.App, 4, Heal);
        SetHp(rig, 0, 1);
        // MP is kept at V[571 + character id]. One point short of the cost must be refused, and
        // the exact cost further down must be accepted and leave 0.
        rig.V[571 + 4] = (short)(cost - 1);
        rig.V[571 + 2] = 999;           // the member at position 2's id would be 2 if positions were read
        Assert.False(rig.Core.ChkHealSkillMP(rig.App, Heal, 4));
        Assert.Equal(2, rig.Core.menuUseHealSkill(rig.App, Heal, 4, 0, out string mes));
        Assert.Equal(TEXT1.no[7090], mes);
        Assert.Equal(1, Hp(rig, 0));

        rig.V[571 + 4] = (short)cost;
        Assert.Equal(0, rig.Core.menuUseHealSkill(rig.App, Heal, 4, 0, out _));
        Assert.Equal(0, rig.V[571 + 4]);
        Assert.True(Hp(rig, 0) > 1 && Hp(rig, 0) <= MaxHp(rig, 0));
        Assert.True(rig.Core.GetMenuHealFlg(rig.App)[0]);
    }

    [Fact]
    public void Nobody_healed_pays_nothing_and_says_why()
    {
        using var rig = Rig(0, 1, 2);
        rig.V[571] = 500;
        Assert.Equal(1, rig.Core.menuUseHealSkill(rig.App, HealingWind, 0, 0, out string mes));
        Assert.Equal(TEXT1.no[7093], mes);
        Assert.Equal(500, rig.V[571]);

        SetHp(rig, 1, 0);               // a fallen member is not revived
        Assert.Equal(1, rig.Core.menuUseHealSkill(rig.App, Heal, 0, 1, out mes));
        Assert.Equal(rig.Core.get_chr_name(rig.App, 1) + TEXT1.no[7091], mes);
        Assert.Equal(0, Hp(rig, 1));

        // With a party of one, the same party skill names the character instead of using the
        // general message 7093.
        using var alone = Rig(0);
        alone.V[571] = 500;
        Assert.Equal(1, alone.Core.menuUseHealSkill(alone.App, HealingWind, 0, 0, out mes));
        Assert.Equal(alone.Core.get_chr_name(alone.App, 0) + TEXT1.no[7091], mes);
    }

    [Fact]
    public void A_party_heal_reaches_members_five_and_six_and_ends_at_the_maximum()
    {
        using var rig = Rig(0, 1, 2, 3, 4, 5);
        // A stale battle count of 4 must not limit the menu heal, which has to reach all six
        // members.
        rig.Core.battle.player_max = 4;         // left from the last battle
        rig.V[571] = 500;
        // One point below the maximum shows both that the heal arrives and that it is cut off
        // there. Only this member's flag is set, as the others gained nothing.
        SetHp(rig, 5, MaxHp(rig, 5) - 1);
        Assert.Equal(0, rig.Core.menuUseHealSkill(rig.App, HealingWind, 0, 0, out _));
        Assert.Equal(MaxHp(rig, 5), Hp(rig, 5));
        Assert.Equal([false, false, false, false, false, true], rig.Core.GetMenuHealFlg(rig.App));
    }

    [Fact]
    public void Rank_figures()
    {
        using var rig = Rig(0);
        // The stored rank is one less than the rank shown, so 98 reads as 99. No further rank
        // follows, and the experience still needed is given as -1.
        rig.V[1028 + 8 * 2] = 98;
        Assert.Equal(99, rig.Core.GetSkillZokuRankNum(rig.App, 0, 2));
        Assert.Equal(-1, rig.Core.GetSkillZokuRankNextExp(rig.App, 0, 2));
        rig.V[1028 + 8 * 1] = 3;
        // Experience already earned is taken off the table's figure for the stored rank 3, leaving
        // table value - 10.
        rig.V[587 + 8 * 1] = 10;
        Assert.Equal(Orvenne.GDATA.GDAT.ply_next_skill_lv[3] - 10, rig.Core.GetSkillZokuRankNextExp(rig.App, 0, 1));
    }
}
