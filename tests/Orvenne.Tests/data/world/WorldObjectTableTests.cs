/*
 * Guards the tables that both games keep in their WorldTables objects, reached through one core
 * shared by the tests. Reflection lists the public fields so that an empty table is noticed,
 * WorldTableCheck goes over the shipped rows, and broken fixtures prove that its checks name the
 * right table and row. The remaining tests pin shipped values: rain maps, animation row counts and
 * the tile set groups of maps.
 */
using System.Reflection;
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Data.World;

[Collection(CoreStateCollection.Name)]
public sealed class WorldObjectTableTests
{
    private static readonly gameSystem Core = CoreStateCollection.NewCore();

    /// <summary>
    /// Reading the fields by reflection picks up a table added to WorldTables without a change
    /// here. Constants are left out, and static fields are read with a null target because they
    /// belong to no object.
    /// </summary>
    private static IEnumerable<(string Name, object? Value)> Fields<TRows>(WorldTables<TRows> w) where TRows : IWorldRows =>
        typeof(WorldTables<TRows>).GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsLiteral)
            .Select(f => (f.Name, f.IsStatic ? f.GetValue(null) : f.GetValue(w)));

    [Fact]
    public void Every_table_of_both_games_holds_rows()
    {
        // The only tables without rows: the first game has no extra-layer background rows, the
        // second no boxes left out of the treasure total and no map beyond its exit table.
        string[] empty1 = ["world_ptn_btl_btbg_tbl2"], empty2 = ["takara_sousuu_minus_chk", "EscapeEntrancePoints"];
        var f1 = Fields(Core.orven1Work).ToList();
        var f2 = Fields(Core.orven2Work).ToList();
        // The count has to change whenever a public table is added or removed. Without it, a
        // filter that found no fields would let the loops below pass.
        Assert.Equal(105, f1.Count);
        // The comparison works both ways: a listed table has to be empty, and an unlisted one has
        // to hold rows. Because of the cast, a public field that is not an array fails the test
        // too.
        foreach (var (name, value) in f1)
            Assert.True(empty1.Contains(name) == (((Array)value!).Length == 0), "first game " + name);
        foreach (var (name, value) in f2)
            Assert.True(empty2.Contains(name) == (((Array)value!).Length == 0), "second game " + name);
    }

    [Fact]
    public void The_shipped_per_object_tables_pass_their_checks()
    {
        Assert.Empty(WorldTableCheck.CheckObject(Core.orven1Work, WorldTableCheck.FirstGame));
        Assert.Empty(WorldTableCheck.CheckObject(Core.orven2Work, WorldTableCheck.SecondGame));
    }

    /// <summary>No map of either game has rain: neither a town's houses nor its streets (the developer switch still shows it).</summary>
    [Fact]
    public void No_map_of_either_game_rains()
    {
        Assert.All(Core.orven1Work.rainMapTbl, row => Assert.Equal([-1], row));
        Assert.All(Core.orven2Work.rainMapTbl, row => Assert.Equal([-1], row));
    }

    /// <summary>
    /// Pads each record with zeros to 19 values and closes the table with -1, so two short records
    /// give 2 x 19 + 1 = 39 values. A record longer than 19 throws, as the padding length turns
    /// negative.
    /// </summary>
    private static short[] Boxes(params int[][] records) =>
        [.. records.SelectMany(r => r.Concat(new int[19 - r.Length]).Select(v => (short)v)), -1];

    /// <summary>
    /// Copies the first game's shape and replaces the box counts, so a fixture of a few boxes is
    /// not measured against the game's full table.
    /// </summary>
    private static readonly WorldShape Tiny = WorldTableCheck.FirstGame with { BoxesPerMap = [0, 2] };

    /// <summary>
    /// The checks run while the data is built, and their faults reach the test as one text joined
    /// by |. Rows count from 0: the 33rd box is record 32, and the empty row after 35 good exit
    /// rows is row 35.
    /// </summary>
    public static TheoryData<string, string> BrokenFixtures() => new()
    {
        { "tbox without closing -1", string.Join("|", WorldTableCheck.Tbox([1, 5, 5, 0, 1], Tiny)) },
        { "tbox map beyond 99", string.Join("|", WorldTableCheck.Tbox(Boxes([1, 5, 5, 0, 1], [120, 5, 5, 0, 1]), Tiny)) },
        { "tbox maps out of order", string.Join("|", WorldTableCheck.Tbox(Boxes([2, 5, 5, 0, 1], [1, 5, 5, 0, 1], [1, 6, 5, 0, 1]), Tiny)) },
        { "tbox cell outside", string.Join("|", WorldTableCheck.Tbox(Boxes([1, 5, 5, 0, 1], [1, 200, 5, 0, 1]), Tiny)) },
        { "tbox 33 boxes", string.Join("|", WorldTableCheck.Tbox(Boxes([.. Enumerable.Repeat(new[] { 1, 5, 5, 0, 1 }, 33)]), Tiny)) },
        { "exit row without exit", string.Join("|", WorldTableCheck.Escapes([.. Enumerable.Repeat(new short[][] { [1, 1, 1, 0, 0, 0, -1, 0] }, 35), []], 51)) },
        { "world point destination", string.Join("|", WorldTableCheck.WorldPoints([new(1, 1, 0, 1, 0, 0, 310, 0, 0, 0), new(1, 1, 0, 1, 5, 0, 310, 0, 0, 0)], 2)) },
        { "odd pair row", string.Join("|", WorldTableCheck.PairRows("bloomUseScrollStopTbl", [[-1], [3, 5, 4]], 2)) },
        { "animation period 0", string.Join("|", WorldTableCheck.Animation("map_ani_ofs_tbl", [[[[-1]], [[1300, 0, 1301, 1302, 1303]]]], 1)) },
        { "travel order to no point", string.Join("|", WorldTableCheck.TravelOrder([[-1, -1], [60, 60]], 50)) },
    };

    [Theory]
    [MemberData(nameof(BrokenFixtures))]
    public void A_broken_row_is_named_with_its_table_and_row(string fixture, string faults)
    {
        // The last arm serves the travel order fixture but would also take any name without an arm
        // of its own, so a new fixture needs one here.
        string expected = fixture switch
        {
            "tbox without closing -1" => "tbox_data: 5 values",
            "tbox map beyond 99" => "tbox_data record 1: map 120",
            "tbox maps out of order" => "tbox_data record 1: map 1 after map 2",
            "tbox cell outside" => "tbox_data record 1: cell (200, 5)",
            "tbox 33 boxes" => "tbox_data record 32: map 1 holds more than 32",
            "exit row without exit" => "map_escape_tbl row 35: no exit",
            "world point destination" => "world_point_table row 1: DestNum 5",
            "odd pair row" => "bloomUseScrollStopTbl row 1: 3 values",
            "animation period 0" => "map_ani_ofs_tbl row 0, layer 1, entry 0",
            _ => "mini_map_draw_narabi_tbl row 1: destination 60",
        };
        Assert.Contains(expected, faults);
    }

    [Fact]
    public void Animation_rows_per_group_and_layer()
    {
        int[,] first = { { 20, 45 }, { 10, 17 }, { 0, 17 }, { 9, 7 }, { 3, 12 }, { 0, 7 }, { 0, 2 }, { 0, 16 }, { 7, 21 } };
        int[,] second = { { 20, 3 }, { 4, 1 }, { 0, 1 }, { 22, 9 }, { 4, 1 }, { 1, 3 }, { 0, 1 }, { 0, 1 }, { 0, 1 }, { 0, 0 } };
        // A layer whose first row is just -1 counts as 0, where its Length would give at least 1.
        // The layer must have a first row, or the index throws.
        static int Rows(short[][] l) => l[0] is [-1] ? 0 : l.Length;
        for (int g = 0; g < 9; g++)
            Assert.Equal((first[g, 0], first[g, 1]), (Rows(Core.orven1Work.map_ani_ofs_tbl[g][0]), Rows(Core.orven1Work.map_ani_ofs_tbl[g][1])));
        for (int g = 0; g < 10; g++)
            Assert.Equal((second[g, 0], second[g, 1]), (Rows(Core.orven2Work.map_ani_ofs_tbl[g][0]), Rows(Core.orven2Work.map_ani_ofs_tbl[g][1])));
    }

    [Fact]
    public void The_maps_of_each_tile_set_group()
    {
        // Takes the name in column 1 of the map's file row and finds the first tile set row that
        // contains it. That row's index is the group, and -1 means no row holds the name.
        static int Group<T>(int map) where T : IWorldRows =>
            Array.FindIndex(WorldTables<T>.map_png_name_tbl, r => r.Contains(WorldTables<T>.map_atr_file_table[map][1]));
        Assert.Equal([-1, -1], new[] { Group<Orven2Rows>(38), Group<Orven2Rows>(39) });
        Assert.Equal(8, Group<Orven1Rows>(30));
        // One entry per map, 0 to 54; the two -1 values sit at maps 38 and 39, in line with the
        // check above.
        int[] g2 = [0, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 2, 2, 5, 5, 7, 6, 7, 6, 6, 7, 3, 4, 3, 4, 3, 4, 8, 8, 8, 8, 8, 1, 1, 4, 3, 2, -1, -1, 1, 1, 3, 4, 3, 1, 4, 4, 4, 4, 1, 1, 1, 1, 1];
        Assert.Equal(g2, Enumerable.Range(0, 55).Select(Group<Orven2Rows>));
    }
}
