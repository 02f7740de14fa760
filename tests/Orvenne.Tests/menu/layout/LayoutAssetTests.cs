/*
 * Follows the layout data from its JSON source through the content builder to the records the
 * menus read. Tests either load the built asset through LayoutData, or parse the source with
 * Source, change a value in the tree and pass the bytes to LayoutReader or LayoutStep.Check.
 * RecordPaths and JsonPaths turn types and JSON into the same "$.a.b" paths, which At also
 * resolves. LayoutData hands out one shared root, so the test that counts loads resets the statics
 * first. The extern alias has to stand before the usings, because the builder's namespaces are
 * imported through it.
 */
extern alias builder;
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Orvenne.Menu;
using Orvenne.App;
using builder::Orvenne.ContentBuilder.Build;
using builder::Orvenne.ContentBuilder.Layout;
using Orvenne.Engine.Resources;
using Orvenne.Tests.App;
using Orvenne.Tests.Data;

namespace Orvenne.Tests.Menu.Layout;

[Collection(CoreStateCollection.Name)]
public sealed class LayoutAssetTests
{
    private static readonly string SourcePath = Path.Combine(MasterText.RepoRoot(), "content", "layout", "LayoutData.json");

    /// <summary>
    /// Parses the file again on each call, so a test may spoil its tree without touching the one
    /// another test gets.
    /// </summary>
    private static JsonNode Source() =>
        JsonNode.Parse(File.ReadAllText(SourcePath), documentOptions: LayoutReader.Options)!;

    private static byte[] Bytes(JsonNode n) => Encoding.UTF8.GetBytes(n.ToJsonString());

    /// <summary>
    /// The leading "$" is skipped, so "$" alone gives the root. Parts are object names only; an
    /// array element has to be picked by the caller, as with btn_pos and [1] below.
    /// </summary>
    private static JsonNode At(JsonNode root, string path)
    {
        JsonNode n = root;
        foreach (string part in path.Split('.').Skip(1)) n = n[part]!;
        return n;
    }

    // Every field path of the records reachable from the root, as the reader names them.
    private static IEnumerable<string> RecordPaths(Type t, string path)
    {
        // A field is listed before the fields inside it, and the walk goes down only into types
        // the reader treats as records. A rectangle therefore counts as one path, just as its JSON
        // array does in JsonPaths.
        foreach (FieldInfo f in LayoutReader.FieldsOf(t))
        {
            string p = $"{path}.{f.Name}";
            yield return p;
            if (LayoutReader.IsRecord(f.FieldType))
                foreach (string q in RecordPaths(f.FieldType, p)) yield return q;
        }
    }

    private static IEnumerable<string> JsonPaths(JsonNode n, string path)
    {
        // Arrays and numbers end the walk, since only objects have names to list.
        if (n is not JsonObject o) yield break;
        foreach (var (k, v) in o)
        {
            yield return $"{path}.{k}";
            foreach (string q in JsonPaths(v!, $"{path}.{k}")) yield return q;
        }
    }

    [Fact]
    public void The_built_asset_loads_into_the_records_and_the_source_names_exactly_their_fields()
    {
        LayoutData built = LayoutData.Load(new ResourceStore(ResourceStore.DefaultContentDir()));
        JsonNode src = Source();
        // Sorting both sides makes the order of fields irrelevant. The comparison fails in both
        // directions: for a field the source lacks and for a name no record has.
        Assert.Equal(RecordPaths(typeof(LayoutData), "$").Order(), JsonPaths(src, "$").Order());
        // These three values tie the built asset to the present source: an asset built before one
        // of them was changed fails here. Element 1 of the pair is the y value.
        Assert.Equal(At(src, "$.m_gameOverLayoutData.btn_pos")[1]!.GetValue<int>(), built.gameOverLayoutData.btn_pos_y);
        Assert.Equal(At(src, "$.m_warpMenuData.listData.DISP_MAX").GetValue<int>(), built.warpMenuData.listData.DISP_MAX);
        Assert.Equal(At(src, "$.shareData.btn_margin_x").GetValue<int>(), built.shareData.btn_margin_x);
    }

    /// <summary>
    /// Each row holds a label, an action that spoils a fresh tree, and the text expected after the
    /// file name. 3000000000 lies above the largest 32-bit value, 2147483647.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string> Faults => new()
    {
        { "a field left out", n => n["m_gameOverLayoutData"]!.AsObject().Remove("btn_pos"), "$.m_gameOverLayoutData.btn_pos: missing" },
        { "a whole block left out", n => n.AsObject().Remove("m_questMenuLayoutData"), "$.m_questMenuLayoutData: missing" },
        { "a name no record has", n => n["m_itemMenuData"]!["listData"]!["Y_MAX"] = 3, "$.m_itemMenuData.listData.Y_MAX: ScrollLayoutData has no field" },
        { "a rectangle of three numbers", n => n["shareData"]!["btn"] = new JsonArray(1, 2, 3), "$.shareData.btn: expected a rectangle" },
        { "a number beyond 32 bits", n => n["m_warpMenuData"]!["map_scale"] = 3000000000L, "$.m_warpMenuData.map_scale: expected a whole number" },
        { "a block given as a number", n => n["m_btlChrStatusLayoutData"] = 0, "$.m_btlChrStatusLayoutData: expected an object" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void The_content_lint_names_the_file_and_the_path_of_a_fault(string what, Action<JsonNode> spoil, string expected)
    {
        JsonNode n = Source();
        spoil(n);
        var e = Assert.Throws<ContentException>(() => LayoutStep.Check(Bytes(n), "content/layout/LayoutData.json"));
        // Contains is used, so the message may hold more than the expected text; the label only
        // helps to tell which row failed.
        Assert.True(e.Message.Contains("content/layout/LayoutData.json: " + expected, StringComparison.Ordinal), $"{what}: {e.Message}");
    }

    [Fact]
    public void Get_loads_once_and_hands_every_reader_the_same_root()
    {
        // Without the reset, a root loaded by an earlier test would be handed out again and the
        // count would not rise.
        GameStatics.Reset();
        // The counter is compared with its value at this point, so loads made by other tests do
        // not matter.
        int before = LayoutData.LoadCount;
        LayoutData a = LayoutData.Get();
        LayoutData b = LayoutData.GetLayout();
        Assert.Same(a, b);
        Assert.Equal(before + 1, LayoutData.LoadCount);
    }

    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("{ \"main\": [0, 0, 1, 1] }", "is damaged")]
    [InlineData("{ not json", "is damaged")]
    [InlineData("{ \"ma\u00ffin\": [0, 0, 1, 1] }", "not UTF-8")]
    public void A_start_without_a_readable_asset_stops_with_one_line_naming_it(string? asset, string expected)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-layout-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "builtin"));
        if (asset != null) File.WriteAllBytes(Path.Combine(dir, "builtin", "LayoutData.json"), Encoding.Latin1.GetBytes(asset));
        var err = new StringWriter();
        TextWriter previous = Console.Error;
        // Console.Error belongs to the whole process, so the finally block has to put the old
        // writer back even when the assertion fails.
        Console.SetError(err);
        try
        {
            Assert.Equal(1, Program.Main(["--headless", "--content-dir", dir, "--data-dir", Path.Combine(dir, "data"), "--frames", "1"]));
        }
        finally
        {
            Console.SetError(previous);
            Directory.Delete(dir, true);
        }
        string[] lines = err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Exactly one line may name the asset; other lines on the error stream are allowed.
        string line = Assert.Single(lines, l => l.Contains("LayoutData", StringComparison.Ordinal));
        Assert.Contains(expected, line);
    }

    // A record read from the shipped source with one value replaced.
    private static T Block<T>(string path, string field, JsonNode value)
    {
        JsonNode n = At(Source(), path);
        n[field] = value;
        var errors = new List<string>();
        T? block = LayoutReader.ReadBlock<T>(Bytes(n), errors);
        // An entry in the error list stops the test here, before it could compare values from a
        // block that was read with faults.
        Assert.Empty(errors);
        return block!;
    }

    private static JsonArray Rect(int x, int y, int w, int h) => new(x, y, w, h);

    [Fact]
    public void Edge_properties_give_the_smaller_side_and_stored_ones_the_value_as_written()
    {
        QuestMenuLayoutData q = Block<QuestMenuLayoutData>("$.m_questMenuLayoutData", "list", Rect(100, 50, -40, -10));
        // The quest block moves the corner by the negative sizes, 100 - 40 = 60 and 50 - 10 = 40,
        // while width and height keep their sign. The scroll block below returns the same four
        // numbers untouched.
        Assert.Equal((60, 40, -40, -10), (q.list_x, q.list_y, q.list_w, q.list_h));
        ScrollLayoutData s = Block<ScrollLayoutData>("$.m_itemMenuData.listData", "main", Rect(100, 50, -40, -10));
        Assert.Equal((100, 50, -40, -10), (s.main_x, s.main_y, s.main_w, s.main_h));
        MayoseLayoutData m = Block<MayoseLayoutData>("$.mayoseLayoutData", "bar_btn", Rect(200, 30, -80, 40));
        // Only x moves, to 200 - 80 = 120, because the height of 40 is positive.
        Assert.Equal((120, 30, -80), (m.bar_btn_margin_x, m.bar_btn_y, m.bar_btn_w));
    }

    [Theory]
    [InlineData(100, -40, 60)]
    [InlineData(100, 40, 100)]
    [InlineData(-5, 0, -5)]
    [InlineData(int.MaxValue, 1, int.MinValue)]
    public void The_edge_is_worked_out_in_32_bits(int x, int width, int edge)
    {
        var r = new LayRect(x, x, width, width);
        // The edge is the smaller of x and x + width, and the sum wraps: int.MaxValue + 1 becomes
        // int.MinValue, which is then the smaller one. Adding only negative widths to x would give
        // another answer for that row.
        Assert.Equal((edge, edge), (r.EdgeX, r.EdgeY));
    }

    [Theory]
    [InlineData(301, 150)]
    [InlineData(-301, -150)]
    [InlineData(0, 0)]
    public void The_description_x_is_half_the_main_width_toward_zero(int width, int expected)
    {
        JsonNode n = Source();
        n["main"] = Rect(7, 9, width, 100);
        var errors = new List<string>();
        LayoutData root = LayoutReader.Read(Bytes(n), errors)!;
        Assert.Empty(errors);
        // Integer division drops the fraction, so -301 gives -150, where an arithmetic shift would
        // give -151.
        Assert.Equal(expected, root.description_x);
    }

    [Fact]
    public void Properties_that_share_a_field_answer_alike()
    {
        SkillDescriptionLayoutData d = Block<SkillDescriptionLayoutData>("$.m_skillMenuData.descriptionData", "win", Rect(11, 22, 33, 44));
        Assert.Equal((d.win_x, d.win_y, d.win_w, d.win_h), (d.main_x, d.main_y, d.main_w, d.main_h));
        Assert.Equal(d.str_y, d.str_y1);
        Assert.Equal(d.line_y1, d.line_y);
    }

    [Fact]
    public void A_reader_changing_its_copy_of_a_value_block_changes_neither_the_asset_nor_the_next_copy()
    {
        LayoutData root = LayoutData.Get();
        int margin = root.shareData.btn_margin_x, scale = root.headerData.icon_scale;
        LayRect atk = root.itemMenuData.buttonData.atk.win;

        // Assigning a value block copies it, so the changes below stay in the locals. If such a
        // block became a class, the added 99 would reach every reader of the shared root.
        ShareLayoutData share = root.shareData;
        share.btn_margin_x = margin + 99;
        HeaderLayoutData header = root.headerData;
        header.icon_scale = scale + 1;
        ItemButtonLayoutData2 row = root.itemMenuData.buttonData;
        // The nested atk block is part of the copied row, so this replacement must not reach the
        // root either.
        row.atk.win = new LayRect(1, 2, 3, 4);

        Assert.Equal(margin, root.shareData.btn_margin_x);
        Assert.Equal(scale, root.headerData.icon_scale);
        Assert.Equal(atk.ToString(), root.itemMenuData.buttonData.atk.win.ToString());
        // The menu block around them is a reference type: two reads give the same object, not two
        // copies.
        Assert.Same(root.itemMenuData, LayoutData.Get().itemMenuData);
    }

    [Fact]
    public void The_shortened_scroll_block_differs_from_its_source_only_in_the_two_heights()
    {
        ScrollLayoutData src = LayoutData.Get().itemMenuData.listData;
        // The source block belongs to the shared root, so its text is kept to show afterwards that
        // building the shortened copy left it alone.
        string before = Describe(src);
        var copy = new ScrollLayoutData(src, -18);
        Assert.Equal((src.main_h - 18, src.bar_h - 18), (copy.main_h, copy.bar_h));
        Assert.Equal((src.main_x, src.main_y, src.main_w, src.bar_x, src.bar_y, src.bar.width), (copy.main_x, copy.main_y, copy.main_w, copy.bar_x, copy.bar_y, copy.bar.width));
        Assert.Equal((src.clip.ToString(), src.btn.ToString(), src.margin.ToString(), src.X_MAX, src.DISP_MAX),
            (copy.clip.ToString(), copy.btn.ToString(), copy.margin.ToString(), copy.X_MAX, copy.DISP_MAX));
        Assert.Equal(before, Describe(src));
    }

    /// <summary>
    /// Goes through the reader's own field list, so a field added to the block is compared without
    /// a change here.
    /// </summary>
    private static string Describe(ScrollLayoutData s) =>
        string.Join(" ", LayoutReader.FieldsOf(typeof(ScrollLayoutData)).Select(f => f.GetValue(s)!.ToString()));
}
