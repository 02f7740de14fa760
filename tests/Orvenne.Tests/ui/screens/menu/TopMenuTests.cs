/*
 * Tests the field menu's top screen on layer 0, with a battle rig supplying the party, flags and
 * variables. Some tests read the controller's static table and position functions without opening
 * anything; the others call OpenAndSlideIn first, since input and layout are checked only once the
 * slide-in is over, and then decide entries, tap them or measure rectangles. The open-column flag,
 * the remark table and the sheet textures are static or shared, so the tests put them back when
 * they finish.
 */
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.QUESTDATA;
using Orvenne.Script;
using Orvenne.Tests.Battle;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using Orvenne.Text;
using C = Orvenne.JkGUI.TopMenuController;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Menu;

/// <summary>
/// The field menu's top screen: its menu table, the slide-in timing, the column movement, the first game's menu
/// lock with its refusal, and the back command folding an open column.
/// </summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class TopMenuTests : IDisposable
{
    private readonly ScreenRig _ui = ScreenRig.WithParty(EnglishBanks.Text1 | EnglishBanks.Text5);
    private readonly BattleRig _core;

    public TopMenuTests()
    {
        // This is the screen rig's own party rig, so what a test sets through it is what the
        // screen reads.
        _core = _ui.Party;
        Catalogue.Register<TopMenuView, TopMenuController>(P.Menu00_TOP, TopMenu.Template);
        C.IsSubTab = false;
    }

    public void Dispose()
    {
        C.IsSubTab = false;
        InputFocus.Disabled = false;
        _ui.Dispose();
    }

    private static C Top => Assert.IsType<C>(Driver.GetController(0));
    private static TopMenuView View => Assert.IsType<TopMenuView>(Driver.GetView(0));

    /// <summary>Opens the top screen and counts the frames until it takes input.</summary>
    private int OpenAndSlideIn()
    {
        _ui.Open(P.Menu00_TOP, 0);
        // One frame is stepped before the count begins, so the returned number leaves it out. The
        // limit of 100 turns a slide-in that never ends into a wrong count instead of an endless
        // loop.
        _ui.Frames(1);
        int n = 0;
        while (Top.m_Phase == C.EPhase.Init && n < 100)
        {
            _ui.Frames(1);
            n++;
        }
        return n;
    }

    /// <summary>
    /// Follows the Next links and writes each link as prefab@layer:phase, so a whole chain compares
    /// as one string; null gives an empty string.
    /// </summary>
    private static string Chain(C.PrefabSet? p)
    {
        var parts = new List<string>();
        for (; p != null; p = p.Next) parts.Add($"{p.Prefab}@{p.Layer}:{p.Phase}");
        return string.Join(" ", parts);
    }

    [Fact]
    public void The_menu_table_opens_each_entrys_chain_or_unfolds_its_column()
    {
        var m = C.m_MenuSet;
        Assert.Equal("Menu01_item@2:0 Menu_ComTab@3:3 Menu_Base@4:0", Chain(m[0].Prefab));
        Assert.Equal("Menu08_Quest@2:0 Menu_ComTab@3:19 Menu_Base@4:0", Chain(m[1].Prefab));
        Assert.Equal("MenuSystemTab@4:5", Chain(m[2].Prefab));
        Assert.Equal((C.ESubTabMode.Tactics, true, 2), (m[3].Mode, m[3].IsExistSub, m[3].Sub!.Length));
        Assert.Equal((C.ESubTabMode.System, true, 6), (m[4].Mode, m[4].IsExistSub, m[4].Sub!.Length));
        Assert.Equal(["Menu09_Strategy@2:0", "Menu09_strategy02@2:0"], m[3].Sub!.Select(s => Chain(s.Prefab)));
        // Entry 0 opens the system tab for saving with phase 1 and entry 1 for loading with phase
        // 0; the rest open a single screen on layer 2.
        Assert.Equal(["MenuSystemTab@4:1", "MenuSystemTab@4:0", "Option00@2:0", "HelpBase@2:0", "Menu07_Book@2:0", "Menu06_Trophy01@2:0"],
            m[4].Sub!.Select(s => Chain(s.Prefab)));
        // A main entry without a sub entry (-1) keeps its own number. With one, the tested values
        // fit (main - 2) * 10 + sub: (3, 1) gives 11 and (4, 5) gives 25.
        Assert.Equal([0, 4, 10, 11, 20, 25], new[] { C.GetBridgeIndex(0, -1), C.GetBridgeIndex(4, -1), C.GetBridgeIndex(3, 0),
            C.GetBridgeIndex(3, 1), C.GetBridgeIndex(4, 0), C.GetBridgeIndex(4, 5) });
    }

    [Theory]
    [InlineData(340f)]
    [InlineData(100f)]
    [InlineData(500f)]
    public void A_slide_offset_is_the_distance_at_t_10_and_exactly_0_at_t_0(float d)
    {
        Assert.Equal(d, C.Offset(d, 10), 2);
        // Compared without a tolerance: a remainder here would leave the part slightly off its
        // place for good.
        Assert.Equal(0f, C.Offset(d, 0));
        // For a distance of 340 the offset at t = 5 must lie between 1 and 170.
        Assert.InRange(C.Offset(d, 5), 1, d / 2);                 // fast, then slow: half-way in time is far less than half the way
    }

    [Fact]
    public void The_slide_in_lasts_until_timer_7_has_ended_whatever_the_party_size()
    {
        int three = OpenAndSlideIn();
        Assert.Equal(24, three);                                     // timer 7 waits 14 frames, then counts 10
        Assert.All(Top.m_ActTime, t => Assert.True(t.IsEnd));
        Assert.Equal(3, View.CharButtonMax);
        Assert.Equal(1f, View.m_ButtonScale);
        _ui.Manager.UiEnd(ETransition.None);
        _ui.Frames(2);
        // The party is changed while the screen is closed, so the second opening builds its panels
        // for six. The time must stay the same although the panels shrink to 0.75.
        _core.Party(0, 1, 2, 3, 4, 5);
        Assert.Equal(three, OpenAndSlideIn());
        Assert.Equal(0.75f, View.m_ButtonScale);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6000)]
    [InlineData(99_999_999)]
    public void Each_money_caption_stands_just_before_its_own_figure(int gold)
    {
        OpenAndSlideIn();
        View.SetGold(gold);
        // The premium figure has six places, so the value is cut to fit: 99,999,999 becomes
        // 999,999, while 6000 stays.
        View.SetKakin(gold % 1_000_000);
        foreach (var (block, value, places) in new[] { ("gold", gold, 8), ("kakin", gold % 1_000_000, 6) })
        {
            var bar = View.Object.FindByPath(TopMenu.Path.DETAIL + "/" + block)!;
            var caption = bar.FindByPath("TEXT1")!.GetComponent<Label>()!;
            var digits = bar.FindByPath(block + "_number")!.UiRect().WorldBounds;
            int shown = Math.Max(1, value.ToString().Length);
            // The digits stand at the right end of their field. For 6000 in the gold field, four
            // of eight places are used, so the first digit starts half the field's width before
            // its right edge.
            float firstDigit = digits.XMax - digits.Width / places * shown;
            float captionEnd = caption.Rect!.WorldBounds.X + caption.PreferredSize.X;
            Assert.InRange(firstDigit - captionEnd, 4f, 8f);
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    public void The_experience_still_needed_is_readable_inside_each_members_panel(int members)
    {
        _core.Party(Enumerable.Range(0, members).ToArray());
        OpenAndSlideIn();
        Assert.Equal(members, View.CharButtonMax);
        foreach (var b in View.m_CharButtonList)
        {
            // Each panel carries two layouts, and m_Orven1Cockpit tells which one is in use. The
            // frame, the experience and the level must be taken from the same one.
            var shown = b.m_Orven1Cockpit ? b.m_CockPitObj! : b.m_CockPitTObj!;
            var exp = b.m_Orven1Cockpit ? b.m_NumberExp! : b.m_NumberExpT!;
            var level = b.m_Orven1Cockpit ? b.m_Number! : b.m_NumberT!;
            var panel = shown.FindByPath("frame")!.UiRect().WorldBounds;
            var next = shown.FindByPath("status/nextexp/ef_next_text")!.GetComponent<Label>()!;
            // RenderedWidth is in the label's own units, so it is multiplied by the panel's scale,
            // 0.75 with six members, before it is added to a world coordinate.
            float nextRight = next.Rect!.WorldBounds.X + next.RenderedWidth * b.Root!.UiRect().LocalScale.X;
            float levelRight = level.m_NumArray.Max(d => d.UiRect().WorldBounds.XMax);
            Assert.True(levelRight <= next.Rect.WorldBounds.X, $"the level runs into \"Next\" ({levelRight} > {next.Rect.WorldBounds.X})");
            // Seven places (the needed experience never reaches ten million) stand clear of "Next"; every place lies
            // inside the panel's border, and a digit is at least 8 x 12 on the screen.
            var places = exp.m_NumArray.Select(d => d.UiRect().WorldBounds).OrderBy(r => r.X).ToArray();
            // The places are sorted from left to right, so ^7 is the leftmost of the last seven
            // and ^1 is the units place.
            Assert.True(places[^7].X >= nextRight, $"a 7-place figure runs into \"Next\" ({places[^7].X} < {nextRight})");
            Assert.True(places[^1].XMax <= panel.XMax - 4, $"the last digit ends at {places[^1].XMax}, the panel at {panel.XMax}");
            Assert.All(places, r => Assert.True(r.Width >= 8 && r.Height >= 12, $"a digit of {r.Width} x {r.Height}"));
        }
    }

    /// <summary>
    /// Starting from 220, entry 3 drops by 3 * 88 = 264 and ends at -44. The first row has nine
    /// steps still to go and so has not dropped at all; the third has the fold just starting, so
    /// the full drop remains.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 0, 3, 0f)]          // the fan-out starts at the base
    [InlineData(0, 0, 0, 3, 264f)]        // open: 88 units apart
    [InlineData(0, 0, 6, 3, 264f)]        // the fold starts from the open places
    [InlineData(0, 0, 1, 0, 0f)]          // entry 0 never moves
    public void The_column_fans_its_entries_88_units_apart(int moveY, int moveX, int close, int entry, float drop)
    {
        var c = new C.SSubTabCtrl { BasePos = new System.Numerics.Vector2(0, 220), MoveTimeX = moveX, MoveTimeY = moveY, CloseTime = close };
        var (x, y) = C.SubTabOffset(c, entry);
        Assert.Equal(0f, x);
        Assert.Equal(220 - drop, y, 2);
    }

    [Fact]
    public void In_the_first_game_the_menu_lock_dims_four_entries_and_they_answer_with_the_refusal()
    {
        _core.F[ScrFlg.GameSwitch] = 1;
        OpenAndSlideIn();
        // An entry counts as dimmed when the red part of its label's colour is below 0.6; among
        // the main entries that is 1 and 2.
        Assert.Equal([false, true, true, false, false], View.m_MainTabList.Select(t => t.m_TextNormal!.ColorF.X < 0.6f));
        Top.DecidedMain(1);
        Assert.True(Driver.IsDialogRunning);
        Assert.Equal(GTEXT5.TEXT5.no[216], Driver.GetView(Driver.DialogLayer)!.DialogText);
        // The result is the number of the refusal text, or -1 when there is none for the entry.
        // Saving (4, 0) has a text of its own, 217, apart from the 216 of the others.
        Assert.Equal([-1, 216, 216, 217, 216, 216], new[] { C.RefusalText(0, -1), C.RefusalText(1, -1), C.RefusalText(2, -1),
            C.RefusalText(4, 0), C.RefusalText(4, 4), C.RefusalText(4, 5) });
    }

    [Fact]
    public void Deciding_a_member_opens_the_status_with_its_trace_line_at_the_debug_level()
    {
        OpenAndSlideIn();
        // Capturing starts only after the slide-in, so the lines checked come from deciding the
        // member.
        using var log = Orvenne.Engine.EngineLog.Capture();
        Top.DecidedChar(1);
        _ui.Frames(4);
        Assert.Equal(C.EPhase.Sleep, Top.m_Phase);
        // Both checks are needed: the line must appear at the debug level and must not appear at
        // the info level as well.
        Assert.Contains(log.Lines, l => l.StartsWith("[debug] (1) ", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("[info] (1) ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_column_opens_on_its_entry_and_folds_on_back_or_on_its_entry_again()
    {
        OpenAndSlideIn();
        Top.DecidedMain(4);
        Assert.Equal(C.EPhase.Wait, Top.m_Phase);
        _ui.Frames(13);                                               // 3 frames of wait, 9 of fanning out
        Assert.Equal(C.EPhase.Run, Top.m_Phase);
        Assert.True(Top.m_IsOpenSub);
        Assert.True(C.IsSubTab);
        Assert.True(View.m_ObjSubTabSystem!.ActiveSelf);
        // Back clears IsSubTab at once, but m_IsOpenSub and the column's object stay until the
        // fold has run, hence the frames before they are checked.
        Top.RecieveCommand(Config.ECommand.Back, 0);
        Assert.False(C.IsSubTab);
        _ui.Frames(8);
        Assert.False(Top.m_IsOpenSub);
        Assert.False(View.m_ObjSubTabSystem.ActiveSelf);
        Top.DecidedMain(3);
        _ui.Frames(13);
        Assert.True(View.m_ObjSubTabTactics!.ActiveSelf);
        C.IsSubTab = false;                                           // as after a tap on the main entry, the focus being there
        Top.DecidedMain(3);
        _ui.Frames(8);
        Assert.False(Top.m_IsOpenSub);
    }

    // A tap on an entry: pressed and let go on it.
    private static void Tap(Orvenne.JkGUI.Elements.UiTab tab)
    {
        tab.m_EntryPointerDown!.Callback.Invoke(null!);
        tab.m_EntryPointerUp!.Callback.Invoke(null!);
    }

    /// <summary>
    /// In mouse play a column opened by a tap leaves the main entries answering taps: the column's own entry
    /// folds it again, another entry with a column swaps it for its own, one with a screen opens it.
    /// </summary>
    [Fact]
    public void With_a_column_open_the_main_entries_still_answer_taps()
    {
        OpenAndSlideIn();
        Tap(View.GetTab(4)!);
        _ui.Frames(13);
        Assert.True(Top.m_IsOpenSub);
        Assert.True(C.IsSubTab);
        // Unlike the test that decides the entry directly, nothing clears IsSubTab first: the tap
        // has to work while the focus is still in the column.
        Tap(View.GetTab(4)!);
        _ui.Frames(8);
        Assert.False(Top.m_IsOpenSub);
        Assert.False(View.m_ObjSubTabSystem!.ActiveSelf);
        Tap(View.GetTab(4)!);
        _ui.Frames(13);
        // One tap both folds System and fans out Tactics, and thirteen frames are enough for the
        // two together.
        Tap(View.GetTab(3)!);
        _ui.Frames(13);
        Assert.True(View.m_ObjSubTabTactics!.ActiveSelf);
        Assert.False(View.m_ObjSubTabSystem.ActiveSelf);
        Assert.Equal(3, Top.m_SelectedMain);
        // Entry 0 has a chain of screens and no column, so the top menu goes to sleep beneath them
        // with its column closed.
        Tap(View.GetTab(0)!);
        _ui.Frames(4);
        Assert.Equal(C.EPhase.Sleep, Top.m_Phase);
        Assert.False(Top.m_IsOpenSub);
    }

    [Fact]
    public void The_quest_and_remark_balloons_keep_clear_of_the_return_button_and_of_each_other()
    {
        OpenAndSlideIn();
        // The button's position comes from fixed constants, so the window's width is checked
        // first; at another width the comparison with the balloons' screen rectangles would mean
        // nothing.
        Assert.Equal(1136, Driver.Instance!.WindowRect.Width);
        var back = new UiRectF(gameSystem.SOFT_BUTTON_RIGHT_X, gameSystem.SOFT_BUTTON_RIGHT_Y, gameSystem.SOFT_BUTTON_SIZE, gameSystem.SOFT_BUTTON_SIZE);
        var word = ViewBase.GetScreenRect(View.m_Word!.Root!.UiRect(), true);
        var quest = ViewBase.GetScreenRect(View.m_Quest!.Root!.UiRect(), true);
        Assert.True(word.XMax < back.X, $"the remark balloon {word} runs under the Return button {back}");
        Assert.True(quest.XMax < word.X, "the balloons overlap");
        // Keeps the test meaningful: if the balloon ended above the button, the clearance to its
        // left would prove nothing.
        Assert.True(word.YMax > back.Y, "the balloons stand level with the button");
    }

    /// <summary>The focused member's pulsing cursor is drawn under the panel's window and figure: a rim, not a white veil.</summary>
    [Fact]
    public void The_focused_members_cursor_lies_under_the_panel_and_its_figure()
    {
        OpenAndSlideIn();
        var cursor = View.m_CharButtonList[0].Cursor!.ImageSelect!.Object;
        var look = cursor.Parent!.Children.ToList();
        // Children are drawn in order, so a lower index lies underneath. FindIndex gives -1 for a
        // missing object, which makes the comparison fail instead of passing unnoticed.
        Assert.True(look.IndexOf(cursor) < look.FindIndex(o => o.Name == "frame"), "the cursor is drawn over the panel");
        Assert.True(look.IndexOf(cursor) < look.FindIndex(o => o.Name == "st_bup_p"));
    }

    [Fact]
    public void The_remark_balloon_breaks_the_longest_remark_into_lines_inside_its_frame()
    {
        OpenAndSlideIn();
        var word = View.m_Word!;
        // The sentence has no spaces, so the label has to break it between characters and cannot
        // wait for a word's end.
        word.SetText("この先を抜ければ‥‥きっと目指す場所に着けるはずです。");
        var label = word.m_Text!;
        Assert.True(label.LineCount > 1);
        Assert.True(label.RenderedWidth <= label.Rect!.Size.X + 0.5f);
        Assert.True(label.LineCount * label.FontSize <= label.Rect.Size.Y);
    }

    /// <summary>
    /// The remark balloon shows the remarks of the play language's filling (the banks are filled once, in
    /// that language), each game its own, and every English remark, party names put in, stays inside the
    /// balloon's frame.
    /// </summary>
    [Theory]
    [InlineData("en", "3", "First, let's see to the job at hand.")]
    [InlineData("ja", "3", "まずは目の前の仕事を片づけよう。")]
    [InlineData("en", "4", "My first mission alone. Let's see what's up the tower.")]
    [InlineData("ja", "4", "初めての単独任務だ。塔の上を調べよう。")]
    public void The_remark_balloon_speaks_the_play_language(string lang, string bankNo, string first)
    {
        // The remark table is static; it is kept here and put back in the finally block, whichever
        // language the test installs.
        var installed = QDAT.siorData;
        try
        {
            bool second = bankNo == "4";
            var bank = new TextEntries(second ? GTEXT4.TEXT4.no.Count : GTEXT3.TEXT3.no.Count, "___FUNC___", "___DATE___");
            TextBankFilling.Fill(bank, bankNo, lang);
            // The texts come from the bank just filled, while the faces are taken row by row from
            // the game's existing table, so the two must stay in the same order.
            QDAT.siorData = QuestText.Remarks(bank, second ? QuestTextCopies.SecondGuides : QuestTextCopies.Hints,
                [.. (second ? Q_ORVEN2.siorData : Q_ORVEN1.siorData).Select(r => (short)r.face)]);
            _core.V[ScrVar.HintRow] = 0;
            OpenAndSlideIn();
            var label = View.m_Word!.m_Text!;
            Assert.Equal(first, label.Text);
            if (lang != "en") return;
            for (int k = 0; k < QDAT.siorData.Length; k++)
            {
                // HintRow picks the remark, so walking it through the table has the core produce
                // each text with the party's names put in, and that is the length that must fit.
                _core.V[ScrVar.HintRow] = (short)k;
                string text = _core.Core.GetCharWordText(_core.App);
                View.m_Word.SetText(text);
                Assert.True(label.RenderedWidth <= label.Rect!.Size.X + 0.5f && label.LineCount * label.FontSize <= label.Rect.Size.Y,
                    $"remark {k} \"{text}\" takes {label.LineCount} lines of {label.RenderedWidth} in {label.Rect.Size}");
            }
        }
        finally
        {
            QDAT.siorData = installed;
        }
    }
    /// <summary>
    /// The money bar shows the gold coin and the premium stone where the sheets are loaded, each just left of its
    /// figure's first digit in place of the letters; without the sheets the letters stay.
    /// </summary>
    [Fact]
    public void The_money_bar_marks_gold_and_the_premium_balance_with_their_pictures()
    {
        // An empty sheet is enough, as the test reads sprite names and positions and never looks
        // at pixels. Four bytes are needed for each of the 1024 x 1024 pixels.
        var blank = () => _ui.Harness.Engine.Graphics.CreateTexture("sheet", new Orvenne.Engine.Imaging.RgbaImage(1024, 1024, new byte[1024 * 1024 * 4]));
        _core.Core.tex_tbl[31] = blank();
        Parts.UiPattern.m_Texture = blank();
        try
        {
            // Opened only after both textures are set, since their presence decides between
            // pictures and letters.
            OpenAndSlideIn();
            var m = View.m_UiCache!.Mapper;
            foreach (var (block, sprite) in new[] { ("gold", "sys00_ptn_" + Orvenne.Patterns.UiSheetLayout.GoldCoin), ("kakin", "KakinPointIcon") })
            {
                var icon = m.GetComponent<Image>("detail/" + block + "/icon");
                // The null-conditional Name turns a missing sprite into a failed comparison, with
                // the other values shown, instead of an exception.
                Assert.Equal((sprite, Orvenne.Engine.Graphics.Color32.White, true), (icon.Sprite?.Name, icon.Color, icon.Object.ActiveInHierarchy));
                Assert.False(m.Get("detail/" + block + "/TEXT1").ActiveSelf, block + " letters still shown beside the picture");
                var digits = m.Get("detail/" + block + "/" + block + "_number").UiRect();
                Assert.True(icon.Rect!.AnchoredPosition.X + icon.Rect.SizeDelta.X / 2 <= digits.AnchoredPosition.X + digits.SizeDelta.X / 2,
                    block + " picture stands left of its figure");
            }
        }
        finally
        {
            // Both textures go back to null, so that later tests see the money bar with its
            // letters.
            Parts.UiPattern.m_Texture = null;
            _core.Core.tex_tbl[31] = null;
        }
    }
}
