using Orvenne.App;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Input;
using Orvenne.Services;
using Orvenne.Script;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Services;

/// <summary>The title's review prompt, inquiry and web page entries and the agreement page, played by keys and taps.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class TitleLinksTests : IDisposable
{
    // From New Game on the title grid to Review: right, down, down.
    private const string ToReview = "320:Right,326:Down,332:Down,338:Enter";
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "orvenne-links-" + Guid.NewGuid().ToString("N"));
    private GameHarness? _h;
    private GameHost? _host;

    public void Dispose()
    {
        _h?.Dispose();
        ServicesSettings.Reset();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    private gameSystem.GameLib Boot(string keys, string? settings = null)
    {
        Directory.CreateDirectory(_dir);
        if (settings != null) File.WriteAllText(Path.Combine(_dir, ServicesSettings.FileName), settings);
        _host = new GameHost { KeyScript = keys.Length == 0 ? null : KeyScript.Parse(keys) };
        _h = GameHarness.Boot(_host, o => o.DataDir = _dir);
        _h.RunFrames(300);
        return _host.Core!.gameLibWork;
    }

    private RecordingHostServices Browser => (RecordingHostServices)gameSystem.Host;

    [Fact]
    public void Return_on_the_review_prompt_goes_back_to_the_title_and_leaves_the_record_alone()
    {
        var app = Boot(ToReview + ",400:Escape");
        _h!.RunFrames(60);
        Assert.Equal(gameSystem.PHA_REVIEW, app.gamPha);
        byte[] before = app.sys_save.Select(b => (byte)b).ToArray();
        _h.RunFrames(60);
        Assert.Equal(gameSystem.PHA_TITLE, app.gamPha); // the title itself, not the boot phase
        Assert.Equal(5, app.selNum);
        Assert.Equal(5, app.returnIcadeCursor);
        Assert.Equal(before, app.sys_save.Select(b => (byte)b).ToArray());
        Assert.Empty(Browser.Opened);
    }

    [Fact]
    public void Write_a_Review_opens_the_store_page_and_records_it_at_once()
    {
        var app = Boot(ToReview + ",400:Enter", """{ "store_page": "https://store.example/orvenne" }""");
        _h!.RunFrames(120);
        Assert.Equal(gameSystem.PHA_TITLE, app.gamPha);
        Assert.Equal(["https://store.example/orvenne"], Browser.Opened);
        Assert.Equal(1, app.sys_save[SysSave.ReviewOpened]);
        var stored = new sbyte[gameSystem.SYSTEM_RECORD_LEN];
        Assert.Equal(gameSystem.SYSTEM_RECORD_LEN, gameSystem.getRecord(gameSystem.SYSTEM_RECORD, stored, stored.Length));
        Assert.Equal(1, stored[SysSave.ReviewOpened]);
    }

    // The prompt's buttons are touch keys 14 (write a review) and 15 (return); a tap answers at once.
    [Theory]
    [InlineData(14, 0, 1)]
    [InlineData(15, 1, 0)]
    public void A_tap_on_a_review_button_answers_with_that_button(int key, int answer, int opened)
    {
        var app = Boot(ToReview, """{ "store_page": "https://store.example/orvenne" }""");
        _h!.RunFrames(60);
        Assert.Equal(gameSystem.PHA_REVIEW, app.gamPha);
        app.selAsk = 1 - answer;
        app.joyCnt = app.joyTrg = 0;
        app.joyOldOffTrg = 1L << key;
        _host!.Core!.menu_review_ctrl(app);
        Assert.Equal(answer, app.selAsk);
        Assert.Equal(gameSystem.PHA_TITLE, app.gamPha);
        Assert.Equal(opened, Browser.Opened.Count);
    }

    [Fact]
    public void Without_a_store_page_the_review_says_so_and_is_not_recorded()
    {
        var app = Boot(ToReview + ",400:Enter");
        _h!.RunFrames(120);
        Assert.Equal(gameSystem.PHA_TITLE, app.gamPha);
        Assert.Equal(0, app.sys_save[SysSave.ReviewOpened]);
        Assert.Empty(Browser.Opened);
        Assert.Contains(_host!.Core!.notify_mes, m => m == Notices.Get("not_set_up.store"));
    }

    [Fact]
    public void The_web_page_button_opens_the_page_of_the_language_and_keys_after_the_inquiry_do_nothing()
    {
        var app = Boot("", """{ "web_page_other": "https://web.example/en", "web_page_japanese": "https://web.example/ja", "support_page": "https://help.example/" }""");
        Assert.Equal(gameSystem.PHA_TITLE, app.gamPha);
        var core = _host!.Core!;
        _h!.Touch(300, 42); // the web button, right of the inquiry button at the top left
        _h.RunUntil(() => Browser.Opened.Count > 0, 60);
        _h.RunUntil(() => app.gamPha == gameSystem.PHA_TITLE, 200);
        Assert.Equal([gameSystem.japan ? "https://web.example/ja" : "https://web.example/en"], Browser.Opened);

        // The inquiry: its page opens, then for 8 title steps even the decide key does nothing.
        core.otoiawase_wait = 0;
        app.gamPha = gameSystem.PHA_NEWS_CLOSE_INQUIRY;
        _h.RunFrames(1);
        Assert.Equal(gameSystem.PHA_TITLE, app.gamPha);
        Assert.Equal("https://help.example/", Browser.Opened[^1]);
        Assert.True(core.otoiawase_wait > 0);
        _h.Press(Key.Enter);
        _h.RunFrames(2);
        Assert.Equal(gameSystem.PHA_TITLE, app.gamPha);
    }

    [Fact]
    public void The_agreement_page_takes_the_keys_from_the_screen_below_and_Esc_closes_it()
    {
        var app = Boot("330:Down,360:Enter,420:Escape");
        var core = _host!.Core!;
        GSYS.eulaView();
        GSYS.eulaView(); // twice opens it twice; nothing is stored
        Assert.Equal(ConsentPage.Agreement, core.consentPageShown);
        Assert.Equal(2, core.consentPageOpenCount);
        _h!.RunFrames(40);
        Assert.Equal(gameSystem.PHA_TITLE, app.gamPha);
        Assert.Equal(0, app.selNum); // the title's cursor did not move under the page
        Assert.Equal(ConsentPage.Agreement, core.consentPageShown);
        _h.RunFrames(30);
        Assert.Null(core.consentPageShown); // Enter closed it
        Assert.Equal(gameSystem.PHA_TITLE, app.gamPha); // and started nothing
        GSYS.eulaView();
        _h.RunFrames(80);
        Assert.Null(core.consentPageShown); // Esc closed it
        Assert.Equal(gameSystem.PHA_TITLE, app.gamPha); // and did not open the end dialog
        Assert.Equal(0, app.game_end_flg);
    }

    [Fact]
    public void A_script_review_request_ends_even_without_a_store_page()
    {
        var app = Boot("");
        var core = _host!.Core!;
        app.scr_hensu[ScrVar.MessageGame] = 2;
        app.scr_hensu[ScrVar.MessageGameKind] = gameSystem.MSG_GAME_REVIEW;
        core.msg_game_ctrl(app);
        Assert.Equal(1, app.scr_hensu[ScrVar.MessageGame]);
        Assert.Equal(0, app.scr_hensu[ScrVar.MessageGameKind]);
        Assert.Equal(0, app.scr_flg[ScrFlg.ReviewOpened]);
    }

    [Fact]
    public void Story_notifications_queued_by_scripts_go_to_the_banner_in_order()
    {
        Boot("");
        var core = _host!.Core!;
        var app = core.gameLibWork;
        core.story_notify_req(app, "A", "first");
        core.story_notify_req(app, "B", "second");
        int before = core.notify_req_cnt;
        core.story_notify_ctrl(app);
        Assert.Equal(0, gameSystem.story_notify_cnt);
        Assert.Equal(before + 2, core.notify_req_cnt);
    }
}
