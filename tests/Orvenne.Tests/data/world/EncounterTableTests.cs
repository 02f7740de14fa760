/*
 * Checks the encounter rules of GDAT against the shipped tables: how many steps pass before a
 * fight, which group an area or a lure offers, and how a group becomes a formation. The first four
 * tests pass their draws in as a seeded delegate, so they can be checked as ranges, counts or
 * fixed lists. The last test takes the same groups through the battle object of a core, which has
 * to be set to the second game first.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Data.World;

[Collection(CoreStateCollection.Name)]
public sealed class EncounterTableTests
{
    /// <summary>
    /// The delegate keeps one Random, so successive calls walk through a single sequence; a new
    /// generator per call would repeat the same first number.
    /// </summary>
    private static Func<int> Seeded(int seed)
    {
        var r = new Random(seed);
        return () => r.Next();
    }

    [Theory]
    [InlineData(0, 55, 19, 45)]     // no advantage: base, spread, minimum of the row
    [InlineData(9, 104, 36, 85)]    // f = 9: x 1.9, truncated
    [InlineData(10, 110, 38, 90)]   // f >= 10: doubled
    [InlineData(25, 110, 38, 90)]
    public void The_cycle_of_a_numbered_map(int margin, int b, int spread, int min)
    {
        sbyte[] row = WorldTables<Orven2Rows>.encount_hosuu_tbl[5];   // 55/45
        var next = Seeded(margin);
        for (int i = 0; i < 400; i++)
        {
            // n runs from the base to base + spread - 1, and p from the minimum to n - 1. With
            // margin 9, 55 x 1.9 = 104.5 and 45 x 1.9 = 85.5 are cut to 104 and 85.
            var (n, p) = GDAT.EncountCounts(row, margin, next);
            Assert.InRange(n, b, b + spread - 1);
            Assert.InRange(p, min, n - 1);
        }
    }

    [Theory]
    [InlineData(false, 0, 25, 15, 19)]
    [InlineData(true, 0, 30, 21, 20)]
    [InlineData(false, 10, 50, 30, 38)]
    [InlineData(true, 12, 60, 42, 40)]
    public void The_world_maps_cycle(bool ship, int margin, int b, int spread, int min)
    {
        var next = Seeded(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            var (n, p) = GDAT.EncountWorldCounts(ship, margin, next);
            Assert.InRange(n, b, b + spread - 1);
            Assert.InRange(p, min, n - 1);
            seen.Add(n);
        }
        // The range checks would also pass for a draw stuck on one value, so the 2000 draws must
        // hit the whole spread, for the first row all of 25 to 39.
        Assert.Equal(spread, seen.Count);
    }

    [Fact]
    public void An_areas_bag_of_groups()
    {
        short[][] areas = WorldTables<Orven2Rows>.map_monster_group_tbl;
        var next = Seeded(3);
        int n77 = 0, runs = 13000;
        for (int i = 0; i < runs; i++) if (GDAT.GetMapMonsterGroup(areas[23], next) == 77) n77++;
        // 13000 x 12 / 13 expects 12000 hits. The standard deviation is about 30, so 250 leaves
        // room for chance yet rejects odds of 11 in 13 (11000).
        Assert.InRange(n77, runs * 12 / 13 - 250, runs * 12 / 13 + 250);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(39, GDAT.GetMapMonsterGroup(areas[31], next)));
        Assert.Equal(-1, GDAT.GetMapMonsterGroup([], next));
        short[][] lures = WorldTables<Orven2Rows>.mayose_table;
        Assert.Equal((6, 0, 0), (GDAT.GetMayoseIdx(lures, 23), GDAT.GetMayoseIdx(lures, 24), GDAT.GetMayoseIdx(lures, -1)));
        Assert.Equal(-1, GDAT.GetMayoseGroup(lures, areas, 24, next));
        Assert.Contains(GDAT.GetMayoseGroup(lures, areas, 23, next), new[] { 77, 78 });
        Assert.Equal(38, WorldTables<Orven1Rows>.map_monster_lv_tbl[49]);
        Assert.Equal([-1], WorldTables<Orven1Rows>.mayose_table[49]);
    }

    [Fact]
    public void Formations_of_the_group_table()
    {
        short[][] g = WorldTables<Orven2Rows>.monster_group_tbl;
        var next = Seeded(11);
        for (int i = 0; i < 500; i++)
        {
            List<int> f1 = GDAT.BtlEmyGroupForm(1, g[1], next);
            Assert.True(f1.Count(m => m == 163) <= 1);
            Assert.Equal([0], GDAT.BtlEmyGroupForm(130, g[130], next));
        }
        List<int> f156 = GDAT.BtlEmyGroupForm(156, g[156], next);
        // Places 0, 1 and 4 are taken and map to cells 12, 13 and 17. The index k is captured
        // before the empty places (-1) are filtered out, or 300 would be read as place 2.
        var placed = f156.Select((m, k) => (m, k)).Where(x => x.m >= 0).Select(x => (x.m, GDAT.FixedFormationCell(x.k))).ToList();
        Assert.Equal([(301, 12), (301, 13), (300, 17)], placed);
        // A target no draw can reach stops at the 201-draw cap with monster 0 in the next place.
        short[] stuck = [150, -1, -1, -1, 4, 4, 150, 1];
        // Monster 150 is the one candidate and also the limited monster with a cap of 1, so a
        // second 150 cannot raise the score to 4. Sorting makes the check independent of the
        // places taken.
        List<int> capped = GDAT.BtlEmyGroupForm(5, stuck, next);
        Assert.Equal([0, 150], capped.Order());
    }

    [Fact]
    public void The_battle_set_up_draws_from_the_second_games_rows()
    {
        gameSystem core = CoreStateCollection.NewCore();
        gameSystem.GameLib app = core.gameLibWork;
        core.game_data_tbl_init(app, 1, true);
        for (int i = 0; i < 300; i++)
        {
            core.battle.BtlEmyDatainit();
            core.battle.BtlEmyGroupSet(1);
            Assert.True(core.battle.now_monster_group_tbl.Count(m => m == 163) <= 1);
            Assert.InRange(core.battle.now_monster_group_tbl.Count(m => m >= 0), 2, 3);
            core.battle.BtlEmyDatainit();
            core.battle.BtlEmyGroupSet(140);
            Assert.Equal([0, -1], core.battle.now_monster_group_tbl[..2].Select(m => (int)m));
        }
        core.battle.BtlEmyDatainit();
        core.battle.BtlEmyGroupSet(156);
        Assert.Equal([301, 301, -1, -1, 300, -1, -1, -1, -1], core.battle.now_monster_group_tbl.Select(m => (int)m));
    }
}
