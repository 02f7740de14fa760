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
        F.V[1] = (short)step;
        G.TopMenuTabDraw(App, 0, 0, gameSystem.TOP_MENU_TAB_ID, 0, 0, true, greyed, false);
        Assert.Equal(6, TabColours().Count);
        Assert.Equal(expected, TabColours()[2]);
        Assert.Equal(step < 165, G.IsMenuLock(App, 2));
    }

    [Fact]
    public void Menu_7_is_dimmed_without_a_saved_slot_and_menu_6_by_variable_422()
    {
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
        App.isSubTabDraw = true;
        App.subTabMoveYTime = 4;
        G.TopMenuTabDraw(App, 0, 0, 23, 40, 0, true, false, false);
        Assert.DoesNotContain(F.Calls, c => c.Kind == gameSystem.MenuDrawKind.Key);
        App.subTabMoveYTime = 0;
        G.TopMenuTabDraw(App, 0, 0, 23, 40, 0, true, false, false);
        Assert.Equal(Enumerable.Range(40, 6), F.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Key).Select(c => c.Id));
    }

    [Fact]
    public void Small_queries()
    {
        App.efe_draw_flg = 22;
        App.map_effect_mode = 0;
        Assert.False(G.IsEncountEffectPlay(App));
        App.map_effect_mode = 1;
        Assert.True(G.IsEncountEffectPlay(App));
        Assert.Equal(-80, G.KaniMenuWindowOfsW(App));
        App.menuBackDrawFlg = 0;
        Assert.False(G.MenuBackDrawChk(App));
        App.menuBackDrawFlg = 1;
        G.TopMenuEndAnimeSet(App);
        Assert.Equal(-8, App.menuBackFadeTime);
        Assert.False(G.MenuBackDrawChk(App));
        Assert.Equal(-1, App.menuActTime[5]);
    }
}
