/*
 * Checks the top menu's tab strip, its lock rules, the background fade and the character panel by
 * calling the methods directly. The draw calls leave requests in F.Calls, where a test reads the
 * shade from Rgb, the position from X and the key or pattern number from Id. That list grows until
 * it is cleared, so a test that draws twice must clear it or know that the first draw left nothing
 * it counts. Locks and gauges are steered through script variables in F.V and fields of App.
 */
using Orvenne.Menu;
using Orvenne.Tests.App;
using Orvenne.Tests.Legacy.Menus.Skill;

namespace Orvenne.Tests.Legacy.Menus.Top;

[Collection(CoreStateCollection.Name)]
public sealed class TopMenuTabTests : IDisposable
{
    private readonly SkillMenusFixture F = new();
    private gameSystem G => F.G;
    private gameSystem.GameLib App => F.App;

    public void Dispose() => F.Dispose();

    // The frame brightness of each tab window drawn.
    private List<int> TabColours() => F.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Window).Select(c => c.Rgb).ToList();

    [Theory]
    [InlineData(164, false, 33)]
    [InlineData(164, true, 4)]
    [InlineData(165, false, 100)]
    public void Tab_2_is_dimmed_until_story_step_165(int step, bool greyed, int expected)
    {
        // Variable 1 is the story step. A locked tab gets shade 33, or 4 when the whole strip is
        // greyed, and at 165 the full 100.
        F.V[1] = (short)step;
        G.TopMenuTabDraw(App, 0, 0, gameSystem.TOP_MENU_TAB_ID, 0, 0, true, greyed, false);
        Assert.Equal(6, TabColours().Count);
        Assert.Equal(expected, TabColours()[2]);
        Assert.Equal(step < 165, G.IsMenuLock(App, 2));
    }

    [Fact]
    public void Menu_7_is_dimmed_without_a_saved_slot_and_menu_6_by_variable_422()
    {
        // Both conditions matter: with ttlDsp off and selMnuKeep 0 the second window, menu 7, is
        // dim, and turning ttlDsp on is enough to unlock it.
        App.ttlDsp = false;
        G.selMnuKeep = 0;
        G.TopMenuTabDraw(App, 0, 0, 23, 0, 0, false, false, false);
        Assert.Equal(33, TabColours()[1]);
        App.ttlDsp = true;
        Assert.False(G.IsMenuLock(App, 7));
        F.V[422] = 1;
        Assert.True(G.IsMenuLock(App, 6));
    }

    [Fact]
    public void No_tab_takes_a_key_while_a_sub_column_slides()
    {
        App.Menu.isSubTabDraw = true;
        App.Menu.subTabMoveYTime = 4;
        G.TopMenuTabDraw(App, 0, 0, 23, 40, 0, true, false, false);
        Assert.DoesNotContain(F.Calls, c => c.Kind == gameSystem.MenuDrawKind.Key);
        // The list needs no clearing here, since the first draw registered no key. The six keys
        // found, 40 to 45, count up from the key base passed in.
        App.Menu.subTabMoveYTime = 0;
        G.TopMenuTabDraw(App, 0, 0, 23, 40, 0, true, false, false);
        Assert.Equal(Enumerable.Range(40, 6), F.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Key).Select(c => c.Id));
    }

    [Fact]
    public void Small_queries()
    {
        // The effect number stays 22 throughout, so the answer changes through map_effect_mode
        // alone.
        App.efe_draw_flg = 22;
        App.Script.map_effect_mode = 0;
        Assert.False(G.IsEncountEffectPlay(App));
        App.Script.map_effect_mode = 1;
        Assert.True(G.IsEncountEffectPlay(App));
        Assert.Equal(-80, G.KaniMenuWindowOfsW(App));
        App.menuBackDrawFlg = 0;
        Assert.False(G.MenuBackDrawChk(App));
        App.menuBackDrawFlg = 1;
        // Ending the menu sets the fade time to -8, and the background check then answers false
        // although the flag was just set to 1.
        G.TopMenuEndAnimeSet(App);
        Assert.Equal(-8, App.menuBackFadeTime);
        Assert.False(G.MenuBackDrawChk(App));
        Assert.Equal(-1, App.menuActTime[5]);
    }

    [Fact]
    public void The_character_panel_sp_gauge_element_icons_and_key()
    {
        int c = G.GetCharaID(App, 0);
        // The gauge returns variable 988 as it stands (10), except that 4 in variable 1100 makes
        // it read full, 100.
        F.V[1100 + c] = 4;
        F.V[988 + c] = 10;
        Assert.Equal(100, G.TopMenuSpGauge(App, c));
        F.V[1100 + c] = 3;
        Assert.Equal(10, G.TopMenuSpGauge(App, c));

        App.chrUseZokuNum[c] = 0;
        G.TopMenuCharaDraw(App, c, 100, 50, 0);
        Assert.DoesNotContain(F.Calls, k => k.Kind == gameSystem.MenuDrawKind.Pattern && GDATA.GDAT.zokuIconTbl.Contains((short)k.Id));
        // The panel's key is 30 plus the last argument: 30 here and 32 for the draw with 2.
        Assert.Contains(F.Calls, k => k.Kind == gameSystem.MenuDrawKind.Key && k.Id == 30);

        App.chrUseZokuNum[c] = 3;
        for (int k = 0; k < 3; k++) App.chrUseZokuTbl[c, k] = k;
        F.Calls.Clear();
        G.TopMenuCharaDraw(App, c, 100, 50, 2);
        var icons = F.Calls.Where(k => k.Kind == gameSystem.MenuDrawKind.Pattern && GDATA.GDAT.zokuIconTbl.Contains((short)k.Id)).ToList();
        Assert.Equal(3, icons.Count);
        var L = LayoutData.Get().m_topMenuData.chrWakuLayoutData;
        // The scale is a percentage, so dividing by 200 gives half the drawn width: a 40-wide icon
        // at 50 is drawn 20 wide, half 10. X is an icon's left edge, so the mean of the first and
        // third must be the area's middle less that half.
        float mid = 100 + L.stat_bace_x + L.stat_bace_w / 2, half = G.get_ptn_width(App, 130) * L.zoku_icon_scale / 200f;
        Assert.Equal(mid - half, (icons[0].X + icons[2].X) / 2, 2);
        Assert.Contains(F.Calls, k => k.Kind == gameSystem.MenuDrawKind.Key && k.Id == 32);
    }
}
