/*
 * Runs the system tab on layer 4, with the save and load screen on layer 3 and the party frame on
 * layer 5, against real files in a folder of the test's own. A test prepares the core's variables
 * or files, calls Open, taps rows and answers the dialogs, stepping frames in between because the
 * screens react only as frames pass. Slots count from 0 in the code: slot 3 is "Data 4" to the
 * player and its file is PathOf(5), two above the index.
 */
using Orvenne.Engine.Ui;
using Orvenne.Engine.Scene;
using Orvenne.JkGUI;
using Orvenne.Script;
using Orvenne.Platform;
using Orvenne.Tests.Platform.Saves;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using Orvenne.Text;
using P = Orvenne.JkGUI.Config.EPrefab;
using S = Orvenne.JkGUI.SaveLoadScreen;

namespace Orvenne.Tests.Ui.Screens.Menu;

/// <summary>
/// The system tab and the save and load screen on a private save folder: the first opening's slot, the questions,
/// a save that reports its outcome (a refused write keeps the slot and says so), damaged slots, and the back press
/// the system tab always receives.
/// </summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class SaveLoadScreenTests : IDisposable
{
    private readonly ScreenRig _ui = new(EnglishBanks.Text1 | EnglishBanks.Text5 | EnglishBanks.Text6);
    private readonly SaveFolder _f = new();

    public SaveLoadScreenTests()
    {
        var a = ScreenRig.Use(_f.Core);
        // Characters 0 and 1 fill the first two places and -1 leaves the other four empty, in the
        // formation and the party list alike.
        for (int i = 0; i < 6; i++) a.scr_hensu[gameSystem.FORMATION_VAR + i] = a.scr_hensu[gameSystem.PARTY_LIST_VAR + i] = (short)(i < 2 ? i : -1);
        a.scr_hensu[ScrVar.QuestInProgress] = -1;
        Catalogue.Register<PartyFrameView, PartyFrameController>(P.Menu_Base, PartyFrame.Template);
        // These cursor indices are static, so a value left by an earlier test could decide the
        // selection in the first-opening test.
        SaveLoadScreenView.last_csr_idx = -1;
        SaveLoadScreenView.start_csr_idx = -1;
    }

    public void Dispose()
    {
        TopMenuController.IsSubTab = false;
        _ui.Dispose();
        _f.Dispose();
    }

    private static SaveLoadScreenView View => Assert.IsType<SaveLoadScreenView>(Driver.GetView(3));
    private static SaveLoadScreenController Screen => Assert.IsType<SaveLoadScreenController>(Driver.GetController(3));
    /// <summary>
    /// Null while no dialog is up, which is how a test shows that no message followed.
    /// </summary>
    private static string? DialogText => Driver.GetView(Driver.DialogLayer)?.DialogText;

    /// <summary>
    /// Phase 1 opens the tab for saving and phase 0 for loading, while now_save_load_mode runs the
    /// other way: 0 is save and 1 is load. The slot list is made before the tab begins, so a test
    /// that alters a file does it before this call.
    /// </summary>
    private void Open(int phase)
    {
        _f.Core.save_item_make(_f.App);
        Assert.True(_ui.Manager.UiBegin(P.MenuSystemTab, 4, ETransition.None, phase, null));
        _ui.Frames(12);
    }

    /// <summary>
    /// A tap on another row selects it and a tap on the selected row asks its question. Slot 2
    /// therefore takes two taps after opening, and slot 0, selected from the start, takes one.
    /// </summary>
    private void Tap(int slot)
    {
        View.RowOf(slot)!.Button!.Press();
        _ui.Frames(1);
    }

    /// <summary>
    /// Ends the dialog with an answer directly, without its buttons; 0 is the first one, "Yes" in a
    /// question. The two frames let the screen act on it, so the next message may already be up on
    /// return.
    /// </summary>
    private void Answer(int answer)
    {
        _ui.Driver.DialogEnd(answer);
        _ui.Frames(2);
    }

    /// <summary>
    /// A LastSlot of -1 names no slot and falls back to index 0; 6 is taken as it stands.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(6, 6)]
    public void The_first_opening_selects_the_last_slot_saved_or_slot_1(int lastSlot, int selected)
    {
        _f.App.sys_save[SysSave.LastSlot] = (sbyte)lastSlot;
        Open(1);
        Assert.Equal(selected, View.m_Selected);
        // The party frame sets its phase back to 0 once it has read the signal, so both 0 and 1
        // are accepted and folded to 1; another value becomes -1 and fails.
        Assert.Equal((P.Menu_Base, 1), (Driver.GetPrefab(5), Driver.GetPhase(5) is 0 or 1 ? 1 : -1));
    }

    [Fact]
    public void An_empty_slot_in_load_mode_says_there_is_no_data_and_loads_nothing()
    {
        Open(0);
        Assert.Equal(1, View.now_save_load_mode);
        Tap(0);
        Assert.Equal(GTEXT1.TEXT1.no[175], DialogText);
        Answer(0);
        Assert.True(Driver.IsActive);
    }

    [Fact]
    public void A_save_writes_the_slot_says_saved_after_ten_frames_and_the_row_shows_the_game()
    {
        Open(1);
        Tap(2);
        Tap(2);
        Assert.Equal(S.Texts.SaveQuestion(2), DialogText);
        Answer(0);
        // The result and the file are there as soon as the answer is handled; only the "Saved"
        // message waits for the ten frames.
        Assert.True(Screen.LastSaveResult);
        Assert.True(File.Exists(_f.PathOf(4)));
        _ui.Frames(10);
        Assert.Equal(S.Texts.Saved, DialogText);
        Answer(0);
        Assert.Equal(S.SlotKind.Orven1, View.RowOf(2)!.Kind);
        Tap(2);
        Assert.Equal(S.Texts.OverwriteQuestion(2), DialogText);      // the slot now holds this game: no warning
    }

    /// <summary>
    /// While an empty slot is chosen to save into, "Current Party" shows the party the save will hold, each member at
    /// the level it has now; the load tab still says there is nothing to show.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void An_empty_slot_shows_the_party_being_saved_when_saving_and_nothing_when_loading(int phase, bool saving)
    {
        var a = _f.App;
        // The variable holds the level less one: 41 for character 1 is shown as level 42 below.
        a.scr_hensu[Orvenne.GDATA.GDAT.LEVEL_VAR + 1] = 41;
        Open(phase);
        Assert.False(View.save_list[View.m_Selected].save_ok);
        var shown = View.m_StatusList.FindAll(e => e.Root!.ActiveInHierarchy);
        Assert.Equal(saving ? 2 : 0, shown.Count);
        Assert.Equal(!saving, View.m_NoDataText!.Object.ActiveSelf);
        if (!saving) return;
        Assert.Equal([a.ply_name_tbl[0], a.ply_name_tbl[1]], shown.Select(e => e.m_Name!.Text));
        Assert.Equal(42, shown[1].m_LvNum!.Number);
    }

    /// <summary>
    /// The completed game's save (no quest under way, the save place the ending gives) names its place: the row after
    /// its marker, and the detail, which says no scenario is in progress; before, the row held the marker alone and the
    /// detail nothing.
    /// </summary>
    [Fact]
    public void A_completed_games_save_names_its_place_in_the_row_and_the_detail()
    {
        var a = _f.App;
        a.scr_hensu[ScrVar.CompletedGame] = 1;
        a.scr_hensu[ScrVar.SavePlace] = 30;
        Open(1);
        Tap(0);
        Answer(0);
        _ui.Frames(10);
        Answer(0);
        // (This rig fills no place names: the ending's run names the place itself.)
        string place = _f.Core.GetSavePlaceName(a, 0);
        var d = View.save_list[0];
        // Row and detail wrap the same place in two different templates. The place is asked of the
        // core, so the check is on the wrapping and not on the name.
        Assert.Equal((string.Format(GTEXT1.TEXT1.no[4181], place), string.Format(GTEXT1.TEXT1.no[4086], place)), (d.map_name, d.quest_place));
        Assert.Equal((GTEXT1.TEXT1.no[4178], d.quest_place), (View.m_Setumei!.Text, View.m_Place!.Text));
    }

    [Fact]
    public void A_party_of_five_stands_whole_inside_the_detail_panel()
    {
        // Overrides the constructor's party of two; the sixth place keeps its -1.
        for (int i = 0; i < 5; i++) _f.App.scr_hensu[gameSystem.FORMATION_VAR + i] = _f.App.scr_hensu[gameSystem.PARTY_LIST_VAR + i] = (short)i;
        Open(1);
        Tap(2);
        Tap(2);
        Answer(0);
        _ui.Frames(10);
        Answer(0);
        var panel = Driver.GetView(3)!.Object.FindByPath("quest_data")!.UiRect().WorldBounds;
        var shown = View.m_StatusList.FindAll(e => e.Root!.ActiveInHierarchy);
        Assert.Equal(5, shown.Count);
        foreach (var e in shown)
        {
            var r = e.Root!.UiRect().WorldBounds;
            Assert.True(r.X >= panel.X && r.XMax <= panel.XMax, $"member at {r.X}..{r.XMax} outside the panel {panel.X}..{panel.XMax}");
        }
    }

    [Fact]
    public void A_refused_write_keeps_the_old_slot_says_it_could_not_save_and_shows_no_saved()
    {
        // A good save comes first, so that the slot holds a record whose bytes can be compared
        // after the refused one.
        Open(1);
        Tap(3);
        Tap(3);
        Answer(0);
        _ui.Frames(12);
        Answer(0);
        byte[] before = File.ReadAllBytes(_f.PathOf(5));
        // Only the stream of slot 3's own file is swapped for one that fails; other streams pass
        // through unchanged.
        gameSystem.RecordStreamFilter = s => s is FileStream fs && fs.Name.Contains(".savedata5.") ? new FailingStream(s, 10) : s;
        Tap(3);
        Answer(0);
        Assert.False(Screen.LastSaveResult);
        Assert.Equal(S.Texts.SaveFailed(3), DialogText);
        Assert.Contains("Data 4", DialogText);
        Answer(0);
        // Longer than the ten frames after which a successful save says "Saved.", so a late
        // message would show here.
        _ui.Frames(12);
        Assert.Null(DialogText);                                       // no "Saved." follows
        Assert.Equal(before, File.ReadAllBytes(_f.PathOf(5)));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbled")]
    public void A_damaged_slot_shows_damaged_refuses_to_load_and_asks_before_a_save_over_it(string how)
    {
        _f.Core.MenuGameSave(_f.App, 1, true);
        string path = _f.PathOf(3);
        byte[] rec = File.ReadAllBytes(path);
        // Both kinds of damage start from a valid record. Truncating keeps its first third;
        // garbling keeps the length but changes every seventh byte from 100 on, so a check of the
        // size alone would not notice it.
        if (how == "truncated") File.WriteAllBytes(path, rec[..(rec.Length / 3)]);
        else
        {
            for (int i = 100; i < rec.Length; i += 7) rec[i] ^= 0x5A;
            File.WriteAllBytes(path, rec);
        }
        Open(0);
        var row = View.RowOf(1)!;
        Assert.Equal(S.SlotKind.Damaged, row.Kind);
        Assert.Equal(S.Texts.Damaged, row.Text_map[0]!.Text);
        Tap(1);
        Tap(1);
        Assert.Equal(S.Texts.DamagedLoad, DialogText);
        Answer(0);
        Assert.True(Driver.IsActive);
        // Asked of ConfirmationFor directly, in mode 0, because the open screen is in load mode
        // and its taps ask only about loading.
        Assert.Equal(S.Texts.OverwriteQuestion(1), S.ConfirmationFor(0, 1, S.SlotKind.Damaged, true).Text);
    }

    /// <summary>
    /// Constants, as InlineData takes nothing else. The leading line break belongs to the text,
    /// since the warning is appended straight to the question.
    /// </summary>
    private const string WarnII = "\n<color=green>*The data of Orvenne II will be overwritten. Is this really okay?</color>";
    private const string WarnI = "\n<color=green>*The data of Orvenne I will be overwritten. Is this really okay?</color>";

    /// <summary>
    /// Mode 1 loads, mode 2 saves, and mode 0 overwrites, or simply saves when the slot is empty. A
    /// warning is added when the slot holds the other game: with orven1 true an Orven2 slot warns,
    /// with orven1 false an Orven1 slot does. A null expectation stands for the notice that there
    /// is no data.
    /// </summary>
    [Theory]
    [InlineData(2, 1, S.SlotKind.Empty, true, "Data 2: Save to this slot?")]
    [InlineData(2, 1, S.SlotKind.Orven2, true, "Data 2: Save to this slot?" + WarnII)]
    [InlineData(2, 1, S.SlotKind.Orven2, false, "Data 2: Save to this slot?")]
    [InlineData(1, 1, S.SlotKind.Orven1, true, "Data 2: Load this slot?")]
    [InlineData(1, 1, S.SlotKind.Empty, true, null)]
    [InlineData(0, 9, S.SlotKind.Empty, true, "Data 10: Save to this slot?")]
    [InlineData(0, 1, S.SlotKind.Orven2, true, "Data 2: Overwrite to this slot?" + WarnII)]
    [InlineData(0, 1, S.SlotKind.Orven1, false, "Data 2: Overwrite to this slot?" + WarnI)]
    [InlineData(0, 1, S.SlotKind.Orven1, true, "Data 2: Overwrite to this slot?")]
    public void The_question_of_each_working_mode_and_slot(int mode, int slot, S.SlotKind kind, bool orven1, string? expected)
    {
        var c = S.ConfirmationFor(mode, slot, kind, orven1);
        Assert.Equal(expected ?? GTEXT1.TEXT1.no[175], c.Text);
        // Kind 2 is a question with two buttons; kind 0 is the notice, which brings no buttons of
        // its own.
        Assert.Equal(expected == null ? 0 : 2, c.Kind);
        Assert.Equal(expected == null ? null : ["Yes", "No"], c.Buttons);
    }

    [Fact]
    public void The_tabs_and_the_detail_texts_read_their_bank_entries_in_both_languages()
    {
        Assert.Equal(("Load", "Save", "Auto-Save"), (MenuSystemTab.LoadName, MenuSystemTab.SaveName, MenuSystemTab.ShopSaveName));
        Assert.Equal(["Save", "Load"], MenuSystemTab.TwoTabNames);
        Assert.Equal(("Current Party", "No data to display.", "There is no saved data.", "Confirm", "MQ.07"),
            (S.Texts.Heading, S.Texts.NoDataText, S.Texts.NoDataComment, S.Texts.Confirm, S.Texts.DetailQuestNo(6)));
        // The bank is shared by the whole process, so the finally block must bring English back
        // for the tests that compare English texts.
        GTEXT6.TEXT6.SetLanguageJp6();
        try
        {
            Assert.Equal(("ロード", "セーブ", "現在のパーティ", "データ3：このデータにセーブしますか？"),
                (MenuSystemTab.LoadName, MenuSystemTab.SaveName, S.Texts.Heading, S.Texts.SaveQuestion(2)));
            Assert.Contains("オルヴェンヌⅡ", S.Texts.OtherGameWarning(true, S.SlotKind.Orven2));
        }
        finally
        {
            GTEXT6.TEXT6.SetLanguageEn6();
        }
    }

    [Fact]
    public void Back_goes_to_the_system_tab_whether_the_frame_opened_before_or_after_it()
    {
        Assert.True(_ui.Manager.UiBegin(P.Menu00_TOP, 0, ETransition.None, 0, null));
        // Opening the tab alone brings up this frame by itself; here it is already on layer 5,
        // which is the other order of opening.
        _ui.Manager.UiAdd(P.Menu_Base, 5, ETransition.None, 0, null);           // a frame opened before the tab
        _f.Core.save_item_make(_f.App);
        _ui.Manager.UiAdd(P.MenuSystemTab, 4, ETransition.None, 1, null);
        _ui.Frames(12);
        var tab = Assert.IsType<MenuSystemTab_Controller>(Driver.GetController(4));
        Assert.Equal(MenuSystemTab_Controller.EPhase.Run, tab.m_Phase);
        Glb.Wk.menu_soft_key_button = true;
        _ui.Frames(3);
        Assert.Null(Driver.GetController(4));                                   // one press closed the tab
        Assert.Null(Driver.GetController(3));
    }
    // A tap on a tab of the system tab bar: pressed and let go on it.
    private static void TapTab(MenuSystemTab_Controller tab, int no)
    {
        // The handlers are called with null for the event data, so this works only while they do
        // not read it.
        var t = tab.m_View!.GetTab(no)!;
        t.m_EntryPointerDown!.Callback.Invoke(null!);
        t.m_EntryPointerUp!.Callback.Invoke(null!);
    }

    /// <summary>The title button stays on the screen, and answers, whichever tab the player switched to.</summary>
    [Fact]
    public void The_title_button_is_still_there_after_each_tab_switch()
    {
        Assert.True(_ui.Manager.UiBegin(P.Menu00_TOP, 0, ETransition.None, 0, null));
        _f.Core.save_item_make(_f.App);
        _ui.Manager.UiAdd(P.MenuSystemTab, 4, ETransition.None, 1, null);
        _ui.Frames(12);
        var tab = Assert.IsType<MenuSystemTab_Controller>(Driver.GetController(4));
        Assert.True(Glb.Wk.menu_soft_key_draw_title);
        // Tab 0 is Save and tab 1 is Load. The screen opens on Save, so each of the three steps is
        // a real switch, and Load is reached a second time.
        foreach (var (no, mode) in new[] { (1, 1), (0, 0), (1, 1) })
        {
            TapTab(tab, no);
            _ui.Frames(8);
            Assert.Equal(mode, View.now_save_load_mode);
            Assert.True(Glb.Wk.menu_soft_key_draw_title, $"title button gone after switching to tab {no}");
        }
        Glb.Wk.menu_soft_key_title = true;
        _ui.Frames(2);
        Assert.Equal("Return to the title screen?", DialogText);
    }

    /// <summary>
    /// Leaving Save or Load puts a new top menu in place of the one that opened it: it slides in again on its first
    /// entry with the System column folded (a visit to Options or Help wakes the old one with the column open).
    /// </summary>
    [Fact]
    public void Leaving_save_or_load_brings_a_new_top_menu_with_the_system_column_folded()
    {
        Catalogue.Register<TopMenuView, TopMenuController>(P.Menu00_TOP, TopMenu.Template);
        _f.Core.save_item_make(_f.App);
        Assert.True(_ui.Manager.UiBegin(P.Menu00_TOP, 0, ETransition.None, 0, null));
        _ui.Frames(30);
        var old = Assert.IsType<TopMenuController>(Driver.GetController(0));
        // Entry 4 is the System column; thirteen frames cover its wait and its fanning out, after
        // which its entries can be decided.
        old.DecidedMain(4);
        _ui.Frames(13);
        Assert.True(old.m_IsOpenSub);
        old.DecidedSub(1);                                                      // Load
        _ui.Frames(14);
        var tab = Assert.IsType<MenuSystemTab_Controller>(Driver.GetController(4));
        Assert.Equal(MenuSystemTab_Controller.EPhase.Run, tab.m_Phase);
        Assert.Equal(1, View.now_save_load_mode);
        Glb.Wk.menu_soft_key_button = true;                                     // the focus is on the tab bar: back leaves
        _ui.Frames(3);
        Assert.Null(Driver.GetController(4));
        var top = Assert.IsType<TopMenuController>(Driver.GetController(0));
        // Layer 0 has a controller of the same type either way, so only the comparison of
        // instances shows that a new menu replaced the old.
        Assert.NotSame(old, top);
        Assert.False(Bridge.Instance.IsSleepLayer(0));
        // More than the slide-in needs, so the new menu must be taking input by now.
        _ui.Frames(40);
        Assert.Equal(TopMenuController.EPhase.Run, top.m_Phase);
        Assert.Equal((0, false, false), (top.m_SelectedMain, top.m_IsOpenSub, TopMenuController.IsSubTab));
    }
}
