/*
 * Exercises the core's new-game option stepping without opening a screen: a test sets bytes in
 * sys_save, calls the core and reads back the bytes, the stored record or the labels. The core and
 * its record live in a private SaveFolder, which xUnit creates anew for each case and Dispose
 * releases. The text bank is static, so the constructor sets its source and language before each
 * case, and the collection keeps these tests from running beside others in it. The last test calls
 * the static helpers of NewGameOptions for frame lines and cursor moves.
 */
using Orvenne.JkGUI;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Saves;
using Orvenne.Tests.Text;
using Orvenne.Text;
using N = Orvenne.JkGUI.NewGameOptions;

namespace Orvenne.Tests.Ui.Screens.Options;

/// <summary>The new-game options: the steps of the four options (wrapping both ways), the difficulty locked at the title, the large pad kept inside, the description frames and the cursor's wrap.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class NewGameOptionsTests : IDisposable
{
    private readonly SaveFolder _f = new();
    private sbyte[] Sys => _f.App.sys_save;

    public NewGameOptionsTests()
    {
        TextBankFilling.Resources = TextBankFixture.Content;
        GTEXT1.TEXT1.SetLanguageEn1();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// entry is the option's place in the list and b its byte in the system record, and the two are
    /// numbered apart. The cases cross the ends: difficulty runs 0 to 3, so left from 0 gives 3,
    /// while quality wraps from 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(0, SysSave.Difficulty, 0, false, 3)]           // Easy, left: Very Hard
    [InlineData(0, SysSave.Difficulty, 3, true, 0)]
    [InlineData(3, SysSave.TextSpeed, 2, true, 0)]              // Instant, right: Slow
    [InlineData(1, SysSave.Quality, 0, false, 2)]
    [InlineData(2, SysSave.MoveMode, 1, true, 2)]
    public void An_option_steps_to_its_next_or_previous_value_wrapping_and_is_written(int entry, int b, int from, bool up, int to)
    {
        Sys[b] = (sbyte)from;
        _f.Core.SelectNewGame(_f.App, entry, up);
        Assert.Equal(to, Sys[b]);
        // Reading the record into a new array proves that the step was saved as well as changed in
        // memory.
        var stored = new sbyte[gameSystem.SYSTEM_RECORD_LEN];
        Assert.True(gameSystem.getRecordExact(gameSystem.SYSTEM_RECORD, stored, gameSystem.SYSTEM_RECORD_LEN, out _));
        Assert.Equal(to, stored[b]);
    }

    [Fact]
    public void At_the_title_the_difficulty_is_never_stepped()
    {
        _f.App.title_jump = 1;
        Sys[SysSave.Difficulty] = 2;
        Assert.False(_f.Core.IsNewGameOptionEnable(_f.App, 0));
        _f.Core.SelectNewGame(_f.App, 0, true);
        _f.Core.SelectNewGame(_f.App, 0, false);
        Assert.Equal(2, Sys[SysSave.Difficulty]);
        Assert.Equal(GTEXT1.TEXT1.no[4047], _f.Core.GetNewGameOptionLabel(_f.App, 0)[1]);
    }

    [Fact]
    public void Choosing_the_large_pad_pulls_the_pad_inside_its_area_and_keeps_the_offset()
    {
        Sys[SysSave.MoveMode] = 2;
        _f.Core.key_pos_save(_f.App, 400, 260);
        _f.Core.SelectNewGame(_f.App, 2, true);
        Assert.Equal(3, Sys[SysSave.MoveMode]);
        Assert.Equal(1, Sys[SysSave.KeyLayout]);
        var (mx, my) = gameSystem.LargePadOffsetLimit(_f.Core.get_sys_image_size(2, 0), _f.Core.get_sys_image_size(2, 1));
        // The expected offset is the smaller of the saved offset and the limit on each axis, with
        // the limit taken from the real image sizes, so the check does not depend on the size of
        // the pad's picture.
        Assert.Equal(((short)Math.Min(400, mx), (short)Math.Min(260, my)), gameSystem.StoredPadOffset(_f.App));
        Assert.Equal((246, 90), gameSystem.LargePadOffsetLimit(150, 150));     // the pad at 120 %: 180 x 180
    }

    [Fact]
    public void The_description_frame_follows_the_lines_that_count_and_the_cursor_wraps()
    {
        // An empty array still gives one line, empty strings at the end do not count, and four
        // entries never give more than three.
        Assert.Equal([1, 1, 2, 3, 3], new[] { new string[0], ["a", "", ""], ["a", "b", ""], ["a", "b", "c"], ["a", "", "c", "d"] }.Select(N.FrameLines));
        Assert.Equal(1, N.FrameLines(_f.Core.GetNewGameOpitonSetumeiArray(_f.App, 4)));
        // START belongs to the cursor's ring together with entries 0 to 3: going back from 0
        // reaches START, and going back from START reaches 3.
        Assert.Equal((N.START, 0, 3), (N.Next(0, -1), N.Next(N.START, 1), N.Next(N.START, -1)));
    }
}
