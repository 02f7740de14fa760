/*
 * Drives the older top menu one frame per Step and checks its columns, locks and closing.
 * LegacyTopMenu.Open returns the menu object, whose Main, Column, Sub and Panel give the cursor,
 * while App.delegate_idx gives the number of open menus. The Arena opener in the static table is
 * replaced for each test by one that only notes the call, and Dispose restores it.
 */
using Orvenne.Gallery.OlderMenus;
using Orvenne.Tests.App;
using Orvenne.Tests.Legacy.Menus.Skill;

namespace Orvenne.Tests.Tools.Gallery;

/// <summary>The developer page's older top menu: locks, the sub-column's slide, opening a menu by its index, panels, the close.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class LegacyTopMenuTests : IDisposable
{
    private readonly SkillMenusFixture F = new();
    private gameSystem G => F.G;
    private gameSystem.GameLib App => F.App;
    private const long Decide = gameSystem.MENU_KEY_DECIDE, Down = gameSystem.MENU_KEY_DOWN, Right = gameSystem.MENU_KEY_RIGHT, Back = gameSystem.MENU_KEY_BACK;
    private readonly List<int> _opened = [];
    private readonly (string Name, Action<gameSystem, gameSystem.GameLib> Open) _arena;

    public LegacyTopMenuTests()
    {
        _ = LegacyMenuChooser.Names;        // the family's openers registered
        // Reading Names comes first so that the lookup below finds the registered opener. If there
        // is none, the default tuple has a null Open, which Dispose takes as the sign to remove
        // the entry.
        _arena = LegacyMenuChooser.Openers.GetValueOrDefault("Arena");
        // Adds 2 to _opened, so a test can tell that menu 2 was opened without the arena really
        // starting.
        LegacyMenuChooser.Openers["Arena"] = ("arena", (_, _) => _opened.Add(2));
    }

    public void Dispose()
    {
        if (_arena.Open != null) LegacyMenuChooser.Openers["Arena"] = _arena;
        else LegacyMenuChooser.Openers.Remove("Arena");
        F.Dispose();
    }

    /// <summary>
    /// Steps with no keys, to let a slide or a closing movement run on.
    /// </summary>
    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) F.Step();
    }

    /// <summary>
    /// The two rows sit on either side of the limit: 164 is still locked, 165 is open.
    /// </summary>
    [Theory]
    [InlineData(164, false)]
    [InlineData(165, true)]
    public void Menu_2_is_dimmed_and_refused_until_story_step_165(int step, bool opens)
    {
        F.V[1] = (short)step;
        var m = LegacyTopMenu.Open(G, App);
        F.Step(cnt: Down);
        F.Step(cnt: Down);
        Assert.Equal(2, m.Main);
        F.Calls.Clear();
        G.menu_exec(App, gameSystem.MENU_FUNC_DRAW);
        // The third window drawn is tab 2; its colour value is 100 when open and 33 when dimmed.
        int tab2 = F.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Window).Select(c => c.Rgb).ElementAt(2);
        Assert.Equal(opens ? 100 : 33, tab2);
        F.Step(trg: Decide);
        Assert.Equal(opens ? [2] : [], _opened);
        Assert.Equal(!opens, m.MessageShown);
        Assert.Equal(opens ? 2 : -1, m.LastOpened);
    }

    [Fact]
    public void The_system_column_slides_out_takes_no_keys_meanwhile_and_folds_back_before_the_menu_closes()
    {
        // The test goes through the system column with this flag off.
        App.ttlDsp = false;
        var m = LegacyTopMenu.Open(G, App);
        F.Step(trg: Decide);                      // tab 0 unfolds column 23
        Assert.True(App.Menu.isSubTabDraw);
        Assert.Equal(1, m.Column);
        F.Step(cnt: Down);                        // still sliding: nothing moves
        Assert.Equal(0, m.Sub);
        // Nine idle frames let the slide finish; the same Down that was ignored above now moves
        // the cursor.
        Frames(9);
        F.Step(cnt: Down);
        Assert.Equal(7, m.CursorIndex);           // Load
        F.Step(trg: Decide);                      // no saved slot: refused with the message
        Assert.True(m.MessageShown);
        F.Step(trg: Decide);
        Assert.False(m.MessageShown);

        F.Step(old: Back);                        // back folds the column over six frames
        Assert.Equal(0, m.Column);
        Frames(6);
        Assert.False(App.Menu.isSubTabDraw);
        F.Step(old: Back);                        // then the menu closes with its movement and pops
        Assert.True(m.Closing);
        Assert.Equal(1, App.delegate_idx);
        // Sixty frames are ample for the closing movement, after which the menu is off the stack.
        Frames(60);
        Assert.Equal(0, App.delegate_idx);
    }

    [Fact]
    public void Six_panels_are_drawn_and_a_panel_opens_that_members_equipment()
    {
        var m = LegacyTopMenu.Open(G, App);
        Assert.Equal(6, G.player_num_get(App, 0, -1));
        F.Calls.Clear();
        G.menu_exec(App, gameSystem.MENU_FUNC_DRAW);
        // The panel keys must be drawn in member order, with ids 30 to 35 and none missing or
        // repeated.
        Assert.Equal(Enumerable.Range(gameSystem.TOP_PANEL_KEY, 6), F.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Key && c.Id >= 30 && c.Id < 36).Select(c => c.Id));
        F.Step(trg: Right);                       // onto the panels, then the next one
        F.Step(trg: Right);
        // The first Right enters column 2 at panel 0 and the second moves to panel 1, so member 1
        // is the one shown below.
        Assert.Equal((2, 1), (m.Column, m.Panel));
        F.Step(trg: Decide);
        Assert.Equal(3, App.delegate_idx);        // the equipment menu and its screen over the top menu
        Assert.Equal(1, App.show_chr);
    }
}
