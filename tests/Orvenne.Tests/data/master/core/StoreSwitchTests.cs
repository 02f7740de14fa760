/*
 * Checks that switching between the two games replaces none of GDAT's content tables. Reflection
 * records the table references, game_data_tbl_init is run back and forth under both japan
 * settings, and the references are then compared by identity.
 */
using System.Reflection;
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Data;

[Collection(CoreStateCollection.Name)]
public sealed class StoreSwitchTests
{
    // The store's own tables: read-only fields and the bank-text tables (read-only properties).
    private static Dictionary<string, object?> ContentTables()
    {
        var res = new Dictionary<string, object?>();
        // GetValue boxes a value type into a new object at each call, so such fields could never
        // pass the identity check. Constants are left out too, as they are not init-only.
        foreach (var f in typeof(GDAT).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.IsInitOnly && !f.FieldType.IsValueType) res[f.Name] = f.GetValue(null);
        foreach (var p in typeof(GDAT).GetProperties(BindingFlags.Public | BindingFlags.Static))
            if (p.CanRead && !p.CanWrite && p.PropertyType.IsArray) res[p.Name] = p.GetValue(null);
        return res;
    }

    [Fact]
    public void Switching_games_and_back_leaves_every_content_table_the_same_table()
    {
        // The flag is static and outlives the test, so the finally block puts it back even after a
        // failed assertion.
        bool japan = gameSystem.japan;
        try
        {
            gameSystem core = CoreStateCollection.NewCore();
            var before = ContentTables();
            Assert.Contains("skill_data_tbl", before.Keys);
            Assert.Contains("e_skill_name_tbl", before.Keys);

            foreach (bool jp in (bool[])[true, false])
            {
                gameSystem.japan = jp;
                core.game_data_tbl_init(core.gameLibWork, 1, false);
                // Ending each round on 0 matters: the last checks expect the tables of that game.
                core.game_data_tbl_init(core.gameLibWork, 0, false);
            }
            foreach (var (name, table) in ContentTables())
                Assert.True(ReferenceEquals(before[name], table), "GDAT." + name);
            // These two must be the very objects of ORVEN1, not equal copies.
            Assert.Same(ORVEN1.init_ply_data, GDAT.init_ply_data);
            Assert.Same(ORVEN1.skl_start_tbl, GDAT.skl_start_tbl);
        }
        finally
        {
            gameSystem.japan = japan;
        }
    }
}
