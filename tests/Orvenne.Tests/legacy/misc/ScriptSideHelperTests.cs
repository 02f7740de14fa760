/*
 * Tests helpers that support event scripts: switches packed into script variables, control codes
 * removed from help texts, checks on script bytes and name windows, the escape replacement table
 * and the reset done at event start. Inputs are mostly placed directly in app.scr_data,
 * app.scr_hensu or message fields, then the helper is called and its result or side effect
 * compared.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.Legacy;

[Collection(CoreStateCollection.Name)]
public class ScriptSideHelperTests
{
    private static readonly gameSystem Core = CoreStateCollection.NewCore();

    [Fact]
    public void Numbered_switches_are_the_144_bits_of_variables_240_to_248()
    {
        // A fresh GameLib starts with all variables at 0, so whole values can be compared instead
        // of single bits.
        var app = new gameSystem.GameLib();
        Core.HenBitOn(app, 0);
        Assert.Equal(1, app.scr_hensu[240]);
        // Switch n is bit n % 16 of variable 240 + n / 16: 143 gives variable 248, bit 15, which
        // is the sign bit of a short.
        Core.HenBitOn(app, 143);
        Assert.Equal(unchecked((short)0x8000), app.scr_hensu[248]);
        Assert.True(Core.IsHenBitOn(app, 143) && Core.IsHenBitEqual(app, 143, 1) && Core.IsHenBitEqual(app, 142, 0));
        Core.HenBitOn(app, 144);                               // past the field: nothing
        Core.HenBitOn(app, -1);
        // The neighbours on both sides of the field must stay untouched by the two out-of-range
        // calls.
        Assert.Equal(0, app.scr_hensu[249]);
        Assert.Equal(0, app.scr_hensu[239]);
        Assert.False(Core.IsHenBitOn(app, 144));
        Core.HenBitOff(app, 0);
        Assert.Equal(0, app.scr_hensu[240]);
    }

    /// <summary>
    /// A percent sign cut short at the end of the text is removed with whatever follows it, without
    /// reading past the end.
    /// </summary>
    [Theory]
    [InlineData("Press %C1Enter%C0 to go", "Press Enter to go")]
    [InlineData("ends in %", "ends in ")]
    [InlineData("ends in %C", "ends in ")]
    [InlineData("", "")]
    public void Help_texts_lose_each_percent_with_the_two_characters_after_it(string msg, string expected)
    {
        Core.del_help_com_str(Core.gameLibWork, msg);
        // The helper leaves its result in the core's fStr instead of returning it.
        Assert.Equal(expected, Core.fStr.ToString());
    }

    [Fact]
    public void Script_and_name_window_checks()
    {
        var app = Core.gameLibWork;
        // A negative position is rejected before any script byte is read.
        Assert.False(Core.getWorpType(-1));
        // The code is looked for 3 bytes after the given position: 10 + 3 = 13.
        app.scr_data[13] = unchecked((sbyte)gameSystem.WARP_EVENT_CODE);
        Assert.True(Core.getWorpType(10));
        app.scr_data[13] = 0;
        (app.Message.name_win_idx, app.Message.name_win_cod, app.name_win_cod_old) = (2, 999, 5);
        Assert.True(Core.scr_name_draw_chk(app));               // only one code is 999
        app.name_win_cod_old = 999;
        Assert.False(Core.scr_name_draw_chk(app));
        app.Message.name_win_idx = -1;
        Assert.False(Core.scr_name_draw_chk(app));
        // The last three arguments go to bits 8, 12 and 15; the first, 3, comes out as 1 in the
        // low bits.
        Assert.Equal(1 | (3 << 8) | (2 << 12) | (1 << 15), gameSystem.get_put_flg(3, 3, 2, 1));
        Assert.Equal(10_005, Core.map_eve_msg_key_get(app, 5));
    }

    [Fact]
    public void The_escape_replacement_row_is_the_first_whose_variable_reached_its_threshold()
    {
        // Column 0 is the number searched for, column 3 the variable and column 4 its threshold.
        // The last row has neither of these and is not matched.
        short[][] table = [[7, 1, 1, 500, 3], [8, 2, 2, 500, 1], [8, 3, 3, 501, 2], [8, 4, 4]];
        var hensu = new short[1000];
        Assert.Equal(-1, gameSystem.EscapeChangeRow(table, 8, hensu));
        hensu[501] = 2;
        Assert.Equal(2, gameSystem.EscapeChangeRow(table, 8, hensu));
        // Rows 1 and 2 now both qualify; the earlier one wins.
        hensu[500] = 1;
        Assert.Equal(1, gameSystem.EscapeChangeRow(table, 8, hensu));
        Assert.Equal(-1, gameSystem.EscapeChangeRow(table, 7, hensu));   // 1 below its 3
        Assert.Equal(-1, Core.MapEscapeChgChk(Core.gameLibWork, 8));     // the core's table is empty
    }

    [Fact]
    public void Event_init_and_the_SMINC_list_resets()
    {
        Core.SMINC_Init();
        Core.SMINC_SetName("A", -1);
        Core.SMINC_ActiveReset();
        Core.SMINC_Reset();
        Assert.Equal((false, 0), (Core.m_SMINC_IsReset, Core.m_SMINC_Count));
        // Refill the list so that event_init has an entry to clear.
        Core.SMINC_SetName("A", -1);
        Core.gameLibWork.Script.msg_name_last_set = true;
        Core.last_cset = 3;
        Core.event_init(Core.gameLibWork);
        Assert.Equal((0, false, -1, ""), (Core.m_SMINC_Count, Core.gameLibWork.Script.msg_name_last_set, Core.last_cset, Core.m_SMINC_Name![0]));
    }
}
