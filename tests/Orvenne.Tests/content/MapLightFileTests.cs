/*
 * Checks the built map lights against the rectangles drawn in the map sources. Both tests point
 * the static scene lookup at a fresh light world, start a core with the chosen game's tables and a
 * file source reading built content, then set the map number and create the lights map by map. For
 * the first game, the lights in that world are compared with the middles computed from the
 * source's JSON. For the second, the table and sources are checked first, and the world must still
 * be empty after its maps have been gone through. Each test puts the old scene lookup back when it
 * ends.
 */
using System.Text.Json;
using Orvenne.Engine.Graphics.Lights;
using Orvenne.Engine.Resources;
using Orvenne.GDATA;
using Orvenne.Script;
using Orvenne.Tests.Data;

namespace Orvenne.Tests.Content;

/// <summary>
/// Every light drawn in a first-game map source reaches the field from the built light file, at the
/// middle of its rectangle, and a light past a byte's reach comes through the file's second block; the
/// second game's maps have no light file, so none of its sources draws a light and no light shines there.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class MapLightFileTests
{
    private static readonly ResourceStore Built = new(ResourceStore.DefaultContentDir());

    [Theory]
    [InlineData(1, 251)]
    public void Every_drawn_light_shines_from_the_middle_of_its_rectangle(int game, int count)
    {
        var world = new LightWorld2D();
        var oldScene = gameSystem.MapLightCtrl.FindScene;
        gameSystem.MapLightCtrl.FindScene = () => gameSystem.MapLightScene.For(world);
        var g = Orvenne.Tests.App.CoreStateCollection.NewCore();
        try
        {
            var app = g.gameLibWork;
            app.orven1_flg = game == 1;
            // The table index is one below the game number: game 1 passes 0, and the second game's
            // test passes 1.
            g.game_data_tbl_init(app, game - 1, true);
            g.mapFileSource = name => Built.BuiltinExists(name) ? Built.LoadBuiltin(name) : null;
            g.InitMapLightCtrl();
            var files = new HashSet<string>();
            int lights = 0;
            for (int m = 1; m < GDAT.map_ptn_file_tbl.Length; m++)
            {
                string file = GDAT.map_ptn_file_tbl[m][7];
                // Maps can share a light file; Add returns false on a repeat, so the total counts
                // each file's lights once.
                if (file.Length == 0 || !files.Add(file)) continue;
                // Cutting the suffix gives the source's name: m0_map00_light_mp would lead to
                // m0_map00.tmj.
                string stem = file[..^"_light_mp".Length];
                var drawn = SourceLights(game, stem);
                // Lights left from the previous map would otherwise be compared with this map's
                // drawing.
                g.mapLightCtrl!.Clear();
                app.scr_hensu[ScrVar.Map] = (short)m;
                g.CreateMapLightCtrl();
                // Sorted by X, then Y, as SourceLights sorts, so file order does not matter, while
                // a doubled or missing light still fails.
                var shining = world.Lights.Select(l => (l.X, l.Y)).Order().ToList();
                Assert.True(drawn.SequenceEqual(shining), $"game {game} map {m} ({stem}): drawn {string.Join(" ", drawn)}, shining {string.Join(" ", shining)}");
                lights += drawn.Count;
            }
            // Without this total the test would pass when no light was found on either side.
            Assert.Equal(count, lights);
        }
        finally
        {
            g.DestroyMapLightCtrl();
            gameSystem.MapLightCtrl.FindScene = oldScene;
        }
    }

    [Fact]
    public void No_map_of_the_second_game_names_or_draws_a_light_file()
    {
        Assert.All(WorldTables<Orven2Rows>.map_ptn_file_tbl, row => Assert.Equal("", row[7]));
        string dir = Path.Combine(MasterText.RepoRoot(), "content", "maps", "orven2");
        // The search is on raw text, so it relies on the sources having one space after the colon.
        var drawing = Directory.GetFiles(dir, "*.tmj").Where(f => File.ReadAllText(f).Contains("\"name\": \"lights\"", StringComparison.Ordinal));
        Assert.Empty(drawing.Select(Path.GetFileName));
        var world = new LightWorld2D();
        var oldScene = gameSystem.MapLightCtrl.FindScene;
        gameSystem.MapLightCtrl.FindScene = () => gameSystem.MapLightScene.For(world);
        var g = Orvenne.Tests.App.CoreStateCollection.NewCore();
        try
        {
            var app = g.gameLibWork;
            app.orven1_flg = false;
            g.game_data_tbl_init(app, 1, true);
            // Even a first-game light file of the same stem does not light a second-game map.
            g.mapFileSource = name => Built.BuiltinExists(name) ? Built.LoadBuiltin(name) : null;
            g.InitMapLightCtrl();
            for (int m = 1; m < GDAT.map_ptn_file_tbl.Length; m++)
            {
                app.scr_hensu[ScrVar.Map] = (short)m;
                g.CreateMapLightCtrl();
            }
            Assert.Empty(world.Lights);
        }
        finally
        {
            g.DestroyMapLightCtrl();
            gameSystem.MapLightCtrl.FindScene = oldScene;
        }
    }

    // The middles of the light rectangles of a map source (its light colliders left out), in order.
    private static List<(float X, float Y)> SourceLights(int game, string stem)
    {
        string path = Path.Combine(MasterText.RepoRoot(), "content", "maps", game == 1 ? "orven1" : "orven2", stem + ".tmj");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var list = new List<(float X, float Y)>();
        foreach (var layer in doc.RootElement.GetProperty("layers").EnumerateArray())
        {
            if (layer.GetProperty("name").GetString() != "lights") continue;
            foreach (var o in layer.GetProperty("objects").EnumerateArray())
            {
                // First throws when an object has no "light" property, so each object in the layer
                // must carry one.
                int kind = o.GetProperty("properties").EnumerateArray().First(p => p.GetProperty("name").GetString() == "light").GetProperty("value").GetInt32();
                if (kind == 0) continue;
                // A rectangle at x 60 with width 120 gives 120; the sum is made in double and then
                // narrowed to the float the lights use.
                list.Add(((float)(o.GetProperty("x").GetDouble() + o.GetProperty("width").GetDouble() / 2),
                    (float)(o.GetProperty("y").GetDouble() + o.GetProperty("height").GetDouble() / 2)));
            }
        }
        return list.Order().ToList();
    }
}
