using System.Text;
using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Storage;
using Orvenne.Services;
using Orvenne.Features;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Services;

[Collection(CoreStateCollection.Name)]
public sealed class ServicesSettingsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "orvenne-services-" + Guid.NewGuid().ToString("N"));
    private readonly StorageFolder _folder;

    public ServicesSettingsTests()
    {
        Directory.CreateDirectory(_dir);
        _folder = new StorageFolder(_dir);
    }

    public void Dispose()
    {
        ServicesSettings.Reset();
        Directory.Delete(_dir, true);
    }

    private string FilePath => Path.Combine(_dir, ServicesSettings.FileName);

    [Fact]
    public void A_missing_file_is_written_with_every_key_empty_and_every_feature_off()
    {
        var s = ServicesSettings.Load(_folder);
        Assert.True(File.Exists(FilePath));
        string text = File.ReadAllText(FilePath);
        foreach (string key in ServicesSettings.Keys) Assert.Contains($"\"{key}\"", text);
        Assert.Equal("", s.StorePage);
        Assert.Equal("", gameSystem.download_server);
        Assert.Equal("", FeatureSettings.DateServiceHost);
        Assert.Equal(5, s.DateTimeoutSeconds);
        // The written file reads back as the defaults.
        Assert.Equal(text, ServicesSettings.Load(_folder).ToString());
    }

    [Fact]
    public void A_good_file_puts_its_values_in_force()
    {
        File.WriteAllText(FilePath, """{ "store_page": "https://store.example/orvenne", "file_server": "https://files.example/", "file_catalogue": "orv1", "date_server": "https://date.example", "date_timeout_seconds": 8, "unknown": 3 }""");
        var s = ServicesSettings.Load(_folder);
        Assert.Equal("https://store.example/orvenne", s.StorePage);
        Assert.Equal("https://files.example/", gameSystem.download_server);
        Assert.Equal("orv1", gameSystem.download_catalogue);
        Assert.Equal("https://date.example", FeatureSettings.DateServiceHost);
        Assert.Equal(8, FeatureSettings.DateServiceTimeoutSeconds);
    }

    [Fact]
    public void A_date_host_given_on_the_command_line_wins_over_the_file_for_the_run()
    {
        File.WriteAllText(FilePath, """{ "date_server": "https://date.example" }""");
        try
        {
            Program.TakeGameOptions(["--date-host", "https://cli.example"], new GameHost());
            ServicesSettings.Load(_folder);
            Assert.Equal("https://cli.example", FeatureSettings.DateServiceHost);
            Assert.Contains("https://date.example", File.ReadAllText(FilePath));
        }
        finally
        {
            FeatureSettings.DateServiceHostFromCommandLine = null;
        }
        ServicesSettings.Load(_folder);
        Assert.Equal("https://date.example", FeatureSettings.DateServiceHost);
    }

    public static TheoryData<string> Damaged => new()
    {
        "not json at all",
        "[1, 2, 3]",
        """{ "store_page": 12 }""",
        """{ "date_timeout_seconds": "soon" }""",
        """{ "web_page_other": "https://x.example/" """,
        // A byte that is not UTF-8 inside a value (written as one Latin-1 byte).
        "{ \"store_page\": \"https://x.example/\u00ff\" }",
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_reported_once_leaves_every_default_and_stays_as_it_was(string text)
    {
        File.WriteAllBytes(FilePath, Encoding.Latin1.GetBytes(text));
        ServicesSettings.Apply(new ServicesSettings());
        gameSystem.download_server = "https://left.example/";
        using var log = EngineLog.Capture();
        var s = ServicesSettings.Load(_folder);
        Assert.Equal("", s.StorePage);
        Assert.Equal("", gameSystem.download_server);
        Assert.Single(log.Lines, l => l.Contains("services.json is damaged"));
        Assert.Equal(Encoding.Latin1.GetBytes(text), File.ReadAllBytes(FilePath));
    }

    [Fact]
    public void A_file_over_64_KB_is_damaged()
    {
        File.WriteAllText(FilePath, "{ \"notification_title\": \"" + new string('a', 70_000) + "\" }");
        using var log = EngineLog.Capture();
        ServicesSettings.Load(_folder);
        Assert.Contains(log.Lines, l => l.Contains("services.json is damaged"));
    }

    [Theory]
    [InlineData("http://store.example/")]
    [InlineData("https://user:secret@store.example/")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("store.example/page")]
    [InlineData("https://store.example/a b")]
    public void An_address_that_is_not_plain_https_leaves_only_its_feature_off(string address)
    {
        File.WriteAllText(FilePath, $$"""{ "store_page": "{{address}}", "web_page_other": "https://web.example/" }""");
        using var log = EngineLog.Capture();
        var s = ServicesSettings.Load(_folder);
        Assert.Equal("", s.StorePage);
        Assert.Equal("https://web.example/", s.WebPageOther);
        Assert.Contains(log.Lines, l => l.Contains("\"store_page\" refused"));
    }

    [Theory]
    [InlineData("https://example.com/page?x=1", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("http://localhost/", true)]
    [InlineData("http://example.com/", false)]
    [InlineData("https://a:b@example.com/", false)]
    [InlineData("market://details?id=orvenne", false)]
    [InlineData("https://example.com/\nrm -rf", false)]
    [InlineData("-https://example.com/", false)]
    [InlineData("", false)]
    public void Only_https_addresses_or_loopback_http_go_to_the_browser(string address, bool openable)
    {
        Assert.Equal(openable, HostAddress.IsOpenable(address));
        var host = new RecordingHostServices();
        Assert.Equal(openable, host.OpenAddress(address));
        Assert.Equal(openable ? 1 : 0, host.Opened.Count);
    }
}

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class BindingTests
{
    [Theory]
    [InlineData(7, "0.0.7")]
    [InlineData(100, "1.0.0")]
    [InlineData(123, "1.2.3")]
    [InlineData(1005, "10.0.5")]
    [InlineData(45, "0.4.5")]
    public void The_version_text_is_made_from_the_version_code(int code, string text) =>
        Assert.Equal(text, Binding.VersionText(code));

    [Fact]
    public void The_device_helper_queries_answer_empty_without_touching_the_caller()
    {
        var data = new long[] { 5, 6 };
        Binding.zol_plugin_init();
        Binding.zol_plugin_init();
        Binding.zol_plugin_end();
        Assert.Equal(0, Binding.get_used_heap(data));
        Assert.Equal([5L, 6L], data);
        Assert.False(Binding.sdcard_read_chk());
        Assert.Null(Binding.get_sdcard_path());
        Assert.Contains(Binding.model_name_get(), new[] { "Linux", "Windows", "macOS", "Desktop" });
    }

    [Theory]
    [InlineData("app.game.premium", "app-game-")]
    [InlineData("nerio.zolstudio.orvenne", "orvenne")]
    [InlineData("my.own.game", "my-own-game")]
    public void The_notification_topic_drops_the_publisher_prefix_and_premium(string package, string topic) =>
        Assert.Equal(topic, FirebaseMessaging.TopicOf(package));

    [Fact]
    public void The_topic_stays_empty_while_analytics_are_off_and_the_reminders_go_to_no_provider()
    {
        FirebaseMessaging.topic_code = "";
        FirebaseMessaging.topicOn();
        Assert.Equal("", FirebaseMessaging.topic_code);
        var got = new List<long[]>();
        FirebaseMessaging.ScheduleProvider = (t, m, d) => got.Add(d);
        try
        {
            FirebaseMessaging.almOn();
            FirebaseMessaging.almOn();
        }
        finally
        {
            FirebaseMessaging.ScheduleProvider = null;
        }
        Assert.Equal(2, got.Count);
        Assert.Equal([259_200L, 604_800L, 2_678_400L], got[1]);
    }

    [Theory]
    [InlineData(96f, 640, false, 1, 150)]
    [InlineData(96f, 640, true, 0, 142)]
    [InlineData(96f, 640, false, 0, 100)]
    public void The_news_point_follows_the_display_mode(float viewX, int height, bool wide, int zoom, int x) =>
        Assert.Equal(x, gameSystem.NewsPosition(viewX, height, wide, zoom).X);

    [Fact]
    public void A_second_news_request_while_open_closes_the_pop_up()
    {
        Binding.IsAdOpen = false;
        Binding.news_req(10, 600);
        Assert.True(Binding.IsAdOpen);
        Assert.Equal(526, Binding.set_news_y);
        Binding.news_req(50, 600);
        Assert.False(Binding.IsAdOpen);
        Assert.Equal(10, Binding.set_news_x);
    }

    [Fact]
    public void The_agreement_is_never_asked_and_its_version_line_is_empty() =>
        Assert.Equal("(ver.)", string.Format("(ver.{0})", GSYS.eulaVer()) is var s && !GSYS.eulaCheck() ? s : "asked");
}
