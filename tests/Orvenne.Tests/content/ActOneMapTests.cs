using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second act's maps as the game loads them, with their scripts: every warp in every state that
/// changes them lands on a walkable cell; everyone stands on a walkable cell and takes up a cell; the
/// areas are closed but for their warps; whom the story sends the party to can be walked up to from
/// where the party comes in; and everyone has words of their own in every phase.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class ActOneMapTests
{
    /// <summary>The story states that change the act's maps: (story step, flags set, variables set).</summary>
    internal static void State(gameSystem.GameLib a, int story, params int[] flags)
    {
        ChapterOneMapTests.State(a, 6, 1, 3);
        a.scr_hensu[Story] = (short)story;
        (a.scr_flg[150], a.scr_flg[151]) = (1, 1);
        foreach (int f in flags) a.scr_flg[f] = 1;
    }

    private static readonly (int Story, int[] Flags)[] States =
        [(6, []), (7, []), (7, [152, 153]), (8, [152, 153, 154]), (9, [152, 153, 154, 155]), (10, [152, 153, 154, 155, 192]), (11, [159]), (12, [159]), (13, [186]), (13, [186, 188]), (14, [186, 188, 189]), (14, [186, 188, 189, 190, 165, 166]), (15, [186, 188, 189, 190, 165, 166, 170]), (16, [186, 188, 189, 190, 165, 166, 170, 171]), (16, [186, 188, 189, 190, 165, 166, 170, 171, 172]), (24, [186, 188, 189, 190, 165, 166, 170, 171, 172, 173]), (28, [186, 188, 189, 190, 165, 166, 170, 171, 172, 173, 175, 176, 180]), (32, [170, 171, 173, 175, 176, 180, 181]), (36, [170, 171, 173, 175, 176, 180, 181, 183]), (40, [170, 171, 173, 175, 176, 180, 181, 183, 184])];

    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(13)]
    [InlineData(44)]
    [InlineData(4)]
    [InlineData(40)]
    [InlineData(25)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(0)]
    public void Every_warp_lands_on_a_walkable_cell_and_everyone_stands_on_one(int map)
    {
        var destinations = new Dictionary<int, ChapterRun>();
        ChapterRun Destination(int m) =>
            destinations.TryGetValue(m, out var d) ? d : destinations[m] = Enter(m, before: a => State(a, 6), withMap: true);
        int warps = 0;
        foreach (var (story, flags) in States)
        {
            var r = Enter(map, before: a => State(a, story, flags), withMap: true);
            warps += ChapterChecks.WarpsAndPeople(r, map, $"story {story}", Destination);
            ChapterChecks.PeopleTakeACell(r, map, $"story {story}");
        }
        Assert.True(warps >= States.Length, $"map {map}: only {warps} warps");
    }

    [Theory]
    [InlineData(3, 7)]
    [InlineData(17, 8)]     // with the cellar below the lower laboratory
    [InlineData(13, 2)]
    [InlineData(4, 8)]      // the town, its rooms, the cellar and the Northern Checkpoint's guard post
    [InlineData(25, 7)]     // with the undercroft south-east of the foot hall
    [InlineData(5, 7)]
    [InlineData(6, 12)]
    public void The_areas_of_a_map_are_closed_but_for_their_warps(int map, int areas) =>
        ChapterChecks.AreasClosed(Enter(map, before: a => State(a, 6), settle: false, withMap: true), map, areas);

    /// <summary>
    /// The second game's change of world puts the party on the change table's cell of the Boreal
    /// Tower (a room of its own below the floors), whose stair leads down to the hall by the tower's
    /// door, in every state of the act.
    /// </summary>
    [Fact]
    public void The_change_of_world_lands_in_the_boreal_tower_and_leads_to_its_door()
    {
        foreach (var (story, flags) in new[] { States[0], States[^1] })
        {
            var r = Enter(25, before: a => State(a, story, flags), withMap: true);
            int[] row = r.G.Orven1ToOrven2ChangeTbl[1];
            Assert.Equal(25, row[0]);
            Assert.True(r.Walkable(row[2], row[3]), $"story {story}: the change's cell ({row[2]}, {row[3]}) is blocked");
            Assert.Contains((70, 82), ChapterChecks.Walk(r, 25, row[2], row[3]));
        }
    }

    /// <summary>
    /// From the pier where the schooner puts in: the innkeeper, the clerks, Tessarosa, the sailor,
    /// the girl and the boy of the sub quests; in the laboratory from its south gate: the staff, the
    /// researchers and the seal, then the guard machine, the notes and 1417 as the way opens, and
    /// Rosenkreutz in the woods.
    /// </summary>
    [Theory]
    [InlineData(3, 6, new int[0], 36, 47, new[] { 4, 5, 6, 7, 8, 9, 10, 12, 22 })]
    [InlineData(17, 7, new int[0], 25, 45, new[] { 4, 5, 6, 7, 8, 18 })]
    [InlineData(17, 7, new[] { 152 }, 25, 45, new[] { 9 })]
    [InlineData(17, 8, new[] { 152, 153, 154 }, 25, 45, new[] { 11 })]
    [InlineData(17, 7, new[] { 152, 153 }, 25, 45, new[] { 10 })]
    [InlineData(17, 9, new[] { 152, 153, 154, 155 }, 25, 45, new[] { 12, 13 })]
    [InlineData(17, 10, new[] { 152, 153, 154, 155, 192 }, 25, 45, new[] { 15 })]
    [InlineData(13, 13, new[] { 186 }, 12, 62, new[] { 4, 6, 7, 9, 10 })]
    [InlineData(44, 14, new[] { 186, 188, 189 }, 73, 19, new[] { 8 })]
    [InlineData(40, 14, new[] { 190 }, 21, 50, new[] { 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 20, 21, 22 })]
    [InlineData(4, 14, new[] { 190, 165, 166 }, 21, 1, new[] { 19 })]
    [InlineData(5, 24, new[] { 173 }, 22, 1, new[] { 4, 5, 6, 7, 10, 11, 12, 13, 14, 15, 16, 17 })]
    [InlineData(5, 28, new[] { 173, 175, 176 }, 22, 1, new[] { 8, 9 })]
    [InlineData(6, 32, new[] { 181 }, 44, 20, new[] { 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 18, 19 })]
    [InlineData(6, 36, new[] { 181, 183 }, 44, 20, new[] { 15, 16 })]
    public void Whom_the_story_sends_the_party_to_can_be_walked_up_to(int map, int story, int[] flags, int x, int y, int[] slots)
    {
        var r = Enter(map, before: a => State(a, story, flags), withMap: true);
        var reached = ChapterChecks.Walk(r, map, x, y);
        foreach (int slot in slots)
        {
            var (sx, sy) = r.Cell(slot);
            Assert.True(r.Alive(slot), $"map {map} story {story}: slot {slot} is not there");
            Assert.True(new[] { (sx + 1, sy), (sx - 1, sy), (sx, sy + 1), (sx, sy - 1) }.Any(reached.Contains),
                $"map {map} story {story}: slot {slot} at ({sx}, {sy}) cannot be walked up to from ({x}, {y})");
        }
    }

    /// <summary>
    /// The sub quests' things: the night's monster in the woods and the calling machine below,
    /// reached from the laboratory's gate; the sea cave's warm spring from its south mouth.
    /// </summary>
    [Theory]
    [InlineData(17, 25, 45, new[] { 66, 68 }, new[] { 16, 17 })]
    [InlineData(13, 12, 62, new[] { 79 }, new[] { 5 })]
    public void The_sub_quests_things_can_be_walked_up_to(int map, int x, int y, int[] steps, int[] slots)
    {
        var r = Enter(map, before: a => { State(a, 14, 152, 153, 154, 155, 192, 159, 186); foreach (int v in steps) a.scr_hensu[v] = 1; }, withMap: true);
        var reached = ChapterChecks.Walk(r, map, x, y);
        foreach (int slot in slots)
        {
            var (sx, sy) = r.Cell(slot);
            Assert.True(r.Alive(slot));
            Assert.Contains(new[] { (sx + 1, sy), (sx - 1, sy), (sx, sy + 1), (sx, sy - 1) }, reached.Contains);
        }
    }

    /// <summary>
    /// The Boreal Tower: from the passage every floor, everyone in it and every treasure box can be
    /// reached, up to the crown's guardians; once the tower falls, the way from the crown leads down to
    /// the fallen stones of the foot hall and no longer to the passage. In Nolthia's cellar the open
    /// iron door is the way in.
    /// </summary>
    [Fact]
    public void The_tower_is_climbed_from_the_passage_to_the_crown_and_fled_back_down()
    {
        var climb = Enter(25, before: a => State(a, 15, 186, 188, 189, 190, 165, 166, 170), withMap: true);
        int slots = climb.App.eveChrCnt;
        Assert.True(slots > 12 + 17, $"only {slots} characters: the tower's boxes are missing");
        var open = Enumerable.Range(4, slots - 4).Where(s => s != 7 && climb.Alive(s)).ToList();
        ChapterChecks.WalkedUpTo(climb, 25, 70, 83, open, "climbing");
        Assert.Contains((70, 84), ChapterChecks.Walk(climb, 25, 70, 83));

        var fall = Enter(25, before: a => State(a, 16, 186, 188, 189, 190, 165, 166, 170, 171), withMap: true);
        ChapterChecks.WalkedUpTo(fall, 25, 15, 54, [7], "falling");
        Assert.DoesNotContain((70, 84), ChapterChecks.Walk(fall, 25, 15, 54));

        var cellar = Enter(4, before: a => { State(a, 14, 190, 165, 166); a.scr_hensu[136] = 4; }, withMap: true);
        Assert.Contains((80, 26), ChapterChecks.Walk(cellar, 4, 21, 1));
    }

    /// <summary>On the world map Celoop's land runs north to the laboratory and never to the lowlands of Heiland and Heim.</summary>
    [Fact]
    public void Celoops_land_reaches_the_laboratory_and_not_the_lowlands()
    {
        var world = Enter(0, before: a => State(a, 6), withMap: true);
        var points = world.G.world_point_table;
        var land = ChapterChecks.Reach(world, 162, 176);
        Assert.Contains((points[16].PosX, points[16].PosY), land);
        Assert.DoesNotContain((points[0].PosX, points[0].PosY), land);
        Assert.DoesNotContain((points[1].PosX, points[1].PosY), land);
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map) == (161, 177, 12));
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map) == (165, 146, 68));
    }

    /// <summary>
    /// The way north is the sea cave: the laboratory's land reaches its south mouth and neither its
    /// north mouth nor Nolthia; the north mouth's land reaches Nolthia; inside, the south mouth leads to
    /// the north passage once the Leaper is beaten, and the north side's passage to the north mouth.
    /// </summary>
    [Fact]
    public void The_way_north_runs_through_the_sea_cave()
    {
        var world = Enter(0, before: a => State(a, 13), withMap: true);
        var points = world.G.world_point_table;
        var south = ChapterChecks.Reach(world, points[16].PosX, points[16].PosY + 1);
        Assert.Contains((points[12].PosX, points[12].PosY), south);
        Assert.DoesNotContain((points[43].PosX, points[43].PosY), south);
        Assert.DoesNotContain((points[3].PosX, points[3].PosY), south);
        var north = ChapterChecks.Reach(world, points[43].PosX, points[43].PosY + 1);
        Assert.Contains((points[3].PosX, points[3].PosY), north);
        Assert.DoesNotContain((points[12].PosX, points[12].PosY), north);
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map) == (212, 92, 52));
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map) == (214, 81, 176));

        var cave = Enter(13, before: a => State(a, 13, 186, 188), withMap: true);
        Assert.Contains((73, 23), ChapterChecks.Walk(cave, 13, 12, 62));
        Assert.False(cave.Alive(4) || cave.Alive(9) || cave.Alive(10));
        var shut = Enter(13, before: a => State(a, 13, 186), withMap: true);
        Assert.DoesNotContain((73, 23), ChapterChecks.Walk(shut, 13, 12, 62));
        var side = Enter(44, before: a => State(a, 14, 186, 188, 189), withMap: true);
        Assert.Contains((80, 2), ChapterChecks.Walk(side, 44, 73, 19));
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map) == (208, 31, 16));
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map) == (209, 31, 160));
    }

    /// <summary>
    /// The long neck of land runs south from Nolthia to Fohlen, whose mark takes the party in once it
    /// brings Vanessa south; the south shore does not reach it.
    /// </summary>
    [Fact]
    public void The_neck_of_land_leads_from_nolthia_to_fohlen()
    {
        var world = Enter(0, before: a => State(a, 24), withMap: true);
        var points = world.G.world_point_table;
        var neck = ChapterChecks.Reach(world, points[3].PosX, points[3].PosY + 1);
        Assert.Contains((points[4].PosX, points[4].PosY), neck);
        Assert.DoesNotContain((points[4].PosX, points[4].PosY), ChapterChecks.Reach(world, points[16].PosX, points[16].PosY + 1));
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map) == (177, 100, 20));
        Assert.DoesNotContain(Enter(0, before: a => State(a, 16), withMap: true).Warps(), w => (w.X, w.Y) == (177, 100));
    }

    /// <summary>
    /// Tessarosa's schooner lies off Fohlen's pier (slot 1): on board it sails the sea from there into
    /// Centaurius's cove, whose shore it may leave onto; on foot Fohlen's land never reaches the
    /// Centaurius mark, whose warp leads to the town's pier. Boarding through the field's decide key
    /// puts the party on the ship, and leaving puts it on the shore with the ship left behind.
    /// </summary>
    [Fact]
    public void The_schooner_sails_from_fohlen_into_centaurius_cove()
    {
        var world = Enter(0, before: a =>
        {
            State(a, 32, 170, 171, 173, 175, 176, 180);
            (a.scr_flg[54], a.scr_flg[65], a.scr_flg[146], a.scr_flg[1567]) = (1, 1, 1, 2);
            (a.scr_hensu[414], a.scr_hensu[415]) = (176 * 60, 101 * 60);
        }, withMap: true);
        var points = world.G.world_point_table;
        var ship = world.G.ship_jump_pos_tbl;
        Assert.True(world.Alive(1));
        Assert.Equal((ship[4][0], ship[4][1]), world.Cell(1));
        Assert.DoesNotContain((points[5].PosX, points[5].PosY), ChapterChecks.Reach(world, 178, 101));
        Assert.Contains(world.Warps(), w => (w.X, w.Y, w.Map) == (points[5].PosX, points[5].PosY, 24));

        var a = world.App;
        var g = world.G;
        a.scr_flg[37] = 1;
        var sea = new HashSet<(int, int)> { (176, 101) };
        var todo = new Stack<(int, int)>(sea);
        while (todo.Count > 0)
        {
            var (x, y) = todo.Pop();
            foreach (var n in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
                if (n.Item1 >= 0 && n.Item2 >= 0 && n.Item1 < a.map_size_x && n.Item2 < a.map_size_y
                    && g.map_hit_get(a, a.plyIdx, n.Item1, n.Item2, 0) < gameSystem.map_walk_limit(a) && sea.Add(n))
                    todo.Push(n);
        }
        Assert.Contains((ship[5][0], ship[5][1]), sea);
        Assert.DoesNotContain((points[5].PosX, points[5].PosY), sea);
        (a.Field.gchr_x[0], a.Field.gchr_y[0], a.Field.gchr_muki[0]) = ((short)(ship[5][0] * 60), (short)(ship[5][1] * 60), 2);
        Assert.Equal(1, g.ship_oriru_chk(a)); // the cove's shore, west of the ship cell
        a.Field.gchr_muki[0] = 0;
        Assert.Equal(0, g.ship_oriru_chk(a)); // the open water east of it

        // On board from the shore beside the ship, and ashore again.
        a.scr_flg[37] = 0;
        (a.Field.gchr_x[0], a.Field.gchr_y[0], a.Field.gchr_muki[0], a.Field.gchr_move_muki[0]) = (177 * 60, 101 * 60, 2, 2);
        a.Field.gchr_object_x[0] = a.Field.gchr_x[0];
        a.Field.gchr_object_y[0] = a.Field.gchr_y[0];
        // The view round the hero (the headless run draws nothing, so nothing has placed it).
        (a.Field.v2_scr_x[0], a.Field.v2_scr_y[0], a.Field.v2_scr_put_dot_size_x[0], a.Field.v2_scr_put_dot_size_y[0]) = (a.Field.gchr_x[0] - 540, a.Field.gchr_y[0] - 300, 1140, 660);
        a.scr_hensu[262] = 0;
        Assert.True(g.Scr_event_go_chk_sub(a, 1, 0)); // the decide key before the ship
        Field(world);
        Assert.Equal((1, 0, (176, 101)), ((int)a.scr_flg[37], (int)a.scr_flg[54], world.Cell(0)));
        Assert.False(world.Alive(1));
        (a.Field.gchr_muki[0], a.Field.gchr_move_muki[0]) = (0, 0);
        g.GetOffShipCtrl(a);
        Assert.Equal(27, a.scr_hensu[254]);
        Field(world);
        Assert.Equal((0, 1, (177, 101)), ((int)a.scr_flg[37], (int)a.scr_flg[54], world.Cell(0)));
        Assert.True(world.Alive(1));
        Assert.Equal((176, 101), world.Cell(1));

        // Aboard again off Centaurius's shore, stopped a third of a cell above the cell (108, 125) (the ship sails
        // by pixels and stops where the key is let go), facing the land west: leaving puts the party ashore on the
        // whole cell ahead and leaves the ship on its cell, where both stood off the grid by the ship's offset.
        a.scr_flg[37] = 1;
        (a.Field.gchr_x[0], a.Field.gchr_y[0], a.Field.gchr_muki[0], a.Field.gchr_move_muki[0]) = (108 * 60, 125 * 60 - 20, 2, 2);
        (a.Field.gchr_object_x[0], a.Field.gchr_object_y[0]) = (a.Field.gchr_x[0], a.Field.gchr_y[0]);
        a.Field.ply_fmov_y[0] = a.Field.gchr_y[0] << 16;
        Assert.Equal(1, g.ship_oriru_chk(a));
        g.GetOffShipCtrl(a);
        Field(world);
        Assert.Equal((0, 107 * 60, 125 * 60), ((int)a.scr_flg[37], (int)a.Field.gchr_x[0], (int)a.Field.gchr_y[0]));
        Assert.Equal((108 * 60, 125 * 60, 108 * 60, 125 * 60), ((int)a.Field.gchr_x[1], (int)a.Field.gchr_y[1], (int)a.scr_hensu[414], (int)a.scr_hensu[415]));

        // Stopped a quarter of a cell below it, where the ship's box reaches over the row below, whose cell ahead is
        // no shore: the party still leaves from the cell under the ship's middle.
        (a.scr_flg[37], a.Field.gchr_muki[0], a.Field.gchr_move_muki[0]) = (1, 2, 2);
        (a.Field.gchr_x[0], a.Field.gchr_y[0]) = (a.Field.gchr_object_x[0], a.Field.gchr_object_y[0]) = (108 * 60, 125 * 60 + 15);
        (a.Field.ply_fmov_x[0], a.Field.ply_fmov_y[0]) = (a.Field.gchr_x[0] << 16, a.Field.gchr_y[0] << 16);
        Assert.Equal(1, g.ship_oriru_chk(a));
        g.GetOffShipCtrl(a);
        Field(world);
        Assert.Equal((0, 107 * 60, 125 * 60), ((int)a.scr_flg[37], (int)a.Field.gchr_x[0], (int)a.Field.gchr_y[0]));
    }

    // Frames of the script and the field's step (the characters move) until the running event ends.
    private static void Field(ChapterRun r)
    {
        for (int i = 0; i < 600 && r.V[254] != 0; i++)
        {
            r.Frame();
            r.G.run_scr_field_step(r.App, r.G.Scr_lock_chk(r.App));
        }
        Assert.Equal(0, r.V[254]);
        r.Until();
    }

    /// <summary>In Centaurius the south gate opens onto the hills with the old man's word; the golden bird's nest lies there.</summary>
    [Fact]
    public void Centaurius_south_gate_opens_onto_the_hills()
    {
        var shut = Enter(6, before: a => State(a, 32, 181), withMap: true);
        Assert.DoesNotContain((22, 60), ChapterChecks.Walk(shut, 6, 44, 20));
        var open = Enter(6, before: a => { State(a, 36, 181, 183); a.scr_hensu[82] = 1; }, withMap: true);
        var reached = ChapterChecks.Walk(open, 6, 44, 20);
        Assert.Contains((22, 60), reached);
        ChapterChecks.WalkedUpTo(open, 6, 44, 20, [15, 16, 17], "the hills");
    }

    public static TheoryData<int, int, bool> Phases()
    {
        var d = new TheoryData<int, int, bool>();
        foreach (bool japanese in new[] { false, true })
        {
            foreach (int story in new[] { 6, 8, 11, 13 })
            {
                d.Add(3, story, japanese);
                d.Add(17, story, japanese);
            }
            d.Add(13, 13, japanese);
            d.Add(13, 14, japanese);
            d.Add(40, 14, japanese);
            d.Add(25, 15, japanese);
            d.Add(25, 16, japanese);
            d.Add(5, 24, japanese);
            d.Add(5, 28, japanese);
            d.Add(6, 32, japanese);
            d.Add(6, 36, japanese);
            d.Add(6, 40, japanese);
        }
        return d;
    }

    [Theory]
    [MemberData(nameof(Phases))]
    public void Everyone_met_in_a_phase_has_words_of_their_own(int map, int story, bool japanese)
    {
        int[] flags = story >= 40 ? [170, 171, 176, 180, 181, 183, 184] : story >= 36 ? [170, 171, 176, 180, 181, 183] : story >= 28 ? [170, 171, 176, 180] : story >= 16 ? [170, 171] : story >= 8 ? [152, 153, 154] : [];
        int met = ChapterChecks.EveryoneHasWords(() => Enter(map, japanese, a => State(a, story, flags)), map, $"story {story}");
        Assert.True(met >= (map is 13 or 25 ? 2 : 10), $"map {map}: only {met} people to talk to");
    }
}
