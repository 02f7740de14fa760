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
    /// Places whose escape is known still to land on a blocked cell, or (second game) to be refused
    /// because the exit lies outside its map (the party then stays, nothing is used up). Mend one and
    /// take it out of the list.
    /// </summary>
    private static readonly Dictionary<int, int[]> NotMendedYet = new()
    {
        [1] = [4, 9, 10, 12, 13, 15, 20, 22, 23, 24, 29, 30, 31],
        [2] = [1, 2, 5, 19, 26, 27, 28, 32, 33],
    };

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
            bool known = NotMendedYet[game].Contains(place);
            if (map < 1 || !from.G.IsEscapeEnable(from.App))
            {
                // The first game's inner maps beyond 35 have no exit; every place of the second game has one.
                if (game == 2 && map >= 1 && !known) faults.Add($"place {place} (map {map}): the escape is refused");
                continue;
            }
            var s = from.App.Script;
            (from.App.Field.worpPosOffX, from.App.Field.worpPosOffY) = (0, 0);
            from.G.escape_data_set(from.App, map);
            int to = s.worpMap / 4, x = s.worpPosX / 60, y = s.worpPosY / 60;
            var r = maps.TryGetValue(to, out var m) ? m : maps[to] = Enter(to, settle: false, withMap: true, game: game);
            int x2 = x + (from.App.Field.worpPosOffX > 0 ? 1 : 0), y2 = y + (from.App.Field.worpPosOffY > 0 ? 1 : 0);
            if (r.Walkable(x, y) && r.Walkable(x2, y2)) landed++;
            else if (!known) faults.Add($"place {place} (map {map}) lands on ({x}, {y}) to ({x2}, {y2}) of map {to}, which is blocked");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(landed >= 15, $"only {landed} escapes landed");
    }
}
