/*
 * Covers the parsing of a version text into labelled records and the polling of its download.
 * file_down_set requests a routine through coroutine_make_flg, the routine reports through
 * data_download_end_flg (1 arrived, 2 failed), and file_down_get_state turns that into 0 idle, 1
 * busy, 2 done or -1 failed. The tests play the routine's host by clearing the request and setting
 * the report themselves. Clock and server are statics, so the constructor replaces them and
 * Dispose puts them back.
 */
using Orvenne.Engine.Hosting;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Legacy;

[Collection(CoreStateCollection.Name)]
public sealed class VersionTextCheckTests : IDisposable
{
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private readonly ManualClockSource _time = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so these two hold the values from before
    /// the replacement.
    /// </summary>
    private readonly GameClock _previousClock = gameSystem.clock;
    private readonly string _previousServer = gameSystem.download_server;

    public VersionTextCheckTests()
    {
        // This clock moves only through Advance, so the retry pause is tested without real
        // waiting.
        gameSystem.clock = new GameClock(_time);
        gameSystem.download_server = "";
        _core.version_data_clear();
    }

    public void Dispose()
    {
        gameSystem.clock = _previousClock;
        gameSystem.download_server = _previousServer;
    }

    /// <summary>
    /// value_cnt bounds the valid entries; the array itself can be longer.
    /// </summary>
    private int[] Values(int i) => _core.ver_data[i]!.value.Take(_core.ver_data[i]!.value_cnt).ToArray();

    /// <summary>
    /// Full-width characters read as their plain forms. The first equals sign ends the label; an
    /// item that is empty or no number, such as "2=3", becomes 0 but keeps its place. A minus sign
    /// is dropped, so -5 gives 5, and a number too large for an int gives 0.
    /// </summary>
    [Theory]
    [InlineData("ver=1\uFF0C02,x", "ver", new[] { 1, 2, 0 })]
    [InlineData("a\uFF1D3,,4", "a", new[] { 3, 0, 4 })]
    [InlineData("neg = -5, 6", "neg", new[] { 5, 6 })]
    [InlineData("b=1,2=3,4", "b", new[] { 1, 0, 4 })]
    [InlineData("\uFF56\uFF21=\uFF17", "vA", new[] { 7 })]
    [InlineData("big=99999999999,1", "big", new[] { 0, 1 })]
    public void A_line_becomes_one_record(string line, string label, int[] values)
    {
        _core.ver_text_chk("[START]\r\n" + line + "\r\n[END]\r\n");
        Assert.Equal(label, _core.ver_data[0]!.label);
        Assert.Equal(values, Values(0));
        Assert.Equal("", _core.ver_data[1]!.label);
    }

    [Fact]
    public void Without_both_marker_lines_or_a_label_nothing_changes()
    {
        _core.ver_text_chk("[START]\nold=1\n[END]");
        // The next three texts lack the end marker, the start marker and a label in turn, and each
        // must leave the first record alone.
        _core.ver_text_chk("[START]\nnew=2\n");
        _core.ver_text_chk("new=2\n[END]");
        _core.ver_text_chk("[START]\nno label here\n[END]");
        Assert.Equal("old", _core.ver_data[0]!.label);
        Assert.Equal(new[] { 1 }, Values(0));
    }

    [Fact]
    public void Long_lines_keep_16_values_and_long_texts_30_records()
    {
        // The wide line takes record 0, so r29 lands in record 29, the last one, and r30 is
        // dropped.
        string wide = "w=" + string.Join(",", Enumerable.Range(1, 20));
        var lines = new[] { wide }.Concat(Enumerable.Range(1, 30).Select(i => "r" + i + "=" + i));
        _core.ver_text_chk("[START]\n" + string.Join("\n", lines) + "\n[END]");
        Assert.Equal(Enumerable.Range(1, 16).ToArray(), Values(0));
        Assert.Equal("r29", _core.ver_data[29]!.label);
        Assert.Null(_core.get_VersionData("r30"));
    }

    [Fact]
    public void A_failed_attempt_pauses_without_blocking_then_the_retry_succeeds()
    {
        var app = _core.gameLibWork;
        _core.file_down_init(app);
        Assert.Equal(0, _core.file_down_get_state(app));
        _core.file_down_set(app, "ver.txt");
        Assert.Equal((5, 0), ((int)_core.coroutine_make_flg, (int)_core.data_download_end_flg));
        Assert.Equal(1, _core.file_down_get_state(app));
        _core.coroutine_make_flg = 0;
        _core.data_download_end_flg = 2;                    // the routine failed
        Assert.Equal(1, _core.file_down_get_state(app));    // the pause starts; the clock has not moved
        _time.Advance(0.5);
        Assert.Equal(1, _core.file_down_get_state(app));
        Assert.Equal(0, _core.coroutine_make_flg);          // not restarted within the pause
        // The two half seconds complete the one-second pause, so the next poll requests the
        // routine again, clears the report and counts one retry.
        _time.Advance(0.5);
        Assert.Equal(1, _core.file_down_get_state(app));
        Assert.Equal((5, 0, 1), ((int)_core.coroutine_make_flg, (int)_core.data_download_end_flg, (int)_core.data_download_retry_cnt));
        _core.data_download_end_flg = 1;                    // the file arrived
        Assert.Equal(2, _core.file_down_get_state(app));
        Assert.Equal((1, 100, 0), ((int)_core.data_download_idx, (int)_core.data_download_progress, (int)_core.data_download_retry_cnt));
    }

    [Fact]
    public void With_no_file_server_four_attempts_fail_then_every_poll_answers_failed_at_once()
    {
        var app = _core.gameLibWork;
        _core.file_down_init(app);
        _core.file_down_set(app, "ver.txt");
        var results = new List<int>();
        // Each pass gives two answers: 1 as the pause starts, then 1 for a new request. After the
        // fourth failure the second answer is -1, which makes seven times 1 and one -1.
        for (int attempt = 0; attempt < 4; attempt++)
        {
            // This also proves that the last poll of the pass before renewed the request.
            Assert.Equal(5, _core.coroutine_make_flg);
            _core.coroutine_make_flg = 0;
            var routine = _core.coroutine_ver_download(app);
            Assert.False(routine.MoveNext());               // no server: fails on its first step
            Assert.Equal(2, _core.data_download_end_flg);
            results.Add(_core.file_down_get_state(app));
            _time.Advance(1.0);
            results.Add(_core.file_down_get_state(app));
        }
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 1, 1, -1 }, results);
        Assert.Equal(-1, _core.file_down_get_state(app));   // no further pause
        Assert.Equal(0, _core.coroutine_make_flg);
        Assert.Equal("", app.download_text);
    }
}
