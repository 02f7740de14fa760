using Orvenne.GDATA;
using Orvenne.Script;

namespace Orvenne.Tests.Content;

/// <summary>
/// The lure statues standing in the maps: each is reached from where the party comes in, blocks no
/// way (every cell reached without it is reached with it), serves its lure slot from every side it
/// is talked to from, and calls the battles of its areas when its screen asks for them; in both
/// languages.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class LureStatueTests
{
    /// <summary>
    /// A statue: the game, the map entered at a story step (the first game's with the act's flags by
    /// then), the cell the party comes in on, its field slot, its lure slot and its first message (the
    /// visit; the battle's is the next).
    /// </summary>
    public static TheoryData<int, int, int, int, int, int, int, int, bool> Statues()
    {
        var rows = new TheoryData<int, int, int, int, int, int, int, int, bool>();
        (int Game, int Map, int Story, int X, int Y, int Slot, int Lure, int Talk)[] statues =
        [
            (1, 34, 56, 97, 62, 18, 4, 250),                    // the Sealed Brand Cave's hall inside the mouth
            (1, 13, 56, 12, 62, 11, 1, 250),                    // the Sea Cave of Andago's entrance hall
            (1, 14, 56, 45, 3, 5, 16, 250),                     // inside the Neige Tunnel's north mouth
            (1, 36, 56, 111, 93, 6, 12, 260),                   // inside Dyad Hollow's mouth
            (1, 15, 56, 21, 96, 5, 7, 250),                     // inside the Energi Mine Ruins' south mouth
            (1, 35, 56, 125, 95, 6, 14, 260),                   // inside the Ancient Mine's mouth
            (1, 18, 56, 37, 27, 9, 15, 250),                    // the Energi Lab's loading bay
            (1, 20, 56, 24, 28, 12, 5, 250),                    // the Earth Shrine's entrance hall
            (1, 25, 56, 70, 83, 12, 3, 250),                    // the Boreal Tower's foot hall
            (1, 28, 56, 32, 98, 6, 9, 250),                     // the Omega Tower's entrance hall
            (1, 0, 148, 125, 48, 4, 0, 250),                    // the world map: by the Schwarz Pass's north-east mouth
            (1, 0, 56, 55, 126, 5, 2, 250 + 10),                // the cape below the Promontory Spire
            (1, 0, 80, 121, 205, 6, 10, 250 + 20),              // the plain north of the Tower of Espers
            (2, FifthAct.Tunnel, 160, 30, 54, 7, 1, 420),       // the foot of the tunnel's west shaft
            (2, FifthAct.Tunnel, 160, 30, 54, 12, 0, 422),      // the deep gallery's west end
            (2, FifthAct.Oblivion, 144, 47, 82, 5, 5, 420),     // the cave's west hall
            (2, FifthAct.Oblivion, 144, 47, 82, 6, 7, 422),     // the hall of echoes on the inner floor
            (2, FifthAct.LowerStratum, 184, 47, 4, 7, 3, 430),  // below the lower stratum's landing
        ];
        foreach (var s in statues)
            foreach (bool japanese in new[] { false, true })
                rows.Add(s.Game, s.Map, s.Story, s.X, s.Y, s.Slot, s.Lure, s.Talk, japanese);
        return rows;
    }

    private static ChapterRun At(int game, int map, int story, bool japanese) => game == 1
        ? ChapterRun.Enter(map, japanese, a => ActThreeMapTests.State(a, story, 193, 194, 195, 196, 197, 199, 202, 206, 200), withMap: true)
        : FifthAct.At(map, story, japanese);

    [Theory]
    [MemberData(nameof(Statues))]
    public void A_statue_stands_in_its_areas_and_calls_their_battles(int game, int map, int story, int hx, int hy, int slot, int lure, int talk, bool japanese)
    {
        var r = At(game, map, story, japanese);
        string where = $"game {game} map {map} slot {slot}";
        int battle = talk + 1;
        Assert.True(r.Alive(slot), $"{where}: no statue");
        var (sx, sy) = r.Cell(slot);
        var reached = ChapterChecks.Walk(r, map, hx, hy);
        var sides = new[] { (sx - 1, sy), (sx + 1, sy), (sx, sy - 1), (sx, sy + 1) }.Where(reached.Contains).ToList();
        Assert.True(sides.Count > 0, $"{where}: the statue at ({sx}, {sy}) is not reached from ({hx}, {hy})");
        foreach (var (x, y) in sides)
        {
            r.App.Field.gchr_x[0] = (short)(x * 60);
            r.App.Field.gchr_y[0] = (short)(y * 60);
            Assert.True(lure == r.G.GetMayoseIdx(r.App), $"{where}: ({x}, {y}) is not in an area of lure slot {lure}");
        }
        int area = r.G.GetMonsterGroup(r.App);

        // Without the statue the walk reaches its cell and nothing more.
        var flags = r.App.Field.gchr_flg[slot];
        r.App.Field.gchr_flg[slot] = default;
        var without = ChapterChecks.Walk(r, map, hx, hy);
        r.App.Field.gchr_flg[slot] = flags;
        Assert.True(without.SetEquals(reached.Append((sx, sy))), $"{where}: the statue at ({sx}, {sy}) cuts a way off");

        r.App.Menu.mayoseBtlIdx = -1;                  // the screen left by the back key
        var visit = r.Talk(slot);
        Assert.Equal([talk], visit.Select(m => m.Number));
        Assert.Contains(@"\G(G=12)\K", visit[0].Text);
        Assert.Empty(r.Battles);

        r.App.Menu.mayoseBtlIdx = 1;                   // "Instant Battle!"
        var lured = new List<int>();
        r.Fight = run => lured.Add(run.V[ScrVar.LureGroup]);
        Assert.Equal([talk, battle], r.Talk(slot).Select(m => m.Number));
        Assert.Equal([300], r.Battles);
        Assert.Contains(Assert.Single(lured), GDAT.map_monster_group_tbl.Row(area).Select(g => (int)g));
    }
}
