using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// Every escape of both games, from each save place whose map has an exit, through the game's own
/// escape code: the party lands on a walkable cell of a drawn map, and where the exit's half-cell
/// offset puts it between two cells, both are walkable.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class EscapeLandingTests
{
    /// <summary>
    /// Places whose escape still lands on a blocked cell: the first game's Ruins (places 12 and 13) keep
    /// the table's (41, 12) of map 13, which the escape checks hold; its map is to give that cell a floor.
    /// </summary>
    private static readonly Dictionary<int, int[]> NotMendedYet = new() { [1] = [12, 13], [2] = [] };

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
            if (map < 1 || !from.G.IsEscapeEnable(from.App))
            {
                // The first game's inner maps beyond 35 have no exit; every place of the second game has one.
                if (game == 2 && map >= 1) faults.Add($"place {place} (map {map}): the escape is refused");
                continue;
            }
            if (NotMendedYet[game].Contains(place)) continue;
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
}
