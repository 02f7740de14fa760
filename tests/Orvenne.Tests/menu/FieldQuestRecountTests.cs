using Orvenne.Script;
using Orvenne.Platform;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Menu;

/// <summary>
/// The field recounts the cleared quests each frame unless its own record byte says to keep them; the
/// roulette's spins left (the byte it once shared) have no say in it.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class FieldQuestRecountTests
{
    [Theory]
    // spins left today, the field's own byte, expected: recounted
    [InlineData(0, 0, true)]
    [InlineData(3, 0, true)]
    [InlineData(0, 1, false)]
    public void The_field_recounts_the_cleared_quests_whatever_spins_are_left(int spins, int kept, bool recounted)
    {
        gameSystem core = CoreStateCollection.NewCore();
        var app = core.gameLibWork;
        app.orven1_flg = true;
        core.game_data_tbl_init(app, 0, true);
        core.quest_tbl_make();
        app.Field.ply_next_pos_x = app.Field.ply_next_pos_y = -1;
        app.sys_save[SysSave.RouletteSpins] = (sbyte)spins;
        app.sys_save[SysSave.QuestListsKept] = (sbyte)kept;
        app.scr_flg[ScrFlg.QuestState] = 2;           // the first main quest finished
        app.quest_clear_num = app.quest_clear_num2 = 99;   // counts of an earlier frame

        core.FieldMenuCtrl(app);

        Assert.Equal(recounted ? 1 : 99, app.quest_clear_num);
        Assert.Equal(recounted ? 0 : 99, app.quest_clear_num2);
        Assert.Equal(spins, app.sys_save[SysSave.RouletteSpins]);
    }
}
