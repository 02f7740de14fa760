using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// Every escape of both games, from each save place inside a map, through the game's own escape code
/// (the first game's maps beyond the exit table out beside their mark on the world map): none is
/// refused, the party lands on a walkable cell of a drawn map, and where the exit's half-cell offset
/// puts it between two cells, both are walkable.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class EscapeLandingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_escape_lands_on_walkable_ground(int game)
    {
        var from = Enter(0, settle: false, game: game);
        var maps = new Dictionary<int, ChapterRun>();
        var faults = new List<string>();
        int landed = 0;
        for (int place = 0; place < from.G.save_place_chg_map_tbl.Length; place++)
        {
            int map = from.G.GetPlaceToMap(from.App, place);
            from.V[421] = (short)place;
            if (map < 1) continue;
            // The first game's maps beyond 35 have no row in the exit table: they lead out beside their mark.
            if (!from.G.IsEscapeEnable(from.App))
            {
                faults.Add($"place {place} (map {map}): the escape is refused");
                continue;
            }
            var s = from.App.Script;
            (from.App.Field.worpPosOffX, from.App.Field.worpPosOffY) = (0, 0);
            from.G.escape_data_set(from.App, map);
            int to = s.worpMap / 4, x = s.worpPosX / 60, y = s.worpPosY / 60;
            var r = maps.TryGetValue(to, out var m) ? m : maps[to] = Enter(to, settle: false, withMap: true, game: game);
            int x2 = x + (from.App.Field.worpPosOffX > 0 ? 1 : 0), y2 = y + (from.App.Field.worpPosOffY > 0 ? 1 : 0);
            if (!r.Walkable(x, y) || !r.Walkable(x2, y2))
                faults.Add($"place {place} (map {map}) lands on ({x}, {y}) to ({x2}, {y2}) of map {to}, which is blocked");
            else landed++;
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(landed >= 15, $"only {landed} escapes landed");
    }

    /// <summary>Where the game's escape code puts the party from save place <paramref name="place"/>: map and cell.</summary>
    private static (int Map, int X, int Y) Landing(ChapterRun from, int place)
    {
        from.V[421] = (short)place;
        (from.App.Field.worpPosOffX, from.App.Field.worpPosOffY) = (0, 0);
        from.G.escape_data_set(from.App, from.G.GetPlaceToMap(from.App, place));
        var s = from.App.Script;
        return (s.worpMap / 4, s.worpPosX / 60, s.worpPosY / 60);
    }

    /// <summary>
    /// The landings that stand in a part of their map the party could be cut off in: from each, a walker
    /// (side by side, through the map's own stairs and doors, round the people the scripts placed) reaches
    /// a way out of the map, a warp to another map or the map's edge, in a state the party can escape from
    /// that place in (a story step, and flags set by then).
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]      // Heiland's escape: the gatehouse room at Heim's south, its door into the town
    [InlineData(1, 12, 0)]
    [InlineData(1, 13, 0)]
    [InlineData(1, 17, 0)]     // the Lab's: the cellar below the lower laboratory, its stair up to the village's south yard
    [InlineData(1, 19, 0, 213)] // the Light Shrine's: the Energi Lab's deep hall, widened east (1024 met there long before)
    [InlineData(1, 26, 0)]     // the Spire's: the Boreal Tower's undercroft, its stair down to the coast by Nolthia
    [InlineData(1, 26, 0, 171)] // also once the tower has fallen (its passage to Nolthia's cellar gone)
    [InlineData(1, 27, 0, 194, 195, 196, 197)] // the Tower of Espers': the Spire's top hall, widened east (its story done)
    [InlineData(1, 28, 0)]
    [InlineData(1, 35, 0)]
    [InlineData(2, 7, 0)]
    [InlineData(2, 9, 0)]
    [InlineData(2, 29, 48, 115)]   // the spire from step 48: the Boreal Tower's door stands open, the Tower of Espers' seal too
    [InlineData(2, 30, 48, 115)]
    [InlineData(2, 31, 48, 115)]
    public void From_the_landing_a_way_out_of_the_map_can_be_walked_to(int game, int place, int story, params int[] flags)
    {
        var (map, x, y) = Landing(Enter(0, settle: false, game: game), place);
        var r = Enter(map, withMap: true, game: game, before: a =>
        {
            if (story > 0) a.scr_hensu[Story] = (short)story;
            foreach (int f in flags) a.scr_flg[f] = 1;
        });
        var reached = ChapterChecks.Walk(r, map, x, y);
        var doors = r.Warps().Where(w => w.Map >= 0 && w.Map >> 2 != map).Select(w => (w.X, w.Y)).ToHashSet();
        bool edge = reached.Any(c => c.Item1 == 0 || c.Item2 == 0 || c.Item1 == r.App.map_size_x - 1 || c.Item2 == r.App.map_size_y - 1);
        Assert.True(reached.Overlaps(doors) || edge,
            $"place {place}: from ({x}, {y}) of map {map} no way out is reached ({reached.Count} cells; ways out at {string.Join(' ', doors)})");
    }
}
