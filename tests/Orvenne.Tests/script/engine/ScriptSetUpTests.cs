/*
 * Checks which script a map gets from the change and file number tables, and what scr_init resets.
 * The lookups take a delegate for reading variables, so the first part runs on a local array; the
 * rest needs a core from CoreStateCollection.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Script.Engine;

[Collection(CoreStateCollection.Name)]
public class ScriptSetUpTests
{
    [Fact]
    public void The_change_table_is_read_from_its_last_record_and_a_map_outside_the_table_has_script_0()
    {
        // With v[10] = 1 and v[11] = 5 both map 4 records hold, and index 1 wins over index 0. The
        // 5 against 2 shows that the value is a minimum, not an exact match.
        GDAT.ScrChgRecord[] records = [new(4, 10, 1, "_a"), new(4, 11, 2, "_b"), new(5, 10, 0, "_c")];
        int[] v = new int[20];
        Assert.Equal(-1, GDAT.ScriptChangeIndex(records, 4, n => v[n]));
        v[10] = 1;
        Assert.Equal(0, GDAT.ScriptChangeIndex(records, 4, n => v[n]));
        v[11] = 5;
        Assert.Equal(1, GDAT.ScriptChangeIndex(records, 4, n => v[n]));
        Assert.Equal("_b", GDAT.ScriptSuffix(records, 4, n => v[n]));

        var core = CoreStateCollection.NewCore();
        Assert.Equal(0, core.GetScrFileNum(-3));
        Assert.Equal(0, core.GetScrFileNum(GDAT.scrFileNumTable.Length));
        Assert.Equal(-1, core.GetScrChgIdx(core.gameLibWork));   // the shipped table has no records
    }

    [Fact]
    public void A_script_set_up_clears_the_portrait_overrides_box_pictures_and_message_game_wait()
    {
        var core = CoreStateCollection.NewCore();
        var app = core.gameLibWork;
        // Values other than the reset ones go in first, otherwise the checks after scr_init could
        // pass without any clearing.
        core.updateBustupPosion = 1;
        core.itemNumTbxTblMax = 3;
        core.messageGameWaitParaCnt = 2;
        core.messageGameWaitPara[1].cmd = "BATTLE";
        core.actMessageGameWait = true;
        core.scr_init(app, 0, 0);
        Assert.Equal(-1, core.updateBustupPosion);
        Assert.Equal(0, core.itemNumTbxTblMax);
        Assert.Equal((0, "", false), (core.messageGameWaitParaCnt, core.messageGameWaitPara[1].cmd, core.actMessageGameWait));
    }
}
