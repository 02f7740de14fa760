/*
 * Opens the world map's travel list on the real screen manager and checks its selection,
 * scrolling, warp dialogs, map markers and legend. The constructor marks the warp points as found
 * and chooses key play; tests that need another state change the script variables before calling
 * Open, since the screen is built from them. Decide then presses the decide key and waits for a
 * dialog to appear or go. Rows whose map id is negative are headings: they take up a row and a
 * marker, but the selection skips them. A confirmed warp shows as a command in the shared work
 * area.
 */
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Script;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;

namespace Orvenne.Tests.Ui.Screens;

/// <summary>
/// The world map screen on the real screen manager: the opening selection, wrapping and heading skips, the
/// silent move after a drag, the warp question by warp level, "Yes" once, an empty list, the markers.
/// </summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class WarpListTests : IDisposable
{
    private readonly ScreenRig _rig = new(EnglishBanks.None);
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => _core.gameLibWork;
    private WorldMapTravelView View => (WorldMapTravelView)Driver.GetView(0)!;

    public WarpListTests()
    {
        ScreenRig.Use(_core, newGame: false);
        // The value -1 has all its bits set, so each of the four variables marks a full 16 points
        // as found.
        for (int v = 0; v < 4; v++) App.scr_hensu[ScrVar.WarpPointsFound + v] = -1; // every warp point found
        CommonDialogs.Register();
        ResourceCache.Delete();
        App.sys_save[SysSave.KeyPadMode] = 1;             // keys and pad, not touch
    }

    public void Dispose()
    {
        // The command lies in the shared work area, and the test that answers "Yes" leaves a warp
        // posted there; without the reset it would reach the next test.
        Glb.Wk.gui_command = Glb.GCOM.GUICOM_NONE;
        _rig.Dispose();
    }

    /// <summary>Opens the screen on the given map (0: the world map) and waits out its opening.</summary>
    private void Open(short map = 0)
    {
        App.scr_hensu[460] = map;
        _rig.Open(Config.EPrefab.Game01_Walk, 0);
        _rig.Frames(8);
        // A non-null action means that the list takes decisions. It is there even for an empty
        // list and becomes null only once a warp has been confirmed.
        Assert.NotNull(View.SelectedAction);
    }

    private void Decide()
    {
        // One frame carries the press, then eight let the dialog open. With a notice already up,
        // the same call closes it.
        App.joyNowTrg = Bridge.KeyInput.DEF_KEY_SELECT;
        _rig.Frames(1);
        App.joyNowTrg = 0;
        _rig.Frames(8);
    }

    [Fact]
    public void The_list_opens_at_the_top_with_row_1_selected_under_the_map_cursor()
    {
        Open();
        Assert.True(View.m_ItemMax > WorldMapTravel.Setting.ITEM_IN_VIEW);
        Assert.Equal(1, View.GetSelected());
        Assert.Equal(0, View.SnapScroll!.Index);
        // Row 0 is a heading, which is why the opening selection is row 1.
        Assert.True(View.GetPlaceMapId(0) < 0);
        var points = View.m_MapPoint!;
        // Markers follow the rows from m_PointCursorStart on, so row 1 has its marker one place
        // further. The map cursor must stand at the same x.
        var place = points.m_MapPoint[points.m_PointCursorStart + 1].Point!;
        Assert.Equal(place.UiRect().AnchoredPosition.X, points.m_Cursor!.UiRect().AnchoredPosition.X, 3);
    }

    [Fact]
    public void Keys_wrap_at_both_ends_and_skip_headings_in_the_direction_of_travel()
    {
        Open();
        var list = View.m_UiScrollListV!;
        int last = View.m_ItemMax - 1;
        list.MoveScrollSelect(-1);                       // up on row 1: the last row, the list at its end
        _rig.Frames(2);
        Assert.Equal(last, View.GetSelected());
        // At the end of the list the first visible row is the row count less the rows in view: 40
        // rows with 8 in view give 30 + 2 = 32.
        Assert.Equal(View.m_ItemMax - list.ItemInView, list.SnapScroll.Index);
        list.MoveScrollSelect(1);                        // down on the last row: row 0, which is row 1
        _rig.Frames(2);
        Assert.Equal(1, View.GetSelected());
        Assert.Equal(0, list.SnapScroll.Index);

        // The search runs from row 2 to the last row, passing over the heading at row 0. If it
        // finds row 7, the selection walks to 6, a step down lands on 8 and a step up returns to
        // 6.
        int heading = Enumerable.Range(2, last - 1).First(i => View.GetPlaceMapId(i) < 0);
        while (View.GetSelected() < heading - 1) list.MoveScrollSelect(1);
        list.MoveScrollSelect(1);                        // down onto a heading lands below it, in view
        Assert.Equal(heading + 1, View.GetSelected());
        Assert.InRange(heading + 1, list.SnapScroll.Index, list.SnapScroll.Index + list.ItemInView - 1);
        list.MoveScrollSelect(-1);                       // and up onto it lands above it
        Assert.Equal(heading - 1, View.GetSelected());
    }

    [Fact]
    public void A_drag_that_leaves_the_selection_out_of_view_brings_it_to_the_nearest_visible_row_with_sounds_off_meanwhile()
    {
        Open();
        // Switches to touch play after the opening, and the frame lets the screen take up the new
        // mode before the list is moved.
        App.sys_save[SysSave.KeyPadMode] = 0;
        _rig.Frames(1);
        var list = View.m_UiScrollListV!;
        var drag = list.SnapScroll.ActionDrag!;
        bool? soundsOn = null;
        // Wraps the list's own handler to look at the state right after it has run. Each call must
        // have changed the selection; the sound flag is kept from the first call only, and stays
        // null, failing the last assertion, if the handler never runs.
        list.SnapScroll.ActionDrag = (a, b) =>
        {
            int before = View.GetSelected();
            drag(a, b);
            soundsOn ??= Bridge.Sound.sys_se_on;
            Assert.NotEqual(before, View.GetSelected());
        };
        list.SnapScroll.SetIndex(10);
        // The index is read back instead of taken as 10, so the range below follows the position
        // the list really took.
        int top = list.SnapScroll.Index;
        Assert.InRange(View.GetSelected(), top, top + list.ItemInView - 1);
        list.SnapScroll.SetIndex(0);
        // The lower bound is 1, not 0, because row 0 is in view but is a heading.
        Assert.InRange(View.GetSelected(), 1, list.ItemInView - 1);
        Assert.True(soundsOn);                           // switched on again after each silent move
    }

    [Fact]
    public void On_the_world_map_the_question_names_the_place_and_no_leaves_everything_as_it_was()
    {
        Open();
        Decide();
        Assert.True(Driver.IsDialogRunning);
        Assert.False(Driver.IsInteractable(0));
        var view = (Dialog_Select2_View)Driver.GetView(Driver.DialogLayer)!;
        Assert.Equal(View.GetPlaceName(1) + GTEXT5.TEXT5.no[151], view.Message!.Text);
        // The dialog's cursor starts on "No", so one press chooses it even in key mode.
        view.GetButton(1)!.Button!.Press();
        _rig.Frames(4);
        Assert.False(Driver.IsDialogRunning);
        Assert.Equal(Glb.GCOM.GUICOM_NONE, Glb.Wk.gui_command);
        Assert.True(Driver.IsInteractable(0));
        Assert.NotNull(View.SelectedAction);
    }

    [Fact]
    public void Yes_stops_further_decisions_and_the_core_warps_to_the_place()
    {
        Open();
        // Read before the decision, so that the posted parameter is compared with the row as it
        // stood when chosen.
        int dest = View.GetPlaceMapId(1);
        Decide();
        Assert.True(Driver.IsDialogRunning);
        // In key mode the first click on "Yes" moves the dialog's cursor there, the second chooses it.
        var yes = ((Dialog_Select2_View)Driver.GetView(Driver.DialogLayer)!).GetButton(0)!.Button!;
        yes.Press();
        _rig.Frames(2);
        yes.Press();
        _rig.Frames(4);
        Assert.Null(View.SelectedAction);
        // Calls the view directly, past the key handling, to show that the cleared action alone is
        // enough to stop a second question.
        View.Selected(View.GetSelected());               // a second decision asks nothing
        _rig.Frames(2);
        // The warp is posted with the row's destination and the core's warp step has taken it.
        Assert.Contains(Glb.Wk.gui_command, new[] { Glb.GCOM.GUICOM_MAPWORP_INI, Glb.GCOM.GUICOM_MAPWORP_EXEC });
        // The command may already have gone from its first step to its second in these frames, so
        // both are accepted above, but the destination must be the same in either.
        Assert.Equal(dest, Glb.Wk.gui_command_param[0]);
        Assert.False(Driver.IsDialogRunning);
    }

    [Theory]
    [InlineData(5, 0, 149)]
    [InlineData(0, 1, 150)]
    public void In_a_town_or_while_warping_is_locked_a_notice_says_why_and_closing_it_gives_the_list_back(short map, short locked, int text)
    {
        // The two cases keep the reasons apart: map 5 without the lock gives text 149, the world
        // map with the lock gives text 150.
        App.scr_hensu[ScrVar.WarpMenuLock] = locked;
        Open(map);
        Decide();
        var view = (Dialog_Text_View)Driver.GetView(Driver.DialogLayer)!;
        Assert.Equal(GTEXT5.TEXT5.no[text], view.UiWindow!.m_Text!.Text);
        // This press goes to the open notice and closes it; no second notice may follow from the
        // list beneath.
        Decide();
        Assert.False(Driver.IsDialogRunning);
        Assert.Equal(Glb.GCOM.GUICOM_NONE, Glb.Wk.gui_command);
        Assert.True(Driver.IsInteractable(0));
    }

    [Fact]
    public void With_no_place_open_the_list_hides_the_map_still_shows_and_decisions_do_nothing()
    {
        // Takes back the found points set by the constructor, which must happen before the list is
        // built.
        for (int v = 0; v < 4; v++) App.scr_hensu[ScrVar.WarpPointsFound + v] = 0;
        Open();
        Assert.Equal(0, View.m_ItemMax);
        Assert.False(View.m_UiScrollListV!.ScrollView.Object.ActiveSelf);
        Assert.True(View.m_MapPoint!.m_MapPoint[0].Point!.ActiveSelf);
        Decide();
        // Invokes the action itself with row 0, which does not exist in an empty list; it must
        // return without a dialog.
        View.SelectedAction!(0);
        Assert.False(Driver.IsDialogRunning);
    }

    [Fact]
    public void Markers_without_quests_start_at_4_headings_hide_theirs_and_vehicle_legends_wait_for_the_story()
    {
        // An empty quest table leaves only four points before the list's own, so row r has its
        // marker at 4 + r: the heading in row 0 at 4 and the first place at 5.
        QUESTDATA.QDAT.warp_quest_tbl = [];
        Open();
        var points = View.m_MapPoint!;
        Assert.Null(points.quest_obj_base);
        Assert.Equal(4, points.list_point_start);
        Assert.False(points.m_MapPoint[points.list_point_start].Point!.ActiveSelf);      // row 0 is a heading
        Assert.True(points.m_MapPoint[points.list_point_start + 1].Point!.ActiveSelf);
        Assert.False(points.m_MapPoint[3].Point!.ActiveSelf);                            // no ship yet
        var m = Driver.GetView(0)!.m_UiCache!.Mapper;
        // Labels are numbered from 1 but the array from 0, so legend[4] is label 5, where the ship
        // will be named, and legend[6] is label 7.
        string[] legend = [.. Enumerable.Range(1, 7).Select(i => m.GetComponent<Label>(WorldMapTravel.Path.LEGEND_TEXT + i).Text)];
        Assert.Equal(GTEXT5.TEXT5.no[161], legend[4]);
        Assert.Equal(GTEXT5.TEXT5.no[163], legend[6]);
        Assert.Equal(GTEXT5.TEXT5.no[157], legend[0]);
    }

    [Fact]
    public void The_legend_names_the_ship_from_its_story_stage_6_in_the_first_game()
    {
        App.scr_hensu[ScrVar.ShipStory1] = 6;
        Open();
        var m = Driver.GetView(0)!.m_UiCache!.Mapper;
        // Label 5 changes from text 161 to 168 with the ship's story, while label 7 keeps text
        // 163: each vehicle waits for its own stage.
        Assert.Equal(GTEXT5.TEXT5.no[168], m.GetComponent<Label>(WorldMapTravel.Path.LEGEND_TEXT + 5).Text);
        Assert.Equal(GTEXT5.TEXT5.no[163], m.GetComponent<Label>(WorldMapTravel.Path.LEGEND_TEXT + 7).Text);
    }

    [Fact]
    public void A_row_shows_one_quest_mark_per_quest_and_seven_at_most()
    {
        _rig.Open(Config.EPrefab.Game01_Walk, 0);
        _rig.Frames(2);
        // The built rows can include hidden ones, so the first active row is taken.
        var built = View.m_UiScrollListV!.ScrollList!.Built.Values.First(r => r.m_BtnObj.ActiveSelf);
        built.SetMarkQuest([true, true, true]);
        Assert.Equal(3, built.QuestMarksShown);
        // The same row is filled three times, with 3, 9 and 0 quests. The count must be cut to 7
        // and must fall back to 0, so marks from an earlier call may not remain.
        built.SetMarkQuest([.. Enumerable.Repeat(true, 9)]);
        Assert.Equal(7, built.QuestMarksShown);
        built.SetMarkQuest([]);
        Assert.Equal(0, built.QuestMarksShown);
    }

    [Fact]
    public void The_goal_marker_hides_without_a_goal_and_a_town_lies_under_the_party_standing_at_it()
    {
        var heiland = _core.world_point_table[0];
        // A table position times 60 is the player's world position, which puts the party exactly
        // on the first place. The product is stored as a short, so it has to stay within 32767.
        App.scr_hensu[ScrVar.WorldPlayerX] = (short)(heiland.PosX * 60);
        App.scr_hensu[ScrVar.WorldPlayerY] = (short)(heiland.PosY * 60);
        App.scr_hensu[ScrVar.WarpWorldPoint] = 0;
        Open();
        var points = View.m_MapPoint!;
        Assert.False(points.m_MapPoint[1].Point!.ActiveSelf);
        // The row is searched by destination number, since the list has headings and its own order
        // and the table index is no row number.
        int row = Enumerable.Range(0, View.m_ItemMax).First(i => View.GetPlaceMapId(i) == heiland.DestNum);
        Assert.Equal(points.m_MapPoint[0].Point!.UiRect().AnchoredPosition, points.m_MapPoint[points.list_point_start + row].Point!.UiRect().AnchoredPosition);
    }

    [Fact]
    public void The_first_games_art_shows_its_party_icon_blinking_and_the_templates_stay_hidden()
    {
        Open();
        var points = View.m_MapPoint!;
        var m = points.Mapper;
        // The template objects must stay hidden after the points have been made from them, or they
        // would show as extra markers.
        Assert.All(points.m_MapBase, b => Assert.False(b.ActiveSelf));
        Assert.Equal(WorldMapTravel.UiMapPoint.POINT_MAX, points.m_MapBase.Length);
        Assert.True(m.Get(WorldMapTravel.Path.WORLD1).ActiveSelf);
        Assert.False(m.Get(WorldMapTravel.Path.WORLD2).ActiveSelf);
        Assert.False(m.Get(WorldMapTravel.Path.PARTY_ICON2).ActiveSelf);
        var blink = m.Get(WorldMapTravel.Path.PARTY_ICON1).GetComponent<ImageBlink>()!;
        Assert.Equal((0f, 3f, 1.5f), (blink.m_DataMin, blink.m_DataMax, blink.m_AmpTime));

        // The other game's choice is the reverse, and the shown one is handed back.
        Assert.Same(m.Get(WorldMapTravel.Path.WORLD2), points.SwitchingIcon(false, WorldMapTravel.Path.WORLD1, WorldMapTravel.Path.WORLD2));
        // The opening had shown the first map, so this call must also undo that choice and not
        // merely show the second.
        Assert.False(m.Get(WorldMapTravel.Path.WORLD1).ActiveSelf);
        Assert.True(m.Get(WorldMapTravel.Path.WORLD2).ActiveSelf);
    }
}
