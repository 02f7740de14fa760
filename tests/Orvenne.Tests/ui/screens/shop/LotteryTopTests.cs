/*
 * Builds the menu top, shop top and lottery top on layers 0 to 2 and tests what the courses, sub
 * buttons and page arrows do. Open returns the lottery's view and controller once the controller
 * is in Run, and each screen test starts from there. Courses and sub buttons share one rule: the
 * first press selects and changes the detail text, the second acts. The explanation and the prize
 * list open on layer 3, the list with its tab bar on 4. Two theories check the help text and
 * chance calculations without opening a screen.
 */
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.Battle;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Shop;

/// <summary>The lottery top over the shop top: the courses only say crafting is not offered, the explanation and the goods list.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class LotteryTopTests : IDisposable
{
    private readonly ScreenRig _ui = ScreenRig.WithParty(EnglishBanks.Menus);
    private readonly BattleRig _core;

    public LotteryTopTests()
    {
        _core = _ui.Party;
        _ui.Probes(P.Menu00_TOP, P.Menu_Base);
    }

    /// <summary>
    /// Tab table and soft key flags are static and would otherwise reach the next test, for example
    /// the back key raised by the explanation test.
    /// </summary>
    public void Dispose()
    {
        Utility.Setting.InitPrefabTab();
        Glb.Wk.menu_soft_key_button = Glb.Wk.menu_soft_key_skip = false;
        _ui.Dispose();
    }

    private static string? DialogText => Driver.GetView(Driver.DialogLayer)?.DialogText;

    // The main menu top on 0, the shop top on 1, the lottery top on 2 as the shop top opens it.
    private (LotteryTopView View, LotteryTopController Controller) Open()
    {
        Assert.True(_ui.Manager.UiBegin(P.Menu00_TOP, 0, ETransition.None, 0, null));
        Assert.True(_ui.Manager.UiAdd(P.Menu11_Shop, 1, ETransition.None, 0, null));
        _ui.Frames(8);
        // The shop top must be asleep before the lottery top goes over it, as two awake screens
        // would both take input.
        Bridge.Instance.JkGUISleep(1);
        Bridge.Instance.JkGUIAdd(P.Menu11_ShopGatya_Top, 2, 0, ETransition.None);
        _ui.Frames(10);
        var c = Assert.IsType<LotteryTopController>(Driver.GetController(2));
        Assert.Equal(LotteryTopController.EPhase.Run, c.m_Phase);
        return (Assert.IsType<LotteryTopView>(Driver.GetView(2)), c);
    }

    [Fact]
    public void A_first_tap_on_the_big_course_selects_it_and_a_second_only_shows_the_notice()
    {
        var (v, c) = Open();
        // The balance is kept from before the taps, so the last check can show that the second tap
        // charges nothing.
        int balance = _core.Core.GetKakinPoint(_core.App);
        Assert.True(v.GetButton(0)!.IsSelected);
        // Course 0 is selected on opening, so this click on course 1 only moves the selection and
        // changes the detail text, with no dialog yet.
        v.GetButton(1)!.Button!.OnClick.Invoke();
        Assert.Equal((1, true, false), (c.m_SelectedButton, v.GetButton(1)!.IsSelected, v.GetButton(0)!.IsSelected));
        Assert.Equal(GTEXT5.TEXT5.no[1313], v.detai_text!.Text);
        Assert.Null(DialogText);
        v.GetButton(1)!.Button!.OnClick.Invoke();
        _ui.Frames(2);
        Assert.Equal(GTEXT5.TEXT5.no[1311], DialogText);
        Assert.Equal(balance, _core.Core.GetKakinPoint(_core.App));
    }

    [Fact]
    public void The_explanation_opens_over_the_top_with_its_heading_and_body_and_back_returns_to_the_top()
    {
        var (v, c) = Open();
        c.DecidedSubButton(0);                                    // first: only selected, the course buttons let go
        Assert.Equal((true, false), (v.GetSubButton(0)!.IsSelected, v.GetButton(0)!.IsSelected));
        Assert.Equal(GTEXT5.TEXT5.no[1314], v.detai_text!.Text);
        c.DecidedSubButton(0);
        _ui.Frames(8);
        var help = Assert.IsType<LotteryHelpView>(Driver.GetView(3));
        // The core delivers the help as lines: the first is the heading, and the rest, joined by
        // line breaks, must match the body label.
        var lines = _core.Core.GetGatyaHelpText(_core.App, 0);
        Assert.Equal(lines[0], help.m_HelpText[0]!.Text);
        Assert.Equal(string.Join("\n", lines.Skip(1)), help.m_HelpText[1]!.Text);
        Glb.Wk.menu_soft_key_button = true;
        _ui.Frames(3);
        Assert.Equal(P.None, Driver.GetPrefab(3));
        Assert.Equal(LotteryTopController.EPhase.Run, c.m_Phase);
    }

    /// <summary>
    /// The first line is dropped as the heading and the others are joined with line breaks. An
    /// empty line between b and c therefore shows as two breaks in a row, which keeps the
    /// paragraphs apart.
    /// </summary>
    [Theory]
    [InlineData(new[] { "【装備創生】とは？", "a", "b", "", "c", "d", "e" }, "a\nb\n\nc\nd\ne")]
    [InlineData(new[] { "head" }, "")]
    public void The_help_body_keeps_its_empty_lines(string[] lines, string body) => Assert.Equal(body, LotteryHelp.LinesAfterHeading(lines));

    [Fact]
    public void The_goods_list_puts_the_top_to_sleep_under_the_weapon_list_and_its_tab_bar()
    {
        var (v, c) = Open();
        // Two calls are needed: the first selects the goods button, the second opens the list.
        c.DecidedSubButton(1);
        c.DecidedSubButton(1);
        _ui.Frames(4);
        Assert.True(Bridge.Instance.IsSleepLayer(2));
        Assert.Equal((P.Menu01_ItemWep, P.Menu_ComTab), (Driver.GetPrefab(3), Driver.GetPrefab(4)));
        Assert.Equal((int)ECall.GatyaSpecialList, Bridge.GetPhase(3));
        Assert.Equal(38, Glb.Wk.get_item_list_cnt);
        var list = Driver.GetView(3);
        AssertRowsReadCleanly(Assert.IsType<WeaponListView>(list));
        c.DecidedSubButton(1);                                    // asleep: no second list
        _ui.Frames(2);
        // The same view object proves that the press was ignored; a list opened again would be a
        // new one.
        Assert.Same(list, Driver.GetView(3));
    }

    // The prize list is the lottery's: its title block ("List" / "Probability"), the lottery row with its figures, and
    // on every row the name left of the attack column, the columns left of the box's figures ("Max.", the pieces left,
    // the chance), which stay inside the list's viewport.
    private static void AssertRowsReadCleanly(WeaponListView view)
    {
        var e = view.MainUi!;
        Assert.Equal((GTEXT5.TEXT5.no[663], GTEXT5.TEXT5.no[664]), (e.title!.Text, e.title_setumei!.Text));
        Assert.True(e.title.Object.Parent!.ActiveSelf);
        Assert.Equal("gacha_title", e.title.Object.Parent.Name);
        var rows = view.m_Rows;
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var root = row.Root!;
            // The row's object name tells the lottery row from the other row layouts of the weapon
            // list.
            Assert.Equal("select_gacha_button", root.Name);
            Assert.True(row.m_Percent != null && row.m_Remaining != null && row.m_NumMax != null, "the lottery row's figures are not bound");
            var name = root.FindByPath("item_txt1/TEXT1")!.GetComponent<Label>()!;
            foreach (var r in view.m_ItemList!)                   // the longest of the box's names fits the width
            {
                // Each prize's name is written into this row's label in turn to measure it, so the
                // label ends up holding the last one. The checks below use the label's rectangle
                // and not its text, so they are unaffected.
                name.Text = view.m_InfoItem!.GetWeaponName(r.ItemId, false, r.Level);
                Assert.True(name.PreferredSize.X <= name.Rect!.Size.X, $"'{name.Text}' is {name.PreferredSize.X} wide");
            }
            float nameRight = name.Rect!.AnchoredPosition.X + name.Rect.Size.X;
            var cat = root.FindByPath("item_txt1/category")!.UiRect();
            // The attack label lies inside the category block, so its position in the row is the
            // block's x plus its own.
            var label = root.FindByPath("item_txt1/category/TEXT1")!.GetComponent<Label>()!.Rect!;
            var bonus = root.FindByPath("item_txt1/category/TEXT4")!.GetComponent<Label>()!.Rect!;
            Assert.True(nameRight < cat.AnchoredPosition.X + label.AnchoredPosition.X, $"'{name.Text}' runs into its attack");
            // This column is placed by its centre, so half its width is taken off to get its left
            // edge. The bonus figure, the last part of the attack block, must end before it.
            var max = root.FindByPath("category1")!.UiRect();
            Assert.True(cat.AnchoredPosition.X + bonus.AnchoredPosition.X + bonus.Size.X <= max.AnchoredPosition.X - max.Size.X / 2);
            var chance = root.FindByPath("category4")!.UiRect();
            // Positions in the row count from its centre, which puts its left edge at minus half
            // its width. Adding the list's width less 64 gives the last x that is still visible,
            // and the right edge of the chance column must not pass it.
            float shown = -root.UiRect().SizeDelta.X / 2 + SuppliesList.ListWidth - 64;   // the viewport clips the row
            Assert.True(chance.AnchoredPosition.X + chance.Size.X / 2 <= shown, "the chance is cut off");
        }
    }

    /// <summary>
    /// Whole percent and hundredths come back as two numbers. For 9 of 110 the share is 8.18
    /// percent, giving 8 and 18; 1 of 3 gives 33 and 33. An empty box yields 0 and 0 and must not
    /// lead to a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 33, 33)]
    [InlineData(3, 3, 100, 0)]
    [InlineData(9, 110, 8, 18)]
    [InlineData(0, 5, 0, 0)]      // none left of it
    [InlineData(4, 0, 0, 0)]      // an empty box
    public void A_prizes_chance_is_its_share_of_the_pieces_left_in_hundredths(int left, int all, int whole, int decimals) =>
        Assert.Equal((whole, decimals), WeaponList.LotteryChance(left, all));

    [Fact]
    public void Turning_the_page_hides_the_courses_on_the_ticket_page_and_brings_them_back_on_the_first()
    {
        var (v, _) = Open();
        Assert.NotNull(v.ArrowLeft);
        Assert.NotNull(v.ArrowRight);
        // Sets up the page buttons from the screen's own mapper, one for each of the two pages,
        // with ids 0 and 1.
        v.PageInit(Driver.GetView(2)!.m_UiCache!.Mapper);
        Assert.Equal([0, 1], v.m_PageButtonList.Select(p => p.Id));
        Assert.Same(v.m_PageButtonList[1], v.GetButtonPageRight());
        // Selected on purpose, so that the check after the page turn can show that the selection
        // is dropped.
        v.SelectSubButton(1);

        Assert.Equal(0, v.PageMove(1));
        Assert.Equal((1, 0), (v.m_PageId, v.m_SelectPos));
        Assert.False(v.m_SelectSpecial!.ActiveSelf);
        // The course buttons are hidden, not removed, so the same list can be shown again on the
        // first page.
        Assert.All(v.m_ButtonList, b => Assert.False(b.Root!.ActiveSelf));
        Assert.False(v.GetSubButton(1)!.IsSelected);
        Assert.Equal((false, true), (v.m_PageButtonList[0].m_Icon!.Object.ActiveSelf, v.m_PageButtonList[1].m_Icon!.Object.ActiveSelf));

        // Either way goes to the other page of two.
        v.PageMove(1);
        // From page 1 a further step to the right wraps round to 0, and the courses and their
        // special mark are visible again.
        Assert.Equal(0, v.m_PageId);
        Assert.True(v.m_SelectSpecial.ActiveSelf);
        Assert.All(v.m_ButtonList, b => Assert.True(b.Root!.ActiveSelf));
    }
}
