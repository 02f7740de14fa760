using Orvenne.Engine.Ui;
using Orvenne.GDATA;
using Orvenne.JkGUI;
using Orvenne.Tests.Party;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using P = Orvenne.JkGUI.Config.EPrefab;
using V = Orvenne.JkGUI.MonsterBookView;
using Z = Orvenne.JkGUI.Info.Zukan.ZukanList;

namespace Orvenne.Tests.Ui.Screens.Records;

/// <summary>The monster book: the cursor that never rests on a label, the two jumps, the refusals and a received award.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class BookScreenTests : IDisposable
{
    private readonly ScreenRig _ui = new(EnglishBanks.Text1 | EnglishBanks.Text5);
    private PartyFixture _f = PartyFixture.NewGame(firstGame: true);

    public BookScreenTests()
    {
        gameSystem.japan = false;
        UseGame(_f);
        Bridge.Instance.Init(_ui.Manager);
        Driver.KeyInputFlag = true;
    }

    private void UseGame(PartyFixture f)
    {
        if (f != _f) _f.Dispose();
        _f = f;
        Glb.Wk.game_system = f.G;
        for (int i = 0; i < f.G.battle.monster_dat_tbl.Length; i++) f.G.battle.monster_dat_tbl[i] ??= new int[21];
    }

    public void Dispose()
    {
        Glb.Wk.gui_command = Glb.GCOM.GUICOM_NONE;
        gameSystem.japan = true;
        Driver.KeyInputFlag = false;
        InputFocus.Disabled = false;
        _f.Dispose();
        _ui.Dispose();
    }

    private static V View => Assert.IsType<V>(Driver.GetView(2));
    private static MonsterBookController Book => Assert.IsType<MonsterBookController>(Driver.GetController(2));

    private void Open()
    {
        Assert.True(_ui.Manager.UiBegin(P.Menu07_Book, 2, ETransition.None, 0, null));
        _ui.Frames(8);
    }

    // -2 label, monsters, -3 label, monsters: positions 0..6.
    private static readonly List<Z> Small = [new(-2, 0), new(10, 1), new(15, 2), new(-3, 3), new(20, 4), new(35, 5), new(5, 6)];

    [Theory]
    // selected, index, keys -> target, scroll
    [InlineData(1, 0, true, 6, 6)]        // up from the first monster: the list wraps to the last entry
    [InlineData(6, 0, true, 1, 0)]        // down from the last entry lands on 1
    [InlineData(2, 1, true, 0, -1)]       // onto the first monster: its label scrolls into view
    [InlineData(2, 3, true, 4, 1)]        // down onto a label moves past it
    [InlineData(4, 3, true, 2, -1)]       // up onto a label moves before it
    [InlineData(2, 3, false, 4, 0)]       // a tap on a label moves on in the direction of travel
    [InlineData(5, 3, false, 2, 0)]
    [InlineData(1, 5, false, 5, 0)]
    public void The_cursor_never_rests_on_an_area_label(int selected, int index, bool keys, int target, int scroll) =>
        Assert.Equal((target, scroll), V.CursorTarget(Small, selected, index, keys));

    [Fact]
    public void The_book_opens_on_index_1_at_the_top_and_next_area_wraps()
    {
        V.zukan_area_csr_idx = 40;
        V.zukan_area_start_csr_idx = 30;
        Open();
        var v = View;
        Assert.Equal(1, v.m_Selected);
        Assert.Equal(0, v.SnapScroll!.Index);
        Assert.Equal(GDAT.mon_zukan_narabi_tbl2.Length, v.ItemMax);
        Assert.Equal("Undiscovered Area", v.m_Rows[0].m_MapName!.Text);
        Assert.Equal("???????????", v.m_Rows[1].m_BtnName!.Text);
        // "Next Area" from the last area goes round to the first.
        int lastLabel = v.m_ZukanList.FindLastIndex(e => e.ZukanId < 0);
        v.m_Selected = lastLabel + 1;
        v.OnClickCue();
        Assert.Equal(1, v.m_Selected);
        Assert.Equal(0, v.SnapScroll.Index);
        Assert.Equal(1, V.zukan_area_csr_idx);
    }

    // The first book position of a monster with three steps whose first reward is a supply.
    private (int pos, int z) Rewarded()
    {
        short[] order = GDAT.mon_zukan_narabi_tbl2;
        for (int p = 1; p < order.Length; p++)
            if (order[p] >= 0 && GDAT.GetZukanRewardMax(order[p]) == 3 && _f.G.GetZukanRewardItem(_f.App, order[p], 0) is >= 0 and < 63) return (p, order[p]);
        throw new InvalidOperationException("no rewarded monster");
    }

    private string[] DialogLines => _f.G.dialogData.str_tbl;

    [Fact]
    public void Receive_below_the_count_is_refused_and_a_reached_step_is_received_onto_its_item_screen()
    {
        var (pos, z) = Rewarded();
        _f.G.mon_zukan_set(_f.App, z);
        Open();
        var v = View;
        v.Selected(pos);
        Assert.Equal(pos, v.m_Selected);
        Assert.True(v.button_receive!.Root.ActiveSelf);                  // grey, still pressable
        Book.Selected(MonsterBookController.MODE_ONE);
        Assert.Equal("Conditions are not met, so cannot receive awards.", DialogLines[0]);
        Assert.Equal(Glb.GCOM.GUICOM_ZUKAN_DIALOG, Glb.Wk.gui_command);
        _ui.Frames(7);
        _f.App.joyTrg = gameSystem._KEY_DIR_SELECT;                         // the decide key closes it
        _ui.Frames(1);
        _f.App.joyTrg = 0;
        Assert.False(v.draw_dialog_flg);

        // "Unclaimed" finds the monster once its count is reached, from anywhere in the book.
        _f.App.scr_flg[GDAT.ZukanCountFlag(z)] = (sbyte)GDAT.GetZukanRewardNum(z, 0);
        v.Selected(pos + 1 < v.ItemMax && v.m_ZukanList[pos + 1].ZukanId >= 0 ? pos + 1 : 1);
        Assert.True(v.OnClickUnreceived());
        Assert.Equal(z, v.GetZukanID);
        int item = _f.G.GetZukanRewardItem(_f.App, z, 0), held = _f.G.item_get(_f.App, item, false);
        Book.Selected(MonsterBookController.MODE_ONE);
        Assert.Equal("Receive award(s)?", DialogLines[0]);
        _ui.Frames(7);
        _f.App.joyTrg = gameSystem._KEY_DIR_RIGHT;                          // onto "Receive"
        _ui.Frames(1);
        _f.App.joyTrg = gameSystem._KEY_DIR_SELECT;
        _ui.Frames(1);
        _f.App.joyTrg = 0;
        _ui.Frames(3);
        Assert.Equal(1, _f.G.GetZukanRewardStep(_f.App, z));
        Assert.Equal(held + GDAT.GetZukanRewardItemNum(z, 0), _f.G.item_get(_f.App, item, false));
        Assert.Equal(MonsterBookController.EPhase.Sleep, Book.m_Phase);
        Assert.Equal(P.Menu01_item, Driver.GetPrefab(3));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Awards_received_on_the_book_count_for_the_award_missions_in_the_first_game_only(bool firstGame)
    {
        if (!firstGame) UseGame(PartyFixture.NewGame(firstGame: false));
        var (g, a) = (_f.G, _f.App);
        short[] order = GDAT.mon_zukan_narabi_tbl2;
        var due = order.Where(z => z >= 0 && GDAT.GetZukanRewardMax(z) > 0 && g.GetZukanRewardItem(a, z, 0) is >= 0 and < 63).Take(2).ToArray();
        foreach (short z in due)
        {
            g.mon_zukan_set(a, z);
            a.scr_flg[GDAT.ZukanCountFlag(z)] = (sbyte)GDAT.GetZukanRewardNum(z, 0);
        }
        Open();
        Book.Selected(MonsterBookController.MODE_ALL);
        _ui.Frames(7);
        a.joyTrg = gameSystem._KEY_DIR_RIGHT;                               // onto "Receive All"
        _ui.Frames(1);
        a.joyTrg = gameSystem._KEY_DIR_SELECT;
        _ui.Frames(1);
        a.joyTrg = 0;
        _ui.Frames(3);
        int taken = due.Sum(z => g.GetZukanRewardStep(a, z));
        Assert.True(taken >= 2);
        int counted = firstGame ? taken : 0;
        Assert.Equal([counted, counted, counted], new[] { 14, 28, 37 }.Select(m => (int)a.scr_hensu[gameSystem.PANEL_MISSION_VAR + m]));
    }

    [Fact]
    public void Receive_all_without_a_due_award_says_there_is_none_and_the_dialog_modes_answer_by_mode()
    {
        Open();
        Book.Selected(MonsterBookController.MODE_ALL);
        Assert.Equal("No awards to receive.", DialogLines[0]);
        var (g, a) = (_f.G, _f.App);
        foreach (var (mode, answer) in new[] { (1, 2), (2, 3) })
        {
            g.SetZukanDialogData(a, mode, ["?"], ["Not Now", "Receive"]);
            g.dialogData.pos = 1;
            a.joyTrg = gameSystem._KEY_DIR_SELECT;
            Assert.Equal(answer, g.ZukanDialogCtrl(a));
            g.dialogData.pos = 0;
            Assert.Equal(1, g.ZukanDialogCtrl(a));
            a.joyTrg = 0;
            // A click on a button releases its touch key (14 "Not Now", 15 the answer): it is chosen whatever the cursor.
            foreach (var (tapped, pos, tapAnswer) in new[] { (0x4000L, 0, 1), (0x8000L, 1, answer) })
            {
                g.SetZukanDialogData(a, mode, ["?"], ["Not Now", "Receive"]);
                g.dialogData.pos = 1 - pos;
                a.joyOldOffTrg = tapped;
                Assert.Equal((tapAnswer, pos), (g.ZukanDialogCtrl(a), g.dialogData.pos));
                a.joyOldOffTrg = 0;
            }
        }
    }

    [Fact]
    public void The_defeat_count_and_the_stars_stand_in_their_windows_and_the_drop_names_by_their_boxes()
    {
        Open();
        var root = View.Object;
        UiRectF R(string path) => V.GetScreenRect(root.FindByPath(path)!.UiRect(), false);
        static bool Inside(UiRectF a, UiRectF b) => a.X >= b.X && a.XMax <= b.XMax && a.Y >= b.Y && a.YMax <= b.YMax;
        Assert.True(Inside(R("book_top/mon_txt/category3"), R("book_top/visual_area")), "the defeat count in the model's window");
        Assert.True(Inside(R("book_top/cockpit_date/completex3"), R("cockpit_date")), "the stars in the award window");
        // ... and drawn after it, so the window does not cover them.
        Assert.True(root.Children.ToList().FindIndex(c => c.Name == "cockpit_date") < root.Children.ToList().FindIndex(c => c.Name == "book_top"));
        foreach (var row in View.m_ZukanInfo.Where(r => r.Id >= 4))
        {
            // A value is set from its top: the first line's middle (16-pixel text) is level with the row's box.
            var text = V.GetScreenRect(row.m_Text[1]!.Object.UiRect(), false);
            var box = V.GetScreenRect(row.m_BoxIcon!.Object.UiRect(), false);
            Assert.InRange(text.YMax - 8 - box.Center.Y, -4f, 4f);
        }
    }
}
