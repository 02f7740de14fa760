/*
 * Covers two older ways of reading data: numeric readers, which return 0 or -1 according to the
 * error state, and scr_file_read, which loads numbered scripts into app.scr_data. Expected script
 * lengths and bytes come from the resource store itself, so the tests hold when the scripts'
 * contents change.
 */
using Orvenne.Platform;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Legacy;

[Collection(CoreStateCollection.Name)]
public class OldFileReadTests
{
    private static readonly gameSystem Core = CoreStateCollection.NewCore();

    [Fact]
    public void The_numeric_readers_only_report_a_pending_error()
    {
        var app = Core.gameLibWork;
        var data = new sbyte[4];
        try
        {
            Assert.Equal(0, Core.res_data_read(app, 5, data, 0));
            Assert.Equal(0, Core.scr_data_read(app, 5, data, 0, 2, 2));
            app.errNum = 1;
            Assert.Equal(-1, Core.res_data_read(app, 5, data, 0));
            // The same errNum that makes res_data_read fail does not make this call fail.
            Assert.Equal(0, Core.scr_data_read(app, 5, data, 0, 1, 2));   // an error before the start gives 0
            app.errNum = 0;
            // errNum is back at 0, so the -1 results below come from the shared err_code alone.
            Core.shared_data.err_code = 3;
            Assert.Equal(-1, Core.res_data_read_num(app, 5, data, 0, 1, 2));
            Assert.Equal(-1, Core.scr_data_read(app, 5, data, 0, 1, 2));
        }
        finally
        {
            // Both error fields outlive the test, and leftovers would make later readers report
            // -1.
            app.errNum = 0;
            Core.shared_data.err_code = 0;
        }
    }

    [Fact]
    public void Two_numbered_scripts_lie_back_to_back_and_a_missing_first_one_reads_nothing()
    {
        var app = Core.gameLibWork;
        var store = sysFile.Resources;
        int len0 = store.LoadBuiltin(gameSystem.ScriptFileNumberName("mstr", 0))!.Length;
        int len1 = store.LoadBuiltin(gameSystem.ScriptFileNumberName("mstr", 1))!.Length;
        Array.Clear(app.scr_data);
        Assert.Equal(len0 + len1, Core.scr_file_read(app, "mstr", null!, 0, 1));
        // The second script starts at index len0 with no gap; bytes are cast because scr_data is
        // signed.
        Assert.Equal(store.LoadBuiltin("mstr_001")!.Take(16).Select(b => (sbyte)b), app.scr_data.Skip(len0).Take(16));

        Array.Clear(app.scr_data);
        // With the first script missing the second is not loaded either, although the range is 0
        // to 1.
        Assert.Equal(-1, Core.scr_file_read(app, "nosuchscript", null!, 0, 1));
        Assert.All(app.scr_data.Take(64), b => Assert.Equal(0, b));
        Assert.Equal(len0, Core.scr_file_read(app, "mstr", null!, 0, 999));   // a missing second adds nothing
    }
}
