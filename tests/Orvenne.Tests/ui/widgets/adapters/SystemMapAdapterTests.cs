/*
 * Exercises Info.System, Info.Map and Info.Help over a fresh game core. The constructor publishes
 * the core in the static Glb.Wk.game_system, selects the first game and initialises its tables;
 * the tests then write script variables and flags through App, and the adapters turn them into
 * cells, legend rows, marks and texts. The position properties follow a write at once, whereas the
 * place list is brought up to date with Refresh. Dispose runs the table initialisation again
 * before it clears the static.
 */
using Orvenne.JkGUI;
using Orvenne.Platform;
using Orvenne.QUESTDATA;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Saves;
using IT = Orvenne.JkGUI.Info.Map.SetImageType;

namespace Orvenne.Tests.Ui.Widgets.Adapters;

/// <summary>The system, help and world map adapters: opacity steps, cells, vehicles, pictures, quest marks.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class SystemMapAdapterTests : IDisposable
{
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => _core.gameLibWork;

    public SystemMapAdapterTests()
    {
        Glb.Wk.game_system = _core;
        App.orven1_flg = true;
        _core.game_data_tbl_init(App, 0, true);
    }

    public void Dispose()
    {
        _core.game_data_tbl_init(App, 0, true);
        Glb.Wk.game_system = null;
    }

    [Theory]
    [InlineData(true, SysSave.OverlayOpacity)]
    [InlineData(false, SysSave.FieldIconOpacity)]
    public void An_opacity_steps_by_ten_wraps_from_100_to_10_and_writes_the_system_record_each_time(bool pad, int entry)
    {
        using var save = new SaveFolder();
        var sys = new Info.System();
        App.sys_save[entry] = 90;
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            if (pad) sys.AddPadAlpha();
            else sys.AddKeyAlpha();
            seen.Add(pad ? sys.GetPadAlpha() : sys.GetKeyAlpha());
            // The file is read back inside the loop, so a step that changed memory alone would
            // fail at once; the entry number is also the byte's offset in the file.
            Assert.Equal(seen[^1], (sbyte)File.ReadAllBytes(save.PathOf(0))[entry]);
        }
        Assert.Equal([100, 10, 20], seen);
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(9995959, 999, 59, 59)]
    [InlineData(10203, 1, 2, 3)]
    public void Packed_clocks_unpack_into_hours_minutes_and_seconds(int packed, int h, int m, int s)
    {
        // The packed form is decimal, hours times 10000 plus minutes times 100 plus seconds, so
        // 10203 is 1:02:03. Hours are compared through TotalHours because TimeSpan.Hours drops
        // whole days and would give 15 for 999 hours.
        TimeSpan t = Info.System.Unpack(packed);
        Assert.Equal((h, m, s), ((int)t.TotalHours, t.Minutes, t.Seconds));
    }

    // The grid starts 16 cells into the world map: Aureole's gate (17, 74) is grid cell 1, and the
    // marker stays on the grid's 230 x 226 cells however far the position lies.
    [Theory]
    [InlineData(1020, 1)]
    [InlineData(959, 0)]
    [InlineData(1620, 11)]
    [InlineData(14759, 229)]
    [InlineData(14760, 229)]
    [InlineData(-30000, 0)]
    public void The_party_cell_is_position_over_60_less_16_kept_on_the_grid(short x, int cell)
    {
        // The division drops the fraction: 14759 / 60 is 245, less 16 gives 229, the last column;
        // 14760 gives 230 and is held at 229. 959 gives -1 and is held at 0.
        App.scr_hensu[ScrVar.WorldPlayerX] = x;
        Assert.Equal(cell, new Info.Map().ply_posx);
    }

    [Theory]
    [InlineData(1260, 5)]
    [InlineData(900, 0)]
    [InlineData(14519, 225)]
    [InlineData(32000, 225)]
    public void The_party_row_is_kept_on_the_grid(short y, int cell)
    {
        App.scr_hensu[ScrVar.WorldPlayerY] = y;
        Assert.Equal(cell, new Info.Map().ply_posy);
    }

    [Fact]
    public void Aboard_the_ship_its_cell_is_minus_one_while_the_airship_still_shows()
    {
        var map = new Info.Map();
        Assert.Equal((-1f, -1f), (map.ship_posx, map.air_ship_posx));   // neither is out yet
        // Both vehicles must be available before their positions show. The ship's 6000 / 60 - 16
        // is 84; the airship's 1230 / 60 - 16 is 4.5, so vehicles keep the fraction that the
        // party's cell drops.
        Ride(1, 2);
        App.scr_hensu[ScrVar.ShipX] = 6000;
        App.scr_hensu[ScrVar.AirshipX] = 1230;
        Assert.Equal(84f, map.ship_posx);
        Assert.Equal(4.5f, map.air_ship_posx);
        App.scr_flg[ScrFlg.Riding] = 1;
        Assert.Equal(-1f, map.ship_posx);
        Assert.Equal(4.5f, map.air_ship_posx);
        App.scr_flg[ScrFlg.Riding] = 2;
        Assert.Equal(84f, map.ship_posx);
        Assert.Equal(-1f, map.air_ship_posx);
    }

    // Makes the given vehicles available on the world map.
    private void Ride(params int[] kinds)
    {
        // Finds the flags by trial instead of naming them: a flag is set to 1, kept if the answer
        // for a wanted vehicle changes and put back otherwise. The scan stops once all kinds are
        // available, and the closing assertion catches one that ran out of flags.
        for (int flag = 0; flag < App.scr_flg.Length && kinds.Any(k => _core.world_flg_ride_map_get(App, k) == 0); flag++)
        {
            sbyte old = App.scr_flg[flag];
            var before = kinds.Select(k => _core.world_flg_ride_map_get(App, k)).ToArray();
            App.scr_flg[flag] = 1;
            var after = kinds.Select(k => _core.world_flg_ride_map_get(App, k)).ToArray();
            if (before.SequenceEqual(after)) App.scr_flg[flag] = old;
        }
        Assert.All(kinds, k => Assert.NotEqual(0, _core.world_flg_ride_map_get(App, k)));
    }

    [Theory]
    [InlineData(true, ScrVar.ShipStory1, 5, ScrVar.AirshipStory1, 1)]
    [InlineData(false, ScrVar.ShipStory2, 104, ScrVar.AirshipStory2, 9)]
    public void The_vehicle_legend_rows_open_past_their_story_points_and_the_others_always(bool first, int shipVar, short ship, int airVar, short air)
    {
        // The game flag chooses which pair of story variables counts. At the given values rows 4
        // and 6 are still closed and one more opens them, so the comparison is strict: 5 is
        // closed, 6 is open.
        App.orven1_flg = first;
        var map = new Info.Map();
        App.scr_hensu[shipVar] = ship;
        App.scr_hensu[airVar] = air;
        Assert.Equal([true, true, true, true, false, true, false], Enumerable.Range(0, 7).Select(map.IsActiveLegend));
        App.scr_hensu[shipVar] = (short)(ship + 1);
        App.scr_hensu[airVar] = (short)(air + 1);
        Assert.All(Enumerable.Range(0, 7), r => Assert.True(map.IsActiveLegend(r)));
    }

    [Fact]
    public void Pictures_sized_from_the_pattern_come_as_new_rows_the_others_as_the_table_row_and_type_12_as_none()
    {
        var map = new Info.Map();
        // all_ptn holds four values per pattern, with width and height at offsets 2 and 3. The
        // sized picture is a new object, apart from the shared table row.
        App.all_ptn[283 * 4 + 2] = 27;
        App.all_ptn[283 * 4 + 3] = 31;
        var quest = map.GetIconImageData(IT.PointQuest)!;
        Assert.NotSame(map.SetImageDataTable[(int)IT.PointQuest], quest);
        Assert.Equal((283, 27, 31), (quest.imgIdx, quest.width, quest.height));
        Assert.Same(map.SetImageDataTable[(int)IT.ListWorld], map.GetIconImageData(IT.ListWorld));
        Assert.Equal(139, map.GetIconImageData(IT.ListWorld)!.imgIdx);
        Assert.Null(map.GetIconImageData((IT)12));
        Assert.Null(map.GetIconImageData((IT)(-1)));
        // The search starts at the given row: pattern 310 is found again at row 3, never before it.
        Assert.Same(map.SetImageDataTable[3], map.GetIconImageDataSearch(1, 310));
        Assert.Null(map.GetIconImageDataSearch(-1, 310));
        Assert.Null(map.GetIconImageDataSearch(0, 999));
    }

    [Fact]
    public void Quest_marks_count_rows_with_a_command_an_open_state_and_holding_conditions()
    {
        // Variable 1 holds 1, so conditions asking for at least 1 pass and the row asking for 2
        // fails. A first field of -1 or -2 places a quest on world floor 0 or 1; a value such as 5
        // names a town.
        App.scr_hensu[1] = 1;
        QDAT.warp_quest_tbl =
        [
            new(-1, -1, QDAT.CMD_HENSU_GE, 1, 1, 40, 50, null),   // floor 0's quest
            new(-1, -1, 0, 1, 1, 60, 70, null),                   // no command
            new(-1, -1, QDAT.CMD_HENSU_GE, 1, 2, 60, 70, null),   // its condition fails
            new(5, -1, QDAT.CMD_HENSU_GE, 1, 1, 0, 0, null),      // a town's quest
            new(6, 5, QDAT.CMD_HENSU_GE, 1, 1, 0, 0, null),       // a second one through its other destination
            new(-1, -1, QDAT.CMD_HENSU_GE, 1, 1, 80, 90, [new(QDAT.CMD_HENSU_GE, 1, 1)]),
            new(-2, -1, QDAT.CMD_HENSU_GE, 1, 1, 10, 10, null),   // floor 1
        ];
        var map = new Info.Map();
        var marks = map.GetListWorldMapQuest(0);
        Assert.Equal([(40, 50), (80, 90)], marks.Select(m => (m.px, m.py)));
        Assert.All(marks, m => Assert.Equal((-1, -1, Info.Map.MapType.MapTypeQuest), (m.MapId, m.TblId, m.img_type)));
        Assert.Equal([0, 1], marks.Select(m => m.Index));
        App.scr_flg[ScrFlg.WarpQuestState + 5] = 2;   // done: off the map
        Assert.Single(map.GetListWorldMapQuest(0));
        Assert.Single(map.GetListWorldMapQuest(1));

        Assert.Equal([true, true], map.GetActiveWarpQuest(5));
        // Town 5 is reached by row 3 through its first destination and by row 4 through its
        // second. This closes the first one, whose state index is found through
        // sub_quest_narabi_tbl.
        App.scr_flg[ScrFlg.QuestState + QDAT.sub_quest_narabi_tbl[3]] = 2;
        Assert.Equal([true], map.GetActiveWarpQuest(5));
        Assert.Empty(map.GetActiveWarpQuest(7));
        Assert.False(map.GetActiveWarpLearn(5));
    }

    [Fact]
    public void The_place_list_names_rows_and_the_last_place_index_is_0_when_none_is_marked()
    {
        // Minus one sets every bit of the four variables that open places; zero, further down,
        // clears them and leaves the list empty after Refresh.
        for (int v = 473; v <= 476; v++) App.scr_hensu[v] = -1;
        var map = new Info.Map();
        Assert.True(map.WorldPlaceMax > 2);
        Assert.True(map.WorldPlaceList[0].MapId < 0);
        Assert.All(map.WorldPlaceList, p => Assert.Equal(p.MapId + 1, p.MapIdAll));
        Assert.All(map.WorldPlaceList, p => Assert.Equal(_core.GetMapName(p.MapId), p.Name));
        var place = map.WorldPlaceList.First(p => p.MapId >= 0);
        Assert.Equal(_core.world_point_table[place.TblId].Type, place.Icon);
        Assert.Equal(map.WorldPlaceList[0].MapId == -2 ? 1 : 0, map.WorldPlaceList[0].Icon);

        foreach (var p in map.WorldPlaceList) p.laston = false;
        Assert.Equal(0, map.GetLastMapIdx());
        // With two rows marked the lower index wins. Zero can mean row 0, no mark or an empty
        // list, so the index by itself does not tell these apart.
        map.WorldPlaceList[3].laston = map.WorldPlaceList[5].laston = true;
        Assert.Equal(3, map.GetLastMapIdx());

        for (int v = 473; v <= 476; v++) App.scr_hensu[v] = 0;
        map.Refresh();
        Assert.Equal(0, map.WorldPlaceMax);
        Assert.Equal(0, map.GetLastMapIdx());
    }

    [Fact]
    public void Help_topics_carry_party_names_and_out_of_range_topics_are_empty()
    {
        var help = new Info.Help();
        Assert.Equal(MENUSTR.MSTR.help_head.Length, help.HelpMax);
        Assert.Equal(help.HelpMax, help.HelpNameList.Count);
        Assert.DoesNotContain(help.HelpNameList, t => t.Contains("%P", StringComparison.Ordinal));
        // The guide has two strings even for an unknown topic, so a caller can read both without a
        // check, while the help text becomes an empty list.
        Assert.Equal(2, help.GetHelpGuide(0).Count);
        Assert.Equal(["", ""], help.GetHelpGuide(100000));
        Assert.Empty(help.GetHelpText(-1));
    }
}
