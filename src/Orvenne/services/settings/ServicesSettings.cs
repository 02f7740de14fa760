using System.Text;
using System.Text.Json;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Storage;
using Orvenne.Features;

namespace Orvenne.Services;

/// <summary>
/// The one settings file of the network and account values, services.json in the data folder. Every value
/// is empty by default, and an empty value leaves its feature off: the game ships no address, key or code
/// of any account. The file is written with the defaults when it is missing; a damaged one (not JSON, a
/// value of the wrong type, over 64 KB) is reported once, every value takes its default, and the file is
/// left as it is for the player to mend. An address counts only when a browser or the game may use it
/// (absolute https without credentials, plain http on this machine only); a refused one is logged and its
/// feature stays off.
/// </summary>
public sealed class ServicesSettings
{
    public const string FileName = "services.json";
    public const int MaxFileBytes = 64 * 1024;
    public const double DefaultDateTimeoutSeconds = 5;

    // Advertising units (the desktop ships no advertising provider: these stay unused while it has none).
    public string AdUnitSave { get; private set; } = "";
    public string AdUnitBattleResult { get; private set; } = "";
    public string AdUnitTitleReturn { get; private set; } = "";
    public string AdBanner { get; private set; } = "";
    /// <summary>The support page of the title's inquiry entry.</summary>
    public string SupportPage { get; private set; } = "";
    /// <summary>The catalogue code the support page is told (one plain word).</summary>
    public string SupportCatalogue { get; private set; } = "";
    /// <summary>The title's web page entry: the Japanese page and the page for every other language.</summary>
    public string WebPageJapanese { get; private set; } = "";
    public string WebPageOther { get; private set; } = "";
    /// <summary>The review prompt's store page.</summary>
    public string StorePage { get; private set; } = "";
    /// <summary>A web share address taking the message and link; empty: a share copies them to the clipboard.</summary>
    public string ShareAddress { get; private set; } = "";
    /// <summary>The second share page of the older share texts (the text after its "?"); empty: the clipboard.</summary>
    public string ShareAddressLine { get; private set; } = "";
    public string ShareLinkJapanese { get; private set; } = "";
    public string ShareLinkOther { get; private set; } = "";
    /// <summary>The date service's host and how long the game waits for its reply.</summary>
    public string DateServer { get; private set; } = "";
    public double DateTimeoutSeconds { get; private set; } = DefaultDateTimeoutSeconds;
    /// <summary>The data packages' file server and this build's catalogue code on it.</summary>
    public string FileServer { get; private set; } = "";
    public string FileCatalogue { get; private set; } = "";
    public string NotificationTitle { get; private set; } = "";

    /// <summary>The settings now in force (the defaults until a file is read).</summary>
    public static ServicesSettings Current { get; private set; } = new();

    private static readonly (string Key, Action<ServicesSettings, string> Set, Func<ServicesSettings, string> Get, bool Address)[] Texts =
    [
        ("ad_unit_save", (s, v) => s.AdUnitSave = v, s => s.AdUnitSave, false),
        ("ad_unit_battle_result", (s, v) => s.AdUnitBattleResult = v, s => s.AdUnitBattleResult, false),
        ("ad_unit_title_return", (s, v) => s.AdUnitTitleReturn = v, s => s.AdUnitTitleReturn, false),
        ("ad_banner", (s, v) => s.AdBanner = v, s => s.AdBanner, false),
        ("support_page", (s, v) => s.SupportPage = v, s => s.SupportPage, true),
        ("support_catalogue", (s, v) => s.SupportCatalogue = v, s => s.SupportCatalogue, false),
        ("web_page_japanese", (s, v) => s.WebPageJapanese = v, s => s.WebPageJapanese, true),
        ("web_page_other", (s, v) => s.WebPageOther = v, s => s.WebPageOther, true),
        ("store_page", (s, v) => s.StorePage = v, s => s.StorePage, true),
        ("share_address", (s, v) => s.ShareAddress = v, s => s.ShareAddress, true),
        ("share_address_line", (s, v) => s.ShareAddressLine = v, s => s.ShareAddressLine, true),
        ("share_link_japanese", (s, v) => s.ShareLinkJapanese = v, s => s.ShareLinkJapanese, true),
        ("share_link_other", (s, v) => s.ShareLinkOther = v, s => s.ShareLinkOther, true),
        ("date_server", (s, v) => s.DateServer = v, s => s.DateServer, true),
        ("file_server", (s, v) => s.FileServer = v, s => s.FileServer, true),
        ("file_catalogue", (s, v) => s.FileCatalogue = v, s => s.FileCatalogue, false),
        ("notification_title", (s, v) => s.NotificationTitle = v, s => s.NotificationTitle, false),
    ];

    private const string TimeoutKey = "date_timeout_seconds";

    /// <summary>The keys of the file, in the order the default file lists them.</summary>
    public static IEnumerable<string> Keys => Texts.Select(t => t.Key).Append(TimeoutKey);

    /// <summary>
    /// Reads the settings from the folder (writing the defaults when the file is missing) and puts them in
    /// force. Never throws: whatever goes wrong leaves the defaults, with one log line.
    /// </summary>
    public static ServicesSettings Load(StorageFolder folder)
    {
        ReadResult r = folder.Read(FileName, limit: MaxFileBytes);
        ServicesSettings s;
        if (r.Status == ReadStatus.Missing)
        {
            s = new ServicesSettings();
            if (!folder.WriteAtomic(FileName, s.ToJson()))
                EngineLog.Warn($"{FileName} could not be written; the network features stay off");
        }
        else if (r.Status != ReadStatus.Ok) s = new ServicesSettings();
        else s = Parse(r.Data, out string? why) ?? Refused(why!);
        Apply(s);
        return s;
    }

    private static ServicesSettings Refused(string why)
    {
        EngineLog.Warn($"{FileName} is damaged ({why}): every network setting takes its default (off); the file is left as it is");
        return new ServicesSettings();
    }

    /// <summary>Parses the file's bytes; null with the reason when the file is damaged.</summary>
    public static ServicesSettings? Parse(byte[] data, out string? why)
    {
        why = null;
        if (data.Length > MaxFileBytes) { why = $"over {MaxFileBytes / 1024} KB"; return null; }
        // The reader checks the bytes of a text only when the text is taken: check them all first.
        if (!System.Text.Unicode.Utf8.IsValid(data)) { why = "not UTF-8 text"; return null; }
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(data, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            why = "not JSON: " + e.Message.Split('.')[0];
            return null;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { why = "not a JSON object"; return null; }
            var s = new ServicesSettings();
            foreach (var t in Texts)
            {
                if (!doc.RootElement.TryGetProperty(t.Key, out JsonElement e) || e.ValueKind == JsonValueKind.Null) continue;
                if (e.ValueKind != JsonValueKind.String) { why = $"\"{t.Key}\" is not a text"; return null; }
                string v = e.GetString()!.Trim();
                if (v.Length > 2048) { why = $"\"{t.Key}\" is too long"; return null; }
                if (t.Address && v.Length > 0 && !HostAddress.IsOpenable(v))
                {
                    EngineLog.Warn($"{FileName}: \"{t.Key}\" refused (use an https address without credentials); that feature stays off");
                    v = "";
                }
                t.Set(s, v);
            }
            if (doc.RootElement.TryGetProperty(TimeoutKey, out JsonElement to) && to.ValueKind != JsonValueKind.Null)
            {
                if (to.ValueKind != JsonValueKind.Number || !to.TryGetDouble(out double sec)) { why = $"\"{TimeoutKey}\" is not a number"; return null; }
                s.DateTimeoutSeconds = double.IsFinite(sec) ? Math.Clamp(sec, 1, 60) : DefaultDateTimeoutSeconds;
            }
            return s;
        }
    }

    /// <summary>The file's text: every key with its value.</summary>
    public byte[] ToJson()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            foreach (var t in Texts) w.WriteString(t.Key, t.Get(this));
            w.WriteNumber(TimeoutKey, DateTimeoutSeconds);
            w.WriteEndObject();
        }
        ms.WriteByte((byte)'\n');
        return ms.ToArray();
    }

    /// <summary>Puts the settings in force for the features that read them.</summary>
    public static void Apply(ServicesSettings s)
    {
        Current = s;
        gameSystem.download_server = s.FileServer;
        gameSystem.download_catalogue = s.FileCatalogue;
        FeatureSettings.DateServiceHost = FeatureSettings.DateServiceHostFromCommandLine ?? s.DateServer;
        FeatureSettings.DateServiceTimeoutSeconds = s.DateTimeoutSeconds;
    }

    /// <summary>Back to the defaults (tests, a seeded run).</summary>
    public static void Reset() => Apply(new ServicesSettings());

    public override string ToString() => Encoding.UTF8.GetString(ToJson());
}
