/*
 * Runs the quest lists, the warp check, the book's drawing and the record adapters against a
 * freshly built game and asserts on what they return or draw. PartyFixture supplies a core and its
 * app state for the list tests; DrawFixture adds a sink that holds the quads a frame presents. The
 * code under test reads static state (the text bank, Glb.Wk, the model slots), so the class joins
 * the shared collection, whose tests xUnit does not run in parallel. The constructor selects
 * English, and Dispose or a finally block puts the statics back.
 */
using Orvenne.GTEXT1;
using Orvenne.JkGUI;
using Orvenne.QUESTDATA;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Party;
using Orvenne.Tests.Platform.Draw;
using Orvenne.Tests.Text;
using Orvenne.Text;
using Orvenne.App;

namespace Orvenne.Tests.Menu;

/// <summary>The quest screen's lists, the objective text, the warp check, the book's drawing and the record adapters.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class QuestListAndBookTests : IDisposable
{
    public QuestListAndBookTests()
    {
        // The literal texts expected below, such as "Normal" and "Acceptable Rank:", are English,
        // so the language is switched before each test.
        TextBankFilling.Resources = TextBankFixture.Content;
        TEXT1.SetLanguageEn1();
    }

    public void Dispose()
    {
        // Statics outlive this instance. They go back to fixed values, not to saved ones, so a
        // test that changes any other static has to restore it itself.
        TEXT1.SetLanguageJp1();
        gameSystem.japan = true;
        Glb.Wk.game_system = null;
        Glb.Wk.gui_command = Glb.GCOM.GUICOM_NONE;
    }

    [Fact]
    public void Missions_below_the_rank_show_only_with_calltop_and_the_last_one_waits_for_rank_8()
    {
        using var f = PartyFixture.NewGame(firstGame: false);
        var (g, a) = (f.G, f.App);
        // This is the mission number stored at the table's last position. MissionSet and the flag
        // index take that number, while quest_no in the rows is the position itself, here Length -
        // 1.
        int last = QDAT.mission_narabi_tbl[^1];
        // Rank 7 is one short of the 8 that brings the last mission into the list.
        a.scr_hensu[ScrVar.GuildRank] = 7;
        var top = g.GetQuestInfo(a, 2, true, -1, true)!;
        Assert.DoesNotContain(top, d => d.quest_no == QDAT.mission_narabi_tbl.Length - 1);
        // Status -1 marks a row shown although its rank is not reached. Its text is built from
        // quest_no + 1, so position 0 is shown as number 1.
        var locked = top.Where(d => d.quest_status == -1).ToList();
        if (locked.Count > 0)
            Assert.All(locked, d => Assert.Equal(TextFormat.Format(TEXT1.no[7022], gameSystem.get_str_large_num(a, d.quest_no + 1, 1)), d.quest_text));
        // With the last argument false the locked rows drop out, which leaves only statuses from 1
        // upwards.
        Assert.All(g.GetQuestInfo(a, 2, true, -1, false)!, d => Assert.True(d.quest_status >= 1));
        a.scr_hensu[ScrVar.GuildRank] = 8;
        Assert.Contains(g.GetQuestInfo(a, 2, true, -1, true)!, d => d.quest_no == QDAT.mission_narabi_tbl.Length - 1);
        g.MissionSet(a, last);
        g.MissionSet(a, last);
        Assert.Equal(4, a.scr_flg[gameSystem.MISSION_FLG + last]);
        // Having nothing to list is answered with null, not with an empty list, so a caller has to
        // test for it.
        Assert.Null(g.GetQuestInfo(a, 0, false, -1, false));
    }

    [Fact]
    public void The_story_list_keeps_a_closed_first_record_and_stops_at_the_next_closed_one()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        var (g, a) = (f.G, f.App);
        short[] order = QDAT.quest_narabi_tbl;
        // Clearing the flags of the whole order table removes whatever quest the new game started
        // with.
        for (int p = 0; p < order.Length; p++) a.scr_flg[QDAT.QUEST_FLG + order[p]] = 0;
        Assert.Single(g.GetQuestInfo(a, 0, true, -1, false)!);
        // Positions 0 and 1 are open, 2 is closed and 3 is open. The list walks the order table
        // from the front and stops at 2, so it returns rows 0 and 1.
        a.scr_flg[QDAT.QUEST_FLG + order[0]] = 3;
        a.scr_flg[QDAT.QUEST_FLG + order[1]] = 1;
        a.scr_flg[QDAT.QUEST_FLG + order[3]] = 1;                 // beyond a closed record: not reached
        Assert.Equal([0, 1], g.GetQuestInfo(a, 0, true, -1, false)!.Select(d => d.quest_no));
        string[] lines = QuestRead.Lines(order[3]);
        // The objective text does not stop at the closed position 2: it takes the last two lines
        // of the quest at position 3, after the name replacement of get_pname_chg.
        Assert.Equal([g.get_pname_chg(lines[^2]), g.get_pname_chg(lines[^1])], g.GetNowQuestText(a));
        for (int p = 0; p < order.Length; p++) a.scr_flg[QDAT.QUEST_FLG + order[p]] = 0;
        string[] first = QuestRead.Lines(0);
        Assert.Equal(g.get_pname_chg(first[^1]), g.GetNowQuestText(a)[1]);   // no quest reached: quest 0
    }

    [Fact]
    public void The_warp_menu_works_only_on_the_world_map_and_while_not_locked()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        var (g, a) = (f.G, f.App);
        (a.scr_hensu[ScrVar.Map], a.scr_hensu[ScrVar.WarpMenuLock]) = (0, 0);
        // The answer has three values: 1 on map 0 without the lock, -1 on map 0 with it, and 0 on
        // another map.
        Assert.Equal(1, g.ChkUseMapWorp(a));
        a.scr_hensu[ScrVar.WarpMenuLock] = 1;
        Assert.Equal(-1, g.ChkUseMapWorp(a));
        a.scr_hensu[ScrVar.Map] = 12;
        // The lock is still 1 here, so the 0 shows that the map is judged before the lock.
        Assert.Equal(0, g.ChkUseMapWorp(a));
        // The numbers and the names are separate lists, and both must have the length GetJouhouMax
        // reports.
        Assert.Equal(g.GetJouhouMax(a), g.GetJyouhouNum(a).Count);
        Assert.Equal(g.GetJouhouMax(a), g.GetJyouhouName(a).Count);
    }

    [Fact]
    public void Without_a_book_monster_nothing_is_drawn_and_command_8_draws_the_dialog_alone()
    {
        var d = new DrawFixture();
        var (g, a) = (d.Core, d.App);
        g.dialogData = new gameSystem.DialogData(["One line"], ["Yes", "No"], 0);
        a.Menu.zukanMonDrawFlg = false;
        Glb.Wk.gui_command = Glb.GCOM.GUICOM_ZUKAN_DIALOG;
        g.ZukanEnemyImageDraw(a);
        // With the draw flag off, the model pass must leave both the 2D and the 3D request
        // counters at zero.
        Assert.Equal((0, 0), (g.req_cnt, g.object3DRequests));

        g.GuiCommandProc(a);                                       // command 8: the dialog alone
        Assert.True(g.req_str_cnt >= 1);
        Assert.Equal(0, g.object3DRequests);

        a.Menu.zukanMonDrawFlg = true;
        // The slot table is static, hence the finally block that clears this entry again.
        ModelSlots.isCobj3dLoad[gameSystem.ZUKAN_MODEL_OBJ] = true;
        try
        {
            Glb.Wk.gui_command = Glb.GCOM.GUICOM_ZUKAN_DRAW;
            g.GuiCommandProc(a);
            Assert.Equal(0, g.object3DRequests);                  // the slot says loaded but holds no object: nothing is asked
            // The camera is set up even though no model is drawn. Its size is the vertical screen
            // offset over 100, plus 3: an offset of 50 would give 3.5.
            Assert.Equal(g.screen_ofy / 100f + 3, g.g3d_view[gameSystem.ZUKAN_CAMERA_LAYER].OrthoSize);
        }
        finally
        {
            ModelSlots.isCobj3dLoad[gameSystem.ZUKAN_MODEL_OBJ] = false;
        }
    }

    [Fact]
    public void The_books_model_pass_leaves_what_the_frame_drew_before_it_on_its_own_layer()
    {
        // The book's camera layer lies above the screens: the menu's dark backdrop taken into it dimmed the book.
        var d = new DrawFixture();
        var (g, a) = (d.Core, d.App);
        a.Menu.zukanMonDrawFlg = true;
        g._setColor(0x000000);
        // The full-width rectangle is queued before the model pass, and its width of 1136 is how
        // it is found again among the presented quads.
        g._fillRect(0, 0, 1136, 640);
        Glb.Wk.gui_command = Glb.GCOM.GUICOM_ZUKAN_DRAW;
        try
        {
            g.GuiCommandProc(a);
        }
        finally
        {
            Glb.Wk.gui_command = Glb.GCOM.GUICOM_NONE;
            a.Menu.zukanMonDrawFlg = false;
        }
        // The pass has to hand the camera layer back as 1, or later requests of the frame would go
        // out on the book's layer.
        Assert.Equal(1, g.cam_layer);
        g.req_flush(0, false, 0);                                  // the frame's end
        g.g2d_present(d.Sink);
        var backdrop = Assert.Single(d.Sink.Quads, q => q.Right - q.Left >= 1136);
        Assert.Equal(1, backdrop.Layer);
    }

    [Fact]
    public void The_books_dialog_leaves_the_screen_in_the_first_frame_after_it_closes()
    {
        // The dialog lies on the layer after the model's; once it closed, that layer was still shown each frame
        // with what it held last, so the question seemed to stay open and answer nothing.
        var d = new DrawFixture();
        var (g, a) = (d.Core, d.App);
        a.Menu.zukanMonDrawFlg = true;
        g.SetZukanDialogData(a, 1, ["Receive award(s)?"], ["Not Now", "Receive"]);
        try
        {
            Frame(Glb.GCOM.GUICOM_ZUKAN_DIALOG);
            // This check gives the next one its meaning: the dialog's wide quad must first have
            // been on a layer above the book's for its absence to prove anything.
            Assert.Contains(d.Sink.Quads, q => q.Layer > gameSystem.ZUKAN_CAMERA_LAYER && q.Right - q.Left >= 1136);
            Frame(Glb.GCOM.GUICOM_ZUKAN_DRAW);
            Assert.DoesNotContain(d.Sink.Quads, q => q.Layer > gameSystem.ZUKAN_CAMERA_LAYER);
        }
        finally
        {
            Glb.Wk.gui_command = Glb.GCOM.GUICOM_NONE;
            a.Menu.zukanMonDrawFlg = false;
        }

        // Plays one whole frame: reset the requests, run the command, flush, end, present. The
        // sink is emptied first, so the checks see this frame's quads only.
        void Frame(Glb.GCOM command)
        {
            d.Sink.Quads.Clear();
            g.req_init();
            g.g2d_req_init(1, -1);
            Glb.Wk.gui_command = command;
            g.g3d_req_cnt = 1;                                     // the loaded model's 3D request
            g.GuiCommandProc(a);
            g.req_flush(1, false, 0);
            g.req_end();
            g.g2d_present(d.Sink);
        }
    }

    [Fact]
    public void Record_adapters_answer_their_fixed_texts()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        // The adapters are created without a core and find it through Glb.Wk, so it must be set
        // before they are asked.
        Glb.Wk.game_system = f.G;
        gameSystem.japan = false;
        var book = new Info.Zukan();
        Assert.Equal(": ∞", book.GetZukanHP(376));
        Assert.Equal(7, book.GetZokuIdx(5, false));
        var arena = new Info.Arena();
        // The flag selects the bare rank name; without it the same name is put into text 624.
        Assert.Equal("Normal", arena.GetArenaRankText(1, true));
        Assert.Equal(TextFormat.Format(TEXT1.no[624], "Normal"), arena.GetArenaRankText(1, false));
        Assert.Equal("Acceptable Rank:", new Info.Mission().GetMissionRankText(12));
        var gatya = new Info.Gatya();
        Assert.Equal((0, 0, 0), (gatya.GetTicketNum(), gatya.GetGatyaReslutListMax(), gatya.GetGatyaReslutListItemID(3)));
        // The history length is read straight from this index, so 4 comes back as 4.
        f.App.scr_keep_msg_idx = 4;
        Assert.Equal(4, new Info.Rireki().GetRirekiMax());
    }
}
