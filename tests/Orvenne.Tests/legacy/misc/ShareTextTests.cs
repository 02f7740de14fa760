/*
 * Tests how share texts become web addresses and what happens to them: the host opens an address
 * if the settings supply an accepted one, otherwise the clipboard receives the text and link. A
 * recording host stands in for the real one, so nothing is opened. The host, the language flag and
 * the service settings are static, so the constructor swaps the host and Dispose puts all three
 * back after each test. The last test covers the share icon and share menu state.
 */
using Orvenne.Engine.Hosting;
using Orvenne.Services;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Legacy;

[Collection(CoreStateCollection.Name)]
public sealed class ShareTextTests : IDisposable
{
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    /// <summary>
    /// Field initialisers run before the constructor body, so this still captures the host in place
    /// before the swap.
    /// </summary>
    private readonly IHostServices _keepHost = gameSystem.Host;
    private readonly RecordingHostServices _host = new();
    private readonly bool _keepJapan = gameSystem.japan;

    public ShareTextTests() => gameSystem.Host = _host;

    public void Dispose()
    {
        gameSystem.Host = _keepHost;
        gameSystem.japan = _keepJapan;
        ServicesSettings.Reset();
    }

    /// <summary>
    /// Parses and applies settings for the whole process; a null reason means the JSON was
    /// accepted.
    /// </summary>
    private static void Settings(string json)
    {
        var set = ServicesSettings.Parse(System.Text.Encoding.UTF8.GetBytes(json), out string? why);
        Assert.Null(why);
        ServicesSettings.Apply(set!);
    }

    /// <summary>
    /// Lines are joined by an escaped newline, %0a, while the link follows the text with no
    /// separator. Reserved characters are escaped too, so the plus in "1+1" becomes %2B and is not
    /// read as a space.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "https://s.example/intent/tweet?&text=https%3A%2F%2Fg.example%2Fa%3Fb%3D1")]
    [InlineData(new[] { "1+1 is 2" }, "https://s.example/intent/tweet?&text=1%2B1%20is%202https%3A%2F%2Fg.example%2Fa%3Fb%3D1")]
    [InlineData(new[] { "Lv 5", "勇者" }, "https://s.example/intent/tweet?&text=Lv%205%0a%E5%8B%87%E8%80%85https%3A%2F%2Fg.example%2Fa%3Fb%3D1")]
    public void The_first_page_gets_the_escaped_lines_then_the_link(string[] para, string url) =>
        Assert.Equal(url, gameSystem.TwitterShareUrl("https://s.example/intent/tweet", para, "https://g.example/a?b=1"), ignoreCase: true);

    [Fact]
    public void The_second_page_takes_the_text_right_after_its_question_mark() =>
        Assert.Equal("https://l.example/R/msg/text/?a%20b%0ac%2Bhttps%3A%2F%2Fg.example%2F",
            gameSystem.LineShareUrl("https://l.example/R/msg/text/", ["a b", "c+"], "https://g.example/"), ignoreCase: true);

    [Fact]
    public void With_an_address_the_browser_opens_it_else_the_clipboard_gets_text_and_link()
    {
        var app = _core.gameLibWork;
        gameSystem.japan = false;
        // No share address is set here, so both requests fall back to the clipboard; japan being
        // false selects share_link_other.
        Settings("{\"share_link_japanese\": \"https://g.example/ja\", \"share_link_other\": \"https://g.example/en\"}");
        _core.twitter_url_req(app, ["Hello", "there"]);
        _core.line_url_req(app, []);
        Assert.Empty(_host.Opened);
        Assert.Equal("https://g.example/en", _host.ClipboardText);   // the last one: no text, only the link

        gameSystem.japan = true;
        Settings("{\"share_address\": \"https://s.example/intent/tweet\", \"share_address_line\": \"http://evil.example/\", \"share_link_japanese\": \"https://g.example/ja\"}");
        // Emptied so that text left from the first half cannot pass for a new write.
        _host.ClipboardText = "";
        _core.twitter_url_req(app, ["Hello"]);
        Assert.Equal(["https://s.example/intent/tweet?&text=Hellohttps%3A%2F%2Fg.example%2Fja"], _host.Opened);
        Assert.Equal("", _host.ClipboardText);
        _core.line_url_req(app, ["Hi"]);                              // a refused (plain http) address: the clipboard
        Assert.Single(_host.Opened);
        // On the clipboard a space separates text and link, and the link is not escaped.
        Assert.Equal("Hi https://g.example/ja", _host.ClipboardText);
    }

    [Fact]
    public void The_share_icon_dims_in_any_battle_and_the_share_menu_frees_its_thumbnails()
    {
        var app = _core.gameLibWork;
        app.menuOpenFlg = 0;
        app.battle_flg = false;
        app.gamPha = 10;
        // The idle value is recorded instead of assumed; the checks below show that battle_flg and
        // phase 89 each dim the icon on their own, and that clearing both brings this value back.
        bool idle = _core.IsShareIconHalfAlpha(app);
        app.battle_flg = true;
        Assert.True(_core.IsShareIconHalfAlpha(app));
        app.battle_flg = false;
        app.gamPha = 89;
        Assert.True(_core.IsShareIconHalfAlpha(app));
        app.gamPha = 10;
        Assert.Equal(idle, _core.IsShareIconHalfAlpha(app));

        app.bk_gamPha = 7;
        (_core.tex_tbl[21], _core.isTexLoadSuccess[21]) = (new object(), true);
        (_core.tex_tbl[23], _core.isTexLoadSuccess[23]) = (new object(), true);
        // Slots 21 and 23 hold thumbnails while 22 is left as it is; leaving the menu must end
        // with all three empty and marked as not loaded.
        _core.share_album_mode_flag = true;
        _core.menu_share_ret(app);
        Assert.Equal((7, false, 1), (app.gamPha, _core.share_album_mode_flag, _core.not_flip_cnt));
        Assert.All(new[] { 21, 22, 23 }, s => Assert.False(_core.isTexLoadSuccess[s] || _core.tex_tbl[s] != null));

        _core.OnCameraButton(app);
        Assert.Equal((1, 2), ((int)_core.share_req_wait, _core.star_efe_destroy));
    }
}
