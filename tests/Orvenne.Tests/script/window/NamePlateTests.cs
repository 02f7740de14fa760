/*
 * Runs scr_name_draw on a DrawFixture and reads back what it logged, without booting the game.
 * Speaker prepares the state the draw depends on: the game flag, the plate pattern, six party
 * names and the two speaker codes. The tests then check the plate and the coloured name, the name
 * handed to now_scr_msg for the history, and the conditions under which nothing is drawn.
 */
namespace Orvenne.Tests.Script.Window;

[Collection(LanguageCollection.Name)]
public class NamePlateTests
{
    private static DrawFixture Speaker(int idx, bool firstGame)
    {
        var f = new DrawFixture();
        f.App.orven1_flg = firstGame;
        // The 64 given here comes back in the expected plate width: 25000 / 64 is 390 in integer
        // division.
        f.LoadPattern(gameSystem.NAME_PLATE_PTN, 64);
        for (int i = 0; i < 6; i++) f.App.ply_name_tbl[i] = "P" + i;
        f.App.Message.name_win_idx = idx;
        f.App.Message.name_win_cod = idx;
        return f;
    }

    /// <summary>
    /// The same index can have another colour in each game: 1 is 0xFF44A9 in the first and 0xFFC000
    /// in the second, where 0xFF44A9 belongs to 4.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0xFF3101)]
    [InlineData(1, true, 0xFF44A9)]
    [InlineData(1, false, 0xFFC000)]
    [InlineData(4, false, 0xFF44A9)]
    [InlineData(5, true, 0x0EEE19)]
    [InlineData(20, false, 0xFFFFFF)]  // 12 and above take entry 12
    public void The_name_stands_on_its_plate_in_the_speakers_colour(int idx, bool firstGame, int rgb)
    {
        using var f = Speaker(idx, firstGame);
        f.Clear();
        f.G.scr_name_draw(f.App);
        var plate = Assert.Single(f.Patterns(gameSystem.NAME_PLATE_PTN));
        Assert.Equal((150f, 521f, 25000 / 64), (plate.X, plate.Y, plate.W));
        var name = Assert.Single(f.G.msg_draw_log, d => d.Kind == 'T');
        Assert.Equal((152f, 498f, rgb), (name.X, name.Y, name.Col));
        Assert.Equal(f.G.get_chr_name(f.App, idx), name.Text);
        Assert.Equal(idx, f.App.name_win_cod_old);
    }

    [Fact]
    public void The_plate_gives_the_history_its_speaker_unless_it_spoke_last()
    {
        using var f = Speaker(2, true);
        f.G.scr_name_draw(f.App);
        Assert.Equal("P2", f.App.now_scr_msg[0]);
        // With the kept index equal to the speaker, the second draw leaves the name slot empty, so
        // the history does not repeat the name.
        f.App.Message.keep_scr_name_idx = 2;
        f.G.scr_name_draw(f.App);
        Assert.Equal("", f.App.now_scr_msg[0]);
    }

    [Theory]
    [InlineData(-1, 5, 0, 0)]     // no speaker
    [InlineData(3, 999, 0, 0)]    // both codes none
    [InlineData(3, 3, 2, 0)]      // a fade of kinds 1 to 3 runs
    [InlineData(3, 3, 0, 4)]      // effect requests are pending
    public void No_plate_without_a_speaker_or_during_a_fade(int idx, int cod, int effect, int pending)
    {
        using var f = Speaker(idx, true);
        // Speaker has set both codes to idx, so this must come after it to test one code without
        // the other.
        f.App.Message.name_win_cod = cod;
        f.App.efe_draw_flg = effect;
        f.G.shared_data.effect_req_cnt = (sbyte)pending;
        f.Clear();
        f.G.scr_name_draw(f.App);
        Assert.Empty(f.G.msg_draw_log);
    }
}
