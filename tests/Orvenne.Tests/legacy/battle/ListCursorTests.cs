/*
 * Checks that the battle skill cursor finds a skill on whichever tab lists it, and falls back to
 * tab 0 when none does. The tab data must be built before the key data, which takes its length.
 */
using Orvenne.Tests.App;
using Orvenne.Tests.Legacy.Menus.Skill;

namespace Orvenne.Tests.Legacy.Battle;

[Collection(CoreStateCollection.Name)]
public class ListCursorTests
{
    [Fact]
    public void The_skill_cursor_looks_through_the_tabs_in_turn_and_ends_on_tab_0_for_a_skill_in_none()
    {
        using var f = new SkillMenusFixture();
        var G = f.G;
        var App = f.App;
        // the status counters an order preview keeps (a battle's set-up makes them)
        for (int s = 0; s < BattleSystem.BTL_SLOT_MAX; s++)
        {
            f.G.battle.btl_chr_stat_counter[s] ??= new sbyte[BattleSystem.BTL_STAT_COUNTERS];
            f.G.battle.btl_stat_chk_start_cnt[s] ??= new sbyte[BattleSystem.BTL_STAT_COUNTERS];
            f.G.battle.btl_stat_chk_max_cnt[s] ??= new sbyte[BattleSystem.BTL_STAT_COUNTERS];
        }
        G.tabData = G.GetSkillMenuTabData(App, 0, 0);
        G.keyData = G.GetSkillMenuKeyData(App, G.tabData.Length);
        // The search has a side effect that the next step uses: it stops at the first later tab
        // with more than two skills and leaves that tab's list in listData.
        int tab = Enumerable.Range(1, G.tabData.Length - 1).First(t =>
        {
            G.set_skill_list(App, 0, G.tabData[t].index);
            return G.listData.Length > 2;
        });
        int skill = G.listData[2].itemID;
        // Back to tab 0, so that the tab and index checked below can only come from the cursor
        // call.
        G.keyData.selTab = 0;
        G.set_skill_list(App, 0, G.tabData[0].index);
        Assert.True(G.BtlSkillCursorSet(App, 0, skill, false));
        Assert.Equal((tab, 2), (G.keyData.selTab, G.scrollData.idx));
        f.G.battle.selectSkillIdx = 0;
        Assert.False(G.BtlSkillCursorSet(App, 0, 9999, true));
        Assert.Equal((0, 9999), (G.keyData.selTab, f.G.battle.selectSkillIdx));
        Assert.Equal(G.GetCharaSkillListLength(App, 0, G.tabData[0].index), G.listData.Length);   // tab 0's list stays built
    }
}
