/*
 * Exercises the help list and the help page, which take turns on layer 2. The constructor makes
 * the save folder's core the current one and registers both screens, so the tests can open either
 * directly. Key presses go in through that core's App, and the List and Page properties fetch the
 * view now on the layer. The highlighted topic lives in the static RestoreSelected, which links
 * the two screens and is put back after each test. Step and StepTop are checked on plain numbers,
 * without a screen.
 */
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.Platform.Saves;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using K = Orvenne.JkGUI.Bridge.KeyInput;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Options;

/// <summary>
/// The help list and the help page on the English banks: the remembered topic, the two-click choice, the page in
/// place of the list and back, scrolling by line and by page, a page that fits, and a row shown again.
/// </summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class HelpScreenTests : IDisposable
{
    private readonly ScreenRig _ui = new(EnglishBanks.Text1 | EnglishBanks.Text6);
    private readonly SaveFolder _f = new();
    /// <summary>
    /// Read while the fields are set up, before a test can change the static value, so that Dispose
    /// can put it back.
    /// </summary>
    private readonly int _restore = HelpTopicsView.RestoreSelected;

    public HelpScreenTests()
    {
        // Press writes its keys to _f.App, so the screens have to run on this core to see them.
        ScreenRig.Use(_f.Core);
        Catalogue.Register<HelpTopicsView, HelpTopicsController>(P.HelpBase, HelpTopics.Template);
        Catalogue.Register<HelpPageView, HelpPageController>(P.HelpInfo, HelpPage.Template);
    }

    public void Dispose()
    {
        HelpTopicsView.RestoreSelected = _restore;
        _ui.Dispose();
        _f.Dispose();
    }

    /// <summary>
    /// Looks up layer 2 at each use, so it follows a change of screen and fails when the page is
    /// there instead of the list.
    /// </summary>
    private static HelpTopicsView List => Assert.IsType<HelpTopicsView>(Driver.GetView(2));
    private static HelpPageView Page => Assert.IsType<HelpPageView>(Driver.GetView(2));

    /// <summary>
    /// Phase 0 opens the list as from the menu and phase 1 as from the title.
    /// </summary>
    private void Open(int phase = 0, int frames = 8)
    {
        Assert.True(_ui.Manager.UiBegin(P.HelpBase, 2, ETransition.None, phase, null));
        _ui.Frames(frames);
    }

    /// <summary>
    /// The page has no separate argument for its topic: the number travels as the phase.
    /// </summary>
    private void OpenPage(int topic)
    {
        Assert.True(_ui.Manager.UiBegin(P.HelpInfo, 2, ETransition.None, topic, null));
        _ui.Frames(8);
    }

    /// <summary>
    /// Holds the key down for one frame and then clears both fields, so it counts as a single press
    /// and does not repeat. The two further frames let the screen respond before the test reads it.
    /// </summary>
    private void Press(long key)
    {
        _f.App.joyNowTrg = key;
        _f.App.joyCnt = key;
        _ui.Frames(1);
        _f.App.joyNowTrg = _f.App.joyCnt = 0;
        _ui.Frames(2);
    }

    /// <summary>Opened by a click the lit topic shows no key cursor; the cursor comes with keys and goes with the mouse.</summary>
    [Fact]
    public void The_key_cursor_shows_on_the_lit_topic_only_in_key_play()
    {
        Open();
        var lit = List.m_HelpList[List.m_Selected];
        try
        {
            // Mouse, keys, mouse: the order shows the cursor both appearing and going away again,
            // while the topic stays lit throughout.
            foreach (var keys in new[] { false, true, false })
            {
                Driver.KeyInputLock = keys;
                _ui.Frames(2);
                Assert.True(lit.IsSelected && lit.m_TextActive!.Object.ActiveSelf);
                Assert.Equal(keys ? ECursorMode.Select : ECursorMode.None, lit.Cursor!.Mode);
            }
        }
        finally
        {
            // The lock is static, so it is released even when a check above fails.
            Driver.KeyInputLock = false;
        }
    }

    [Fact]
    public void The_topic_words_sit_in_the_middle_of_their_buttons_under_the_button_font()
    {
        Open();
        int n = ButtonWords.AssertInTheMiddle(List.Object);
        // The helper passes over labels that are not bottom-aligned, so without a minimum count
        // the test could pass having checked nothing.
        Assert.True(n >= 6, $"{n} words");
    }

    /// <summary>
    /// Only the phase decides: either game's menu adds one, and the title adds none.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]      // the first game's menu
    [InlineData(1, 0, 1)]      // the second game's menu
    [InlineData(0, 1, 0)]      // the title
    public void Opening_from_the_menu_counts_the_help_panel_mission(int game, int phase, int counted)
    {
        var (g, a) = (_f.Core, _f.App);
        // The flag and the tables are set for the chosen game before its data is initialised, and
        // all of it before the list opens.
        a.orven1_flg = game == 0;
        g.game_data_tbl_init(a, game, true);
        g.game_data_init(a);
        Open(phase);
        Assert.Equal(counted, a.scr_hensu[gameSystem.PANEL_MISSION_VAR + 1]);
    }

    /// <summary>
    /// Topics 0 to 5 form the left column and 6 to 11 the right. Up and down stay in a column, so 0
    /// goes up to 5. Left and right shift by six, so 2 and 8 swap, and 11 goes to 5. Submit moves
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0, K.EKey.Up, 5)]          // up wraps within the column
    [InlineData(5, K.EKey.Down, 0)]
    [InlineData(2, K.EKey.Right, 8)]       // across to the other column's row
    [InlineData(8, K.EKey.Right, 2)]
    [InlineData(11, K.EKey.Left, 5)]
    [InlineData(7, K.EKey.Submit, 7)]
    public void Keys_move_the_highlight_over_two_columns_of_six(int from, K.EKey key, int to) =>
        Assert.Equal(to, HelpTopics.Step(from, 12, key));

    /// <summary>
    /// The last first line is 148 - 15 = 133. A page down from 120 would give 135 and is held at
    /// 133; a page up from 40 gives 25, and from 10 it stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0, -1, false, 0)]          // line up at the top holds
    [InlineData(1, -1, false, 0)]
    [InlineData(0, 1, false, 1)]
    [InlineData(133, 1, false, 133)]       // 148 lines, 15 in view: the last page starts at 133
    [InlineData(120, 1, true, 133)]
    [InlineData(133, 1, true, 133)]
    [InlineData(10, -1, true, 0)]
    [InlineData(40, -1, true, 25)]
    public void The_first_line_in_view_steps_by_line_and_page_and_holds_at_the_ends(int top, int dir, bool page, int expected) =>
        Assert.Equal(expected, HelpPage.StepTop(top, 148, 15, dir, page));

    [Fact]
    public void A_remembered_topic_beyond_the_count_highlights_the_last_and_the_list_holds_every_heading()
    {
        // Forty is past the twelve topics. The list falls back to the last, 11, and writes that
        // back to RestoreSelected too.
        HelpTopicsView.RestoreSelected = 40;
        Open();
        var v = List;
        Assert.Equal((12, 11, 11), (v.m_ItemMax, v.m_Selected, HelpTopicsView.RestoreSelected));
        Assert.Equal(MENUSTR.MSTR.help_head, v.m_HelpList.Select(b => b.m_TextNormal!.Text));
        Assert.True(v.m_HelpList[11].IsSelected);
        // Each topic owns two guide lines starting at twice its number, so topic 11 has entries 22
        // and 23.
        Assert.Equal(MENUSTR.MSTR.help_head_setumei[22..24], v.Ui!.Guide.Select(l => l!.Text));
        Assert.Equal(("Help", "Select an item to confirm."), (v.Ui.Title!.Text, v.Ui.Subtitle!.Text));
    }

    [Fact]
    public void A_click_on_another_topic_only_highlights_it_and_a_second_click_opens_its_page_in_place_of_the_list()
    {
        HelpTopicsView.RestoreSelected = 0;
        Open();
        List.m_HelpList[4].Button!.Press();
        _ui.Frames(1);
        // After the first click the list must still be on the layer; List would fail if the page
        // had already opened.
        Assert.Equal(4, List.m_Selected);
        Assert.Equal(MENUSTR.MSTR.help_head_setumei[8], List.Ui!.Guide[0]!.Text);
        List.m_HelpList[4].Button!.Press();
        _ui.Frames(8);
        var page = Page;
        // The page took its topic from the list, and the flag is false because the list was opened
        // from the menu.
        Assert.Equal((4, false, 148), (page.m_HelpIndex, page.IsMenuCallFromTop, page.m_LineMax));
        Assert.Equal(MENUSTR.MSTR.help_head[4], page.m_HeadText!.Text);
        // Esc: back to the list on the same layer with the topic highlighted.
        Glb.Wk.menu_soft_key_button = true;
        _ui.Frames(4);
        Assert.Equal((4, 4), (List.m_Selected, HelpTopicsView.RestoreSelected));
    }

    [Fact]
    public void From_the_title_the_page_carries_the_title_flag_and_the_list_comes_back_with_it()
    {
        HelpTopicsView.RestoreSelected = 2;
        Open(phase: 1);
        // Topic 2 is already highlighted from RestoreSelected, so one press of the select key
        // opens it.
        Press(K.DEF_KEY_SELECT);
        _ui.Frames(8);
        // The phase holds both the topic and the origin: 256 is added when the list came from the
        // title, so topic 2 gives 258. On the way back it becomes the list's own title phase, 1.
        Assert.Equal(2 + 256, Bridge.GetPhase(2));
        Assert.True(Page.IsMenuCallFromTop);
        Glb.Wk.menu_soft_key_button = true;
        _ui.Frames(4);
        Assert.Equal(1, Bridge.GetPhase(2));
        Assert.IsType<HelpTopicsView>(Driver.GetView(2));
    }

    [Fact]
    public void A_long_page_scrolls_by_keys_and_a_page_that_fits_shows_no_bar_and_never_moves()
    {
        OpenPage(11);
        var v = Page;
        Assert.Equal(110, v.m_LineMax);
        Assert.True(v.m_UiCache!.Mapper.Find(HelpPage.PATH_SCROLL_BAR)!.ActiveSelf);
        Press(K.DEF_KEY_DOWN);
        Press(K.DEF_KEY_DOWN);
        Assert.Equal(2, v.m_Selected);
        Press(K.DEF_KEY_RIGHT);
        Assert.Equal(2 + HelpPage.LINE_IN_VIEW, v.m_Selected);
        Press(K.DEF_KEY_LEFT);
        Press(K.DEF_KEY_LEFT);
        Assert.Equal(0, v.m_Selected);

        // Closes the first page so that the next opens afresh on layer 2. The view must then be
        // fetched again, because v still points to the old one.
        _ui.Manager.JkGUIEnd(ETransition.None, false);
        _ui.Frames(4);
        OpenPage(8);
        v = Page;
        // Fourteen lines fit in the view, so there is no bar and neither a line nor a page step
        // may move the top.
        Assert.Equal(14, v.m_LineMax);
        Assert.False(v.m_UiCache!.Mapper.Find(HelpPage.PATH_SCROLL_BAR)!.ActiveSelf);
        Press(K.DEF_KEY_DOWN);
        Press(K.DEF_KEY_RIGHT);
        Assert.Equal(0, v.m_Selected);
    }

    [Fact]
    public void Rows_take_colour_centring_and_offset_from_the_markup_and_a_row_shown_again_returns_to_white()
    {
        OpenPage(0);
        var v = Page;
        var row = v.m_Rows[1];
        v.FillRow(row, "@0*■■■ Basic Controls ■■■");
        Assert.Equal("■■■ Basic Controls ■■■", row.m_Text!.Text);
        Assert.Equal(HelpPage.ColorOf(GDATA.GDAT.tut_col_tbl[0]), row.m_Text.Color);
        Assert.Equal(Orvenne.Engine.Ui.TextAlign.MidlineCenter, row.m_Text.Alignment);
        var other = v.m_Rows[2];
        v.FillRow(other, "$540$HP  : at 0 the character faints.");
        // The number between the dollar signs is added to the row's own place, so the text starts
        // 540 to the right of DefPosition.
        Assert.Equal(other.DefPosition.X + 540, other.m_Text!.Rect!.AnchoredPosition.X);
        Assert.Equal(HelpPage.ColorOf(HelpPage.DefColor), other.m_Text.Color);
        // The same row shown again with a plain line: white, left, at its own place, no picture.
        v.FillRow(row, "plain text");
        // Rows are filled again and again while scrolling, so colour, alignment, offset and
        // picture of the earlier line must all be undone.
        Assert.Equal(HelpPage.ColorOf(HelpPage.DefColor), row.m_Text.Color);
        Assert.Equal(row.DefAlignment, row.m_Text.Alignment);
        Assert.Equal(row.DefPosition, row.m_Text.Rect!.AnchoredPosition);
        Assert.False(row.m_Image!.Object.ActiveSelf);
        v.FillRow(other, "");                            // an empty line: empty, white, at its own place
        Assert.Equal(("", HelpPage.ColorOf(HelpPage.DefColor)), (other.m_Text.Text, other.m_Text.Color));
        Assert.Equal(other.DefPosition, other.m_Text.Rect.AnchoredPosition);
    }

    [Fact]
    public void A_picture_spread_over_rows_shows_its_strips_edge_to_edge()
    {
        // Page 0's field picture stands on rows 5-14, one strip of its sheet a row.
        OpenPage(0);
        var rows = Page.m_Rows;
        // The strip height comes from the pattern table, so the row layout is checked against the
        // picture's own data.
        int strip = Orvenne.Patterns.SystemPatterns.help_ptn[3];
        for (int i = 5; i <= 14; i++)
        {
            var row = rows[i].Root!.UiRect();
            var img = rows[i].m_Image!.Rect!;
            // The strip fills its row from the row's bottom edge, and the next row starts where this one ends.
            Assert.Equal((strip, strip, -strip / 2f), (row.SizeDelta.Y, img.SizeDelta.Y, img.AnchoredPosition.Y));
            // Row 14 carries the last strip, so the distance is only checked between rows of the
            // picture.
            if (i < 14) Assert.Equal(strip, row.AnchoredPosition.Y - rows[i + 1].Root!.UiRect().AnchoredPosition.Y);
        }
    }

    [Fact]
    public void Paging_on_from_the_last_topic_returns_to_the_first_and_back()
    {
        OpenPage(11);
        // From 11, the last topic, next wraps to 0, and previous from 0 wraps to 11. Heading and
        // line count must change with the topic.
        Page.SetNextPage();
        _ui.Frames(4);
        Assert.Equal((0, 66, MENUSTR.MSTR.help_head[0]), (Page.m_HelpIndex, Page.m_LineMax, Page.m_HeadText!.Text));
        Page.SetPreviousPage();
        _ui.Frames(4);
        Assert.Equal((11, 110), (Page.m_HelpIndex, Page.m_LineMax));
    }

    [Fact]
    public void A_topic_outside_the_table_shows_an_empty_page()
    {
        // Topic 200 is past the table but below the 256 of the title flag, so it is read as a
        // topic number. The page then has no lines and no heading, and a key press leaves the top
        // at 0.
        OpenPage(200);
        Assert.Equal((0, ""), (Page.m_LineMax, Page.m_HeadText!.Text));
        Press(K.DEF_KEY_DOWN);
        Assert.Equal(0, Page.m_Selected);
    }
}
