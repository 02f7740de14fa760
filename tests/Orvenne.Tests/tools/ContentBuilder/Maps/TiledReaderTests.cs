/*
 * Converts a 3 by 2 cell map, written to a temporary folder, and checks the bytes that come out or
 * the error that stops it. The constructor writes the tile sets, Map writes the source and
 * optionally edits its JSON, and the tests pass the path through the fixture's Read and then
 * MapConverter.Convert. One test compares two spellings of the same map, one checks the wording of
 * refusals, and one sends a map through the installed editor and back. Calls to Map within a test
 * write to the same path, so an earlier result has to be converted before the next call.
 */
extern alias builder;
using System.Diagnostics;
using System.Text.Json.Nodes;
using builder::Orvenne.ContentBuilder.Build;
using builder::Orvenne.ContentBuilder.Maps;
using static Orvenne.Tests.Tools.ContentBuilder.Maps.MapSourceFixture;

namespace Orvenne.Tests.Tools.ContentBuilder.Maps;

/// <summary>The reader takes what the editor writes (and refuses, by name, what the game has no use for).</summary>
public sealed class TiledReaderTests : IDisposable
{
    private readonly MapSourceFixture _f = new();

    /// <summary>
    /// The map files written later name four tile sets by relative path (m0, m0k, heights and
    /// areas), so these are put in place first. xUnit builds a new instance for each test case,
    /// which gives each case its own folder.
    /// </summary>
    public TiledReaderTests()
    {
        // The base set starts at id 1, so id 1 in a layer is part 0 with kind 0, and id 2 is part
        // 1 with kind 1.
        _f.Tileset(1, "m0", false, (0, 0), (1, 1));
        _f.Tileset(1, "m0", true, (0, 24));
        _f.CommonTilesets();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The two rows "..#" and "#.." therefore become the cell ids 1, 1, 2, 2, 1, 1, in reading
    /// order.
    /// </summary>
    private static uint Gid(char c) => c == '#' ? 2u : 1u;

    /// <summary>
    /// Writes the valid map first and applies the edit to the parsed file, so a test states only
    /// its difference from a map that converts. Without an edit the fixture's file is left as
    /// written.
    /// </summary>
    private string Map(Action<JsonObject>? edit = null)
    {
        string path = _f.Map(1, "m0_map00", "m0", 3, 2, "1", TileLayer("base", ["..#", "#.."], Gid, 1),
            ObjectLayer("stops", 2, Rect(1, "stop", 0, 0, 3, 2)));
        if (edit == null) return path;
        var m = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        edit(m);
        Write(path, m);
        // Half of a surrogate pair cannot be written by the JSON writer: it is put in as the file's text.
        File.WriteAllText(path, File.ReadAllText(path).Replace("@@lone@@", "\\uD800", StringComparison.Ordinal));
        return path;
    }

    /// <summary>
    /// Relies on Map putting the tile layer before the object layer; reordering them there would
    /// aim the edits at the wrong layer.
    /// </summary>
    private static JsonObject Base(JsonObject m) => m["layers"]![0]!.AsObject();

    [Fact]
    public void Base64_data_and_the_newer_class_field_read_as_the_plain_forms()
    {
        // Converted before the second Map call, which overwrites this same file.
        byte[] plain = MapConverter.Convert(_f.Read(Map(), 1))["m0_map00_mp"];
        string path = Map(m =>
        {
            var b = Base(m);
            // Six cells of four bytes each. The id at index i starts at byte 4 * i, so the first 2
            // (index 2) fills bytes 8 to 11. The ids repeat what the plain rows give, which is why
            // the output must match.
            byte[] raw = new byte[24];
            uint[] gids = [1, 1, 2, 2, 1, 1];
            for (int i = 0; i < 6; i++) BitConverter.GetBytes(gids[i]).CopyTo(raw, 4 * i);
            b["encoding"] = "base64";
            b["data"] = Convert.ToBase64String(raw);
            var stop = m["layers"]![1]!["objects"]![0]!.AsObject();
            // With "type" gone, only "class" tells the reader that the object is a stop.
            stop.Remove("type");
            stop["class"] = "stop";
        });
        Assert.Equal(plain, MapConverter.Convert(_f.Read(path, 1))["m0_map00_mp"]);
    }

    /// <summary>
    /// Each entry pairs a fragment of the expected message with the edit that provokes it. Cell
    /// positions follow from the width of 3: data index 4 is column 4 % 3 = 1 and row 4 / 3 = 1,
    /// reported as cell (1, 1). Removing one of the six cells gives the "5 cells" message.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>> Refused => new()
    {
        { "compressed layer data (zlib)", m => { Base(m)["encoding"] = "base64"; Base(m)["compression"] = "zlib"; Base(m)["data"] = "eJwDAAAAAAE="; } },
        { "infinite maps are not read", m => m["infinite"] = true },
        { "only orthogonal maps are read", m => m["orientation"] = "isometric" },
        { "group layers are not read", m => m["layers"]!.AsArray().Add(new JsonObject { ["name"] = "g", ["type"] = "group", ["layers"] = new JsonArray() }) },
        { "layer \"base\": 5 cells for a 3 x 2 layer", m => Base(m)["data"]!.AsArray().RemoveAt(0) },
        { "layer \"base\": the layer is shifted", m => Base(m)["offsetx"] = 30 },
        { "layer \"stops\" object 1: an object of class \"warp\" in a layer of stops", m => m["layers"]![1]!["objects"]![0]!["type"] = "warp" },
        { "layer \"stops\" object 1: a point", m => m["layers"]![1]!["objects"]![0]!["point"] = true },
        // Cells that are no number, and text that is no text: refused by file, layer and index, not thrown.
        { "layer \"base\": data index 1, cell (1, 0): null is no tile id", m => Base(m)["data"]![1] = null },
        { "layer \"base\": data index 4, cell (1, 1): \"x\" is no tile id", m => Base(m)["data"]![4] = "x" },
        { "layer \"base\": data index 0, cell (0, 0): [] is no tile id", m => Base(m)["data"]![0] = new JsonArray() },
        { "layer \"base\": data index 5, cell (2, 1): {} is no tile id", m => Base(m)["data"]![5] = new JsonObject() },
        { "the property \"mini\" holds a string that is no text", m => m["properties"]![0]!["value"] = "@@lone@@" },
        { "layer \"stops\" object 1: the field \"type\" holds a string that is no text", m => m["layers"]![1]!["objects"]![0]!["type"] = "@@lone@@" },
        { "the field \"layers\" is not an array", m => m["layers"] = 5 },
        { "layer 1: \"stops\" is not an object", m => m["layers"]![1] = "stops" },
        { "tile set 0: the source \"\" is not a tile set file (.tsj)", m => m["tilesets"]![0]!["source"] = "" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void What_the_game_has_no_use_for_is_refused_by_name(string expected, Action<JsonObject> edit)
    {
        // The edit runs outside the assertion, so a mistake in the edit itself fails the test
        // instead of passing for a refusal.
        string path = Map(edit);
        // Assert.Throws accepts exactly ContentException, so a stray parsing or cast exception
        // fails the case. Reading and converting share the lambda because either may refuse.
        var e = Assert.Throws<ContentException>(() => MapConverter.Convert(_f.Read(path, 1)));
        // Read hands over the path relative to the fixture's root with forward slashes, so this
        // prefix holds on Windows too.
        Assert.StartsWith("content/maps/orven1/m0_map00.tmj", e.Message);
        Assert.Contains(expected, e.Message);
    }

    /// <summary>The editor itself (Debian's package "tiled", installed by scripts/setup-debian.sh --tests).</summary>
    private static (int Code, string Err) Editor(params string[] args)
    {
        var psi = new ProcessStartInfo("tiled") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in args) psi.ArgumentList.Add(a);
        // Qt's offscreen platform lets the editor run on a machine without a display.
        psi.Environment["QT_QPA_PLATFORM"] = "offscreen";
        psi.Environment["XDG_RUNTIME_DIR"] = Path.GetTempPath();
        using Process p = Process.Start(psi) ?? throw new InvalidOperationException("tiled did not start");
        string err = p.StandardError.ReadToEnd();
        p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(60_000)) p.Kill();
        return (p.ExitCode, err);
    }

    [Fact]
    public void A_source_opened_and_saved_by_the_editor_converts_to_the_same_bytes()
    {
        // The map uses several layer kinds so that the round trip covers more than the base layer.
        // 'x' is id 101, part 0 of the upper set; '5' is 201 + 5 = 206, tile 5 of the heights set;
        // a blank is 0, no tile.
        string path = _f.Map(1, "m0_map00", "m0", 3, 2, "1", TileLayer("base", ["..#", "#.."], Gid, 1),
            TileLayer("extra", ["x  ", "   "], c => c == 'x' ? (uint)UpperGid : 0, 2),
            TileLayer("heights", ["5  ", "   "], c => c == '5' ? HeightsGid + 5u : 0, 3),
            ObjectLayer("warps", 4, Rect(1, "warp", 1, 0, 1, 1, Prop("to_x", "int", 1), Prop("to_y", "int", 1), Prop("facing", "string", "down"))),
            ObjectLayer("stops", 5, Rect(2, "stop", 0, 0, 3, 2)));
        var before = MapConverter.Convert(_f.Read(path, 1));
        // Saved beside the source so that relative tile set paths such as
        // "../tilesets/heights.tsj" resolve alike from both files.
        string saved = Path.Combine(Path.GetDirectoryName(path)!, "saved.tmj");
        (int code, string err) = Editor("--export-map", "json", path, saved);
        Assert.True(code == 0 && File.Exists(saved), $"the editor (package tiled) could not re-save the map: {err}");
        // Shows that the editor really rewrote the text; with identical files the comparison below
        // would prove nothing.
        Assert.NotEqual(File.ReadAllText(path), File.ReadAllText(saved));
        // Takes the original's place, so both conversions read the same path and the output names
        // can be compared directly.
        File.Move(saved, path, overwrite: true);
        var after = MapConverter.Convert(_f.Read(path, 1));
        // Checked before the loop, which looks up each earlier name in the new result.
        Assert.Equal(before.Keys, after.Keys);
        foreach (var (name, bytes) in before) Assert.True(bytes.AsSpan().SequenceEqual(after[name]), $"{name} differs after the editor saved the source");
    }
}
