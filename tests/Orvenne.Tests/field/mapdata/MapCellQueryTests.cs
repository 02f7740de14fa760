namespace Orvenne.Tests.Field.MapData;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class MapCellQueryTests
{
    // Codes: 0 floor (1 its spare), 2 ship water, 3 water, 4 wall (kind 20), 5 kind 22, 6 hedge,
    // 7 L-shaped wall, 8 kind 24, 9 ignored (kind 33). Walk limit 2, water limit 3.
    private const int Floor = 0, Ship = 2, Water = 3, Wall = 4, K22 = 5, Hedge = 6, LWall = 7, K24 = 8, Ignored = 9;
    private const int Walk = 1, Limit = 2;

    private readonly gameSystem _g = new();
    private gameSystem.GameLib A => _g.gameLibWork;

    public MapCellQueryTests()
    {
        _g.app_mem_init(A);
        _g.gctrl_mem_init(A);
        byte[] atr = MapBytes.Attributes(0, 3, 20, 21, 8, 24, 33, 12, 22);
        gameSystem.map_atr_translation_set(A, (sbyte[])(Array)atr, atr.Length);
        A.map_size_x = 8;
        A.map_size_y = 4;
        for (int x = 0; x < 8; x++)
        for (int y = 0; y < 4; y++)
        {
            A.Field.map_data[x]![y] = Floor;
            A.Field.map_ex_data[x]![y] = A.Field.map_ex_data2[x]![y] = -1;
        }
        A.plyIdx = 0;
    }

    private void Cell(int x, int y, int baseCode, int ex1 = -1, int ex2 = -1)
    {
        A.Field.map_data[x]![y] = baseCode;
        A.Field.map_ex_data[x]![y] = (short)(ex1 < 0 ? -1 : 100);
        A.Field.map_ex_data_hit[x]![y] = (short)ex1;
        A.Field.map_ex_data2[x]![y] = (short)(ex2 < 0 ? -1 : 200);
        A.Field.map_ex_data2_hit[x]![y] = (short)ex2;
    }

    [Fact]
    public void The_translation_gives_the_ranges_these_cases_use()
    {
        Assert.Equal((Limit, Water, Ship, K22), (A.Field.atrWlk[1], A.Field.atrWlk[3], A.Field.atrWlk[21], A.Field.atrWlk[22]));
        Assert.Equal(Walk, gameSystem.map_walk_code(A));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(8, 0)]
    [InlineData(0, -1)]
    [InlineData(0, 4)]
    public void Cells_off_the_map_read_as_the_walk_limit(int x, int y) => Assert.Equal(Limit, _g.map_data_get(A, x, y, 0));

    [Theory]
    [InlineData(Floor, -1, -1, Floor, 0)]
    [InlineData(Floor, Hedge, -1, Hedge, 0)]          // on a passable base the extra tile decides
    [InlineData(Wall, Floor, -1, Floor, 0)]           // a bridge opens a blocked base
    [InlineData(Wall, LWall, -1, LWall, 0)]           // a shape tile replaces a blocked base
    [InlineData(Wall, K22, -1, Wall, 0)]              // a blocking extra tile that is no shape: the base
    [InlineData(Water, -1, -1, Water, 1)]
    [InlineData(Water, Floor, -1, Floor, 1)]          // a bridge over water is still a water cell
    [InlineData(Floor, K24, -1, Floor, 0)]            // kind 24 on the extra layer is disregarded
    [InlineData(Floor, Hedge, Ignored, Hedge, 0)]     // an ignored second-layer tile lets the first decide
    [InlineData(Floor, Hedge, LWall, LWall, 0)]       // else the second layer wins
    [InlineData(Floor, Ignored, -1, Floor, 0)]        // an ignored tile is no tile
    public void The_base_query_combines_the_layers(int baseCode, int ex1, int ex2, int expected, int water)
    {
        Cell(3, 1, baseCode, ex1, ex2);
        Assert.Equal(expected, _g.map_data_get(A, 3, 1, 0));
        Assert.Equal((baseCode, water), (A.Field.map_hit_base, A.Field.map_hit_umi));
    }

    [Fact]
    public void Extra_layer_queries_choose_the_layer_the_same_way()
    {
        Cell(1, 1, Floor, Hedge, Ignored);
        Cell(2, 1, Floor, Hedge, LWall);
        Assert.Equal((Hedge, 100), (_g.getMapExDataHit(1, 1), _g.getMapExData(1, 1)));
        Assert.Equal((LWall, 200), (_g.getMapExDataHit(2, 1), _g.getMapExData(2, 1)));
        Assert.Equal((-1, -1), (_g.getMapExDataHit(0, 0), _g.getMapExData(0, 0)));
    }

    [Theory]
    [InlineData(0, 0, Floor, Floor)]        // on foot
    [InlineData(1, 0, Water, Walk)]         // ship
    [InlineData(1, 0, Ship, Walk)]
    [InlineData(1, 0, Floor, Limit)]        // a ship cannot go ashore
    [InlineData(4, 0, Water, Walk)]         // state 4 is a ship here
    [InlineData(2, 0, Wall, Walk)]          // the airship flies over everything
    [InlineData(3, 0, Wall, Walk)]
    [InlineData(1, 1, Floor, Floor)]        // any other mode skips the vehicle rules
    public void The_player_sees_the_vehicle_rules(int ride, int mode, int baseCode, int expected)
    {
        Cell(4, 2, baseCode);
        A.scr_flg[37] = (sbyte)ride;
        Assert.Equal(expected, _g.map_hit_get(A, 0, 4, 2, mode));
    }

    [Fact]
    public void A_coast_shape_seen_from_a_ship_is_inverted_and_the_cancel_flag_skips_the_rules()
    {
        Cell(4, 2, Water, LWall);
        A.scr_flg[37] = 1;
        Assert.Equal(_g.map_toti_hanten(A, LWall), _g.map_hit_get(A, 0, 4, 2, 0));
        Cell(5, 2, Floor);
        A.ship_chk_cancel = 1;
        Assert.Equal(Floor, _g.map_hit_get(A, 0, 5, 2, 0));
    }

    [Fact]
    public void Fixed_floors_and_enclosures_apply_to_the_player_only()
    {
        Cell(6, 0, Wall);
        _g.kotei_flo_init(A);
        A.Field.kotei_flo_num[3] = 40;
        (A.Field.kotei_flo_x[3], A.Field.kotei_flo_y[3], A.Field.kotei_flo_sx[3], A.Field.kotei_flo_sy[3]) = (6, 0, 1, 1);
        A.Script.kotei_flo_cnt = 1;
        Assert.Equal((Walk, Wall), (_g.map_hit_get(A, 0, 6, 0, 0), _g.map_hit_get(A, 5, 6, 0, 0)));

        // an enclosure of 3 x 3 cells from (1, 0): only (2, 2) lets the player in
        A.Script.kakoi_cnt = 1;
        A.Field.kakoi_num[0] = 7;
        (A.Field.gchr_x[7], A.Field.gchr_y[7], A.Field.gchr_atr_size_x[7], A.Field.gchr_atr_size_y[7]) = (60, 0, 180, 180);
        Assert.Equal((Walk, Limit, Floor), (_g.map_hit_get(A, 0, 2, 2, 0), _g.map_hit_get(A, 0, 1, 0, 0), _g.map_hit_get(A, 0, 5, 0, 0)));
        Assert.Equal(Floor, _g.map_hit_get(A, 5, 1, 0, 0));
    }

    [Theory]
    [InlineData(K22, -1)]
    [InlineData(Hedge, 0)]
    [InlineData(LWall, 4)]      // groups 1-3 have no codes and are skipped though their bounds reach 7
    [InlineData(K24, -1)]
    public void Shape_groups_by_code(int hit, int group)
    {
        Assert.Equal(group, _g.map_hit_grp_chk(A, hit));
        Assert.Equal(group >= 0, _g.isMapAtrHalf(hit));
    }

    [Fact]
    public void Only_kind_33_codes_are_ignored() =>
        Assert.Equal([false, false, true], new[] { K22, K24, Ignored }.Select(_g.isMapAtrIgnore));
}
